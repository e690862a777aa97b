namespace Orvane.Content.Levels;

/// <summary>The ten campaign levels in story order, and the rule by which a level's harder wave sets grow from its easy one.</summary>
public static class Campaign
{
    public static IReadOnlyList<Level> Levels { get; } =
    [
        Level1.Definition, Level2.Definition, Level3.Definition, Level4.Definition, Level5.Definition,
        Level6.Definition, Level7.Definition, Level8.Definition, Level9.Definition, Level10.Definition,
    ];

    /// <summary>
    /// The same waves with every group grown by <paramref name="factor"/>, rounded up, and from wave
    /// <paramref name="extraFrom"/> on the <paramref name="extra"/> creeps added at the wave's end.
    /// </summary>
    public static IReadOnlyList<WaveOf> Grown(IReadOnlyList<WaveOf> waves, float factor, int extraFrom = int.MaxValue, params (Game.Units.UnitCreep Creep, int Count)[] extra) =>
    [
        .. waves.Select((w, i) => new WaveOf(
        [
            .. w.Groups.Select(g => (g.Creep, (int)MathF.Ceiling(g.Count * factor))),
            .. i >= extraFrom ? extra : [],
        ])),
    ];
}
