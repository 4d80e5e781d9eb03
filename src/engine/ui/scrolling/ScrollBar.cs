namespace Purrlieu.Engine.UI;

/// <summary>A thumb that slides along the longer side of its node's widget; it hides while everything is in view.</summary>
public class ScrollBar : Component, IPointerHandler
{
    private const float ShortestThumb = 32;

    /// <summary>The first widget below the node unless given; it must be a direct child.</summary>
    public Widget? Thumb;

    private ScrollView? view;

    // How far along the thumb the pointer holds it, in units.
    private float grip;

    /// <summary>0 at the left or top, 1 at the right or bottom.</summary>
    public float Value { get; set => Move(ref field, value); }

    /// <summary>The share of the content that is in view.</summary>
    public float BarSize { get; set => Move(ref field, value); } = 1;

    /// <summary>Called when the player moves the bar.</summary>
    public Action? Changed { get; set; }

    private Rect Track => Node.Get<Widget>()?.Rect ?? default;
    private bool IsVertical => Track.Height > Track.Width;
    private float Length => MathF.Max(Track.Width, Track.Height);
    private float ThumbLength => MathF.Round(MathF.Min(Length, MathF.Max(ShortestThumb, Length * BarSize)));

    private float PointerAlongTrack =>
        new NodePlane(Node).FromScreen(Pointer.Position) is var point && IsVertical ? Track.Max.Y - point.Y : point.X - Track.Min.X;

    public void OnPress(bool isPressed)
    {
        if (!isPressed)
            return;

        grip = PointerAlongTrack - Value * (Length - ThumbLength);
        if (grip < 0 || grip > ThumbLength)
            grip = ThumbLength / 2;
        OnDrag(Vector2.Zero);
    }

    public void OnDrag(Vector2 delta)
    {
        Value = (PointerAlongTrack - grip) / MathF.Max(1, Length - ThumbLength);
        if (view != null)
            view.BarMoved(this);
        Changed?.Invoke();
    }

    internal void Follow(ScrollView followed, float value, float barSize) => (view, Value, BarSize) = (followed, value, barSize);

    protected override void OnCreated()
    {
        Thumb = Thumb != null ? Thumb : Node.GetAllBelow<Widget>().Find(widget => widget.Node != Node);
        Node.GetOrAdd<HitBox>();
    }

    protected override void OnEnabled() => Show();

    private void Move(ref float field, float value)
    {
        field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        if (IsLive)
            Show();
    }

    private void Show()
    {
        if (view != null)
            Node.Get<Widget>()?.Alpha = BarSize < 1 ? 1 : 0;
        if (Thumb == null)
            return;

        Thumb.Size = IsVertical ? Thumb.Size with { Y = ThumbLength } : Thumb.Size with { X = ThumbLength };
        var offset = (Value - 0.5f) * (Length - ThumbLength) * (IsVertical ? -Vector2.UnitY : Vector2.UnitX);
        Thumb.Node.LocalPosition = new Vector3(Track.Center + offset - Thumb.Rect.Center, 0);
    }
}
