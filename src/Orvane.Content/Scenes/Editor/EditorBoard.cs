using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Environment;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Editor;

namespace Orvane.Content.Scenes.Editor;

/// <summary>
/// What the editor and a custom battle both draw of a map: the ground, the background and the road pieces,
/// on the battle's cell layout, so the map looks the same in the editor, its thumbnail and its battle.
/// </summary>
internal static class EditorBoard
{
    /// <summary>The road pieces by their stored index: straight, curve, crossing, three-way junction.</summary>
    private static readonly Func<SceneObject>[] Pieces = [RoadModels.Straight, RoadModels.Corner, RoadModels.Crossing, RoadModels.TJunction];

    /// <summary>
    /// A road piece standing on its cell's centre, to be turned about the vertical by the stored yaw; the
    /// tile inside lies flat as road laying lays it, just above the ground.
    /// </summary>
    public static SceneObject PieceTemplate(int kind)
    {
        var holder = new SceneObject("Road Piece");
        var tile = Pieces[Math.Clamp(kind, 0, Pieces.Length - 1)]();
        tile.Transform.SetParent(holder.Transform, worldPositionStays: false);
        tile.Transform.LocalPosition = new Vector3(0, 0.026f, 0);
        tile.Transform.LocalRotation = Euler.ToRotation(90, 0, 0);
        return holder;
    }

    /// <summary>The ground and the background of a map, swapped in place when the choice changes.</summary>
    public static (MeshRenderer Ground, MeshRenderer Background) Surfaces(World world, int plane, int background)
    {
        var back = world.Create("Background").AddComponent(new MeshRenderer { Mesh = Grounds.Background(background), CastShadows = false });
        var ground = world.Create("Ground").AddComponent(new MeshRenderer { Mesh = Grounds.Board(plane), CastShadows = false });
        return (ground, back);
    }

    /// <summary>The thin lines between cells that the editor shows and the thumbnail leaves out.</summary>
    public static SceneObject GridLines(World world)
    {
        var b = new MeshBuilder();
        var line = Colour.FromHex("#FFF3D6").WithAlpha(0.35f);
        for (var c = 0; c <= MapGrid.Columns; c++)
        {
            b.Box(new Vector3(0.03f, 0.005f, MapGrid.Rows), line, at: new(c - MapGrid.Columns / 2f, 0.03f, 0));
        }

        for (var r = 0; r <= MapGrid.Rows; r++)
        {
            b.Box(new Vector3(MapGrid.Columns, 0.005f, 0.03f), line, at: new(0, 0.03f, r - MapGrid.Rows / 2f));
        }

        var o = world.Create("Grid Lines");
        o.AddComponent(new MeshRenderer { Mesh = b.Build("Editor Grid"), CastShadows = false });
        return o;
    }
}
