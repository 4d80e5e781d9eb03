/// <summary>Lets a long press pick up a cell of a reusing list, carry it over the others and drop it on one.</summary>
public class QeGridDragAndDrop : OskBehaviour
{
    private const float m_maxpresstime = 0.8f;

    // Seconds between two page turns while the cell is held outside the view.
    private const float m_lastmovetime = 0.3f;

    public QeGridListReuse? scrollView;

    /// <summary>How far outside the view the finger must be to turn pages, in world units.</summary>
    public int m_edge;

    private QeGridDragAndDropDataHolder m_holder;
    private QeBaseCell m_basecell;
    private QeBaseCell? m_curhovercell;
    private bool m_init, m_ispress, m_isdraging, m_islastmoving;
    private float m_pressduratime, m_lastmovedurationtime;

    public void Init(QeBaseCell basecell)
    {
        m_basecell = basecell;
        m_holder = Node.GetOrAdd<QeGridDragAndDropDataHolder>();
        m_holder.SetData(basecell);
        if (scrollView == null)
            scrollView = Node.GetAbove<QeGridListReuse>();
        if (!m_init)
            _initUI();
    }

    /// <summary>Where the finger is: -1 below or left of the view, 1 above or right of it, and otherwise 0.</summary>
    public int GetCurPosState()
    {
        if (scrollView == null || scrollView.Node.GetAbove<Panel>() is not { } panel)
            return 0;

        var axis = scrollView.direction == ScrollDirection.VERTICAL ? 1 : 0;
        var corners = panel.WorldCorners;
        var finger = Pointer.WorldPosition[axis];
        return finger + m_edge < corners[0][axis] ? -1 : finger - m_edge > corners[2][axis] ? 1 : 0;
    }

    /// <summary>Runs when a cell is dropped on nothing, for scripts to patch.</summary>
    public void TweenBack() { }

    public void OnPressUp()
    {
        var wasCarried = m_isdraging;
        m_ispress = m_isdraging = false;
        if (!wasCarried)
            return;

        m_basecell.OnCellDragEnd();
        HoverOver(null);
        var holder = Pointer.Hovered != null ? Pointer.Hovered.Get<QeGridDragAndDropDataHolder>() : null;
        if (holder != null && holder.GetData() is { } target)
            m_basecell.OnDragAndDrop(target);
        else
            TweenBack();
    }

    protected override void OnUpdate()
    {
        if (m_isdraging)
        {
            Carry();
        }
        else if (m_ispress && (m_pressduratime += Clock.Delta) > m_maxpresstime)
        {
            m_isdraging = true;
            m_basecell.OnCellDragStart();
        }
    }

    protected override void _OnDisable()
    {
        OnPressUp();
        base._OnDisable();
    }

    private void _initUI()
    {
        m_init = true;
        PointerListener.Of(Node).Press += OnPress;
        PointerListener.Of(Node).DragStart += OnDragStart;
    }

    private void OnPress(SceneObject node, bool pressed)
    {
        if (pressed)
            (m_ispress, m_pressduratime) = (true, 0);
        else
            OnPressUp();
    }

    // A finger that moves off before the cell is picked up scrolls the list.
    private void OnDragStart(SceneObject node) => m_ispress &= m_isdraging;

    private void Carry()
    {
        m_basecell.OnDragUpdatePos(Pointer.WorldPosition);
        var sceneObject = Pointer.Raycast(Pointer.Position);
        var holder = sceneObject != null ? sceneObject.Get<QeGridDragAndDropDataHolder>() : null;
        var below = holder != null ? holder.GetBaseCell() : null;
        if (below != m_curhovercell && below != m_basecell)
            HoverOver(below);

        if (m_islastmoving)
        {
            if ((m_lastmovedurationtime += Clock.Delta) > m_lastmovetime)
                (m_islastmoving, m_lastmovedurationtime) = (false, 0);
        }
        else if (GetCurPosState() is not 0 and var side)
        {
            m_islastmoving = true;
            scrollView!.TweentoPage(scrollView.CrtPage - side, GridListBase.SettleSeconds);
        }
    }

    private void HoverOver(QeBaseCell? cell)
    {
        if (m_curhovercell != null)
            m_curhovercell.OnCellHoverOut();
        m_curhovercell = cell;
        if (cell != null)
            cell.OnCellHoverIn(m_basecell.index);
    }
}
