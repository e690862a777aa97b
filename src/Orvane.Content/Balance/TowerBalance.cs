using Orvane.Game.Core.Balance;

namespace Orvane.Content.Balance;

/// <summary>
/// Prices and per-level values of every tower kind. Each value row has five entries, level 0 (as built)
/// to level 4, so each stat has four upgrade steps; each price row gives the price of reaching that level,
/// with entry 0 the price of building. Speeds are seconds between attacks. Money is in coins.
/// </summary>
public static class TowerBalance
{
    //                          build   lvl 1  lvl 2  lvl 3  lvl 4
    public static Default_Tower Basic => Record(
        price: [60, 35, 55, 80, 120],
        damage: [3f, 4.5f, 6f, 8f, 11f],
        range: [2.6f, 2.9f, 3.2f, 3.5f, 3.9f],
        speed: [0.9f, 0.76f, 0.65f, 0.56f, 0.48f]);

    public static Default_Tower Rocket => Record(
        price: [110, 60, 90, 130, 180],
        damage: [7f, 10f, 14f, 19f, 25f],
        range: [3.0f, 3.3f, 3.6f, 3.9f, 4.2f],
        speed: [2.0f, 1.7f, 1.45f, 1.25f, 1.05f]);

    /// <summary>
    /// Area values: a pulse that chills every creep in reach. The chill lasts the effect time of the
    /// player's slowing perk levels, one entry for none and one per level up to the five the two perks give.
    /// </summary>
    public static Slowing_Tower Slowing => Record(new Slowing_Tower { effectTime = [2.0f, 2.5f, 3.0f, 3.5f, 4.0f, 4.5f] },
        price: [80, 45, 65, 90, 125],
        damage: [1f, 1.5f, 2f, 2.5f, 3f],
        range: [1.8f, 2.0f, 2.2f, 2.4f, 2.6f],
        speed: [1.5f, 1.3f, 1.15f, 1.0f, 0.9f]);

    /// <summary>Bounces grow with the player's electric perk level, not with upgrades.</summary>
    public static Electric_Tower Electric => Record(new Electric_Tower { maxBounces = [2, 3, 4, 5], maxBouncesRange = 2 },
        price: [130, 70, 100, 140, 190],
        damage: [4f, 6f, 8f, 11f, 14f],
        range: [2.8f, 3.1f, 3.4f, 3.7f, 4.0f],
        speed: [1.6f, 1.4f, 1.2f, 1.05f, 0.9f]);

    /// <summary>A trap tower's speed is how often it drops a trap on the road beside it.</summary>
    public static Default_Tower Trap => Record(
        price: [50, 30, 45, 65, 90],
        damage: [12f, 18f, 25f, 33f, 42f],
        range: [1.5f, 1.5f, 1.5f, 1.5f, 1.5f],
        speed: [4.0f, 3.5f, 3.0f, 2.5f, 2.0f]);

    public static Default_Tower LongRange => Record(
        price: [150, 80, 115, 160, 220],
        damage: [10f, 14f, 19f, 25f, 32f],
        range: [5.0f, 5.5f, 6.0f, 6.5f, 7.0f],
        speed: [3.0f, 2.6f, 2.25f, 1.95f, 1.7f]);

    public static Block Wall => new() { buyPrice = 15, upgradeToCannonTowerPrice = 50, upgradeToRocketTowerPrice = 100 };

    /// <summary>Coins every <see cref="Resource_Tower.cooldown"/> seconds while a wave is on.</summary>
    public static Resource_Tower Resource => new() { buyPrice = 120, cooldown = 8f, rscGain = 10 };

    /// <summary>How far a rocket's blast reaches, and the chill the slowing pulse leaves on a creep's speed.</summary>
    public const float RocketBlast = 1.1f;
    public const float ChillSpeed = 0.5f;
    public const float ChillSeconds = 2f;

    /// <summary>A tower on a sun stone hits this much harder and reaches this much further, for good.</summary>
    public const float SunStoneDamage = 1.3f;
    public const float SunStoneRange = 1.2f;

    private static Default_Tower Record(int[] price, float[] damage, float[] range, float[] speed) =>
        Record(new Default_Tower(), price, damage, range, speed);

    private static T Record<T>(T record, int[] price, float[] damage, float[] range, float[] speed)
        where T : Default_Tower
    {
        record.buyPrice = price[0];
        record.damageUpdateBuyPrice = [.. price];
        record.rangeUpdateBuyPrice = [.. price];
        record.speedUpdateBuyPrice = [.. price];
        record.attackDamage = [.. damage];
        record.attackRange = [.. range];
        record.attackSpeed = [.. speed];
        return record;
    }
}
