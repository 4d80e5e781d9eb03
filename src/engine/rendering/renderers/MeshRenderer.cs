namespace Purrlieu.Engine.Rendering;

/// <summary>Draws a rigid mesh where its node is.</summary>
public class MeshRenderer : Renderer
{
    [Stored, MainMember] public Mesh? Mesh { get; set; }

    internal override Box WorldBox => Mesh != null ? Box.Of(Mesh.Bounds).Transformed(Node.LocalToWorld) : Box.Empty;

    internal override void Submit(DrawList list)
    {
        if (Mesh != null && WorldBox is var box && list.ReachOf(box, CastsShadows) is not Reach.None and var reach)
        {
            list.AddSlots(this, Mesh, box, reach, new Placement(Node.LocalToWorld));
        }
    }
}
