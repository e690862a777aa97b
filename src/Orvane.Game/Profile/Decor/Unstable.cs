/*
 * Wobbles an object's position, rotation or alpha with noise, based on the state it had at start.
 * The base class drives the cycle: OnStart has the subclass remember its state and may pick new
 * seeds, and OnFrame calls Move while the amount is not zero. Move samples noise by scaled game
 * time and seed, builds a target from the remembered state and eases towards it. Restore writes
 * that state back, so it relies on Remember having run.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Profile.Decor.Plivex;

/// <summary>
/// The base of the noise-driven wobbles: a seed per axis, a speed, a smoothing time and an amount from 0
/// (still, at the start state) to 1.
/// </summary>
public abstract class PerlinUnstable : Component
{
    public float seedX = 5f;
    public float seedY = 15f;
    public float seedZ = 25f;
    public bool randomizeSeedAtStart;
    public float unstabilityMultiply = 1f;
    public float speed = 1f;
    /// <summary>
    /// A smoothing time in seconds for position and alpha, but a blend fraction from 0 to 1 per
    /// frame for rotation.
    /// </summary>
    public float smooth = 1f;
    public float tiltAngle;

    protected override void OnStart()
    {
        Remember();
        if (randomizeSeedAtStart)
        {
            var r = World!.Random;
            // The three ranges do not overlap, so no two axes share a seed; equal seeds would give
            // equal noise and move the axes in step.
            seedX = r.Range(0, 9);
            seedY = r.Range(10, 19);
            seedZ = r.Range(20, 29);
        }
    }

    protected override void OnFrame()
    {
        if (unstabilityMultiply != 0f)
        {
            Move(World!.Time.Delta);
        }
    }

    public void SetUnstabilityMultiply(float v)
    {
        // Restores only on the change from a non-zero amount; after that OnFrame skips Move, so
        // the restored state is not overwritten.
        if (v == 0f && unstabilityMultiply != 0f)
        {
            Restore();
        }

        unstabilityMultiply = Math.Clamp(v, 0f, 1f);
    }

    /// <summary>The noise at this moment for a seed, between 0 and 1.</summary>
    protected float N(float seed) => Math.Clamp(Noise.Perlin(World!.Time.Now * speed, seed), 0f, 1f);

    protected abstract void Remember();

    protected abstract void Restore();

    protected abstract void Move(float dt);

    /// <summary>Critically damped smoothing towards a target, keeping the speed between calls.</summary>
    protected static float Smooth(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        // Approximates e to the power of minus x: at time 1 and dt 0.1, x is 0.2 and exp about
        // 0.819. Going from 0 towards 1 at rest, that step returns about 0.017.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }
}

public sealed class PerlinUnstablePosition : PerlinUnstable
{
    public float amountX = 1f;
    public float amountY = 0.5f;
    public float amountZ = 2f;
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;
    public Vector3 targetPos;
    public Vector3 velocity;

    protected override void Remember() => (startPos, startRot) = (Transform.LocalPosition, Transform.LocalRotation);

    protected override void Restore()
    {
        Transform.LocalPosition = startPos;
        Transform.LocalRotation = startRot;
        velocity = Vector3.Zero;
    }

    protected override void Move(float dt)
    {
        // Taking off 0.5 centres the noise, so 0.8 with amount 1 gives an offset of 0.3. Building
        // from startPos keeps offsets from adding up over frames.
        targetPos = startPos + new Vector3((N(seedX) - 0.5f) * amountX, (N(seedY) - 0.5f) * amountY, (N(seedZ) - 0.5f) * amountZ) * unstabilityMultiply;
        var p = Transform.LocalPosition;
        var (vx, vy, vz) = (velocity.X, velocity.Y, velocity.Z);
        p = new Vector3(Smooth(p.X, targetPos.X, ref vx, smooth, dt), Smooth(p.Y, targetPos.Y, ref vy, smooth, dt), Smooth(p.Z, targetPos.Z, ref vz, smooth, dt));
        velocity = new Vector3(vx, vy, vz);
        Transform.LocalPosition = p;
        // Leans by the velocity just computed: motion along Z tilts about X, and motion along X
        // tilts about Z with the sign reversed.
        Transform.LocalRotation = startRot * Euler.ToRotation(new Vector3(velocity.Z * tiltAngle, 0, -velocity.X * tiltAngle));
    }
}

public sealed class PerlinUnstableRotation : PerlinUnstable
{
    public float amountX = 1f;
    public float amountY = 0.5f;
    public float amountZ = 2f;
    public bool unstableX = true;
    public bool unstableY = true;
    public bool unstableZ = true;
    public Quaternion startRot = Quaternion.Identity;
    public Quaternion targetRot = Quaternion.Identity;
    /// <summary>
    /// Holds the smoothed rotation itself, not a rate of change, and carries it from frame to
    /// frame.
    /// </summary>
    public Quaternion velocity = Quaternion.Identity;

    protected override void Remember() => startRot = Transform.LocalRotation;

    protected override void Restore()
    {
        Transform.LocalRotation = startRot;
        velocity = startRot;
    }

    protected override void Move(float dt)
    {
        var a = unstableX ? N(seedX) - 0.5f : 0f;
        var b = unstableY ? N(seedY) - 0.5f : 0f;
        var c = unstableZ ? N(seedZ) - 0.5f : 0f;
        // The X settings feed the second Euler component and the Y settings the first.
        targetRot = startRot * Euler.ToRotation(new Vector3(b * amountY, a * amountX, c * amountZ) * unstabilityMultiply);
        velocity = Quaternion.Slerp(velocity, targetRot, Math.Clamp(smooth, 0f, 1f));
        Transform.LocalRotation = velocity * Euler.ToRotation(new Vector3(0, 0, velocity.Z * tiltAngle));
    }
}

/// <summary>Lets its renderer's alpha flicker by noise, above its start alpha and within a range.</summary>
public sealed class PerlinUnstableMaterialAlpha : PerlinUnstable
{
    public float amount = 1f;
    public float minAlpha;
    public float maxAlpha = 1f;
    public MeshRenderer? targetRenderer;
    public float startAlpha;
    public float targetAlpha;
    public float velocity;

    protected override void Remember()
    {
        targetRenderer ??= SceneObject.GetComponent<MeshRenderer>();
        startAlpha = targetRenderer?.Alpha ?? 1f;
    }

    protected override void Restore()
    {
        targetRenderer?.Alpha = startAlpha;
        velocity = 0f;
    }

    protected override void Move(float dt)
    {
        if (targetRenderer is null)
        {
            return;
        }

        // Noise is not centred here, so a positive amount only raises the target: start 0.4, noise
        // 0.5 and amount 1 aim at 0.9.
        targetAlpha = Math.Clamp(startAlpha + N(seedX) * amount * unstabilityMultiply, 0f, 1f);
        targetRenderer.Alpha = Math.Clamp(Smooth(targetRenderer.Alpha, targetAlpha, ref velocity, smooth, dt), minAlpha, maxAlpha);
    }
}
