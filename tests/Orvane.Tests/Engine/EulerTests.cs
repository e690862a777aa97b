/*
 * Pins down the angle convention of Euler: degrees, with pitch in X, yaw in Y and roll in Z, and
 * forward along +Z. The tests turn known unit vectors and compare the outcome, or convert to
 * angles and back and measure the angle between the two rotations.
 */
using System.Numerics;
using Orvane.Engine.Geometry;

namespace Orvane.Tests.Engine;

public class EulerTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Yaw_turns_forward_toward_right_and_pitch_looks_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(new Vector3(x, y, z)));
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    [Fact]
    public void Roll_is_applied_first_then_pitch_then_yaw()
    {
        // Three different angles, none of them zero, so applying them in another order would give
        // a visibly different vector.
        var q = Euler.ToRotation(new Vector3(30, 50, 70));
        // The innermost call acts first: roll by 70, then pitch by 30, then yaw by 50.
        var stepwise = Vector3.Transform(
            Vector3.Transform(Vector3.Transform(Vector3.UnitX, Euler.ToRotation(0, 0, 70)), Euler.ToRotation(30, 0, 0)),
            Euler.ToRotation(0, 50, 0));
        var direct = Vector3.Transform(Vector3.UnitX, q);
        Assert.True(Vector3.Distance(stepwise, direct) < 1e-4f);
    }

    [Theory]
    [InlineData(30, 50, 70)]
    [InlineData(10, 200, 0)]
    [InlineData(89, 10, 0)]
    [InlineData(0, 0, 300)]
    public void Angles_round_trip(float x, float y, float z)
    {
        var back = Euler.ToAngles(Euler.ToRotation(new Vector3(x, y, z)));
        var again = Euler.ToRotation(back);
        // Compares rotations rather than angles, since one rotation has several sets of angles: a
        // yaw of 200 equals a yaw of -160. The row with pitch 89 comes close to 90, where yaw and
        // roll merge.
        Assert.True(Euler.Angle(Euler.ToRotation(new Vector3(x, y, z)), again) < 0.05f);
    }

    [Fact]
    public void A_flat_quad_laid_at_pitch_90_faces_up()
    {
        // The quad's front looks along -Z. Pitch 90 takes +Z to -Y and so -Z to +Y, and the yaw of
        // 37 turns about that same axis and changes nothing.
        var normal = Vector3.Transform(-Vector3.UnitZ, Euler.ToRotation(90, 37, 0));
        Assert.Equal(1f, normal.Y, 4);
    }
}
