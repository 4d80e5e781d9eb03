namespace Purrlieu.Content.Kits;

public sealed partial class Shape
{
    public Shape Paint(Tint colour) => Paint(_ => colour);

    /// <summary>Colours each vertex by its position; the colours run into each other.</summary>
    public Shape Paint(Func<Vector3, Tint> colourAt) => MapVertices(vertex => vertex with { Color = colourAt(vertex.Position) });

    /// <summary>Colours each triangle by its middle, with crisp borders: stripes and patches.</summary>
    public Shape PaintFaces(Func<Vector3, Tint> colourAt) =>
        Rebuild(faces, (vertex, face) => vertex with { Color = colourAt(MiddleOf(face)) });

    public Shape Gradient(Tint bottom, Tint top)
    {
        var (low, high) = (Min.Y, Max.Y);
        return Paint(p => bottom.Towards(top, high > low ? (p.Y - low) / (high - low) : 0));
    }

    /// <summary>A soft dab over the present colours: blush, a pale belly.</summary>
    public Shape Airbrush(Vector3 centre, float radius, Tint colour) =>
        MapVertices(vertex => vertex with { Color = new Tint(vertex.Color).Towards(colour, Falloff(vertex.Position, centre, radius)) });

    /// <summary>Gives every triangle a material; each different one becomes a slot of the mesh.</summary>
    public Shape With(Finish finish) => new(vertices, [.. faces.Select(face => face with { Finish = finish })]);

    /// <summary>Gives the faces of one finish another, and leaves the rest as they are.</summary>
    public Shape Refinish(Finish from, Finish to) =>
        new(vertices, [.. faces.Select(face => face.Finish == from ? face with { Finish = to } : face)]);

    public Shape MapUv(Func<Vector3, Vector2> uvAt) => MapVertices(vertex => vertex with { Uv = uvAt(vertex.Position) });
}
