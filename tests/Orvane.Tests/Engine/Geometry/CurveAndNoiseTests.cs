/*
 * Checks the number helpers of the engine: keyed curves, Perlin noise and the smoothing and
 * wrapping functions of Mathx. Curves are sampled at times whose values can be worked out by hand,
 * while noise and damping are run over many steps and judged by their range, largest jump or
 * highest value.
 */
using Orvane.Engine.Geometry;

namespace Orvane.Tests.Engine.Geometry;

public class CurveAndNoiseTests
{
    /// <summary>
    /// Linear at 1.5 lies halfway between 10 and 5, so 7.5. Step holds the earlier value right up
    /// to the next key: 0 at 0.99 and 10 at 1. Times outside the keys take the nearest end value, 0
    /// before and 5 after.
    /// </summary>
    [Theory]
    [InlineData(CurveShape.Linear, 0.5f, 5f)]
    [InlineData(CurveShape.Linear, 1.5f, 7.5f)]
    [InlineData(CurveShape.Step, 0.99f, 0f)]
    [InlineData(CurveShape.Step, 1f, 10f)]
    [InlineData(CurveShape.Smooth, 1f, 10f)]
    [InlineData(CurveShape.Linear, -3f, 0f)]
    [InlineData(CurveShape.Linear, 9f, 5f)]
    public void Shapes_pass_through_their_points_and_clamp_outside(CurveShape shape, float t, float expected)
    {
        var curve = Curve.FromPoints(shape, (0f, 0f), (1f, 10f), (2f, 5f));
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    [Fact]
    public void A_smooth_curve_eases_and_keeps_a_peak_flat()
    {
        var ease = Curve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.True(ease.Evaluate(0.1f) < 0.1f, "slow in");
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 3);

        // The middle key is the peak, so its tangent must be flat. Any slope there would lift the
        // curve above 1 on one side, and the bound leaves only 0.0001 for rounding.
        var hill = Curve.FromPoints(CurveShape.Smooth, (0f, 0f), (1f, 1f), (2f, 0f));
        for (var t = 0f; t <= 2f; t += 0.01f)
        {
            Assert.InRange(hill.Evaluate(t), 0f, 1.0001f);
        }
    }

    [Fact]
    public void Explicit_tangents_shape_the_segment()
    {
        // The last argument is the slope on leaving a key and the one before it the slope on
        // arriving. Both values are 0, so the tangents alone make the bump: a cubic Hermite
        // segment gives 0.5625 - 0.1875 = 0.375 at 0.25, above the 0.3 asked for.
        var up = new Curve([new Keyframe(0, 0, 0, 4), new Keyframe(1, 0, 4, 0)]);
        Assert.True(up.Evaluate(0.25f) > 0.3f, "leaves with slope 4");
        Assert.Equal(0f, up.Evaluate(1f), 4);
    }

    /// <summary>
    /// Loop takes 2.25 to 0.25, hence 2.5. PingPong runs backwards in the second period, so 1.25
    /// becomes 0.75 and gives 7.5, and -0.25 mirrors to 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Loop, 2.25f, 2.5f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 7.5f)]
    [InlineData(CurveWrap.PingPong, -0.25f, 2.5f)]
    public void Wrap_modes_repeat_the_curve(CurveWrap wrap, float t, float expected)
    {
        var curve = Curve.FromPoints(CurveShape.Linear, wrap, (0f, 0f), (1f, 10f));
        Assert.Equal(expected, curve.Evaluate(t), 3);
    }

    [Fact]
    public void Perlin_noise_is_smooth_in_range_fixed_and_varied()
    {
        // At whole-number coordinates gradient noise is zero, which is 0.5 once mapped to the
        // range 0 to 1.
        Assert.Equal(0.5f, Noise.Perlin(3f, 15f), 5);
        // The limits start at the wrong ends on purpose, so the first sample replaces both of
        // them.
        var min = 1f;
        var max = 0f;
        var maxStep = 0f;
        var prev = Noise.Perlin(0f, 5f);
        for (var i = 1; i < 20000; i++)
        {
            // Moves in small steps along a slightly slanted line, so neighbouring samples must be
            // close (under 0.05 apart), while the long walk must still cover more than 0.6 of the
            // range.
            var v = Noise.Perlin(i * 0.013f, 5f + i * 0.0007f);
            Assert.InRange(v, 0f, 1f);
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
            maxStep = MathF.Max(maxStep, MathF.Abs(v - prev));
            prev = v;
        }

        Assert.True(max - min > 0.6f, $"spread {min}..{max}");
        Assert.True(maxStep < 0.05f, $"jump {maxStep}");
        Assert.NotEqual(Noise.Perlin(1.3f, 5f), Noise.Perlin(1.3f, 15f));
        Assert.Equal(Noise.Perlin(7.77f, 25.5f), Noise.Perlin(7.77f, 25.5f));
    }

    [Fact]
    public void Smooth_damp_arrives_without_overshoot()
    {
        var x = 0f;
        var velocity = 0f;
        var highest = 0f;
        for (var i = 0; i < 120; i++)
        {
            // The velocity is carried from call to call through the ref argument, so it must live
            // outside the loop. The 120 steps of 1/60 s make 2 s, long against the smoothing time
            // of 0.3.
            x = Mathx.SmoothDamp(x, 10f, ref velocity, 0.3f, 1f / 60f);
            highest = MathF.Max(highest, x);
        }

        Assert.Equal(10f, x, 2);
        Assert.True(highest <= 10f);
        // PingPong has a period of twice its length, so 2.5 becomes 0.5. Repeat stays positive for
        // negative input, giving 0.75, and DeltaAngle takes the short way round: 340 degrees
        // forward is -20.
        Assert.Equal(0.5f, Mathx.PingPong(2.5f, 1f), 4);
        Assert.Equal(0.75f, Mathx.Repeat(-0.25f, 1f), 4);
        Assert.Equal(-20f, Mathx.DeltaAngle(10f, 350f), 4);
    }
}
