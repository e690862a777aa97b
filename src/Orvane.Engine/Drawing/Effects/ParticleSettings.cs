using Orvane.Engine.Geometry;

namespace Orvane.Engine.Drawing;

/// <summary>A value picked at random between two bounds for each particle; a plain number converts to a fixed one.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float Pick(Rand random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A batch of particles released at a moment of the system's cycle.</summary>
public readonly record struct Burst(float Time, int Count);

public enum EmitterShape
{
    /// <summary>Out of a disc of <see cref="ParticleSystem.ShapeRadius"/>, along +y, spread by <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,

    /// <summary>Out of a ball of <see cref="ParticleSystem.ShapeRadius"/>, in every direction.</summary>
    Sphere,
}

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public System.Numerics.Vector3 Position;
    public System.Numerics.Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float Spin;
    public Colour StartColour;

    public readonly float Life01 => Lifetime <= 0 ? 1f : Age / Lifetime;
}
