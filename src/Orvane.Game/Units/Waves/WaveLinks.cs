using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Units.Waves;

/// <summary>What the perk manager adds to a wave's clear.</summary>
public interface IWavePerkHooks
{
    int GetLifeGainOnWaveCleared(int value);

    int GetAbRscGainOnWaveCleared(int value);

    /// <summary>The one-based number of the wave just cleared: perks whose unlock wave has come open.</summary>
    void WaveCleared(int wave);
}

public interface IAbilityRscSink
{
    void GainRsc(int value);
}

/// <summary>The single-player bridge: the player's settings for this battle.</summary>
public interface ISinglePlayerBridge
{
    MapDifficulty GetMapDifficulty();

    bool AutoStartWaves();

    bool GetShowLife();

    /// <summary>Counts the waves per tower kind; called each time a wave has finished spawning.</summary>
    void CheckXPTowerDatas();
}

/// <summary>What the tower side does at the turns of a wave.</summary>
public interface ITowerWaveHooks
{
    void TowerBuildNowOffer();

    void ResetTraps();

    /// <summary>The first active hero tower gains its point for a creep gone, killed or arrived.</summary>
    void UpgradeHero();
}

public interface IEnergyDrops
{
    void DropEnergy(Vector3 pos);
}

/// <summary>The heads-up display's wave buttons.</summary>
public interface ISpawnButtons
{
    void ShowOnSpawnButton();

    void ShowOffTimeScaleButton();
}

/// <summary>The designer-drawn paths of a level, which the spawner takes in turn wave by wave.</summary>
public interface IDesignerRoutes
{
    int GetPathCount();

    int GetCustomPathIndex();

    void SetCustomPathIndex();

    void ResetCustomPathIndex();

    Vector3 GetFirstPoint(int pathIdx);
}

/// <summary>The single path of a custom map.</summary>
public interface ICustomMapRoute
{
    Vector3 GetFirstPoint();
}

/// <summary>
/// Where the rest of a battle plugs into the waves. Each system registers itself when created; a
/// registration whose component is gone counts as missing.
/// </summary>
public static class WaveLinks
{
    private static IWavePerkHooks? perks;
    private static IAbilityRscSink? abilities;
    private static ISinglePlayerBridge? singlePlayer;
    private static ITowerWaveHooks? towers;
    private static IEnergyDrops? energy;
    private static ISpawnButtons? buttons;
    private static IDesignerRoutes? designerRoutes;
    private static ICustomMapRoute? customMap;

    public static IWavePerkHooks? Perks { get => Live(perks); set => perks = value; }

    public static IAbilityRscSink? Abilities { get => Live(abilities); set => abilities = value; }

    public static ISinglePlayerBridge? SinglePlayer { get => Live(singlePlayer); set => singlePlayer = value; }

    public static ITowerWaveHooks? Towers { get => Live(towers); set => towers = value; }

    public static IEnergyDrops? Energy { get => Live(energy); set => energy = value; }

    public static ISpawnButtons? Buttons { get => Live(buttons); set => buttons = value; }

    public static IDesignerRoutes? DesignerRoutes { get => Live(designerRoutes); set => designerRoutes = value; }

    public static ICustomMapRoute? CustomMap { get => Live(customMap); set => customMap = value; }

    /// <summary>Forgets every registration; a new battle registers afresh.</summary>
    public static void Clear()
    {
        perks = null;
        abilities = null;
        singlePlayer = null;
        towers = null;
        energy = null;
        buttons = null;
        designerRoutes = null;
        customMap = null;
    }

    private static T? Live<T>(T? link)
        where T : class => link is Component c && !c.Exists() ? null : link;
}
