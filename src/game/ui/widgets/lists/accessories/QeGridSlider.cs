/// <summary>The bar that shows how far a vertical list is scrolled; its sprite hangs from the top of its track.</summary>
public class QeGridSlider : OskBehaviour
{
    public const int MIN_HEIGHT = 30;

    private Sprite? m_sliderSp;
    private Vector3 m_origionpos;
    private float m_showarea, m_setGridHight;
    private int m_totalarea, m_setTotalHight;

    private bool CanScroll => m_showarea < m_totalarea;

    public void _init()
    {
        m_sliderSp = Node.Get<Sprite>();
        m_origionpos = Node.LocalPosition;
    }

    /// <summary>Amounts to take off the heights of the view and the content, for a track that is shorter than the view.</summary>
    public void setAdjustScaleHight(float gridHight, int totalHight) => (m_setGridHight, m_setTotalHight) = (gridHight, totalHight);

    public void InitArea(float showarea, int totalarea)
    {
        if (m_sliderSp == null)
            _init();
        ResetHeight(showarea, totalarea);
    }

    public void ResetHeight(float showarea, int totalarea)
    {
        (m_showarea, m_totalarea) = (showarea - m_setGridHight, totalarea - m_setTotalHight);
        Node.Active = CanScroll;
        if (CanScroll && m_sliderSp != null)
            m_sliderSp.Height = (int)MathF.Max(MIN_HEIGHT, showarea * showarea / m_totalarea);
    }

    public void ResetPos(float currentpos)
    {
        if (m_sliderSp == null)
            return;

        var down = CanScroll ? currentpos / (m_totalarea - m_showarea) * (m_showarea - m_sliderSp.Height) : 0;
        Node.LocalPosition = m_origionpos with { Y = m_origionpos.Y - down };
    }
}
