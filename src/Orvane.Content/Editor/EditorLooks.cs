/*
 * Maps each kind of map object to a fixed English name through a single switch.
 */
using Orvane.Game.Editor;

namespace Orvane.Content.Editor;

/// <summary>The objects' own names, which their models carry; the panels show them in the player's language.</summary>
public static class EditorLooks
{
    /// <summary>
    /// These names are kept apart from the labels in EditorCatalog, where W_FLOWER is "White
    /// flowers" and not "Daisies", so changing one list leaves the other as it is. A kind without a
    /// case falls back to its enum name, so a new one still gets a label and doesn't throw.
    /// </summary>
    public static string Label(MAP_EDITOR_ENVIRONMENT kind) => kind switch
    {
        MAP_EDITOR_ENVIRONMENT.PALM => "Palm",
        MAP_EDITOR_ENVIRONMENT.BAMBOO => "Bamboo",
        MAP_EDITOR_ENVIRONMENT.W_FLOWER => "Daisies",
        MAP_EDITOR_ENVIRONMENT.P_FLOWER => "Roses",
        MAP_EDITOR_ENVIRONMENT.FOLIAGE_1 => "Fern",
        MAP_EDITOR_ENVIRONMENT.FOLIAGE_2 => "Hedge",
        MAP_EDITOR_ENVIRONMENT.DRY_TREE_1 => "Dry tree",
        MAP_EDITOR_ENVIRONMENT.MUSHROOM_1 => "Mushrooms",
        MAP_EDITOR_ENVIRONMENT.ROCK_1 => "Stone",
        MAP_EDITOR_ENVIRONMENT.ROCK_2 => "Rocks",
        MAP_EDITOR_ENVIRONMENT.ROCK_3 => "Boulder",
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_1 => "Stump",
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_2 => "Log",
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_3 => "Log pile",
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_4 => "Branch",
        MAP_EDITOR_ENVIRONMENT.WASHER => "Wash tub",
        MAP_EDITOR_ENVIRONMENT.TOBBLE_STATUE => "Statue",
        MAP_EDITOR_ENVIRONMENT.LAKE => "Pond",
        _ => kind.ToString(),
    };
}
