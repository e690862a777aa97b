using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Palm Cove, the first level: one winding road from the jungle gate on the left to the camp on the
/// right, and eleven waves of the plainest creeps and the quick ones, for cannons to learn on.
/// </summary>
public static class Level1
{
    public const string Scene = "Level_1";

    private static readonly WaveOf[] Waves =
    [
        new((Plain, 6)),
        new((Plain, 8)),
        new((Plain, 5), (Fast, 4)),
        new((Plain, 10)),
        new((Fast, 8), (Plain, 4)),
        new((Plain, 12), (Fast, 3)),
        new((Fast, 10), (Plain, 6)),
        new((Plain, 14), (Fast, 6)),
        new((Fast, 12), (Plain, 10)),
        new((Plain, 16), (Fast, 8)),
        new((Plain, 12), (Fast, 12), (Plain, 8)),
    ];

    public static Level Definition { get; } = new(Scene, 1, Road.From(row: 6, col: -1).East(5).South(4).East(5).North(3).East(5))
    {
        Props =
        [
            Prop.Palm.At(8, 0, yaw: 200f), Prop.Palm.At(8, 6, yaw: 40f, scale: 1.1f), Prop.Palm.At(0, 13, yaw: 300f),
            Prop.Palm.At(0, 1, yaw: 120f, scale: 0.9f), Prop.Rock.At(4, 6, yaw: 30f), Prop.Rock.At(8, 12, yaw: 130f, scale: 0.9f),
            Prop.Rock.At(0, 7, yaw: 250f, scale: 1.1f), Prop.Bush.At(7, 10), Prop.Bush.At(3, 1, yaw: 90f), Prop.Bush.At(1, 11, yaw: 45f),
        ],
        Breakables =
        [
            Breakable.Of(ROCK_2).At(6, 8), Breakable.Of(ROCK_1).At(3, 7, yaw: 40f), Breakable.Of(WOOD_TRUNK_2).At(0, 4),
            Breakable.Of(WOOD_TRUNK_1).At(4, 12, yaw: 70f), Breakable.Of(DRY_TREE_1).At(8, 3, yaw: 150f),
            Breakable.Of(W_FLOWER).At(4, 2), Breakable.Of(P_FLOWER).At(3, 11, yaw: 200f), Breakable.Of(FOLIAGE_1).At(1, 8), Breakable.Of(MUSHROOM_1).At(7, 12),
        ],
        Easy = Waves,
        Medium = Campaign.Grown(Waves, 1.25f, 1, (Splitter, 3), (Fast, 4)),
        Hard = Campaign.Grown(Waves, 1.3f, 1, (Splitter, 4), (Fast, 6)),
    };
}
