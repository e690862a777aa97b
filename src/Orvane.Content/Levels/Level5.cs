using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Fern Fork: one gate, and the road forks at once to two camps, taken by the waves in turn; towers in the
/// wide middle between the branches reach both. Camouflaged creeps come in here, which only sparks,
/// frost, spikes and the ballista see.
/// </summary>
public static class Level5
{
    public const string Scene = "Level_5";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 10)),
        new((Fast, 8), (Splitter, 2)),
        new((Camouflaged, 1), (Plain, 8)),
        new((Tank, 2), (Fast, 6)),
        new((Camouflaged, 2), (Splitter, 4)),
        new((Plain, 14), (Tank, 2)),
        new((Camouflaged, 3), (Fast, 10)),
        new((Splitter, 6), (Tank, 3)),
        new((Camouflaged, 4), (Plain, 12), (Fast, 6)),
        new((Tank, 5), (Splitter, 6), (Camouflaged, 3)),
        new((Camouflaged, 6), (Tank, 5), (Plain, 12), (Fast, 10)),
    ];

    public static Level Definition { get; } = new(Scene, 5, Road.From(row: 4, col: -1).East(5).North(3).East(10))
    {
        Theme = LevelTheme.Jungle,
        MoreRoads = [Road.From(row: 4, col: -1).East(5).South(3).East(10)],
        Props =
        [
            Prop.Bamboo.At(8, 1), Prop.Bamboo.At(0, 2, yaw: 60f), Prop.Bamboo.At(8, 12, yaw: 200f),
        ],
        Breakables =
        [
            Breakable.Of(FOLIAGE_1).At(4, 10), Breakable.Of(FOLIAGE_1).At(0, 9, yaw: 45f), Breakable.Of(MUSHROOM_1).At(6, 1), Breakable.Of(MUSHROOM_1).At(2, 12, yaw: 100f),
            Breakable.Of(WOOD_TRUNK_1).At(4, 13), Breakable.Of(P_FLOWER).At(8, 7), Breakable.Of(ROCK_1).At(3, 3, yaw: 30f),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.35f, 6, (Camouflaged, 2)),
        Hard = Campaign.Grown(Waves, 2.0f, 4, (Camouflaged, 2), (Tank, 2)),
    };
}
