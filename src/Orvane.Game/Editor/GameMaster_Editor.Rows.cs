/*
 * Builds the table that ties each key of the level-values file to a field of the level settings,
 * through a getter and a setter. Load and Save both call Rows with the current wave count. Load
 * drops the separators, checks a value for every remaining key, puts fresh lists and objects in
 * place and only then runs the setters. Save walks the whole table in order and writes each
 * getter's result with its description. A row added here is therefore both written and required: a
 * file without its key loads nothing.
 */
namespace Orvane.Game.Editor;

// The rows of the file in their order, each with how it is read and written.
public sealed partial class GameMaster_Editor
{
    /// <summary>
    /// Only text put before a description; the range check in Load goes by the row's Whole flag
    /// instead.
    /// </summary>
    private const string Whole = "(Whole Number) ";
    private const string Decimal = "(Decimal Number) ";

    /// <summary>One line of the file: a separator when it has no getter.</summary>
    private sealed record Row(string Key, string Desc, bool Whole, Func<GameMaster_Editor, object>? Get, Action<GameMaster_Editor, float>? Set);

    /// <summary>
    /// The setter rounds to the nearest integer with halves going to the even one, so 2.5 gives 2
    /// and 3.5 gives 4. The true flag makes Load reject values outside the int range before this
    /// cast runs.
    /// </summary>
    private static Row Int(string key, string desc, Func<GameMaster_Editor, int> get, Action<GameMaster_Editor, int> set) =>
        new(key, Whole + desc, true, g => get(g), (g, v) => set(g, ToInt(v)));

    /// <summary>
    /// The kind changes only the description. The flag stays false, so a fraction is stored
    /// unrounded even under the whole-number prefix.
    /// </summary>
    private static Row Float(string key, string desc, Func<GameMaster_Editor, float> get, Action<GameMaster_Editor, float> set, string kind = Decimal) =>
        new(key, kind + desc, false, g => get(g), set);

    /// <summary>
    /// Having no getter, a separator is skipped by Load and saved with a null value. Its key must
    /// still be unique, because Save adds every row to one dictionary and a duplicate key throws.
    /// </summary>
    private static Row Space(string key) => new(key, "", false, null, null);

    /// <summary>
    /// The wave accessors index enemyDatas when they are called, not here, so the list must still
    /// hold at least this many waves by then. Load keeps to that by replacing the list with one of
    /// equal length.
    /// </summary>
    private static List<Row> Rows(int waves)
    {
        var rows = new List<Row>
        {
            Int("playerLife", "Players max life", static g => g.playerLife, static (g, v) => g.playerLife = v),
            Int("playerBeginCash", "Player starts the game with this amount of cash", static g => g.playerBeginCash, static (g, v) => g.playerBeginCash = v),
            Float("towerSellMultiplier", "The multiplier for the tower sell value", static g => g.towerSellMultiplier, static (g, v) => g.towerSellMultiplier = v),
            Int("startTimeInSec", "Time before first wave in seconds", static g => g.startTimeInSec, static (g, v) => g.startTimeInSec = v),
            Int("betweenTwoWaveTimeInSec", "Time between two waves in seconds", static g => g.betweenTwoWaveTimeInSec, static (g, v) => g.betweenTwoWaveTimeInSec = v),
            Space("SPACE1"),
            Int("blockBuyPrice", "This is the price of the wall (block)", static g => g.blockBuyPrice, static (g, v) => g.blockBuyPrice = v),
            Int("blockUpgradeToCannonTowerPrice", "This is the price of upgrading the wall to Basic Tower", static g => g.blockUpgradeToCannonTowerPrice, static (g, v) => g.blockUpgradeToCannonTowerPrice = v),
            Int("blockUpgradeToRocketTowerPrice", "This is the price of upgrading the wall to Rocket Tower", static g => g.blockUpgradeToRocketTowerPrice, static (g, v) => g.blockUpgradeToRocketTowerPrice = v),
            Space("SPACE2"),
        };
        // The keys are passed in full because the two towers spell theirs differently:
        // basic_damageUpdateBuyPrice against rocketDamageUpdateBuyPrice.
        Tower(rows, "basic", "basic_buyPrice", "basic_damageUpdateBuyPrice", "basic_rangeUpdateBuyPrice", "basic_speedUpdateBuyPrice", "basic_towerDamage", "basic_attackRange", "basic_attackSpeed", rocket: false);
        rows.Add(Space("SPACE3"));
        Tower(rows, "rocket", "rocket_buyPrice", "rocketDamageUpdateBuyPrice", "rocketRangeUpdateBuyPrice", "rocketSpeedUpdateBuyPrice", "rocketTowerDamage", "rocketAttackRange", "rocketAttackSpeed", rocket: true);
        rows.Add(Space("SPACE4"));
        for (var n = 1; n <= waves; n++)
        {
            // Keys count waves from 1 and the list from 0, so wave_1_enemyType is enemyDatas[0].
            // The lambdas need this per-pass copy: they would share n, which stands at waves + 1
            // once the loop is over.
            var w = n - 1;
            var k = $"wave_{n}_";
            rows.Add(Int(k + "enemyType", "You can set the enemy type (0-basic / 1-fast / 2-tank)", g => g.enemyDatas[w].enemyPrefabID, (g, v) => g.enemyDatas[w].enemyPrefabID = v));
            rows.Add(Int(k + "enemyCount", "You can set the amount of enemies", g => g.enemyDatas[w].numberOfEnemyPerWave, (g, v) => g.enemyDatas[w].numberOfEnemyPerWave = v));
            rows.Add(Int(k + "enemyHP", "You can set the Health amount of the enemy", g => g.enemyDatas[w].enemyHP, (g, v) => g.enemyDatas[w].enemyHP = v));
            rows.Add(Float(k + "enemySpeed", "You can set the Speed of the enemy ", g => g.enemyDatas[w].enemySpeed, (g, v) => g.enemyDatas[w].enemySpeed = v));
            rows.Add(Int(k + "enemyCost", "You can set how much money you get after destroying one enemy", g => g.enemyDatas[w].enemyGainMoneyOnDestroy, (g, v) => g.enemyDatas[w].enemyGainMoneyOnDestroy = v));
            rows.Add(Int(k + "damageToBase", "You can set how much Damage you do to the enemy Base", g => g.enemyDatas[w].damageEnemyBase, (g, v) => g.enemyDatas[w].damageEnemyBase = v));
            rows.Add(Float(k + "unitDistance", "You can set the spacing between wave units (in seconds)", g => g.enemyDatas[w].subwaveSpacing, (g, v) => g.enemyDatas[w].subwaveSpacing = v));
            rows.Add(Float(k + "unitBoostDistance", "You can set the spacing between minions if you choiced double boost. (in seconds)", g => g.enemyDatas[w].subwaveBoostSpacing, (g, v) => g.enemyDatas[w].subwaveBoostSpacing = v));
            rows.Add(Space("SPACE_FOR_" + n));
        }

        rows.Add(Space("SPACE5"));
        rows.Add(Int("mercenaryPrice", "You can set the Price of the mercenary", static g => g.mercenaryDatas.mercenaryPrice, static (g, v) => g.mercenaryDatas.mercenaryPrice = v));
        rows.Add(Int("mercenaryHP", "You can set the Health amount of the mercenary", static g => g.mercenaryDatas.mercenaryHP, static (g, v) => g.mercenaryDatas.mercenaryHP = v));
        rows.Add(Float("mercenarySpeed", "You can set the Speed of the mercenary", static g => g.mercenaryDatas.mercenarySpeed, static (g, v) => g.mercenaryDatas.mercenarySpeed = v));
        rows.Add(Int("mercenaryDamageEnemyBase", "You can set how much Damage you do to the enemy Base", static g => g.mercenaryDatas.mercenaryDamageEnemyBase, static (g, v) => g.mercenaryDatas.mercenaryDamageEnemyBase = v));
        rows.Add(Int("mercenaryGainMoneyOnDestroy", "You can set how much money you get after destroying one mercenary", static g => g.mercenaryDatas.mercenaryGainMoneyOnDestroy, static (g, v) => g.mercenaryDatas.mercenaryGainMoneyOnDestroy = v));
        rows.Add(Int("defaultPriceIncome", "You can set how much money you get when you buy a mercenary", static g => g.mercenaryDatas.defaultPriceIncome, static (g, v) => g.mercenaryDatas.defaultPriceIncome = v));
        return rows;
    }

    /// <summary>
    /// Adds 22 rows: the buy price, nine upgrade prices (three stats at levels 1 to 3) and twelve
    /// stat values (three stats at levels 0 to 3).
    /// </summary>
    private static void Tower(List<Row> rows, string name, string price, string damagePrice, string rangePrice, string speedPrice, string damage, string range, string speed, bool rocket)
    {
        rows.Add(Int(price, $"This is the price of the {name} tower", g => rocket ? g.rocketBuyPrice : g.buyPrice, (g, v) =>
        {
            if (rocket)
            {
                g.rocketBuyPrice = v;
            }
            else
            {
                g.buyPrice = v;
            }
        }));
        // Looks the list up at each call, since Load swaps in new lists before the setters run; a
        // list captured here would take the values and be lost. The numbers follow the order of
        // priceKeys.
        List<int> Prices(GameMaster_Editor g, int which) => which switch
        {
            0 => rocket ? g.rocketDamageUpdateBuyPrice : g.damageUpdateBuyPrice,
            1 => rocket ? g.rocketRangeUpdateBuyPrice : g.rangeUpdateBuyPrice,
            _ => rocket ? g.rocketSpeedUpdateBuyPrice : g.speedUpdateBuyPrice,
        };
        List<float> Stats(GameMaster_Editor g, int which) => which switch
        {
            0 => rocket ? g.rocketTowerDamage : g.towerDamage,
            1 => rocket ? g.rocketAttackRange : g.attackRange,
            _ => rocket ? g.rocketAttackSpeed : g.attackSpeed,
        };
        string[] priceKeys = [damagePrice, rangePrice, speedPrice];
        string[] what = ["DAMAGE", "RANGE", "ATTACK SPEED"];
        for (var p = 0; p < 3; p++)
        {
            // Copied for the lambdas, as is the level below. Sharing the loop variables would
            // leave every row with 3 and 4, which means the speed list at index 4.
            var which = p;
            for (var lvl = 1; lvl <= 3; lvl++)
            {
                var l = lvl;
                // For the basic tower, p = 1 and lvl = 2 give the key
                // basic_rangeUpdateBuyPrice_LVL2, held in rangeUpdateBuyPrice[2]. Index 0 gets no
                // row, so it is 0 after a load.
                rows.Add(Int($"{priceKeys[p]}_LVL{lvl}", $"Price of updating the {what[p]} of your {name} tower to lvl {lvl}", g => At(Prices(g, which), l), (g, v) => Put(Prices(g, which), l, v)));
            }
        }

        string[] statKeys = [damage, range, speed];
        for (var s = 0; s < 3; s++)
        {
            var which = s;

            // The damage rows call themselves whole numbers though they hold floats; the file has always said so.
            var kind = s == 0 ? Whole : Decimal;
            // Unlike the prices, stats have a level 0 row, the tower's value before upgrades.
            rows.Add(Float($"{statKeys[s]}_LVL0", $"This is the basic {what[s]} amount of the {name} tower", g => At(Stats(g, which), 0), (g, v) => Put(Stats(g, which), 0, v), kind));
            for (var lvl = 1; lvl <= 3; lvl++)
            {
                var l = lvl;
                rows.Add(Float($"{statKeys[s]}_LVL{lvl}", $"This is the upgraded lvl {lvl} {what[s]} amount of the {name} tower", g => At(Stats(g, which), l), (g, v) => Put(Stats(g, which), l, v), kind));
            }
        }
    }

    /// <summary>
    /// A list that is too short reads as 0, so Save still writes the row instead of throwing.
    /// </summary>
    private static T At<T>(List<T> list, int i) => i < list.Count ? list[i] : default!;

    /// <summary>
    /// Grows a short list with zeros up to the index: putting 9 at index 3 of [5] gives [5, 0, 0,
    /// 9].
    /// </summary>
    private static void Put<T>(List<T> list, int i, T value)
    {
        while (list.Count <= i)
        {
            list.Add(default!);
        }

        list[i] = value;
    }
}
