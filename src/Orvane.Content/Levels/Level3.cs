using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Twin Coves: two gates, one camp. Each wave takes one of the two beach roads, and both meet at a junction
/// halfway, so the towers there see every wave while those by a gate see only half of them.
/// </summary>
public static class Level3
{
    public const string Scene = "Level_3";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 8)),
        new((Fast, 6), (Plain, 4)),
        new((Plain, 8), (Splitter, 2)),
        new((Splitter, 4), (Fast, 5)),
        new((Plain, 12), (Fast, 4)),
        new((Splitter, 5), (Plain, 8)),
        new((Fast, 12), (Plain, 6)),
        new((Splitter, 6), (Fast, 8)),
        new((Plain, 16), (Splitter, 4)),
        new((Fast, 14), (Splitter, 6)),
        new((Splitter, 8), (Plain, 14), (Fast, 10)),
    ];

    public static Level Definition { get; } = new(Scene, 3, Road.From(row: 7, col: -1).East(6).South(3).East(9))
    {
        Theme = LevelTheme.Beach,
        StartingCash = 230,
        MoreRoads = [Road.From(row: 1, col: -1).East(6).North(3).East(9)],
        Props =
        [
            Prop.Palm.At(4, 1, yaw: 120f, scale: 1.1f), Prop.Palm.At(8, 9, yaw: 10f), Prop.Palm.At(0, 12, yaw: 250f), Prop.Palm.At(8, 13, yaw: 300f, scale: 0.9f),
            Prop.Rock.At(6, 9, yaw: 70f), Prop.Rock.At(2, 10, yaw: 200f, scale: 1.1f), Prop.Bush.At(5, 2), Prop.Bush.At(3, 0, yaw: 45f),
        ],
        Breakables =
        [
            Breakable.Of(P_FLOWER).At(0, 7), Breakable.Of(P_FLOWER).At(8, 4, yaw: 90f),
        ],
        SunStones = [new(5, 7), new(3, 10)],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.5f, 1, (Tank, 2), (Splitter, 4), (Fast, 6)),
        Hard = Campaign.Grown(Waves, 1.9f, 2, (Splitter, 5), (Fast, 8)),
    };
}
