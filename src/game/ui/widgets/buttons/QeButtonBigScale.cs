/// <summary>Enlarges a button while it is pressed, or swaps its background instead.</summary>
public class QeButtonBigScale : PressScaleButton
{
    private const string PressedImage = "jiugongge_dengluanniu";

    /// <summary>The scale at rest is 1, whatever it is at the start.</summary>
    public bool isFixScaleOne;

    public bool isNeedChangeBg;

    private Sprite? m_bg;
    private string m_oriBgSpName = "";

    public QeButtonBigScale() => (rate, duration) = (1.1f, 0.0001f);

    public override void OnPress(bool isPressed)
    {
        base.OnPress(isPressed);
        if (IsLive)
            ShowBackground(isPressed);
    }

    protected override void Measure()
    {
        base.Measure();
        m_bg = Node.Get<Sprite>();
        m_oriBgSpName = m_bg != null ? m_bg.Image ?? "" : "";
        if (isFixScaleOne)
            mScale = Vector3.One;
        if (isNeedChangeBg)
            pressed = Vector3.One;
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        ShowBackground(isPressed: false);
    }

    private void ShowBackground(bool isPressed)
    {
        if (isNeedChangeBg && m_bg != null)
            m_bg.Image = isPressed ? PressedImage : m_oriBgSpName;
    }
}
