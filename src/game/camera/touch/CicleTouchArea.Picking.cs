namespace Module;

// What lies under the touch: a widget, or else a character.
public partial class CicleTouchArea
{
    private const float PressSeconds = 0.2f;

    public Vector3 hover = Vector3.One;
    public Vector3 pressed = new(1.2f);
    public float m_ignorMoveDis = 40;
    public bool m_canClickUI;

    /// <summary>The name of the character that wins when several are hit.</summary>
    public string m_priorityCick = "";

    private SceneObject? m_clickGo;
    private bool m_uiClick;

    public virtual bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_ignorMoveDis;

    public virtual void onClickCollider(bool isUIClick, SceneObject go) => Swell(isUIClick, go, hover);

    public virtual void onMoveUpCollider(bool isUIClick, SceneObject go) => Swell(isUIClick, go, hover);

    public virtual void onTouchCollider(bool isUIClick, SceneObject go) => Swell(isUIClick, go, pressed);

    public void checkClickGo()
    {
        var widget = m_canClickUI ? WidgetUnderTouch() : null;
        (m_uiClick, m_clickGo) = (widget != null, widget != null ? widget : CharacterUnderTouch());
        if (m_clickGo != null)
            onTouchCollider(m_uiClick, m_clickGo);
    }

    private static void Swell(bool isWidget, SceneObject go, Vector3 scale)
    {
        if (!isWidget)
            return;

        var tween = go.GetOrAdd<ScaleTween>();
        tween.Method = TweenMethod.EaseInOut;
        tween.Towards(scale, PressSeconds);
    }

    private SceneObject? WidgetUnderTouch() =>
        Pointer.RaycastAll(m_touchScreenPos).Where(hit => hit.Node != Node && hit.IsAccepted).Select(hit => hit.Node).FirstOrDefault();

    private SceneObject? CharacterUnderTouch()
    {
        var camera = CameraManager.Instance.GetWorldCamera();
        var hits = Collisions.CastRayAll(camera.ScreenRay(m_touchScreenPos), camera.Far - camera.Near, Layers.Mask(LayerDefine.CHARACTER));
        if (hits.Count == 0)
            return null;

        var hasRival = m_priorityCick.Length > 0 && hits[0].Node.Name != m_priorityCick;
        return hits[hasRival ? Math.Max(0, hits.FindLastIndex(hit => hit.Node.Name == m_priorityCick)) : 0].Node;
    }

    private void ReleaseClickGo()
    {
        if (m_clickGo == null)
            return;

        if (isCanSendMessage())
            onClickCollider(m_uiClick, m_clickGo);
        else
            onMoveUpCollider(m_uiClick, m_clickGo);
        m_clickGo = null;
    }
}
