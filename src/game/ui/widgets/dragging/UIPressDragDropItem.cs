/// <summary>Reports the presses and drags on its node. Each press is followed by one release, even if the node is hidden.</summary>
public class UIPressDragDropItem : Component, IPointerHandler
{
    private bool mPressed;

    public Action<SceneObject, bool>? OnPressCall { get; set; }

    public Action<Vector2>? OnDragCall { get; set; }

    public virtual void OnPress(bool isPressed)
    {
        if (isPressed == mPressed)
            return;

        mPressed = isPressed;
        OnPressActionCall(isPressed);
    }

    public virtual void OnDrag(Vector2 delta) => OnDragCall?.Invoke(delta);

    public void OnPressActionCall(bool ispress) => OnPressCall?.Invoke(Node, ispress);

    public void StopDragging(SceneObject? go) => OnPress(false);

    protected override void OnDisabled() => StopDragging(Pointer.Hovered);
}
