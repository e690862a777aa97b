using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Content.Models;
using Orvane.Content.Models.Environment;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Editor;

namespace Orvane.Content.Scenes.Editor;

/// <summary>
/// The editor's templates: every placeable object with its footprint and its flat stand-in for road
/// drawing, the start road with its gate, the road pieces, the plus and minus buttons and the line markers.
/// </summary>
internal static class EditorPieces
{
    /// <summary>An object as the editor places it: its look first, then the flat footprint shown while a road is drawn.</summary>
    public static SceneObject? Item(EditorItem item)
    {
        if (EnvironmentModels.Template(item.Kind) is not { } o)
        {
            return null;
        }

        var centre = EnvironmentModels.Centre(item);
        var footprint = Rig.Mesh($"editor.footprint.{item.Rows}x{item.Cols}", b =>
            b.BevelBox(new Vector3(item.Cols - 0.12f, 0.04f, item.Rows - 0.12f), 0.03f, Palette.WoodLight.WithAlpha(0.85f), at: new(0, 0.03f, 0)));
        var flat = Rig.Part(o, "Footprint", footprint, at: centre, shadows: false);
        flat.SetActive(false);
        Rig.Part(flat, "Badge", Mesh(item.Kind) ?? footprint, at: new(0, 0.05f, 0)).Transform.LocalScale = new Vector3(0.35f, 0.12f, 0.35f);
        o.AddComponent(new EnvironmentObject { prop = item.Kind, breakable = item.Breakable, occupiedRow = item.Rows, occupiedCol = item.Cols });
        var box = Rig.Node("Collider", o, at: centre + new Vector3(0, 0.3f, 0));
        box.Tag = EditorBuildManager.ItemTag;
        box.AddComponent(new BoxCollider { Size = new Vector3(item.Cols * 0.9f, 0.6f, item.Rows * 0.9f) });
        return o;
    }

    /// <summary>The road's first cell: a straight piece under the gate that creeps will come out of.</summary>
    public static SceneObject StartRoad()
    {
        var o = EditorBoard.PieceTemplate(0);
        o.Name = "Start Road";
        o.Tag = EditorBuildManager.StartRoadTag;
        o.Transform.GetChild(0).LocalPosition = new Vector3(0, 0.02f, 0);
        var gate = RoadModels.StartGate();
        gate.Transform.SetParent(o.Transform, worldPositionStays: false);
        gate.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        o.AddComponent(new EnvironmentObject { prop = MAP_EDITOR_ENVIRONMENT.ROAD, breakable = MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE });
        Collider(o);
        return o;
    }

    /// <summary>A road piece of a kind that can be selected once the road is finished.</summary>
    public static SceneObject Road(int kind)
    {
        var o = EditorBoard.PieceTemplate(kind);
        Collider(o).Enabled = false;
        return o;
    }

    /// <summary>A round green button with a plus, pointing the way the road would go.</summary>
    public static SceneObject Plus() => Button("Plus Road", Palette.Go, plus: true);

    /// <summary>A round red button on the road's last cell that takes the cell back.</summary>
    public static SceneObject Minus() => Button("Minus Road", Palette.Danger, plus: false);

    /// <summary>The marker on a cell drawn but not yet finished.</summary>
    public static SceneObject Line()
    {
        var o = new SceneObject("Road Line");
        o.AddComponent(new MeshRenderer
        {
            // A darker rim keeps a drawn cell plain on the sand ground as well as on grass.
            Mesh = Rig.Mesh("editor.roadline", static b =>
            {
                b.BevelBox(new Vector3(0.84f, 0.02f, 0.84f), 0.08f, Palette.RoadRim, at: new(0, 0.01f, 0));
                b.BevelBox(new Vector3(0.68f, 0.03f, 0.68f), 0.08f, Palette.Road, at: new(0, 0.025f, 0));
            }),
            CastShadows = false,
        });
        return o;
    }

    private static Mesh? Mesh(MAP_EDITOR_ENVIRONMENT kind) => EnvironmentModels.Mesh(kind);

    private static SceneObject Button(string name, Colour colour, bool plus)
    {
        var mesh = Rig.Mesh($"editor.{(plus ? "plus" : "minus")}", b =>
        {
            b.Cylinder(0.3f, 0.08f, Palette.Ink, sides: 20, at: new(0, 0.06f, 0));
            b.Cylinder(0.26f, 0.1f, colour, sides: 20, at: new(0, 0.08f, 0));
            if (plus)
            {
                b.Box(new Vector3(0.3f, 0.04f, 0.08f), Palette.Parchment, at: new(0, 0.15f, 0));
                b.Box(new Vector3(0.08f, 0.04f, 0.3f), Palette.Parchment, at: new(0, 0.15f, 0));
                b.Cone(0.1f, 0.12f, Palette.Parchment, sides: 3, at: new(0.36f, 0.1f, 0), rotation: new(0, 0, -90));
            }
            else
            {
                // An arrow back along the road: the button faces the way the road came in.
                b.Box(new Vector3(0.07f, 0.04f, 0.2f), Palette.Parchment, at: new(0, 0.15f, 0.04f));
                b.Cone(0.12f, 0.14f, Palette.Parchment, sides: 3, at: new(0, 0.15f, -0.08f), rotation: new(-90, 0, 0));
            }
        });
        var o = new SceneObject(name);
        o.AddComponent(new MeshRenderer { Mesh = mesh, CastShadows = false });
        o.AddComponent(new BoxCollider { Center = new Vector3(0, 0.1f, 0), Size = new Vector3(0.6f, 0.2f, 0.6f) });
        return o;
    }

    private static BoxCollider Collider(SceneObject o) =>
        o.AddComponent(new BoxCollider { Center = new Vector3(0, 0.05f, 0), Size = new Vector3(0.95f, 0.1f, 0.95f) });
}
