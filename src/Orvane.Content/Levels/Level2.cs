using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Shell Crossing: the road loops round and crosses itself, so towers by the crossroads shoot at creeps on
/// their way in and again on their way out. Splitters come in here.
/// </summary>
public static class Level2
{
    public const string Scene = "Level_2";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 7)),
        new((Plain, 6), (Fast, 4)),
        new((Splitter, 2), (Plain, 6)),
        new((Fast, 8), (Plain, 4)),
        new((Splitter, 4), (Plain, 6)),
        new((Plain, 10), (Fast, 6)),
        new((Splitter, 5), (Fast, 6)),
        new((Plain, 12), (Splitter, 3)),
        new((Fast, 12), (Splitter, 5)),
        new((Plain, 12), (Splitter, 6), (Fast, 6)),
        new((Splitter, 8), (Plain, 14), (Fast, 8)),
    ];

    public static Level Definition { get; } = new(Scene, 2, Road.From(row: 2, col: -1).East(10).North(5).West(4).South(7).East(9))
    {
        Theme = LevelTheme.Beach,
        Props =
        [
            Prop.Palm.At(8, 1, yaw: 30f), Prop.Palm.At(5, 12, yaw: 200f, scale: 1.1f), Prop.Palm.At(8, 11, yaw: 90f, scale: 0.9f), Prop.Rock.At(4, 7, yaw: 40f),
            Prop.Rock.At(1, 2, yaw: 160f, scale: 0.9f), Prop.Bush.At(6, 1), Prop.Bush.At(3, 12, yaw: 60f), Prop.Rock.At(5, 3, yaw: 280f, scale: 1.1f),
        ],
        Breakables =
        [
            Breakable.Of(P_FLOWER).At(8, 6),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.35f, 0, (Tank, 3), (Splitter, 5), (Fast, 8)),
        Hard = Campaign.Grown(Waves, 1.8f, 0, (Tank, 4), (Splitter, 6), (Fast, 10)),
    };
}
