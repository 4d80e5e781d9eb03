/*
 * Runs a Walker over small courses of boxes, ramps, water and other walkers, and checks where its
 * feet end up. The constructor lays the ground and stands the walker at the origin; a test then
 * adds its obstacles, sets a heading or mode and steps the loop. Most of the expected places
 * follow from the obstacle's near face less the body's radius of 0.3, or less the wider head's
 * radius once Head has set it. WalkAhead also checks each step on the way, so a test that uses it
 * covers the path as well as its end.
 */
using Purrlieu.Engine.Physics;

namespace Purrlieu.Engine.Tests;

public class WalkerTests : PhysicsTest
{
    private readonly Walker walker;

    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so none starts from where
    /// another left the walker. The ground reaches 20 m from the origin each way.
    /// </summary>
    public WalkerTests()
    {
        Ground();
        walker = Person<Walker>(Vector3.Zero);
    }

    private Vector3 Feet => walker.Node.Position;

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.44f, true)]
    [InlineData(0.55f, false)]
    public void Stairs_are_climbed_without_a_dip_if_their_steps_are_low_enough(float rise, bool climbs)
    {
        // The boxes overlap, each starting 0.6 further on and standing one rise higher, so their
        // near faces are at z = 1.6, 2.2, 2.8 and 3.4 and the last top is at four rises.
        for (var i = 1; i <= 4; i++)
            Box(new(0, rise * i / 2, 11 + i * 0.6f), new(4, rise * i, 20));

        WalkAhead(1.5f);
        Assert.Equal(climbs ? rise * 4 : 0f, Feet.Y, 0.01f);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(58, true)]
    [InlineData(63, false)]
    [InlineData(75, false)]
    public void Slopes_are_walked_up_to_the_limit(float degrees, bool climbs)
    {
        Ramp(new(0, 0, 1), degrees);
        WalkAhead(0.8f);
        Assert.True(climbs ? Feet.Y > 1f : Feet.Y < 0.05f, $"{Feet}");
    }

    [Fact]
    public void With_a_stride_it_stands_on_a_low_block_while_either_foot_is_over_it_but_not_on_a_wall_it_walks_into()
    {
        // A foot reaches 0.4 ahead of the middle and 0.4 behind it. The block spans z = 2.5 to 3.5
        // and the wall's near face is at 7.5.
        walker.Motor.StrideReach = 0.4f;
        Box(new(0, 0.15f, 3), new(4, 0.3f, 1));
        Box(new(0, 1, 8), new(4, 2, 1));
        walker.Heading = Vector3.Forward;
        // The frames in which it stepped up and down, from where to where.
        var (up, down) = ((From: 0f, To: 0f), (From: 0f, To: 0f));
        // The walk ends short of the wall, or after 600 steps if it gets stuck. Should it never
        // step up or down, that pair stays at zero and fails its range below.
        for (var step = 0; step < 600 && Feet.Z < 7.1f; step++)
        {
            var before = Feet;
            Frames();
            if (Feet.Y > 0.2f && before.Y < 0.1f)
                up = (before.Z, Feet.Z);
            if (Feet.Y < 0.1f && before.Y > 0.2f)
                down = (before.Z, Feet.Z);
        }

        // The leading foot comes over the block 0.4 m before the feet, and the trailing foot leaves it 0.4 m after them.
        Assert.InRange(2.5f - 0.4f, up.From, up.To);
        Assert.InRange(3.5f + 0.4f, down.From, down.To);
        Seconds(1f);
        // The body's radius alone decides the stop, 7.5 - 0.3 = 7.2; the stride neither holds it
        // farther off nor lifts it onto the wall.
        Assert.Equal(7.2f, Feet.Z, 0.05f);
        Assert.Equal(0f, Feet.Y, 0.01f);
    }

    [Fact]
    public void It_slides_along_a_wall_and_turns_to_its_heading()
    {
        // The near face is at z = 1, so the middle stops at 0.7 while the x part of the heading
        // carries on. It faces its heading of 45 degrees, not the way it slides.
        Box(new(0, 1, 1.5f), new(30, 2, 1));
        walker.Heading = new Vector3(1, 0, 1).Normalized;
        Seconds(2f);
        Assert.InRange(Feet.X, 6f, 8f);
        Assert.Equal(0.7f, Feet.Z, 0.01f);
        Assert.Equal(45f, walker.Node.Euler.Y, 0.1f);
    }

    [Fact]
    public void Each_step_ends_with_a_callback_that_sees_where_the_step_took_it_also_when_seated()
    {
        var seen = new List<(Vector3 Feet, MoveMode Mode)>();
        walker.Stepped += () => seen.Add((Feet, walker.Mode));
        walker.Heading = Vector3.UnitX;
        Frames(10);
        Assert.Equal(10, seen.Count);
        Assert.True(seen[^1].Feet == Feet && Feet.X > seen[^2].Feet.X);

        // With no mode the walker still steps and calls back, which makes 10 + 2 calls; switched
        // off, it adds none.
        walker.Mode = MoveMode.None;
        Frames(2);
        walker.Enabled = false;
        Frames(2);
        Assert.Equal((12, MoveMode.None), (seen.Count, seen[^1].Mode));
    }

    [Fact]
    public void A_tap_leaves_the_ground_in_one_step_and_lands_again()
    {
        Frames();
        // Pressed and released before a step runs, the jump must still be remembered by the next
        // one.
        walker.JumpHeld = true;
        walker.JumpHeld = false;
        Frames();
        Assert.True(walker.Mode == MoveMode.Falling && Feet.Y > 0f);
        Seconds(1f);
        Assert.True(walker.IsGrounded);
        AssertNear(Vector3.Zero, Feet);
    }

    [Fact]
    public void It_floats_in_deep_water_and_walks_out_up_the_bank()
    {
        Box(new(0, 1, 0), new(30, 2, 30)).Node.Add<WaterVolume>();
        Ramp(new(0, 0, 2), 30);
        Seconds(2f);
        Assert.Equal(MoveMode.Swimming, walker.Mode);
        // The water's surface is at y = 2, and the walker floats with its feet SwimDepth below
        // that.
        Assert.Equal(2f - walker.SwimDepth, Feet.Y, 0.02f);

        walker.Heading = Vector3.Forward;
        Seconds(1.9f);
        Assert.True(walker.IsGrounded && Feet.Y > 2f && walker.Volume == null, $"{walker.Mode} at {Feet}");
    }

    [Fact]
    public void A_turning_platform_carries_it_round()
    {
        var platform = Box(new(-2, 0.1f, 0), new(8, 0.2f, 8)).Node;
        // The platform's top is at 0.2, above the feet at the start, so this frame lets the walker
        // get onto it before the turning begins.
        Frames();
        for (var i = 0; i < 30; i++)
        {
            platform.Turn(new(0, 3, 0));
            Frames();
        }

        // It stands 2 m to the +x side of the platform's centre; 30 turns of 3 degrees bring that
        // offset round to -z, at (-2, 0.2, -2), and turn the walker by the same 90 degrees.
        AssertNear(new(-2, 0.2f, -2), Feet, 0.01f);
        Assert.Equal(90f, walker.Node.Euler.Y, 0.5f);
    }

    [Theory]
    [InlineData(2f, 1.62f)]
    [InlineData(0.9f, 1.7f)]
    public void A_head_wider_than_the_body_keeps_off_a_wall_but_not_off_what_stands_lower(float height, float stops)
    {
        Head();
        // The near face is at z = 2. The tall wall meets the head, so 2 - 0.38 = 1.62; the one of
        // 0.9 ends below the head, so the body stops at 2 - 0.3 = 1.7.
        Box(new(0, height / 2, 2.5f), new(4, height, 1));
        WalkAhead(1f);
        Assert.Equal(stops, Feet.Z, 0.02f);
    }

    [Fact]
    public void A_head_wider_than_the_body_passes_a_gap_of_0_8_m_and_other_heads()
    {
        Head();
        // The inner faces are at x = -0.4 and 0.4, which leaves the head's width of 0.76 only 0.02
        // on either side.
        Box(new(-1.4f, 1, 2), new(2, 2, 1));
        Box(new(1.4f, 1, 2), new(2, 2, 1));

        // Face to face beyond it, one who walks into another stops with their heads apart.
        Person<Walker>(new(0, 0, 9));
        WalkAhead(1.2f);
        Assert.True(Feet.Z > 3f, $"{Feet}");
        WalkAhead(1.2f);
        // 9 less two head radii of 0.38.
        Assert.Equal(8.24f, Feet.Z, 0.02f);
    }

    [Fact]
    public void A_head_wider_than_the_body_stops_apart_from_another_walked_into_side_on_but_brushes_past_one_beside_the_way()
    {
        Head();
        var other = Person<Walker>(new(0, 0, 2));
        // Turned side on, the other is still kept 0.76 away, the same distance as face to face.
        other.Node.Rotation = Quaternion.FromEuler(0f, 90f, 0f);
        WalkAhead(1f);
        Assert.Equal(2 - 0.76f, Feet.Z, 0.02f);

        // Beside the way, as near as the bodies pass, the heads pass by each other and the walk keeps its line.
        (walker.Node.Position, other.Node.Position) = (Vector3.Zero, new(0.65f, 0, 2));
        Frames();
        WalkAhead(1f);
        Assert.True(Feet.Z > 3 && MathF.Abs(Feet.X) < 0.02f, $"{Feet}");
    }

    [Fact]
    public void Another_character_blocks_it()
    {
        Person<Walker>(new(0, 0, 2));
        WalkAhead(1f);
        // Without the wider head the two bodies' radii count: 2 - 0.3 - 0.3.
        Assert.Equal(1.4f, Feet.Z, 0.02f);
    }

    [Fact]
    public void Another_character_passing_through_does_not_push_it()
    {
        var other = Person<Walker>(new(0.1f, 0, -2));
        other.Mode = MoveMode.None;
        for (var i = 0; i < 40; i++)
        {
            other.Node.Position += Vector3.Forward * 0.1f;
            Frames();
        }

        AssertNear(Vector3.Zero, Feet);
    }

    [Fact]
    public void It_is_shown_at_an_even_speed_whatever_the_frames_last_and_whoever_turns_it()
    {
        walker.Node.Get<Body>()!.Interpolated = true;
        walker.Heading = Vector3.Forward;
        // Gets it up to full speed first, as each frame is measured against MaxSpeed.
        Seconds(0.5f);
        for (var frame = 0; frame < 60; frame++)
        {
            var (before, seconds) = (Feet.Z, Rng.Between(0.005f, 0.08f));
            // The turn is posted to the loop so that it happens within the frame, where it must
            // not upset the interpolated position.
            Loop.Post(() => walker.Node.Turn(new(0, 1, 0)));
            Loop.RunFrame(seconds);
            Assert.Equal(walker.MaxSpeed * seconds, Feet.Z - before, 1e-3f);
        }
    }

    [Fact]
    public void It_stays_on_a_seat_and_gets_up_without_its_old_speed()
    {
        // Gives it a speed that must be gone later: set free 1 m up, it has to drop straight down
        // to (5, 0, 5), where any speed kept would carry it along z.
        WalkAhead(0.5f);
        (walker.Heading, walker.Enabled) = (Vector3.Zero, false);
        walker.Node.SetParent(new SceneObject { Position = new(5, 1, 5) });
        walker.Node.ResetLocalPose();
        Seconds(0.5f);
        AssertNear(new(5, 1, 5), Feet);

        walker.Node.SetParent(null);
        walker.Enabled = true;
        Seconds(1f);
        AssertNear(new(5, 0, 5), Feet);
    }

    [Fact]
    public void It_recovers_from_a_heading_and_a_place_that_are_no_numbers()
    {
        walker.Heading = walker.Node.Position = Vector3.NaN;
        Frames(2);
        WalkAhead(1f);
        Assert.InRange(Feet.Z, 4f, 5.5f);
    }

    [Fact]
    public void Random_running_and_jumping_never_ends_inside_or_under_the_scenery()
    {
        // Four walls with their inner faces 8 m from the middle close off a yard, so the walker
        // cannot leave the ground's edge.
        for (var side = 0; side < 4; side++)
            Box(Quaternion.FromEuler(0, side * 90, 0) * new Vector3(0, 10, 9), new(20, 20, 2), new(0, side * 90, 0));

        for (var i = 0; i < 30; i++)
        {
            var size = new Vector3(Rng.Between(0.2f, 3f), Rng.Between(0.2f, 3f), Rng.Between(0.2f, 3f));
            // The boxes stand round the middle at every 12 degrees. The factor i % 2 leaves those
            // with an even number upright and tilts the others at random.
            Box(Quaternion.FromEuler(0, i * 12, 0) * new Vector3(0, Rng.Between(-0.5f, 1.5f), Rng.Between(3f, 8f)), size, Rng.InSphere * 90f * (i % 2));
        }

        var walked = 0f;
        for (var step = 0; step < 10_000; step++)
        {
            if (step % 20 == 0)
                (walker.Heading, walker.JumpHeld) = (Rng.Direction.WithY(0).Normalized, Rng.Value < 0.3f);

            var before = Feet;
            Frames();
            walked += Vector3.Distance(before, Feet);
            // A thin line up the middle of the body finds only what has got deep inside it, not
            // what it merely touches. The walker's own collider is among the results and is let
            // through.
            var inside = Collisions.Overlapping(Feet + Vector3.Up * 0.5f, Feet + Vector3.Up * 1.6f, 0.01f);
            Assert.True(Feet.Y > -0.01f && inside.TrueForAll(collider => collider.Node == walker.Node), $"{Feet} in step {step}");
        }

        // Standing still would pass every check above, so the distance covered is checked too:
        // 0.07 m a step on average.
        Assert.True(walked > 700f, $"It got stuck after {walked} m");
    }

    [Fact]
    public void Walking_into_a_crowd_makes_no_garbage()
    {
        // People stand close round a spot further on, as in a busy square.
        for (var i = 0; i < 12; i++)
            Person<Walker>(new Vector3(MathF.Sin(i), 0, 10 + MathF.Cos(i)) * new Vector3(0.9f + i % 3 * 0.3f, 1, 1));
        // Lets the first frames do their one-time allocations before the count starts.
        Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Sets it down in the middle of the ring, so that the measured steps have many neighbours
        // to deal with.
        walker.Node.Position = new(0, 0, 10);
        Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A head as wide as a player's, over shoulders no wider than the body.</summary>
    private void Head() => (walker.Motor.HeadRadius, walker.Motor.HeadHeight) = (0.38f, 1.29f);

    /// <summary>
    /// Takes one frame for each fixed step and fails if the walker leaves the ground or sinks by
    /// more than 1 mm in a step, so it suits level or rising ways only. The heading stays set
    /// afterwards.
    /// </summary>
    private void WalkAhead(float seconds)
    {
        walker.Heading = Vector3.Forward;
        for (var time = 0f; time < seconds; time += Clock.FixedStep)
        {
            var before = Feet;
            Frames();
            Assert.True(walker.IsGrounded && Feet.Y >= before.Y - 1e-3f, $"From {before} to {Feet}");
        }
    }
}
