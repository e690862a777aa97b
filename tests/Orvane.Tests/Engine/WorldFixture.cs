/*
 * Gives engine tests an ordered record of component callbacks: a Probe writes its label and the
 * callback's name, as "a.create", to a Journal that several probes may share, and Worlds makes a
 * seeded, strict World.
 */
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Engine;

/// <summary>Records the moments components go through, in order.</summary>
internal sealed class Journal : IShared
{
    public List<string> Lines { get; } = [];

    public void Add(string line) => Lines.Add(line);
}

internal sealed class Probe : Component
{
    /// <summary>
    /// While this is null the callbacks do nothing, so set it before the first callback that should
    /// be recorded.
    /// </summary>
    public Journal? journal;
    public string label = "";

    protected internal override void OnCreate() => journal?.Add($"{label}.create");
    protected internal override void OnEnable() => journal?.Add($"{label}.enable");
    protected internal override void OnStart() => journal?.Add($"{label}.start");
    protected internal override void OnStep() => journal?.Add($"{label}.step");
    protected internal override void OnFrame() => journal?.Add($"{label}.frame");
    protected internal override void OnDisable() => journal?.Add($"{label}.disable");
    protected internal override void OnDestroy() => journal?.Add($"{label}.destroy");
}

internal static class Worlds
{
    public static World New(int seed = 1) => new(seed: seed) { Strict = true };
}
