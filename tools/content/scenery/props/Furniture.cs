using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>Street furniture.</summary>
public static class Furniture
{
    public const float FenceLength = 2, LampHeight = 3.5f;

    /// <summary>How far out of each side of a cart its awning reaches.</summary>
    private const float CartAwning = 0.85f;

    /// <summary>Its globe has a cat's ears.</summary>
    public static readonly Prop Lamp = new("lamp", LampLook(12), Solid.Post(0.3f, LampHeight))
    {
        Distant = LampLook(6),
        Lights = [V(0, LampHeight - 0.5f, 0)],
    };

    public static readonly Prop Bench = new(
        "bench",
        (Box(1.9f, 0.07f, 0.16f).Row(3, V(0, 0, 0.19f)).Move(y: 0.45f)
            + Box(1.9f, 0.17f, 0.06f).Row(2, V(0, 0.23f, 0)).Turn(x: -10).Move(0, 0.82f, -0.3f)).Paint(Wood)
        + Extrude([V(-0.3f, 0), V(-0.2f, 0), V(-0.1f, 0.3f), V(0.22f, 0.3f), V(0.3f, 0), V(0.4f, 0), V(0.33f, 0.45f), V(0.42f, 1.02f),
            V(0.35f, 1.02f), V(0.25f, 0.42f), V(-0.26f, 0.42f)], 0.08f).Turn(y: 90).Paint(Iron).Move(x: 0.78f).Pair(),
        // As high as its back, which leans out behind the seat: whoever walks into the seat or the back stops at it, and never
        // squeezes into a gap behind it that is narrower than a body.
        Solid.Block(1.9f, 1.05f, 0.77f, z: -0.035f));

    public static readonly Prop Fence = new(
        "fence",
        (Polygon([V(-0.09f, -0.2f), V(0.09f, -0.2f), V(0.09f, 0.82f), V(0, 0.95f), V(-0.09f, 0.82f)])
            .Row(6, V(FenceLength / 6, 0, 0)).TwoSided()
            + Box(FenceLength, 0.08f, 0.05f).Row(2, V(0, 0.36f, 0)).Move(0, 0.48f, -0.03f)).Paint(White),
        Solid.Block(FenceLength, 0.9f, 0.2f));

    public static readonly Prop PostBox = new(
        "post box",
        (Cylinder(0.32f, 1.15f, sides: 10) + Dome(0.38f, 100, 10, 3).Scale(y: 0.6f).Move(y: 1.16f)).Paint(Red)
        + Box(0.34f, 0.06f, 0.1f).Paint(Ink).Move(0, 0.95f, 0.28f) + Motifs.Paw.Scale(0.3f).Paint(White).Move(0, 0.6f, 0.33f),
        Solid.Post(0.6f, 1.4f));

    /// <summary>Each balloon on its string is drawn apart, so that one close before the lens fades as a post does, and the rest stay.</summary>
    public static readonly Prop Balloons = new("balloons", Shape.Merge(BalloonsApart()), Solid.Post(0.6f, 1.8f)) { Pieces = BalloonsApart() };

    public static readonly Prop Picnic = new(
        "picnic",
        Terrain(2.8f, 2.8f, 7, 7, (_, _) => 0.05f).PaintFaces(Gingham)
        + (Box(0.7f, 0.4f, 0.45f, 0.06f) + Torus(0.24f, 0.03f, 10, 3).Turn(x: 90).Move(y: 0.2f)).Paint(Wood).Move(0.6f, 0.24f, 0.7f)
        + Wares.Cakes.Scale(0.7f).Turn(y: 30).Move(-0.2f, 0.05f, -0.2f));

    /// <summary>A parasol on a pole.</summary>
    public static Shape Parasol(Tint colour) => Lathe([V(0.035f, 0), V(0.035f, 2.7f)], 5).Paint(White)
        + Lathe([V(1.45f, 2.05f), V(1.42f, 2.2f), V(0.8f, 2.55f), V(0, 2.72f)], 12, 180)
            .PaintFaces(point => (int)((Grounds.BearingOf(point.XZ) + 360) / 30) % 2 == 0 ? colour : White).TwoSided();

    /// <summary>
    /// The canopy of a <see cref="Parasol"/> as the camera meets it, leant and raised as it is drawn: a drum round its rim under a
    /// narrower one up to its top, which fill its hollow, so that the camera never ends inside it.
    /// </summary>
    public static Solid[] Canopy(Quaternion lean, float lift = 0)
    {
        return [.. Ring(1.45f, 1.85f, 2.45f), .. Ring(0.95f, 2.45f, 2.75f)];

        IEnumerable<Solid> Ring(float radius, float bottom, float top) => Solid.Drum(radius, top - bottom)
            .Select(box => box with { Centre = lean * V(0, (bottom + top) / 2, 0) + V(0, lift, 0) });
    }

    public static Prop CafeTable(Tint colour) => new(
        "cafe table",
        Parasol(colour) + Pedestal(0.6f, 0.78f).Paint(White) + Pedestal(0.25f, 0.46f).Paint(colour).Move(x: 0.95f).Ring(3)
        + Cylinder(0.07f, 0.12f, sides: 6).Paint(Teal).Move(0.3f, 0.78f).Ring(2),
        Solid.Post(1.3f, 0.8f))
    {
        CameraSlights = Canopy(Quaternion.Identity),
    };

    /// <summary>A barrow under an awning.</summary>
    public static Prop Cart(Tint colour, Shape wares) => new(
        "cart",
        Box(2.4f, 0.6f, 1.1f, 0.06f).Paint(colour.Lighter(0.3f)).Move(y: 0.75f)
        + wares.Row(2, V(0, 0, 0.5f)).Scale(0.9f).Move(y: 1.05f)
        + (Torus(0.38f, 0.06f, 10, 4).Paint(Bark) + Box(0.72f, 0.04f, 0.05f).Ring(3).Paint(White)).Turn(x: 90)
            .Row(2, V(0, 0, 1.24f)).Move(0.7f, 0.46f).Pair()
        + Box(0.07f, 1.6f, 0.07f).Paint(White).Move(1.1f, 1.85f).Pair() + Facade.Awning(2.7f, colour, CartAwning).Ring(2).Move(y: 2.7f),
        // Out to its wheels, and above the heads of those who stand at it, out to the hems of its awnings, which hang a little lower
        // than a head where the ground rises beside a cart.
        Solid.Block(2.4f, 2, 1.4f), new(V(0, 2.25f, 0), V(2.7f, 1, CartAwning * 2 + 0.1f)));

    /// <summary>An arch over a path, with a name on both sides.</summary>
    public static Prop Gateway(string name, Tint colour)
    {
        const float half = 2.7f, height = 3.4f;
        var pillar = Box(0.7f, 0.9f, 0.7f, 0.06f).Paint(Stone).Move(y: 0.4f) + Lathe([V(0.2f, 0), V(0.17f, height)], 8).Paint(White)
            + Sphere(0.3f, 8).Paint(Cream).With(Finishes.Lantern).Move(y: height + 0.2f);
        var bow = Tube([(V(-half, height - 0.3f, 0), 0.11f), (V(0, height + 0.9f, 0), 0.11f), (V(half, height - 0.3f, 0), 0.11f)],
            5, 4);
        const float boardWidth = 3.7f, boardHeight = 0.85f;
        var sign = Motifs.Board(name, boardWidth, boardHeight, colour).Move(0, 0.75f, 0.1f) + Motifs.CatBadge(White).Move(0, 1.45f, 0.06f);
        var front = Motifs.BoardSign(name, boardWidth, boardHeight).Move(0, height + 0.75f, 0.1f);
        var top = bow.Paint(colour) + sign.Ring(2).Move(y: height);
        var look = pillar.Move(x: half).Pair() + top;
        return new("gateway", look, Solid.Post(0.7f, height, half), Solid.Post(0.7f, height, -half))
        {
            Pieces = [pillar.Move(x: -half), pillar.Move(x: half), top],
            Distant = look, // it is there to be read from afar
            Lights = [V(0, height - 0.4f, 0)],
            Signs = [front, front.Turned(180)],
        };
    }

    // How high the letters on a signpost's arm stand, and how far along it they may run.
    private const float ArmLetters = 0.17f, ArmWriting = 1.05f;

    /// <summary>
    /// A post with a board for each place, pointing along its bearing. The arms come in pairs that point opposite ways, and each
    /// pair shares a height, well clear of the next pair's, so that from the side no arm's board covers another's.
    /// </summary>
    public static Prop Signpost(params (string Name, float Bearing, Tint Colour)[] arms)
    {
        // The lowest arms point out over the heads of those who walk by under them.
        const float height = 3.3f, apart = 0.65f;
        var look = Lathe([V(0.08f, 0), V(0.07f, height)], 6).Paint(White) + Sphere(0.13f, 6).Paint(Gold).Move(y: height + 0.05f)
            + Shape.Merge(arms.Select((arm, i) =>
                (Extrude([V(-0.65f, -0.17f), V(0.62f, -0.17f), V(0.82f, 0), V(0.62f, 0.17f), V(-0.65f, 0.17f)], 0.06f).Paint(arm.Colour)
                    + Lettering.Write(arm.Name, ArmLetters, ArmWriting).Paint(White).Move(z: 0.04f).Ring(2))
                .Move(0.7f, ArmHeight(i)).Turn(y: arm.Bearing - 90)));
        return new("signpost", look, Solid.Post(0.3f, height)) // its words are read from across the way
        {
            Distant = look,
            Signs = [.. arms.Select((arm, i) => Sign.Of(Lettering.Write(arm.Name, ArmLetters, ArmWriting)).Move(0.7f, ArmHeight(i)).Turned(arm.Bearing - 90))],
        };

        static float ArmHeight(int i) => height - 0.3f - (i / 2 * apart);
    }

    /// <summary>A sagging string of pennants between two points.</summary>
    public static Shape Bunting(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var count = (int)(length / 0.55f);
        var pennant = Polygon([V(-0.19f, 0), V(0.19f, 0), V(0, -0.44f)]).TwoSided().Turn(y: Grounds.BearingOf((to - from).XZ) - 90)
            .MapVertices(vertex => vertex with { Normal = Vector3.UnitY }); // so that both sides are as bright as sunlit cloth
        return Sweep([.. Enumerable.Range(0, 9).Select(i => At(i / 8f))], Polyline.Oval(0.018f, 0.018f, 3)).Paint(White)
            + pennant.Repeat(count - 1, (one, i) => one.Paint(Festive[i % Festive.Length]).Move(At((i + 1f) / count)));

        Vector3 At(float share) => Vector3.Lerp(from, to, share) - Vector3.UnitY * (length * 0.2f * share * (1 - share));
    }

    /// <summary>The weight that the strings are tied to, with the first balloon, and each of the others.</summary>
    private static Shape[] BalloonsApart()
    {
        var balloons = Enumerable.Range(0, 5).Select(i => Balloon(Festive[i], 2 + i % 3 * 0.3f).Turn(9, i * 72)).ToArray();
        balloons[0] += Cone(0.18f, 0.25f, 0.1f, 6).Paint(Iron);
        return balloons;
    }

    private static Shape Balloon(Tint colour, float height) => Lathe([V(0.008f, 0), V(0.008f, height)], 3).Paint(White)
        + Ellipsoid(0.27f, 0.33f, 0.27f, 8, 6).Paint(colour).Move(y: height + 0.3f);

    private static Tint Gingham(Vector3 point)
    {
        return White.Towards(Red, 0.4f * (Stripe(point.X) + Stripe(point.Z)));

        static int Stripe(float along) => Maths.Floor(along / 0.4f + 0.5f) & 1;
    }

    private static Shape LampLook(int sides) =>
        Lathe([V(0.22f, 0), V(0.19f, 0.35f), V(0.075f, 0.6f), V(0.05f, LampHeight - 0.45f), V(0.19f, LampHeight - 0.22f)], sides / 2)
            .Paint(Iron)
        + (Ellipsoid(0.33f, 0.29f, 0.31f, sides) + Lathe([V(0.15f, 0.2f), V(0, 0.5f)], 4).Turn(z: -32).Pair())
            .Paint(Cream).With(Finishes.Lantern).Move(y: LampHeight);

    private static Shape Pedestal(float radius, float height) =>
        Lathe([V(radius * 0.6f, 0), V(0.06f, 0.14f), V(0.06f, height - 0.08f), V(radius, height - 0.08f), V(radius, height),
            V(0, height)], 9);
}
