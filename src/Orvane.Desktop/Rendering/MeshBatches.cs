using System.Numerics;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Desktop.Rendering;

/// <summary>The frame's mesh renderers grouped by mesh, with their instance data packed for one draw per mesh.</summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<Mesh, Group> groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> opaque = [];
    private readonly List<Group> transparent = [];

    public IReadOnlyList<Group> Opaque => opaque;
    public IReadOnlyList<Group> Transparent => transparent;

    /// <summary>Where the visible things are, for fitting the shadow map.</summary>
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>
    /// Groups the world's renderers; a mesh that would cover fewer than <paramref name="coarseBelowPixels"/>
    /// across in <paramref name="view"/> is drawn as its coarse stand-in, where it has one, and under
    /// <paramref name="tinyBelowPixels"/> as that stand-in's own.
    /// </summary>
    public void Gather(World world, in ViewSetup view, float coarseBelowPixels, float tinyBelowPixels, PassProfile? profile = null)
    {
        var lod = new PixelSpan(view);
        foreach (var g in groups.Values)
        {
            g.Reset();
        }

        opaque.Clear();
        transparent.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in world.Live<MeshRenderer>())
        {
            var mesh = r.Mesh;
            if (mesh is null || mesh.TriangleCount == 0)
            {
                continue;
            }

            var m = r.Transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.Bounds.Center, m);
            var across = lod.Across(mesh.Bounds, m, centre);
            profile?.Sized(mesh.Name, across);
            if (mesh.Coarse is { TriangleCount: > 0 } coarse && across < coarseBelowPixels)
            {
                mesh = coarse.Coarse is { TriangleCount: > 0 } tiny && across < tinyBelowPixels ? tiny : coarse;
            }

            var see = r.IsTransparent;
            var key = mesh;
            if (!groups.TryGetValue(key, out var g))
            {
                g = new Group(mesh);
                groups[key] = g;
            }

            var tint = r.Tint;
            var alpha = tint.A * Math.Clamp(r.Alpha, 0f, 1f);
            g.Add(m, new Vector4(tint.R, tint.G, tint.B, alpha), see, r.CastShadows && !see);
            min = Vector3.Min(min, centre);
            max = Vector3.Max(max, centre);
        }

        foreach (var g in groups.Values)
        {
            if (g.OpaqueCount > 0)
            {
                opaque.Add(g);
            }

            if (g.TransparentCount > 0)
            {
                transparent.Add(g);
            }
        }

        // Small things first and the wide ground last: the ground's pixels hidden under them are then
        // turned away by the depth test before they are lit.
        opaque.Sort(static (a, b) => a.Reach.CompareTo(b.Reach));
        Min = min;
        Max = max;
    }

    /// <summary>Whether the mesh has a group of its own, drawn lately.</summary>
    public bool Holds(Mesh mesh) => groups.ContainsKey(mesh);

    /// <summary>Drops the groups of meshes no longer drawn, and their GPU copies.</summary>
    public void Prune(Action<Mesh> release)
    {
        List<Mesh>? gone = null;
        foreach (var (mesh, g) in groups)
        {
            if (g.OpaqueCount == 0 && g.TransparentCount == 0 && ++g.IdleFrames > 120)
            {
                (gone ??= []).Add(mesh);
            }
        }

        if (gone is null)
        {
            return;
        }

        foreach (var mesh in gone)
        {
            groups.Remove(mesh);
            release(mesh);
        }
    }

    /// <summary>How many pixels across a thing appears in one view.</summary>
    private readonly struct PixelSpan(in ViewSetup view)
    {
        private readonly Vector3 eye = view.Position;
        private readonly Vector3 forward = view.Forward;
        private readonly bool flat = view.Camera.Orthographic;

        // Pixels per unit at a depth of one (perspective) or anywhere (orthographic).
        private readonly float scale = view.Projection.M22 * view.Height / 2f;

        public float Across(Bounds bounds, in Matrix4x4 m, Vector3 centre)
        {
            var grow = MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
            var across = 2f * bounds.Extents.Length() * grow * scale;
            if (flat)
            {
                return across;
            }

            var depth = Vector3.Dot(centre - eye, forward);
            return depth <= 1e-3f ? float.MaxValue : across / depth;
        }
    }

    internal sealed class Group(Mesh mesh)
    {
        // Opaque instances first, shadow casters among them first of all; transparent ones after.
        private float[] casters = new float[GpuMesh.InstanceFloats * 4];
        private float[] others = new float[GpuMesh.InstanceFloats * 4];
        private float[] blended = new float[GpuMesh.InstanceFloats * 4];
        private int casterCount, otherCount;
        private float[] packed = new float[GpuMesh.InstanceFloats * 4];

        public Mesh Mesh { get; } = mesh;

        /// <summary>How far the mesh spreads: the largest side of its bounds.</summary>
        public float Reach { get; private set; }

        /// <summary>
        /// Whether laying its depth down first pays: only for upright things of few, large triangles, that
        /// may stand in front of others. Small detailed things cost a software rasteriser more in a second
        /// pass than they save, and flat ground lies behind everything, which is drawn before it.
        /// </summary>
        public bool WorthPrepass { get; private set; }

        /// <summary>
        /// Whether it lies flat on the ground, as the soft shadows under things do: blended over the ground,
        /// such a patch takes its light without looking up the sun's shadow, whose darkening it would barely show.
        /// </summary>
        public bool Decal { get; private set; }

        private int measuredVersion = -1;

        public int IdleFrames { get; set; }
        public int CasterCount => casterCount;
        public int OpaqueCount => casterCount + otherCount;
        public int TransparentCount { get; private set; }

        /// <summary>Opaque instances, casters first.</summary>
        public float[] OpaqueData
        {
            get
            {
                var need = OpaqueCount * GpuMesh.InstanceFloats;
                if (packed.Length < need)
                {
                    packed = new float[need];
                }

                Array.Copy(casters, packed, casterCount * GpuMesh.InstanceFloats);
                Array.Copy(others, 0, packed, casterCount * GpuMesh.InstanceFloats, otherCount * GpuMesh.InstanceFloats);
                return packed;
            }
        }

        public float[] TransparentData => blended;

        public void Reset()
        {
            casterCount = 0;
            otherCount = 0;
            TransparentCount = 0;
        }

        public void Add(Matrix4x4 m, Vector4 tint, bool transparent, bool castsShadow)
        {
            IdleFrames = 0;
            if (measuredVersion != Mesh.Version)
            {
                var size = Mesh.Bounds.Size;
                Reach = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
                Decal = size.Y <= 0.05f * MathF.Max(size.X, size.Z);
                WorthPrepass = Mesh.TriangleCount > 0 && Footprint(size) / Mesh.TriangleCount >= 0.02f && size.Y >= 0.25f * MathF.Max(size.X, size.Z);
                measuredVersion = Mesh.Version;
            }

            if (transparent)
            {
                Write(ref blended, TransparentCount++, m, tint);
            }
            else if (castsShadow)
            {
                Write(ref casters, casterCount++, m, tint);
            }
            else
            {
                Write(ref others, otherCount++, m, tint);
            }
        }

        private static float Footprint(Vector3 size) => MathF.Max(size.X * size.Z, MathF.Max(size.X * size.Y, size.Y * size.Z));

        private static void Write(ref float[] into, int index, Matrix4x4 m, Vector4 tint)
        {
            var o = index * GpuMesh.InstanceFloats;
            if (into.Length < o + GpuMesh.InstanceFloats)
            {
                Array.Resize(ref into, into.Length * 2);
            }

            into[o] = m.M11; into[o + 1] = m.M12; into[o + 2] = m.M13; into[o + 3] = m.M14;
            into[o + 4] = m.M21; into[o + 5] = m.M22; into[o + 6] = m.M23; into[o + 7] = m.M24;
            into[o + 8] = m.M31; into[o + 9] = m.M32; into[o + 10] = m.M33; into[o + 11] = m.M34;
            into[o + 12] = m.M41; into[o + 13] = m.M42; into[o + 14] = m.M43; into[o + 15] = m.M44;
            into[o + 16] = tint.X; into[o + 17] = tint.Y; into[o + 18] = tint.Z; into[o + 19] = tint.W;
        }
    }
}
