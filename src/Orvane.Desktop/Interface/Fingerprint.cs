/*
 * Folds values one at a time into a 64-bit running state, so both the values and their order
 * decide the digest; the typed overloads all end in the ulong one.
 */
using Orvane.Engine.Drawing;
using SkiaSharp;

namespace Orvane.Desktop.Interface;

/// <summary>A 64-bit digest of everything that decides what the interface draws, built without allocating.</summary>
internal struct Fingerprint
{
    private const ulong Prime = 0x100000001B3;
    private ulong value = 0xCBF29CE484222325;

    /// <summary>
    /// Runs the field's initialiser; default(Fingerprint) skips it and starts from zero.
    /// </summary>
    public Fingerprint()
    {
    }

    /// <summary>
    /// Mixes a copy, so more can be added after reading.
    /// </summary>
    public readonly ulong Value => Mix(value);

    public void Add(ulong v)
    {
        value = (value ^ v) * Prime;
        value ^= value >> 29;
    }

    public void Add(int v) => Add((ulong)(uint)v);

    public void Add(bool v) => Add(v ? 1UL : 2UL);

    public void Add(float v) => Add((ulong)BitConverter.SingleToUInt32Bits(v));

    public void Add(Colour c)
    {
        Add(c.R);
        Add(c.G);
        Add(c.B);
        Add(c.A);
    }

    public void Add(SKRect r)
    {
        Add(r.Left);
        Add(r.Top);
        Add(r.Right);
        Add(r.Bottom);
    }

    /// <summary>
    /// Leaves out the perspective row, which the painter's matrices keep at 0, 0, 1.
    /// </summary>
    public void Add(in SKMatrix m)
    {
        Add(m.ScaleX);
        Add(m.SkewX);
        Add(m.TransX);
        Add(m.SkewY);
        Add(m.ScaleY);
        Add(m.TransY);
    }

    public void Add(string? text)
    {
        if (text is null)
        {
            Add(0UL);
            return;
        }

        // The length goes first so that "ab" then "c" feeds differently from "a" then "bc".
        Add(text.Length);
        foreach (var ch in text)
        {
            Add((ulong)ch);
        }
    }

    private static ulong Mix(ulong x)
    {
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCD;
        x ^= x >> 33;
        x *= 0xC4CEB9FE1A85EC53;
        return x ^ (x >> 33);
    }
}
