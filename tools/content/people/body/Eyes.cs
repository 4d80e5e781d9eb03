using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>
/// A decal for each eye in each expression, all but one folded flat. An eye's picture has a column for each
/// and a row for each side.
/// </summary>
internal static class Eyes
{
    public const string Shut = "eyes_shut", Happy = "eyes_happy", Crying = "eyes_crying";

    private const float Yaw = 25, Drop = 99, HalfWidth = 19, HalfHeight = 19.5f, Lift = 0.008f;

    /// <summary>Degrees that a slider lifts or lowers a corner.</summary>
    private const float CornerTravel = 7;

    public static readonly string[] Expressions = [Shut, Happy, Crying];

    private static readonly string?[] Columns = [null, .. Expressions];

    public static Shape Pair() => Shape.Merge(
        from side in (int[])[1, -1]
        from column in Enumerable.Range(0, Columns.Length)
        select Lid(side, column).Bind(side > 0 ? Rig.Right(Rig.Eye) : Rig.Eye));

    private static Shape Lid(int side, int column)
    {
        var own = Columns[column];
        var lid = Skull.Decal(own == null ? 3 : 2, own == null ? 3 : 2, Lift, Place(own == null));
        foreach (var morph in Expressions)
            lid = lid.Morph(morph, shape => shape.Laid(Lift, Place(own == morph)));
        if (own == null)
        {
            lid = lid.Morph("eyes_inner_up", shape => shape.Laid(Lift, Place(true, inner: 1)))
                .Morph("eyes_inner_down", shape => shape.Laid(Lift, Place(true, inner: -1)))
                .Morph("eyes_outer_up", shape => shape.Laid(Lift, Place(true, outer: 1)))
                .Morph("eyes_outer_down", shape => shape.Laid(Lift, Place(true, outer: -1)));
        }

        return lid.MapVertices(vertex => vertex with { Uv = (vertex.Uv + V(column, side > 0 ? 1 : 0)) / V(Columns.Length, 2) });

        Func<float, float, Vector2> Place(bool shown, float inner = 0, float outer = 0) => (u, v) =>
        {
            var outward = side > 0 ? 1 - u : u;
            var corner = CornerTravel * (outer * outward * outward + inner * (1 - outward) * (1 - outward));
            var height = (v * 2 - 1) * (own is Shut or Happy ? HalfHeight / 2 : HalfHeight) + corner;
            var drop = Drop - (shown ? height : 0) + (shown && own == null ? 0 : 2);

            // Lines of yaw close in towards the chin, which would make the eyes lean.
            return V((side * Yaw + (1 - 2 * u) * HalfWidth) / MathF.Pow(float.SinPi(drop / 180), 0.7f), drop);
        };
    }
}
