namespace Module;

/// <summary>
/// Shows a small marker where a tap reaches the world, drawn under the main screen's buttons and every window; a tap that a
/// widget takes, as a button, a window or a panel, shows none.
/// </summary>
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
    private bool m_stopTouch, m_isWorldPress;

    private static bool UsesFingers => App.Platform is AppPlatform.Android or AppPlatform.IOS;

    private static Vector3 PointerPosition => new(UsesFingers ? Input.Touches[0].Position : Input.MousePosition, 0);

    public void StopTouch() => m_stopTouch = true;

    public void StartTouch() => m_stopTouch = false;

    public void ShowClickEffect()
    {
        m_curshowclickefffectnum %= m_maxclicleffectnum;
        var marker = m_clickEffectPos[m_curshowclickefffectnum++];

        // Showing it anew starts its animation over.
        marker.Active = false;
        marker.Active = true;
        marker.Position = GameUtils.ChangePosFormScreenToUIWorld(m_lastPos);
    }

    /// <summary>
    /// The press is told by the pointer, which knows what it came down on: only one on an area that passes it to the world
    /// marks the spot, as it lifts where it came down.
    /// </summary>
    private void OnPress(SceneObject? node, bool isPressed)
    {
        var position = new Vector3(Pointer.Position, 0);
        if (isPressed)
        {
            m_isWorldPress = !m_stopTouch && node != null && node.Get<BaseTouchArea>() is { ReachesTheWorld: true };
            m_beginPos = m_lastPos = position;
            return;
        }

        HideMoveEffect();
        if (m_isWorldPress && Vector3.Distance(position, m_beginPos) < m_touchDis)
            ShowClickEffect();
        m_isWorldPress = false;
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
        Pointer.AnyPress += OnPress;
    }

    protected override void _OnDestroy()
    {
        Pointer.AnyPress -= OnPress;
        clearEffect();
    }

    protected override void OnUpdate()
    {
        if (Clock.Scale < 1)
            clearEffect();

        if (m_moveEffectSp != null && Is(TouchStage.Moved, Input.IsHeld()) && Vector3.Distance(PointerPosition, m_lastPos) >= m_touchDis)
            m_moveEffectSp.Position = GameUtils.ChangePosFormScreenToUIWorld(PointerPosition);
    }

    private static bool Is(TouchStage firstFinger, bool mouse) =>
        UsesFingers ? Input.Touches is [var first, ..] && first.Stage == firstFinger : mouse;
}
