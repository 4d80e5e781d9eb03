/*
 * Models the cat's furred parts and ties them to the bones of CatRig. Fur joins them: Ball and
 * Whiskers go through OnHead, while ears, trunk, legs and tail bind themselves. Each part other
 * than the ball is also given its strip of the print by Printed. Paired parts are printed before
 * Pair and so share a strip, but each ear is printed on its own.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Cats.CatRig;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

/// <summary>All that wears fur. A coat's print has the head on its upper half, and a strip for each other part on the lower.</summary>
internal static class CatBody
{
    /// <summary>
    /// CatClips.Breathe drives the morph of this name, which Trunk adds.
    /// </summary>
    public const string Breath = "breath";

    private const float Smooth = 180;

    private static readonly Vector3 SkullRadii = V(0.146f, 0.12f, 0.122f);

    /// <summary>From where to where each strip runs, of the print's 360 across.</summary>
    private static readonly Vector2 TrunkStrip = V(0, 160), PawStrip = V(160, 200), FootStrip = V(200, 240), TailStrip = V(240, 270),
        LeftEarStrip = V(270, 310), RightEarStrip = V(310, 350), WhiskerStrip = V(350, 360);

    public static Shape Fur() => OnHead(Ball() + Whiskers()) + Ears() + Trunk() + Legs() + Brush();

    /// <summary>The head, widest at the cheeks, with a slight muzzle. It is shaded as if tipped to the sky, like people's faces.</summary>
    public static Shape Ball() => Surface(20, 12, (u, v) => SkullAt(YawAt(u), 180 - 180 * v))
        .Pull(Skull + V(0, -0.04f, 0.12f), 0.07f, V(0, 0, 0.013f))
        .MapVertices(vertex => vertex with
        {
            Normal = Vector3.Normalize(vertex.Normal + V(0, 0.6f, 0.5f) * Math.Clamp(vertex.Normal.Z + 0.4f, 0, 1)),
            Uv = V(0.5f - YawAt(vertex.Uv.X) / 364, 0.51f + vertex.Uv.Y * 0.485f),
        });

    /// <summary>Follows the head, and near the cheeks the bones that pull them.</summary>
    public static Shape OnHead(Shape shape) => shape.Bind(point =>
    {
        var cheek = point.X < 0 ? Cheek : Skeleton.OtherSide(Cheek);
        // The cheek has full pull up to 0.021 from its bone (0.3 × 0.07) and none from 0.091 on
        // (1.3 × 0.07). The head takes the remainder, so the two weights sum to 1.
        var pull = Math.Clamp(1.3f - Vector3.Distance(point, Bones[cheek]) / 0.07f, 0, 1);
        return [(Head, 1 - pull), (cheek, pull)];
    });

    /// <summary>
    /// Runs from 180 at u = 0 through 0 at the middle to -180 at u = 1, slower near the middle, so
    /// the face gets more columns than the back: u = 0.25 gives 78.75, not 90. Ball uses it for
    /// both shape and print, which keeps the two aligned.
    /// </summary>
    private static float YawAt(float u) => (1 - 2 * u) * (150 + 30 * (1 - 2 * u) * (1 - 2 * u));

    private static Vector3 SkullAt(float yaw, float drop)
    {
        // A drop of 0 is the crown and 180 the chin. Reach is held at 0 or above because Pow of a
        // negative number to a fraction is NaN.
        var (reach, rise) = (Math.Max(float.SinPi(drop / 180), 0), float.CosPi(drop / 180));
        // The factor runs from 0.84 at the crown to 1.16 at the chin, which puts the widest part
        // below the middle.
        var width = MathF.Pow(reach, 0.8f) * (1 - 0.16f * rise);
        return Skull + SkullRadii
            * V(width * float.SinPi(yaw / 180), rise * (rise < 0 ? 0.88f : 1), MathF.Pow(reach, 0.85f) * float.CosPi(yaw / 180));
    }

    private static Shape Whiskers() => Tube([(Vector3.Zero, 0), (V(-0.02f, 0.002f, 0), 0.0024f), (V(-0.068f, 0, 0), 0)], 3, 1)
        .Repeat(3, (whisker, i) => whisker.Turn(z: 15 * i - 13).Turn(y: 8).Move(SkullAt(-50, 104 + 5 * i)))
        .Pair().Printed(WhiskerStrip);

    private static Shape Ears()
    {
        var ear = Lathe([V(0.058f, -0.025f), V(0.052f, 0.02f), V(0.031f, 0.062f), V(0.011f, 0.086f), V(0, 0.09f)], 8, Smooth)
            .Deform(point => point with { Z = point.Z * 0.62f - point.Z * point.Z * 4 })
            .Turn(8, -14, 26).Move(Bones[Ear]).Bind(Ear);
        return ear.Printed(LeftEarStrip) + ear.Mirror().Printed(RightEarStrip);
    }

    /// <summary>
    /// The weights pass from Rump to Ribs along z between -0.09 and 0.06, so a point at -0.015
    /// follows each by half.
    /// </summary>
    private static Shape Trunk() => Lathe(
        [V(0, -0.185f), V(0.052f, -0.173f), V(0.093f, -0.137f), V(0.114f, -0.085f), V(0.117f, -0.03f), V(0.11f, 0.025f),
            V(0.096f, 0.078f), V(0.062f, 0.125f), V(0, 0.145f)], 14, Smooth)
        .Turn(y: 180).Turn(x: 90).Scale(1.1f, 0.96f).Move(y: 0.148f).Printed(TrunkStrip)
        .Morph(Breath, trunk => trunk.Inflate(0.005f))
        .Bind(point => Between(Rump, Ribs, Maths.InverseLerp(-0.09f, 0.06f, point.Z)));

    private static Shape Legs() => (Leg(Paw, Shoulder, 0.044f).Printed(PawStrip) + Leg(Foot, Thigh, 0.06f).Printed(FootStrip)).Pair();

    /// <summary>
    /// Girth shapes only the upper leg, so paws and feet share one form. Setting Y to 0 puts the
    /// sole on the ground whatever the bone's height.
    /// </summary>
    private static Shape Leg(string paw, string joint, float girth) => Lathe(
        [V(0, 0), V(0.031f, 0.002f), V(0.039f, 0.022f), V(0.035f, 0.048f), V(girth * 0.92f, 0.085f), V(girth, 0.13f), V(0, 0.19f)],
        9, Smooth)
        .Pull(V(0, 0.015f, 0.04f), 0.055f, V(0, 0, 0.014f)).Move(Bones[paw] with { Y = 0 })
        .Bind(point => Between(paw, joint, Maths.InverseLerp(0.025f, 0.12f, point.Y)));

    private static Shape Brush() => Tube(
        [(Bones[Tail], 0.024f), (Bones[TailMiddle], 0.028f), (Bones[TailTip], 0.033f), (V(0, 0.385f, -0.222f), 0.032f)], 8, 2)
        .Printed(TailStrip).Bind(Bones, [Tail, TailMiddle, TailTip], 0.06f);

    /// <summary>
    /// The share is not clamped here; the two weights always sum to 1.
    /// </summary>
    private static (string, float)[] Between(string first, string second, float share) => [(first, 1 - share), (second, share)];

    /// <summary>Keeps clear of the strip's edges, so that its neighbours do not bleed in from afar.</summary>
    private static Shape Printed(this Shape shape, Vector2 strip) => shape.MapVertices(vertex => vertex with
    {
        Uv = V(float.Lerp(strip.X + 3, strip.Y - 3, vertex.Uv.X) / 360, 0.01f + vertex.Uv.Y * 0.48f),
    });
}
