using Orvane.Game.Editor;

namespace Orvane.Content.Editor;

/// <summary>The editor's tool panels that hold placeable objects.</summary>
public enum EditorGroup
{
    Plants,
    Rocks,
    Props,
}

/// <summary>
/// One object the map editor can place: its kind (also its template's index in a custom battle), its
/// panel, its label, its footprint in rows (toward the far side of the board) and columns (toward the
/// left) from the anchor cell, and what a battle may do with it.
/// </summary>
public sealed record Placeable(MAP_EDITOR_ENVIRONMENT Kind, EditorGroup Group, string Label, int Rows, int Cols, MAP_EDITOR_ENVIRONMENT_BREAKABLE Breakable);

/// <summary>Every placeable object, the grounds and the backgrounds, in the order the panels list them.</summary>
public static class EditorCatalog
{
    private const MAP_EDITOR_ENVIRONMENT_BREAKABLE Stays = MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE;
    private const MAP_EDITOR_ENVIRONMENT_BREAKABLE ByTower = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER;
    private const MAP_EDITOR_ENVIRONMENT_BREAKABLE ByHammer = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER;

    public static IReadOnlyList<Placeable> Objects { get; } =
    [
        new(MAP_EDITOR_ENVIRONMENT.PALM, EditorGroup.Plants, "Palm", 1, 1, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.BAMBOO, EditorGroup.Plants, "Bamboo", 1, 1, ByTower),
        new(MAP_EDITOR_ENVIRONMENT.W_FLOWER, EditorGroup.Plants, "White flowers", 1, 1, ByTower),
        new(MAP_EDITOR_ENVIRONMENT.P_FLOWER, EditorGroup.Plants, "Pink flowers", 1, 1, ByTower),
        new(MAP_EDITOR_ENVIRONMENT.FOLIAGE_1, EditorGroup.Plants, "Fern", 1, 1, ByTower),
        new(MAP_EDITOR_ENVIRONMENT.FOLIAGE_2, EditorGroup.Plants, "Hedge", 1, 2, ByTower),
        new(MAP_EDITOR_ENVIRONMENT.MUSHROOM_1, EditorGroup.Plants, "Mushrooms", 1, 1, ByTower),
        new(MAP_EDITOR_ENVIRONMENT.ROCK_1, EditorGroup.Rocks, "Stone", 1, 1, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.ROCK_2, EditorGroup.Rocks, "Rock pair", 1, 2, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.ROCK_3, EditorGroup.Rocks, "Boulder", 2, 2, Stays),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_1, EditorGroup.Rocks, "Stump", 1, 1, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_2, EditorGroup.Rocks, "Log", 1, 2, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_3, EditorGroup.Rocks, "Log pile", 1, 2, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_4, EditorGroup.Rocks, "Fallen trunk", 1, 3, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.DRY_TREE_1, EditorGroup.Rocks, "Dry tree", 1, 1, ByHammer),
        new(MAP_EDITOR_ENVIRONMENT.WASHER, EditorGroup.Props, "Wash hut", 2, 2, Stays),
        new(MAP_EDITOR_ENVIRONMENT.TOBBLE_STATUE, EditorGroup.Props, "Statue", 2, 2, Stays),
        new(MAP_EDITOR_ENVIRONMENT.LAKE, EditorGroup.Props, "Pond", 2, 3, Stays),
    ];

    /// <summary>Ground choices, by the stored plane index.</summary>
    public static IReadOnlyList<string> Grounds { get; } = ["Grass", "Sand", "Jungle"];

    /// <summary>Background choices, by the stored background index.</summary>
    public static IReadOnlyList<string> Backgrounds { get; } = ["Sea", "Beach", "Lagoon"];

    public static Placeable? Of(MAP_EDITOR_ENVIRONMENT kind) => Objects.FirstOrDefault(o => o.Kind == kind);

    public static IEnumerable<Placeable> InGroup(EditorGroup group) => Objects.Where(o => o.Group == group);
}
