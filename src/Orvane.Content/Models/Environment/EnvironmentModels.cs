using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Editor;

namespace Orvane.Content.Models.Environment;

/// <summary>
/// The looks of the editor's placeable objects. A template's origin is the centre of its anchor cell on
/// the ground; its body covers its footprint, which runs up the board (+z) by rows and to the left (-x)
/// by columns, so the editor, the thumbnail and a custom battle put it on the same cells.
/// </summary>
public static class EnvironmentModels
{
    /// <summary>The name of the child that draws the object; its first child, as the editor expects.</summary>
    public const string LookName = "Look";

    /// <summary>A fresh template of the object, or none for a kind that is not placeable.</summary>
    public static SceneObject? Template(MAP_EDITOR_ENVIRONMENT kind)
    {
        if (EditorCatalogue.Items.FirstOrDefault(i => i.Kind == kind) is not { } item || Mesh(kind) is not { } mesh)
        {
            return null;
        }

        var root = Rig.Node(EditorLooks.Label(kind));
        var centre = Centre(item);
        var look = Rig.Part(root, LookName, mesh, at: centre);
        Rig.Shadow(look, MathF.Max(item.Rows, item.Cols) * 0.42f, 0.24f);
        return root;
    }

    /// <summary>The middle of the footprint, measured from the anchor cell's centre.</summary>
    public static Vector3 Centre(EditorItem item) => new(-(item.Cols - 1) / 2f, 0, (item.Rows - 1) / 2f);

    /// <summary>The object's mesh, built about the middle of its footprint on y = 0.</summary>
    public static Mesh? Mesh(MAP_EDITOR_ENVIRONMENT kind) => kind switch
    {
        MAP_EDITOR_ENVIRONMENT.PALM => Rig.Mesh("env.palm", Plants.Palm),
        MAP_EDITOR_ENVIRONMENT.BAMBOO => Rig.Mesh("env.bamboo", Plants.Bamboo),
        MAP_EDITOR_ENVIRONMENT.W_FLOWER => Rig.Mesh("env.wflower", b => Plants.Flowers(b, Palette.Cream, Palette.Gold)),
        MAP_EDITOR_ENVIRONMENT.P_FLOWER => Rig.Mesh("env.pflower", b => Plants.Flowers(b, Colour.FromHex("#F27FB2"), Palette.Cream)),
        MAP_EDITOR_ENVIRONMENT.FOLIAGE_1 => Rig.Mesh("env.fern", Plants.Fern),
        MAP_EDITOR_ENVIRONMENT.FOLIAGE_2 => Rig.Mesh("env.hedge", Plants.Hedge),
        MAP_EDITOR_ENVIRONMENT.MUSHROOM_1 => Rig.Mesh("env.mushroom", Plants.Mushrooms),
        MAP_EDITOR_ENVIRONMENT.ROCK_1 => Rig.Mesh("env.rock1", Stones.Stone),
        MAP_EDITOR_ENVIRONMENT.ROCK_2 => Rig.Mesh("env.rock2", Stones.Cluster),
        MAP_EDITOR_ENVIRONMENT.ROCK_3 => Rig.Mesh("env.rock3", Stones.Boulder),
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_1 => Rig.Mesh("env.stump", Woods.Stump),
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_2 => Rig.Mesh("env.log", Woods.Log),
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_3 => Rig.Mesh("env.logpile", b => b.Merge(Build(Woods.Pile), rotation: new Vector3(0, 90, 0))),
        MAP_EDITOR_ENVIRONMENT.WOOD_TRUNK_4 => Rig.Mesh("env.branch", Woods.Branch),
        MAP_EDITOR_ENVIRONMENT.DRY_TREE_1 => Rig.Mesh("env.drytree", Woods.DryTree),
        MAP_EDITOR_ENVIRONMENT.WASHER => Rig.Mesh("env.washer", Props.WashTub),
        MAP_EDITOR_ENVIRONMENT.TOBBLE_STATUE => Rig.Mesh("env.statue", Props.Statue),
        MAP_EDITOR_ENVIRONMENT.LAKE => Rig.Mesh("env.pond", Props.Pond),
        _ => null,
    };

    private static MeshBuilder Build(Action<MeshBuilder> make)
    {
        var b = new MeshBuilder();
        make(b);
        return b;
    }
}
