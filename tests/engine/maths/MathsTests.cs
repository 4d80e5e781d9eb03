/*
 * Checks rotations, curves and rays against answers that can be worked out by hand, in axes where
 * Forward is +Z, Right is +X and Up is +Y.
 */
using CsCheck;

namespace Purrlieu.Engine.Tests;

public class MathsTests : EngineTest
{
    [Fact]
    public void Yaw_turns_right_pitch_looks_down_and_roll_comes_first()
    {
        AssertNear(Vector3.Right, Quaternion.FromEuler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.FromEuler(90, 0, 0) * Vector3.Forward);
        // Right ends where it began: roll takes it to Up, pitch takes Up to Forward, and yaw takes
        // Forward to Right. Another order would end elsewhere.
        AssertNear(Vector3.Right, Quaternion.FromEuler(90, 90, 90) * Vector3.Right);
    }

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation()
    {
        // Exact quarter turns are mixed in because at a pitch of 90 degrees yaw and roll turn
        // about the same axis.
        var angle = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-4, 4].Select(quarter => quarter * 90f));
        Gen.Select(angle, angle, angle, Quaternion.FromEuler).Sample(rotation =>
        {
            var angles = rotation.Euler;
            // Rotations are compared, not angles, since several triples of angles give the same
            // rotation.
            return Quaternion.FromEuler(angles).IsNear(rotation, 0.2f) && new[] { angles.X, angles.Y, angles.Z }.All(a => a is >= 0 and < 360);
        });
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 0, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(3, -2, 1)]
    public void Look_and_between_reach_parallel_and_opposite_directions(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized;
        AssertNear(direction, Quaternion.Look(direction) * Vector3.Forward);
        AssertNear(direction, Quaternion.Between(Vector3.Forward, direction) * Vector3.Forward);
        AssertNear(-direction, Vector3.Slerp(direction, -direction, 1f));
        Assert.Equal(Quaternion.Identity, Quaternion.Between(Vector3.Zero, direction));
    }

    [Fact]
    public void A_curve_follows_its_slopes_and_wraps()
    {
        var curve = Curve.Line(2f, 4f);
        Assert.Equal(2.5f, curve.Evaluate(0.25f), 1e-4f);
        Assert.Equal(4f, curve.Evaluate(1.25f));
        curve.Wrap = CurveWrap.PingPong;
        // Going back from the end, 1.25 reads as 0.75, so 2 + 2 * 0.75 = 3.5.
        Assert.Equal(3.5f, curve.Evaluate(1.25f), 1e-4f);
    }

    [Fact]
    public void A_ray_meets_boxes_and_planes_ahead_only()
    {
        var ray = new Ray(new(0, 0, -5), Vector3.Forward);
        Assert.True(ray.Hits(new Bounds(Vector3.Zero, new(2f)), out var distance) && distance == 4f);
        Assert.False(ray.Hits(new Bounds(new(3, 0, 0), new(2f)), out _));
        Assert.False(ray.Hits(Plane.Through(new(0, 0, -9), Vector3.Forward), out _));
    }
}
