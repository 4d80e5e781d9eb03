using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Physics;

/// <summary>The triangles of a mesh as a hollow shell, for ground and scenery. Without a mesh it takes its renderer's.</summary>
public sealed class MeshCollider : Collider
{
    private BoundsTree<Convex>? triangles;
    private Mesh? indexed;
    private Mesh? placed;

    // Pieces that only just touch a region still count.
    private const float Touching = 0.001f;

    // The way into the mesh's own space, worked out again only when the object has moved.
    private Matrix4x4 toMesh;
    private int toMeshVersion = -1;

    /// <summary>Assigning the same mesh again takes up edits to it.</summary>
    [Stored]
    public Mesh? Mesh
    {
        get;
        set
        {
            (field, triangles, placed) = (value, null, null);
            if (IsLive)
            {
                // Whether it looks at its renderer's mesh each time may have changed.
                Collisions.Remove(this);
                Collisions.Add(this);
            }
        }
    }

    public override Bounds Bounds => (Shape?.Bounds ?? default).Transformed(Node.LocalToWorld);

    private Mesh? Shape => Mesh ?? Node.Get<MeshRenderer>()?.Mesh;

    private BoundsTree<Convex> Triangles =>
        triangles is not null && ReferenceEquals(indexed, Shape) ? triangles : triangles = Index(indexed = Shape);

    internal override bool TakeChange()
    {
        var before = placed;
        placed = Shape;
        return base.TakeChange() || !ReferenceEquals(before, placed);
    }

    internal override void AddPieces(Bounds region, List<Convex> pieces)
    {
        var first = pieces.Count;
        Triangles.Find(region.Transformed(ToMesh), pieces);
        Place(pieces, first);
    }

    /// <summary>The same as for a region, from what a memo kept of an earlier, larger one wherever that still holds.</summary>
    internal void AddPieces(Bounds region, List<Convex> pieces, MeshMemo memo)
    {
        var (index, version) = (Triangles, Node.PoseVersion);
        if (!ReferenceEquals(memo.Mesh, this) || !ReferenceEquals(memo.Index, index) || memo.Version != version
            || !memo.Region.Contains(region.Min) || !memo.Region.Contains(region.Max))
        {
            var roomy = region.Grown(MeshMemo.Room);
            memo.Pieces.Clear();
            memo.Boxes.Clear();
            AddPieces(roomy, memo.Pieces);
            foreach (var piece in memo.Pieces)
                memo.Boxes.Add((Vector3.Min(piece.A, Vector3.Min(piece.B, piece.C)), Vector3.Max(piece.A, Vector3.Max(piece.B, piece.C))));
            (memo.Mesh, memo.Index, memo.Version, memo.Region) = (this, index, version, roomy);
        }

        var (low, high) = (region.Min - new Vector3(Touching), region.Max + new Vector3(Touching));
        for (var i = 0; i < memo.Pieces.Count; i++)
        {
            var (min, max) = memo.Boxes[i];
            if (Vector3.LessThanOrEqualAll(min, high) && Vector3.GreaterThanOrEqualAll(max, low))
                pieces.Add(memo.Pieces[i]);
        }
    }

    internal override void AddPieces(Ray ray, float reach, List<Convex> pieces)
    {
        // The reach is carried over in the mesh's own units, which its scale stretches.
        var (first, along) = (pieces.Count, Node.ToLocalVector(ray.Direction));
        Triangles.Find(new Ray(Node.ToLocalPoint(ray.Origin), along), reach * along.Length(), pieces);
        Place(pieces, first);
    }

    private ref readonly Matrix4x4 ToMesh
    {
        get
        {
            if (Node.PoseVersion != toMeshVersion)
                (toMesh, toMeshVersion) = (Node.WorldToLocal, Node.PoseVersion);
            return ref toMesh;
        }
    }

    private static BoundsTree<Convex> Index(Mesh? mesh) => mesh is null ? new() : Picking.File(mesh);

    private void Place(List<Convex> pieces, int first)
    {
        for (var i = first; i < pieces.Count; i++)
            pieces[i] = Convex.Triangle(Node.ToWorldPoint(pieces[i].A), Node.ToWorldPoint(pieces[i].B), Node.ToWorldPoint(pieces[i].C));
    }
}
