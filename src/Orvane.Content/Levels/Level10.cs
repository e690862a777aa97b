using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Crown Rock, the last level: two gates whose roads meet at the foot of the rock and wind up it together to
/// the camp. The crowned leaders march in person, more of them as the waves go on, and the energy meter
/// runs from the start instead of a card choice.
/// </summary>
public static class Level10
{
    public const string Scene = "Level_10";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 10), (Fast, 5)),
        new((Tank, 2), (Splitter, 3)),
        new((Camouflaged, 3), (Plain, 8)),
        new((Boss, 1), (Plain, 6)),
        new((Fast, 14), (Splitter, 5)),
        new((Tank, 5), (Camouflaged, 4)),
        new((Boss, 1), (Plain, 12), (Fast, 6)),
        new((Tank, 6), (Splitter, 6)),
        new((Camouflaged, 6), (Boss, 1), (Tank, 3)),
        new((Tank, 8), (Fast, 14), (Camouflaged, 5)),
        new((Boss, 2), (Tank, 6), (Camouflaged, 6), (Plain, 14)),
    ];

    public static Level Definition { get; } = new(Scene, 10, Road.From(row: 7, col: -1).East(3).South(3).East(4).North(3).East(5).South(5).East(3))
    {
        Theme = LevelTheme.Ruins,
        StartingCash = 360,
        Boss = true,
        MoreRoads = [Road.From(row: 1, col: -1).East(7).North(3).North(3).East(5).South(5).East(3)],
        Props =
        [
            Prop.Rock.At(5, 4, yaw: 20f), Prop.Rock.At(0, 9, yaw: 300f),
        ],
        Breakables =
        [
            Breakable.Of(ROCK_1).At(8, 8, yaw: 100f), Breakable.Of(DRY_TREE_1).At(0, 1), Breakable.Of(DRY_TREE_1).At(8, 13, yaw: 200f), Breakable.Of(ROCK_1).At(4, 13, yaw: 40f),
            Breakable.Of(WOOD_TRUNK_1).At(5, 9), Breakable.Of(ROCK_1).At(3, 0, yaw: 160f), Breakable.Of(P_FLOWER).At(8, 1),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.3f, 3, (Fast, 4), (Camouflaged, 1)),
        Hard = Campaign.Grown(Waves, 1.6f, 1, (Camouflaged, 12), (Tank, 6)),
    };
}
