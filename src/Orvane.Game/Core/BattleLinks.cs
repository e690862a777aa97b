using Orvane.Engine.Scenes;

namespace Orvane.Game.Core;

/// <summary>What the perk manager offers the battlefield core: the gain hooks and its share of a win.</summary>
public interface IPerkHooks
{
    /// <summary>Adjusts a gain of the given kind in place and returns it.</summary>
    List<float> ApplyRscGain(List<float> list, RscManager._GainType type);

    void GainRsc(int value);

    void CachedProgress();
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

    public static IPerkHooks? Perks { get => Live(perks); set => perks = value; }

    public static IGameEndScreens? Screens { get => Live(screens); set => screens = value; }

    public static IVersusBridge? Versus { get => Live(versus); set => versus = value; }

    private static T? Live<T>(T? link)
        where T : class => link is Component c && !c.Exists() ? null : link;
}
