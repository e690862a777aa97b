using System.Numerics;

namespace Orvane.Engine.Geometry;

/// <summary>
/// Euler angles in degrees, applied about z, then x, then y. In this left-handed space (x right, y up,
/// z forward) a positive yaw turns +z toward +x and a positive pitch turns +z toward -y: it looks down.
/// </summary>
public static class Euler
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion ToRotation(Vector3 degrees) => ToRotation(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion ToRotation(float pitch, float yaw, float roll)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    /// <summary>The angles, each in [0, 360), that <see cref="ToRotation(Vector3)"/> turns back into the rotation.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(forward.Y) < 0.99999f)
        {
            yaw = MathF.Atan2(forward.X, forward.Z);
            roll = MathF.Atan2(right.Y, up.Y);
        }
        else
        {
            yaw = MathF.Atan2(-right.Z, right.X);
            roll = 0f;
        }

        return new Vector3(Wrap(pitch * Rad2Deg), Wrap(yaw * Rad2Deg), Wrap(roll * Rad2Deg));
    }

    /// <summary>The rotation whose +z points along <paramref name="forward"/> with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-10f)
        {
            x = Vector3.Cross(MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, z);
            x = Vector3.Cross(z, x);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>An angle moved into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0)
        {
            a += 360f;
        }

        return a >= 359.9999f ? 0f : a;
    }

    /// <summary>The shortest signed difference from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }
}
