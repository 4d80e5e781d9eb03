namespace Purrlieu.Engine.UI;

/// <summary>Lets a component hear what the pointer does on its node's <see cref="HitBox"/>; implement only what is needed.</summary>
public interface IPointerHandler
{
    void OnHover(bool isOver) { }

    /// <summary>The node became, or stopped being, the one pressed last.</summary>
    void OnSelect(bool isSelected) { }

    /// <summary>The release comes to the pressed node, wherever the pointer is by then.</summary>
    void OnPress(bool isPressed) { }

    /// <summary>Follows the release, unless the pointer was really dragged.</summary>
    void OnClick() { }

    void OnDragStart() { }

    /// <param name="delta">In screen pixels.</param>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }

    /// <param name="notches">Positive away from the player.</param>
    void OnScroll(float notches) { }
}
