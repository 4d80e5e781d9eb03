/*
 * Assembles tops from a skin neck, a printed trunk, sleeves and a trim or collar. The pieces are
 * bound to bones in different places: Neck to the chest, Sleeve to the arm, and trunk pieces
 * through OnSpine, so a new trim has to stand inside the OnSpine call. Sleeves are made for the
 * left and then paired. Collars take their shape from the same Shoulders profile as the trunk,
 * which keeps them lying on it.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Cloth;

namespace Purrlieu.Content.People;

/// <summary>Everything from the neck to the hips and wrists, with the skin that it leaves bare.</summary>
internal static class Tops
{
    /// <summary>
    /// Heights must rise from point to point, because OverShoulders searches them in that order.
    /// </summary>
    private static readonly Vector2[] Shoulders = [V(0.166f, 0.8f), V(0.153f, 0.91f), V(0.122f, 0.985f), V(0.055f, 1.03f)];

    public static Shape Tee() => Loose() + ShortSleeves(Cream) + Neckband("#6CC9B8").OnSpine();

    public static Shape Sailor() => Loose() + ShortSleeves("#5C8FD6")
        + (Collar("#5C8FD6", 0.9f) + Bow(0.07f, "#F2645A").Move(0, 0.905f, 0.148f)).OnSpine();

    public static Shape Hoodie() => Loose() + LongSleeves("#FFF1DC") + (
        Tube([(V(0.03f, 0.985f, 0.1f), 0.02f), (V(0.125f, 1.02f, 0), 0.042f), (V(0, 0.985f, -0.145f), 0.075f),
            (V(-0.125f, 1.02f, 0), 0.042f), (V(-0.03f, 0.985f, 0.1f), 0.02f)], 5, 2).Solid("#FFB878")).OnSpine();

    public static Shape Cardigan() => Loose() + LongSleeves("#F7E3EA") + RoundCollar(Cream).OnSpine();

    /// <summary>
    /// The sleeves are given a colour here, so the print shows on the trunk alone.
    /// </summary>
    public static Shape Jacket() => Loose() + LongSleeves("#4FA898", sleeve: Cream) + Neckband("#4FA898").OnSpine();

    public static Shape Pyjamas() => Loose() + LongSleeves("#FFE9A8") + RoundCollar("#FFE9A8").OnSpine();

    public static Shape Waistcoat() =>
        Loose() + LongSleeves(Cream) + (RoundCollar(Cream) + Bow(0.055f, "#F2645A").Move(0, 0.975f, 0.125f)).OnSpine();

    /// <summary>The fitted top of a dress, with puffed sleeves and a sash.</summary>
    public static Shape Bodice() => Neck() + BareArms()
        + (Trunk([V(0.15f, 0.65f), V(0.172f, 0.66f), V(0.166f, 0.72f), .. Shoulders]) + RoundCollar(Cream)
            + Bow(0.12f, Cream).Move(0, 0.7f, -0.165f)).OnSpine()
        + (Sleeve(V(0.052f, 0.115f), V(0.08f, 0.07f), V(0.078f, 0.01f), V(0.045f, -0.04f), V(0, -0.05f))
            + Sleeve(V(0.04f, 0.13f), V(0.062f, 0.135f), V(0.053f, 0.11f)).Solid(Cream)).Pair();

    /// <summary>
    /// The profile starts inside the hem and comes out at 0.56, which folds the edge under. Points
    /// added here must stay below 0.8, where Shoulders begins.
    /// </summary>
    private static Shape Loose() => Neck()
        + Trunk([V(0.15f, 0.575f), V(0.196f, 0.56f), V(0.2f, 0.61f), V(0.185f, 0.7f), .. Shoulders]).OnSpine();

    /// <summary>It is shaded as if it faced the ground, for the shadow of the chin.</summary>
    private static Shape Neck() => Lathe([V(0.058f, 1), V(0.054f, 1.09f)], 7).Solid(Skin)
        .MapVertices(vertex => vertex with { Normal = Vector3.Normalize(vertex.Normal - V(0, 2, 0)) }).Bind(Rig.Chest);

    /// <summary>
    /// The skin stops 0.09 from the shoulder, a little way up inside the sleeves that cover it.
    /// </summary>
    private static Shape BareArms() =>
        Sleeve(V(0.04f, 0.36f), V(0.045f, 0.23f), V(0.046f, 0.16f), V(0.047f, 0.09f)).Solid(Skin).Pair();

    /// <summary>
    /// BareArms is already paired, so it stays outside the parentheses; the Pair at the end would
    /// double it. The trim ends on the sleeve's first point, which closes the hem.
    /// </summary>
    private static Shape ShortSleeves(Tint trim) => BareArms() + (
        Sleeve(V(0.066f, 0.11f), V(0.058f, 0.03f), V(0.042f, -0.012f), V(0, -0.035f))
        + Sleeve(V(0.04f, 0.125f), V(0.069f, 0.135f), V(0.066f, 0.11f)).Solid(trim)).Pair();

    private static Shape LongSleeves(Tint cuff, Tint? sleeve = null)
    {
        // Distances below 0 lie past the shoulder, inside the trunk, where radius 0 closes the
        // sleeve.
        var arm = Sleeve(V(0.052f, 0.315f), V(0.068f, 0.28f), V(0.065f, 0.22f), V(0.063f, 0.15f), V(0.057f, 0.03f),
            V(0.042f, -0.012f), V(0, -0.035f));
        // With no sleeve colour the arm keeps the garment's print. The cuff reaches from 0.31 to
        // 0.35 and so overlaps the sleeve's end at 0.315.
        return ((sleeve is { } colour ? arm.Solid(colour) : arm) + Sleeve(V(0.03f, 0.345f), V(0.053f, 0.35f), V(0.053f, 0.31f))
            .Solid(cuff)).Pair();
    }

    private static Shape Neckband(Tint colour) =>
        Trunk([V(0.098f, 1), V(0.092f, 1.03f), V(0.055f, 1.04f)], 10, 0.92f).Solid(colour);

    /// <summary>A wide collar that lies on the shoulders and meets in a point on the chest.</summary>
    private static Shape Collar(Tint colour, float point) => Surface(12, 2, (u, v) =>
    {
        // Fades from 1 at the middle of the front to 0 a fifth of a turn away on either side.
        var front = Math.Max(1 - Math.Abs(u - 0.5f) * 5, 0);
        // Fades from 1 at the middle of the back, where u is 0 or 1, to 0 at the sides.
        var back = Math.Max(1 - Math.Min(u, 1 - u) * 4, 0);
        // The hem lies at 0.975 on the sides, at the given point in front and at 0.875 behind. The
        // root keeps the back flap broad: at a twelfth of a turn it has still dropped to about
        // 0.893.
        var hem = 0.975f - (0.975f - point) * front - 0.1f * MathF.Sqrt(back);
        return OverShoulders(u, float.Lerp(hem, 1.035f - 0.085f * front, v));
    }).Solid(colour);

    /// <summary>
    /// Half a collar, from just left of the front round to the back; the missing 0.005 of a turn
    /// leaves a slit once paired. Squaring u crowds the columns towards the front, and the first
    /// has a higher hem, which cuts the corner off.
    /// </summary>
    private static Shape RoundCollar(Tint colour) => Surface(7, 2, (u, v) =>
        OverShoulders(0.505f + 0.495f * u * u, float.Lerp(u == 0 ? 0.985f : 0.925f + 0.07f * Math.Abs(u - 0.35f), 1.035f, v)))
            .Solid(colour).Pair();

    /// <summary>
    /// A turn of 0 is the back and 0.5 the front. The depth must match the trunk's, or the collar
    /// sinks in or floats.
    /// </summary>
    private static Vector3 OverShoulders(float turn, float height)
    {
        const float thickness = 0.014f;
        // The clamp leaves a neighbour above and turns a failed search's -1 into 0. Heights beyond
        // the profile extend its end segment: 1.035 gives a radius of about 0.048 before the
        // thickness.
        var above = Math.Clamp(Array.FindLastIndex(Shoulders, point => point.Y <= height), 0, Shoulders.Length - 2);
        var (low, high) = (Shoulders[above], Shoulders[above + 1]);
        var radius = float.Lerp(low.X, high.X, (height - low.Y) / (high.Y - low.Y)) + thickness;
        return V(float.SinPi(2 * turn) * radius, height + thickness / 2, -float.CosPi(2 * turn) * radius * Depth);
    }
}
