using Orvane.Engine.Scenes;

namespace Orvane.Game.Core.Databases;

/// <summary>The common part of the framework's plain items (abilities, perks, effects): found by <see cref="prefabID"/>.</summary>
public class VuroItem
{
    public int prefabID = -1;
    public int instanceID = -1;
    public object? icon;
    public string name = "Item";
    public string desp = "Item's description";

    public static void Clone(VuroItem src, VuroItem tgt)
    {
        tgt.prefabID = src.prefabID;
        tgt.instanceID = src.instanceID;
        tgt.icon = src.icon;
        tgt.name = src.name;
        tgt.desp = src.desp;
    }
}

/// <summary>A named damage or armour kind; the damage table indexes them by position.</summary>
public class DAType
{
    public string name = "";
}

public sealed class DamageType : DAType
{
}

public sealed class ArmorType : DAType
{
    /// <summary>Entry d is the factor on damage of damage type d.</summary>
    public List<float> modifiers = [];
}

/// <summary>One resource kind; the first is money.</summary>
public sealed class RscItem
{
    public string name = "";
    public object? icon;
    public bool enableCarry;
}

/// <summary>Designer data found by path. Content registers each asset; the game asks by path when it first needs it.</summary>
public static class DataAssets
{
    private static readonly Dictionary<string, Func<object>> Makers = [];

    public static void Register(string path, Func<object> make) => Makers[path] = make;

    public static void Unregister(string path) => Makers.Remove(path);

    /// <summary>The asset at the path when it is of the asked class; none otherwise.</summary>
    public static T? Load<T>(string path)
        where T : class => Makers.TryGetValue(path, out var make) ? make() as T : null;
}
