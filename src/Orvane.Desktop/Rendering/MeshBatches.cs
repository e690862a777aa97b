using System.Numerics;
using Orvane.Desktop.Rendering.Gl;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Desktop.Rendering;

/// <summary>
/// The frame's mesh renderers grouped by mesh, with their instance data packed for one draw per mesh.
/// Opaque renderers that have stood unchanged for a while are kept apart as still: their picture can be
/// kept from one frame to the next, and redrawn only when one of them changes, goes or another joins.
/// </summary>
internal sealed class MeshBatches
{
    /// <summary>Frames a renderer must stand unchanged before it counts as still.</summary>
    internal const int StillAfterFrames = 90;

    /// <summary>Frames at least between two widenings of the still set, so that newcomers join together.</summary>
    internal const int JoinEveryFrames = 30;

    private readonly Dictionary<Mesh, Group> groups = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, Group> stillGroups = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> opaque = [];
    private readonly List<Group> stillOpaque = [];
    private readonly List<Group> transparent = [];
    private readonly Dictionary<MeshRenderer, Track> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<Track> trackList = [];
    private readonly List<Track> seen = [];
    private readonly Stack<Track> spare = new();
    private int frame;
    private int lastJoin = int.MinValue / 2;

    /// <summary>The moving opaque groups: all of them when nothing is kept still.</summary>
    public IReadOnlyList<Group> Opaque => opaque;

    /// <summary>The still opaque groups, small things first.</summary>
    public IReadOnlyList<Group> StillOpaque => stillOpaque;

    public IReadOnlyList<Group> Transparent => transparent;

    /// <summary>Whether the still set or anything in it changed in the last gathering.</summary>
    public bool StillChanged { get; private set; }

    /// <summary>Renderers in the still set.</summary>
    public int StillCount { get; private set; }

    /// <summary>Where the visible things are, for fitting the shadow map.</summary>
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>
    /// Groups the world's renderers; a mesh that would cover fewer than <paramref name="coarseBelowPixels"/>
    /// across in <paramref name="view"/> is drawn as its coarse stand-in, where it has one, and under
    /// <paramref name="tinyBelowPixels"/> as that stand-in's own. With <paramref name="keepStill"/>, opaque
    /// renderers unchanged for <see cref="StillAfterFrames"/> join the still groups; one that changes
    /// after it has been still goes back to the moving ones, and never joins again, so a turret that turns
    /// now and then does not keep the still picture being redrawn.
    /// </summary>
    public void Gather(World world, in ViewSetup view, float coarseBelowPixels, float tinyBelowPixels, PassProfile? profile = null, bool keepStill = true)
    {
        var lod = new PixelSpan(view);
        if (keepStill)
        {
            frame++;
        }

        StillChanged = false;
        foreach (var g in groups.Values)
        {
            g.Reset();
        }

        foreach (var g in stillGroups.Values)
        {
            g.Reset();
        }

        opaque.Clear();
        stillOpaque.Clear();
        transparent.Clear();
        seen.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var joining = 0;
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
            var tint = r.Tint;
            var colour = new Vector4(tint.R, tint.G, tint.B, tint.A * Math.Clamp(r.Alpha, 0f, 1f));
            min = Vector3.Min(min, centre);
            max = Vector3.Max(max, centre);
            if (!keepStill)
            {
                // Another view, a picture or a second camera: the renderers' record is left as it stood.
                GroupOf(groups, mesh).Add(m, colour, see, r.CastShadows && !see);
                continue;
            }

            var track = TrackOf(r);
            if (track.Update(mesh, m, colour, see, r.CastShadows && !see))
            {
                StillChanged = true;
            }

            if (track.MayJoin)
            {
                joining++;
            }

            seen.Add(track);
        }

        if (keepStill)
        {
            Forget();
        }

        if (joining > 0 && (StillChanged || frame - lastJoin >= JoinEveryFrames))
        {
            foreach (var track in seen)
            {
                if (track.MayJoin)
                {
                    track.Still = true;
                }
            }

            StillChanged = true;
            lastJoin = frame;
        }

        var still = 0;
        foreach (var track in seen)
        {
            GroupOf(track.Still ? stillGroups : groups, track.Mesh!).Add(track.Matrix, track.Colour, track.Transparent, track.Casts);
            still += track.Still ? 1 : 0;
        }

        StillCount = still;
        Collect(groups, opaque, transparent);
        Collect(stillGroups, stillOpaque, null);
        Min = min;
        Max = max;
    }

    private static void Collect(Dictionary<Mesh, Group> from, List<Group> opaqueInto, List<Group>? transparentInto)
    {
        foreach (var g in from.Values)
        {
            if (g.OpaqueCount > 0)
            {
                opaqueInto.Add(g);
            }

            if (g.TransparentCount > 0)
            {
                transparentInto!.Add(g);
            }
        }

        // Small things first and the wide ground last: the ground's pixels hidden under them are then
        // turned away by the depth test before they are lit.
        opaqueInto.Sort(static (a, b) => a.Reach.CompareTo(b.Reach));
    }

    private static Group GroupOf(Dictionary<Mesh, Group> from, Mesh mesh)
    {
        if (!from.TryGetValue(mesh, out var g))
        {
            g = new Group(mesh);
            from[mesh] = g;
        }

        return g;
    }

    private Track TrackOf(MeshRenderer r)
    {
        if (!tracks.TryGetValue(r, out var track))
        {
            track = spare.Count > 0 ? spare.Pop() : new Track();
            track.Renderer = r;
            tracks[r] = track;
            trackList.Add(track);
        }

        track.SeenFrame = frame;
        return track;
    }

    /// <summary>Lets go of the renderers not drawn this frame; a still one going changes the still set.</summary>
    private void Forget()
    {
        var kept = 0;
        for (var i = 0; i < trackList.Count; i++)
        {
            var track = trackList[i];
            if (track.SeenFrame == frame)
            {
                trackList[kept++] = track;
                continue;
            }

            StillChanged |= track.Still;
            tracks.Remove(track.Renderer!);
            track.Clear();
            spare.Push(track);
        }

        trackList.RemoveRange(kept, trackList.Count - kept);
    }

    /// <summary>
    /// Lets go of every renderer's record and empties the still set, for views whose still picture is not
    /// kept: everything is drawn with the moving things, and the records hold no renderer alive.
    /// </summary>
    public void ForgetStill()
    {
        if (trackList.Count == 0)
        {
            return;
        }

        foreach (var track in trackList)
        {
            track.Clear();
            spare.Push(track);
        }

        tracks.Clear();
        trackList.Clear();
    }

    /// <summary>Whether the mesh has a group of its own, drawn lately.</summary>
    public bool Holds(Mesh mesh) => groups.ContainsKey(mesh) || stillGroups.ContainsKey(mesh);

    /// <summary>Drops the groups of meshes no longer drawn, and their GPU copies once neither kind holds them.</summary>
    public void Prune(Action<Mesh> release)
    {
        List<Mesh>? gone = null;
        Idle(groups, ref gone);
        Idle(stillGroups, ref gone);
        if (gone is null)
        {
            return;
        }

        foreach (var mesh in gone)
        {
            if (!Holds(mesh))
            {
                release(mesh);
            }
        }
    }

    private static void Idle(Dictionary<Mesh, Group> from, ref List<Mesh>? gone)
    {
        List<Mesh>? idle = null;
        foreach (var (mesh, g) in from)
        {
            if (g.OpaqueCount == 0 && g.TransparentCount == 0 && ++g.IdleFrames > 120)
            {
                (idle ??= []).Add(mesh);
            }
        }

        if (idle is null)
        {
            return;
        }

        foreach (var mesh in idle)
        {
            from.Remove(mesh);
            (gone ??= []).Add(mesh);
        }
    }

    /// <summary>What one renderer drew last, and how long it has stood so.</summary>
    private sealed class Track
    {
        public MeshRenderer? Renderer;
        public Mesh? Mesh;
        public int MeshVersion;
        public Matrix4x4 Matrix;
        public Vector4 Colour;
        public bool Transparent, Casts;
        public int Steady;
        public int SeenFrame;

        /// <summary>In the still set.</summary>
        public bool Still;

        /// <summary>Changed once while still: it moves now and then, and stays with the moving things.</summary>
        public bool Restless;

        public bool MayJoin => !Still && !Restless && !Transparent && Steady >= StillAfterFrames;

        /// <summary>Takes this frame's drawing; true when a still renderer changed and left the still set.</summary>
        public bool Update(Mesh mesh, in Matrix4x4 m, Vector4 colour, bool transparent, bool casts)
        {
            if (ReferenceEquals(mesh, Mesh) && mesh.Version == MeshVersion && m == Matrix && colour == Colour && transparent == Transparent && casts == Casts)
            {
                Steady++;
                return false;
            }

            Mesh = mesh;
            MeshVersion = mesh.Version;
            Matrix = m;
            Colour = colour;
            Transparent = transparent;
            Casts = casts;
            Steady = 0;
            if (!Still)
            {
                return false;
            }

            Still = false;
            Restless = true;
            return true;
        }

        public void Clear()
        {
            Renderer = null;
            Mesh = null;
            Steady = 0;
            Still = false;
            Restless = false;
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
