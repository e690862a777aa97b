using System.Collections.Concurrent;
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Models.Kit;

/// <summary>
/// Puts model trees together: named nodes, parts that draw a mesh, and a soft shadow. Meshes are made
/// once per key and shared by every template and copy, so the renderer draws each in one batch.
/// </summary>
internal static class Rig
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Meshes = new();

    /// <summary>
    /// The shortest facet of the coarsest stand-in, as a share of the model's size across. The lowest
    /// quality shows it most, at a few dozen pixels drawn at half the window's resolution, where an edge
    /// of this share is still a handful of pixels long and every triangle more costs the frame.
    /// </summary>
    private const float TinyFacet = 1f / 4f;

    /// <summary>
    /// A part is seen beside the rest of its toy, feet beside a body: its coarsest facets are sized as for
    /// a toy at least this wide.
    /// </summary>
    private const float TinyAtLeast = 0.7f;

    /// <summary>
    /// The shared mesh of <paramref name="key"/>, with its coarse stand-ins built by the same steps when
    /// they save enough triangles to be worth a batch of their own: one with about half the round facets,
    /// and below it one with only the facets its size holds when seen a few dozen pixels across.
    /// </summary>
    public static Mesh Mesh(string key, Action<MeshBuilder> build) =>
        Meshes.GetOrAdd(key, k => new Lazy<Mesh>(() =>
        {
            var b = new MeshBuilder();
            build(b);
            var mesh = b.Build(k);
            var coarse = new MeshBuilder { Coarse = true };
            build(coarse);
            var tiny = new MeshBuilder { Coarse = true, Facet = TinyFacet * MathF.Max(TinyAtLeast, 2f * mesh.Bounds.Extents.Length()) };
            build(tiny);
            var coarseWorth = coarse.TriangleCount <= mesh.TriangleCount * 0.9f;
            var tinyWorth = tiny.TriangleCount > 0 && tiny.TriangleCount <= Math.Min(coarse.TriangleCount, mesh.TriangleCount) * 0.8f;
            if (coarseWorth || tinyWorth)
            {
                mesh.Coarse = coarse.Build(k + ".coarse");
            }

            if (tinyWorth)
            {
                mesh.Coarse!.Coarse = tiny.Build(k + ".tiny");
            }

            return mesh;
        })).Value;

    /// <summary>
    /// A mesh made once under <paramref name="key"/> and shared from then on, as it is, without stand-ins:
    /// scenery that every visit to a scene would build alike, and the renderer would take in afresh.
    /// </summary>
    public static Mesh Once(string key, Func<Mesh> make) => Meshes.GetOrAdd("once " + key, _ => new Lazy<Mesh>(make)).Value;

    public static SceneObject Node(string name, SceneObject? parent = null, Vector3 at = default, Vector3 rotation = default, Vector3? scale = null)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        }

        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Euler.ToRotation(rotation);
        o.Transform.LocalScale = scale ?? Vector3.One;
        return o;
    }

    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 at = default, Vector3 rotation = default, bool shadows = true)
    {
        var o = Node(name, parent, at, rotation);
        o.AddComponent(new MeshRenderer { Mesh = mesh, CastShadows = shadows });
        return o;
    }

    /// <summary>Draws <paramref name="mesh"/> on <paramref name="node"/> itself.</summary>
    public static SceneObject Draw(this SceneObject node, Mesh mesh, bool shadows = true)
    {
        node.AddComponent(new MeshRenderer { Mesh = mesh, CastShadows = shadows });
        return node;
    }

    /// <summary>The soft contact shadow under a toy, as a child that never casts one itself.</summary>
    public static SceneObject Shadow(SceneObject parent, float radius, float opacity = 0.32f) =>
        Part(parent, "Shadow", Mesh($"shadow.{radius:0.###}.{opacity:0.###}", b => b.ShadowBlob(radius, opacity, sides: 14)), shadows: false);

    /// <summary>A child that starts switched off: damage marks, extra pieces the rules reveal.</summary>
    public static SceneObject Hidden(SceneObject parent, string name, Mesh mesh, Vector3 at = default)
    {
        var o = Part(parent, name, mesh, at);
        o.SetActive(false);
        return o;
    }

    /// <summary>The path of child names from <paramref name="root"/> down to <paramref name="target"/>, as animation tracks name it.</summary>
    public static string PathTo(SceneObject root, SceneObject target)
    {
        var names = new List<string>();
        for (var t = target.Transform; t is not null && t != root.Transform; t = t.Parent)
        {
            names.Add(t.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
