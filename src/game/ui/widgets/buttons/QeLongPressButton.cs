/// <summary>Acts once for a tap, and over and over while it is held.</summary>
public class QeLongPressButton : OskBehaviour
{
    public float m_maxpresstime = 0.8f;
    public float m_maxuseitemtime = 0.2f;

    /// <summary>
    /// The second flag is set once the press has outlasted m_maxpresstime, and is what the
    /// callbacks receive.
    /// </summary>
    private bool m_ispress, m_ispressAction;
    private float m_pressduratime, m_useitemduratime;

    public Action<SceneObject, bool>? p_startAction { get; set; }

    /// <summary>Told whether the press is a long one.</summary>
    public Action<SceneObject, bool>? p_pressAction { get; set; }

    /// <summary>Told on release whether the press was a long one.</summary>
    public Action<SceneObject, bool>? p_finishAction { get; set; }

    /// <summary>
    /// Assigns the handler where QeLongPressEvent adds its own, so it takes the place of handlers
    /// set earlier.
    /// </summary>
    public void registEvent() => PointerListener.Of(Node).Press = onPress;

    public void onPress(SceneObject go, bool press)
    {
        if (press)
        {
            // A repeated press restarts the timing without a second start call. IsLive is read
            // after that call, so a callback that ends the button's life leaves no press behind.
            if (!m_ispress)
                p_startAction?.Invoke(go, true);
            (m_pressduratime, m_ispress) = (0, IsLive);
        }
        else if (m_ispress)
        {
            // A long press has already acted from OnUpdate, so only a tap acts here, with false.
            if (!m_ispressAction)
                doPressAction();
            dofinishAction();
        }
    }

    public void doPressAction() => p_pressAction?.Invoke(Node, m_ispressAction);

    public void dofinishAction()
    {
        // Reports before the reset, which would clear the flag being passed.
        p_finishAction?.Invoke(Node, m_ispressAction);
        stopPressAction();
    }

    public void stopPressAction() => (m_ispress, m_ispressAction, m_pressduratime, m_useitemduratime) = (false, false, 0, 0);

    protected override void _Awake()
    {
        base._Awake();
        registEvent();
    }

    // A hidden button hears no release.
    protected override void _OnDisable()
    {
        base._OnDisable();
        stopPressAction();
    }

    protected override void OnUpdate()
    {
        if (m_ispress && !m_ispressAction && (m_pressduratime += Clock.Delta) > m_maxpresstime)
        {
            (m_useitemduratime, m_ispressAction) = (0, true);
            doPressAction();
        }

        // With the default times, a held button acts just after 0.8 seconds and then about every
        // 0.2. An action that calls stopPressAction also ends the repeats.
        if (m_ispressAction && (m_useitemduratime += Clock.Delta) > m_maxuseitemtime)
        {
            m_useitemduratime = 0;
            doPressAction();
        }
    }
}
