using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Geometry;

/// <summary>
/// Seeded random numbers: the same seed gives the same sequence on every machine, so a battle can be
/// replayed. A small xorshift generator, not the platform's, whose sequence may change between versions.
/// </summary>
public sealed class Rand
{
    private ulong state;

    public Rand(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        if (state == 0)
        {
            state = 0x2545F4914F6CDD1DUL;
        }

        for (var i = 0; i < 4; i++)
        {
            Next();
        }
    }

    private ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)((1UL << 24) - 1));

    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.Tau);
            var radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Range(0f, MathF.Tau);
            var r = MathF.Sqrt(1 - z * z);
            return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }
}

/// <summary>The current world's random numbers.</summary>
public static class Random
{
    private static Rand Source => World.Current.Random;

    public static float Value => Source.Value;
    public static int Range(int min, int max) => Source.Range(min, max);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
