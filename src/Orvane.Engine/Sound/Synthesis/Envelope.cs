namespace Orvane.Engine.Sound.Synthesis;

/// <summary>
/// Attack, decay, sustain and release: the loudness of a note over time. The segments are curved like real
/// instruments (fast start, long tail) and every one ends exactly where the next begins, down to silence.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: a quick rise and a fall to silence over <paramref name="decay"/> seconds.</summary>
    public static Adsr Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0f);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds in all.</summary>
    public float Length(float gate) => Sustain > 0f ? MathF.Max(gate, Attack) + Release : Attack + Decay;

    /// <summary>The level at <paramref name="t"/> seconds of a note held for <paramref name="gate"/> seconds.</summary>
    public float At(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (Sustain <= 0f)
        {
            return Held(t);
        }

        var release = MathF.Max(gate, Attack);
        if (t < release)
        {
            return Held(t);
        }

        var from = Held(release);
        var x = Release > 0f ? (t - release) / Release : 1f;
        return x >= 1f ? 0f : from * (1f - x) * (1f - x);
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            var a = t / Attack;
            return a * (2f - a);
        }

        var x = Decay > 0f ? (t - Attack) / Decay : 1f;
        if (x >= 1f)
        {
            return Sustain;
        }

        var fall = (1f - x) * (1f - x) * (1f - x);
        return Sustain + (1f - Sustain) * fall;
    }
}

/// <summary>Pitch glides, for zaps, drops and drum bodies.</summary>
public static class Sweep
{
    /// <summary>A frequency gliding evenly in pitch from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public static float Exponential(float from, float to, float t, float seconds) =>
        t >= seconds ? to : from * MathF.Pow(to / from, MathF.Max(0f, t) / seconds);

    /// <summary>A glide that starts fast and settles: the thump of a kick, the fall of a laser.</summary>
    public static float Settle(float from, float to, float t, float timeConstant) =>
        to + (from - to) * MathF.Exp(-MathF.Max(0f, t) / timeConstant);
}
