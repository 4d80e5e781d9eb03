namespace Module;

/// <summary>Catches presses on an item's picture, for scripts to act on.</summary>
public class ItemPressEvent : OskBehaviour
{
    private bool m_isinit, m_ishavedata;

    public int m_itemId { get; private set; }

    public void setData(int itemId) => (m_itemId, m_ishavedata) = (itemId, true);

    public bool getIsReady() => m_isinit && m_ishavedata;

    /// <summary>For scripts to fill.</summary>
    public void OnPressed(SceneObject go, bool pressed) { }

    protected override void _Awake()
    {
        PointerListener.Of(Node).Press = OnPressed;
        m_isinit = true;
    }
}
