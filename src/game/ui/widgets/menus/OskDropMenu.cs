/// <summary>A button that drops a list of choices, with an arrow for the sort order if its owner wants one.</summary>
public class OskDropMenu : OskBehaviour
{
    private const int PanelMargin = 10;
    private const float TitleY = -2, TitleXBesideArrow = 20;

    /// <summary>The owner's order, to which every choice returns.</summary>
    public bool p_asce = true;

    /// <summary>
    /// Runs in the order of the strings, so a node's position here is the index of its choice. The
    /// hidden template is not in it.
    /// </summary>
    private readonly List<SceneObject> m_menus = [];
    private SceneObject? m_sortGo;
    private SceneObject m_nodeform, m_preventGo, m_orderSp, m_menupos, m_menuGo;
    private Label m_sortLb;
    private IReadOnlyList<string> m_menusstrs;
    private DropMenuType m_dropmenu;
    private int HEIGHT_DIS = 40;
    private int m_curindex;
    private bool m_isshowdown;
    private bool m_asce = true;

    /// <summary>Hears the chosen entry and whether the order is ascending.</summary>
    public Action<int, bool>? p_chooseIndexFunc { get; set; }

    /// <summary>Hears the arrow, which is shown only if this is set before <see cref="InitUI"/>.</summary>
    public Action<bool>? p_orderFunc { get; set; }

    /// <summary>Only the first call makes the entries.</summary>
    public void InitUI(IReadOnlyList<string> menustrs, Vector3 worldPos)
    {
        (m_menusstrs, m_asce) = (menustrs, p_asce);
        // A later call still replaces the strings from which the closed title is read, so they
        // have to match the entries already made in number and order.
        if (m_sortGo == null)
            m_sortGo = Build();
        m_sortGo.LocalPosition = Node.Parent!.ToLocalPoint(worldPos);
    }

    /// <summary>
    /// Needs InitUI first, since UpdateUI writes to the nodes found there. The listener is called
    /// before the redraw, so a listener that calls SetData itself is drawn with its own, later
    /// choice.
    /// </summary>
    public void SetData(DropMenuType type, int curIndex)
    {
        (m_dropmenu, m_curindex, m_asce, m_isshowdown) = (type, curIndex, p_asce, false);
        DropMenuManager.Instance.setDropIndex(type, curIndex);
        p_chooseIndexFunc?.Invoke(curIndex, m_asce);
        UpdateUI();
    }

    public void ReinitOrder(int index, bool asce)
    {
        // Has to precede SetData, which copies p_asce over the current order.
        p_asce = asce;
        SetData(m_dropmenu, index);
    }

    public void UpdateUI()
    {
        // The area behind the panel is live only while the panel is open; a click on it closes the
        // panel without a choice.
        m_preventGo.Active = m_nodeform.Active = m_isshowdown;
        // The title changes only on closing, and the index must then lie within the strings.
        if (m_isshowdown)
            Highlight(m_curindex);
        else
            m_sortLb.Text = m_menusstrs[m_curindex];
        setorderSp();
    }

    public void setorderSp() => m_orderSp.LocalEuler = new Vector3(0, 0, m_asce ? 0 : 180);

    public void OnClickOrder(SceneObject go)
    {
        if (p_orderFunc == null)
            return;

        // Only the working order flips. p_asce stays as it was, which is why the next choice goes
        // back to it.
        m_asce = !m_asce;
        setorderSp();
        p_orderFunc(m_asce);
    }

    public void onClickItem(SceneObject go) => SetOpen(!m_isshowdown);

    public void onClickPre(SceneObject go) => SetOpen(false);

    public void onpressMenu(SceneObject go, bool state)
    {
        // A node that is not an entry gives -1: pressing it clears the highlight, and releasing it
        // chooses nothing. Releasing a real entry chooses it and closes the panel through SetData.
        var index = m_menus.IndexOf(go);
        if (state)
            Highlight(index);
        else if (index >= 0)
            SetData(m_dropmenu, index);
    }

    private SceneObject Build()
    {
        m_preventGo = Child("preventarea").OnClick(onClickPre);
        m_nodeform = Child("Sort/bgsp");
        m_orderSp = Child("Sort/orderbtn").OnClick(OnClickOrder);
        m_orderSp.Active = p_orderFunc != null;
        m_sortLb = Child<Label>("Sort/Label");
        m_sortLb.Node.LocalPosition = new Vector3(m_orderSp.Active ? TitleXBesideArrow : 0, TitleY, 0);

        m_menupos = m_nodeform.Child("menupos");
        m_menuGo = m_menupos.Hide("MenuBtn");
        // Measured on the template before the loop, because both the spacing and the panel height
        // depend on it.
        HEIGHT_DIS = m_menuGo.Child<Sprite>("ClickGo/Sprite").Height;
        foreach (var (i, text) in m_menusstrs.Index())
        {
            var entry = m_menupos.AddChild(m_menuGo);
            entry.Active = true;
            // Entries run downwards from the first: at a height of 40 the third one, i = 2, stands
            // at -80.
            entry.LocalPosition = new Vector3(0, -i * HEIGHT_DIS, 0);
            entry.Child<Label>("btnLb").Text = text;
            PointerListener.Of(entry).Press = onpressMenu;
            m_menus.Add(entry);
        }

        // Three entries of height 40 give a panel of 40 * 3 + 10 = 130.
        m_nodeform.Get<Sprite>()!.Height = HEIGHT_DIS * m_menus.Count + PanelMargin;
        return Child("Sort").OnClick(onClickItem);
    }

    private void SetOpen(bool open)
    {
        m_isshowdown = open;
        UpdateUI();
    }

    private void Highlight(int index)
    {
        foreach (var (i, entry) in m_menus.Index())
        {
            entry.Child("ClickGo").Active = i == index;
            entry.Child<Label>("btnLb").Color = i == index ? ColorDefine.NORMALWHITE : ColorDefine.NORMAL_GRAY;
        }
    }
}
