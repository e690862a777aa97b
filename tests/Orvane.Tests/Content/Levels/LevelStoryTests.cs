/*
 * Plays the first level through presses, drags and taps, then reads the game's shared managers to
 * see what came of them. Each test opens its own LevelBattle, and disposing it clears the state
 * the managers hold between battles. PlayOn is the loop that carries a battle to its end, while
 * Where and TextOf find a named widget's place and text. Nothing changes until the driver runs
 * frames, so each action is followed by some before its result is checked.
 */
using Orvane.Content.Screens.Battle;
using Orvane.Game.Powers;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>The first level played through by hand, as a new player does: only presses, drags and taps reach the game.</summary>
public sealed class LevelStoryTests
{
    /// <summary>
    /// Cells in build order. The win test builds the first by hand and passes the rest to PlayOn.
    /// </summary>
    private static readonly (int Row, int Col)[] Cannons = [(3, 5), (3, 8), (5, 3), (4, 7), (1, 6), (6, 10), (5, 9), (2, 4)];

    /// <summary>Calls each wave as it may be called, and keeps building cannons on the cells given while coins allow.</summary>
    private static void PlayOn(LevelBattle b, params (int Row, int Col)[] cells)
    {
        // Index of the next cell to build on. It moves on after every drag, so a cell that refuses
        // its tower is passed over, not tried again.
        var next = 0;
        // Each pass lasts at least one game second, and every tower dragged in adds its own time,
        // so 900 caps the passes, not the exact seconds.
        for (var t = 0; t < 900 && !b.Over; t++)
        {
            // CanPress comes first, so that Find looks only for a button that is there.
            // Interactable then tells whether the tower can be bought now.
            while (next < cells.Length && b.Driver.CanPress(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER))
                && b.Driver.Find(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER)).GetComponent<Orvane.Engine.Widgets.Button>()!.Interactable)
            {
                b.Build(TOWER_TYPE.BASIC_TOWER, cells[next].Row, cells[next].Col);
                next++;
            }

            // With no cells given the loop above does nothing, and the waves are simply called
            // until the camp falls.
            if (b.Driver.CanPress("start-wave"))
            {
                b.StartWaves();
            }

            b.Driver.Seconds(1);
        }

        Assert.True(b.Over, "the level did not end");
        // The callers read the end card straight away, so it gets a second to appear.
        b.Driver.Seconds(1);
    }

    [Fact]
    public void From_the_card_choice_a_hero_and_cannons_carry_the_level_to_the_win_card_and_its_rewards()
    {
        // The battle would take the first card by itself; takeCard: false leaves the popup open
        // for this test to see.
        using var b = new LevelBattle(seed: 7, takeCard: false);

        // The card popup covers the board until a card is taken.
        Assert.True(b.ChoosingCard);
        b.ChooseCard();
        Assert.False(b.ChoosingCard);
        Assert.NotNull(SinglePlayerManagerCommunication.Instance!.currentUltimateAbility);

        // The hero comes first on the bar, which keeps the tower manager's order, and only once.
        Assert.Equal(TowerManager.GetBuildableList(), Orvane.Game.Hud.UIBuildButton.instance!.towers);
        // The hero tower must be at index 0, as the bar takes its order from this list.
        Assert.True(TowerManager.GetBuildableList()[0].isHeroTower);
        b.Driver.DragToCell(BattleHud.HeroButton, 5, 6).Seconds(1.5f);
        var hero = Assert.Single(TowerManager.GetActiveTowerList()!, static t => t.isHeroTower);
        Assert.Equal(1, Level_Statistics.Instance!.towerDatas[(int)HeroTowerID.Of(hero.heroType)]);
        // One hero is allowed in a battle, so its button goes dead once the hero stands.
        Assert.False(b.Driver.Find(BattleHud.HeroButton).GetComponent<Orvane.Engine.Widgets.Button>()!.Interactable);

        // A cannon is opened on the field and gets its first upgrade.
        b.Build(TOWER_TYPE.BASIC_TOWER, 3, 5).Driver.Seconds(1.5f);
        // Single holds only while this is the one cannon on the field, so it is picked out before
        // PlayOn adds others.
        var cannon = TowerManager.GetActiveTowerList()!.Single(static t => !t.isHeroTower);
        var money = b.Money;
        // The tap opens the tower's panel, which holds the upgrade button pressed next.
        b.Driver.PressCell(3, 5).Seconds(0.5f);
        b.Driver.Press("upgrade-damage").Frames(2);
        Assert.True(b.Money < money, "the upgrade was not paid");
        Assert.Equal(1, cannon.attackDamageLevel);
        b.Driver.Press("close-tower").Seconds(0.5f);

        // The range skips (3, 5), where the upgraded cannon already stands.
        PlayOn(b, Cannons[1..]);
        Assert.True(b.Won);
        Assert.True(b.Driver.CanPress("next-level"));
        // The first digit must be 1 to 9, so "+25 XP" passes and an empty reward of "+0 XP" fails.
        Assert.Matches(@"^\+[1-9]\d* XP$", TextOf(b, "win-xp"));
        Assert.Matches(@"^\+[1-9]\d*$", TextOf(b, "win-coins"));
        Assert.False(b.Driver.CanPress("lose-restart"));
    }

    [Fact]
    public void Leaving_the_camp_bare_ends_on_the_lose_card_whose_try_again_starts_the_level_afresh()
    {
        using var b = new LevelBattle(seed: 7);
        PlayOn(b);
        Assert.False(b.Won);
        Assert.Equal(0, b.Life);
        Assert.False(b.Driver.CanPress("next-level"));
        Assert.Matches(@"^\+[1-9]\d* XP$", TextOf(b, "lose-xp"));

        // The restart loads the level again in the same world, so b now reports on the new battle.
        // Its constructor does not run again, which is why the card choice is found open.
        b.Driver.Press("lose-restart").Seconds(1);
        Assert.False(b.Over);
        Assert.True(b.ChoosingCard);
        Assert.Equal(0, b.Towers);
    }

    [Fact]
    public void The_card_changer_keeps_the_card_on_keep_and_swaps_it_for_another_kind_on_change()
    {
        using var b = new LevelBattle(seed: 7);
        var bridge = SinglePlayerManagerCommunication.Instance!;
        // The constructor has already taken a card, so there is one to keep or to change.
        var first = bridge.currentUltimateAbility!;

        // A broken object opens the changer; here it is asked for directly.
        CardChoice.Instance!.OpenCardChanger();
        b.Driver.Frames(2).Press("keep-card").Frames(2);
        Assert.Same(first, bridge.currentUltimateAbility);
        Assert.False(b.Driver.CanPress("change-card"));

        CardChoice.Instance.OpenCardChanger();
        b.Driver.Frames(2).Press("change-card").Frames(2);
        // The kinds are compared, as a different card object of the same kind would not count as a
        // change.
        Assert.NotEqual(first.abilityType, bridge.currentUltimateAbility!.abilityType);
        Assert.False(CardChoice.Instance.ChangerOpen);
    }

    [Fact]
    public void A_finger_drags_a_tower_in_and_taps_it_open_as_the_mouse_does()
    {
        using var b = new LevelBattle();
        b.Driver.DragToCell(BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER), 3, 8, finger: true).Seconds(1.5f);
        var cannon = Assert.Single(TowerManager.GetActiveTowerList()!);
        Assert.Equal(TOWER_TYPE.BASIC_TOWER, cannon.id);

        b.Driver.TapAt(b.Driver.CellPoint(3, 8)).Seconds(0.5f);
        // Read after the tower is paid for and with no wave running, so only the sale can raise
        // it.
        var money = b.Money;
        b.Driver.TapAt(Where(b, "sell")).Seconds(0.5f);
        Assert.True(b.Money > money);
        Assert.Empty(TowerManager.GetActiveTowerList()!);
    }

    [Fact]
    public void A_tower_held_over_the_field_shows_its_range_pale_over_a_free_cell_and_red_with_a_word_over_a_rock()
    {
        using var b = new LevelBattle();
        var d = b.Driver;
        var from = Where(b, BattleHud.BuildButton(TOWER_TYPE.BASIC_TOWER));
        d.MoveTo(from);
        // The button is pushed down by hand and held, because DragToCell would also let go and
        // build the tower. The matching release comes after the loop.
        b.World.Input.Push(new Orvane.Engine.Input.InputEvent.PointerButton(0, true, from.X, from.Y));

        // The carried tower follows the pointer once it has left the button.
        d.Seconds(0.2f);
        foreach (var (row, col, allowed) in new[] { (3, 5, true), (4, 6, false), (3, 8, true) })
        {
            // The cells go free, rock, free, so the last one also shows that the red marker and
            // the word go away again.
            d.MoveTo(d.CellPoint(row, col)).Frames(2);
            var select = SelectControl.instance!;
            Assert.True(select.rIndicator!.SceneObject.ActiveInHierarchy, $"no range over ({row}, {col})");
            Assert.Equal(allowed ? select.markerWhite : select.markerRed, select.line!.StartColour);
            Assert.Equal(!allowed, d.TryFind("drag-status") is not null);
        }

        var to = d.CellPoint(3, 8);
        // Let go over (3, 8), the last cell visited and a free one, so exactly one tower is built.
        b.World.Input.Push(new Orvane.Engine.Input.InputEvent.PointerButton(0, false, to.X, to.Y));
        d.Seconds(1.5f);
        Assert.Single(TowerManager.GetActiveTowerList()!);
        Assert.False(SelectControl.instance!.rIndicator!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Throws when the widget exists but has no point on the screen, so a test stops here and does
    /// not click at a meaningless place.
    /// </summary>
    private static System.Numerics.Vector2 Where(LevelBattle b, string name) =>
        b.Driver.TryLocate(b.Driver.Find(name), out var p) ? p : throw new Orvane.Game.Driving.DriverException($"'{name}' is not on the screen.");

    private static string TextOf(LevelBattle b, string name) =>
        b.Driver.Find(name).GetComponentInChildren<Orvane.Engine.Widgets.Label>()!.Text;
}
