namespace Orvane.Game.Editor;

/// <summary>What a placed editor object is; stored as its number, which is also its template's index in a custom battle.</summary>
public enum MAP_EDITOR_ENVIRONMENT
{
    NONE = 0,

    /// <summary>The start road and the road pieces; never stored among the environment objects.</summary>
    ROAD = 1,
    PALM = 2,
    BAMBOO = 3,
    W_FLOWER = 4,
    P_FLOWER = 5,
    FOLIAGE_1 = 6,
    FOLIAGE_2 = 7,
    ROCK_1 = 8,
    ROCK_2 = 9,
    ROCK_3 = 10,
    WOOD_TRUNK_1 = 11,
    WOOD_TRUNK_2 = 12,
    WOOD_TRUNK_3 = 13,
    WOOD_TRUNK_4 = 14,
    DRY_TREE_1 = 15,
    MUSHROOM_1 = 16,
    WASHER = 17,
    TOBBLE_STATUE = 18,
    LAKE = 19,
}

/// <summary>What a battle may do with a placed object.</summary>
public enum MAP_EDITOR_ENVIRONMENT_BREAKABLE
{
    /// <summary>Not chosen: a battle leaves the object alone and records none of its cells.</summary>
    NONE = 0,

    /// <summary>Stays; its cells can be neither built on nor walked.</summary>
    NOT_BREAKABLE = 1,

    /// <summary>Goes when a tower is built on one of its cells.</summary>
    BREAKABLE_WITHOUT_HAMMER = 2,

    /// <summary>Goes under a hammer; its cells are blocked until then.</summary>
    BREAKABLE_WITH_HAMMER = 3,
}

/// <summary>A cell of the 9 × 14 map grid; (-1, -1) is no cell.</summary>
public sealed class Matrix
{
    public int row = -1;
    public int col = -1;

    public Matrix()
    {
    }

    public Matrix(int row, int col)
    {
        this.row = row;
        this.col = col;
    }

    public bool IsSet => row != -1 && col != -1;

    public Matrix Copy() => new(row, col);

    public override string ToString() => $"({row}, {col})";
}
