/*
 * Ray tests against planes and point tests against boxes: the Ray constructor makes the direction
 * a unit vector, so the distance Plane3 reports is a true length that GetPoint turns back into the
 * hit point.
 */
using System.Numerics;

namespace Orvane.Engine.Geometry;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        // Normalizing a zero vector would give NaN, so a zero direction becomes +z.
        Direction = direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>An infinite plane: points p with dot(Normal, p) + Distance = 0.</summary>
public readonly record struct Plane3(Vector3 Normal, float Distance)
{
    public static Plane3 Through(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Plane3(n, -Vector3.Dot(n, point));
    }

    public bool Raycast(Ray ray, out float distance)
    {
        var denom = Vector3.Dot(Normal, ray.Direction);
        if (MathF.Abs(denom) < 1e-8f)
        {
            distance = 0;
            return false;
        }

        // Negative when the plane lies behind the origin: the result is then false, yet distance
        // keeps that value. Plane y = 2 has normal (0, 1, 0) and Distance -2; from y = 5 straight
        // down this gives -(5 - 2) / -1 = 3.
        distance = -(Vector3.Dot(Normal, ray.Origin) + Distance) / denom;
        return distance >= 0;
    }
}

/// <summary>An axis-aligned box by its centre and half-extents.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
    public Vector3 Size => Extents * 2;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;
}
