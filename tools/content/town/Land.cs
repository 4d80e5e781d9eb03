/*
 * Computes the height of the ground from formulas, and builds the floor, lawn, sand, water and
 * outer walls to match. HeightAt adds up coast, pond, hill and downs, while Beyond, IsLawn and
 * PondEdge tell other layouts where a place lies. LayOut samples one grid for both the floor and
 * the drawn ground, then adds the waters, which follow the same shores and levels.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.Scenery;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Town;

/// <summary>The lie of the land: level ground with a pond and a hill, the sea to the south and downs all round.</summary>
internal static class Land
{
    public const float SeaLevel = -0.6f, PondLevel = -0.35f, SandLine = -30;
    public const float HillHeight = 4, HillTopRadius = 10, HillFootRadius = 20;

    /// <summary>The corners of where one can go.</summary>
    public static readonly Vector2 Min = V(-50, -58), Max = V(50, 54);

    public static readonly Vector2 Pond = V(-32, 0), HillTop = V(0, 42);

    private const float Horizon = 220, SeaBed = -3, PondBed = -2.3f, BankSlope = 0.5f;

    /// <summary>
    /// Coast and pond are clamped to at most 0, so away from them the town is level at 0. The coast
    /// is at -0.6 at the water's edge, reaches 0 about 4.3 inland (0.6 / 0.14) and the sea bed 10
    /// out (2.4 / 0.24). The downs fade in between 6 and 34 inland.
    /// </summary>
    public static float HeightAt(Vector2 place)
    {
        var inland = place.Y - ShoreAt(place.X);
        var coast = Math.Clamp(SeaLevel + inland * (inland > 0 ? 0.14f : 0.24f), SeaBed, 0);
        var pond = Math.Clamp(PondLevel + FromPond(place) * BankSlope, PondBed, 0);
        return coast + pond + HillAt(place) + DownsAt(place) * Ramp(6, 34, inland);
    }

    /// <summary>How far a place lies outside the town's bounds; negative within them.</summary>
    public static float Beyond(Vector2 place) => Math.Max(Math.Abs(place.X) - Max.X, place.Y - Max.Y);

    /// <summary>
    /// True outside the town's bounds as well, so a caller that wants only the town must test
    /// Beyond too.
    /// </summary>
    public static bool IsLawn(Vector2 place) => place.Y > SandLine + 3 && FromPond(place) > 1.2f;

    /// <summary>A point some way outside the water's edge of the pond, which has a waist where the bridge crosses.</summary>
    public static Vector2 PondEdge(float bearing, float outside = 0)
    {
        // The squared cosine leaves 4.6 to the east and west, the waist; due north gives 4.6 + 7.2
        // - 1.6 + 1.4 = 11.6, due south 8.8.
        var north = float.CosPi(bearing / 180);
        return Grounds.Around(Pond, 4.6f + north * north * (7.2f - 1.6f * north * north + 1.4f * north) + outside, bearing);
    }

    public static void LayOut(Grounds town)
    {
        // Each stretch is a whole number of steps long, so that lines fall exactly on the bounds;
        // the steps of 1 lie across the pond.
        var xs = GridLines(Min.X, (-42, 4), (-22, 1), (22, 2), (Max.X, 4));
        var zs = GridLines(Min.Y, (-50, 4), (SandLine, 2), (-12, 6), (14, 1), (22, 4), (Max.Y, 2));
        var ground = Sheet(xs.Length - 1, zs.Length - 1, (column, row) => town.OnGround(V(xs[column], zs[row])));
        // Beyond takes no account of the south, so that side needs its own test.
        town.Floor("ground", ground.Keep(point => Beyond(point.XZ) < 0 && point.Z > Min.Y));

        var drawn = ground.Move(y: -Grounds.LawnDepth);
        var lawn = drawn.Keep(point => !IsSand(point) && point.XZ.Length() > Plaza.Radius - 4);
        var sand = drawn.Keep(point => IsSand(point) && point.Z > ShoreAt(point.X) - 26);
        town.LayInPatches("lawn", lawn.Paint(LawnTint).Tiled(Finishes.Lawn, 7));
        town.LayInPatches("sand", sand.Paint(SandTint).With(Finishes.Beach));
        LayWater(town, xs);
        Enclose(town);
    }

    /// <summary>
    /// The start may be greater than the end, which makes the ramp rise as the value falls, as the
    /// tints do with depth; the two must differ, or this divides by zero.
    /// </summary>
    private static float Ramp(float from, float to, float value) => Ease.InOut.Apply(Math.Clamp((value - from) / (to - from), 0, 1));

    /// <summary>The z of the water's edge. The coast swings out on either side, which makes a bay.</summary>
    private static float ShoreAt(float x) => -43 + 1.6f * MathF.Sin(x * 0.11f + 1) - 55 * Ramp(46, 130, Math.Abs(x));

    /// <summary>
    /// Measured along the line from the pond's centre, not to the nearest point of its edge;
    /// negative over the water.
    /// </summary>
    private static float FromPond(Vector2 place) =>
        Vector2.Distance(place, Pond) - Vector2.Distance(PondEdge(Grounds.BearingOf(place - Pond)), Pond);

    /// <summary>Rounded, except for an even slope under the steps.</summary>
    private static float HillAt(Vector2 place)
    {
        // This is 1 within 10 of the top and 0 from 20 outwards; at 15 it is 0.5, which gives a
        // height of 2 where x is within 4 of the middle. From 10 aside the eased curve has taken
        // over fully.
        var even = Math.Clamp((HillFootRadius - Vector2.Distance(place, HillTop)) / (HillFootRadius - HillTopRadius), 0, 1);
        return HillHeight * float.Lerp(even, Ease.InOut.Apply(even), Ramp(4, 10, Math.Abs(place.X)));
    }

    private static float DownsAt(Vector2 place) => Ramp(4, 60, Beyond(place)) * (13 + 9 * Noise.At(new Vector3(place / 42, 0), 3));

    private static bool IsSand(Vector3 point) => point.Z < SandLine && (Beyond(point.XZ) < 0 || point.Y < SeaLevel - 1);

    private static Tint LawnTint(Vector3 point) => new Tint(Color.White)
        .Towards("#DDF0E0", Noise.At(point / 9) / 2 + 0.5f)
        .Towards("#7FC0E8", Ramp(PondLevel + 0.1f, -1.2f, point.Y));

    private static Tint SandTint(Vector3 point) =>
        Sand.Towards("#EBCF9C", Ramp(-0.25f, SeaLevel, point.Y)).Towards("#5FB9D9", Ramp(SeaLevel, SeaBed, point.Y));

    /// <summary>Close where the ground curves, as the stretches say, and ever wider towards the horizon.</summary>
    private static float[] GridLines(float start, params (float End, float Step)[] stretches)
    {
        List<float> lines = [start];
        foreach (var (end, step) in stretches)
        {
            while (lines[^1] < end)
                lines.Add(lines[^1] + step);
        }

        for (var step = 4f; lines[^1] < Horizon; step *= 1.35f)
            lines = [lines[0] - step, .. lines, lines[^1] + step];

        return [.. lines];
    }

    /// <summary>
    /// Surface gives fractions, which rounding turns back into whole grid indices; a plain cast
    /// could land one short.
    /// </summary>
    private static Shape Sheet(int columns, int rows, Func<int, int, Vector3> pointAt) =>
        Surface(columns, rows, (u, v) => pointAt((int)MathF.Round(u * columns), (int)MathF.Round(v * rows)));

    /// <summary>Both waters follow their shores, and turn clear there, which makes them foam.</summary>
    private static void LayWater(Grounds town, float[] xs)
    {
        (float Out, Tint Tint)[] sea =
            [(400, "#B4DCFF"), (120, "#B4DCFF"), (50, "#B4DCFF"), (18, "#C4E6FF"), (2.2f, "#FFFFFF"), (-0.6f, "#FFFFFF00")];
        var rows = sea.Length - 1;
        // Rows run from 400 out to 0.6 inland of the shore; each vertex finds its row again from
        // Uv.Y to pick its tint, and the last row is transparent.
        town.Lay("sea", Sheet(xs.Length - 1, rows, (column, row) => V(xs[column], SeaLevel, ShoreAt(xs[column]) - sea[row].Out))
            .MapVertices(vertex => vertex with { Color = sea[(int)MathF.Round(vertex.Uv.Y * rows)].Tint }).With(Finishes.Water));
        town.Lay("sea bed", Terrain(Horizon * 2, 400, 6, 6, (_, _) => SeaBed - 0.2f).Move(z: Min.Y - 200).Paint("#5FB9D9"));
        town.Flood("sea", Min, V(Max.X, SandLine), SeaLevel);

        const int sides = 48;
        float[] rings = [0.3f, -0.8f];
        // Ring 2 is the centre, for which the array has no entry. Ring 0 lies 0.3 outside the edge
        // and is the one with alpha 0.
        town.Lay("pond", Sheet(sides, 2, (side, ring) => Level(ring == 2 ? Pond : PondEdge(-360f * side / sides, rings[ring])))
            .MapVertices(vertex => vertex with { Color = Color.White with { A = vertex.Uv.Y > 0 ? 1 : 0 } }).With(Finishes.Water));
        town.Flood("pond", Pond - V(9, 12), Pond + V(9, 14), PondLevel);

        static Vector3 Level(Vector2 place) => V(place.X, PondLevel, place.Y);
    }

    /// <summary>Hedges, rocks and buoys show where the unseen walls stand.</summary>
    private static void Enclose(Grounds town)
    {
        const float height = 40;
        var (middle, size) = ((Min + Max) / 2, Max - Min);
        foreach (var side in (float[])[-0.5f, 0.5f])
        {
            town.Edge(new(V(middle.X + side * size.X, 0, middle.Y), V(1.6f, height, size.Y)));
            town.Edge(new(V(middle.X, 0, middle.Y + side * size.Y), V(size.X, height, 1.6f)));
            for (var z = SandLine + 2; z > Min.Y; z -= 2.8f)
            {
                var position = V(side * size.X, Math.Max(HeightAt(V(Max.X, z)), SeaLevel - 0.5f), z);
                town.Put(Plants.Rock with { Solids = [] }, position, z * 70, 2.6f + Noise.Of((int)z) * 0.6f);
            }
        }

        town.PutAlong(Plants.Hedge, Plants.HedgeLength, V(Min.X, SandLine + 3), V(Min.X, Max.Y), V(-18, Max.Y));
        town.PutAlong(Furniture.Fence, Furniture.FenceLength * 0.95f, V(-18, Max.Y - 0.6f), V(18, Max.Y - 0.6f));
        // The hedge stops 3.4 to either side of WayHome, which leaves z from 24.6 to 31.4 open for
        // the road through the gateway.
        town.PutAlong(Plants.Hedge, Plants.HedgeLength, V(18, Max.Y), Max, V(Max.X, Lanes.WayHome.Y + 3.4f));
        town.PutAlong(Plants.Hedge, Plants.HedgeLength, V(Max.X, Lanes.WayHome.Y - 3.4f), V(Max.X, SandLine + 3));
        for (var x = Min.X + 4; x < Max.X; x += 4)
            town.Put(Seaside.Buoy, V(x, SeaLevel, Min.Y + 0.6f));
    }
}
