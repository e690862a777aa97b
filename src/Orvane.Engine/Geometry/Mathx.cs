using System.Numerics;

namespace Orvane.Engine.Geometry;

/// <summary>Scalar helpers that animation, sound and the game's motion share.</summary>
public static class Mathx
{
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>t wrapped into [0, length); negative values wrap from the top.</summary>
    public static float Repeat(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        var r = t - MathF.Floor(t / length) * length;
        return r >= length ? 0f : r;
    }

    /// <summary>t bounced back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        var r = Repeat(t, length * 2f);
        return length - MathF.Abs(r - length);
    }

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        var length = d.Length();
        return length <= maxDelta || length < 1e-9f ? target : current + d / length * maxDelta;
    }

    /// <summary>
    /// Follows a target like a critically damped spring that arrives in about <paramref name="smoothTime"/>
    /// seconds, keeping its speed in <paramref name="velocity"/>; it never overshoots the target.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var goal = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = goal + (change + temp) * exp;
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = deltaTime > 0f ? (output - target) / deltaTime : 0f;
        }

        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var vx = velocity.X;
        var vy = velocity.Y;
        var vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>The shortest signed difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = Repeat(to - from, 360f);
        return d > 180f ? d - 360f : d;
    }
}
