namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a rigid mesh where its node is.</summary>
public class MeshRenderer : Renderer
{
    [Stored, MainMember] public Mesh? Mesh { get; set; }

    /// <summary>A plainer mesh with the same slots, shown beyond <see cref="Quality.DetailDistance"/>; it may be empty.</summary>
    [Stored] public Mesh? DistantMesh { get; set; }

    /// <summary>Where merged scenery draws it, while it does.</summary>
    internal List<MergedPiece>? Merged { get; set; }

    internal override Box WorldBox => Mesh != null ? Box.Of(Mesh.Bounds).Transformed(Node.LocalToWorld) : Box.Empty;

    /// <remarks>One that merged scenery draws is asked only while it is faded, and then draws alone in the camera's view, while
    /// the merged mesh still casts its shadow.</remarks>
    internal override void Submit(DrawList list)
    {
        if (Mesh != null && WorldBox is var box && list.ReachOf(box, CastsShadows && !IsSuppressed) is not Reach.None and var reach)
        {
            var isFar = box.DistanceSquaredTo(list.View.Position) > Quality.DetailDistance * Quality.DetailDistance;
            list.AddSlots(this, isFar && DistantMesh != null ? DistantMesh : Mesh, box, reach, new Placement(Node.LocalToWorld));
        }
    }
}
