/*
 * Builds a sample screen from fixed texts and values: a settings card with two columns, and a bar
 * of counters and round buttons along the top. The caller creates a Hud and passes it to Build,
 * which fills its widget fields while the tree is put together, so the caller can reach those
 * widgets afterwards.
 */
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Screens.Samples;

/// <summary>A screen that shows every piece of the kit at once: the place to judge the look.</summary>
public static class KitSample
{
    public sealed class Hud
    {
        /// <summary>
        /// These are fields rather than properties because Build passes them as out arguments. They
        /// stay null until Build has run, despite the non-null type.
        /// </summary>
        public Label lifeText = null!;
        public Label rscText = null!;
        public Label gemText = null!;
        public TextInput nameInput = null!;
        public Slider xpBar = null!;
        /// <summary>
        /// Goes up by one with each press of the Play button.
        /// </summary>
        public int clicks;
    }

    public static SceneObject Build(Hud hud)
    {
        // Levels 1 to 3 get a star and a place name, 4 to 8 a lock and a plain name. The reward is
        // 50 times the number, so level 3 shows 150.
        var levels = Enumerable.Range(1, 8)
            .Select(i => Row($"level-{i}", Space.M,
                    Icon(i <= 3 ? Icons.Star : Icons.Lock, Theme.IconSize),
                    Text("Text", i <= 3 ? $"Palm Cove {i}" : $"Level {i}", TextStyle.Body, Align.Left).Flexible(),
                    Counter(Icons.Coin, out _, $"{i * 50}", "reward"))
                .Padded(new Padding(Space.S, Space.S, 0, 0)).Aligned(Align.Center).Height(Theme.CounterHeight + Space.XS))
            .ToArray();

        // The intro line mixes accented letters with bold and colour markup, so one label
        // exercises both.
        var left = Column("left", Space.M,
                Text("intro", "Árvíztűrő tükörfúrógép – <b>őrző</b> <color=#58B83CFF>űrhajó</color>!", TextStyle.Body, Align.Left).Height(52),
                Toggle("music", "Music", on: true),
                Slider("volume", 0, 100, 70, wholeNumbers: true),
                Input("player-name", "Your name", out hud.nameInput, limit: 16),
                Choice("language", ["English", "Magyar", "Deutsch", "Français"], 1))
            .FitContent(width: false, height: true).Flexible();

        var right = Column("right", Space.M,
                List("levels", out _, Space.XS, levels).Height(196),
                ProgressBar("xp", Icons.Star, out hud.xpBar, Theme.Energy, 0.62f),
                Row("actions", Space.M,
                    Button("play", "Play", () => hud.clicks++, ButtonKind.Primary, Icons.Play).Flexible(),
                    Button("shop", "Shop", null, ButtonKind.Secondary, Icons.Coin).Flexible(),
                    Button("locked", "Locked", null, ButtonKind.Danger, Icons.Lock).Flexible()))
            .FitContent(width: false, height: true).Flexible();

        var card = Panel("card",
                TitleBar("Settings", () => { }),
                Row("body", Space.L, left, right))
            .Size(1000, 500).Anchor(Align.Center, 0, -Space.XL);

        var top = Row("hud", Space.M,
                Counter(Icons.Heart, out hud.lifeText, "20", "life"),
                Counter(Icons.Coin, out hud.rscText, "1,250", "coins"),
                Counter(Icons.Gem, out hud.gemText, "35", "gems"),
                Spacer(),
                RoundButton("settings", Icons.Settings),
                RoundButton("fast", Icons.FastForward, null, ButtonKind.Secondary),
                RoundButton("pause", Icons.Pause))
            .Aligned(Align.Center).Edge(Align.Top, Theme.RoundButton + Space.S, Space.M);

        var screen = Screen("sample", 0, top, card);
        // Looks the button up by the name given above; if the two names differ, the lookup yields
        // null and this line throws.
        screen.FindDeep("locked")!.GetComponent<Engine.Widgets.Button>()!.Interactable = false;
        return screen;
    }
}
