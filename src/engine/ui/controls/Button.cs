namespace Purrlieu.Engine.UI;

/// <summary>How a button looks at the moment.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>Tints its widget and dips as the pointer comes, presses and goes. It gives its node a hit box if that has none.</summary>
public class Button : Component, IPointerHandler
{
    /// <summary>The widget that shows the state; the first on or below the node unless given.</summary>
    public Widget? Target;

    /// <summary>How long a change of tint takes, in seconds.</summary>
    public float Duration = 0.1f;

    /// <summary>The node's scale while pressed, relative to its scale at rest.</summary>
    public float PressedScale = 0.95f;

    private bool isOver;
    private float fade = 1;
    private Color fadeFrom;
    private Vector3? scaleAtRest;

    /// <summary>The tints multiply the widget's own colour; black means grey.</summary>
    [Stored] public Color NormalColor { get; set => Restyle(ref field, value); } = Color.White;

    [Stored] public Color HoverColor { get; set => Restyle(ref field, value); } = Color.FromRgb(0xFAF4EE);
    [Stored] public Color PressedColor { get; set => Restyle(ref field, value); } = Color.FromRgb(0xE8DCD2);
    [Stored] public Color DisabledColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>The pictures of a sprite target by state; an empty one means the normal picture, or no change.</summary>
    [Stored] public string NormalImage { get; set => Restyle(ref field, value); } = "";

    [Stored] public string HoverImage { get; set => Restyle(ref field, value); } = "";
    [Stored] public string PressedImage { get; set => Restyle(ref field, value); } = "";
    [Stored] public string DisabledImage { get; set => Restyle(ref field, value); } = "";

    /// <summary>A button that is not usable looks disabled, and its hit box is off.</summary>
    [Stored]
    public bool IsUsable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (Node is { IsTemplate: false })
                Node.Get<HitBox>()?.Enabled = value;
            if (IsLive)
                SetState(RestingState, immediate: false);
        }
    } = true;

    public Action? Clicked { get; set; }

    public ButtonState State { get; private set; }

    private ButtonState RestingState => !IsUsable ? ButtonState.Disabled : isOver ? ButtonState.Hover : ButtonState.Normal;

    private Color StateColor => State switch
    {
        ButtonState.Hover => HoverColor,
        ButtonState.Pressed => PressedColor,
        ButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public virtual void SetState(ButtonState state, bool immediate)
    {
        State = state;
        Dip(state == ButtonState.Pressed);
        if (Target == null)
            return;

        // Fading to or from grey would pass through black.
        fadeFrom = Target.Tint;
        fade = immediate || Duration <= 0 || fadeFrom == Color.Black || StateColor == Color.Black ? 1 : 0;
        Target.Tint = Color.Lerp(fadeFrom, StateColor, fade);
        if (Target is Sprite sprite)
            ShowImage(sprite);
    }

    public virtual void OnHover(bool isOver)
    {
        this.isOver = isOver && IsLive;
        if (State != ButtonState.Pressed)
            SetState(RestingState, immediate: !IsLive);
    }

    public virtual void OnPress(bool isPressed) =>
        SetState(isPressed && IsUsable && IsLive ? ButtonState.Pressed : RestingState, immediate: !IsLive);

    public virtual void OnClick()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    public virtual void OnSelect(bool isSelected) { }

    public virtual void OnDragStart() { }

    public virtual void OnDrag(Vector2 delta) { }

    public virtual void OnDragEnd() { }

    protected override void OnCreated()
    {
        Target = Target != null ? Target : Node.GetBelow<PictureWidget>() ?? Node.GetBelow<Widget>();
        var box = Node.GetOrAdd<HitBox>();
        box.Enabled &= IsUsable;
    }

    protected override void OnEnabled() => SetState(RestingState, immediate: true);

    protected override void OnDisabled()
    {
        isOver = false;
        SetState(RestingState, immediate: true);
    }

    protected override void OnUpdate()
    {
        if (fade >= 1 || Target == null)
            return;

        fade = MathF.Min(1, fade + Clock.UnscaledDelta / Duration);
        Target.Tint = Color.Lerp(fadeFrom, StateColor, fade);
    }

    private void Restyle<T>(ref T field, T value)
    {
        field = value;
        if (IsLive)
            SetState(State, immediate: true);
    }

    private void ShowImage(Sprite sprite)
    {
        var image = State switch
        {
            ButtonState.Hover => HoverImage,
            ButtonState.Pressed => PressedImage,
            ButtonState.Disabled => DisabledImage,
            _ => "",
        };
        if (image.Length > 0 && NormalImage.Length == 0 && sprite.Image.Length > 0)
            NormalImage = sprite.Image;
        if (image.Length > 0 || NormalImage.Length > 0)
            sprite.Image = image.Length > 0 ? image : NormalImage;
    }

    private void Dip(bool isDown)
    {
        if (isDown && scaleAtRest == null)
        {
            scaleAtRest = Node.LocalScale;
            Node.LocalScale *= PressedScale;
        }
        else if (!isDown && scaleAtRest is { } scale)
        {
            // Whoever has scaled the node in the meantime keeps their value.
            if (Node.LocalScale == scale * PressedScale)
                Node.LocalScale = scale;
            scaleAtRest = null;
        }
    }
}
