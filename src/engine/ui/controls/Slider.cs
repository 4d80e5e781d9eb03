namespace Purrlieu.Engine.UI;

/// <summary>A progress bar that the player sets by pressing or dragging on it or on its thumb.</summary>
public class Slider : ProgressBar, IPointerHandler
{
    /// <summary>Called when the player lets go.</summary>
    public Action? DragFinished { get; set; }

    public void OnPress(bool isPressed)
    {
        if (isPressed)
            FollowPointer();
        else
            DragFinished?.Invoke();
    }

    public void OnDrag(Vector2 delta) => FollowPointer();

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.GetOrAdd<HitBox>();
        if (Thumb == null)
            return;

        Thumb.GetOrAdd<HitBox>();
        var listener = PointerListener.Of(Thumb);
        listener.Drag += (_, _) => FollowPointer();
        listener.Press += (_, isPressed) =>
        {
            if (!isPressed && IsLive)
                DragFinished?.Invoke();
        };
    }

    private void FollowPointer()
    {
        if (Front == null || !IsLive)
            return;

        var (start, end) = Track;
        var point = new NodePlane(Front.Node).FromScreen(Pointer.Position);
        Value = Vector2.Dot(point - start, end - start) / (end - start).LengthSquared();
    }
}
