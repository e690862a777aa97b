/*
 * Turns a clip's float samples into 16-bit PCM behind a 44-byte header. The path overload only
 * creates the file and passes its stream to the other, which leaves the stream open for its
 * caller.
 */
using System.Text;

namespace Orvane.Engine.Sound;

/// <summary>Writes a clip as a 16-bit WAV file, to listen to or measure a recipe outside the game.</summary>
public static class WavFile
{
    public static void Write(string path, SoundClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, SoundClip clip)
    {
        const int bytesPerSample = 2;
        var samples = clip.Samples;
        var dataBytes = samples.Length * bytesPerSample;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(SoundClip.SampleRate);
        w.Write(SoundClip.SampleRate * clip.Channels * bytesPerSample);
        w.Write((short)(clip.Channels * bytesPerSample));
        w.Write((short)(bytesPerSample * 8));
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            // Clamped before the cast, since 1.5 would give about 49150, beyond a short.
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
        }
    }
}
