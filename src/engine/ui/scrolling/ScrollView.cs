namespace Purrlieu.Engine.UI;

/// <summary>Scrolls one child within its node's clipping panel by drag, wheel and bars, with momentum and elastic ends.</summary>
public class ScrollView : Component, IPointerHandler
{
    private const float UnitsPerNotch = 60;

    // Rates per second.
    private const float Friction = 4, Spring = 16;

    private const float ResistanceBeyondEnd = 0.4f;
    private const float LeastSpeed = 5;

    /// <summary>The node that is moved; the first child unless given.</summary>
    public SceneObject? Content;

    /// <summary>Above 0 on each axis along which it scrolls.</summary>
    public Vector2 Movement = new(0, 1);

    /// <summary>The room kept round the content's widgets.</summary>
    public float Padding = 4;

    public ScrollBar? HorizontalBar, VerticalBar;

    private Vector2 velocity, draggedThisFrame;
    private bool isHeld;

    public Panel Panel => Node.GetOrAdd<Panel>();

    /// <summary>The rectangle round the content's widgets, in the view's own space.</summary>
    public virtual Rect ContentBounds =>
        Moved?.WidgetBounds(Node) is { } bounds ? Rect.FromCenter(bounds.Center, bounds.Size + new Vector2(2 * Padding)) : default;

    /// <summary>How far it has scrolled on each axis: 0 at the left and top, 1 at the right and bottom.</summary>
    public Vector2 Amount => AmountOf(ContentBounds);

    private SceneObject? Moved => Content != null ? Content : Node.Children.Count > 0 ? Node.Children[0] : null;

    private Vector2 Axes => new(Movement.X > 0 ? 1 : 0, Movement.Y > 0 ? 1 : 0);

    /// <summary>Shifts the content along the axes that scroll, also beyond its ends.</summary>
    public virtual void MoveBy(Vector2 offset) => Moved?.LocalPosition += new Vector3(offset * Axes, 0);

    /// <summary>Jumps to an <see cref="Amount"/>.</summary>
    public virtual void ScrollTo(Vector2 amount)
    {
        velocity = Vector2.Zero;
        var bounds = ContentBounds;
        MoveBy((Scrolled(bounds) - Vector2.Clamp(amount, Vector2.Zero, Vector2.One) * Range(bounds)) * new Vector2(1, -1));
        UpdateBars();
    }

    public virtual void UpdateBars()
    {
        if (HorizontalBar == null && VerticalBar == null)
            return;

        var bounds = ContentBounds;
        var amount = AmountOf(bounds);
        var share = Panel.ViewSize / (Panel.ViewSize + Range(bounds));
        if (HorizontalBar != null)
            HorizontalBar.Follow(this, amount.X, share.X);
        if (VerticalBar != null)
            VerticalBar.Follow(this, amount.Y, share.Y);
    }

    public void OnPress(bool isPressed)
    {
        isHeld = isPressed && IsLive;
        if (isHeld)
            velocity = Vector2.Zero;
    }

    public void OnDrag(Vector2 delta)
    {
        var plane = new NodePlane(Node);
        var offset = plane.FromScreen(Pointer.Position) - plane.FromScreen(Pointer.Position - delta);
        var back = WayBack();
        offset *= new Vector2(back.X != 0 ? ResistanceBeyondEnd : 1, back.Y != 0 ? ResistanceBeyondEnd : 1);
        draggedThisFrame += offset;
        MoveBy(offset);
    }

    public void OnScroll(float notches)
    {
        velocity = Vector2.Zero;
        MoveBy(notches * UnitsPerNotch * (Movement.Y > 0 ? -Vector2.UnitY : Vector2.UnitX));
        MoveBy(WayBack());
    }

    internal void BarMoved(ScrollBar bar) =>
        ScrollTo(bar == HorizontalBar ? Amount with { X = bar.Value } : Amount with { Y = bar.Value });

    protected override void OnStarted()
    {
        if (!Panel.Clips)
            Panel.Clip = Clipping.Soft;
        Node.GetOrAdd<HitBox>();
        MoveBy(WayBack());
    }

    protected override void OnDisabled() => (isHeld, velocity) = (false, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (isHeld && seconds > 0)
            velocity = Vector2.Lerp(velocity, draggedThisFrame * Axes / seconds, 0.5f);
        else if (!new NodePlane(Node).IsCollapsed)
            Coast(seconds);
        draggedThisFrame = Vector2.Zero;
        UpdateBars();
    }

    private void Coast(float seconds)
    {
        MoveBy(velocity * seconds);
        var back = WayBack();
        velocity *= MathF.Exp(-(back == Vector2.Zero ? Friction : 2 * Spring) * seconds);
        if (velocity.Length() < LeastSpeed)
            velocity = Vector2.Zero;
        MoveBy(back.Length() < 1 ? back : back * (1 - MathF.Exp(-Spring * seconds)));
    }

    /// <summary>How far the content's left and top edges lie beyond the view's.</summary>
    private Vector2 Scrolled(Rect bounds) => new(Panel.Rect.Min.X - bounds.Min.X, bounds.Max.Y - Panel.Rect.Max.Y);

    private Vector2 Range(Rect bounds) => Vector2.Max(Vector2.Zero, bounds.Size - Panel.ViewSize);

    private Vector2 AmountOf(Rect bounds) =>
        Vector2.Clamp(Scrolled(bounds) / Vector2.Max(Range(bounds), Vector2.One), Vector2.Zero, Vector2.One);

    /// <summary>The shift that brings the content back within its ends.</summary>
    private Vector2 WayBack()
    {
        var bounds = ContentBounds;
        var scrolled = Scrolled(bounds);
        var back = (scrolled - Vector2.Clamp(scrolled, Vector2.Zero, Range(bounds))) * new Vector2(1, -1) * Axes;

        // Empty content has no place of its own, and rounding must not keep still content on the move.
        return bounds.Size.X <= 2 * Padding || back.Length() < 0.05f ? Vector2.Zero : back;
    }
}
