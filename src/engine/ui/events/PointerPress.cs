namespace Purrlieu.Engine.UI;

/// <summary>One finger or mouse button from going down to coming up.</summary>
internal sealed class PointerPress(int finger, SceneObject? node, Vector2 position)
{
    // In UI units. A shaky click starts a drag before it stops being a click.
    private const float DragDistance = 4, CancelDistance = 12;

    private readonly Vector2 start = position;
    private Vector2 reported = position;
    private bool isDragging, isStillClick = true;

    public int Finger => finger;

    public void MoveTo(Vector2 now)
    {
        var distance = Vector2.Distance(now, start) * ScreenRoot.UnitsPerPixel;
        isStillClick &= distance <= CancelDistance;
        if (!isDragging && distance > DragDistance)
        {
            isDragging = true;
            Pointer.Send(node, 0, static (handler, _) => handler.OnDragStart());
        }

        if (!isDragging || now == reported)
            return;
        (var delta, reported) = (now - reported, now);
        if (node is { ActiveInTree: true })
            Pointer.Send(node, delta, static (handler, moved) => handler.OnDrag(moved));
    }

    public void Release(bool mayClick)
    {
        if (isDragging)
            Pointer.Send(node, 0, static (handler, _) => handler.OnDragEnd());
        Pointer.SendPress(node, false);
        if (mayClick && isStillClick && node != null && node.ActiveInTree)
            Pointer.Click(node);
    }
}
