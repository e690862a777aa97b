using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;

namespace Orvane.Game.Editor;

/// <summary>
/// The designer's level values: player, timings, wall prices, the basic and rocket towers, the versus waves
/// and the mercenary. They come from "Config.csv" when the editor is made and go back to it on
/// <see cref="Save"/>. A file that is missing, lacks a key or holds a bad value or line changes nothing:
/// every fault is logged with its line or key, and all the values stay as they were.
/// </summary>
public sealed partial class GameMaster_Editor : SingletonBase<GameMaster_Editor>
{
    public bool loadDatas = true;

    public int playerLife = 30;
    public int playerBeginCash = 250;
    public float towerSellMultiplier = 1f;
    public int startTimeInSec = 60;
    public int betweenTwoWaveTimeInSec = 30;

    public int blockBuyPrice;
    public int blockUpgradeToCannonTowerPrice;
    public int blockUpgradeToRocketTowerPrice;

    public int buyPrice;

    /// <summary>Indexed by level; entry 0 is always 0, there is no price for level 0.</summary>
    public List<int> damageUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> rangeUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> speedUpdateBuyPrice = [0, 0, 0, 0];

    /// <summary>Indexed by level 0 to 3.</summary>
    public List<float> towerDamage = [0, 0, 0, 0];
    public List<float> attackRange = [0, 0, 0, 0];
    public List<float> attackSpeed = [0, 0, 0, 0];

    public int rocketBuyPrice;
    public List<int> rocketDamageUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> rocketRangeUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> rocketSpeedUpdateBuyPrice = [0, 0, 0, 0];
    public List<float> rocketTowerDamage = [0, 0, 0, 0];
    public List<float> rocketAttackRange = [0, 0, 0, 0];
    public List<float> rocketAttackSpeed = [0, 0, 0, 0];

    // Held for editing only: the file neither writes nor reads them.
    public int freezeBuyPrice;
    public List<int> freezeDamageUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> freezeRangeUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> freezeSpeedUpdateBuyPrice = [0, 0, 0, 0];
    public List<float> freezeTowerDamage = [0, 0, 0, 0];
    public List<float> freezeAttackRange = [0, 0, 0, 0];
    public List<float> freezeAttackSpeed = [0, 0, 0, 0];
    public float effectTime;
    public int bouncyBuyPrice;
    public List<int> bouncyDamageUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> bouncyRangeUpdateBuyPrice = [0, 0, 0, 0];
    public List<int> bouncySpeedUpdateBuyPrice = [0, 0, 0, 0];
    public List<float> bouncyTowerDamage = [0, 0, 0, 0];
    public List<float> bouncyAttackRange = [0, 0, 0, 0];
    public List<float> bouncyAttackSpeed = [0, 0, 0, 0];
    public int maxBounces;
    public float maxBouncesRange = 2f;
    public List<SceneObject?> creeps = [];

    /// <summary>The versus waves, in order; loading reads back as many as there are.</summary>
    public List<EnemyDatas> enemyDatas = [];
    public MercenaryDatas mercenaryDatas = new();

    /// <summary>Path of the file; the streaming-assets one unless a scene or a test points elsewhere.</summary>
    public string? filePath;

    protected override void OnAwake()
    {
        if (Instance == this && loadDatas)
        {
            Load();
        }
    }

    /// <summary>Fills the values from the file, all of them or, on any fault, none.</summary>
    public bool Load()
    {
        var problems = new List<string>();
        var table = ConfigFile.LoadData(problems, filePath);
        var rows = Rows(enemyDatas.Count).Where(static r => r.Get is not null).ToList();
        var values = new List<float>(rows.Count);
        foreach (var row in rows)
        {
            if (!table.TryGetValue(row.Key, out var data))
            {
                problems.Add($"The key \"{row.Key}\" is missing");
            }
            else if (data.value is not float f || (row.Whole && !FitsInt(f)))
            {
                problems.Add($"The key \"{row.Key}\" has the bad value \"{data.value}\"");
            }
            else
            {
                values.Add(f);
            }
        }

        if (problems.Count > 0)
        {
            foreach (var p in problems.Skip(1))
            {
                Log.Warning(p);
            }

            Log.Error($"The level values were not loaded ({problems[0]}); every value stays as it was");
            return false;
        }

        damageUpdateBuyPrice = [0, 0, 0, 0];
        rangeUpdateBuyPrice = [0, 0, 0, 0];
        speedUpdateBuyPrice = [0, 0, 0, 0];
        towerDamage = [0, 0, 0, 0];
        attackRange = [0, 0, 0, 0];
        attackSpeed = [0, 0, 0, 0];
        rocketDamageUpdateBuyPrice = [0, 0, 0, 0];
        rocketRangeUpdateBuyPrice = [0, 0, 0, 0];
        rocketSpeedUpdateBuyPrice = [0, 0, 0, 0];
        rocketTowerDamage = [0, 0, 0, 0];
        rocketAttackRange = [0, 0, 0, 0];
        rocketAttackSpeed = [0, 0, 0, 0];
        enemyDatas = [.. Enumerable.Range(0, enemyDatas.Count).Select(static _ => new EnemyDatas())];
        mercenaryDatas = new MercenaryDatas { prefab = mercenaryDatas.prefab };
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Set!(this, values[i]);
        }

        return true;
    }

    /// <summary>Writes the values to the file in their row order.</summary>
    public bool Save()
    {
        var table = new OrderedDictionary<string, ConfigFile.Data>(StringComparer.Ordinal);
        foreach (var row in Rows(enemyDatas.Count))
        {
            table.Add(row.Key, new ConfigFile.Data(row.Get?.Invoke(this), row.Desc));
        }

        return ConfigFile.SaveData(table, filePath);
    }

    /// <summary>Empties the list, puts 0 first when asked, then each value converted to the list's element type.</summary>
    public static void LoadToList<T>(List<T> list, bool firstIsNull, params float[] values)
    {
        list.Clear();
        if (firstIsNull)
        {
            list.Add(default!);
        }

        foreach (var v in values)
        {
            list.Add(typeof(T) == typeof(int) ? (T)(object)ToInt(v) : (T)Convert.ChangeType(v, typeof(T), System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private static bool FitsInt(float f) => MathF.Round(f, MidpointRounding.ToEven) is >= -2147483648f and < 2147483648f;

    private static int ToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    public sealed class EnemyDatas
    {
        public int enemyPrefabID;
        public int numberOfEnemyPerWave;
        public int enemyHP;
        public float enemySpeed;
        public int enemyGainMoneyOnDestroy;
        public int damageEnemyBase = 1;
        public float subwaveSpacing = 3f;
        public float subwaveBoostSpacing = 1f;
    }

    public sealed class MercenaryDatas
    {
        public SceneObject? prefab;
        public int mercenaryPrice;
        public int mercenaryHP;
        public float mercenarySpeed;
        public int mercenaryDamageEnemyBase = 1;
        public int mercenaryGainMoneyOnDestroy;
        public int defaultPriceIncome;
    }
}
