/*
 * Times a path search over a baked map and then a frame of the loop in a crowd. The order in Run
 * matters: the obstacles must stand before the map is baked, and the path is timed before the
 * triggers and people are added. The fixed seed gives each run the same layout.
 */
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Benchmarks;

/// <summary>
/// A step with one walker in a crowd whose people carry triggers, as players do on their limbs, and a path from corner to
/// corner of a wooded map 200 m wide.
/// </summary>
public sealed class PhysicsBenchmark : Benchmark
{
    public override string Name => "physics";

    public override void Run(Figures figures)
    {
        Rng.Seed(1);
        var map = new SceneObject("map");
        map.Add(new BoxCollider { Center = Vector3.Down, Size = new(200, 2, 200) });
        for (var i = 0; i < 400; i++)
        {
            // One obstacle in ten is a large block, 40 in all, and the rest are thin as trunks. A
            // block's corner lies 5 m from its middle, so nothing reaches beyond 95 m and both
            // ends of the path, at 98 m, stay clear.
            var size = i % 10 == 0 ? new Vector3(8, 6, 6) : new Vector3(0.6f, 6, 0.6f);
            new SceneObject("obstacle", map) { Position = Somewhere(90), Euler = new(0, Rng.Value * 90, 0) }.Add(new BoxCollider { Size = size });
        }

        map.Add(new WalkSurface { Map = new WalkMapBaker().Bake(map) });
        var path = new NavPath();
        figures["path_ms"] = Nanoseconds(() => path.Find(new(-98, 0, -90), new(98, 0, 95))) / 1e6;
        figures["path_corners"] = path.Corners.Count;

        for (var i = 0; i < 100; i++)
            new SceneObject("trigger") { Position = Somewhere(30) }.Add(new BoxCollider { Size = new(3f), IsTrigger = true });

        for (var i = 0; i < 200; i++)
            Person(kinematic: true).Add<Stroller>();

        var walker = Person(kinematic: false).Add<Walker>();
        figures["step_ms"] = Nanoseconds(() =>
        {
            walker.Heading = Quaternion.FromEuler(0, Clock.Time * 30, 0) * Vector3.Forward;
            Loop.RunFrame();
        }) / 1e6;
    }

    private static Vector3 Somewhere(float reach) => new(Rng.Between(-reach, reach), 0, Rng.Between(-reach, reach));

    private static SceneObject Person(bool kinematic)
    {
        var person = new SceneObject("person") { Position = Somewhere(30), Euler = new(0, Rng.Value * 360, 0) };
        person.Add(new Body { IsKinematic = kinematic });
        person.Add(new CapsuleCollider { Center = Vector3.Up, Radius = 0.3f, Height = 1.8f });
        new SceneObject("hand", person) { LocalPosition = new(0.3f, 1, 0) }.Add(new BoxCollider { Size = new(0.2f), IsTrigger = true });
        return person;
    }

    private sealed class Stroller : Component
    {
        /// <summary>
        /// Two degrees and 0.15 m a step make a circle of 180 steps, about 4.3 m in radius, so the
        /// crowd stays together.
        /// </summary>
        protected override void OnFixedStep()
        {
            Node.Turn(new(0, 2, 0));
            Node.Position += Node.Forward * 0.15f;
        }
    }
}
