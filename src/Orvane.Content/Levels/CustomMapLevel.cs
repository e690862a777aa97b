using static Orvane.Content.Creeps.CreepTemplates;

namespace Orvane.Content.Levels;

/// <summary>
/// What a player's own map is fought with: its road and scenery come from the stored map; the waves are
/// these, eight at each difficulty, short enough for a map drawn in a minute and growing to a leader.
/// </summary>
public static class CustomMapLevel
{
    public const string Scene = "CustomLevel";

    /// <summary>The waves of every custom map. The road stands in only for the type; the map brings its own.</summary>
    public static Level Definition { get; } = new(Scene, 0, Road.From(0, 0))
    {
        Easy =
        [
            new((Plain, 5)),
            new((Plain, 7)),
            new((Plain, 4), (Fast, 4)),
            new((Plain, 6), (Splitter, 2)),
            new((Tank, 2), (Plain, 6)),
            new((Fast, 6), (Camouflaged, 2)),
            new((Tank, 2), (Splitter, 3), (Plain, 6)),
            new((Plain, 6), (Boss, 1)),
        ],
        Medium =
        [
            new((Plain, 7)),
            new((Plain, 8), (Fast, 3)),
            new((Plain, 6), (Fast, 6)),
            new((Plain, 6), (Splitter, 4)),
            new((Tank, 3), (Plain, 8)),
            new((Fast, 8), (Camouflaged, 4)),
            new((Tank, 4), (Splitter, 4), (Plain, 8)),
            new((Plain, 8), (Tank, 2), (Boss, 1)),
        ],
        Hard =
        [
            new((Plain, 9), (Fast, 2)),
            new((Plain, 10), (Fast, 5)),
            new((Plain, 8), (Fast, 8), (Tank, 1)),
            new((Splitter, 6), (Camouflaged, 3)),
            new((Tank, 5), (Plain, 10)),
            new((Fast, 10), (Camouflaged, 5), (Splitter, 3)),
            new((Tank, 6), (Splitter, 6), (Plain, 10)),
            new((Plain, 10), (Tank, 4), (Boss, 2)),
        ],
    };
}
