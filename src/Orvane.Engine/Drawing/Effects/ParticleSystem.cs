using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Drawing;

/// <summary>
/// Soft camera-facing puffs simulated on the CPU each frame in game time: dust, sparks, smoke, bursts.
/// Particles live in world space, so a moving emitter leaves them behind.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float emitDebt;
    private int nextBurst;
    private static int seeds;
    private Rand? random;

    public bool PlayOnStart { get; set; } = true;
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one cycle: bursts repeat with it, and a system that does not loop stops emitting after it.</summary>
    public float Duration { get; set; } = 1f;

    public float EmissionRate { get; set; } = 10f;
    public List<Burst> Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 256;

    public Spread StartLifetime { get; set; } = 1f;
    public Spread StartSpeed { get; set; } = 2f;
    public Spread StartSize { get; set; } = 0.3f;

    /// <summary>Degrees of each particle's turn about the view axis at birth, and per second after.</summary>
    public Spread StartRotation { get; set; } = 0f;
    public Spread RotationSpeed { get; set; } = 0f;

    /// <summary>Size at the end of life as a multiple of the start size; it changes evenly between.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Colour StartColour { get; set; } = Colour.White;

    /// <summary>A second start colour: each particle picks one between the two.</summary>
    public Colour? StartColourAlt { get; set; }

    /// <summary>Multiplies the colour through life; fading alpha to 0 at the end is the usual.</summary>
    public Gradient ColourOverLife { get; set; } = Gradient.Between(Colour.White, Colour.White.WithAlpha(0f));

    /// <summary>Multiples of the world's gravity (9.81 down).</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    public float ConeAngle { get; set; } = 25f;
    public float ShapeRadius { get; set; } = 0.1f;

    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting or with particles alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            cycleTime = 0f;
            nextBurst = 0;
            emitDebt = 0f;
        }
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Releases <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        var origin = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (var i = 0; i < n; i++)
        {
            Spawn(origin, rotation);
        }
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnFrame() => Simulate(Timing.Time.Delta);

    /// <summary>Moves the system on by <paramref name="dt"/> seconds: emission, motion and ageing.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (IsPlaying)
        {
            EmitOver(dt);
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0, -9.81f * Gravity, 0);
        var keep = MathF.Max(0f, 1f - Drag * dt);
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }

            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void EmitOver(float dt)
    {
        var origin = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        var start = cycleTime;
        cycleTime += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime)
        {
            if (Bursts[nextBurst].Time >= start || start == 0f)
            {
                for (var k = 0; k < Bursts[nextBurst].Count; k++)
                {
                    Spawn(origin, rotation);
                }
            }

            nextBurst++;
        }

        emitDebt += EmissionRate * dt;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn(origin, rotation);
        }

        if (cycleTime >= Duration)
        {
            if (Loop)
            {
                cycleTime -= Duration;
                nextBurst = 0;
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void Spawn(Matrix4x4 origin, Quaternion rotation)
    {
        if (count >= MaxParticles)
        {
            return;
        }

        if (count == particles.Length)
        {
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        }

        var r = random ??= new Rand(Interlocked.Increment(ref seeds));
        Vector3 local, direction;
        if (Shape == EmitterShape.Sphere)
        {
            direction = r.OnUnitSphere;
            local = direction * ShapeRadius * MathF.Cbrt(r.Value);
        }
        else
        {
            var disc = r.InsideUnitCircle;
            local = new Vector3(disc.X * ShapeRadius, 0, disc.Y * ShapeRadius);
            var spread = ConeAngle * Euler.Deg2Rad * MathF.Sqrt(r.Value);
            var around = r.Value * MathF.Tau;
            direction = new Vector3(MathF.Sin(spread) * MathF.Cos(around), MathF.Cos(spread), MathF.Sin(spread) * MathF.Sin(around));
        }

        var colour = StartColourAlt is { } alt ? Colour.Lerp(StartColour, alt, r.Value) : StartColour;
        particles[count++] = new Particle
        {
            Position = Vector3.Transform(local, origin),
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed.Pick(r),
            Lifetime = MathF.Max(0.01f, StartLifetime.Pick(r)),
            StartSize = StartSize.Pick(r),
            Rotation = StartRotation.Pick(r),
            Spin = RotationSpeed.Pick(r),
            StartColour = colour,
        };
    }
}
