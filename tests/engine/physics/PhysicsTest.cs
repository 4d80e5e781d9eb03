using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

/// <summary>Builds courses out of boxes and triangles.</summary>
public abstract class PhysicsTest : EngineTest
{
    protected PhysicsTest() => Course = new SceneObject("course");

    protected SceneObject Course { get; }

    protected BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default) =>
        new SceneObject("box", Course) { Position = center, Euler = euler }.Add(new BoxCollider { Size = size });

    /// <summary>A flat square of two triangles at height 0.</summary>
    protected MeshCollider Ground(float width = 40f)
    {
        var mesh = new Mesh { Positions = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)], Triangles = [0, 1, 2, 0, 2, 3] };
        return new SceneObject("ground", Course) { LocalScale = new(width / 2f, 1f, width / 2f) }.Add(new MeshCollider { Mesh = mesh });
    }

    /// <summary>A ramp whose top face rises along +z from a point.</summary>
    protected void Ramp(Vector3 foot, float degrees) =>
        Box(foot + Quaternion.FromEuler(-degrees, 0, 0) * new Vector3(0, -2, 3), new(4, 4, 6), new(-degrees, 0, 0));

    protected static T Person<T>(Vector3 feet)
        where T : Walker, new()
    {
        var node = new SceneObject("person") { Position = feet };
        node.Add<Body>();
        node.Add(new CapsuleCollider { Center = Vector3.Up, Radius = 0.3f, Height = 1.8f });
        return node.Add<T>();
    }
}
