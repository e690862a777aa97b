using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

/// <summary>
/// Triangles with a normal and a colour per vertex. Shared by every renderer that shows it; the
/// renderer uploads it again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh : IShared
{
    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Colour[] Colours { get; private set; } = [];
    public int[] Indices { get; private set; } = [];
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// The same model with fewer facets, drawn instead when the mesh covers few pixels; none for meshes
    /// that have no cheaper form. Its own stand-in, where it has one, is cheaper still, for fewer pixels.
    /// </summary>
    public Mesh? Coarse { get; set; }

    /// <summary>Counts every change of the data.</summary>
    public int Version { get; private set; }

    /// <summary>Whether any vertex is see-through: such meshes are blended and cast no shadow.</summary>
    public bool HasTransparency { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public void SetData(Vector3[] positions, Vector3[] normals, Colour[] colours, int[] indices)
    {
        if (normals.Length != positions.Length || colours.Length != positions.Length)
        {
            throw new ArgumentException("Every vertex needs a position, a normal and a colour.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices come in threes.", nameof(indices));
        }

        foreach (var i in indices)
        {
            if ((uint)i >= (uint)positions.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {i} is past the {positions.Length} vertices.");
            }
        }

        Positions = positions;
        Normals = normals;
        Colours = colours;
        Indices = indices;
        Bounds = Measure(positions);
        HasTransparency = colours.Any(c => c.A < 0.999f);
        Version++;
    }

    /// <summary>Raises the version after the arrays were changed in place.</summary>
    public void MarkChanged()
    {
        Bounds = Measure(Positions);
        HasTransparency = Colours.Any(c => c.A < 0.999f);
        Version++;
    }

    private static Bounds Measure(Vector3[] positions)
    {
        if (positions.Length == 0)
        {
            return default;
        }

        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds((min + max) / 2, (max - min) / 2);
    }

    public override string ToString() => $"Mesh({Name}, {TriangleCount} triangles)";
}
