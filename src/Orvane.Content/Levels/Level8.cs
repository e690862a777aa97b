using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Ruin Crossroads: one road comes from the left, the other down from the hills behind, and they cross among
/// the old stones. Waves take the two roads in turn; a tower by the crossing serves both.
/// </summary>
public static class Level8
{
    public const string Scene = "Level_8";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 8)),
        new((Fast, 6), (Splitter, 2)),
        new((Tank, 2), (Plain, 6)),
        new((Camouflaged, 2), (Plain, 8)),
        new((Splitter, 5), (Tank, 2)),
        new((Fast, 12), (Camouflaged, 3)),
        new((Tank, 4), (Splitter, 4)),
        new((Camouflaged, 5), (Plain, 10)),
        new((Tank, 5), (Fast, 10)),
        new((Splitter, 6), (Camouflaged, 5), (Tank, 3)),
        new((Tank, 7), (Camouflaged, 6), (Splitter, 6), (Fast, 10)),
    ];

    public static Level Definition { get; } = new(Scene, 8, Road.From(row: 5, col: -1).East(7).South(2).East(8))
    {
        Theme = LevelTheme.Ruins,
        StartingCash = 300,
        MoreRoads = [Road.From(row: 9, col: 8).South(8).East(6)],
        Props =
        [
            Prop.Rock.At(6, 11, yaw: 80f), Prop.Rock.At(4, 3, yaw: 10f),
        ],
        Breakables =
        [
            Breakable.Of(ROCK_1).At(7, 2, yaw: 30f), Breakable.Of(DRY_TREE_1).At(1, 1), Breakable.Of(WOOD_TRUNK_1).At(0, 5), Breakable.Of(DRY_TREE_1).At(8, 12, yaw: 150f),
            Breakable.Of(ROCK_1).At(2, 10, yaw: 200f), Breakable.Of(P_FLOWER).At(8, 5), Breakable.Of(ROCK_1).At(0, 12, yaw: 300f),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.3f, 3, (Fast, 4), (Camouflaged, 1)),
        Hard = Campaign.Grown(Waves, 1.6f, 1, (Tank, 3), (Camouflaged, 4), (Fast, 4)),
    };
}
