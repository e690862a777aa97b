using System.Numerics;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Events;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Menus;
using Orvane.Game.Profile.Record;
using static Orvane.Content.Screens.Kit.Ui;
using static Orvane.Content.Screens.Menu.MenuKit;

namespace Orvane.Content.Screens.Menu;

/// <summary>The level choice: the story map with its ten stops, and the free levels with a star per difficulty won.</summary>
public static class LevelsLayout
{
    public const int Count = 10;

    /// <summary>
    /// Where each story stop sits on the map, as fractions of the map: the road zigzags left to right, each
    /// stop a little above or below the last, so that every name can sit on the outer side of its stop.
    /// </summary>
    private static Vector2 Stop(int i) => new(0.065f + i * 0.0967f, (High(i) ? 0.645f : 0.355f) + 0.025f * MathF.Sin(i * 2.1f));

    private static bool High(int i) => i % 2 == 1;

    public static SceneObject Build(out SceneObject storyTab, out SceneObject freeTab, out SinglePlayerManagerHelper free)
    {
        SceneObject? storyView = null;
        SceneObject? freeView = null;
        void Show(bool story)
        {
            storyView!.SetActive(story);
            freeView!.SetActive(!story);
        }

        var back = RoundButton("levels-back", Icons.Back, null, ButtonKind.Danger).Opens(MENU_SCREENS.MAIN);
        storyTab = Tab("tab-story", "KEY_STORY", Icons.Map, () => Show(true)).Size(250, Theme.ButtonHeight);
        freeTab = Tab("tab-free", "KEY_FREE_PLAY", Icons.Star, () => Show(false)).Size(250, Theme.ButtonHeight);
        var header = Row("levels-header", Space.M, back, storyTab, freeTab, Spacer()).Aligned(Align.Center).Edge(Align.Top, Theme.RoundButton + Space.S, Space.M);

        storyView = Story(out var firstStop);
        freeView = Free(out free, out var difficulty);
        freeView.SetActive(false);
        var storyButton = storyTab.GetComponent<UiImage>()!;
        var freeButton = freeTab.GetComponent<UiImage>()!;
        // The tab of the view shown stands raised, the other lowered.
        foreach (var (view, on, off) in new[] { (storyView, storyButton, freeButton), (freeView, freeButton, storyButton) })
        {
            view.AddComponent(new EnableHelper()).OnEnableEvent.Add(() =>
            {
                on.Picture = TabOn;
                off.Picture = TabOff;
            });
        }
        var tutorial = TutorialLayout.Build(firstStop, out var check);
        return Node("levels-screen", header, storyView, freeView, difficulty, tutorial, check).Fill();
    }

    private static SceneObject Story(out StoryLevelItem first)
    {
        // The map is an island: grass ringed by a beach, on the sea.
        var map = Node("story-map").With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Parchment with { Fill = Theme.Grass.Shade(0.12f), FillBottom = Theme.GrassDark, Border = Theme.Road, BorderWidth = 8, Radius = Theme.Radius.L }));
        map.Fill(Space.M - 4);
        var sea = Node("story-sea", map).With<UiImage>(i => i.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Parchment with { Fill = Theme.Sea.Shade(0.1f), FillBottom = Theme.Sea.Shade(-0.08f), Border = Theme.RoadRim, BorderWidth = 3, Radius = Theme.Radius.L + 4 }));

        // The road between the stops: a rim laid first, then the sand over it, in overlapping rounds.
        foreach (var (size, colour) in new[] { (RoadWidth + 8, Theme.RoadRim), (RoadWidth, Theme.Road) })
        {
            var look = Engine.Widgets.Picture.Panel(new PanelStyle { Name = "story-road", Fill = colour, Radius = size / 2 });
            for (var i = 0; i < Count - 1; i++)
            {
                for (var k = 0; k < RoadSteps; k++)
                {
                    var p = Vector2.Lerp(Stop(i), Stop(i + 1), k / (float)RoadSteps);
                    var dot = Node("road-dot").With<UiImage>(img =>
                    {
                        img.Picture = look;
                        img.PointerTarget = false;
                    });
                    ((UiRect)dot.Transform).Set(p, p, new Vector2(0.5f), Vector2.Zero, new Vector2(size, size));
                    dot.Transform.SetParent(map.Transform, worldPositionStays: false);
                }
            }
        }

        var helper = map.AddComponent<StoryHelper>();
        var items = new StoryLevelItem[Count];
        for (var i = 0; i < Count; i++)
        {
            var stop = StoryStop(i, out items[i]);
            var p = Stop(i);
            ((UiRect)stop.Transform).Set(p, p, new Vector2(0.5f), Vector2.Zero, new Vector2(StopSize, StopSize));
            stop.Transform.SetParent(map.Transform, worldPositionStays: false);
            // Tags take turns below and above their stops, so that neighbours never meet.
            var tag = NameTag(i);
            var above = High(i);
            ((UiRect)tag.Transform).Set(p, p, new Vector2(0.5f, above ? 0f : 1f), new Vector2(0, above ? StopSize / 2 + 2 : -StopSize / 2 - 2), new Vector2(128, 50));
            tag.Transform.SetParent(map.Transform, worldPositionStays: false);
            items[i].dependentFrom = i == 0 ? [] : [items[i - 1]];
        }

        helper.items = items;
        first = items[0];
        var card = Panel("story-card", Loc("story-hint", "KEY_STORY_HINT", TextStyle.Hint).Height(28), Node("map-room", sea.Fill()).Flexible())
            .Size(1200, 500).Anchor(Align.Center, 0, -40);
        return Node("story-view", card).Fill();
    }

    private const float StopSize = 84;

    /// <summary>The road's sand, and how many rounds lay each stretch of it.</summary>
    private const float RoadWidth = 18;
    private const int RoadSteps = 26;

    /// <summary>The level's name on a small parchment tag by its stop, on up to two lines, so that long names stay readable.</summary>
    private static SceneObject NameTag(int i)
    {
        var name = Text("level-name", LevelsText.Name(i), TextStyle.Body).Fill(2);
        var label = name.GetComponent<Label>()!;
        label.FontSize = Theme.Font.Small;
        label.AutoShrink = true;
        label.MinSize = Theme.Font.Small - 2;
        name.AddComponent(new LevelNameText { index = i, breakWords = false });
        return Node($"story-name-{i + 1}", name).With<UiImage>(img =>
        {
            img.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Parchment with { Radius = Theme.Radius.S, BorderWidth = 2, Border = Theme.RoadRim });
            img.PointerTarget = false;
        });
    }

    private static SceneObject StoryStop(int i, out StoryLevelItem item)
    {
        var number = Text("Text", (i + 1).ToString(Formats.Culture), TextStyle.Number);
        Rect(number).Stretch(0, 0, Theme.Lip, 0);
        var done = Icon(Icons.Check, 36, "done").Anchor(Align.TopRight, -10, -10).Hidden();
        var shade = Node("lock-shade").With<UiImage>(img =>
        {
            img.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Button(Theme.Stone, 42) with { Gloss = 0 });
            img.PointerTarget = false;
        }).Fill();
        var locked = Node("locked", shade, Icon(Icons.Lock, 40, "LockIcon").Anchor(Align.Center, 0, 3)).Fill().Hidden();
        // A gold ring round each stop that is open and not yet won: where the story goes on.
        var ring = Node("next-ring").With<UiImage>(img =>
        {
            img.Picture = NextRing;
            img.PointerTarget = false;
        }).Size(StopSize + 18, StopSize + 18).Hidden();
        var style = Kit.Styles.Button(i == Count - 1 ? Theme.Danger : Theme.Go, 42);
        var stop = Node($"story-level-{i + 1}", number, locked, done, ring).With<UiImage>(img => img.Picture = Engine.Widgets.Picture.Panel(style))
            .With<RingWhileOpen>(r => (r.ring, r.locked, r.done) = (ring, locked, done));
        var button = stop.AddComponent<Button>();
        button.Looks = LooksOf(style);
        stop.AddComponent(new ButtonAnimationSimple { clickScale = 0.88f, duration = 0.08f });
        item = stop.AddComponent(new StoryLevelItem { id = (LevelID)i, lockedObject = locked, doneObject = done });
        return stop;
    }

    private static readonly Engine.Widgets.Picture NextRing = Engine.Widgets.Picture.Panel(new PanelStyle
    {
        Name = "next-ring",
        Fill = Colour.Clear,
        Border = Theme.Gold,
        BorderWidth = 6,
        Radius = (StopSize + 18) / 2,
    });

    /// <summary>Shows the ring while its stop is neither locked nor won.</summary>
    private sealed class RingWhileOpen : Component
    {
        public SceneObject? ring;
        public SceneObject? locked;
        public SceneObject? done;

        protected override void OnLateFrame()
        {
            var open = locked is { ActiveSelf: false } && done is { ActiveSelf: false };
            if (ring is not null && ring.ActiveSelf != open)
            {
                ring.SetActive(open);
            }
        }
    }

    private static SceneObject Free(out SinglePlayerManagerHelper helper, out SceneObject difficulty)
    {
        var items = new LevelSelectItem[Count];
        var cards = new SceneObject[Count];
        for (var i = 0; i < Count; i++)
        {
            cards[i] = FreeCard(i, out items[i]);
        }

        var grid = Grid("free-grid", new Vector2(200, 170), Space.M, cards).Aligned(Align.Center);
        var card = Panel("free-card", Loc("free-hint", "KEY_FREE_HINT", TextStyle.Hint).Height(30), grid.Flexible()).Size(1200, 500).Anchor(Align.Center, 0, -40);
        var view = Node("free-view", card).Fill();
        helper = card.AddComponent(new SinglePlayerManagerHelper { levels = items });
        difficulty = Difficulty();
        var shown = difficulty;
        helper.OnLevelSelectedEvent.Add(() => shown.SetActive(true));
        return view;
    }

    private static SceneObject FreeCard(int i, out LevelSelectItem item)
    {
        var name = Text("level-name", LevelsText.Name(i), TextStyle.Bold).Height(44);
        name.AddComponent(new LevelNameText { index = i });
        var number = Text("level-number", (i + 1).ToString(Formats.Culture), TextStyle.Number).Height(36);
        var stars = new UiImage[3];
        var starRow = Row("stars", Space.XS, [.. Enumerable.Range(0, 3).Select(d =>
        {
            var s = Icon(Icons.Star, 40, $"star-{d}");
            stars[d] = s.GetComponent<UiImage>()!;
            return s;
        })]).Aligned(Align.Center).FitContent(width: true, height: true);
        var body = Column("body", 2, number, name, starRow).Aligned(Align.Top).Fill(Space.S);
        body.GetComponent<Layout>()!.Padding = new Padding(0, 0, 0, Theme.Lip);
        var shade = Node("lock-shade").With<UiImage>(img =>
        {
            img.Picture = Engine.Widgets.Picture.Panel(Kit.Styles.Button(Theme.Stone) with { Gloss = 0 });
            img.Color = Colour.White.WithAlpha(0.88f);
            img.PointerTarget = false;
        }).Fill();
        // The lock takes the number's place and the name stays readable under it, above the shade.
        var lockedName = Text("level-name", LevelsText.Name(i), TextStyle.Bold).Height(44);
        lockedName.AddComponent(new LevelNameText { index = i });
        var lockedBody = Column("locked-body", 2, Icon(Icons.Lock, 36, "LockIcon"), lockedName).Aligned(Align.Top).Fill(Space.S);
        lockedBody.GetComponent<Layout>()!.Padding = new Padding(0, 0, 0, Theme.Lip);
        var locked = Node("locked", shade, lockedBody).Fill().Hidden();
        var style = Kit.Styles.Button(Theme.Sea);
        var card = Node($"free-level-{i + 1}", body, locked).With<UiImage>(img => img.Picture = Engine.Widgets.Picture.Panel(style));
        var button = card.AddComponent<Button>();
        button.Looks = LooksOf(style);
        item = card.AddComponent(new LevelSelectItem
        {
            id = (LevelID)i,
            easyStar = stars[0],
            mediumStar = stars[1],
            hardStar = stars[2],
            lockedLayer = locked,
            wonStar = Icons.Star,
            emptyStar = EmptyStar,
        });
        return card;
    }

    /// <summary>A star not yet won: dark, hollow in the middle, so it differs from a won one by more than its colour.</summary>
    public static readonly Engine.Widgets.Picture EmptyStar = Engine.Widgets.Picture.Svg("star-empty", """
        <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48'>
          <path d='M24 4 L29.5 17 L43 18 L32.5 27 L36 41 L24 33.5 L12 41 L15.5 27 L5 18 L18.5 17 Z' fill='#FFFFFF' fill-opacity='0.35' stroke='#FFFFFF' stroke-width='4' stroke-linejoin='round'/>
        </svg>
        """);

    /// <summary>The difficulty panel: a choice starts the level chosen before and closes the panel.</summary>
    private static SceneObject Difficulty()
    {
        var choice = new DifficultyHelper();
        SceneObject Choice(int d, string key, ButtonKind kind)
        {
            var button = LocButton($"diff-{d}", key, () => choice.SelectDifficulty(d), kind, Icons.Play).Size(300, 72);
            // Of one width, so that the three rows line up whatever each pays.
            var reward = Counter(Icons.Coin, out var label, "0", $"diff-reward-{d}").Width(140);
            label.SceneObject.AddComponent(new RewardText { difficulty = d });
            return Row($"diff-row-{d}", Space.M, button, reward).Aligned(Align.Center).FitContent();
        }

        var body = Body("diff-body", Space.M,
            Loc("diff-hint", "KEY_CHOOSE_DIFFICULTY", TextStyle.Body).Size(480, 36),
            Choice(0, "KEY_EASY", ButtonKind.Primary),
            Choice(1, "KEY_MEDIUM", ButtonKind.Secondary),
            Choice(2, "KEY_HARD", ButtonKind.Danger));
        body.GetComponent<Layout>()!.ChildAlignment = Align.Top;
        body.GetComponent<Layout>()!.ControlWidth = false;
        body.Aligned(Align.Center);
        var panel = Modal("difficulty", "KEY_DIFFICULTY", 560, 480, null, body);
        panel.AddComponent(choice);
        choice.OnDifficultySelectedEvent.Add(() => panel.SetActive(false));
        return panel;
    }

    /// <summary>Shows the coins a difficulty pays, from the level flow's table.</summary>
    private sealed class RewardText : Component
    {
        public int difficulty;

        protected override void OnEnable()
        {
            var reward = Array.Find(Game.Profile.Flow.SinglePlayerManager.Instance?.mapDatas ?? [], m => m is not null && (int)m.mapDiff == difficulty)?.coinRewards ?? 0;
            SceneObject.GetComponent<Label>()!.Text = reward.ToString(Formats.Culture);
        }
    }

    /// <summary>Keeps a level's name in the player's language.</summary>
    private sealed class LevelNameText : DictionaryComponent
    {
        public int index;

        /// <summary>Whether a single word too long for the line may be cut; when not, such a name stays whole on one line and shrinks instead.</summary>
        public bool breakWords = true;

        public override void UpdateText()
        {
            var label = SceneObject.GetComponent<Label>()!;
            label.Text = LevelsText.Name(index);
            if (!breakWords)
            {
                label.Wrap = label.Text.Contains(' ', StringComparison.Ordinal);
            }
        }

        protected override void OnEnabled() => UpdateText();
    }
}

/// <summary>The names of the campaign's levels.</summary>
public static class LevelsText
{
    public static string Name(int index) => LanguageSystem.Text(((LevelID)index).ToString());
}
