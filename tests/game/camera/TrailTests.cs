/*
 * Pins down the ring buffer and the ribbon mesh of a trail: the ring on plain characters, the mesh
 * by giving a FixedTrail its points, refreshing it by hand and reading what the MeshRenderer then
 * holds.
 */
using BriselLine;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

public class TrailTests : GameTest
{
    [Fact]
    public void A_full_ring_drops_the_oldest_when_added_to_and_the_newest_when_inserted_into()
    {
        CircularBuffer<char> ring = new(3) { 'a', 'b', 'c', 'd' };
        Assert.Equal("bcd", string.Concat(ring));
        ring[0] = 'x';
        Assert.Equal("xbc", string.Concat(ring));
        ring.Remove('b');
        ring.Insert(0, 'y');
        Assert.Equal("yxc", string.Concat(ring));
        // Remove returns true for the first item, so All asks for a second, and walking on through
        // the changed ring must throw.
        Assert.Throws<InvalidOperationException>(() => ring.All(ring.Remove));
    }

    [Fact]
    public void A_line_is_revealed_up_to_the_first_point_that_is_not_due()
    {
        var renderer = new SceneObject().Add<MeshRenderer>();
        var trail = renderer.Node.Add(new FixedTrail { TrailData = { MaterialTileLength = 2 } });
        trail.Points = [.. new[] { 1, 2, 5, 1 }.Select((step, x) => new FixedTrail.LinePoint { Index = step, pos = Vector3.Right * x })];
        // The steps are 1, 2, 5, 1: the 5 ends the line, so the last point stays hidden although
        // its own step is due.
        trail.ShowIndex = 3;
        trail.refreshPoint();
        Assert.Equal([new(0, 0, -1), new(0, 0, 1), new(1, 0, -1), new(1, 0, 1)], renderer.Mesh!.Positions);
        Assert.Equal([0, 1, 2, 3, 2, 1], renderer.Mesh.Triangles[..6]);
        Assert.Equal(new Vector2(0.5f, 1), renderer.Mesh.Uvs[3]);

        trail.ShowIndex = 1;
        trail.refreshPoint();
        Frames(1);
        Assert.True(renderer.Mesh == null);
    }
}
