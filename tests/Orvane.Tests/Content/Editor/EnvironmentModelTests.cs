/*
 * Measures the models of the editor's objects against the cells they claim, and checks the choice
 * of grounds and backgrounds. Foot gives the extent near the ground, which must stay within the
 * footprint, while the extent of the whole model is held to a looser limit. One cell is one unit
 * wide, with the anchor cell's centre at the origin.
 */
using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Content.Models.Environment;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Editor;
using Orvane.Tests.Content.Models;

namespace Orvane.Tests.Content.Editor;

public class EnvironmentModelTests
{
    [Fact]
    public void Each_object_is_light_and_fills_its_footprint_from_the_anchor_cell_without_spilling()
    {
        foreach (var item in EditorCatalogue.Items)
        {
            var model = EnvironmentModels.Template(item.Kind)!;
            Assert.InRange(ModelMeasure.Triangles(model), 20, 1500);
            var (min, max) = Foot(model);

            // The footprint runs from the anchor cell up the board (+z) by rows and to the left (-x) by columns.
            var left = -(item.Cols - 1) - 0.5f;
            // The half reaches from a cell's centre to its edge. For 2 rows and 3 columns, left is
            // -2.5 and back is 1.5.
            var back = item.Rows - 0.5f;
            Assert.True(min.X >= left - 0.05f && max.X <= 0.55f && min.Z >= -0.55f && max.Z <= back + 0.05f, $"{item.Kind} spills out of its {item.Rows}x{item.Cols} cells: {min} {max}");
            // The feet must reach into the outermost cells: an object of 3 columns has to be more
            // than 2 units wide.
            Assert.True(max.X - min.X > item.Cols - 1 && max.Z - min.Z > item.Rows - 1, $"{item.Kind} does not reach across its {item.Rows}x{item.Cols} cells: {min} {max}");
            var (low, high) = ModelMeasure.Extent(model);
            Assert.True(low.Y > -0.15f && high.Y > 0.1f, $"{item.Kind} does not stand on the ground");
            // Canopies may lean out, but the whole model must stay less than one cell wider and
            // deeper than its footprint.
            Assert.True(high.X - low.X < item.Cols + 1 && high.Z - low.Z < item.Rows + 1, $"{item.Kind} overhangs too far");
        }
    }

    /// <summary>The extent of what stands near the ground: canopies may lean over a neighbour, feet may not.</summary>
    private static (Vector3 Min, Vector3 Max) Foot(SceneObject model)
    {
        // The bounds start inverted so that the first point sets both. A model with no point below
        // 0.4 keeps them inverted and fails the check on its reach.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is null || r.SceneObject.Name == "Shadow")
            {
                continue;
            }

            // Points are brought into world space before the height test, so a raised or turned
            // part is judged where it really stands.
            foreach (var p in r.Mesh.Positions.Select(p => Vector3.Transform(p, r.Transform.LocalToWorld)).Where(p => p.Y < 0.4f))
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return (min, max);
    }

    [Fact]
    public void Grounds_and_backgrounds_come_in_three_and_clamp_a_stored_index()
    {
        Assert.Equal(3, Grounds.GroundCount);
        Assert.Equal(3, Grounds.BackgroundCount);
        Assert.Equal(3, new[] { Grounds.Board(0), Grounds.Board(1), Grounds.Board(2) }.Distinct().Count());
        Assert.Equal(3, new[] { Grounds.Background(0), Grounds.Background(1), Grounds.Background(2) }.Distinct().Count());
        // An index past the end gives the last ground, and a negative one gives the first
        // background, so a bad stored number still yields a mesh.
        Assert.Same(Grounds.Board(2), Grounds.Board(99));
        Assert.Same(Grounds.Background(0), Grounds.Background(-4));
    }
}
