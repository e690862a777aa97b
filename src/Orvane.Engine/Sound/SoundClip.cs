using Orvane.Engine.Scenes;

namespace Orvane.Engine.Sound;

/// <summary>
/// A sound in memory: float samples at <see cref="SampleRate"/>, one channel or two interleaved (left, right).
/// Shared by every source that plays it; never changed after it is made.
/// </summary>
public sealed class SoundClip : IShared
{
    public const int SampleRate = 48000;

    public SoundClip(string name, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one channel or two.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a whole number of frames.", nameof(samples));
        }

        Name = name;
        Samples = samples;
        Channels = channels;
    }

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples, about -1..1.</summary>
    public float[] Samples { get; }

    public int Frames => Samples.Length / Channels;
    public float Length => Frames / (float)SampleRate;

    public static SoundClip Stereo(string name, float[] left, float[] right)
    {
        if (left.Length != right.Length)
        {
            throw new ArgumentException("Both channels need the same length.", nameof(right));
        }

        var samples = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = left[i];
            samples[2 * i + 1] = right[i];
        }

        return new SoundClip(name, samples, 2);
    }

    public override string ToString() => $"SoundClip({Name}, {Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
