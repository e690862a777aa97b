/*
 * Marks one box as a shadow caster and compares the tiles from ShadowTiles with points followed
 * along the sun's direction. Begin, Mark and End run in that order before Covered turns the quads
 * into a map of pixels. Pixel projects world points into the same map, so the two must agree on
 * size and on which way rows run.
 */
using System.Numerics;
using Orvane.Desktop.Rendering;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Desktop;

/// <summary>
/// The tiles over which moving casters' shadows are laid on the kept picture: a pixel where a shadow
/// falls but that no tile covers keeps the light it should have lost.
/// </summary>
public class ShadowTilesTests
{
    private const int Width = 320, Height = 200;

    [Theory]
    [InlineData(55f, -35f, 0f)]
    [InlineData(30f, 120f, 0f)]
    [InlineData(70f, 10f, -0.85f)]
    public void Every_ground_point_in_a_casters_shadow_is_covered_and_far_tiles_are_not(float pitch, float yaw, float floor)
    {
        var world = new World(seed: 1) { Strict = true };
        var cam = world.Create("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 9, -9);
        cam.Transform.EulerAngles = new Vector3(45, 0, 0);
        var view = ViewSetup.For(cam, Width, Height);
        // The direction the light travels, which must point down: the walk below divides by
        // -sun.Y.
        var sun = Vector3.Transform(Vector3.UnitZ, Orvane.Engine.Geometry.Euler.ToRotation(pitch, yaw, 0));

        var mesh = new MeshBuilder().Box(new Vector3(0.6f, 2f, 0.6f), Colour.White, at: new Vector3(0, 1f, 0)).Build();
        var group = new MeshBatches.Group(mesh);
        var at = Matrix4x4.CreateTranslation(1f, 0f, 0.5f);
        group.Add(at, Vector4.One, transparent: false, castsShadow: true);

        var tiles = new ShadowTiles();
        tiles.Begin(Width, Height);
        Assert.True(tiles.Mark([group], view.ViewProjection, sun, floor, Width, Height));
        tiles.End(Width, Height);
        var covered = Covered(tiles);

        // Points of the caster, each followed along the sun down to the floor.
        var (min, max) = ShadowTiles.WorldBox(mesh.Bounds, at);
        for (var i = 0; i <= 4; i++)
        {
            for (var j = 0; j <= 8; j++)
            {
                for (var k = 0; k <= 4; k++)
                {
                    var p = new Vector3(float.Lerp(min.X, max.X, i / 4f), float.Lerp(min.Y, max.Y, j / 8f), float.Lerp(min.Z, max.Z, k / 4f));
                    for (var t = 0f; t <= 1f; t += 0.1f)
                    {
                        // Scaled so that t = 1 lands on the floor: at a pitch of 30 degrees, a
                        // point 2 above it travels 2 / 0.5 = 4 along the sun.
                        var q = p + sun * ((p.Y - floor) / -sun.Y * t);
                        var pixel = Pixel(q, view);
                        // Points that fall outside the picture have no pixel and need no tile.
                        if (pixel is { } px)
                        {
                            Assert.True(covered[px.Y * Width + px.X], $"{q} at pixel {px}");
                        }
                    }
                }
            }
        }

        // Far from the caster and its shadow, nothing is laid over.
        Assert.False(covered[5 * Width + 5]);
        // Covering the whole picture would satisfy the walk above, so the tiles must stay below
        // 16,000 of the 64,000 pixels.
        Assert.True(covered.Count(c => c) < Width * Height / 4, $"{covered.Count(c => c)} pixels covered");
    }

    /// <summary>
    /// Divides by W and maps -1 to 1 onto the picture, so 0 across becomes pixel 160. Rows count
    /// upwards from the bottom, as they do in Covered.
    /// </summary>
    private static (int X, int Y)? Pixel(Vector3 p, ViewSetup view)
    {
        var c = Vector4.Transform(new Vector4(p, 1f), view.ViewProjection);
        var x = (int)((c.X / c.W * 0.5f + 0.5f) * Width);
        var y = (int)((c.Y / c.W * 0.5f + 0.5f) * Height);
        return x is >= 0 and < Width && y is >= 0 and < Height ? (x, y) : null;
    }

    private static bool[] Covered(ShadowTiles tiles)
    {
        var covered = new bool[Width * Height];
        // Each tile is six vertices of two numbers. The first vertex and the third are taken as
        // its opposite corners.
        for (var v = 0; v < tiles.VertexCount; v += 6)
        {
            var q = tiles.Quads;
            // Rounded because a tile's edge should be a whole pixel and the division may leave it
            // slightly off.
            var (x0, y0) = ((int)MathF.Round((q[v * 2] + 1f) / 2f * Width), (int)MathF.Round((q[v * 2 + 1] + 1f) / 2f * Height));
            var (x1, y1) = ((int)MathF.Round((q[v * 2 + 4] + 1f) / 2f * Width), (int)MathF.Round((q[v * 2 + 5] + 1f) / 2f * Height));
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    Assert.False(covered[y * Width + x], "tiles overlap");
                    covered[y * Width + x] = true;
                }
            }
        }

        return covered;
    }
}
