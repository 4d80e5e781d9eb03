/// <summary>Reports once that its node has been held for a while without a drag.</summary>
public class QeLongPressEvent : OskBehaviour
{
    public float m_maxpresstime = 0.8f;

    private bool m_ispress;
    private float m_pressduratime;

    public Action<SceneObject>? p_pressAction { get; set; }

    public void registEvent()
    {
        var listener = PointerListener.Of(Node);
        // Adds to the handlers already there. _Awake makes this call, and a further one would add
        // both handlers again.
        listener.Press += onPress;
        listener.Drag += onDrag;
    }

    public void onPress(SceneObject go, bool press) => (m_pressduratime, m_ispress) = (0, press);

    /// <summary>
    /// Any drag ends the wait, and only a new press starts it again.
    /// </summary>
    public void onDrag(SceneObject go, Vector2 delta) => stopPressAction();

    public void stopPressAction() => (m_pressduratime, m_ispress) = (0, false);

    protected override void _Awake()
    {
        base._Awake();
        registEvent();
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        stopPressAction();
    }

    protected override void OnUpdate()
    {
        if (!m_ispress || (m_pressduratime += Clock.Delta) <= m_maxpresstime)
            return;

        // Clears the press before the callback, so one hold is reported once, and a press begun
        // inside the callback is kept.
        stopPressAction();
        p_pressAction?.Invoke(Node);
    }
}
