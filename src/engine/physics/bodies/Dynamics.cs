using Jitter2.Dynamics;

namespace Purrlieu.Engine.Physics;

/// <summary>Steps the dynamic bodies. The solver sees only the scenery around them, so a town without any costs nothing.</summary>
internal static class Dynamics
{
    /// <summary>The solver looks for contacts this many times in a step; a thin thing would be half through the ground otherwise.</summary>
    public const int Substeps = 4;

    /// <summary>From this speed on, in metres a second, it also looks ahead.</summary>
    private const float LookAheadSpeed = 0.5f;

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
            for (var i = 0; i < Substeps; i++)
                world!.Step(Clock.FixedStep / Substeps, multiThread: false);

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
            world = new Jitter2.World { CcdVelocityThreshold = LookAheadSpeed };
            ground = world.CreateRigidBody();
            ground.MotionType = MotionType.Static;

            // Two things in touch slide by the grippier one, so the scenery has none of its own and each body keeps its own.
            ground.Friction = 0f;
        }

        if (body.Twin is { IsOutdated: true })
            Drop(body);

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
                ground!.AddShape(known.Shape = new PieceShape(piece, Backing(piece, twin.Solid.Position)), MassInertiaUpdateMode.Preserve);
                twin.Solid.SetActivationState(true);
            }

            scenery[piece] = (known.Shape, step);
        }
    }

    /// <summary>Gives a triangle depth on its far side, so that whatever sinks in is pushed back the way it came.</summary>
    private static Vector3 Backing(Convex piece, Vector3 seenFrom)
    {
        const float Depth = 0.3f;
        var normal = piece.Kind == ConvexKind.Triangle ? Vector3.Cross(piece.B - piece.A, piece.C - piece.A).Normalized : default;
        return normal * -MathF.CopySign(Depth, Vector3.Dot(normal, seenFrom - piece.A));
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
