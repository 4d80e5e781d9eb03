/// <summary>The base of the components that scale a button while it is pressed or hovered.</summary>
public abstract class PressScaleButton : OskBehaviour, IPointerHandler
{
    /// <summary>The node that is scaled; its own unless given.</summary>
    public SceneObject? tweenTarget;

    public float rate;
    public float duration;

    /// <summary>Factors of the scale at rest. The pressed ones are taken from <see cref="rate"/> at the start.</summary>
    public Vector3 hover = Vector3.One, pressed;

    protected Vector3 mScale;

    private bool mStarted;

    private bool IsHovered => Pointer.Hovered == Node;

    public virtual void OnPress(bool isPressed)
    {
        _Start();
        ScaleBy(isPressed ? pressed : IsHovered ? hover : Vector3.One);
    }

    public void OnHover(bool isOver)
    {
        _Start();
        ScaleBy(isOver ? hover : Vector3.One);
    }

    public void OnSelect(bool isSelected)
    {
        if (!isSelected)
            OnHover(false);
    }

    /// <summary>Takes note of how the button looks at rest.</summary>
    protected virtual void Measure()
    {
        pressed = new Vector3(rate);
        if (tweenTarget == null)
            tweenTarget = Node;
        mScale = tweenTarget.LocalScale;
    }

    protected override void _Start()
    {
        if (mStarted)
            return;

        mStarted = true;
        Measure();
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        if (mStarted)
            OnHover(IsHovered);
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        if (mStarted && tweenTarget != null && tweenTarget.Get<ScaleTween>() is { } tween)
            (tween.Value, tween.Enabled) = (mScale, false);
    }

    private void ScaleBy(Vector3 factors)
    {
        if (!IsLive || tweenTarget == null)
            return;

        var tween = tweenTarget.GetOrAdd<ScaleTween>();
        (tween.Method, tween.RealTime) = (TweenMethod.EaseInOut, true);
        tween.Towards(mScale * factors, duration);
    }
}
