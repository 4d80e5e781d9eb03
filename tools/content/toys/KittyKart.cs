using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Toys.ToyParts;

namespace Purrlieu.Content.Toys;

/// <summary>A two-seater toy car in the shape of a cat, whose eyes light up at night.</summary>
public sealed class KittyKart : Recipe
{
    public const string Template = "Prefabs/Car/kitty_kart/kitty_kart.prefab";

    private const string Hull = "kart_hull", Tail = "kart_tail";
    private const float WheelRadius = 0.27f, Track = 0.64f, FrontAxle = 0.7f, RearAxle = -0.8f;

    // How far the body reaches ahead of its middle, behind it and to either side, its wheels' outer faces included.
    private const float Nose = 1.45f, Back = 1.3f, HalfWidth = 0.74f;

    private static readonly Tint Coat = "#FF9F5A", Stripe = "#EE8046", Upholstery = "#6CC9B8";
    private static readonly Vector3 Face = V(0, 0.64f, 0.98f), TailRoot = V(0, 0.6f, -1.25f);

    // The box round the tail's curl, from its root at the tub's back out to its tip 1.72 m behind the middle and up to 1.26 m.
    private static readonly (Vector3 Centre, Vector3 Size) TailBlock = (V(0.29f, 0.89f, -1.525f), V(0.8f, 0.74f, 0.45f));
    private static readonly Vector3[] Seats = [V(0, 0.6f, 0.08f), V(0, 0.66f, -0.72f)];

    private static readonly (string Name, Vector3 At)[] Wheels =
    [
        ("wheel_fl", V(-Track, WheelRadius, FrontAxle)), ("wheel_fr", V(Track, WheelRadius, FrontAxle)),
        ("wheel_rl", V(-Track, WheelRadius, RearAxle)), ("wheel_rr", V(Track, WheelRadius, RearAxle)),
    ];

    private static Shape Skull => Ellipsoid(0.56f, 0.42f, 0.44f, 20, 12).Move(Face);

    public override void Plan(BuildPlan plan) => plan.Add(Template, Build);

    private static SceneObject Build(BuildContext context)
    {
        var model = new Model()
            .Add(Hull, Tub() + Head() + Furnishings())
            // It curls up to one side, clear of the driver's back as one sees him from behind.
            .Add(Tail, Tube(
                    [(TailRoot, 0.08f), (V(0.14f, 0.72f, -1.52f), 0.085f), (V(0.42f, 0.98f, -1.52f), 0.09f), (V(0.56f, 1.16f, -1.62f), 0.1f)], 10, 4)
                .Paint(point => point.Y > 1.17f ? Cream : Coat), Hull, TailRoot)
            .Add("lights", Patch(0.125f, 0.14f, 16).Move(0.23f, Face.Y + 0.08f, 0).Onto(Skull, 0.005f).Pair()
                .Paint("#FFF4C2").With(new Finish("headlight") { Glow = "#FFDD77" }), Hull);
        foreach (var (name, at) in Wheels)
            model.Add(name, Wheel().Move(at), null, at);
        foreach (var (index, seat) in Seats.Index())
            model.Mark(SeatName(index), seat, Hull);

        var kart = model.ToTemplate(context);
        kart.FindDescendant("lights")!.Active = false;
        kart.Add(Animate(
            ("idle", new ClipBuilder("idle", 3, loop: true).Turn(Tail, t => V(0, 0, 12 * Wave(t))).Move(Hull, y: 0)),
            ("move", new ClipBuilder("move", 0.6f, loop: true).Turn(Tail, t => V(-22, 0, 16 * Wave(t)))
                .Move(Hull, t => V(0, 0.012f * Wave(t, 2), 0)))));
        // Out to the wheels' outer faces and from the tub's back to the nose, as the car's own body reaches, and round the tail
        // that curls up behind the tub, as the car's block for it does.
        kart.Add(new BoxCollider { Center = V(0, 0.6f, (Nose - Back) / 2), Size = V(2 * HalfWidth, 0.7f, Nose + Back) });
        new SceneObject("tail_solid", kart) { LocalPosition = TailBlock.Centre }.Add(new BoxCollider { Size = TailBlock.Size });
        kart.Add(new Car
        {
            Wheels = [.. Wheels.Select(wheel => new Wheel { Visual = kart.FindDescendant(wheel.Name), Steers = wheel.At.Z > 0 })],
            WheelRadius = WheelRadius,
            WheelBase = FrontAxle - RearAxle,
            Front = Nose,
            Back = Back,
            HalfWidth = HalfWidth,
            Blocks = [new() { Centre = TailBlock.Centre, Size = TailBlock.Size }],

            // A toy's tight turn, and a roll on with the wheel alone quick enough to see it come round.
            MaxSteerAngle = 40f,
            CreepSpeed = 3.5f,
        });
        kart.Add(new VehicleInteractive
        {
            interactivePoses = [Seat(kart, 0, "drive", V(-1.4f, 0, 0.2f)), Seat(kart, 1, "sit", V(1.4f, 0, -0.6f))],
            lightGo = kart.FindDescendant("lights"),
        });
        return kart;
    }

    private static Shape Tub()
    {
        static Shape Stretched(Shape round) => round.Deform(point =>
            V(point.X, point.Y, MathF.CopySign(MathF.Pow(MathF.Abs(point.Z) / 0.62f, 0.75f), point.Z) * 1.05f - 0.22f)).Smooth();

        var outside = Lathe(Polyline.Spline([V(0, 0.2f), V(0.45f, 0.22f), V(0.61f, 0.45f), V(0.57f, 0.8f)]), 28);
        var inside = Lathe([V(0.54f, 0.8f), V(0.5f, 0.5f), V(0.4f, 0.42f), V(0, 0.42f)], 28);
        var hull = Stretched(outside).Paint(Coat);
        var stripes = Patch(0.055f, 0.15f).Move(y: 0.61f).Row(3, V(0.2f, 0, 0)).Move(x: 0.12f).Onto(hull.Turn(y: -90), 0.008f).Turn(y: 90);
        return hull + stripes.Paint(Stripe).Pair() + Stretched(inside).Paint(Upholstery.Darker(0.15f))
            + Stretched(Torus(0.56f, 0.05f, 28).Move(y: 0.81f)).Paint(Cream);
    }

    private static Shape Head()
    {
        Shape Mark(float width, float height, float x, float y, Tint colour, float lift = 0.008f) =>
            Patch(width, height, 16).Move(x, Face.Y + y, 0).Onto(Skull, lift).Paint(colour);

        var ear = Tube([(V(0.3f, 0.88f, 0.98f), 0.19f), (V(0.42f, 1.2f, 0.98f), 0.04f)], 10).About(Face, shape => shape.Scale(z: 0.55f));
        var lining = Patch(0.06f, 0.1f).Turn(z: -20).Move(0.375f, 1.08f, 0).Onto(ear, 0.008f).Paint(Blush);
        var whiskers = Shape.Merge(new[] { -0.06f, 0.04f }.Select(fan =>
            Capsule(V(0.36f, 0.54f + fan / 2, 1.31f), V(0.64f, 0.55f + fan * 1.6f, 1.24f), 0.011f, 5)));
        var side = ear.Paint(Coat) + lining + whiskers.Paint(Ink)
            + Mark(0.085f, 0.105f, 0.23f, 0.08f, Ink, 0.012f) + Mark(0.028f, 0.032f, 0.255f, 0.12f, "#FFFFFF", 0.018f)
            + Ellipsoid(0.11f, 0.085f, 0.07f).Move(0.085f, 0.53f, 1.38f).Paint(Cream);
        return Skull.Paint(Coat) + side.Pair() + Ellipsoid(0.055f, 0.04f, 0.04f, 10).Move(0, 0.61f, 1.43f).Paint("#F2645A")
            + Mark(0.032f, 0.08f, 0, 0.3f, Stripe) + Mark(0.028f, 0.06f, 0.11f, 0.3f, Stripe).Pair();
    }

    private static Shape Furnishings()
    {
        // Low backs, hardly above the tub's rim, so that one seen from behind shows from the shoulders down to his seat, where
        // the backs of both seats stood up to his neck and only his head showed over them.
        var seat = Box(0.62f, 0.2f, 0.46f, 0.08f, 2).Move(y: -0.1f) + Box(0.62f, 0.26f, 0.12f, 0.05f, 2).Turn(x: -8).Move(0, 0.04f, -0.27f);
        var helm = (Torus(0.15f, 0.025f) + Capsule(V(-0.15f, 0, 0), V(0.15f, 0, 0), 0.018f) + Capsule(Vector3.Zero, V(0, -0.3f, 0), 0.025f))
            .Paint(Cream) + Sphere(0.045f, 8).Paint(Gold);
        return Shape.Merge(Seats.Select(at => seat.Move(at))).Paint(Upholstery) + helm.Turn(x: -55).Move(Seats[0] + V(0, 0.4f, 0.34f));
    }

    private static Shape Wheel() => (
        Cylinder(WheelRadius, 0.2f, 0.07f, 16).Move(y: -0.1f).Paint("#6B5560")
        + Cylinder(0.17f, 0.22f, 0.02f, 16).Move(y: -0.11f).Paint(Cream))
        .Turn(z: 90) + Paw(0.2f).Paint("#F08A7B").Move(z: 0.113f).Turn(y: 90).Pair();
}
