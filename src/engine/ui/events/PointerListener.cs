/*
 * Passes each event that Pointer.Send delivers to this component on to the matching delegate, with
 * the node put in front, so code can react without a handler class of its own. An unset delegate
 * ignores its event, and a disabled listener gets none.
 */
namespace Purrlieu.Engine.UI;

/// <summary>A node's pointer events as handlers, which = replaces and += chains.</summary>
public sealed class PointerListener : Component, IPointerHandler
{
    /// <summary>
    /// Called for the mouse only; a finger changes Pointer.Hovered silently.
    /// </summary>
    public Action<SceneObject, bool>? Hover { get; set; }
    public Action<SceneObject, bool>? Select { get; set; }
    public Action<SceneObject, bool>? Press { get; set; }
    /// <summary>
    /// Can follow a short drag: after moving 6 units, DragStart, Drag, DragEnd and Press with false
    /// come first, then this, as 6 is within 12.
    /// </summary>
    public Action<SceneObject>? Click { get; set; }
    public Action<SceneObject>? DragStart { get; set; }
    public Action<SceneObject, Vector2>? Drag { get; set; }
    public Action<SceneObject>? DragEnd { get; set; }
    public Action<SceneObject, float>? Scroll { get; set; }

    /// <summary>The node's listener, added if it has none.</summary>
    public static PointerListener Of(SceneObject node) => node.GetOrAdd<PointerListener>();

    void IPointerHandler.OnHover(bool isOver) => Hover?.Invoke(Node, isOver);

    void IPointerHandler.OnSelect(bool isSelected) => Select?.Invoke(Node, isSelected);

    void IPointerHandler.OnPress(bool isPressed) => Press?.Invoke(Node, isPressed);

    void IPointerHandler.OnClick() => Click?.Invoke(Node);

    void IPointerHandler.OnDragStart() => DragStart?.Invoke(Node);

    void IPointerHandler.OnDrag(Vector2 delta) => Drag?.Invoke(Node, delta);

    void IPointerHandler.OnDragEnd() => DragEnd?.Invoke(Node);

    void IPointerHandler.OnScroll(float notches) => Scroll?.Invoke(Node, notches);
}
