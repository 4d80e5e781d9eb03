namespace Purrlieu.Engine.UI;

/// <summary>Passes presses, drags and the wheel on its node to a scroll view, since no event bubbles up by itself.</summary>
public class ScrollDragger : Component, IPointerHandler
{
    /// <summary>The nearest one above unless given.</summary>
    public ScrollView? View;

    private ScrollView? Driven => (View != null ? View : Node.GetAbove<ScrollView>()) is { IsLive: true } view ? view : null;

    public virtual void OnPress(bool isPressed) => Driven?.OnPress(isPressed);

    public virtual void OnDrag(Vector2 delta) => Driven?.OnDrag(delta);

    public virtual void OnScroll(float notches) => Driven?.OnScroll(notches);
}
