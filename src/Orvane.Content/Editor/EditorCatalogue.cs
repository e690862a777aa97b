using Orvane.Game.Editor;

namespace Orvane.Content.Editor;

/// <summary>The editor's tool group an object is offered in.</summary>
public enum EditorGroup
{
    Plants,
    Rocks,
    Props,
}

/// <summary>One placeable object: its kind, its group, its footprint (rows up, columns to the left) and what a battle may do with it.</summary>
public sealed record EditorItem(MAP_EDITOR_ENVIRONMENT Kind, EditorGroup Group, int Rows, int Cols, MAP_EDITOR_ENVIRONMENT_BREAKABLE Breakable);

/// <summary>
/// The eighteen objects a player can place on a map. Flowers, foliage and mushrooms give way to a tower
/// built on them; trees, trunks and small rocks need a hammer; big rocks, the washer, the statue and the
/// lake stay for good.
/// </summary>
public static class EditorCatalogue
{
    private const MAP_EDITOR_ENVIRONMENT_BREAKABLE Stays = MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE;
    private const MAP_EDITOR_ENVIRONMENT_BREAKABLE Gives = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER;
    private const MAP_EDITOR_ENVIRONMENT_BREAKABLE Hammer = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER;

    public static IReadOnlyList<EditorItem> Items { get; } =
    [
        new(MAP_EDITOR_ENVIRONMENT.PALM, EditorGroup.Plants, 1, 1, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.BAMBOO, EditorGroup.Plants, 1, 1, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.W_FLOWER, EditorGroup.Plants, 1, 1, Gives),
        new(MAP_EDITOR_ENVIRONMENT.P_FLOWER, EditorGroup.Plants, 1, 1, Gives),
        new(MAP_EDITOR_ENVIRONMENT.FOLIAGE_1, EditorGroup.Plants, 1, 1, Gives),
        new(MAP_EDITOR_ENVIRONMENT.FOLIAGE_2, EditorGroup.Plants, 1, 2, Gives),
        new(MAP_EDITOR_ENVIRONMENT.DRY_TREE_1, EditorGroup.Plants, 1, 1, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.MUSHROOM_1, EditorGroup.Plants, 1, 1, Gives),
        new(MAP_EDITOR_ENVIRONMENT.ROCK_1, EditorGroup.Rocks, 1, 1, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.ROCK_2, EditorGroup.Rocks, 2, 2, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.ROCK_3, EditorGroup.Rocks, 2, 2, Stays),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_1, EditorGroup.Props, 1, 1, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_2, EditorGroup.Props, 1, 2, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_3, EditorGroup.Props, 2, 1, Hammer),
        new(MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_4, EditorGroup.Props, 1, 1, Gives),
        new(MAP_EDITOR_ENVIRONMENT.WASHER, EditorGroup.Props, 1, 1, Stays),
        new(MAP_EDITOR_ENVIRONMENT.TOBBLE_STATUE, EditorGroup.Props, 2, 2, Stays),
        new(MAP_EDITOR_ENVIRONMENT.LAKE, EditorGroup.Props, 2, 3, Stays),
    ];

    public static EditorItem Of(MAP_EDITOR_ENVIRONMENT kind) => Items.First(i => i.Kind == kind);

    public static IEnumerable<EditorItem> InGroup(EditorGroup group) => Items.Where(i => i.Group == group);
}
