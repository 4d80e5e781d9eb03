/// <summary>Keeps a particle effect on its node for as long as that is shown.</summary>
public class UIEffect : OskBehaviour
{
    public string? WndName;
    public string? TagName;
    [MainMember] public string? FxName;
    public bool AwakePlay = true;

    /// <summary>Hiding the node removes the effect, until <see cref="play"/> adds it again.</summary>
    public bool DisableRemove;
    public int RQAdd = 1;
    public bool RectRestric;
    public float xOffset, yOffset, zOffset;
    public float Scale = 1;
    public Widget? topWidget;

    // The manager that gave the key: after a restart the same key means another effect.
    private IUIEffectManager? m_effects;
    private int effectKey;

    public void play()
    {
        if (m_effects != null)
            m_effects.showByKey(effectKey);
        else
            Add();
    }

    public void playEnd() { }

    protected override void _Start() => init();

    protected override void _OnEnable()
    {
        base._OnEnable();
        m_effects?.showByKey(effectKey);
    }

    protected override void _OnDisable()
    {
        if (DisableRemove)
            Remove();
        else
            hideeffect();
    }

    protected override void _OnDestroy() => Remove();

    private void init()
    {
        if (AwakePlay && m_effects == null)
            Add();
    }

    private void hideeffect() => m_effects?.hideByKey(effectKey);

    private void Add()
    {
        if (FxName == null)
            return;

        m_effects = GameInterface.uiEffectMgr;
        effectKey = m_effects.addUIParticleFX(
            WndName, TagName, FxName, Node, duration: 0, xOffset, yOffset, zOffset, candup: true, action: null, topWidget, RQAdd,
            needinitiativeplay: false, Scale, ScaleNormalized: false, RectRestric);
    }

    private void Remove()
    {
        m_effects?.removeFXByKey(effectKey);
        (m_effects, effectKey) = (null, 0);
    }
}
