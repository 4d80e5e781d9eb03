using Jitter2.Dynamics;

namespace Purrlieu.Engine.Physics;

/// <summary>Steps the dynamic bodies. The solver sees only the scenery around them, so a town without any costs nothing.</summary>
internal static class Dynamics
{
    private const int Substeps = 4;

    private static readonly List<Obstacle> near = [];
    private static readonly Dictionary<Convex, (PieceShape Shape, int LastStep)> scenery = [];
    private static Jitter2.World? world;
    private static RigidBody? ground;
    private static int step;

    public static void Step()
    {
        step++;
        var any = false;
        foreach (var body in Simulation.Bodies)
        {
            if (body.IsSimulated)
            {
                any = true;
                Prepare(body);
            }
            else
            {
                Drop(body);
            }

            body.Forces.Clear();
        }

        ForgetFarScenery();
        if (any)
        {
            world!.Step(Clock.FixedStep, multiThread: false);
            Simulation.Bodies.ForEach(static body => body.Twin?.AfterStep());
        }
    }

    /// <summary>Takes a body out of the solver. One that is still dynamic is built anew in the next step.</summary>
    public static void Drop(Body? body)
    {
        if (body?.Twin is { } twin)
        {
            world!.Remove(twin.Solid);
            body.Twin = null;
        }
    }

    private static void Prepare(Body body)
    {
        if (world is null)
        {
            world = new Jitter2.World { SubstepCount = Substeps };
            ground = world.CreateRigidBody();
            ground.MotionType = MotionType.Static;
        }

        if (body.Twin is { IsOutdated: true })
        {
            Drop(body);
        }

        var twin = body.Twin ??= new BodyTwin(body, world);
        twin.BeforeStep();

        // Characters are left out: a thrown thing would start inside its thrower.
        near.Clear();
        Collisions.Gather(twin.Surroundings, Layers.All, triggers: false,
            static collider => collider.Body is { IsSimulated: true } || collider.IsCharacter, near);
        foreach (var (_, piece) in near)
        {
            if (!scenery.TryGetValue(piece, out var known))
            {
                ground!.AddShape(known.Shape = new PieceShape(piece), MassInertiaUpdateMode.Preserve);
                twin.Solid.SetActivationState(true);
            }

            scenery[piece] = (known.Shape, step);
        }
    }

    private static void ForgetFarScenery()
    {
        foreach (var (piece, known) in scenery)
        {
            if (known.LastStep != step)
            {
                ground!.RemoveShape(known.Shape, MassInertiaUpdateMode.Preserve);
                scenery.Remove(piece);
            }
        }
    }
}
