/*
 * Checks that a battle set to Hungarian shows no English text. Each entry of Screens holds the
 * driver steps that open one screen; the theory starts a fresh battle, runs those steps and passes
 * the world to NotHungarian. That helper compares the visible labels with the text table and
 * returns the offending ones, so an empty list means success and a failure lists the texts.
 */
using Orvane.Content.Scenes.Versus;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Texts;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Driving;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Units;
using Orvane.Tests.Content.Levels;

namespace Orvane.Tests.Content.Texts;

public sealed class BattleTextsTests
{
    /// <summary>
    /// The name is the theory's argument, and the test finds the steps by it, so names must be
    /// unique.
    /// </summary>
    private static readonly (string Screen, Action<Driver> Reach)[] Screens =
    [
        ("hud", _ => { }),
        ("tower panel", d => d.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), 3, 5).Seconds(2f).PressCell(3, 5)),
        ("hero panel", d => d.DragToCell(BattleHud.HeroButton, 5, 6).Seconds(2f).PressCell(5, 6)),
        ("refusal popup", d => d.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), 4, 6).Frames(3)),
        ("perks", d => d.Press("perks").Seconds(0.5f)),
        ("pause and its settings", d => d.Press("pause").Press("settings")),
        ("win card", d =>
        {
            GameControl.EndGame();
            d.Seconds(0.5f);
        }),
        ("lose card", d =>
        {
            // Takes as many lives as are left, which ends the battle in defeat.
            GameControl.instance!.LostLife(GameControl.GetLife());
            d.Seconds(0.5f);
        }),
    ];

    public static TheoryData<string> ScreenNames() => [.. Screens.Select(static s => s.Screen)];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_Hungarian_battle_shows_no_English_text_and_no_key_of_the_table(string screen)
    {
        using var battle = new LevelBattle(player: static _ => { }, language: 1);
        // Confirms that language 1 took effect; otherwise the label check would be judging the
        // wrong language.
        Assert.Equal(LanguageSystem.Languages.Hungarian, LanguageSystem.Instance!.CurrentLanguage);

        Screens.Single(s => s.Screen == screen).Reach(battle.Driver);
        battle.Driver.Frames(2);

        Assert.Empty(NotHungarian(battle.World));
    }

    [Fact]
    public void A_Hungarian_versus_match_names_its_side_and_its_boosts_in_Hungarian()
    {
        using var battle = new LevelBattle(scene: VersusScene.Scene, takeCard: false, language: 1);
        battle.Driver.Press("boost").Frames(2);
        Assert.Empty(NotHungarian(battle.World));

        battle.Driver.Press("boost-half-speed").Frames(2);
        // Asserts the exact text, since NotHungarian would also accept an empty label.
        Assert.Equal("Fél sebesség", battle.Driver.Find("own-boost").GetComponent<Label>()!.Text);
        Assert.Empty(NotHungarian(battle.World));
    }

    /// <summary>The shown labels that are English, or a key of the table, where a Hungarian text exists.</summary>
    internal static List<string> NotHungarian(World world)
    {
        var (hu, en) = TextTable.Parse(LocalizationTable.Text);
        // Texts that are equal in both languages are left out, so a word spelled the same is not
        // reported. Empty texts go too, or blank labels would match.
        var english = en.Where(e => hu[e.Key] != e.Value).Select(static e => e.Value.Trim()).Where(static t => t.Length > 0).ToHashSet();
        // Reports a label that matches an English text, equals a key whose Hungarian text differs
        // from the key, or starts with KEY_.
        return world.Roots.SelectMany(static r => r.GetComponentsInChildren<Label>())
            .Select(static l => l.Text.Trim())
            .Where(t => english.Contains(t) || hu.ContainsKey(t) && hu[t] != t || t.StartsWith("KEY_", StringComparison.Ordinal))
            .ToList();
    }
}
