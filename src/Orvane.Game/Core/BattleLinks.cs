using Orvane.Engine.Scenes;
using Orvane.Game.Units;

namespace Orvane.Game.Core;

/// <summary>What the perk manager offers the battlefield core: the gain hooks and its share of a win.</summary>
public interface IPerkHooks
{
    /// <summary>Adjusts a gain of the given kind in place and returns it.</summary>
    List<float> ApplyRscGain(List<float> list, RscManager._GainType type);

    void GainRsc(int value);

    void CachedProgress();
}

/// <summary>
/// What the perk manager offers the units besides its named stat queries: list queries that answer none
/// when no perk applies, effect changes and the unlocked upgrades.
/// </summary>
public interface IUnitPerks
{
    List<float>? GetModUnitRscGain(int prefabID);

    List<float>? GetMulUnitRscGain(int prefabID);

    List<float>? GetModUnitCost(int prefabID);

    List<float>? GetMulUnitCost(int prefabID);

    Effect ModifyEffect(Effect eff);

    List<int> GetTowerUpgradeUnlockedList(int prefabID, int count);
}

/// <summary>One level of a hero: experience to the next, and the tower values at that level.</summary>
public readonly record struct HeroLevelData(int maxXpOnLevel, float damageOnLevel, float rangeOnLevel, float cooldownOnLevel, float fullSellPriceOnLevel);

/// <summary>What the single-player bridge tells the battle: perk levels of the towers and the chosen hero.</summary>
public interface IBattleBridge
{
    int slowerIndex { get; }

    int electricBounceIndex { get; }

    int resourceTowerIndex { get; }

    HERO_TYPE currentHeroType { get; }

    IReadOnlyList<HeroLevelData> HeroLevels { get; }

    /// <summary>The hero tower's experience changed: the tower panel refreshes its bar.</summary>
    void RefreshHeroXp(UnitTower tower);
}

/// <summary>The point lists of a scene's designer-drawn creep paths (one for a custom map), and the path in turn.</summary>
public interface IDesignerPaths
{
    IReadOnlyList<List<System.Numerics.Vector3>> Paths { get; }

    int customPathIndex { get; }

    /// <summary>The grid nodes any designer path passes through; no tower may be dropped on them.</summary>
    IReadOnlyCollection<int> pathPointNodeID { get; }
}

/// <summary>The win and lose screens, shown by the input dispatch.</summary>
public interface IGameEndScreens
{
    void ShowWinScreen();

    void ShowLooseScreen();
}

/// <summary>The versus bridge, present only in a versus battle.</summary>
public interface IVersusBridge
{
    void SendLostState();

    /// <summary>This side has won: its win card, over a battle that stops.</summary>
    void ShowWinScreen()
    {
    }

    /// <summary>This device hosts the match; its own creeps carry "Server_Creep".</summary>
    bool IsServer => true;

    /// <summary>A tower built outside this side's own list: one of the opponent's, shown on its field.</summary>
    void OnTowerCreated(SceneObject tower)
    {
    }

    /// <summary>Which entry of the electric tower's bounce list a versus match uses.</summary>
    int GetBouncy() => 2;
}

/// <summary>
/// Where the later systems of a battle plug into the core. Each registers itself when created; a
/// registration whose component is gone counts as missing.
/// </summary>
public static class BattleLinks
{
    private static IPerkHooks? perks;
    private static IGameEndScreens? screens;
    private static IVersusBridge? versus;
    private static IUnitPerks? unitPerks;
    private static IBattleBridge? bridge;
    private static IDesignerPaths? designerPaths;

    public static IPerkHooks? Perks { get => Live(perks); set => perks = value; }

    public static IGameEndScreens? Screens { get => Live(screens); set => screens = value; }

    public static IVersusBridge? Versus { get => Live(versus); set => versus = value; }

    public static IUnitPerks? UnitPerks { get => Live(unitPerks); set => unitPerks = value; }

    public static IBattleBridge? Bridge { get => Live(bridge); set => bridge = value; }

    public static IDesignerPaths? DesignerPaths { get => Live(designerPaths); set => designerPaths = value; }

    private static T? Live<T>(T? link)
        where T : class => link is Component c && !c.Exists() ? null : link;
}
