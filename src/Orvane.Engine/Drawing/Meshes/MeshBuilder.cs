using System.Numerics;
using Orvane.Engine.Geometry;

namespace Orvane.Engine.Drawing;

/// <summary>
/// Composes low-poly, flat-shaded, vertex-coloured meshes from primitives. Every primitive is built
/// about its own centre, then scaled, turned (Euler degrees) and moved to <c>at</c>. Triangles are
/// clockwise seen from outside, and each carries its own face normal, so facets read crisply.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Colour> colours = [];
    private readonly List<int> indices = [];
    private Matrix4x4 pose = Matrix4x4.Identity;
    private bool mirrored;
    // How much the current pose stretches its primitive at most.
    private float stretch = 1f;

    /// <summary>
    /// Builds the cheap stand-in of a model for when it covers few pixels: round things get about half
    /// their facets (never fewer than a hexagon, and prisms keep theirs), balls one detail less, bevelled
    /// boxes plain edges. The outline stays; only facets too small to see go.
    /// </summary>
    public bool Coarse { get; set; }

    /// <summary>
    /// For the coarsest stand-in, seen only a few dozen pixels across: the shortest facet edge worth
    /// keeping, in model units. Round primitives get no more facets than their size holds at this
    /// length (never fewer than three around), balls are at most an icosahedron, soft shadows a plain
    /// fan, and pieces smaller than half of it are left out. 0 keeps the usual facets.
    /// </summary>
    public float Facet { get; set; }

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>The matrix that places a primitive: scale, then rotation, then translation.</summary>
    public static Matrix4x4 Pose(Vector3 at, Vector3 rotation, Vector3? scale) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Euler.ToRotation(rotation)) * Matrix4x4.CreateTranslation(at);

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name);
        mesh.SetData([.. positions], [.. normals], [.. colours], [.. indices]);
        return mesh;
    }

    /// <summary>Adds another builder's triangles, placed like a primitive.</summary>
    public MeshBuilder Merge(MeshBuilder other, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        var m = Pose(at, rotation, scale);
        var flip = m.GetDeterminant() < 0;
        for (var i = 0; i < other.indices.Count; i += 3)
        {
            var (a, b, c) = (other.indices[i], other.indices[i + 1], other.indices[i + 2]);
            if (flip)
            {
                (b, c) = (c, b);
            }

            AddPlaced(m, other.positions[a], other.positions[b], other.positions[c], other.colours[a], other.colours[b], other.colours[c]);
        }

        return this;
    }

    /// <summary>Adds a finished mesh's triangles, placed like a primitive.</summary>
    public MeshBuilder Merge(Mesh mesh, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        var other = new MeshBuilder();
        other.positions.AddRange(mesh.Positions);
        other.normals.AddRange(mesh.Normals);
        other.colours.AddRange(mesh.Colours);
        other.indices.AddRange(mesh.Indices);
        return Merge(other, at, rotation, scale);
    }

    private void AddPlaced(Matrix4x4 m, Vector3 a, Vector3 b, Vector3 c, Colour ca, Colour cb, Colour cc)
    {
        var pa = Vector3.Transform(a, m);
        var pb = Vector3.Transform(b, m);
        var pc = Vector3.Transform(c, m);
        var n = FaceNormal(pa, pb, pc);
        if (n == Vector3.Zero)
        {
            return;
        }

        Emit(pa, pb, pc, n, n, n, ca, cb, cc);
    }

    private void Emit(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Colour ca, Colour cb, Colour cc)
    {
        var i = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
        colours.Add(ca);
        colours.Add(cb);
        colours.Add(cc);
        indices.Add(i);
        indices.Add(i + 1);
        indices.Add(i + 2);
    }

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        var len = n.Length();
        return len < 1e-12f ? Vector3.Zero : n / len;
    }

    /// <summary>
    /// Facets around a round primitive of <paramref name="radius"/>: as asked, about half as many when
    /// coarse, and no more than its size holds at <see cref="Facet"/>.
    /// </summary>
    private int Around(int sides, float radius)
    {
        var n = Coarse && sides > 6 ? Math.Max(6, (sides + 1) / 2) : Math.Max(3, sides);
        return Facet > 0f ? Math.Clamp(Steps(MathF.Tau * radius), 3, n) : n;
    }

    /// <summary>How many facets of <see cref="Facet"/> a length of the current primitive holds.</summary>
    private int Steps(float length) => (int)MathF.Ceiling(length * stretch / Facet);

    /// <summary>Whether a primitive of this largest size, as posed, is too small for the coarsest stand-in.</summary>
    private bool TooSmall(float size) => Facet > 0f && !keepSmall && size * stretch < Facet * 0.5f;

    private bool keepSmall;

    /// <summary>
    /// Builds <paramref name="piece"/> into the coarsest stand-in too however small it is, with the fewest
    /// facets: for what a toy must never lose, such as the dark of its eyes.
    /// </summary>
    public MeshBuilder Keeping(Action<MeshBuilder> piece)
    {
        var was = keepSmall;
        keepSmall = true;
        piece(this);
        keepSmall = was;
        return this;
    }

    /// <summary>Starts a primitive: the pose that its local triangles are placed by.</summary>
    private MeshBuilder Begin(Vector3 at, Vector3 rotation, Vector3? scale)
    {
        pose = Pose(at, rotation, scale);
        mirrored = pose.GetDeterminant() < 0;
        stretch = MathF.Sqrt(MathF.Max(new Vector3(pose.M11, pose.M12, pose.M13).LengthSquared(), MathF.Max(new Vector3(pose.M21, pose.M22, pose.M23).LengthSquared(), new Vector3(pose.M31, pose.M32, pose.M33).LengthSquared())));
        return this;
    }

    /// <summary>A local triangle, wound clockwise seen from its front.</summary>
    private void Tri(Vector3 a, Vector3 b, Vector3 c, Colour colour) => Tri(a, b, c, colour, colour, colour);

    private void Tri(Vector3 a, Vector3 b, Vector3 c, Colour ca, Colour cb, Colour cc)
    {
        if (mirrored)
        {
            (b, c) = (c, b);
            (cb, cc) = (cc, cb);
        }

        AddPlaced(pose, a, b, c, ca, cb, cc);
    }

    /// <summary>A flat local polygon, turned so that its front faces away from <paramref name="inside"/>.</summary>
    private void Face(Vector3 inside, Colour colour, params ReadOnlySpan<Vector3> points)
    {
        if (points.Length < 3)
        {
            return;
        }

        var centre = Vector3.Zero;
        foreach (var p in points)
        {
            centre += p;
        }

        centre /= points.Length;
        var normal = Vector3.Zero;
        for (var i = 1; i + 1 < points.Length; i++)
        {
            normal += Vector3.Cross(points[i] - points[0], points[i + 1] - points[0]);
        }

        var reverse = Vector3.Dot(normal, centre - inside) < 0;
        for (var i = 1; i + 1 < points.Length; i++)
        {
            if (reverse)
            {
                Tri(points[0], points[i + 1], points[i], colour);
            }
            else
            {
                Tri(points[0], points[i], points[i + 1], colour);
            }
        }
    }
}
