using Orvane.Engine.Scenes;

namespace Orvane.Engine.Sound;

/// <summary>
/// A sound in memory: samples at <see cref="SampleRate"/>, one channel or two interleaved (left, right), as
/// floats or, for long clips, as 16-bit samples.
/// Shared by every source that plays it; never changed after it is made.
/// </summary>
public sealed class SoundClip : IShared
{
    public const int SampleRate = 48000;

    private const float ShortScale = 1f / short.MaxValue;

    private readonly float[]? floats;
    private readonly short[]? shorts;

    public SoundClip(string name, float[] samples, int channels = 1)
        : this(name, samples.Length, channels) => floats = samples;

    private SoundClip(string name, short[] samples, int channels)
        : this(name, samples.Length, channels) => shorts = samples;

    private SoundClip(string name, int length, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one channel or two.");
        }

        if (length % channels != 0)
        {
            throw new ArgumentException("A stereo clip needs a whole number of frames.", nameof(length));
        }

        Name = name;
        Channels = channels;
        SampleCount = length;
    }

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Interleaved samples, about -1..1; a copy for a clip kept as 16-bit samples.</summary>
    public float[] Samples => floats ?? [.. shorts!.Select(v => v * ShortScale)];

    public int SampleCount { get; }
    public int Frames => SampleCount / Channels;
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

    /// <summary>
    /// A long clip, such as a piece of music, kept as 16-bit samples: the quantisation lies some 90 dB under
    /// the music, and a loop of half a minute takes a few megabytes less. The samples should lie within -1..1.
    /// </summary>
    public static SoundClip Compacted(string name, float[] samples, int channels)
    {
        var shorts = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            shorts[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return new SoundClip(name, shorts, channels);
    }

    /// <summary>Sample <paramref name="index"/> of the interleaved samples, for the mixer.</summary>
    internal float this[int index] => floats is { } f ? f[index] : shorts![index] * ShortScale;

    public override string ToString() => $"SoundClip({Name}, {Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";
}
