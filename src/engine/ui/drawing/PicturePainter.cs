/*
 * Turns a rectangle and a part of a texture into quads, appended to the Quads list it is given.
 * Cover picks the routine for a mode, while Mesh takes ready-made triangles. Both reckon places in
 * the picture as shares from 0 to 1, which Uv turns into texture coordinates at the end. Flip
 * mirrors whatever the list already holds, so it must come after the drawing it is to affect.
 */
namespace Purrlieu.Engine.UI;

/// <summary>A part of a texture, with its size and its borders (left, bottom, right, top) in UI units.</summary>
internal readonly record struct PictureArea(Rect Uv, Vector2 Size, Vector4 Border);

/// <summary>Makes the quads that cover a rectangle with a picture.</summary>
internal readonly struct PicturePainter(Quads quads, Rect rect, PictureArea picture, Color color, Paint paint)
{
    /// <summary>
    /// An eighth of a turn puts sector ends on the rectangle's corners, so straight-edged triangles
    /// follow its outline exactly.
    /// </summary>
    private const int FanSectors = 8;

    public void Cover(PictureMode mode, FillDirection direction, float fill)
    {
        // A picture of zero size would leave Tiles stepping by nothing for ever, and Fitted and
        // Slices dividing by zero.
        if (rect.Width <= 0 || rect.Height <= 0 || picture.Size.X <= 0 || picture.Size.Y <= 0)
            return;

        switch (mode)
        {
            case PictureMode.Tiled:
                Tiles();
                break;
            // Comes before the straight fills, so a sliced picture with a turning fill is drawn as
            // a fan and its borders are not used.
            case PictureMode.Filled or PictureMode.Sliced when direction is FillDirection.Clockwise or FillDirection.Anticlockwise:
                Fan(fill, direction == FillDirection.Clockwise ? 1 : -1);
                break;
            case PictureMode.Filled or PictureMode.Sliced:
                // With a fill of 0.25, Left runs from 0.75 to 1 across and so keeps the right
                // quarter, while Right runs from 0 to 0.25.
                var from = new Vector2(direction == FillDirection.Left ? 1 - fill : 0, direction == FillDirection.Down ? 1 - fill : 0);
                var to = new Vector2(direction == FillDirection.Right ? fill : 1, direction == FillDirection.Up ? fill : 1);
                var shown = Rect.FromCorners(rect.Min + rect.Size * from, rect.Min + rect.Size * to);
                // A sliced bar lays its borders round the part that shows, so its end survives a
                // partial fill; otherwise the slices span the full rectangle and are cut off.
                Slices(mode == PictureMode.Sliced && picture.Border != Vector4.Zero ? shown : rect, shown);
                break;
            case PictureMode.Fitted:
                var half = picture.Size * MathF.Min(rect.Width / picture.Size.X, rect.Height / picture.Size.Y) / 2;
                Quad(rect.Center - half, rect.Center + half, Vector2.Zero, Vector2.One);
                break;
            default:
                Quad(rect.Min, rect.Max, Vector2.Zero, Vector2.One);
                break;
        }
    }

    public void Mesh(Vector2[] points, Vector2[] uvs, int[] triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            quads.AddTriangle([points[a], points[b], points[c]], [Uv(uvs[a]), Uv(uvs[b]), Uv(uvs[c])], color, paint);
        }
    }

    public void Flip(bool x, bool y)
    {
        var center = new Vector3(rect.Center, 0);
        // The texture coordinates stay as they are, which is what mirrors the picture; with the
        // centre at 50, a corner at 10 goes to 90.
        for (var i = 0; (x || y) && i < quads.Positions.Count; i++)
            quads.Positions[i] = center + (quads.Positions[i] - center) * new Vector3(x ? -1 : 1, y ? -1 : 1, 1);
    }

    /// <summary>The nine slices of a rectangle, cut down to the part that shows.</summary>
    private void Slices(Rect whole, Rect shown)
    {
        var low = new Vector2(picture.Border.X, picture.Border.Y);
        var high = new Vector2(picture.Border.Z, picture.Border.W);

        // Borders that do not fit shrink alike on both axes, which keeps round corners round.
        var room = whole.Size / Vector2.Max(low + high, new Vector2(0.001f));
        var scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> edges = [whole.Min, whole.Min + low * scale, whole.Max - high * scale, whole.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var slice = 0; slice < 9; slice++)
        {
            var (x, y) = (slice % 3, slice / 3);
            Vector2 min = new(edges[x].X, edges[y].Y), max = new(edges[x + 1].X, edges[y + 1].Y);
            Vector2 cutMin = Vector2.Max(min, shown.Min), cutMax = Vector2.Min(max, shown.Max);
            // Also skips slices of no width or height, which would divide by zero below.
            if (cutMax.X <= cutMin.X || cutMax.Y <= cutMin.Y)
                continue;

            var first = new Vector2(parts[x].X, parts[y].Y);
            var perUnit = (new Vector2(parts[x + 1].X, parts[y + 1].Y) - first) / (max - min);
            Quad(cutMin, cutMax, first + (cutMin - min) * perUnit, first + (cutMax - min) * perUnit);
        }
    }

    private void Tiles()
    {
        for (var y = rect.Min.Y; y < rect.Max.Y; y += picture.Size.Y)
        {
            for (var x = rect.Min.X; x < rect.Max.X; x += picture.Size.X)
            {
                var min = new Vector2(x, y);
                // Tiles at the right and top are cropped, not squeezed: 40-unit tiles over 100
                // units end with one 20 wide that shows half the picture.
                var max = Vector2.Min(min + picture.Size, rect.Max);
                Quad(min, max, Vector2.Zero, (max - min) / picture.Size);
            }
        }
    }

    private void Fan(float fill, int sense)
    {
        var middle = new Vector2(0.5f);
        // A fill of 0.3 gives 2.4, so three sectors are drawn, the last cut short at 0.3 of a
        // turn.
        for (var sector = 0; sector < fill * FanSectors; sector++)
        {
            var from = Rim(sense * (float)sector / FanSectors);
            var to = Rim(sense * MathF.Min(fill, (sector + 1f) / FanSectors));
            ReadOnlySpan<Vector2> points = [rect.Center, rect.Min + rect.Size * from, rect.Min + rect.Size * to];
            quads.AddTriangle(points, [Uv(middle), Uv(from), Uv(to)], color, paint);
        }
    }

    /// <summary>The point of the unit square's rim at that share of a turn from twelve o'clock.</summary>
    private static Vector2 Rim(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        // Stretches the circle onto the square: an eighth of a turn gives (1, 1) and a quarter (1,
        // 0.5).
        return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
    }

    private void Quad(Vector2 min, Vector2 max, Vector2 from, Vector2 to) => quads.AddQuad(min, max, Uv(from), Uv(to), color, paint);

    private Vector2 Uv(Vector2 part) => picture.Uv.Min + picture.Uv.Size * part;
}
