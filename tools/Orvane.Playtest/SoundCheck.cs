using System.Globalization;
using System.Numerics;

namespace Orvane.Playtest;

internal sealed record SoundReport(bool Passed, string Text);

/// <summary>
/// Judges captured sound (interleaved stereo floats at 48 kHz) by its numbers: peaks, loudness over time,
/// the spread of its spectrum, and the jumps in loudness where effects were cued.
/// </summary>
internal static class SoundCheck
{
    private const int Rate = 48000;

    /// <summary>No sample at full scale.</summary>
    private const float ClipLevel = 0.999f;

    /// <summary>A 100 ms stretch quieter than this counts as a gap in the music.</summary>
    private const double GapDb = -45;

    /// <summary>A cued effect must lift the loudness of a 20 ms stretch this far over the music around it.</summary>
    private const double OnsetDb = 3;

    public static SoundReport Loud(float[] stereo, int battleFrom, IReadOnlyList<int> cues)
    {
        var lines = new List<string>();
        var ok = true;
        void Check(bool pass, string text)
        {
            ok &= pass;
            lines.Add((pass ? "ok   " : "FAIL ") + text);
        }

        var peak = stereo.Length == 0 ? 0f : stereo.Max(MathF.Abs);
        var clipped = stereo.Count(s => MathF.Abs(s) >= ClipLevel);
        Check(clipped == 0 && peak < ClipLevel, F($"peak {Db(peak):0.0} dBFS, {clipped} samples at full scale"));

        var mono = Mono(stereo, battleFrom / 2);
        Check(mono.Length >= Rate * 2, F($"{mono.Length / (double)Rate:0.0} s of battle captured"));

        var windows = Loudness(mono, Rate / 10);
        var heard = windows.Count(db => db > GapDb) / (double)Math.Max(1, windows.Length);
        Check(heard >= 0.95, F($"sound in {heard:P0} of the battle's 100 ms stretches (median {Median(windows):0.0} dBFS)"));

        var (bass, middle, treble) = Bands(mono);
        var top = Math.Max(bass, Math.Max(middle, treble));
        Check(bass > top - 25 && middle > top - 25, F($"spectrum: bass {bass:0.0}, melody {middle:0.0}, highs {treble:0.0} dB"));
        Check(treble < middle, "the highs stay below the melody, nothing shrill");

        // The beat is read from the bass alone: the battle's shots and builds, at random times, sit above it.
        var beat = Beat(Loudness(LowPass(mono, 150), Rate / 10));
        Check(beat > 0.3, F($"the bass pulses with a beat (autocorrelation {beat:0.00})"));

        var fine = Loudness(mono, Rate / 50);
        var lifts = cues.Select(c => Lift(fine, ((c / 2) - (battleFrom / 2)) / (Rate / 50))).ToList();
        Check(lifts.Count > 0 && lifts.All(l => l >= OnsetDb), "effects stand out where cued: " + string.Join(", ", lifts.Select(l => F($"+{l:0.0} dB"))));
        return new SoundReport(ok, string.Join('\n', lines));
    }

    public static SoundReport Silent(float[] stereo)
    {
        var peak = stereo.Length == 0 ? 0f : stereo.Max(MathF.Abs);
        var pass = stereo.Length > Rate && peak < 1e-5f;
        return new SoundReport(pass, (pass ? "ok   " : "FAIL ") + F($"with both volumes at 0: {stereo.Length / 2 / (double)Rate:0.0} s, peak {peak:0.######}"));
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    private static float[] Mono(float[] stereo, int fromFrame)
    {
        var frames = Math.Max(0, (stereo.Length / 2) - fromFrame);
        var mono = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            mono[i] = (stereo[2 * (fromFrame + i)] + stereo[(2 * (fromFrame + i)) + 1]) / 2;
        }

        return mono;
    }

    /// <summary>Loudness of each stretch of <paramref name="size"/> samples, in dB of its RMS.</summary>
    private static double[] Loudness(float[] mono, int size)
    {
        var n = mono.Length / size;
        var db = new double[n];
        for (var w = 0; w < n; w++)
        {
            var sum = 0.0;
            for (var i = w * size; i < (w + 1) * size; i++)
            {
                sum += mono[i] * mono[i];
            }

            db[w] = Db(Math.Sqrt(sum / size));
        }

        return db;
    }

    /// <summary>The samples through two one-pole low-pass filters at <paramref name="cutoffHz"/>.</summary>
    private static float[] LowPass(float[] samples, double cutoffHz)
    {
        var k = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate));
        var output = new float[samples.Length];
        float first = 0, second = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            first += k * (samples[i] - first);
            second += k * (first - second);
            output[i] = second;
        }

        return output;
    }

    private static double Median(double[] v) => v.Length == 0 ? double.NegativeInfinity : v.Order().ElementAt(v.Length / 2);

    /// <summary>How far the loudest 20 ms in the 600 ms after a cue rises over the median of the second before it.</summary>
    private static double Lift(double[] fine, int at)
    {
        if (at < 0 || at >= fine.Length)
        {
            return double.NegativeInfinity;
        }

        var before = fine[Math.Max(0, at - 50)..at];
        var after = fine[at..Math.Min(fine.Length, at + 30)];
        return after.Max() - (before.Length > 0 ? Median(before) : GapDb);
    }

    /// <summary>The strongest autocorrelation of the loudness curve at lags of 0.3 to 1.5 s: a steady beat repeats.</summary>
    private static double Beat(double[] windows)
    {
        var mean = windows.Average();
        var v = windows.Select(d => d - mean).ToArray();
        var energy = v.Sum(x => x * x);
        if (energy <= 0)
        {
            return 0;
        }

        var best = 0.0;
        for (var lag = 3; lag <= 15 && lag < v.Length / 2; lag++)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < v.Length; i++)
            {
                sum += v[i] * v[i + lag];
            }

            best = Math.Max(best, sum / energy);
        }

        return best;
    }

    /// <summary>Mean power in dB below 250 Hz, from 250 Hz to 2 kHz, and from 2 to 8 kHz, over Hann-windowed blocks.</summary>
    private static (double Bass, double Middle, double Treble) Bands(float[] mono)
    {
        const int size = 8192;
        var sums = new double[3];
        var blocks = 0;
        var buffer = new Complex[size];
        for (var start = 0; start + size <= mono.Length; start += size / 2)
        {
            for (var i = 0; i < size; i++)
            {
                var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (size - 1)));
                buffer[i] = new Complex(mono[start + i] * hann, 0);
            }

            Fft(buffer);
            for (var k = 1; k < size / 2; k++)
            {
                var hz = k * (double)Rate / size;
                var band = hz < 40 ? -1 : hz < 250 ? 0 : hz < 2000 ? 1 : hz < 8000 ? 2 : -1;
                if (band >= 0)
                {
                    sums[band] += buffer[k].Magnitude * buffer[k].Magnitude;
                }
            }

            blocks++;
        }

        double Band(int i) => 10 * Math.Log10(Math.Max(sums[i] / Math.Max(1, blocks) / (size * size), 1e-18));
        return (Band(0), Band(1), Band(2));
    }

    private static void Fft(Complex[] a)
    {
        var n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }

        for (var len = 2; len <= n; len <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (var i = 0; i < n; i += len)
            {
                var w = Complex.One;
                for (var k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var t = a[i + k + (len / 2)] * w;
                    a[i + k] = u + t;
                    a[i + k + (len / 2)] = u - t;
                    w *= step;
                }
            }
        }
    }
}
