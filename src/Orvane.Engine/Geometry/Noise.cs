namespace Orvane.Engine.Geometry;

/// <summary>
/// Smooth gradient noise. The lattice is fixed (the same on every machine and run), so motion driven by it
/// replays exactly.
/// </summary>
public static class Noise
{
    // Twice the 256-entry permutation, so a corner's hash needs no wrap.
    private static readonly byte[] Perm = MakePermutation();

    /// <summary>Two-dimensional gradient noise in [0, 1], about 0.5 on average, 0.5 on every whole-number point.</summary>
    public static float Perlin(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var xi = (int)fx & 255;
        var yi = (int)fy & 255;
        var dx = x - fx;
        var dy = y - fy;
        var u = Fade(dx);
        var v = Fade(dy);

        var aa = Perm[Perm[xi] + yi];
        var ab = Perm[Perm[xi] + yi + 1];
        var ba = Perm[Perm[xi + 1] + yi];
        var bb = Perm[Perm[xi + 1] + yi + 1];

        var x1 = Lerp(Grad(aa, dx, dy), Grad(ba, dx - 1f, dy), u);
        var x2 = Lerp(Grad(ab, dx, dy - 1f), Grad(bb, dx - 1f, dy - 1f), u);
        var n = Lerp(x1, x2, v);

        // Gradients of length √2 bound the sum by ±1.
        return Mathx.Clamp01(0.5f + n * 0.5f);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // Eight gradients of one length: the four diagonals and the four axes scaled by √2.
    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x * 1.41421356f,
        5 => -x * 1.41421356f,
        6 => y * 1.41421356f,
        _ => -y * 1.41421356f,
    };

    private static byte[] MakePermutation()
    {
        var p = new byte[512];
        for (var i = 0; i < 256; i++)
        {
            p[i] = (byte)i;
        }

        // A fixed-seed shuffle with our own generator: the table must never change between versions.
        var rand = new Rand(1337);
        for (var i = 255; i > 0; i--)
        {
            var j = rand.Range(0, i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }

        for (var i = 0; i < 256; i++)
        {
            p[256 + i] = p[i];
        }

        return p;
    }
}
