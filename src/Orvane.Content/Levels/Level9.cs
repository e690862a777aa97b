using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Statue Steps: the road steps down the headland from the left, and a second gate on the hill behind sends
/// its waves down a short road that joins it near the camp, so the last stretch needs the strongest guard.
/// </summary>
public static class Level9
{
    public const string Scene = "Level_9";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 10), (Fast, 3)),
        new((Tank, 2), (Plain, 6)),
        new((Splitter, 5), (Camouflaged, 2)),
        new((Tank, 3), (Fast, 8)),
        new((Camouflaged, 4), (Splitter, 4)),
        new((Tank, 5), (Plain, 12)),
        new((Fast, 14), (Camouflaged, 4)),
        new((Tank, 6), (Splitter, 6)),
        new((Camouflaged, 6), (Tank, 4)),
        new((Tank, 7), (Fast, 14), (Splitter, 5)),
        new((Tank, 8), (Camouflaged, 8), (Plain, 14), (Fast, 8)),
    ];

    public static Level Definition { get; } = new(Scene, 9, Road.From(row: 8, col: -1).East(3).South(2).East(3).South(2).East(3).South(2).East(6))
    {
        Theme = LevelTheme.Ruins,
        StartingCash = 360,
        MoreRoads = [Road.From(row: 9, col: 11).South(7).East(3)],
        Props =
        [
            Prop.Rock.At(7, 7, yaw: 120f), Prop.Rock.At(2, 4, yaw: 250f),
        ],
        Breakables =
        [
            Breakable.Of(DRY_TREE_1).At(1, 0), Breakable.Of(ROCK_1).At(4, 1, yaw: 60f), Breakable.Of(WOOD_TRUNK_1).At(0, 9), Breakable.Of(DRY_TREE_1).At(8, 13, yaw: 40f),
            Breakable.Of(ROCK_1).At(3, 9, yaw: 10f), Breakable.Of(P_FLOWER).At(7, 4), Breakable.Of(WOOD_TRUNK_1).At(6, 10, yaw: 90f),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.25f, 2, (Tank, 3), (Camouflaged, 3)),
        Hard = Campaign.Grown(Waves, 1.5f, 2, (Tank, 3), (Camouflaged, 4), (Fast, 6)),
    };
}
