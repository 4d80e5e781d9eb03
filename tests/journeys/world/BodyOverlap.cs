using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>
/// How far the player's figure, as it is posed in a frame, reaches into what is drawn of a thing: the thing's look is taken apart
/// into the closed pieces it is built of, each a box, a post or a round, and a point of the figure is inside a piece when it lies
/// behind every face of it.
/// </summary>
public static class BodyOverlap
{
    // Pieces thinner than this are sheets, which nothing can be inside.
    private const float Sheet = 0.01f;

    /// <summary>A closed piece of a look, in the world: its faces as planes whose normals point out, and its box.</summary>
    public sealed record Piece(Vector4[] Faces, Bounds Box, string Of);

    /// <summary>The closed pieces of what is drawn under a node, but for the nodes left out by name, as parts that swing aside.</summary>
    public static Piece[] PiecesOf(SceneObject thing, params string[] leftOut) =>
    [
        .. thing.GetAllBelow<MeshRenderer>()
            .Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null && !leftOut.Contains(renderer.Node.Name))
            .SelectMany(renderer => Split(renderer.Mesh!, renderer.Node)),
    ];

    /// <summary>
    /// A piece of a look that may be uneven, as a lumpy rock, a turret or a cushion of leaves open underneath, in the world: its
    /// triangles, three corners each, and its box.
    /// </summary>
    public sealed record Lump(Vector3[] Corners, Bounds Box, string Of);

    /// <summary>The pieces of what is drawn under a node, even or not, that are no sheets.</summary>
    public static Lump[] LumpsOf(SceneObject thing) =>
    [
        .. thing.GetAllBelow<MeshRenderer>()
            .Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null)
            .SelectMany(renderer => LumpsOf(renderer.Mesh!, renderer.Node.ToWorldPoint, thing.Name)),
    ];

    /// <summary>The pieces of a figure as it is posed now, as a cat that sits about the town, that are no sheets.</summary>
    public static Lump[] PosedLumpsOf(SceneObject figure)
    {
        var baked = new Mesh();
        PoseBaker.Bake(figure.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), figure, baked);
        return LumpsOf(baked, point => figure.Position + Vector3.Transform(point, figure.Rotation), figure.Name);
    }

    private static Lump[] LumpsOf(Mesh mesh, Func<Vector3, Vector3> toWorld, string of) =>
    [
        .. Groups(mesh, toWorld, out var points)
            .Select(group => group.SelectMany(t => (int[])[mesh.Triangles[t * 3], mesh.Triangles[t * 3 + 1], mesh.Triangles[t * 3 + 2]]).Select(i => points[i]).ToArray())
            .Select(corners => new Lump(corners, Bounds.Around(corners), of))
            .Where(lump => MathF.Min(lump.Box.Size.X, MathF.Min(lump.Box.Size.Y, lump.Box.Size.Z)) >= Sheet),
    ];

    /// <summary>
    /// The deepest that a point of the figure lies inside a lump, by how far it is from the lump's nearest triangle, and where: a
    /// point is inside when a line straight up from it crosses the lump's skin an odd number of times, so that what is open
    /// underneath, as a cushion of leaves on the ground, counts as closed by the ground.
    /// </summary>
    public static (float Depth, Vector3 At, string Of) Deepest(IReadOnlyList<Vector3> figure, IReadOnlyList<Lump> lumps)
    {
        var (deepest, at, of) = (0f, Vector3.Zero, "");
        foreach (var lump in lumps)
        {
            foreach (var point in figure)
            {
                if (!lump.Box.Contains(point))
                    continue;

                var (crossings, nearest) = (0, float.PositiveInfinity);
                for (var t = 0; t + 2 < lump.Corners.Length; t += 3)
                {
                    var (a, b, c) = (lump.Corners[t], lump.Corners[t + 1], lump.Corners[t + 2]);
                    if (CrossesUp(point, a, b, c))
                        crossings++;
                    nearest = MathF.Min(nearest, Vector3.Distance(point, point.ClosestOnTriangle(a, b, c)));
                }

                if (crossings % 2 == 1 && nearest > deepest)
                    (deepest, at, of) = (nearest, point, lump.Of);
            }
        }

        return (deepest, at, of);
    }

    /// <summary>How near the figure comes to the boxes of the lumps, as a check that it came up to the thing at all.</summary>
    public static float Gap(IReadOnlyList<Vector3> figure, IReadOnlyList<Lump> lumps) =>
        Gap(figure, [.. lumps.Select(lump => new Piece([], lump.Box, lump.Of))]);

    // Whether a line straight up from a point passes through a triangle, seen from above as a point inside it.
    private static bool CrossesUp(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
        if (!((ab > 0 && bc > 0 && ca > 0) || (ab < 0 && bc < 0 && ca < 0)))
            return false;

        var area = ab + bc + ca;
        var height = (bc * a.Y + ca * b.Y + ab * c.Y) / area;
        return height > point.Y;

        static float Side(Vector3 from, Vector3 to, Vector3 p) => ((to.X - from.X) * (p.Z - from.Z)) - ((to.Z - from.Z) * (p.X - from.X));
    }

    /// <summary>The deepest that a point of the figure lies inside a piece, and where; nothing deeper than zero when it is clear.</summary>
    public static (float Depth, Vector3 At, string Of) Deepest(IReadOnlyList<Vector3> figure, IReadOnlyList<Piece> pieces)
    {
        var (deepest, at, of) = (0f, Vector3.Zero, "");
        foreach (var piece in pieces)
        {
            foreach (var point in figure)
            {
                if (!piece.Box.Contains(point))
                    continue;

                var depth = float.PositiveInfinity;
                foreach (var face in piece.Faces)
                    depth = MathF.Min(depth, -(Vector3.Dot(face.AsVector3(), point) - face.W));
                if (depth > deepest)
                    (deepest, at, of) = (depth, point, piece.Of);
            }
        }

        return (deepest, at, of);
    }

    /// <summary>How near the figure comes to the boxes of the pieces, as a check that it came up to the thing at all.</summary>
    public static float Gap(IReadOnlyList<Vector3> figure, IReadOnlyList<Piece> pieces)
    {
        var nearest = float.PositiveInfinity;
        foreach (var piece in pieces)
        {
            var near = piece.Box.Grown(0.5f);
            foreach (var point in figure)
            {
                if (near.Contains(point))
                    nearest = MathF.Min(nearest, Vector3.Distance(piece.Box.ClosestPoint(point), point));
            }
        }

        return nearest;
    }

    /// <summary>
    /// The least room between the figure and the pieces, up to a limit: how far its nearest point lies outside the nearest piece,
    /// by the faces of the piece that it lies before, which is never more than the true distance.
    /// </summary>
    public static (float Room, Vector3 At, string Of) Room(IReadOnlyList<Vector3> figure, IReadOnlyList<Piece> pieces, float limit)
    {
        var (least, at, of) = (limit, Vector3.Zero, "");
        foreach (var piece in pieces)
        {
            var near = piece.Box.Grown(limit);
            foreach (var point in figure)
            {
                if (!near.Contains(point))
                    continue;

                var outside = float.NegativeInfinity;
                foreach (var face in piece.Faces)
                    outside = MathF.Max(outside, Vector3.Dot(face.AsVector3(), point) - face.W);
                if (outside < least)
                    (least, at, of) = (outside, point, piece.Of);
            }
        }

        return (least, at, of);
    }

    /// <summary>The points of the player's figure as it is posed in this frame, in the world.</summary>
    public static Vector3[] Posed(Game game) => Posed(game.Me);

    /// <summary>Every point of someone's figure as it is posed now, in the world.</summary>
    public static Vector3[] Posed(WorldBaseCreature someone)
    {
        var (baked, figure) = (new Mesh(), someone.p_Model.p_ModelObject!);
        PoseBaker.Bake(figure.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), figure, baked);
        return [.. baked.Positions.Select(point => figure.Position + Vector3.Transform(point, figure.Rotation))];
    }

    /// <summary>Splits a mesh into the pieces whose triangles meet along their edges, and keeps those that are closed and convex.</summary>
    private static IEnumerable<Piece> Split(Mesh mesh, SceneObject node)
    {
        var triangles = mesh.Triangles;
        foreach (var group in Groups(mesh, node.ToWorldPoint, out var points))
        {
            var corners = group.SelectMany(t => (int[])[triangles[t * 3], triangles[t * 3 + 1], triangles[t * 3 + 2]]).Distinct().Select(i => points[i]).ToArray();
            var box = Bounds.Around(corners);
            if (MathF.Min(box.Size.X, MathF.Min(box.Size.Y, box.Size.Z)) < Sheet)
                continue;

            var middle = corners.Aggregate(Vector3.Zero, (sum, point) => sum + point) / corners.Length;
            var faces = new List<Vector4>();
            foreach (var t in group)
            {
                var (a, b, c) = (points[triangles[t * 3]], points[triangles[t * 3 + 1]], points[triangles[t * 3 + 2]]);
                var normal = Vector3.Cross(b - a, c - a);
                if (normal.LengthSquared() < 1e-12f)
                    continue;

                normal = Vector3.Normalize(normal);
                // Outwards, away from the piece's middle.
                if (Vector3.Dot(normal, a - middle) < 0)
                    normal = -normal;
                faces.Add(new Vector4(normal, Vector3.Dot(normal, a)));
            }

            // A flat piece on a slanting wall, as a window's glass on a shop that faces across the axes, is a sheet all the same,
            // though its box is not thin.
            if (faces.Count == 0 || corners.All(point => MathF.Abs(Vector3.Dot(faces[0].AsVector3(), point) - faces[0].W) < Sheet))
                continue;

            // A piece that is not convex, as a hull, has corners in front of some of its faces: only its convex part is kept.
            if (faces.Count >= 4 && corners.All(point => faces.All(face => Vector3.Dot(face.AsVector3(), point) - face.W < 0.01f)))
                yield return new Piece([.. faces], box, node.Name);
        }
    }

    /// <summary>The triangles of a mesh in the pieces that meet along their edges, and its points in the world.</summary>
    private static IEnumerable<IGrouping<int, int>> Groups(Mesh mesh, Func<Vector3, Vector3> toWorld, out Vector3[] points)
    {
        points = [.. mesh.Positions.Select(toWorld)];
        var (world, triangles, count) = (points, mesh.Triangles, mesh.Triangles.Length / 3);
        var parent = Enumerable.Range(0, count).ToArray();
        int Root(int i) => parent[i] == i ? i : parent[i] = Root(parent[i]);

        // Triangles drawn apart for sharp edges, as a box's sides, still meet along an edge; pieces that only touch at a corner,
        // as two legs at the top of a frame, stay apart.
        var edges = new Dictionary<((float, float, float), (float, float, float)), int>();
        (float, float, float) Place(int i) => (MathF.Round(world[i].X * 1000), MathF.Round(world[i].Y * 1000), MathF.Round(world[i].Z * 1000));
        for (var t = 0; t < count; t++)
        {
            for (var side = 0; side < 3; side++)
            {
                var (a, b) = (Place(triangles[t * 3 + side]), Place(triangles[t * 3 + (side + 1) % 3]));
                var edge = a.CompareTo(b) < 0 ? (a, b) : (b, a);
                if (edges.TryGetValue(edge, out var other))
                    parent[Root(t)] = Root(other);
                else
                    edges[edge] = t;
            }
        }

        return Enumerable.Range(0, count).GroupBy(Root);
    }
}
