namespace Orvane.Engine.Timing;

/// <summary>
/// The world's time. Game time runs at <see cref="Scale"/>; at scale 0 no fixed step runs. Real time
/// always runs. A long hitch is clamped to <see cref="MaxDelta"/>, not caught up.
/// </summary>
public sealed class Clock
{
    private float scale = 1f;
    private double accumulator;

    public const float FixedDelta = 0.02f;

    /// <summary>The longest frame the rules ever see; anything longer is treated as this long.</summary>
    public float MaxDelta { get; set; } = 0.1f;

    public float Scale
    {
        get => scale;
        set => scale = value < 0f || float.IsNaN(value) ? 0f : MathF.Min(value, 100f);
    }

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float Delta => InStep ? FixedDelta * (scale > 0 ? 1 : 0) : delta;

    public float UnscaledDelta { get; private set; }
    public float FixedDeltaTime => FixedDelta;

    /// <summary>Game seconds since the start; inside a fixed step, the time of that step.</summary>
    public float Now => InStep ? (float)FixedTime : (float)time;

    public double FixedTime { get; private set; }

    /// <summary>Game seconds by the frame, also inside a step: the one clock that game-time waits count on.</summary>
    internal double GameTime => time;
    public float UnscaledNow => (float)unscaledTime;

    /// <summary>Seconds of real time since the world began, by the clock that drives it (manual in tests).</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }
    public bool InStep { get; internal set; }

    /// <summary>Between the start and the end of a frame; a wait begun outside one ends in the coming frame.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The first frame in which a wait begun now may end.</summary>
    internal int NextFrame => InFrame ? FrameCount + 1 : FrameCount;

    private float delta;
    private double time;
    private double unscaledTime;

    internal void BeginFrame(double realSeconds)
    {
        InFrame = true;
        var real = Math.Max(0.0, realSeconds);
        RealTime += real;
        var clamped = (float)Math.Min(real, MaxDelta);
        UnscaledDelta = clamped;
        unscaledTime += clamped;
        delta = clamped * scale;
        time += delta;
        accumulator += delta;
    }

    /// <summary>How many fixed steps this frame runs.</summary>
    internal int TakeSteps()
    {
        var steps = (int)Math.Floor((accumulator + 1e-9) / FixedDelta);
        accumulator -= steps * FixedDelta;
        if (accumulator < 0)
        {
            accumulator = 0;
        }

        return steps;
    }

    internal void EndStep() => FixedTime += FixedDelta;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
