namespace Orvane.Engine.Sound.Synthesis;

/// <summary>
/// Helpers that recipes use around their sample loops: a buffer of the right length, levelling so every
/// sound sits at the same loudness, soft edges and the removal of any offset from zero.
/// </summary>
public static class Synth
{
    public const float Rate = SoundClip.SampleRate;

    /// <summary>The loudness that effects are levelled to: the loudest 50 ms window, as RMS in dB of full scale.</summary>
    public const float EffectLoudness = -17f;

    /// <summary>The highest peak a finished sound may have, in dB of full scale.</summary>
    public const float PeakCeiling = -1f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];

    /// <summary>Fills a buffer by calling <paramref name="sample"/> with each time in seconds.</summary>
    public static float[] Render(float seconds, Func<float, float> sample)
    {
        var buffer = Buffer(seconds);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = sample(i / Rate);
        }

        return buffer;
    }

    /// <summary>A finished effect: offset removed, edges softened, levelled with the others.</summary>
    public static SoundClip Effect(string name, float[] samples, float loudness = EffectLoudness)
    {
        RemoveOffset(samples);
        SoftEdges(samples, 0.001f, 0.004f);
        Level(samples, loudness);
        return new SoundClip(name, samples);
    }

    /// <summary>Scales to the loudness (dB, loudest 50 ms window), then lowers further if a peak would pass the ceiling.</summary>
    public static void Level(Span<float> samples, float loudness, float peakCeiling = PeakCeiling, int channels = 1)
    {
        var current = SoundMeasure.Loudness(samples, channels);
        var peak = SoundMeasure.Peak(samples);
        if (peak <= 0f)
        {
            return;
        }

        var gain = Decibels.ToGain(loudness - current);
        gain = MathF.Min(gain, Decibels.ToGain(peakCeiling) / peak);
        Scale(samples, gain);
    }

    public static void Scale(Span<float> samples, float gain)
    {
        foreach (ref var s in samples)
        {
            s *= gain;
        }
    }

    /// <summary>Short fades at both ends, so a sound never starts or stops on a jump.</summary>
    public static void SoftEdges(Span<float> samples, float fadeIn, float fadeOut)
    {
        var inFrames = Math.Min(samples.Length, (int)(fadeIn * Rate));
        var outFrames = Math.Min(samples.Length, (int)(fadeOut * Rate));
        for (var i = 0; i < inFrames; i++)
        {
            samples[i] *= i / (float)inFrames;
        }

        for (var i = 0; i < outFrames; i++)
        {
            samples[samples.Length - 1 - i] *= i / (float)outFrames;
        }
    }

    /// <summary>Takes out any steady offset from zero with a 20 Hz high-pass, which leaves what is heard alone.</summary>
    public static void RemoveOffset(Span<float> samples, int channels = 1)
    {
        var r = 1f - MathF.Tau * 20f / Rate;
        for (var c = 0; c < channels; c++)
        {
            float x1 = 0f, y1 = 0f;
            for (var i = c; i < samples.Length; i += channels)
            {
                var x = samples[i];
                var y = x - x1 + r * y1;
                x1 = x;
                y1 = y;
                samples[i] = y;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="into"/> from frame <paramref name="at"/>; what runs past the end is dropped.</summary>
    public static void Add(Span<float> into, ReadOnlySpan<float> source, int at, float gain = 1f)
    {
        for (var i = 0; i < source.Length && at + i < into.Length; i++)
        {
            if (at + i >= 0)
            {
                into[at + i] += source[i] * gain;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="into"/> from <paramref name="at"/>, wrapping past the end: a loop's tails flow into its start.</summary>
    public static void AddWrapped(Span<float> into, ReadOnlySpan<float> source, int at, float gain = 1f)
    {
        if (into.Length == 0)
        {
            return;
        }

        var i = ((at % into.Length) + into.Length) % into.Length;
        foreach (var s in source)
        {
            into[i] += s * gain;
            if (++i == into.Length)
            {
                i = 0;
            }
        }
    }

    /// <summary>
    /// Runs a stateful effect over a loop as if it had always been looping: one pass to settle the effect's
    /// memory (echo tails, filter state), then the pass that is kept, so the end flows into the start.
    /// </summary>
    public static void ProcessLoop(Span<float> loop, Func<float, float> effect)
    {
        foreach (var s in loop)
        {
            effect(s);
        }

        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] = effect(loop[i]);
        }
    }
}
