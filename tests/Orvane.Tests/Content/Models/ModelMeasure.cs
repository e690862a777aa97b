using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;

namespace Orvane.Tests.Content.Models;

/// <summary>What a model template draws, switched-off parts included: its triangles and its extent in its own space.</summary>
internal static class ModelMeasure
{
    public static int Triangles(SceneObject model, bool includeInactive = true) =>
        model.GetComponentsInChildren<MeshRenderer>(includeInactive).Sum(r => r.Mesh?.TriangleCount ?? 0);

    /// <summary>The box round every vertex drawn, in the model root's space; shadows left out.</summary>
    public static (Vector3 Min, Vector3 Max) Extent(SceneObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var toRoot = model.Transform.WorldToLocal;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is null || r.SceneObject.Name == "Shadow" || r.IsTransparent && r.Mesh.Name.StartsWith("shadow", StringComparison.Ordinal))
            {
                continue;
            }

            var m = r.Transform.LocalToWorld * toRoot;
            foreach (var p in r.Mesh.Positions)
            {
                var q = Vector3.Transform(p, m);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        }

        return (min, max);
    }

    public static Vector3 Size(SceneObject model)
    {
        var (min, max) = Extent(model);
        return max - min;
    }

    public static SceneObject? Find(SceneObject model, string name) => model.SelfAndDescendants().FirstOrDefault(o => o.Name == name);
}
