namespace Purrlieu.Content.Kits;

/// <summary>A place on a surface and the way the surface faces there.</summary>
public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal);

/// <summary>A corner of a shape, with the bones that move it and where each morph takes it.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv)
{
    public Color Color { get; init; } = Color.White;
    public (string Bone, float Weight)[] Weights { get; init; } = [];
    public (string Name, SurfacePoint Point)[] Morphs { get; init; } = [];

    public SurfacePoint Point => new(Position, Normal);

    public SurfacePoint PointIn(string morph) =>
        Array.Find(Morphs, entry => entry.Name == morph) is (not null, var point) ? point : Point;
}

/// <summary>Three vertices, clockwise as seen from outside.</summary>
public readonly record struct Face(int A, int B, int C, Finish Finish)
{
    public int[] Corners => [A, B, C];
}

/// <summary>A mesh as a value: every operation gives a new shape, and <c>+</c> merges two. Start from <see cref="MeshKit"/>.</summary>
public sealed partial class Shape(Vertex[] vertices, Face[] faces)
{
    private const float WeldsPerMetre = 10_000;

    public static readonly Shape Empty = new([], []);

    public IReadOnlyList<Vertex> Vertices { get; } = vertices;
    public IReadOnlyList<Face> Faces { get; } = faces;
    public int TriangleCount => faces.Length;
    public Vector3 Min => vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
    public Vector3 Max => vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);
    public Vector3 Centre => (Min + Max) / 2;

    public static Shape operator +(Shape first, Shape second) => Merge(first, second);

    public static Shape Merge(params IEnumerable<Shape> shapes)
    {
        List<Vertex> allVertices = [];
        List<Face> allFaces = [];
        foreach (var shape in shapes)
        {
            var first = allVertices.Count;
            allVertices.AddRange(shape.Vertices);
            allFaces.AddRange(shape.Faces.Select(face => new Face(face.A + first, face.B + first, face.C + first, face.Finish)));
        }

        return new Shape([.. allVertices], [.. allFaces]);
    }

    /// <summary>Merges one variation of this shape for each of 0..count-1.</summary>
    public Shape Repeat(int count, Func<Shape, int, Shape> vary) => Merge(Enumerable.Range(0, count).Select(i => vary(this, i)));

    /// <summary>Copies in a line, centred on this one.</summary>
    public Shape Row(int count, Vector3 step) => Repeat(count, (shape, i) => shape.Move(step * (i - (count - 1) / 2f)));

    /// <summary>Copies spread evenly around the y axis.</summary>
    public Shape Ring(int count) => Repeat(count, (shape, i) => shape.Turn(y: 360f * i / count));

    /// <summary>Only the triangles whose middle passes the test.</summary>
    public Shape Keep(Func<Vector3, bool> test) => Rebuild(faces.Where(face => test(MiddleOf(face))), (vertex, _) => vertex);

    /// <summary>One shape for each answer that the middles of the triangles give.</summary>
    public IEnumerable<Shape> Split<TKey>(Func<Vector3, TKey> keyAt) =>
        faces.GroupBy(face => keyAt(MiddleOf(face))).Select(group => Rebuild(group, (vertex, _) => vertex));

    /// <summary>Only the separate pieces that are at least a size from corner to corner: what still shows from afar.</summary>
    public Shape WithoutDetails(float size)
    {
        var leaders = vertices.Select(Weld).Distinct().ToDictionary(place => place);
        foreach (var face in faces)
        {
            leaders[PieceOf(face.B)] = PieceOf(face.A);
            leaders[PieceOf(face.C)] = PieceOf(face.A);
        }

        var large = faces.GroupBy(face => PieceOf(face.A)).Where(piece =>
            Bounds.Around([.. piece.SelectMany(face => face.Corners, (_, corner) => vertices[corner].Position)]).Size.Length() >= size);
        return Rebuild(large.SelectMany(piece => piece), (vertex, _) => vertex);

        Vector3 PieceOf(int corner) => LeaderOf(Weld(vertices[corner]));
        Vector3 LeaderOf(Vector3 place) => leaders[place] == place ? place : leaders[place] = LeaderOf(leaders[place]);
    }

    public Shape InsideOut() => MapPoints(point => point with { Normal = -point.Normal }).Rewound();

    /// <summary>Adds a back to an open surface, such as a leaf or a flag.</summary>
    public Shape TwoSided() => this + InsideOut();

    public Shape MapVertices(Func<Vertex, Vertex> change) => new([.. vertices.Select(change)], faces);

    internal Shape Only(Finish finish) => Rebuild(faces.Where(face => face.Finish == finish), (vertex, _) => vertex);

    /// <summary>The face's normal, as long as twice its area.</summary>
    internal Vector3 AreaOf(Face face) =>
        Vector3.Cross(vertices[face.B].Position - vertices[face.A].Position, vertices[face.C].Position - vertices[face.A].Position);

    /// <summary>Equal for vertices that lie in one place.</summary>
    private static Vector3 Weld(Vertex vertex) => Vector3.Round(vertex.Position * WeldsPerMetre + new Vector3(0.137f));

    private Vector3 MiddleOf(Face face) => (vertices[face.A].Position + vertices[face.B].Position + vertices[face.C].Position) / 3;

    private Shape Rewound() => new(vertices, [.. faces.Select(face => face with { B = face.C, C = face.B })]);

    /// <summary>Lets each face have its own version of its corners; those that come out equal stay shared.</summary>
    private Shape Rebuild(IEnumerable<Face> kept, Func<Vertex, Face, Vertex> change)
    {
        var indices = new OrderedDictionary<Vertex, int>();
        Face[] rebuilt = [.. kept.Select(face => new Face(Use(face.A, face), Use(face.B, face), Use(face.C, face), face.Finish))];
        return new Shape([.. indices.Keys], rebuilt);

        int Use(int corner, Face face)
        {
            var vertex = change(vertices[corner], face);
            indices.TryAdd(vertex, indices.Count);
            return indices[vertex];
        }
    }

    private Shape MapPoints(Func<SurfacePoint, SurfacePoint> change) => MapVertices(vertex =>
    {
        var (position, normal) = change(vertex.Point);
        return vertex with
        {
            Position = position,
            Normal = normal,
            Morphs = [.. vertex.Morphs.Select(morph => (morph.Name, change(morph.Point)))],
        };
    });
}
