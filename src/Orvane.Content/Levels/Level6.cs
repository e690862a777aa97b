using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Mangrove Lanes: three roads through the jungle, each from its own gate to its own camp, taken by the
/// waves in turn. No tower reaches all three, so the coins go further where two lanes run close.
/// </summary>
public static class Level6
{
    public const string Scene = "Level_6";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 4)),
        new((Plain, 4), (Fast, 2)),
        new((Splitter, 2), (Plain, 3)),
        new((Tank, 1), (Plain, 4)),
        new((Camouflaged, 1), (Fast, 4)),
        new((Splitter, 3), (Tank, 1)),
        new((Tank, 2), (Plain, 6)),
        new((Camouflaged, 2), (Splitter, 3)),
        new((Tank, 2), (Fast, 7)),
        new((Camouflaged, 2), (Splitter, 3), (Plain, 6)),
        new((Tank, 3), (Camouflaged, 3), (Fast, 6), (Splitter, 3)),
    ];

    public static Level Definition { get; } = new(Scene, 6, Road.From(row: 6, col: -1).East(3).North(2).East(4).South(2).East(4).North(2).East(4))
    {
        Theme = LevelTheme.Jungle,
        StartingCash = 380,
        MoreRoads =
        [
            Road.From(row: 4, col: -1).East(4).South(1).East(5).North(1).East(6),
            Road.From(row: 1, col: -1).East(9).South(1).East(6),
        ],
        Props =
        [
            Prop.Bamboo.At(5, 11), Prop.Bamboo.At(7, 8, yaw: 80f),
        ],
        Breakables =
        [
            Breakable.Of(FOLIAGE_1).At(2, 4), Breakable.Of(FOLIAGE_1).At(7, 12, yaw: 30f), Breakable.Of(MUSHROOM_1).At(2, 12), Breakable.Of(WOOD_TRUNK_1).At(5, 5),
            Breakable.Of(P_FLOWER).At(7, 4), Breakable.Of(ROCK_1).At(2, 3, yaw: 130f), Breakable.Of(FOLIAGE_1).At(2, 0, yaw: 200f),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.45f, 3, (Tank, 1), (Camouflaged, 1)),
        Hard = Campaign.Grown(Waves, 1.8f, 4, (Camouflaged, 2), (Tank, 2)),
    };
}
