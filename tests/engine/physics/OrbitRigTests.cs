using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class OrbitRigTests : PhysicsTest
{
    private readonly SceneObject camera;
    private readonly SceneObject target;
    private readonly OrbitRig rig;

    public OrbitRigTests()
    {
        (camera, target) = (new SceneObject("camera"), new SceneObject("target"));
        camera.Add<CameraDriver>();
        rig = new SceneObject("rig").Add(new OrbitRig { Follow = target, Orbits = [new(6, 2), new(0, 5), new(-1, 3)] });
    }

    [Fact]
    public void The_camera_orbits_pulls_in_at_a_wall_and_is_left_alone_by_a_hidden_rig()
    {
        rig.Yaw = rig.YawFor(new(-3, 0, 0));
        Frames();
        AssertNear(new(-5, 0, 0), camera.Position);
        AssertNear(Vector3.Right, camera.Forward);

        var wall = Box(new(-3.5f, 0, 0), new(1, 9, 9));
        Frames();
        Assert.InRange(camera.Position.X, -2.8f, -2.6f);
        wall.Enabled = false;
        rig.Input = new(0, 1);
        Seconds(3f);
        AssertNear(new(-2, 6, 0), camera.Position, 0.01f);

        rig.Node.Active = false;
        target.Position = Vector3.One;
        Frames();
        AssertNear(new(-2, 6, 0), camera.Position, 0.01f);
    }

    [Fact]
    public void The_corners_of_the_lenss_near_plane_keep_out_of_a_wall_that_it_comes_in_front_of()
    {
        camera.Add(new Camera { Near = 0.5f, Aspect = 2 });
        rig.Yaw = rig.YawFor(new(-3, 0, 0));
        Box(new(-3.5f, 0, 0), new(1, 9, 9));
        Frames();

        // Half the near plane's height is tan 25 degrees of its distance, and its width twice that.
        var corner = 0.5f * MathF.Sqrt(1 + MathF.Pow(MathF.Tan(25 * Maths.ToRadians), 2) * 5);
        Assert.InRange(camera.Position.X, -3 + corner, -3 + corner + 0.05f);
    }

    // The camera would stand at x = -5, looking along +x at the target at rest; the post stands some way beside that line.
    // Where the lens would stand in or just behind it, the camera comes in past it; where it hides him, the camera comes round
    // him by the few degrees that show him beside it; it does both making no garbage.
    [Theory]
    [InlineData(-5f, 0f, "in")]
    [InlineData(-4.6f, 0f, "in")]
    [InlineData(-2.5f, 0f, "round")]
    [InlineData(-1.8f, 0.1f, "round")]
    [InlineData(-1.5f, 0f, "round")]
    [InlineData(-2.5f, 0.6f, "out")]
    [InlineData(-0.8f, 0f, "out")]
    public void A_slight_post_is_passed_through_unless_the_camera_would_stand_in_or_just_behind_it_or_it_hides_the_target(
        float post, float beside, string comes)
    {
        rig.SlightMask = Layers.Mask("Slight");
        rig.Yaw = rig.YawFor(new(-3, 0, 0));
        Box(new(post, 0, beside), new(0.2f, 6, 0.2f)).Node.Layer = Layers.Named("Slight");
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Seconds(2);
        var eye = Vector3.Normalize(camera.Position.WithY(0));
        switch (comes)
        {
            case "in":
                Assert.InRange(camera.Position.X, post + 0.3f, post + 0.5f);
                break;
            case "round":
                // Its axis stands clear of the line to the target by more than the post's half width and what hides him.
                var off = MathF.Abs(post * eye.Z - beside * eye.X);
                Assert.True(off > 0.25f && eye.X < -MathF.Cos(30 * Maths.ToRadians), $"{camera.Position}: {off:0.00} m off the line");
                Assert.InRange(camera.Position.Length(), 4.95f, 5.05f);
                break;
            default:
                AssertNear(new(-5, 0, 0), camera.Position);
                break;
        }
    }

    // A thing of the slight kind that no turn of a few degrees shows the target beside, as a long fence, is come in past.
    [Fact]
    public void A_slight_thing_too_wide_to_come_round_is_come_in_past()
    {
        rig.SlightMask = Layers.Mask("Slight");
        rig.Yaw = rig.YawFor(new(-3, 0, 0));
        Box(new(-2.5f, 0, 0), new(0.2f, 6, 8)).Node.Layer = Layers.Named("Slight");
        Seconds(2);
        Assert.InRange(camera.Position.X, -2.2f, -2f);
    }

    // The player turns the view by hand so that the post comes between: it stays where he puts it, the camera coming in past
    // the post rather than round it, until he has gone a few steps and stands again, when it comes round on its own.
    [Fact]
    public void A_turn_by_hand_that_brings_a_post_between_holds_until_the_target_has_walked_on()
    {
        rig.SlightMask = Layers.Mask("Slight");
        rig.Yaw = rig.YawFor(new(-3, 0, -3));
        Box(new(-2.5f, 0, 0), new(0.2f, 6, 0.2f)).Node.Layer = Layers.Named("Slight");
        Seconds(1);
        var turnedTo = rig.Yaw + 45;
        for (var step = 0; step < 9; step++)
        {
            rig.Input = new(5f / rig.InputGain.X, 0);
            Frames();
        }

        Seconds(2);
        Assert.InRange(MathF.Abs(Maths.AngleBetween(turnedTo, rig.Yaw)), 0f, 0.5f);
        Assert.InRange(camera.Position.X, -2.2f, -2f);

        for (var step = 0; step < 60; step++)
        {
            target.Position += new Vector3(0, 0, 0.025f);
            Frames();
        }

        for (var step = 0; step < 60; step++)
        {
            target.Position -= new Vector3(0, 0, 0.025f);
            Frames();
        }

        Seconds(2);
        Assert.True(MathF.Abs(Maths.AngleBetween(turnedTo, rig.Yaw)) > 4, $"The camera stayed at {rig.Yaw:0.0}°");
        Assert.InRange(camera.Position.Length(), 4.95f, 5.05f);
    }

    // On the slight one, which the rig passes like a post, the camera would stand just behind the wall and so comes in past it.
    [Theory]
    [InlineData(Layers.Camera)]
    [InlineData(Layers.CameraSlight)]
    public void A_wall_on_a_layer_of_the_cameras_own_stops_the_camera_alone(int layer)
    {
        rig.SlightMask = 1 << Layers.CameraSlight;
        rig.Yaw = rig.YawFor(new(-3, 0, 0));
        Ground();
        var wall = Box(new(-3.5f, 0, 0), new(1, 9, 9));
        (wall.Node.Layer, wall.Node.Name) = (layer, "wall");
        var zone = Box(new(-3.5f, 0, 0), new(2, 2, 2));
        zone.IsTrigger = true;
        zone.Node.Add(new Body { IsKinematic = true });
        var watcher = zone.Node.Add<CollisionTests.Watcher>();
        var walker = Person<Walker>(new(-1.5f, 0, 0));
        walker.Heading = -Vector3.UnitX;
        Seconds(1.5f);

        Assert.InRange(camera.Position.X, -2.8f, -2.6f);
        Assert.True(walker.Node.Position.X < -4.5f, $"{walker.Node.Position}");
        Assert.False(Collisions.CastRay(new Ray(new(0, 1, 2), -Vector3.UnitX), out var hit, 10f, triggers: false), $"{hit.Collider?.Node.Name}");
        Assert.DoesNotContain("+wall", watcher.Seen);
    }

    [Fact]
    public void A_post_close_before_the_lens_in_view_is_left_behind_it_and_one_beside_the_lens_or_the_ground_is_not()
    {
        rig.Yaw = rig.YawFor(new(-3, 0, 0));
        Box(new(0, -0.6f, 0), new(20, 0.2f, 20));
        var beside = Box(new(-5, 0, 0.75f), new(0.2f, 6, 0.2f));
        Frames();
        AssertNear(new(-5, 0, 0), camera.Position);

        beside.Enabled = false;
        Box(new(-4.4f, 0, 0.45f), new(0.2f, 6, 0.2f));
        Frames();
        Assert.InRange(camera.Position.X, -4.29f, -3.5f);
    }

    [Fact]
    public void With_its_back_to_a_wall_in_a_niche_the_camera_climbs_instead_of_closing_in()
    {
        (rig.Yaw, rig.LeastDistance) = (90, 3);
        // The niche's sides and the wall before it leave it no room to come round and look along a wall or out.
        BoxCollider[] walls =
        [
            Box(new(-1, 0, 0), new(1, 20, 20)), Box(new(2, 0, 1.3f), new(5, 20, 0.2f)), Box(new(2, 0, -1.3f), new(5, 20, 0.2f)),
            Box(new(1.7f, 0, 0), new(1, 20, 20)),
        ];
        Seconds(3f);
        Assert.InRange(camera.Position.X, -0.3f, 0);
        Assert.InRange(camera.Position.Length(), 1.45f, 5.01f);
        AssertLooksOverTheTarget();

        // So close, it stands aside over a shoulder and keeps its heading, so that the head is to one side of the way ahead.
        Assert.InRange(MathF.Abs(camera.Position.Z), 0.3f, 0.61f);
        Assert.Equal(0f, camera.Forward.Z, 0.01f);

        foreach (var wall in walls)
            wall.Enabled = false;
        Seconds(3f);
        AssertNear(new(-5, 0, 0), camera.Position, 0.01f);
    }

    // The target stands 0.3 m from a wall, closer than the camera's radius, with a post in the corner behind it or none, and the
    // camera looks at it from the room, along the wall or from the wall's side.
    [Theory]
    [InlineData(90f, false)]
    [InlineData(90f, true)]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    [InlineData(-90f, false)]
    [InlineData(-90f, true)]
    public void A_wall_that_the_target_stands_close_against_stops_the_camera_all_the_same(float yaw, bool post)
    {
        camera.Add(new Camera { Near = 0.3f, Aspect = 16f / 9 });
        rig.Yaw = yaw;
        Box(new(0.4f, 0, 0), new(0.2f, 9, 9));
        if (post)
            Box(new(0.18f, 0, 0.45f), new(0.25f, 3, 0.25f));
        Frames();
        Assert.True(camera.Position.X < 0.3f - rig.LensReach + 0.01f, $"The camera stands at {camera.Position}, in or behind the wall.");
    }

    // Turned to a wall right behind the target, with or without a ceiling over it, it comes round to look along the wall.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turned_to_a_wall_right_behind_the_target_the_camera_comes_round_rather_than_look_steeply_down(bool ceiling)
    {
        camera.Add(new Camera { Near = 0.3f, Aspect = 16f / 9 });
        (rig.Yaw, rig.LeastDistance) = (-90, 3);
        Box(new(0.4f, 0, 0), new(0.2f, 20, 20));
        if (ceiling)
            Box(new(0, 2.2f, 0), new(20, 0.2f, 20));
        Seconds(3f);
        var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
        Assert.True(down < 55 && camera.Position.X < 0.3f - rig.LensReach + 0.01f, $"The camera at {camera.Position} looks {down:F0} degrees down, turned to {rig.Yaw:F0}.");
    }

    // A little way from a wall behind it, it comes closer and looks down no more steeply than half-way.
    [Theory]
    [InlineData(-2f, 30f, 50.5f)]
    [InlineData(-2.8f, 15f, 50.5f)]
    public void With_its_back_to_a_wall_the_camera_climbs_no_higher_than_it_must_to_keep_out_of_the_head(float wall, float least, float most)
    {
        (rig.Yaw, rig.LeastDistance) = (90, 3);
        Box(new(wall, 0, 0), new(1, 20, 20));
        Seconds(3f);
        var slope = MathF.Atan2(camera.Position.Y, -camera.Position.X) * Maths.ToDegrees;
        Assert.InRange(slope, least, most);
        Assert.True(camera.Position.Length() > 1.45f, $"{camera.Position}");
        AssertLooksOverTheTarget();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Close_before_a_low_block_in_a_room_the_camera_climbs_as_far_as_the_ceiling_lets_it_and_under_a_low_roof_not(bool inRoom)
    {
        (rig.Yaw, rig.LeastDistance) = (90, 3);
        if (inRoom)
        {
            Box(new(-1.2f, -0.5f, 0), new(1, 1.5f, 20));
            Box(new(-2.6f, 0, 0), new(0.4f, 20, 20));
            Box(new(0, 2, 0), new(20, 0.4f, 20));
        }
        else
        {
            Box(new(-2.2f, 0, 0), new(0.4f, 20, 20));
            Box(new(0, 0.7f, 0), new(20, 0.2f, 20));
        }

        Seconds(3f);
        if (inRoom)
        {
            Assert.True(camera.Position.Length() > 1.6f, $"{camera.Position}");
            Assert.InRange(camera.Position.Y, 0.4f, 1.8f);
        }
        else
        {
            AssertNear(new(-1.73f, 0, 0), camera.Position with { Z = 0 }, 0.05f);
        }
    }

    // A board taller than the camera stands half a step behind the target, as a sign that the player has his back to: the camera
    // looks through it from where it stands rather than climb to look down on the head, where a wall as near stops it.
    [Fact]
    public void Right_before_a_tall_board_in_the_open_the_camera_looks_through_it_rather_than_down_on_the_head()
    {
        (rig.Yaw, rig.LeastDistance, rig.Orbits) = (90, 3, [new(6, 2), new(1.8f, 5.5f), new(-1, 3)]);
        Box(new(-0.5f, 1, 0), new(0.1f, 2.4f, 1.8f));
        Frames();
        var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
        Assert.True(down < 25 && camera.Position.Length() > 5, $"The camera at {camera.Position} looks {down:F0} degrees down.");
    }

    // A block up to the chest right behind the target, as a stove in the open: from the middle orbit the camera stands well
    // above it, so it looks over it, which fades, rather than climb to look down on the head; where the block reaches above the
    // camera, it climbs over it as over a wall.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(2.5f, true)]
    public void Right_before_a_low_block_in_the_open_the_camera_looks_over_it_rather_than_down_on_the_head(float top, bool climbs)
    {
        (rig.Yaw, rig.LeastDistance, rig.Orbits) = (90, 3, [new(6, 2), new(1.8f, 5.5f), new(-1, 3)]);
        Box(new(-1.05f, top - 1.5f, 0), new(1.4f, 3, 1.6f));
        Seconds(3f);
        var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
        if (climbs)
            Assert.True(camera.Position.Y > top || camera.Position.X > -0.35f, $"The camera at {camera.Position} stands in or behind the block.");
        else
            Assert.True(down < 25 && camera.Position.Length() > 5, $"The camera at {camera.Position} looks {down:F0} degrees down.");
    }

    // A cart half a step behind the target, under the hem of its awning, which hangs a little over the head: there is no
    // climbing over it, and pulled in before it the camera would stand in the head, so once left alone it comes round.
    [Fact]
    public void Right_before_a_cart_under_its_awning_the_camera_comes_round_rather_than_stay_in_the_head()
    {
        (rig.Yaw, rig.LeastDistance, rig.Orbits) = (90, 3, [new(6, 2), new(1.8f, 5.5f), new(-1, 3)]);
        Box(new(-1.2f, -0.3f, 0), new(1.4f, 2, 2.4f));
        Box(new(-1f, 1, 0), new(1.8f, 1, 2.7f));
        Seconds(3f);
        Assert.True(camera.Position.Length() > 1.5f, $"The camera at {camera.Position} stands {camera.Position.Length():F1} m off the target.");
    }

    // One who wades stands with his middle a little over the water; looked at from low down, the lens would dip under it.
    [Fact]
    public void Over_water_the_lens_stays_above_its_surface_and_looks_at_the_target_all_the_same()
    {
        rig.Elevation = 0;
        Box(new(0, -1.2f, 0), new(30, 2, 30)).Node.Add<WaterVolume>();
        Seconds(1f);
        var toTarget = (target.Position - camera.Position).Normalized;
        Assert.True(camera.Position.Y > 0.05f, $"The lens at {camera.Position} stands under the surface.");
        Assert.True(Vector3.Dot(camera.Forward, toTarget) > 0.99f, $"The camera at {camera.Position} looks along {camera.Forward}.");
    }

    // The camera looks along +z; the target walks away at a slight slant of 15 degrees or a wide one of 45, straight across
    // the view, or towards the camera.
    [Theory]
    [InlineData(RigBinding.Trailing, 0.5f, 3.73f, true)]
    [InlineData(RigBinding.Trailing, 0.5f, 1f, false)]
    [InlineData(RigBinding.Trailing, 0f, 3.73f, false)]
    [InlineData(RigBinding.World, 0.5f, 3.73f, false)]
    [InlineData(RigBinding.Trailing, 0.5f, 0f, false)]
    [InlineData(RigBinding.Trailing, 0.5f, -1f, false)]
    public void Only_a_trailing_camera_swings_behind_a_target_that_walks_away_at_a_slight_slant(
        RigBinding binding, float yawDamping, float away, bool swings)
    {
        (rig.Binding, rig.YawDamping) = (binding, yawDamping);
        var step = new Vector3(1, 0, away).Normalized * 0.15f;
        for (var i = 0; i < 60; i++)
        {
            target.Position += step;
            Frames();
        }

        Assert.InRange(rig.Yaw, swings ? 5f : 0f, swings ? 15f : 0f);
    }

    // The target faces its partner 0.9 m along +z, and the camera behind it looks along +z, so that the target hides the partner.
    [Theory]
    [InlineData(false, 65f)]
    [InlineData(true, -65f)]
    public void With_a_partner_the_camera_turns_smoothly_to_the_side_of_the_pair_that_has_room_and_back_once_the_partner_goes(
        bool isWallOnOneSide, float side)
    {
        var partner = new SceneObject("partner") { Position = new(0, 0, 0.9f) };
        if (isWallOnOneSide)
            Box(new(-2.5f, 0, 0), new(1, 9, 9));
        Frames();
        rig.Partner = partner;
        Frames();
        Assert.InRange(Maths.AngleBetween(0, rig.Yaw), -1f, 1f);
        Seconds(2f);
        Assert.InRange(Maths.AngleBetween(0, rig.Yaw), side - 1, side + 1);
        var toPartner = Vector3.Normalize(partner.Position - camera.Position);
        Assert.True(Vector3.Dot(toPartner, camera.Forward) > MathF.Cos(10 * Maths.ToRadians), $"The partner is out of the middle, at {toPartner}.");

        rig.Partner = null;
        Seconds(2f);
        Assert.InRange(Maths.AngleBetween(0, rig.Yaw), -1f, 1f);
    }

    [Fact]
    public void A_turn_by_the_player_ends_the_turn_to_a_partner_and_the_view_stays_where_the_player_leaves_it()
    {
        rig.Partner = new SceneObject("partner") { Position = new(0, 0, 0.9f) };
        Seconds(0.3f);
        rig.Input = new(0.1f, 0);
        Frames();
        var left = rig.Yaw;
        Seconds(1f);
        Assert.InRange(Maths.AngleBetween(left, rig.Yaw), -0.01f, 0.01f);
        rig.Partner = null;
        Seconds(2f);
        Assert.InRange(Maths.AngleBetween(left, rig.Yaw), -0.01f, 0.01f);
    }

    [Fact]
    public void Held_to_a_spread_of_headings_the_camera_turns_by_hand_or_for_a_partner_no_farther_than_its_edge()
    {
        (rig.YawMiddle, rig.YawSpread) = (20, 40);
        rig.Yaw = 20;
        Frames();
        rig.Input = new(0.5f, 0);
        Frames();
        Assert.Equal(60, rig.Yaw, 0.01f);
        AssertNear(new(-5 * MathF.Sin(60 * Maths.ToRadians), 0, -5 * MathF.Cos(60 * Maths.ToRadians)), camera.Position, 0.01f);

        rig.Input = new(-1, 0);
        Frames();
        Assert.Equal(340, rig.Yaw, 0.01f);

        rig.Partner = new SceneObject("partner") { Position = new(-0.9f, 0, 0) };
        Seconds(2f);
        Assert.InRange(Maths.AngleBetween(20, rig.Yaw), -40.01f, 40.01f);
    }

    [Fact]
    public void Held_to_a_stage_the_camera_orbits_and_aims_at_its_point_nearest_the_target_who_walks_about_the_picture_beyond_it()
    {
        rig.Stage = new(-1, -1, 2, 2);
        rig.Yaw = 0;
        target.Position = new(3, 0, 4);
        Seconds(2f);
        AssertNear(new(1, 0, -4), camera.Position, 0.01f);
        AssertNear(Vector3.Forward, camera.Forward, 0.01f);

        target.Position = new(0.5f, 0, -0.5f);
        Seconds(2f);
        AssertNear(new(0.5f, 0, -5.5f), camera.Position, 0.01f);

        rig.Stage = default;
        target.Position = new(3, 0, 4);
        Seconds(2f);
        AssertNear(new(3, 0, -1), camera.Position, 0.01f);
    }

    /// <summary>After a swing up of more than 40 degrees the view looks 12 degrees over the target at the origin.</summary>
    private void AssertLooksOverTheTarget()
    {
        const float degrees = 12;
        // Standing aside over a shoulder leaves the view as it was.
        var toTarget = (-camera.Position - camera.Right * Vector3.Dot(-camera.Position, camera.Right)).Normalized;
        var over = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Forward, toTarget), -1, 1)) * Maths.ToDegrees;
        Assert.InRange(over, degrees - 1, degrees + 1);
        Assert.True(camera.Forward.Y > toTarget.Y, $"{camera.Forward}");
    }
}
