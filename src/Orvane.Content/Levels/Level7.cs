using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Quarry Loop: on the old headland the road winds round a quarry and crosses its own first stretch. The best
/// ground inside the loop is strewn with quarry stones and stumps, worth clearing for the towers they hide.
/// </summary>
public static class Level7
{
    public const string Scene = "Level_7";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 12), (Fast, 4)),
        new((Tank, 2), (Splitter, 3)),
        new((Camouflaged, 3), (Fast, 8)),
        new((Splitter, 6), (Plain, 8)),
        new((Tank, 4), (Camouflaged, 2)),
        new((Fast, 16), (Splitter, 4)),
        new((Tank, 5), (Plain, 12)),
        new((Camouflaged, 6), (Splitter, 6)),
        new((Tank, 6), (Fast, 14)),
        new((Camouflaged, 6), (Tank, 4), (Plain, 12)),
        new((Tank, 8), (Splitter, 8), (Camouflaged, 6), (Fast, 12)),
    ];

    public static Level Definition { get; } = new(Scene, 7, Road.From(row: 6, col: -1).East(9).South(4).West(5).North(6).East(11))
    {
        Theme = LevelTheme.Ruins,
        Props =
        [
            Prop.Rock.At(0, 11, yaw: 200f), Prop.Rock.At(1, 6, yaw: 20f),
        ],
        Breakables =
        [
            Breakable.Of(ROCK_2).At(4, 5, yaw: 10f), Breakable.Of(ROCK_1).At(3, 6, yaw: 140f), Breakable.Of(WOOD_TRUNK_1).At(5, 7), Breakable.Of(ROCK_1).At(7, 1, yaw: 60f),
            Breakable.Of(DRY_TREE_1).At(0, 1), Breakable.Of(DRY_TREE_1).At(4, 12, yaw: 90f), Breakable.Of(WOOD_TRUNK_1).At(7, 12, yaw: 45f), Breakable.Of(DRY_TREE_1).At(3, 0, yaw: 220f),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.35f, 2, (Tank, 2), (Camouflaged, 3)),
        Hard = Campaign.Grown(Waves, 1.8f, 1, (Tank, 3), (Camouflaged, 4), (Fast, 4)),
    };
}
