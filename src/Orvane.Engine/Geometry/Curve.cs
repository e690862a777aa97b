namespace Orvane.Engine.Geometry;

/// <summary>A key of a <see cref="Curve"/>: a value at a time, with the slopes on each side of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>Holds the end value.</summary>
    Clamp,

    /// <summary>Starts over from the first key.</summary>
    Loop,

    /// <summary>Runs back and forth.</summary>
    PingPong,
}

/// <summary>How <see cref="Curve"/> fills in tangents when it is built from bare points.</summary>
public enum CurveShape
{
    /// <summary>Straight lines between keys.</summary>
    Linear,

    /// <summary>Slopes that pass smoothly through each key, flat at the ends.</summary>
    Smooth,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}

/// <summary>
/// A float that changes over time through keyframes, joined by cubic Hermite segments using each key's
/// tangents. Evaluation is allocation-free and remembers the last segment, since callers sample forwards.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;
    private readonly bool step;

    // Every key holds the same value with flat slopes, so every time reads that value.
    private readonly bool flat;
    private int lastSegment;

    public Curve(IEnumerable<Keyframe> keyframes, CurveWrap preWrap = CurveWrap.Clamp, CurveWrap postWrap = CurveWrap.Clamp)
        : this([.. keyframes], false, preWrap, postWrap)
    {
    }

    private Curve(Keyframe[] keyframes, bool step, CurveWrap preWrap, CurveWrap postWrap)
    {
        Array.Sort(keyframes, static (a, b) => a.Time.CompareTo(b.Time));
        keys = keyframes;
        this.step = step;
        flat = keyframes.Length > 0 && Array.TrueForAll(keyframes, k => k.Value == keyframes[0].Value && k.InTangent == 0f && k.OutTangent == 0f);
        PreWrap = preWrap;
        PostWrap = postWrap;
    }

    public CurveWrap PreWrap { get; }
    public CurveWrap PostWrap { get; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public int Count => keys.Length;
    public float StartTime => keys.Length == 0 ? 0f : keys[0].Time;
    public float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;
    public float Duration => EndTime - StartTime;

    public static Curve Linear(float t0, float v0, float t1, float v1) => FromPoints(CurveShape.Linear, (t0, v0), (t1, v1));

    /// <summary>A slow-in, slow-out ramp from (t0, v0) to (t1, v1).</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) => FromPoints(CurveShape.Smooth, (t0, v0), (t1, v1));

    public static Curve FromPoints(CurveShape shape, params (float Time, float Value)[] points) =>
        FromPoints(shape, CurveWrap.Clamp, points);

    /// <summary>A curve through the points, with tangents made for the <paramref name="shape"/>.</summary>
    public static Curve FromPoints(CurveShape shape, CurveWrap wrap, params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var result = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            var (t, v) = sorted[i];
            float inT = 0f, outT = 0f;
            if (shape == CurveShape.Linear)
            {
                inT = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
                outT = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
                if (i == 0)
                {
                    inT = outT;
                }

                if (i == sorted.Length - 1)
                {
                    outT = inT;
                }
            }
            else if (shape == CurveShape.Smooth && i > 0 && i < sorted.Length - 1)
            {
                // Through the neighbours: no kinks, while a peak or valley between them stays flat.
                var prev = sorted[i - 1];
                var next = sorted[i + 1];
                var rising = (v - prev.Value) * (next.Value - v) > 0f;
                inT = outT = rising ? Slope(prev, next) : 0f;
            }

            result[i] = new Keyframe(t, v, inT, outT);
        }

        return new Curve(result, shape == CurveShape.Step, wrap, wrap);

        static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
            b.Time - a.Time > 1e-9f ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (keys.Length == 1 || flat)
        {
            return keys[0].Value;
        }

        var start = keys[0].Time;
        var end = keys[^1].Time;
        if (time < start)
        {
            time = Wrap(time, PreWrap, start, end);
        }
        else if (time > end)
        {
            time = Wrap(time, PostWrap, start, end);
        }

        var i = FindSegment(time);
        var a = keys[i];
        var b = keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 1e-9f)
        {
            return b.Value;
        }

        if (step)
        {
            return time >= b.Time ? b.Value : a.Value;
        }

        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    private static float Wrap(float time, CurveWrap mode, float start, float end) => mode switch
    {
        CurveWrap.Loop => start + Mathx.Repeat(time - start, end - start),
        CurveWrap.PingPong => start + Mathx.PingPong(time - start, end - start),
        _ => Math.Clamp(time, start, end),
    };

    private int FindSegment(float time)
    {
        var last = keys.Length - 2;
        var i = Math.Min(lastSegment, last);
        if (time >= keys[i].Time && time <= keys[i + 1].Time)
        {
            return i;
        }

        var lo = 0;
        var hi = last;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        lastSegment = lo;
        return lo;
    }
}
