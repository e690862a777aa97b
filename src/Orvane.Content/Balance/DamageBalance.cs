namespace Orvane.Content.Balance;

/// <summary>
/// Damage against armour. Rows are armour kinds, columns damage kinds, in the order of the names;
/// a factor scales a hit of that damage kind on that armour.
/// </summary>
public static class DamageBalance
{
    public const int Shot = 0;
    public const int Blast = 1;
    public const int Spark = 2;
    public const int Pierce = 3;

    public static readonly string[] DamageNames = ["Shot", "Blast", "Spark", "Pierce"];
    public static readonly string[] ArmourNames = ["Light", "Heavy"];

    //                                            Shot   Blast  Spark  Pierce
    public static readonly float[][] Factors =
    [
        /* Light */ [1.0f, 1.0f, 1.1f, 1.0f],
        /* Heavy */ [0.75f, 1.35f, 0.9f, 1.25f],
    ];
}
