/*
 * Checks that Picking casts a ray against the drawn triangles below a scene object and gives the
 * distance to the nearest, by aiming along +z at upright triangles of known size.
 */
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class PickingTests : PhysicsTest
{
    // A stand of a thing: an upright triangle with its foot on the ground, its tip 2 up, within a box 2 wide.
    private static readonly Mesh Stand = new() { Positions = [new(-1, 0, 0), new(1, 0, 0), new(0, 2, 0)], Triangles = [0, 1, 2] };

    /// <summary>
    /// The renderer sits on a child, so a hit shows that the cast looks below the thing it is
    /// given.
    /// </summary>
    private SceneObject Thing(Vector3 at, float scale = 1, bool drawn = true)
    {
        var thing = new SceneObject("thing", Course) { Position = at, LocalScale = new(scale) };
        new SceneObject("look", thing).Add(new MeshRenderer { Mesh = Stand, Enabled = drawn });
        return thing;
    }

    [Theory]
    [InlineData(0, 1, true, 5)]
    [InlineData(0.9f, 1.9f, false, 0)]
    [InlineData(-0.9f, 0.1f, true, 5)]
    [InlineData(1.1f, 0.1f, false, 0)]
    public void A_ray_picks_a_thing_where_its_triangles_are_drawn_and_not_elsewhere_in_its_box(float x, float y, bool hits, float distance)
    {
        // At height y the triangle reaches 1 - y / 2 to either side: at 1.9 that is 0.05, so x =
        // 0.9 misses within the box.
        var thing = Thing(new(0, 0, 5));

        Assert.Equal(hits, Picking.CastRay(thing, new Ray(new(x, y, 0), Vector3.Forward), out var found));
        if (hits)
            Assert.Equal(distance, found, 0.001f);
    }

    [Fact]
    public void The_nearest_drawn_triangle_counts_through_scale_and_reach_and_a_renderer_switched_off_draws_nothing()
    {
        var thing = Thing(new(0, 0, 6), scale: 2);
        // The parent's scale doubles the offset too, so this triangle stands at z = 6 - 2 = 4.
        new SceneObject("front", thing) { LocalPosition = new(0, 0, -1) }.Add(new MeshRenderer { Mesh = Stand });
        // Height 3 is above an unscaled tip at 2 but below the scaled one at 4.
        var ray = new Ray(new(0, 3, 0), Vector3.Forward);

        Assert.True(Picking.CastRay(thing, ray, out var distance));
        Assert.Equal(4, distance, 0.001f);
        Assert.False(Picking.CastRay(thing, ray, out _, reach: 3.5f));
        Assert.False(Picking.CastRay(Thing(new(0, 0, 2), drawn: false), new Ray(new(0, 1, 0), Vector3.Forward), out _));
    }
}
