/*
 * Checks the meshes MeshBuilder produces, at full detail and in its coarse mode. Shapes are given
 * as functions from builder to builder, so one recipe can run on fresh builders with different
 * Coarse and Facet settings. AssertClosedAndOutward is the common test of geometry: it compares
 * normals with winding and sums a signed volume. The remaining tests cover triangle counts,
 * merging, the shadow blob and colour parsing.
 */
using System.Numerics;
using Orvane.Engine.Drawing;

namespace Orvane.Tests.Engine.Drawing;

public class MeshBuilderTests
{
    private static readonly Colour Red = Colour.FromHex("#E5533D");

    /// <summary>
    /// The last two rows matter for the transform: uneven scaling must still leave unit normals
    /// that match the faces, and a negative scale mirrors the shape, which turns the winding inside
    /// out unless the builder reverses it.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>> Solids => new()
    {
        { "box", b => b.Box(new Vector3(1, 2, 3), Red) },
        { "bevel box", b => b.BevelBox(new Vector3(1, 0.5f, 1), 0.1f, Red) },
        { "wedge", b => b.Wedge(new Vector3(1, 1, 2), Red) },
        { "cylinder", b => b.Cylinder(0.5f, 1, Red, sides: 7, topRadius: 0.3f) },
        { "cone", b => b.Cone(0.5f, 1, Red, sides: 5) },
        { "sphere", b => b.Sphere(0.7f, Red, detail: 1) },
        { "capsule", b => b.Capsule(0.3f, 0.8f, Red, sides: 6, rings: 4) },
        { "turned and stretched", b => b.BevelBox(Vector3.One, 0.1f, Red, at: new(3, 1, -2), rotation: new(30, 45, 10), scale: new(2, 0.5f, 1)) },
        { "mirrored", b => b.Cylinder(0.5f, 1, Red, scale: new(-1, 1, 1)) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Closed_solids_face_outward_with_unit_normals(string name, Func<MeshBuilder, MeshBuilder> make)
    {
        var mesh = make(new MeshBuilder()).Build(name);
        // Four is the fewest triangles that can close a solid, as in a tetrahedron.
        Assert.True(mesh.TriangleCount >= 4);
        AssertClosedAndOutward(mesh, name);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Coarse_solids_stay_closed_in_the_same_bounds_with_no_more_triangles(string name, Func<MeshBuilder, MeshBuilder> make)
    {
        var full = make(new MeshBuilder()).Build(name);
        // Carries the limit from one round to the next: facet 0 may not exceed the full mesh, and
        // facet 0.45 may not exceed facet 0. Equal counts pass, since a plain box has nothing to
        // give up.
        var fewer = full.TriangleCount;
        foreach (var facet in (float[])[0f, 0.45f])
        {
            var coarse = make(new MeshBuilder { Coarse = true, Facet = facet }).Build(name);
            AssertClosedAndOutward(coarse, name);
            Assert.InRange(coarse.TriangleCount, 4, fewer);
            // Allows each corner of the bounds to shift by 15% of the full diagonal. For the 1 by
            // 2 by 3 box that is 3.742 * 0.15, about 0.56.
            var tolerance = full.Bounds.Size.Length() * 0.15f;
            Assert.True(Vector3.Distance(full.Bounds.Min, coarse.Bounds.Min) < tolerance && Vector3.Distance(full.Bounds.Max, coarse.Bounds.Max) < tolerance, $"{name} at facet {facet}: {full.Bounds} became {coarse.Bounds}");
            fewer = coarse.TriangleCount;
        }
    }

    // At facets of 0.2: a capsule of radius 0.1 gets four sides and one step up each end (4 + 8 + 4), a
    // small ball an octahedron, a big one an icosahedron, a thin rod three sides (6 + 2 ends), a speck nothing unless it is kept.
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>, int> Coarsest => new()
    {
        { "small capsule", b => b.Capsule(0.1f, 0.1f, Red, sides: 10, rings: 6), 16 },
        { "small ball", b => b.Sphere(0.1f, Red, detail: 2), 8 },
        { "ball big for its facets", b => b.Sphere(1f, Red, detail: 2), 20 },
        { "thin but long", b => b.Cylinder(0.01f, 0.5f, Red, sides: 6), 8 },
        { "specks", b => b.Box(new Vector3(0.08f), Red).Disc(0.04f, Red), 0 },
        { "a speck kept, as the dark of an eye is", b => b.Keeping(k => k.Box(new Vector3(0.08f), Red)).Disc(0.04f, Red), 12 },
    };

    [Theory]
    [MemberData(nameof(Coarsest))]
    public void The_coarsest_keeps_the_facets_its_size_holds_and_drops_specks(string name, Func<MeshBuilder, MeshBuilder> make, int triangles)
    {
        // An expected count of 0 means an empty mesh still builds. In the kept row the 12
        // triangles are the box alone: Keeping protects only what its callback adds, so the disc
        // after it is still dropped.
        Assert.Equal(triangles, make(new MeshBuilder { Coarse = true, Facet = 0.2f }).Build(name).TriangleCount);
    }

    /// <summary>
    /// Sides are halved but not below six: 16 gives 8, and 8 gives 6 rather than 4. Counts of six
    /// or fewer stay as they are, so a four-sided prism does not lose its shape.
    /// </summary>
    [Theory]
    [InlineData(16, 8)]
    [InlineData(8, 6)]
    [InlineData(6, 6)]
    [InlineData(4, 4)]
    public void Coarse_rounds_halve_their_facets_but_prisms_keep_theirs(int sides, int coarseSides)
    {
        var coarse = new MeshBuilder { Coarse = true }.Cylinder(0.5f, 1f, Red, sides).Build();
        // A full-detail cylinder with the reduced side count supplies the expected number, so the
        // test does not depend on how the caps are divided.
        var expected = new MeshBuilder().Cylinder(0.5f, 1f, Red, coarseSides).Build();
        Assert.Equal(expected.TriangleCount, coarse.TriangleCount);
    }

    /// <summary>
    /// Walks the triangles three indices at a time. Each must have a unit normal that agrees with
    /// its winding, and together they must enclose a positive volume, which fails if the whole
    /// solid is wound inside out.
    /// </summary>
    private static void AssertClosedAndOutward(Mesh mesh, string name)
    {
        var centre = mesh.Bounds.Center;
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            // Reads the normal of the first corner only, because shading is flat and that normal
            // must be the face's own.
            var n = mesh.Normals[mesh.Indices[i]];
            Assert.Equal(1f, n.Length(), 3);

            // The stored normal is the face's own: clockwise winding seen from outside.
            Assert.True(Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), n) > 0.999f, $"{name}: triangle {i / 3}");
            // Signed volume of the tetrahedron between the centre and this triangle, positive when
            // the face looks away from the centre. For a unit cube each of the 12 triangles gives
            // 0.5 * 1 / 6 = 1/12, which adds up to 1.
            volume += Vector3.Dot(a - centre, Vector3.Cross(b - a, c - a)) / 6f;
        }

        // Outward faces of a closed solid enclose a positive volume.
        Assert.True(volume > 0, $"{name}: volume {volume}");
    }

    [Fact]
    public void Merge_places_and_keeps_colours_and_flat_quads_lie_on_the_ground_at_pitch_90()
    {
        var tile = new MeshBuilder().Quad(Vector2.One, Red, rotation: new(90, 0, 0));
        var merged = new MeshBuilder().Box(Vector3.One, Colour.White).Merge(tile, at: new(0, 2, 0)).Build();
        // Built after the merge, so Merge has to leave its source builder usable.
        var quad = tile.Build();
        Assert.All(quad.Normals, n => Assert.True(Vector3.Distance(n, Vector3.UnitY) < 1e-5f));
        Assert.Equal(12 + 2, merged.TriangleCount);
        // The box reaches only to 0.5, so a top of 2 shows that the offset was applied to the
        // quad.
        Assert.Equal(2f, merged.Bounds.Max.Y, 4);
        // The merged vertices come after the box's own, so the last colour is the quad's red and
        // not the white of the box.
        Assert.Equal(Red, merged.Colours[^1]);
        // The quad's indices have to be shifted past the box's vertices, and this keeps them
        // within the combined vertex range.
        Assert.All(merged.Indices, i => Assert.InRange(i, 0, merged.VertexCount - 1));
    }

    [Fact]
    public void A_shadow_blob_is_dark_in_the_middle_and_clear_at_the_rim()
    {
        var mesh = new MeshBuilder().ShadowBlob(0.5f, opacity: 0.4f).Build();
        Assert.True(mesh.HasTransparency);
        Assert.Equal(0.4f, mesh.Colours.Max(c => c.A), 4);
        // Picks the vertices more than 0.49 from the middle on the ground plane, which is the rim
        // of a blob of radius 0.5. Max throws on an empty selection, so the test also fails if no
        // vertex reaches the rim.
        Assert.Equal(0f, mesh.Colours.Where((_, i) => new Vector2(mesh.Positions[i].X, mesh.Positions[i].Z).Length() > 0.49f).Max(c => c.A), 4);
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.999f));
    }

    /// <summary>
    /// The hash is optional, two more digits at the end give alpha, alpha is 0xFF when left out,
    /// and in the short form each digit is doubled, so f becomes 0xFF.
    /// </summary>
    [Theory]
    [InlineData("#7CC04B", 0x7C, 0xC0, 0x4B, 0xFF)]
    [InlineData("35b6d180", 0x35, 0xB6, 0xD1, 0x80)]
    [InlineData("#fff", 0xFF, 0xFF, 0xFF, 0xFF)]
    public void Colours_read_hex(string hex, int r, int g, int b, int a)
    {
        Assert.Equal(Colour.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), Colour.FromHex(hex));
    }
}
