namespace Purrlieu.Engine.UI;

/// <summary>Marks a node on which, or on whose children, a <see cref="Draggable"/> may be dropped.</summary>
public class DropTarget : Component;

/// <summary>Lets the player drag its node about and drop it on a <see cref="DropTarget"/>; dropped elsewhere, it goes back.</summary>
public class Draggable : Component, IPointerHandler
{
    private Vector3 home;
    private Vector2 lastPointer;

    public bool IsDragging { get; private set; }

    public void OnPress(bool isPressed) => lastPointer = Pointer.Position;

    public void OnDragStart()
    {
        // Its own box would hide what it is dropped on.
        IsDragging = true;
        Node.Get<HitBox>()?.Enabled = false;
        OnPickedUp();
    }

    public void OnDrag(Vector2 delta)
    {
        if (!IsDragging)
            return;

        var plane = new NodePlane(Node.Parent ?? Node);
        (var before, lastPointer) = (lastPointer, Pointer.Position);
        OnMoved(plane.FromScreen(lastPointer) - plane.FromScreen(before));
    }

    public void OnDragEnd() => Drop(Pointer.Hovered);

    protected virtual void OnPickedUp() => home = Node.LocalPosition;

    /// <param name="delta">In the units of the node's parent.</param>
    protected virtual void OnMoved(Vector2 delta) => Node.LocalPosition += new Vector3(delta, 0);

    /// <param name="surface">The node under the pointer, if any.</param>
    protected virtual void OnDropped(SceneObject? surface)
    {
        if (surface?.GetAbove<DropTarget>() is { } target)
            Node.SetParent(target.Node);
        else
            Node.LocalPosition = home;
    }

    protected override void OnDisabled() => Drop(null);

    private void Drop(SceneObject? surface)
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        Node.Get<HitBox>()?.Enabled = true;
        OnDropped(surface);
    }
}
