namespace Orvane.Game.Core.Balance;

/// <summary>Life, starting cash and the share of the price refunded on selling.</summary>
public sealed class Player_Datas
{
    public int life;
    public int beginCash;
    public float towerSellMultiplier = 1f;
}

/// <summary>A tower kind's price and per-level values; level 0 is the built tower.</summary>
public class Default_Tower
{
    public int buyPrice;
    public List<int> damageUpdateBuyPrice = [];
    public List<int> rangeUpdateBuyPrice = [];
    public List<int> speedUpdateBuyPrice = [];
    public List<float> attackDamage = [];
    public List<float> attackRange = [];
    public List<float> attackSpeed = [];
}

public sealed class Slowing_Tower : Default_Tower
{
    /// <summary>Slow duration, indexed by the player's slowing-tower perk level.</summary>
    public List<float> effectTime = [];
}

public sealed class Electric_Tower : Default_Tower
{
    public List<int> maxBounces = [];
    public int maxBouncesRange = 2;
}

public sealed class Resource_Tower
{
    public int buyPrice;
    public float cooldown;
    public int rscGain;
}

/// <summary>The wall, and what turning it into a basic or a rocket tower costs.</summary>
public sealed class Block
{
    public int buyPrice;
    public int upgradeToCannonTowerPrice;
    public int upgradeToRocketTowerPrice;
}

/// <summary>One versus wave.</summary>
public sealed class EnemyDatas
{
    public int enemyPrefabID;
    public int numberOfEnemyPerWave;
    public int enemyHP;
    public float enemySpeed;
    public int enemyGainMoneyOnDestroy;
    public float defaultPricePerWave;
    public int damageEnemyBase = 1;
    public float subwaveSpacing = 3f;
    public float subwaveBoostSpacing = 1f;
}

public sealed class MercenaryDatas
{
    public Orvane.Engine.Scenes.SceneObject? prefab;
    public int price;
    public int hp;
    public float speed;
    public int damageBase = 1;
    public int gainMoneyOnDestroy;
    public int defaultPriceIncome;
}
