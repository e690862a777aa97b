/*
 * Finds by reflection which of the three per-frame hooks a component class overrides, and caches
 * the answer per type so that later components of the same class skip the reflection; World stores
 * it on each component as it is added.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Engine.Scenes;

/// <summary>Which per-frame hooks a component class overrides, so the loop visits only those.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    Step = 4,
}

internal static class Hooks
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public static HookSet Of(Type type) => Cache.GetOrAdd(type, Find);

    private static HookSet Find(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, nameof(Component.OnFrame)))
        {
            set |= HookSet.Frame;
        }

        if (Overrides(type, nameof(Component.OnLateFrame)))
        {
            set |= HookSet.LateFrame;
        }

        if (Overrides(type, nameof(Component.OnStep)))
        {
            set |= HookSet.Step;
        }

        return set;
    }

    private static bool Overrides(Type type, string method)
    {
        // The lookup yields the most derived parameterless match, so an override anywhere below
        // Component shows up as a different DeclaringType.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
