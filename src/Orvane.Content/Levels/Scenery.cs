using Orvane.Content.Editor;
using Orvane.Game.Editor;
using Orvane.Game.Powers;

namespace Orvane.Content.Levels;

public enum PropKind
{
    Palm,
    Rock,
    Bush,
    Bamboo,
    Fern,
    Flowers,
    Mushrooms,
    Stump,
    DryTree,
    Stone,
}

/// <summary>Scenery standing on a cell, which then takes no tower.</summary>
public sealed record Prop(PropKind Kind, Cell At, float Yaw = 0f, float Scale = 1f)
{
    public static PropBuilder Palm => new(PropKind.Palm);

    public static PropBuilder Rock => new(PropKind.Rock);

    public static PropBuilder Bush => new(PropKind.Bush);

    public static PropBuilder Bamboo => new(PropKind.Bamboo);

    public static PropBuilder Fern => new(PropKind.Fern);

    public static PropBuilder Flowers => new(PropKind.Flowers);

    public static PropBuilder Mushrooms => new(PropKind.Mushrooms);

    public static PropBuilder Stump => new(PropKind.Stump);

    public static PropBuilder DryTree => new(PropKind.DryTree);

    public static PropBuilder Stone => new(PropKind.Stone);
}

public readonly record struct PropBuilder(PropKind Kind)
{
    public Prop At(int row, int col, float yaw = 0f, float scale = 1f) => new(Kind, new Cell(row, col), yaw, scale);
}

/// <summary>
/// Scenery that can go, in one of the map editor's looks, anchored on a cell and covering the look's
/// footprint (rows up the board, columns to the left). Plants give way to a tower built on them; rocks and
/// wood block their cells for towers and creeps until hammered apart.
/// </summary>
public sealed record Breakable(MAP_EDITOR_ENVIRONMENT Look, Cell At, float Yaw = 0f)
{
    public static BreakableBuilder Of(MAP_EDITOR_ENVIRONMENT look) =>
        EditorCatalogue.Of(look).Breakable == MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE
            ? throw new ArgumentException($"{look} stays for good; it is a prop, not a breakable", nameof(look))
            : new(look);

    public EditorItem Item => EditorCatalogue.Of(Look);

    public bool NeedsHammer => Item.Breakable == MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER;

    public ITEM_TYPE Type => TypeOf(Item);

    /// <summary>What a battle makes of an object: a plant unless it needs a hammer, then rock or wood by its group.</summary>
    public static ITEM_TYPE TypeOf(EditorItem item) =>
        item.Breakable != MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER ? ITEM_TYPE.PLANTS : item.Group == EditorGroup.Rocks ? ITEM_TYPE.ROCK : ITEM_TYPE.WOOD;

    public IEnumerable<Cell> Cells =>
        from r in Enumerable.Range(0, Item.Rows)
        from c in Enumerable.Range(0, Item.Cols)
        select new Cell(At.Row + r, At.Col - c);
}

public readonly record struct BreakableBuilder(MAP_EDITOR_ENVIRONMENT Look)
{
    public Breakable At(int row, int col, float yaw = 0f) => new(Look, new Cell(row, col), yaw);
}
