namespace Orvane.Engine.Sound.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A pulse of width <see cref="Oscillator.PulseWidth"/>; 0.5 is a square.</summary>
    Pulse,
    Saw,

    /// <summary>White noise from a fixed seed.</summary>
    Noise,
}

/// <summary>
/// A tone generator, one sample per <see cref="Next"/>. The pulse and the saw are band-limited (their jumps
/// are smoothed by a two-sample polynomial step), so high notes stay clean instead of whistling.
/// </summary>
public sealed class Oscillator(Waveform waveform, float frequency = 440f, uint seed = 1)
{
    private const float Rate = SoundClip.SampleRate;
    private double phase;
    private uint noise = seed == 0 ? 1u : seed;

    public Waveform Waveform { get; set; } = waveform;
    public float Frequency { get; set; } = frequency;
    public float PulseWidth { get; set; } = 0.5f;

    /// <summary>Position in the cycle, 0..1.</summary>
    public float Phase { get => (float)phase; set => phase = value - Math.Floor(value); }

    /// <summary>The next sample, -1..1; <paramref name="phaseOffset"/> (in cycles) bends the phase for frequency modulation.</summary>
    public float Next(float phaseOffset = 0f)
    {
        var dt = Frequency / Rate;
        var p = phase + phaseOffset;
        p -= Math.Floor(p);
        var t = (float)p;
        float value;
        switch (Waveform)
        {
            case Waveform.Sine:
                value = MathF.Sin(MathF.Tau * t);
                break;
            case Waveform.Triangle:
                // Its overtones fall so fast that it needs no band-limiting.
                value = 1f - 4f * MathF.Abs(t - 0.5f);
                break;
            case Waveform.Pulse:
                value = PulseAt(t, dt, Math.Clamp(PulseWidth, 0.02f, 0.98f));
                break;
            case Waveform.Saw:
                value = 2f * t - 1f - Blep(t, dt);
                break;
            default:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                value = noise / (float)uint.MaxValue * 2f - 1f;
                break;
        }

        phase += dt;
        phase -= Math.Floor(phase);
        return value;
    }

    private static float PulseAt(float t, float dt, float width)
    {
        var v = t < width ? 1f : -1f;
        v += Blep(t, dt);
        var shifted = t - width;
        if (shifted < 0f)
        {
            shifted += 1f;
        }

        return v - Blep(shifted, dt);
    }

    /// <summary>The correction that rounds a unit jump at phase 0 over one sample each side.</summary>
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            var x = t / dt;
            return x + x - x * x - 1f;
        }

        if (t > 1f - dt)
        {
            var x = (t - 1f) / dt;
            return x * x + x + x + 1f;
        }

        return 0f;
    }
}
