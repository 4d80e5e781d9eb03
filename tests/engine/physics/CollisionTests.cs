/*
 * Checks collider queries, triggers, rigid bodies and cars by building a small scene in code,
 * changing it or letting time run, and comparing the outcome with distances worked out from the
 * sizes given. Queries must answer for a change at once, so those tests run no frame between the
 * change and the question. Triggers are told of comings and goings as frames run, so those tests
 * call Frames after a move and then read what a Watcher or a Counter has gathered. Tests for
 * garbage go through the same work once beforehand, so that what is set up on first use isn't
 * counted.
 */
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class CollisionTests : PhysicsTest
{
    /// <summary>
    /// Outside, inside and outside again, for a zone that reaches 1 m from the origin: one visit is
    /// one coming and one going.
    /// </summary>
    private static readonly float[] VisitStops = [9f, 0f, 9f];
    /// <summary>
    /// A unit crate right above the origin touches a 45 degree slope through the origin when its
    /// height falls below 1, so it meets the slope between 1.05 and 0.95.
    /// </summary>
    private static readonly float[] CrateHeights = [1.15f, 1.05f, 0.95f, 0.85f];

    [Fact]
    public void Rays_see_moved_colliders_at_once_and_honour_masks_and_triggers()
    {
        var (ground, box) = (Ground(), Box(new(9, 1, 0), Vector3.One));
        var ball = new SceneObject { Position = new(0, 3, 0), Layer = Layers.UI }.Add(new SphereCollider { IsTrigger = true });
        var down = new Ray(new(0, 10, 0), Vector3.Down);
        // The box is still 9 m aside, so the ray finds the ball and then the ground. By default a
        // query takes in triggers and the UI layer.
        Assert.Equal([ball, ground], Collisions.CastRayAll(down).Select(hit => hit.Collider));

        box.Node.Position = Vector3.Up;
        // Seen from a height of 10, the ball's top is at 3.5, the box's at 1.5 and the ground at
        // 0.
        Assert.Equal([6.5, 8.5, 10], Collisions.CastRayAll(down).Select(hit => Math.Round(hit.Distance, 2)));
        Assert.True(Collisions.CastRay(down, out var hit, mask: 1 << Layers.Default) && hit.Collider == box && hit.Normal.IsNear(Vector3.Up));
        // The capsule's lowest point starts at 9 - 0.5 = 8.5 and the box's top is at 1.5, which
        // makes the 7 m below. The ball would stop it earlier if triggers counted.
        Assert.True(Collisions.CastCapsule(new(0, 9, 0), new(0, 10, 0), 0.5f, Vector3.Down, out hit, triggers: false));
        Assert.Equal(7f, hit.Distance, 0.01f);
        // The nearest thing is 6.5 m off, just out of reach.
        Assert.False(Collisions.CastRay(down, out _, reach: 6f));
    }

    [Fact]
    public void Rays_see_at_once_what_a_parent_moved_what_was_resized_or_shown_and_a_renderers_new_mesh()
    {
        var cart = new SceneObject("cart");
        var crate = Box(new(5, 0, 0), Vector3.One);
        crate.Node.SetParent(cart);
        var down = new Ray(new(0, 10, 0), Vector3.Down);
        Assert.False(Collisions.CastRay(down, out _));

        // The crate stands 5 m to the side of the cart, so moving the cart to -5 brings it under
        // the ray, though nothing touched the crate's own position.
        cart.Position = new Vector3(-5, 0, 0);
        Assert.True(Collisions.CastRay(down, out var hit) && hit.Collider == crate);
        cart.Position = Vector3.Zero;
        Assert.False(Collisions.CastRay(down, out _));
        // Two moves follow each other with no query between them. The crate must be found where
        // the second one leaves it, at 20 + 5 = 25, and not where the first one passed.
        cart.Position = new Vector3(-5, 0, 0);
        cart.Position = new Vector3(20, 0, 0);
        Assert.False(Collisions.CastRay(down, out _));
        Assert.True(Collisions.CastRay(new Ray(new(25, 10, 0), Vector3.Down), out _));
        cart.Position = Vector3.Zero;
        // At 11 m wide about x = 5 the crate reaches from -0.5 to 10.5, and so under the ray at x
        // = 0.
        crate.Size = new Vector3(11, 1, 1);
        // A miss yields 0, which fails the comparison, so one line checks both the hit and its
        // distance.
        Assert.Equal(9.5f, Collisions.CastRay(down, out hit) ? hit.Distance : 0, 3);

        crate.Node.Active = false;
        Assert.False(Collisions.CastRay(down, out _));
        crate.Node.Active = true;
        Assert.True(Collisions.CastRay(down, out _));

        var (flat, aside) = (PlainMeshes.Quad(), PlainMeshes.Quad());
        aside.Positions = [.. aside.Positions.Select(corner => corner + Vector3.UnitX * 3)];
        var sign = new SceneObject("sign") { Position = new(0, 0, 20), Euler = new(90, 0, 0) };
        var looks = sign.Add(new MeshRenderer { Mesh = flat });
        // This collider gets no mesh of its own and takes the renderer's, so giving the renderer
        // another mesh must change what rays meet.
        sign.Add<MeshCollider>();
        var beside = new Ray(new(3, 10, 20), Vector3.Down);
        Assert.False(Collisions.CastRay(beside, out _));
        // The second quad's corners lie 3 m along x, right under the ray that passed beside the
        // first quad.
        looks.Mesh = aside;
        Assert.True(Collisions.CastRay(beside, out hit) && hit.Node == sign);
    }

    [Fact]
    public void A_ray_meets_only_what_lies_within_its_reach_also_on_a_shrunk_mesh()
    {
        for (var i = 0; i < 200; i++)
            Box(new(i * 2, 0, 5), Vector3.One);
        var alongTheRow = new Ray(new(-1, 0, 5), Vector3.UnitX);
        // Box i has its near face at 2i - 0.5 and the ray starts at -1, so the distances are 0.5 +
        // 2i. The box at 8.5 is within the reach of 9 and the next, at 10.5, is not.
        Assert.Equal([0.5, 2.5, 4.5, 6.5, 8.5], Collisions.CastRayAll(alongTheRow, reach: 9f).Select(hit => Math.Round(hit.Distance, 2)));
        Assert.Equal(200, Collisions.CastRayAll(alongTheRow).Count);

        // Half a metre wide, so that a metre of the ray is two of the mesh's own.
        Ground(1f);
        // The ray falls half a metre while going 10 m along x, so it meets the ground at the
        // origin after 0.5 * √401, about 10.01 m. The direction is some 20 long, yet reach and
        // distance count in metres.
        var skimming = new Ray(new(-10, 0.5f, 0), new Vector3(20, -1, 0));
        Assert.True(Collisions.CastRay(skimming, out var hit, reach: 10.05f));
        Assert.Equal(10.01f, hit.Distance, 0.01f);
        Assert.False(Collisions.CastRay(skimming, out _, reach: 9.95f));
    }

    /// <summary>
    /// Rays and capsule sweeps are both asked, before any frame has run, and both must find the box
    /// under its new layer and no longer under the old one.
    /// </summary>
    [Fact]
    public void A_collider_put_on_another_layer_answers_to_that_layers_questions_at_once()
    {
        var box = Box(new(0, 1, 0), Vector3.One);
        var down = new Ray(new(0, 10, 0), Vector3.Down);
        Assert.True(Collisions.CastRay(down, out _, mask: 1 << Layers.Default));

        box.Node.Layer = Layers.UI;
        Assert.False(Collisions.CastRay(down, out _, mask: 1 << Layers.Default));
        Assert.True(Collisions.CastRay(down, out _, mask: 1 << Layers.UI));
        Assert.True(Collisions.CastCapsule(new(0, 9, 0), new(0, 10, 0), 0.4f, Vector3.Down, out _, mask: 1 << Layers.UI));
        Assert.False(Collisions.CastCapsule(new(0, 9, 0), new(0, 10, 0), 0.4f, Vector3.Down, out _, mask: 1 << Layers.Default));
    }

    [Fact]
    public void A_capsule_laid_along_z_is_long_that_way_and_thin_across()
    {
        // The height takes in the round ends, so the capsule runs from -1 to 1 along z: a ray at
        // 0.9 meets it and one at -1.1 does not. Across, it reaches just 0.2.
        var capsule = new SceneObject("log").Add(new CapsuleCollider { Radius = 0.2f, Height = 2f, Axis = CapsuleAxis.Z });

        Assert.True(Collisions.CastRay(new Ray(new(0, 10, 0.9f), Vector3.Down), out var hit));
        Assert.Equal(capsule, hit.Collider);
        Assert.False(Collisions.CastRay(new Ray(new(0, 10, -1.1f), Vector3.Down), out _));
        Assert.True(Collisions.CastRay(new Ray(new(0, 10, 0), Vector3.Down), out hit));
        Assert.Equal(9.8f, hit.Distance, 0.01f);
        Assert.False(Collisions.CastRay(new Ray(new(0.3f, 10, 0), Vector3.Down), out _));
    }

    [Fact]
    public void A_kept_list_takes_every_hit_nearest_first_without_garbage()
    {
        var (ground, box) = (Ground(), Box(new(0, 1, 0), Vector3.One));
        var twin = Box(new(0, 1, 0), Vector3.One);
        var down = new Ray(new(0, 10, 0), Vector3.Down);
        // The list starts with a stale entry. The query has to empty it first, or the distances
        // below would be four instead of three.
        List<CastHit> hits = [new(ground, default, default, 0)];

        Collisions.CastRayAll(down, hits);
        Assert.Equal([8.5, 8.5, 10], hits.Select(hit => Math.Round(hit.Distance, 2)));
        Assert.Equal(ground, hits[2].Collider);
        // The two boxes stand in the same place at the same distance, so which comes first is left
        // open and each is merely looked for.
        Assert.Contains(hits, hit => hit.Collider == box);
        Assert.Contains(hits, hit => hit.Collider == twin);

        // The first call has already made the list large enough, so the second, with the same
        // three hits, must do without new memory.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Collisions.CastRayAll(down, hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_solid_turned_trigger_at_run_time_is_still_picked_and_no_longer_stops_a_sweep()
    {
        var box = Box(new(0, 1, 0), Vector3.One);
        var down = new Ray(new(0, 10, 0), Vector3.Down);
        box.IsTrigger = true;

        // A ray takes in triggers unless told otherwise, whereas the sweep below asks for solids
        // and must pass through.
        Assert.Equal(box, Assert.Single(Collisions.CastRayAll(down)).Collider);
        Assert.False(Collisions.CastCapsule(new(0, 9, 0), new(0, 10, 0), 0.4f, Vector3.Down, out _, reach: 20, triggers: false));
        // Turned solid again, the box must stop the same sweep, so the change has to work both
        // ways.
        box.IsTrigger = false;
        Assert.True(Collisions.CastCapsule(new(0, 9, 0), new(0, 10, 0), 0.4f, Vector3.Down, out _, reach: 20, triggers: false));
    }

    [Fact]
    public void The_closest_point_from_inside_is_the_point_itself()
    {
        var box = Box(new(100, 0, 100), new(20, 2, 20));
        // The box reaches from -1 to 1 in height, so a point at 0.7 lies inside and must come back
        // exactly, far from the origin too. The one at 1.2 is brought down to the top face.
        Assert.Equal(new(103, 0.7f, 95), box.ClosestPoint(new(103, 0.7f, 95)));
        AssertNear(new(103, 1, 95), box.ClosestPoint(new(103, 1.2f, 95)));
    }

    [Fact]
    public void A_trigger_notices_a_body_that_was_merely_placed_but_not_the_scenery()
    {
        Ground();
        var zone = Box(Vector3.Zero, new(2f));
        zone.IsTrigger = true;
        var watcher = zone.Node.Add<Watcher>();
        var pet = new SceneObject("pet") { Position = new(9, 0, 0) };
        // The pet's body is kinematic and is moved by setting its position, so no velocity or
        // contact tells the zone that it came.
        pet.Add(new Body { IsKinematic = true });
        pet.Add(new CapsuleCollider { IsTrigger = true });

        // The zone ends at x = 1 and the pet's capsule reaches half a metre to each side, so the
        // pet still touches at 1.4 and has left at 1.6.
        foreach (var x in new[] { 9f, 0f, 1.4f, 1.6f })
        {
            pet.Position = new(x, 0, 0);
            Frames();
            watcher.Seen.Add("|");
        }

        // A bar closes each frame. The pet comes in the second frame, stays through the third
        // without a second notice, and goes in the fourth. The ground, which has no body, is not
        // in the text.
        Assert.Equal("| +pet | | -pet |", string.Join(' ', watcher.Seen));
    }

    [Fact]
    public void A_zone_notices_the_scenery_while_it_is_given_a_body_and_no_longer_once_that_is_gone()
    {
        var zone = Box(Vector3.Zero, new(2f));
        zone.IsTrigger = true;
        var watcher = zone.Node.Add<Watcher>();
        Box(new(0.5f, 0, 0), Vector3.One).Node.Name = "rock";
        Frames();
        // Neither the zone nor the rock has a body, so their overlap goes unreported.
        Assert.Empty(watcher.Seen);

        var body = zone.Node.Add(new Body { IsKinematic = true });
        Frames();
        // Taking the body away must report the rock as gone, although neither of the two has
        // moved.
        body.DestroyNow();
        Frames();
        Assert.Equal(["+rock", "-rock"], watcher.Seen);
    }

    [Fact]
    public void A_box_that_creeps_down_a_slope_notices_it_as_the_slope_moves_and_changes_under_it()
    {
        // Laid at 45 degrees, so that the slope's box still holds the crate's wherever the slope itself runs.
        var slope = Ground();
        slope.Node.Euler = new(0, 0, 45);
        var crate = new SceneObject("crate") { Position = new(0, 1.3f, 0) };
        crate.Add(new Body { IsKinematic = true });
        crate.Add(new BoxCollider { IsTrigger = true });
        var watcher = crate.Add<Watcher>();

        void Step(string seen)
        {
            // The frame runs before the label is written, so what a step brings about stands in
            // front of that step's own label.
            Frames();
            watcher.Seen.Add(seen);
        }

        Step("clear");
        foreach (var y in CrateHeights)
        {
            crate.Position = new(0, y, 0);
            Step($"{y}");
        }

        slope.Node.Position = Vector3.Down * 2;
        Step("slope sank");
        slope.Node.Position = Vector3.Zero;
        Step("slope back");
        // The changed corners go into a copy, so what the collider has to notice is being handed
        // another mesh. Moved along z, the axis the slope is rolled about, the surface keeps its
        // tilt but no longer lies under the crate.
        var aside = slope.Mesh!.Copy();
        aside.Positions = [.. aside.Positions.Select(corner => corner + Vector3.UnitZ * 5)];
        slope.Mesh = aside;
        Step("slope gone");
        Assert.Equal("clear 1.15 1.05 +ground 0.95 0.85 -ground slope sank +ground slope back -ground slope gone",
            string.Join(' ', watcher.Seen));
    }

    /// <summary>
    /// The walker overlaps the zone, the ball and the other character from the start. The ball's
    /// collider is solid and is noticed though its body is kinematic; the other character, a
    /// kinematic trigger like the walker, is not.
    /// </summary>
    [Fact]
    public void A_kinematic_character_notices_zones_and_other_bodies_but_not_kinematic_characters_until_one_turns_dynamic()
    {
        var zone = Box(Vector3.Zero, new(4f));
        zone.IsTrigger = true;
        var (walker, other) = (Character("walker", Vector3.Zero), Character("other", new(0.5f, 0, 0)));
        var seen = walker.Node.Add<Watcher>();
        var ball = new SceneObject("ball") { Position = new(-0.5f, 1, 0) };
        ball.Add(new Body { IsKinematic = true, UsesGravity = false });
        ball.Add(new SphereCollider { Radius = 0.3f });
        Frames();
        // Both notices come in one frame, so they are sorted rather than held to an order.
        Assert.Equal(["+ball", "+box"], seen.Seen.Order());

        seen.Seen.Clear();
        other.Body!.IsKinematic = false;
        // Without gravity the other stays where it is, so becoming dynamic is the one thing that
        // can bring the notice.
        other.Body.UsesGravity = false;
        Frames(2);
        Assert.Equal(["+other"], seen.Seen);

        seen.Seen.Clear();
        other.Body.IsKinematic = true;
        Frames(2);
        Assert.Equal(["-other"], seen.Seen);

        // The capsule's middle is 1 m above the feet and its height is 1.8, so it stands from 0.1
        // to 1.9. At 0.3 m round, two characters half a metre apart overlap by 0.1.
        CapsuleCollider Character(string name, Vector3 feet)
        {
            var node = new SceneObject(name) { Position = feet };
            node.Add(new Body { IsKinematic = true });
            return node.Add(new CapsuleCollider { Center = Vector3.Up, Radius = 0.3f, Height = 1.8f, IsTrigger = true });
        }
    }

    [Fact]
    public void Comings_and_goings_reach_the_listeners_of_a_trigger_and_its_body_without_garbage()
    {
        var zone = Box(Vector3.Zero, new(2f));
        zone.IsTrigger = true;
        var counter = zone.Node.Add<Counter>();
        var pet = new SceneObject("pet");
        pet.Add(new Body { IsKinematic = true });
        var shape = new SceneObject("shape", pet);
        shape.Add(new CapsuleCollider { IsTrigger = true });
        // The collider sits on a child and the body on its parent. A listener on either node must
        // hear of the zone, as must the one on the zone itself.
        var (own, body) = (shape.Add<Counter>(), pet.Add<Counter>());

        void Visit()
        {
            // A span of constants made here would be an array of its own in a debug build.
            foreach (var x in VisitStops)
            {
                pet.Position = new(x, 0, 0);
                Frames();
            }
        }

        Visit();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Visit();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two visits of one coming and one going each make 2 and 2 for all three listeners, so
        // none is told twice or left out.
        Assert.All([counter, own, body], listener => Assert.Equal((2, 2), (listener.Entered, listener.Left)));
    }

    [Fact]
    public void A_thrown_disc_is_stopped_by_a_thin_wall_and_settles()
    {
        Ground();
        // At 40 m/s the disc covers 0.4 m in a hundredth of a second, eight times the wall's
        // thickness, so looking just at where each step ends could miss the wall.
        Box(new(0, 5, 10), new(20, 10, 0.05f));
        var disc = new SceneObject { Position = Vector3.Up };
        var body = disc.Add(new Body { Mass = 2f, Drag = 0.1f, SpinDrag = 0f });
        disc.Add(new BoxCollider { Size = new(0.4f, 0.4f, 0.1f) });
        body.Velocity = new(0, 3, 40);
        Seconds(8f);
        // The disc must lie before the wall, at z below 10, and above the ground, no higher than
        // it would be standing on its edge, where its middle is at 0.2.
        Assert.True(disc.Position is { Z: > 0f and < 10f, Y: > 0f and < 0.25f } && body.Velocity.Length() < 0.01f, $"{disc.Position} {body.Velocity}");
    }

    /// <summary>
    /// Whether the slow body drifts on or has been put to rest, its velocity must match its
    /// movement. Over one second the metres gone equal the speed in metres a second, so the two can
    /// be compared directly.
    /// </summary>
    [Fact]
    public void A_body_that_creeps_until_it_is_put_to_rest_tells_of_no_speed_that_it_no_longer_moves_by()
    {
        var drifting = new SceneObject { Position = new(0, 5, 0) };
        drifting.Add(new BoxCollider { Size = new(0.5f, 0.5f, 0.5f) });
        var body = drifting.Add(new Body { UsesGravity = false });
        body.Velocity = new(0, 0, 0.05f);
        Seconds(3f);
        var at = drifting.Position;
        Seconds(1f);
        Assert.Equal(body.Velocity.Length(), Vector3.Distance(at, drifting.Position), 0.005f);
    }

    [Fact]
    public void A_sled_slides_the_farther_the_less_it_grips_and_then_comes_to_rest()
    {
        Ground(60f);
        var sleds = new[] { 1f, 0.6f, 0.05f }.Select((friction, i) =>
        {
            var sled = new SceneObject { Position = new(i * 2f, 0.2f, -20f) };
            sled.Add(new BoxCollider { Size = new(0.6f, 0.3f, 1f) });
            // Rotation is frozen so that a sled slides flat on its base instead of tipping as
            // friction brakes it.
            return sled.Add(new Body { Friction = friction, FrozenRotation = true });
        }).ToList();
        // The sleds start with their undersides 0.05 m up, and this gives them time to settle
        // before they are pushed.
        Seconds(0.5f);
        sleds.ForEach(sled => sled.Velocity = new(0, 0, 4));

        // Rest is each part of the velocity within 0.02, as a rider waits for before getting up.
        var atRest = (Body sled) => sled.Velocity is { X: > -0.02f and < 0.02f, Y: > -0.02f and < 0.02f, Z: > -0.02f and < 0.02f };
        // The one with the least grip needs longest: 4 / (0.05 * 9.81), about 8.2 seconds.
        Seconds(10f);
        Assert.All(sleds, sled => Assert.True(atRest(sled), $"{sled.Velocity}"));
        foreach (var sled in sleds)
        {
            // On level ground a sled slides v² / 2μg.
            var expected = 16f / (2f * sled.Friction * 9.81f);
            // Adding 20 takes away the start at z = -20. The distances expected are about 0.82,
            // 1.36 and 16.3 m, each allowed a tenth either way.
            Assert.Equal(expected, sled.Node.Position.Z + 20f, expected * 0.1f);
        }
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("disabled")]
    [InlineData("ground gone")]
    public void A_sleeping_body_falls_once_nothing_holds_it(string change)
    {
        var (ground, crate) = (Ground(), Box(new(0, 0.6f, 0), Vector3.One));
        crate.Node.Add<Body>();
        // The crate drops 0.1 m and then lies still long enough to be put to sleep. Each case then
        // changes one thing, with no push, so the change itself has to wake the body.
        Seconds(4f);
        Assert.Equal(0.5f, crate.Node.Position.Y, 0.05f);

        (crate.IsTrigger, crate.Enabled, ground.Enabled) = (change == "trigger", change != "disabled", change != "ground gone");
        Seconds(1f);
        // A free fall of one second is about 4.9 m, so a crate that woke up is well below -2.
        Assert.True(crate.Node.Position.Y < -2f);
    }

    [Fact]
    public void A_mesh_collider_follows_a_mesh_that_its_renderer_gets_later()
    {
        var ground = Ground();
        var (mesh, renderer, down) = (ground.Mesh, ground.Node.Add<MeshRenderer>(), new Ray(new(5, 1, 0), Vector3.Down));
        ground.Mesh = null;
        // With neither the collider nor the renderer holding a mesh, the query of the whole scene
        // and the collider's own must both miss without failing.
        Assert.False(Collisions.CastRay(down, out _) || ground.CastRay(down, out _));
        renderer.Mesh = mesh;
        Assert.True(Collisions.CastRay(down, out _));
    }

    [Fact]
    public void Discs_thrown_every_way_come_to_rest_on_a_ground_of_small_triangles()
    {
        const int Side = 41;
        // Whole-number division puts the middle point, column 20 of row 20, at the origin, so the
        // ground runs from -40 to 40 m in steps of 2.
        var points = Enumerable.Range(0, Side * Side).Select(i => new Vector3(i % Side - Side / 2, 0, i / Side - Side / 2) * 2f);
        // Each point outside the last row and column begins one square of two triangles wound the
        // same way: point 0 gives 0, 41, 42 and 0, 42, 1. Going on to the last column would join
        // the end of one row to the start of the next.
        var corners = Enumerable.Range(0, Side * (Side - 1)).Where(i => i % Side < Side - 1)
            .SelectMany(i => new[] { i, i + Side, i + Side + 1, i, i + Side + 1, i + 1 });
        Course.Add(new MeshCollider { Mesh = new() { Positions = [.. points], Triangles = [.. corners] } });

        List<string> restless = [];
        for (var i = 0; i < 200; i++)
        {
            var disc = new SceneObject { Position = Vector3.Up + Rng.InSphere * 0.3f, Euler = Rng.InSphere * 180f };
            disc.Add(new BoxCollider { Size = new(0.4f, 0.4f, 0.1f) });
            var body = disc.Add(new Body { Mass = 2f, Drag = 0.1f, SpinDrag = 0f });
            // A negative pitch looks up, so each disc is thrown level or upwards, by at most 70
            // degrees. It thus keeps some speed sideways at the top of its flight, where the loop
            // below would otherwise take it for resting.
            body.Velocity = Quaternion.FromEuler(Rng.Between(-70f, 0f), Rng.Value * 360f, 0f) * Vector3.Forward * Rng.Between(6f, 12f);
            for (var frame = 0; frame < 600 && !body.Velocity.IsNear(default, 0.005f); frame++)
                Frames();

            // A disc lying flat has its middle at 0.05 and one on its edge at 0.2. Below 0.01 it
            // has sunk into the ground, and above 0.3 it hangs in the air.
            if (!body.Velocity.IsNear(default, 0.005f) || disc.Position.Y is < 0.01f or > 0.3f)
                restless.Add($"{i}: at {disc.Position}, moving {body.Velocity}");

            // Removed at once, so that later discs land on bare ground and not on earlier ones.
            disc.DestroyNow();
        }

        Assert.True(restless.Count == 0, string.Join('\n', restless));
    }

    [Fact]
    public void A_pushed_swing_goes_to_and_fro_about_its_hinge()
    {
        var swing = new SceneObject { Position = new(0, 3, 0) };
        var (body, hinge) = (swing.Add<Body>(), swing.Add<Hinge>());
        swing.Add(new BoxCollider { Center = new(0, -2, 0), Size = new(1, 0.1f, 0.4f) });
        body.AddForce(Vector3.Forward * 60f, new(0, 1, 0));
        // The plank hangs 2 m below the hinge, and a pendulum of that length takes about 2.8
        // seconds to and fro. So 0.7 seconds is the first turning point, and 1.4 seconds more is
        // the one on the other side.
        Seconds(0.7f);
        Assert.InRange(hinge.Angle, -35f, -15f);
        Seconds(1.4f);
        Assert.InRange(hinge.Angle, 15f, 35f);
        // The hinge has to hold its own point in place while the plank swings.
        AssertNear(new(0, 3, 0), swing.Position, 0.02f);
    }

    [Fact]
    public void A_car_speeds_up_steers_right_and_stops_at_a_wall()
    {
        Ground(100f);
        Box(new(0, 1, 20), new(100, 2, 1));
        var car = new SceneObject().Add(new Car());
        (car.IsSimulated, car.Throttle) = (true, 1f);
        Seconds(2f);
        Assert.Equal(car.TopSpeed, car.Speed, 0.01f);
        Seconds(3f);
        // The wall's near face is at z = 19.5, so the car's middle has to stay short of it by at
        // least half a metre.
        Assert.True(car.Speed < 0.5f && car.Node.Position.Z < 19f);

        (car.Throttle, car.Steering) = (-1f, -1f);
        Seconds(1f);
        // Backing up with the wheel turned left brings the nose round to the right, which is a
        // growing yaw.
        Assert.InRange(car.Node.Euler.Y, 20f, 120f);
    }

    [Fact]
    public void A_car_driven_into_a_wall_at_a_slant_stops_with_its_nose_at_it_rather_than_slide_along_it()
    {
        Ground(100f);
        Box(new(0, 1, 10), new(100, 2, 1));
        var car = new SceneObject { Euler = new(0, 30, 0) }.Add(new Car { Front = 1.4f });
        (car.IsSimulated, car.Throttle) = (true, 1f);
        Seconds(4f);
        var at = car.Node.Position;
        // The nose lies cos 30° * 1.4, about 1.21 m, ahead of the middle along z, and must end
        // within half a metre of the wall's face at 9.5.
        Assert.InRange(at.Z + MathF.Cos(30 * Maths.ToRadians) * car.Front, 9f, 9.5f);
        // The car set out from the origin at 30 degrees, so x / z stays at tan 30°, about 0.577,
        // as long as it hasn't slid sideways along the wall.
        Assert.Equal(MathF.Tan(30 * Maths.ToRadians), at.X / at.Z, 0.01f);
        Assert.Equal(30f, car.Node.Euler.Y, 0.5f);
    }

    [Fact]
    public void A_car_that_steers_round_into_a_bench_it_drives_past_keeps_its_corners_out_of_it()
    {
        // The bench stands just beside the car's right side, a little ahead, and the car drives on with its wheel turned right,
        // where its nose came round into the bench while only the way straight ahead was looked along.
        Ground(100f);
        var bench = Box(new(1.2f, 0.5f, 2.5f), new(1f, 1f, 2f));
        var car = new SceneObject().Add(new Car());
        (car.IsSimulated, car.Throttle, car.Steering) = (true, 0.4f, 1f);
        var deepest = 0f;
        // Looked at after each single frame, since a corner may go into the bench and come out
        // again before the drive is over.
        for (var step = 0; step < 120; step++)
        {
            Frames(1);
            foreach (var (ahead, aside) in new[] { (car.Front, car.HalfWidth), (car.Front, -car.HalfWidth), (-car.Back, car.HalfWidth), (-car.Back, -car.HalfWidth) })
            {
                var corner = car.Node.Position + car.Node.Forward * ahead + car.Node.Right * aside + Vector3.UnitY * 0.5f;
                // How deep a corner is in counts from the bench's left side or its near end,
                // whichever is closer: 0.05 past the one and 0.1 past the other counts as 0.05.
                if (bench.Bounds.Contains(corner))
                    deepest = MathF.Max(deepest, MathF.Min(corner.X - bench.Bounds.Min.X, corner.Z - bench.Bounds.Min.Z));
            }
        }

        Assert.True(deepest < 0.02f, $"A corner of the car came {deepest:F2} m into the bench");
    }

    [Fact]
    public void A_car_at_a_standstill_with_only_its_wheel_turned_creeps_round_that_way()
    {
        Ground(100f);
        var car = new SceneObject().Add(new Car());
        (car.IsSimulated, car.Steering) = (true, 1f);
        Seconds(2f);
        // With no throttle, the turned wheel alone has to bring the car to its creeping speed, and
        // the yaw must grow to the right.
        Assert.InRange(car.Speed, car.CreepSpeed - 0.01f, car.CreepSpeed + 0.01f);
        Assert.InRange(Maths.Wrap(car.Node.Euler.Y, 360f), 30f, 180f);

        car.Steering = 0f;
        Seconds(2f);
        Assert.True(car.Speed < 0.01f, $"The car rolled on at {car.Speed:F2} m/s once the wheel was straight");
    }

    [Fact]
    public void A_car_backed_up_to_a_post_stops_where_a_block_behind_its_body_meets_it_and_is_set_down_clear_of_it()
    {
        // In metres: the post's near face, and the block's far end behind the car's middle, half a metre past its body's back.
        const float Face = -2.8f, BlockEnd = 1.5f;
        Ground(100f);
        Box(new(0, 1, -3), new(0.4f, 2, 0.4f));
        var car = new SceneObject().Add(new Car { Blocks = [new() { Centre = new(0, 0.6f, -1.25f), Size = new(0.4f, 0.3f, 0.5f) }] });
        (car.IsSimulated, car.Throttle) = (true, -1f);
        Seconds(3f);
        // The car should stand at -2.8 + 1.5 = -1.3. Were the block left out of account, its body
        // would go on half a metre farther.
        Assert.True(car.Node.Position.Z > Face + BlockEnd - 0.05f && car.Node.Position.Z < Face + BlockEnd + 0.05f, $"The car stood at {car.Node.Position}");
        // Set down 0.2 m farther back, the block would reach to -3, which is the middle of the
        // post.
        Assert.False(car.FitsAt(new(0, 0, Face + BlockEnd - 0.2f), 0f), "A car whose block would stand in the post fitted there");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, -1f)]
    public void A_car_driven_up_against_a_post_before_its_nose_turns_away_at_the_wheel_and_drives_on(float throttle, float steering)
    {
        Ground(100f);
        Box(new(0, 1, 3), new(0.4f, 2, 0.4f));
        var car = new SceneObject().Add(new Car());
        (car.IsSimulated, car.Throttle) = (true, 1f);
        Seconds(2f);
        // The post's near face is at 3 - 0.2 = 2.8, so the car's middle stands at least its
        // front's length before that, give or take 5 cm.
        Assert.True(car.Speed < 0.01f && car.Node.Position.Z < 2.8f - car.Front + 0.05f, $"The car stood at {car.Node.Position} at {car.Speed:F2} m/s");

        (car.Throttle, car.Steering) = (throttle, steering);
        Seconds(0.6f);
        // Brings the yaw into -180 to 180 so that its sign tells the side: 350 becomes 170 after
        // wrapping and then -10, a turn to the left.
        var turned = Maths.Wrap(car.Node.Euler.Y + 180f, 360f) - 180f;
        Assert.True(MathF.Sign(turned) == MathF.Sign(steering) && MathF.Abs(turned) > 15f, $"The car turned {turned:F0}° at the post");
        var stood = car.Node.Position;
        Seconds(2f);
        Assert.True(Vector3.Distance(stood, car.Node.Position) > 1.5f, $"The car stood on at {car.Node.Position}");
    }

    [Fact]
    public void A_trigger_that_a_crowd_walks_into_makes_no_garbage()
    {
        var zone = Box(Vector3.Zero, new(6f));
        zone.IsTrigger = true;
        var counter = zone.Node.Add<Counter>();
        var crowd = Enumerable.Range(0, 12).Select(i => Person<Walker>(new(20 + i, 0, 0))).ToList();
        // One comes and goes first, as someone always has by the time a crowd gathers.
        crowd[0].Node.Position = Vector3.Zero;
        Frames(3);
        crowd[0].Node.Position = new(20, 0, 0);
        Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Spreads the crowd evenly on a ring of 2.2 m, inside a zone that reaches 3 m each way, so
        // that all twelve come in together and about 1.1 m apart.
        for (var i = 0; i < crowd.Count; i++)
            crowd[i].Node.Position = new Vector3(MathF.Sin(i * MathF.Tau / 12), 0, MathF.Cos(i * MathF.Tau / 12)) * 2.2f;
        Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The one extra coming is the first walker's, from before the measurement.
        Assert.Equal(crowd.Count + 1, counter.Entered);
    }

    /// <summary>
    /// Counts in whole numbers and makes no strings, so it can listen while memory is being
    /// measured without adding to it.
    /// </summary>
    private sealed class Counter : Component, ITriggerListener
    {
        public int Entered { get; private set; }

        public int Left { get; private set; }

        public void OnEntered(Collider other) => Entered++;

        public void OnLeft(Collider other) => Left++;
    }

    internal sealed class Watcher : Component, ITriggerListener
    {
        /// <summary>
        /// Tests also write their own marks in here between the notices, which shows in which step
        /// each one came.
        /// </summary>
        public List<string> Seen { get; } = [];

        public void OnEntered(Collider other) => Seen.Add($"+{other.Name}");

        public void OnLeft(Collider other) => Seen.Add($"-{other.Name}");
    }
}
