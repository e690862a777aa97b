/*
 * Holds constants and mutable statics that belong to no scene; nothing here resets them, so a
 * written value stays until other code overwrites it.
 */
namespace Orvane.Game.Core.Balance;

/// <summary>The few values that outlive scenes, and game-wide constants.</summary>
public static class Statics
{
    public const int easyDifficultyWaveCount = 11;
    public const int meidumDifficultyWaveCount = 11;
    public const int hardDifficultyWaveCount = 11;
    public const string USER_DATA_KEY = "USER_DATA";
    public const int levelEditorUnlockCost = 20;

    public static bool gameStarted;
    public static int MySelectedBoost = -1;
    public static int OpponentsBoost = -1;
    public static int MyMercenaryCount;
    public static bool leveledUp;
    /// <summary>
    /// Unlike the constants above, these thresholds and durabilities can be changed at run time.
    /// </summary>
    public static int towerLevel2XPMinimum = 100;
    public static int towerLevel3XPMinimum = 500;
    public static int goldHammerDurability = 5;
    public static int diamondHammerDurability = 7;
}
