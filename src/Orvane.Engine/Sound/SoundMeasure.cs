namespace Orvane.Engine.Sound;

/// <summary>Measures of a sound: what the ear would check, as numbers that tests can hold to.</summary>
public static class SoundMeasure
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }

    public static float PeakDb(ReadOnlySpan<float> samples) => Decibels.FromGain(Peak(samples));

    /// <summary>RMS over the whole sound, in dB of full scale.</summary>
    public static float RmsDb(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
        {
            return Decibels.Silence;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return Decibels.FromGain((float)Math.Sqrt(sum / samples.Length));
    }

    /// <summary>The mean sample: anything but about zero is an offset that wastes headroom and thumps on start.</summary>
    public static float Offset(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s;
        }

        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest 50 ms window, in dB of full scale: how loud a short sound is heard.</summary>
    public static float Loudness(ReadOnlySpan<float> samples, int channels = 1)
    {
        var window = Math.Max(1, (int)(0.05f * SoundClip.SampleRate)) * channels;
        if (samples.Length <= window)
        {
            return RmsDb(samples);
        }

        double sum = 0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        var best = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i] - samples[i - window] * (double)samples[i - window];
            best = Math.Max(best, sum);
        }

        return Decibels.FromGain((float)Math.Sqrt(Math.Max(0, best) / window));
    }

    /// <summary>
    /// The jump from a loop's last frame to its first, over the 99th percentile of the jumps between
    /// neighbouring frames inside it: about 1 or less means the seam is as smooth as the sound itself.
    /// </summary>
    public static float SeamRatio(ReadOnlySpan<float> samples, int channels = 1)
    {
        var frames = samples.Length / channels;
        if (frames < 2)
        {
            return 0f;
        }

        var jumps = new float[(frames - 1) * channels];
        var seam = 0f;
        for (var c = 0; c < channels; c++)
        {
            for (var i = 1; i < frames; i++)
            {
                jumps[(i - 1) * channels + c] = MathF.Abs(samples[i * channels + c] - samples[(i - 1) * channels + c]);
            }

            seam = MathF.Max(seam, MathF.Abs(samples[c] - samples[(frames - 1) * channels + c]));
        }

        Array.Sort(jumps);
        return seam / MathF.Max(1e-9f, jumps[(int)(jumps.Length * 0.99f)]);
    }
}
