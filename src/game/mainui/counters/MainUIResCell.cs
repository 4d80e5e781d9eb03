/*
 * Counts one role attribute on top of ResourceCounter. setResType fixes the resource, and once the
 * cell is also awake the base class calls _init, which subscribes, and then initUI, which draws.
 * Later changes come in through resChange, while the limit and level handlers only redraw the
 * amount.
 */
namespace Module;

/// <summary>A counter that stays bound to the first role resource that it is given.</summary>
public class MainUIResCell : ResourceCounter
{
    private SceneObject m_resBar;

    protected override long Amount => Global.mainCharMgr.getAttrValueInt64(Attribute);

    /// <summary>
    /// A gain of 1 just flashes the number; from 2 on it rolls and pulses.
    /// </summary>
    protected override bool PulsesForOne => false;

    public void setResType(int restype)
    {
        // The listeners are tied to the first resource, so a later call is ignored.
        if (m_ishavedata)
            return;

        (m_restype, m_ishavedata) = (restype, true);
        ShowWhenReady();
    }

    public int GetResType() => m_restype;

    public Widget GetResSp() => m_resSp;

    public void InitResUI() => SetResValue();

    public void ResetLimitValue(bool initial)
    {
        // The initial call is skipped, as initUI has already drawn the amount.
        if (!initial)
            InitResUI();
    }

    public void OnLimitChange(object[] list) => ResetLimitValue(false);

    public void OnLevelChange(int key, object? old, object? value, object[] parames) => ResetLimitValue(false);

    /// <summary>For scripts to patch.</summary>
    public void onClickAdd(SceneObject go) { }

    protected override void _init()
    {
        // Must come first: it finds the icon that AttractFlyingIcons registers.
        base._init();
        m_resBar = Child("resbgsp/barbgsp");
        registEvent();
    }

    protected override void initUI()
    {
        m_resBar.Active = false;
        base.initUI();
    }

    private void registEvent()
    {
        AttractFlyingIcons();
        Node.OnClick(onClickAdd);
        ListenToRole(Attribute, resChange);
    }
}
