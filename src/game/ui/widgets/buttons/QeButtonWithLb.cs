/// <summary>A button whose label changes colour with its state.</summary>
public class QeButtonWithLb : Button
{
    /// <summary>The label's node; the first label below the button unless given.</summary>
    public SceneObject? LbTarget;

    public Color Lbhover = Color.White;
    public Color Lbpressed = Color.FromBytes(183, 163, 123);
    public Color LbdisabledColor = Color.Grey;

    private Label? m_btnLb;
    private Color mLbDefaultColor;

    /// <summary>
    /// Searches until a label is found and then does nothing more, so the default colour stays the
    /// one the label had when found, not one that a tween gave it later.
    /// </summary>
    public void OnInit()
    {
        if (m_btnLb != null)
            return;

        m_btnLb = LbTarget != null ? LbTarget.Get<Label>() : Node.GetBelow<Label>(includeInactive: true);
        if (m_btnLb != null)
            (LbTarget, mLbDefaultColor) = (m_btnLb.Node, m_btnLb.Color);
    }

    public override void SetState(ButtonState state, bool immediate)
    {
        // The base goes first because the label's colour is chosen from State, not from the
        // parameter.
        base.SetState(state, immediate);
        UpdateLbColor(immediate);
    }

    public void UpdateLbColor(bool instant)
    {
        // State changes that come before OnInit has found a label leave the colours alone.
        if (m_btnLb == null)
            return;

        var color = State switch
        {
            ButtonState.Disabled => LbdisabledColor,
            ButtonState.Pressed => Lbpressed,
            ButtonState.Hover => Lbhover,
            _ => mLbDefaultColor,
        };
        m_btnLb.Node.GetOrAdd<ColorTween>().Towards(color, instant ? 0 : Duration);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnInit();
    }
}
