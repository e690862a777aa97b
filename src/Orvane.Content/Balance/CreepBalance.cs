namespace Orvane.Content.Balance;

/// <summary>One creep kind's numbers: health, speed in cells a second, coins for a kill, life it takes at the camp.</summary>
public sealed record CreepStats(float Hp, float Speed, int Reward, int BaseDamage, int Armour = CreepBalance.LightArmour);

/// <summary>The campaign creeps' numbers, weakest first. Armour indexes the damage table's armour kinds.</summary>
public static class CreepBalance
{
    public const int LightArmour = 0;
    public const int HeavyArmour = 1;

    //                                         hp     speed  reward  base  armour
    public static readonly CreepStats Plain = new(10f, 1.0f, 4, 1);
    public static readonly CreepStats Fast = new(7f, 1.8f, 4, 1);
    public static readonly CreepStats Camouflaged = new(14f, 1.1f, 7, 1);
    public static readonly CreepStats Splitter = new(22f, 0.9f, 6, 1);
    public static readonly CreepStats SplitterSmall = new(7f, 1.3f, 2, 1);
    public static readonly CreepStats Tank = new(40f, 0.65f, 12, 2, HeavyArmour);
    public static readonly CreepStats Boss = new(200f, 0.5f, 60, 3, HeavyArmour);
    public static readonly CreepStats Flying = new(12f, 1.3f, 6, 1);

    /// <summary>How many small jellies a splitter breaks into.</summary>
    public const int SplitInto = 2;
}
