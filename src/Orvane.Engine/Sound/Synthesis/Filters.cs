namespace Orvane.Engine.Sound.Synthesis;

/// <summary>A gentle 6 dB-per-octave filter: low-pass by <see cref="Low"/>, high-pass by <see cref="High"/>.</summary>
public sealed class OnePole(float cutoff)
{
    private float state;
    private float coefficient = Coefficient(cutoff);

    public float Cutoff { set => coefficient = Coefficient(value); }

    public float Low(float x)
    {
        state += (x - state) * coefficient;
        return state;
    }

    public float High(float x) => x - Low(x);

    private static float Coefficient(float cutoff) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 1f, SoundClip.SampleRate * 0.49f) / SoundClip.SampleRate);
}

/// <summary>
/// A resonant 12 dB-per-octave filter with low, band and high outputs at once, stable at any cutoff and
/// safe to sweep every sample (trapezoidal state-variable form).
/// </summary>
public sealed class StateVariableFilter
{
    private float ic1;
    private float ic2;
    private float g;
    private float k;

    public StateVariableFilter(float cutoff, float resonance = 0.707f) => Set(cutoff, resonance);

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary><paramref name="resonance"/> is Q: 0.5 is soft, 0.707 flat, 5 rings.</summary>
    public void Set(float cutoff, float resonance = 0.707f)
    {
        g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, SoundClip.SampleRate * 0.45f) / SoundClip.SampleRate);
        k = 1f / MathF.Max(0.1f, resonance);
    }

    public void Process(float x)
    {
        var a1 = 1f / (1f + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }
}

/// <summary>An echo: a delay line fed back through a low-pass, so each repeat is quieter and darker.</summary>
public sealed class Echo(float seconds, float feedback = 0.35f, float mix = 0.25f, float damping = 4000f)
{
    private readonly float[] line = new float[Math.Max(1, (int)(seconds * SoundClip.SampleRate))];
    private readonly OnePole tone = new(damping);
    private int at;

    public float Process(float x)
    {
        var delayed = line[at];
        line[at] = x + tone.Low(delayed) * Math.Clamp(feedback, 0f, 0.95f);
        at = (at + 1) % line.Length;
        return x + delayed * mix;
    }
}

/// <summary>Two sines, one bending the other's phase: bells, mallets and metallic hits.</summary>
public sealed class FmVoice(float ratio)
{
    private readonly Oscillator carrier = new(Waveform.Sine);
    private readonly Oscillator modulator = new(Waveform.Sine);

    /// <summary>The next sample at <paramref name="frequency"/>; <paramref name="index"/> is the brightness, 0 a pure sine.</summary>
    public float Next(float frequency, float index)
    {
        carrier.Frequency = frequency;
        modulator.Frequency = frequency * ratio;
        return carrier.Next(modulator.Next() * index / MathF.Tau);
    }
}
