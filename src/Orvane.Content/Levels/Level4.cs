using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Bamboo Bend: a long road that snakes down from the jungle at the back, with stones and stumps filling the
/// pockets between its bends, where a tower would reach two or three stretches of road. Tanks come in here.
/// </summary>
public static class Level4
{
    public const string Scene = "Level_4";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 8), (Fast, 3)),
        new((Splitter, 3), (Plain, 6)),
        new((Tank, 1), (Plain, 8)),
        new((Fast, 10), (Splitter, 3)),
        new((Tank, 2), (Plain, 10)),
        new((Splitter, 6), (Fast, 6)),
        new((Tank, 3), (Fast, 8)),
        new((Plain, 14), (Splitter, 5)),
        new((Tank, 4), (Splitter, 4), (Plain, 6)),
        new((Fast, 14), (Tank, 4)),
        new((Tank, 6), (Splitter, 6), (Plain, 12), (Fast, 8)),
    ];

    public static Level Definition { get; } = new(Scene, 4, Road.From(row: 9, col: 1).South(6).East(3).North(4).East(4).South(5).East(3).North(5).East(3))
    {
        Theme = LevelTheme.Jungle,
        Props =
        [
            Prop.Bamboo.At(1, 1), Prop.Bamboo.At(8, 13, yaw: 40f), Prop.Bamboo.At(8, 9, yaw: 120f),
        ],
        Breakables =
        [
            Breakable.Of(ROCK_1).At(5, 2, yaw: 20f), Breakable.Of(WOOD_TRUNK_1).At(4, 6, yaw: 60f), Breakable.Of(ROCK_1).At(5, 10, yaw: 200f), Breakable.Of(WOOD_TRUNK_1).At(3, 9, yaw: 10f),
            Breakable.Of(FOLIAGE_1).At(0, 5), Breakable.Of(FOLIAGE_1).At(8, 6, yaw: 90f), Breakable.Of(MUSHROOM_1).At(1, 12), Breakable.Of(FOLIAGE_1).At(3, 13),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.35f, 6, (Tank, 1)),
        Hard = Campaign.Grown(Waves, 1.8f, 4, (Tank, 2), (Fast, 4)),
    };
}
