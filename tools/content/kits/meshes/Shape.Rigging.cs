namespace Purrlieu.Content.Kits;

public sealed partial class Shape
{
    private const int MostBones = 4;
    private const float LeastWeight = 0.02f;

    /// <summary>Follows one bone rigidly.</summary>
    public Shape Bind(string bone) => Bind(_ => [(bone, 1)]);

    /// <summary>Follows the nearest of some bones, blending over about <paramref name="softness"/> metres where they meet.</summary>
    public Shape Bind(Skeleton skeleton, string[] bones, float softness = 0.08f)
    {
        var spans = bones.Select(bone => (Bone: bone, Span: skeleton.SpanOf(bone, bones))).ToArray();
        return Bind(position =>
        {
            var distances = spans.Select(entry => (entry.Bone, Distance: DistanceTo(entry.Span, position))).ToArray();
            var nearest = distances.Min(entry => entry.Distance);
            return distances.Select(entry => (entry.Bone, Ease.InOut.Apply(Math.Max(1 - (entry.Distance - nearest) / softness, 0))));
        });
    }

    /// <summary>Any weights at all; the strongest four are kept and scaled to a sum of 1.</summary>
    public Shape Bind(Func<Vector3, IEnumerable<(string Bone, float Weight)>> weightsAt) => MapVertices(vertex =>
    {
        var strongest = weightsAt(vertex.Position).OrderByDescending(entry => entry.Weight).Take(MostBones).ToList();
        var least = strongest[0].Weight * LeastWeight;
        strongest.RemoveAll(entry => entry.Weight < least);
        var sum = strongest.Sum(entry => entry.Weight);
        return vertex with { Weights = [.. strongest.Select(entry => (entry.Bone, entry.Weight / sum))] };
    });

    /// <summary>Adds a blend shape: this shape as the change leaves it. The change may move vertices but not add any.</summary>
    public Shape Morph(string name, Func<Shape, Shape> change)
    {
        var changed = change(this).Vertices;
        if (changed.Count != vertices.Length)
            throw new InvalidOperationException($"the morph \"{name}\" changes the number of vertices");
        return new Shape(
            [.. vertices.Select((vertex, i) => vertex with { Morphs = [.. vertex.Morphs, (name, changed[i].Point)] })], faces);
    }

    /// <summary>
    /// Overshooting a bone's end counts in full, so that the blend at a joint is as wide on a thick limb as on a thin
    /// one.
    /// </summary>
    private static float DistanceTo((Vector3 From, Vector3 To) span, Vector3 position)
    {
        var direction = Polyline.Direction(span.To - span.From, Vector3.UnitY);
        var along = Vector3.Dot(position - span.From, direction);
        var overshoot = Math.Max(Math.Max(-along, along - Vector3.Distance(span.From, span.To)), 0);
        return Vector3.Distance(position, span.From + direction * along) + overshoot;
    }
}
