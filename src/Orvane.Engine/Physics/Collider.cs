/*
 * Each shape answers ray, point and overlap questions in world space, reading its transform on
 * every call and storing no result. The box maps points and rays into its object's local space,
 * where its faces lie square to the axes; the sphere works from a world centre and radius. Sphere
 * tests go through the other shape's ClosestPoint, while two boxes have a test of their own.
 * Bounds is the sieve before Overlaps, so a change to one must be checked against the other.
 */
using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Physics;

/// <summary>A shape that physics queries and trigger contacts see, on its object's layer.</summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts; every collider answers queries.</summary>
    public bool IsTrigger;

    /// <summary>
    /// In the object's local space, so the offset turns and scales with the object.
    /// </summary>
    public Vector3 Center;

    public int Layer => SceneObject.Layer;

    /// <summary>Distance along the ray to where it enters the shape, if it does within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out float distance);

    public abstract bool Contains(Vector3 point);

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>
    /// A centre inside the shape is its own closest point, so the distance is then about zero;
    /// exact touch counts as overlap.
    /// </summary>
    public bool OverlapsSphere(Vector3 center, float radius) => Vector3.DistanceSquared(ClosestPoint(center), center) <= radius * radius;

    public abstract bool Overlaps(Collider other);

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>A world sphere that holds the shape as every overlap test sees it: contacts test exactly only within it.</summary>
    internal abstract (Vector3 Center, float Radius) Bounds();
}

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    private Vector3 HalfScaled => Size * 0.5f;

    internal override (Vector3 Center, float Radius) Bounds()
    {
        var m = Transform.LocalToWorld;
        var h = Vector3.Abs(HalfScaled);
        // The matrix rows are the images of the local axes, so by the triangle inequality this sum
        // can't fall short of the farthest corner. A unit box scaled (2, 1, 1) gives 1 + 0.5 + 0.5
        // = 2, against a true corner distance of about 1.22.
        var byMatrix = h.X * new Vector3(m.M11, m.M12, m.M13).Length() + h.Y * new Vector3(m.M21, m.M22, m.M23).Length() + h.Z * new Vector3(m.M31, m.M32, m.M33).Length();

        // The box test between two boxes takes its extents from the lossy scale; the sphere must hold that box too.
        var byScale = (Transform.LossyScale * h).Length();
        return (Vector3.Transform(Center, m), MathF.Max(byMatrix, byScale));
    }

    public override bool Contains(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point) - Center;
        var h = HalfScaled;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point) - Center;
        var h = HalfScaled;
        var clamped = Vector3.Clamp(local, -h, h);
        return Transform.TransformPoint(clamped + Center);
    }

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(ray.Origin, toLocal) - Center;
        var end = Vector3.Transform(ray.Origin + ray.Direction, toLocal) - Center;
        var d = end - o;
        var h = HalfScaled;
        // Starting at zero drops what lies behind the origin and gives distance 0 from inside. On
        // one axis, an origin at -3 with direction 1 and half size 0.5 gives t1 = 2.5 and t2 =
        // 3.5, so the ray enters at 2.5.
        float tMin = 0f, tMax = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ha = axis == 0 ? h.X : axis == 1 ? h.Y : h.Z;
            // Nearly parallel to this pair of faces, where dividing would blow up: the ray misses
            // if its origin lies outside them, and otherwise this axis sets no limit.
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -ha || oa > ha)
                {
                    distance = 0;
                    return false;
                }

                continue;
            }

            var t1 = (-ha - oa) / da;
            var t2 = (ha - oa) / da;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                distance = 0;
                return false;
            }
        }

        // The ray's end one world unit along is mapped too, so t stays a distance in world units.
        distance = tMin;
        return tMin <= maxDistance;
    }

    /// <summary>
    /// The sphere case ends in this box's own OverlapsSphere, so the two classes don't call each
    /// other in circles. A new shape needs a case here, since unknown ones count as apart.
    /// </summary>
    public override bool Overlaps(Collider other) => other switch
    {
        SphereCollider s => s.Overlaps(this),
        BoxCollider b => BoxesOverlap(this, b),
        _ => false,
    };

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    private static bool BoxesOverlap(BoxCollider a, BoxCollider b)
    {
        // Three face normals from each box and nine cross products of their edges: 3 + 3 + 9 = 15.
        Span<Vector3> axes = stackalloc Vector3[15];
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        Span<float> ea = stackalloc float[3];
        Span<float> eb = stackalloc float[3];
        var ma = a.Transform.LocalToWorld;
        var mb = b.Transform.LocalToWorld;
        ax[0] = Vector3.Normalize(new Vector3(ma.M11, ma.M12, ma.M13));
        ax[1] = Vector3.Normalize(new Vector3(ma.M21, ma.M22, ma.M23));
        ax[2] = Vector3.Normalize(new Vector3(ma.M31, ma.M32, ma.M33));
        bx[0] = Vector3.Normalize(new Vector3(mb.M11, mb.M12, mb.M13));
        bx[1] = Vector3.Normalize(new Vector3(mb.M21, mb.M22, mb.M23));
        bx[2] = Vector3.Normalize(new Vector3(mb.M31, mb.M32, mb.M33));
        var sa = Vector3.Abs(a.Transform.LossyScale * a.Size * 0.5f);
        var sb = Vector3.Abs(b.Transform.LossyScale * b.Size * 0.5f);
        (ea[0], ea[1], ea[2]) = (sa.X, sa.Y, sa.Z);
        (eb[0], eb[1], eb[2]) = (sb.X, sb.Y, sb.Z);
        var n = 0;
        for (var i = 0; i < 3; i++)
        {
            axes[n++] = ax[i];
            axes[n++] = bx[i];
            for (var j = 0; j < 3; j++)
            {
                axes[n++] = Vector3.Cross(ax[i], bx[j]);
            }
        }

        var delta = b.WorldCenter - a.WorldCenter;
        foreach (var axis in axes)
        {
            // Parallel edges give a cross product near zero, whose direction is only rounding
            // noise; the face normals cover that case.
            if (axis.LengthSquared() < 1e-8f)
            {
                continue;
            }

            var ra = 0f;
            var rb = 0f;
            for (var i = 0; i < 3; i++)
            {
                ra += ea[i] * MathF.Abs(Vector3.Dot(ax[i], axis));
                rb += eb[i] * MathF.Abs(Vector3.Dot(bx[i], axis));
            }

            // Axes need not have unit length, since both sides grow alike. Aligned unit boxes 1.2
            // apart on x give 1.2 > 0.5 + 0.5 and are separate; at 1.0 they touch and count as
            // overlapping.
            if (MathF.Abs(Vector3.Dot(delta, axis)) > ra + rb)
            {
                return false;
            }
        }

        return true;
    }
}

/// <summary>A sphere whose radius grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // Scale (1, -3, 2) turns radius 0.5 into 1.5: the shape stays round under uneven
            // scale, and mirroring makes no difference.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override bool Contains(Vector3 point) => Vector3.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    internal override (Vector3 Center, float Radius) Bounds() => (WorldCenter, WorldRadius);

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var c = WorldCenter;
        var d = point - c;
        var r = WorldRadius;
        // Normalize is reached only when d is longer than r, so d isn't zero there.
        return d.LengthSquared() <= r * r ? point : c + Vector3.Normalize(d) * r;
    }

    public override bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        var m = ray.Origin - c;
        var b = Vector3.Dot(m, ray.Direction);
        var cc = Vector3.Dot(m, m) - r * r;
        distance = 0;
        if (cc > 0 && b > 0)
        {
            return false;
        }

        var disc = b * b - cc;
        if (disc < 0)
        {
            return false;
        }

        // The nearer root of t² + 2bt + cc = 0, a form that holds for a direction of length one.
        // From 3 units before the centre of a sphere of radius 0.5, b = -3, cc = 8.75 and disc =
        // 0.25, giving 2.5. From inside, this root is negative and is raised to 0.
        distance = MathF.Max(0, -b - MathF.Sqrt(disc));
        return distance <= maxDistance;
    }

    public override bool Overlaps(Collider other) => other.OverlapsSphere(WorldCenter, WorldRadius);
}
