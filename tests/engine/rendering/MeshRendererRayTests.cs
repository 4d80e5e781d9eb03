using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class MeshRendererRayTests : EngineTest
{
    [Fact]
    public void A_ray_meets_the_drawn_triangles_where_the_node_stands_turned_and_scaled_within_its_reach()
    {
        // A cube two metres wide, turned so that an edge points back along the ray, its middle ten metres off.
        var cube = new SceneObject("cube") { Position = new(0, 0, 10), Euler = new(0, 45, 0), LocalScale = new(2) };
        var looks = cube.Add(new MeshRenderer { Mesh = PlainMeshes.Cube() });
        var ahead = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(looks.CastRay(ahead, 100, out var distance));
        Assert.Equal(10 - MathF.Sqrt(2), distance, 3);
        Assert.False(looks.CastRay(ahead, 8, out _));
        Assert.False(looks.CastRay(new Ray(new(2, 0, 0), Vector3.UnitZ), 100, out _));

        // From inside, the way out through its side is met.
        Assert.True(looks.CastRay(new Ray(cube.Position, Vector3.UnitX), 100, out var inside));
        Assert.Equal(MathF.Sqrt(2), inside, 3);

        cube.Position = new(0, 0, 20);
        Assert.True(looks.CastRay(ahead, 100, out var moved));
        Assert.Equal(20 - MathF.Sqrt(2), moved, 3);
    }
}
