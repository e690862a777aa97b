using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Widgets;
using Orvane.Game.Core;
using Orvane.Game.Driving;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Playtest.Bots;

/// <summary>How the bot plays a battle.</summary>
internal enum Style
{
    /// <summary>Towers of every kind it has, on the cells that reach the most road, then their upgrades.</summary>
    Full,

    /// <summary>Only starts the waves.</summary>
    Nothing,

    /// <summary>Three cannons on good cells, never upgraded.</summary>
    ThreeBasic,
}

/// <summary>
/// Plays one battle already loaded in the driver's world through its interface alone: the card offered
/// first, towers dragged from their build buttons onto cells, upgrades bought on the tower's card, waves
/// called as soon as their button shows, at the double speed.
/// </summary>
internal static class BattleBot
{
    private const int MaxSeconds = 1500;

    /// <summary>The build order of a full game, over and over: cannons first, then what sees hidden creeps and hurts armour.</summary>
    private static readonly TOWER_TYPE[] Mix =
    [
        TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ELECTRIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.BASIC_TOWER,
        TOWER_TYPE.SLOWING_TOWER, TOWER_TYPE.ELECTRIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER,
    ];

    private static readonly string[] Upgrades = ["upgrade-damage", "upgrade-speed", "upgrade-range"];

    /// <summary>Plays the battle out; the rocks and wood broken.</summary>
    public static int Play(Driver driver, Level level, Style style)
    {
        driver.Cells = new BoardCells(driver.World);
        driver.Frames(2);
        if (CardChoice.Instance is { ChoiceOpen: true } choice && driver.TryLocate(choice.offeredViews[0].SceneObject, out var card))
        {
            driver.ClickAt(card).Frames(2);
        }

        var plan = style == Style.ThreeBasic ? [TOWER_TYPE.BASIC_TOWER] : Mix;
        var most = style switch
        {
            Style.Nothing => 0,
            Style.ThreeBasic => 3,
            _ => int.MaxValue,
        };
        var towers = new List<Cell>();
        var taken = new List<Cell>();
        var upgrades = 0;
        var broken = 0;

        // Plants give way to a tower; rocks and wood wait for a hammer.
        var cleared = level.Breakables.Where(static b => !b.NeedsHammer).SelectMany(static b => b.Cells).ToList();
        var rocks = level.Breakables.Where(static b => b.NeedsHammer).ToList();
        for (var t = 0; t < MaxSeconds && !GameControl.IsGameOver(); t++)
        {
            // Scenery standing on the best cell for the next tower is broken first, with the best hammer at hand:
            // the iron hammer costs nothing, so the rock goes even before the tower's coins are in.
            var next = plan[towers.Count % plan.Length];
            if (style == Style.Full && rocks.Count > 0 && towers.Count < most
                && BuildSpots.Best(level, next, taken, [.. cleared, .. rocks.SelectMany(static r => r.Cells)]) is { } wish
                && rocks.FirstOrDefault(r => r.Cells.Contains(wish)) is { } rock)
            {
                rocks.Remove(rock);
                broken += Break(driver, rock, cleared) ? 1 : 0;
            }

            while (TryBuild(driver, level, plan[towers.Count % plan.Length], towers, taken, cleared, most))
            {
            }

            // Once the first towers stand, one upgrade for every two towers, the oldest towers first; all the coins once the board is full.
            while (style == Style.Full && towers.Count >= 5 && (upgrades * 2 < towers.Count || BuildSpots.Best(level, plan[towers.Count % plan.Length], taken, cleared) is null) && TryUpgrade(driver, towers, upgrades))
            {
                upgrades++;
            }

            if (GameControl.IsGameOver())
            {
                break;
            }

            if (driver.CanPress("start-wave"))
            {
                driver.Press("start-wave");
            }

            if (driver.World.Time.Scale == 1f && driver.CanPress("speed"))
            {
                driver.Press("speed");
            }

            driver.Seconds(1);
        }

        if (!GameControl.IsGameOver())
        {
            throw new PlaytestException($"{level.Scene} did not end: wave {SpawnManager.GetCurrentWaveIndex() + 1}, life {GameControl.GetLife()}, coins {RscManager.GetPlayerMoney()}, {towers.Count} towers");
        }

        return broken;
    }

    /// <summary>The build price of a kind on the bar now; a kind the bar does not offer is never affordable.</summary>
    private static int Price(TOWER_TYPE kind) => TowerManager.GetBuildableList()?.Find(t => t.id == kind) is { } t ? (int)t.GetCost(-1)[0] : int.MaxValue;

    private static bool CanAfford(TOWER_TYPE kind) => RscManager.GetPlayerMoney() >= Price(kind);

    private static bool TryBuild(Driver driver, Level level, TOWER_TYPE kind, List<Cell> towers, List<Cell> taken, List<Cell> cleared, int most)
    {
        var button = BattleHud.BuildButton(kind);
        if (GameControl.IsGameOver() || towers.Count >= most || !CanAfford(kind) || !driver.CanPress(button) || BuildSpots.Best(level, kind, taken, cleared) is not { } cell)
        {
            return false;
        }

        taken.Add(cell);
        var before = TowerManager.GetActiveTowerList()?.Count ?? 0;
        driver.DragToCell(button, cell.Row, cell.Col).Seconds(0.4f);
        if ((TowerManager.GetActiveTowerList()?.Count ?? 0) <= before)
        {
            return false;
        }

        towers.Add(cell);
        return true;
    }

    private static readonly string[] Hammers = ["hammer-diamond", "hammer-gold", "hammer-iron"];

    /// <summary>Chooses the strongest hammer left on the hammer bar and taps the rock or wood until it breaks.</summary>
    private static bool Break(Driver driver, Breakable rock, List<Cell> cleared)
    {
        if (!driver.CanPress("hammers-open"))
        {
            return false;
        }

        var broke = false;
        driver.Press("hammers-open").Frames(2);
        if (Hammers.FirstOrDefault(h => driver.TryFind(h)?.GetComponent<Button>() is { IsInteractable: true } && driver.CanPress(h)) is { } hammer)
        {
            driver.Press(hammer);
            bool Standing() => driver.World.Live<Environment_Item>().Any(e => e.SceneObject.ActiveSelf && e.occupiedNodeIds.Contains(rock.At.NodeID));
            for (var blow = 0; blow < 40 && Standing() && !GameControl.IsGameOver(); blow++)
            {
                driver.PressCell(rock.At.Row, rock.At.Col).Seconds(0.3f);
            }

            if (!Standing())
            {
                cleared.AddRange(rock.Cells);
                broke = true;
            }

            // A broken object may offer another card: the bot keeps its own.
            if (driver.CanPress("keep-card"))
            {
                driver.Press("keep-card");
            }
        }

        if (driver.CanPress("hammers-open"))
        {
            driver.Press("hammers-open").Frames(2);
        }

        return broke;
    }

    /// <summary>Taps a tower and buys the next step of one of its stats, in turn; false when none can be bought now.</summary>
    private static bool TryUpgrade(Driver driver, List<Cell> towers, int done)
    {
        // Once the level is over, a tap would land on the end screen's buttons.
        for (var k = 0; k < towers.Count * Upgrades.Length && !GameControl.IsGameOver(); k++)
        {
            var i = done + k;
            var cell = towers[i % towers.Count];
            var upgrade = Upgrades[(i / towers.Count) % Upgrades.Length];
            driver.PressCell(cell.Row, cell.Col).Frames(2);
            var bought = driver.TryFind(upgrade) is { } o && o.GetComponent<Button>() is { IsInteractable: true } && driver.CanPress(upgrade);
            var money = RscManager.GetPlayerMoney();
            if (bought)
            {
                driver.Press(upgrade).Frames(2);
                bought = RscManager.GetPlayerMoney() < money;
            }

            if (driver.CanPress("close-tower"))
            {
                driver.Press("close-tower");
            }

            if (bought)
            {
                return true;
            }

            if (money < 40)
            {
                return false;
            }
        }

        return false;
    }
}
