namespace Purrlieu.Content.Kits;

public static partial class MeshKit
{
    /// <summary>Fills an outline of (x, y), hollows and all, facing +z.</summary>
    public static Shape Polygon(Vector2[] outline)
    {
        var points = Polyline.Anticlockwise(outline);
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var left = Enumerable.Range(0, points.Length).ToList();
        List<Face> faces = [];
        while (left.Count >= 3)
        {
            var ear = Math.Max(Enumerable.Range(0, left.Count).ToList().FindIndex(i => IsEar(CornerAt(i))), 0);
            faces.Add(CornerAt(ear));
            left.RemoveAt(ear);
        }

        // Seen from the front, +x is to the left.
        return new Shape(
            [.. points.Select(point => new Vertex(new(point, 0), Vector3.UnitZ, V(max.X - point.X, point.Y - min.Y) / (max - min)))],
            [.. faces]);

        Face CornerAt(int i) => new(left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count], Finish.Plain);
        float Side(int from, int to, int point) => Vector2.Cross(points[to] - points[from], points[point] - points[from]);
        bool IsEar(Face face) => Side(face.A, face.B, face.C) > 0 && !left.Except(face.Corners).Any(other =>
            Side(face.A, face.B, other) >= 0 && Side(face.B, face.C, other) >= 0 && Side(face.C, face.A, other) >= 0);
    }

    /// <summary>An oval facing +z, filled in rings so that it can be shaded and laid onto a curved surface.</summary>
    public static Shape Patch(float radiusX, float radiusY, int sides = 12, int rings = 2) =>
        Lathe([.. Enumerable.Range(0, rings + 1).Select(i => V(1 - (float)i / rings, 0))], sides).Turn(x: 90).Scale(radiusX, radiusY);

    /// <summary>Gives an outline of (x, y) a thickness, centred on z = 0, with softened rims: signs, gables, ears, stars.</summary>
    public static Shape Extrude(Vector2[] outline, float depth, float bevel = 0, float crease = DefaultCrease)
    {
        var outer = Polyline.Anticlockwise(outline);
        Vector2[] inner = [.. outer.Select((point, i) => point + Inward(i) * bevel)];
        var half = depth / 2;
        (Vector2[] Points, float Z)[] rings = [(inner, -half), (outer, bevel - half), (outer, half - bevel), (inner, half)];
        var rim = Grid(
            outer.Length, rings.Length - 1, (side, i) => new(rings[i].Points[(outer.Length - side) % outer.Length], rings[i].Z));
        var face = Polygon(inner);
        return rim.Smooth(crease) + face.Move(z: half) + face.InsideOut().Move(z: -half);

        Vector2 Inward(int i)
        {
            var before = Vector2.Normalize(outer[i] - outer[(i + outer.Length - 1) % outer.Length]);
            var after = Vector2.Normalize(outer[(i + 1) % outer.Length] - outer[i]);
            var along = (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.25f);
            return V(-along.Y, along.X);
        }
    }
}
