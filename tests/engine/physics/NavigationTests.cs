/*
 * Checks path finding by building ground and obstacles, baking them into a walk map, and then
 * asking for paths or letting walkers and agents follow them. A map holds what stood there when it
 * was baked, so obstacles go in before Bake unless a test is about a map that lacks them. The
 * shape of a path is judged by its corners, which include the start and the goal, so a straight
 * one has two. Tests of agents also tell apart what is answered at once and what waits for an
 * update.
 */
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Engine.Tests;

public class NavigationTests : PhysicsTest
{
    /// <summary>
    /// Each Find replaces what the path held before, and AssertClearOf reads it, so a search has to
    /// come first. xUnit makes a new instance for each test, so nothing carries over.
    /// </summary>
    private readonly NavPath path = new();

    [Fact]
    public void A_path_is_straight_over_open_ground_and_taut_round_a_wall()
    {
        Ground();
        Box(new(0, 1, 0), new(10, 2, 1));
        Bake();

        Assert.True(path.Find(new(-17, 0, 3), new(18, 0, 15)));
        Assert.Equal(2, path.Corners.Count);
        Assert.True(path.Find(new(1, 0, -5), new(1, 0, 5)));
        Assert.Equal((PathResult.Complete, 4), (path.Result, path.Corners.Count));
        // The wall ends at x = 5 and a body needs 0.3 m beside it, so a taut path turns at 5.3 or
        // little beyond.
        Assert.InRange(path.Corners[1].Point.X, 5.3f, 5.6f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void A_path_past_a_post_or_a_turned_box_leaves_room_for_a_body(float turn)
    {
        Ground();
        var post = new SceneObject("post", Course) { Position = new(0.2f, 1, 0.2f) }.Add(new CapsuleCollider { Radius = 0.05f, Height = 2 });
        var box = Box(new(4f, 1, 0), new(1, 2, 0.5f), new(0, turn, 0));
        Bake();

        foreach (var solid in new Collider[] { post, box })
        {
            var middle = solid.Node.Position.WithY(0);
            // Crosses the solid's middle from 18 sides, 3.6 m each time, so the path has to bend
            // round it in every case.
            for (var bearing = 0f; bearing < 360f; bearing += 20f)
            {
                var way = new Vector3(MathF.Sin(float.DegreesToRadians(bearing)), 0, MathF.Cos(float.DegreesToRadians(bearing)));
                Assert.True(path.Find(middle - way * 1.8f, middle + way * 1.8f));
                AssertClearOf(solid);
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.06f, 0f)]
    [InlineData(0.13f, 20f)]
    [InlineData(0.19f, 45f)]
    public void A_gap_that_a_body_passes_is_walked_through_wherever_it_lies(float offset, float turn)
    {
        // A body 0.6 m wide, in a gap of 0.8 m between a bench and a stall, turned and shifted against the grid of the walks.
        const float Gap = 0.8f;
        Ground();
        var across = Quaternion.FromEuler(0, turn, 0);
        // Each box is 2 m wide with its middle 1.4 m from the gap's, so their facing sides are 0.8
        // m apart and a body has 0.1 m to spare on either side.
        var (left, right) = (across * new Vector3(-(Gap / 2 + 1) + offset, 1, 0), across * new Vector3(Gap / 2 + 1 + offset, 1, 0));
        var solids = new Collider[] { Box(left, new(2, 2, 3), new(0, turn, 0)), Box(right, new(2, 2, 3), new(0, turn, 0)) };
        Bake();

        var (from, to) = (across * new Vector3(offset, 0, -3), across * new Vector3(offset, 0, 3));
        Assert.True(path.Find(from, to));
        Assert.Equal(PathResult.Complete, path.Result);
        var length = path.Corners.Zip(path.Corners.Skip(1), (a, b) => Vector3.Distance(a.Point, b.Point)).Sum();
        // Straight through is 6 m, so up to 7.5 m passes. Round the outside of a box would be at
        // least 8.6 m, so a longer way means that the gap was held to be closed.
        Assert.True(length < Vector3.Distance(from, to) + 1.5f, $"The way went round the gap: {string.Join(", ", path.Corners.Select(corner => corner.Point))}");
        Array.ForEach(solids, AssertClearOf);
    }
    [Fact]
    public void A_path_longer_than_any_before_makes_no_garbage()
    {
        Ground();
        // The walls leave their opening at the left and at the right by turns, so the way runs to
        // and fro and gathers many corners.
        for (var i = 0; i < 6; i++)
            Box(new(i % 2 == 0 ? 5 : -5, 1, -12 + i * 4), new(30, 2, 0.5f));
        Bake();
        var (from, to) = (new Vector3(0, 0, -16), new Vector3(0, 0, 16));
        Assert.True(path.Find(from, to));
        Assert.InRange(path.Corners.Count, 8, 20);

        // The first search warmed the search's own tables; a second path still starts with room for every corner.
        var other = new NavPath();
        Assert.True(other.Find(from, from + Vector3.UnitX));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(other.Find(from, to));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_walker_follows_paths_between_random_obstacles_and_up_stairs()
    {
        Ground();
        for (var i = 0; i < 40; i++)
            Box(new(Rng.Between(-15f, 15f), 1, Rng.Between(-15f, 12f)), new(Rng.Between(0.2f, 4f), 2, 0.5f), new(0, Rng.Between(0f, 180f), 0));

        // Step i is 0.3 * i high and begins at z = 14 + 0.5 * i, while all end at 20. That makes
        // four steps of 0.3 up and 0.5 along, and a top at 1.2 where the first goal lies.
        for (var i = 1; i <= 4; i++)
            Box(new(0, i * 0.15f, 17 + i * 0.25f), new(3, i * 0.3f, 6 - i * 0.5f));

        Bake();
        var walker = Person<PathWalker>(new(0, 0, -18));
        walker.StoppingDistance = 0.2f;
        foreach (var goal in new Vector3[] { new(0, 1.2f, 18), new(-18, 0, -18), new(18, 0, 3), new(-18, 0, 0), new(10, 0, -18) })
        {
            Assert.True(walker.Agent.SetDestination(goal) && walker.Agent.Result == PathResult.Complete);
            // Allows a fifth more than the time at full speed, and a second on top for setting off
            // and slowing down.
            Seconds(walker.Agent.RemainingDistance / walker.MaxSpeed * 1.2f + 1f);
            AssertNear(goal, walker.Node.Position, 0.3f);
        }
    }

    [Fact]
    public void A_walker_held_up_by_a_wall_that_its_map_leaves_out_says_so_and_one_on_open_ground_never_does()
    {
        Ground();
        Bake();
        // Put up after the bake, so the map leads straight through it and the walker is stopped by
        // the collider alone.
        Box(new(0, 1, 0), new(10, 2, 1));
        var (held, free) = (Person<PathWalker>(new(0, 0, -5)), Person<PathWalker>(new(-12, 0, -12)));
        Assert.True(held.Agent.SetDestination(new(0, 0, 5)) && free.Agent.SetDestination(new(12, 0, 12)));
        for (var second = 0; second < 4; second++)
        {
            Seconds(1f);
            Assert.False(free.IsHeldUp);
        }

        Assert.True(held.IsHeldUp && held.Node.Position.Z < -0.5f);
        held.StopOnPath();
        Assert.False(held.IsHeldUp);
    }

    [Fact]
    public void An_island_is_approached_as_near_as_can_be_and_reached_by_a_link()
    {
        Box(new(0, -0.5f, 0), new(6, 1, 6));
        Box(new(10, -0.5f, 0), new(6, 1, 6));
        Bake();
        var agent = new SceneObject().Add(new NavAgent { CrossesLinks = false });
        Assert.True(agent.SetDestination(new(10, 0, 0)));
        Assert.Equal(PathResult.Partial, agent.Result);
        // The near island ends at x = 3, and the path stops about a body's half-width before that.
        Assert.InRange(agent.Destination.X, 2.4f, 3f);

        new SceneObject { Position = new(2, 0, 2) }.Add(new NavLink { End = new SceneObject { Position = new(8, 0, 2) } });
        agent.SetDestination(new(10, 0, 0));
        Seconds(3f);
        // With CrossesLinks off the agent goes to the link's start and waits there until
        // FinishLink is called, which leaves the crossing to the caller.
        Assert.True(agent.IsOnLink);
        AssertNear(new(2, 0, 2), agent.Node.Position);
        agent.FinishLink();
        Seconds(2f);
        AssertNear(new(10, 0, 0), agent.Node.Position);

        // The point (5, 0, 0) lies in the gap between 3 and 7. The warp fails, and with the agent
        // off the surface no destination is taken either.
        Assert.False(agent.Warp(new(5, 0, 0)) || agent.SetDestination(Vector3.Zero));
    }

    [Fact]
    public void A_destination_waits_for_the_next_update_unless_asked_about_and_a_far_one_leads_to_the_nearest_ground()
    {
        Ground(10f);
        Bake();
        var agent = new SceneObject { Position = new(-3, 0, 0) }.Add(new NavAgent { Enabled = false, StoppingDistance = 0.1f });
        Assert.False(agent.IsOnSurface || agent.SetDestination(new(3, 0, 0)) || agent.PathPending);
        agent.Enabled = true;
        Assert.True(agent.IsOnSurface);

        Assert.True(agent.SetDestination(new(60, 0, 3)) && agent.PathPending);
        Frames(1);
        Assert.False(agent.PathPending);
        Assert.Equal(PathResult.Partial, agent.Result);
        Assert.InRange(agent.Destination.X, 4.5f, 5f);

        agent.Warp(new(-3, 0, 0));
        Assert.True(agent.SetDestination(new(-3, 0, 0.5f)) && agent.PathPending);
        // Reading the remaining distance works out the waiting path at once, so it has to stand
        // before the check that nothing is pending. Otherwise the old path could pass for an
        // arrival.
        Assert.True(agent.RemainingDistance > agent.StoppingDistance && !agent.PathPending);
        Seconds(1f);
        Assert.True(agent.RemainingDistance is > 0 and <= 0.1f);
        Assert.True(agent.SetDestination(agent.Node.Position) && agent.RemainingDistance > 0);

        agent.SetDestination(new(0, 0, 3));
        // Switched off before any update, the agent must drop the request as well as the path it
        // had.
        agent.Enabled = false;
        Assert.False(agent.PathPending || agent.HasPath);
    }

    [Fact]
    public void The_surface_is_found_from_any_distance_when_the_reach_has_no_limit()
    {
        Ground(10f);
        Bake();
        Assert.True(WalkSurface.Sample(new(9000, 0, 0), float.PositiveInfinity, out var nearest));
        Assert.InRange(nearest.X, 4f, 5f);
    }

    [Fact]
    public void A_map_baked_from_two_trees_goes_round_what_stands_in_the_second()
    {
        Ground();
        var furniture = new SceneObject("furniture");
        new SceneObject("bench", furniture) { Position = new(0, 0.375f, 0) }.Add(new BoxCollider { Size = new(10, 0.75f, 1) });

        // This bake looks at Course alone. The bench stands in a tree of its own, so the path goes
        // straight through it with two corners.
        Course.Add(new WalkSurface { Map = new WalkMapBaker().Bake(Course) });
        Assert.True(path.Find(new(1, 0, -5), new(1, 0, 5)));
        Assert.Equal(2, path.Corners.Count);

        Course.Get<WalkSurface>()!.Map = new WalkMapBaker().Bake([Course, furniture]);
        Assert.True(path.Find(new(1, 0, -5), new(1, 0, 5)));
        Assert.Equal(4, path.Corners.Count);
    }

    /// <summary>
    /// Bakes what stands under Course at the moment of the call; later changes are not in the map.
    /// </summary>
    private void Bake() => Course.Add(new WalkSurface { Map = new WalkMapBaker().Bake(Course) });

    /// <summary>A body of 0.3 m round its middle, going along the path, never runs into the solid.</summary>
    private void AssertClearOf(Collider solid)
    {
        // The body is tried a little thinner than it is, so that a path which just touches the
        // solid doesn't count as running into it.
        const float Body = 0.3f, Leeway = 0.005f;
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var (from, to) = (path.Corners[i - 1].Point, path.Corners[i].Point);
            // Tries some fifty places along each stretch, which on one of 3.6 m is a place every 7
            // cm.
            for (var step = 0f; step <= 1f; step += 0.02f)
            {
                var place = Vector3.Lerp(from, to, step);
                Assert.DoesNotContain(solid, Collisions.Overlapping(place + Vector3.UnitY * 0.5f, place + Vector3.UnitY * 1.5f, Body - Leeway));
            }
        }
    }
}
