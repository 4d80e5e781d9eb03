/// <summary>A button that reports its presses and drags.</summary>
public class QeButton : Button
{
    public Action<Vector2>? DragHandler;
    public Action<bool>? PressHandler;

    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        PressHandler?.Invoke(isPressed);
    }

    public override void OnDrag(Vector2 delta) => DragHandler?.Invoke(delta);
}
