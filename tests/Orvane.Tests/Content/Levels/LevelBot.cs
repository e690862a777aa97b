using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Battle;
using Orvane.Game.Core;
using Orvane.Game.Driving;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Tests.Content.Levels;

/// <summary>
/// Plays a campaign level as a plain player would, without upgrades: towers on the free cells that reach the
/// most road, in a mix that sees hidden creeps and hurts armour, each built as soon as the coins allow.
/// </summary>
public static class LevelBot
{
    public static string LastReport { get; private set; } = "";

    public static readonly TOWER_TYPE[] Mix =
    [
        TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ELECTRIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.BASIC_TOWER,
        TOWER_TYPE.SLOWING_TOWER, TOWER_TYPE.ELECTRIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.LONG_RANGE_PROJECTILE_TOWER,
    ];

    /// <summary>Plays the level out; <paramref name="plan"/> gives the kinds in build order, over and over; <paramref name="most"/> caps the towers.</summary>
    public static (bool Won, int Life) Play(Level level, MapDifficulty difficulty, IReadOnlyList<TOWER_TYPE> plan, int most = int.MaxValue, int seed = 3)
    {
        using var b = new LevelBattle(level, difficulty, seed);
        PlayOut(b.Driver, level, plan, most);
        LastReport = $"wave {SpawnManager.GetCurrentWaveIndex() + 1} towers {b.Towers} kills {b.Kills} money {b.Money} warnings {string.Join(" | ", b.Warnings.Distinct().Take(3))}";
        return (b.Won, b.Life);
    }

    /// <summary>Plays out the level already loaded in the driver's world, through the battle's interface.</summary>
    public static void PlayOut(Driver driver, Level level, IReadOnlyList<TOWER_TYPE> plan, int most = int.MaxValue)
    {
        driver.Cells = new BoardCells(driver.World);

        // With cards owned, the level opens on the card choice: the first card offered is taken.
        driver.Frames(2);
        if (CardChoice.Instance is { ChoiceOpen: true } choice && driver.TryLocate(choice.offeredViews[0].SceneObject, out var card))
        {
            driver.ClickAt(card).Frames(2);
        }

        var used = new HashSet<Cell>();
        var built = 0;
        void BuildWhatCanBePaid()
        {
            while (built < most)
            {
                var kind = plan[built % plan.Count];
                var price = TowerManager.GetBuildableList().First(t => t.id == kind).GetCost(-1)[0];
                if (RscManager.GetPlayerMoney() < price || !driver.CanPress(BattleHud.BuildButton(kind)) || BuildSpots.Best(level, kind, used) is not { } cell)
                {
                    return;
                }

                used.Add(cell);
                var before = TowerManager.GetActiveTowerList()?.Count ?? 0;
                driver.DragToCell(BattleHud.BuildButton(kind), cell.Row, cell.Col).Seconds(0.4f);
                if ((TowerManager.GetActiveTowerList()?.Count ?? 0) > before)
                {
                    built++;
                }
            }
        }

        for (var t = 0; t < 1500 && !GameControl.IsGameOver(); t++)
        {
            BuildWhatCanBePaid();
            if (driver.CanPress("start-wave"))
            {
                driver.Press("start-wave");
            }

            driver.Seconds(1);
        }

        Assert.True(GameControl.IsGameOver(), $"{level.Scene} did not end: wave {SpawnManager.GetCurrentWaveIndex() + 1}, life {GameControl.GetLife()}, coins {RscManager.GetPlayerMoney()}, {TowerManager.GetActiveTowerList()?.Count} towers");
    }
}
