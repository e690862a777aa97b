using Orvane.Content.Creeps;
using static Orvane.Content.Creeps.CreepTemplates;
using static Orvane.Game.Editor.MAP_EDITOR_ENVIRONMENT;

namespace Orvane.Content.Levels;

/// <summary>
/// Palm Cove, the first level: one winding road from the jungle gate on the left to the camp on the
/// right, eleven waves that bring in every campaign creep one after another, and a crowned leader last.
/// </summary>
public static class Level1
{
    public const string Scene = "Level_1";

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
            Breakable.Of(ROCK_2).At(6, 8), Breakable.Of(ROCK_1).At(1, 2, yaw: 40f), Breakable.Of(WOOD_TRUNK_2).At(0, 4),
            Breakable.Of(WOOD_TRUNK_1).At(4, 12, yaw: 70f), Breakable.Of(DRY_TREE_1).At(8, 3, yaw: 150f),
            Breakable.Of(W_FLOWER).At(4, 2), Breakable.Of(P_FLOWER).At(3, 11, yaw: 200f), Breakable.Of(FOLIAGE_1).At(1, 8), Breakable.Of(MUSHROOM_1).At(7, 12),
        ],
        Easy =
        [
            new((Plain, 6)),
            new((Plain, 8)),
            new((Plain, 5), (Fast, 4)),
            new((Plain, 6), (Splitter, 3)),
            new((Tank, 2), (Plain, 8)),
            new((Fast, 8), (Splitter, 3)),
            new((Camouflaged, 2), (Plain, 10)),
            new((Tank, 3), (Fast, 8)),
            new((Splitter, 5), (Camouflaged, 2), (Plain, 6)),
            new((Tank, 3), (Plain, 10), (Fast, 5)),
            new((Plain, 6), (Boss, 1), (Fast, 6)),
        ],
        Medium =
        [
            new((Plain, 8)),
            new((Plain, 10), (Fast, 3)),
            new((Plain, 6), (Fast, 6)),
            new((Plain, 6), (Splitter, 5)),
            new((Tank, 3), (Plain, 10)),
            new((Fast, 10), (Splitter, 4), (Camouflaged, 2)),
            new((Camouflaged, 5), (Plain, 10)),
            new((Tank, 5), (Fast, 10)),
            new((Splitter, 6), (Camouflaged, 5), (Plain, 8)),
            new((Tank, 6), (Plain, 12), (Fast, 8)),
            new((Plain, 8), (Tank, 2), (Boss, 1), (Fast, 8)),
        ],
        Hard =
        [
            new((Plain, 10), (Fast, 2)),
            new((Plain, 12), (Fast, 5)),
            new((Plain, 8), (Fast, 8), (Tank, 1)),
            new((Plain, 8), (Splitter, 6), (Camouflaged, 2)),
            new((Tank, 4), (Plain, 12), (Fast, 4)),
            new((Fast, 12), (Splitter, 5), (Camouflaged, 4)),
            new((Camouflaged, 7), (Plain, 12), (Tank, 2)),
            new((Tank, 6), (Fast, 12), (Camouflaged, 3)),
            new((Splitter, 8), (Camouflaged, 6), (Plain, 10)),
            new((Tank, 8), (Plain, 14), (Fast, 10)),
            new((Plain, 10), (Tank, 4), (Boss, 2), (Fast, 10)),
        ],
    };
}
