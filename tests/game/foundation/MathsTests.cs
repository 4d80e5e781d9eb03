/*
 * Checks easing curves, fixed-point vectors, plane geometry, angles and dye colours against values
 * worked out by hand. The functions are called directly with no game set up, so each case stands
 * alone. Many cases sit on a boundary, such as an edge, a half turn or a zero, where a rewrite is
 * most likely to change the result.
 */
namespace Purrlieu.Game.Tests;

public class MathsTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    [Fact]
    public void Every_easing_curve_runs_from_its_start_to_its_end_through_the_middle()
    {
        // Takes in each public static method by reflection, so a new curve is tested
        // automatically, but it needs the same four-float signature and the count below must be
        // raised.
        var curves = typeof(EaseFuntion).GetMethods().Where(method => method.IsStatic).ToList();
        Assert.Equal(41, curves.Count);
        foreach (var method in curves)
        {
            var curve = method.CreateDelegate<Func<float, float, float, float, float>>();
            // The arguments are time, start, change and duration: the curve begins at 5, ends at 5
            // + 10 = 15 and, for the two-part curves, passes 10 at half time.
            Assert.True(MathF.Abs(curve(0, 5, 10, 2) - 5) < 0.01f, method.Name);
            Assert.True(MathF.Abs(curve(2, 5, 10, 2) - 15) < 0.001f, method.Name);
            if (method.Name.EndsWith("InOut") || method.Name.EndsWith("OutIn"))
                Assert.True(MathF.Abs(curve(1, 5, 10, 2) - 10) < 0.01f, method.Name);
        }
    }

    /// <summary>
    /// With start 0 and change and duration 1, the result is the bare curve. Time 2 lies past the
    /// end: the linear and quadratic curves hold at 1, whereas the cubic runs on to 2³ = 8. The
    /// back curves overshoot, hence values below 0 and above 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(EaseFuntion.Linear), 2, 1)]
    [InlineData(nameof(EaseFuntion.QuadEaseIn), 2, 1)]
    [InlineData(nameof(EaseFuntion.CubicEaseIn), 2, 8)]
    [InlineData(nameof(EaseFuntion.QuintEaseInOut), 0.75, 0.984375)]
    [InlineData(nameof(EaseFuntion.BackEaseIn), 0.3, -0.0802)]
    [InlineData(nameof(EaseFuntion.BackEaseOut), 0.7, 1.0802)]
    [InlineData(nameof(EaseFuntion.BackEaseInOut), 0.25, -0.0997)]
    [InlineData(nameof(EaseFuntion.BounceEaseOut), 2.25 / 2.75, 0.9375)]
    [InlineData(nameof(EaseFuntion.SineEaseInOut), 0.25, 0.3536)]
    [InlineData(nameof(EaseFuntion.ElasticEaseOut), 0.15, 1.3536)]
    public void Easing_curves_keep_their_shapes(string name, float t, float expected) =>
        Assert.Equal(expected, (float)typeof(EaseFuntion).GetMethod(name)!.Invoke(null, [t, 0f, 1f, 1f])!, 0.0001f);

    [Fact]
    public void Fixed_point_vectors_round_down_and_measure_long_distances()
    {
        // Units are thousandths, rounded towards minus infinity: -0.2504 becomes -251, not -250.
        // Likewise -1 * 0.5 below gives -1, and 5 * 0.5 gives 2.
        Assert.Equal(new Vector3Ext(500, -251, 2500), new Vector3Ext(new Vector3(0.5f, -0.2504f, 2.5f)));
        Assert.Equal("{vector3ext,-1,2,0}", (new Vector3Ext(-1, 5) * 0.5f).ToString());

        // The squares, 90 and 160 billion, do not fit in 32 bits, so lengths and dot products need
        // wider arithmetic. A normalised vector has length 1000, hence 600 and 800.
        var far = new Vector3Ext(300_000, 400_000);
        Assert.Equal(500_000, far.magnitude());
        Assert.Equal(500_000, Vector3Ext.Distance(Vector3Ext.zero, far));
        Assert.Equal(250_000_000_000, Vector3Ext.Dot(far, far));
        Assert.Equal(new Vector3Ext(600, 800), far.normalized);
        Assert.Throws<IndexOutOfRangeException>(() => far[3]);
    }

    /// <summary>
    /// The point is (3, 1) and the line runs through the origin. The second case is vertical and
    /// has no slope; on the diagonal, (3 + 1) / 2 = 2 gives the foot (2, 2).
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3, 0)]
    [InlineData(0, 4, 0, 1)]
    [InlineData(4, 4, 2, 2)]
    public void The_foot_of_a_perpendicular_is_found_on_any_line(float lineX, float lineY, float x, float y) =>
        Assert.Equal(new Vector2(x, y), MathToolsUtil.GetFocusPoint(Vector2.Zero, new(lineX, lineY), new(3, 1)));

    /// <summary>
    /// The even-odd test counts the bottom edge as inside but not the top one, while the convex
    /// test rejects both. When it rejects a point it also returns the nearest one on the edge, so
    /// (1.5, 0.5) gives (1, 0.5).
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.5, true, true)]
    [InlineData(1.5, 0.5, false, false)]
    [InlineData(0.5, 0, true, false)]
    [InlineData(0.5, 1, false, false)]
    public void Polygons_differ_only_on_their_edges(float x, float y, bool byEvenOdd, bool asConvex)
    {
        Assert.Equal(byEvenOdd, MathToolsUtil.IsPointInPolygon(new(x, y), Square));
        Assert.Equal(asConvex, MathToolsUtil.IsPointInConvexPolygon(new(x, y), Square, out var onEdge));
        Assert.Equal(asConvex ? Vector2.Zero : new(MathF.Min(x, 1), y), onEdge);
    }

    [Fact]
    public void A_segment_through_two_edges_reports_the_top_one()
    {
        // The segment follows y = x + 1 and meets the left edge at (0, 1) before the top edge at
        // (1, 2), so the result is not simply the first crossing.
        Assert.True(MathToolsUtil.interRect(
            new(-1, 0, 0), new(2, 3, 0), new(0, 2, 0), new(0, 0, 0), new(2, 2, 0), new(2, 0, 0), out var crossing));
        Assert.Equal(new Vector3(1, 2, 0), crossing);
    }

    /// <summary>
    /// The signed form keeps the sign of a half turn, so 540 gives 180 and -540 gives -180. The
    /// unsigned form turns 360 into 0.
    /// </summary>
    [Theory]
    [InlineData(540, 180, 180)]
    [InlineData(-540, -180, 180)]
    [InlineData(-190, 170, 170)]
    [InlineData(360, 0, 0)]
    [InlineData(-30, -30, 330)]
    public void Angles_wrap(float angle, float signed, float unsigned) =>
        Assert.Equal((signed, unsigned), (MathUtil.WrapAngle(angle), MathUtil.WrapAngle_0_360(angle)));

    /// <summary>
    /// Yaw grows from +z towards +x. Straight ahead comes out as 360 rather than 0, and two equal
    /// points give 180.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 90)]
    [InlineData(0, -1, 180)]
    [InlineData(-1, 0, 270)]
    [InlineData(0, 1, 360)]
    [InlineData(0, 0, 180)]
    public void Yaw_counts_up_to_a_full_turn(float x, float z, float yaw) =>
        Assert.Equal(yaw, UtilsGame.caclLookAtAngleY(Vector3.Zero, new(x, 0, z)), 0.01f);

    /// <summary>
    /// The points share a height of 5, and each lies 2 away from (1, 5, 1).
    /// </summary>
    [Fact]
    public void A_circles_centre_is_found_from_three_points() =>
        Assert.Equal(new Vector3(1, 5, 1), UtilsGame.GetCenter(new(3, 5, 1), new(1, 5, 3), new(-1, 5, 1)));

    /// <summary>
    /// The first three numbers weight the part's channels: 200 * 0.5 = 100 and 100 * 2.5 = 250. A
    /// black part has nothing to scale, so the fourth number brings in the wanted value as 128 /
    /// 255. The sorted argument is a copy, which leaves the channel order of own intact.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 128, 0, new[] { 2, 2, 2, 128 / 255f })]
    [InlineData(new[] { 0, 0, 0 }, 0, 2, new[] { 0, 0, 1, 0f })]
    [InlineData(new[] { 255, 0, 0 }, 255, 1, new[] { 1, 1, 0, 0f })]
    [InlineData(new[] { 200, 10, 10 }, 100, 0, new[] { 0.5f, 0, 0, 0 })]
    [InlineData(new[] { 100, 100, 100 }, 250, 0, new[] { 2.5f, 0, 0, 0 })]
    public void A_dye_mixes_the_wanted_value_from_the_parts_channels(int[] own, int wanted, int channel, float[] row) =>
        Assert.Equal(new Vector4(row), ColorUtils.cal_mix_channel_param(own, [.. own.Order()], wanted, channel));

    /// <summary>
    /// Values run to 10000, and hue closes the circle there, so both ends are red. A value of 8000
    /// gives 0.8 * 255 = 204, or CC; with no saturation the hue has no effect.
    /// </summary>
    [Theory]
    [InlineData(0, 10000, 10000, "FF0000")]
    [InlineData(10000, 10000, 10000, "FF0000")]
    [InlineData(5000, 10000, 8000, "00CCCC")]
    [InlineData(7000, 0, 2000, "333333")]
    public void Dye_values_become_colours(int h, int s, int v, string hex) =>
        Assert.StartsWith(hex, ColorUtils.hsvInt2rgbC(new kq_net.Ternary<int>(h, s, v)).ToHex());
}
