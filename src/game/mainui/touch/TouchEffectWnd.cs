namespace Module;

/// <summary>Shows a small marker wherever the screen is tapped.</summary>
public class TouchEffectWnd : OskBehaviour
{
    private const int m_maxclicleffectnum = 3;
    private const float m_touchDis = 2;

    private readonly List<SceneObject> m_clickEffectPos = [];
    private SceneObject? m_moveEffectSp;
    private SceneObject m_clickEffectSp;
    private int m_curshowclickefffectnum;
    private int m_moveEffect;
    private Vector3 m_beginPos, m_lastPos;
    private bool m_stopTouch;

    private static bool UsesFingers => App.Platform is AppPlatform.Android or AppPlatform.IOS;

    private static Vector3 PointerPosition => new(UsesFingers ? Input.Touches[0].Position : Input.MousePosition, 0);

    public void StopTouch() => m_stopTouch = true;

    public void StartTouch() => m_stopTouch = false;

    public void OnClick(SceneObject go) => ShowClickEffect();

    public void ShowClickEffect()
    {
        m_curshowclickefffectnum %= m_maxclicleffectnum;
        var marker = m_clickEffectPos[m_curshowclickefffectnum++];

        // Showing it anew starts its animation over.
        marker.Active = false;
        marker.Active = true;
        marker.Position = GameUtils.ChangePosFormScreenToUIWorld(m_lastPos);
    }

    public void ShowMoveEffect()
    {
        if (m_moveEffectSp == null)
            return;

        m_moveEffectSp.Active = true;
        if (m_moveEffect == 0 || Global.uiEffectMgr.getFXByKey(m_moveEffect) == null)
            m_moveEffect = Global.uiEffectMgr.addUIParticleFX(WndNameDefine.MAIN_UI, "", "UI_dianji", m_moveEffectSp);
    }

    public void HideMoveEffect()
    {
        if (m_moveEffectSp != null)
            m_moveEffectSp.Active = false;
    }

    public void clearEffect()
    {
        HideMoveEffect();
        if (m_moveEffect != 0)
            Global.uiEffectMgr?.removeFXByKey(m_moveEffect);
        m_moveEffect = 0;
    }

    protected override void _Start()
    {
        m_moveEffectSp = Child("moveEffectSp");
        m_clickEffectSp = HideChild("clickEffectSp");
        m_clickEffectPos.Add(m_clickEffectSp);
        while (m_clickEffectPos.Count < m_maxclicleffectnum)
            m_clickEffectPos.Add(m_clickEffectSp.Copy(m_clickEffectSp.Parent));
    }

    protected override void _OnDestroy()
    {
        Pointer.AnyClick -= OnClick;
        clearEffect();
    }

    protected override void OnUpdate()
    {
        if (Clock.Scale < 1)
            clearEffect();

        if (!m_stopTouch && Is(TouchStage.Began, Input.WasPressed()))
            m_beginPos = m_lastPos = PointerPosition;

        if (Is(TouchStage.Moved, Input.IsHeld()) && Vector3.Distance(PointerPosition, m_lastPos) >= m_touchDis)
        {
            m_lastPos = PointerPosition;
            if (m_moveEffectSp != null)
                m_moveEffectSp.Position = GameUtils.ChangePosFormScreenToUIWorld(m_lastPos);
        }

        if (Is(TouchStage.Ended, Input.WasReleased()))
        {
            HideMoveEffect();
            if (m_beginPos == m_lastPos)
                ShowClickEffect();
        }
    }

    private static bool Is(TouchStage firstFinger, bool mouse) =>
        UsesFingers ? Input.Touches is [var first, ..] && first.Stage == firstFinger : mouse;
}
