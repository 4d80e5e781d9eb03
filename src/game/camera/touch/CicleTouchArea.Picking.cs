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

    // How far from the upright line through the middle of a character's volume a tap still meets his drawn body, as a share
    // of the volume's half width: the volume reaches wider than the body it holds.
    private const float BodyShare = 0.5f;

    /// <summary>
    /// The character drawn under the touch, nearest the lens: the nearest whose body the line meets, before one whose wider
    /// volume it only grazes in front of him, as beside his shoulder. The name to prefer then picks among them.
    /// </summary>
    private SceneObject? CharacterUnderTouch()
    {
        var camera = CameraManager.Instance.GetWorldCamera();
        var ray = camera.ScreenRay(m_touchScreenPos);
        var met = Collisions.CastRayAll(ray, camera.Far - camera.Near, Layers.Mask(LayerDefine.CHARACTER));
        if (met.Count == 0)
            return null;

        List<CastHit> hits = [.. met.Where(hit => MeetsBody(hit, ray)), .. met.Where(hit => !MeetsBody(hit, ray))];

        var hasRival = m_priorityCick.Length > 0 && hits[0].Node.Name != m_priorityCick;
        return hits[hasRival ? Math.Max(0, hits.FindLastIndex(hit => hit.Node.Name == m_priorityCick)) : 0].Node;
    }

    /// <summary>Whether a line that meets a character's volume passes near enough the upright line through its middle to meet his body.</summary>
    private static bool MeetsBody(CastHit hit, Ray ray)
    {
        var bounds = hit.Collider.Bounds;
        var across = Vector3.Cross(ray.Direction, Vector3.UnitY);
        if (across.LengthSquared() <= 1e-6f)
            return true;

        var halfWidth = MathF.Min(bounds.Size.X, bounds.Size.Z) / 2;
        return MathF.Abs(Vector3.Dot(bounds.Center - ray.Origin, Vector3.Normalize(across))) <= halfWidth * BodyShare;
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
