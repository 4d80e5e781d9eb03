/// <summary>A column of tabs with red dots, copied from "CellGo" into "Panel/Node"; it scrolls when there are many.</summary>
public class BaseIconTab : Component
{
    private const string ChosenBack = "yeqian_xuanzhong", PlainBack = "yeqian";
    private const int MostWithoutScrolling = 5;
    private const int ScrollingWidth = 200, ScrollingTop = 50, ScrollingMargin = 20;

    /// <summary>For each tab: its icon when chosen and when not (empty for none), its title's text key, and its name.</summary>
    public string[] choosestr = [], unchoosestr = [], titlestr = [], tabnamestr = [];

    /// <summary>The titles are texts, not keys.</summary>
    public bool showtitle;

    /// <summary>Scrolls, however few the tabs are.</summary>
    public bool showpanel;

    public int OnceHeight = 72;
    /// <summary>
    /// Without scrolling this is the place of the whole column; with scrolling it goes to the grid,
    /// and x is also used for each tab.
    /// </summary>
    public int m_startX = 100, m_startY = -35;

    private readonly List<SceneObject> m_tipsGo = [];
    private SceneObject cellGo, m_tabCon;
    private OskIconTab m_tab;
    private QeGridList? m_tabgrid;
    private bool isinit;

    public Action<int>? ClickAction { get; set; }

    /// <summary>Called only when there is no <see cref="ClickAction"/>.</summary>
    public Action<string>? ClickActionTabName { get; set; }

    /// <summary>
    /// Starts at 0 although init chooses no tab. A click on the first tab is therefore not reported
    /// until another has been current, and the owner shows the first one through UpdateTab.
    /// </summary>
    public int m_currentTab { get; private set; }

    /// <summary>
    /// The arrays and flags must be filled in before this call, because they are read here to build
    /// the tabs. A second call does nothing.
    /// </summary>
    public void init()
    {
        if (isinit)
            return;

        isinit = true;
        m_tab = Node.Add<OskIconTab>();
        // There is no highlight sprite, so choosing a tab changes its look without a slide.
        m_tab.InitIconTab(null);
        m_tab.OnTabChange += onSelectTab;
        cellGo = Node.Hide("CellGo");
        m_tabCon = Node.Child("Panel/Node");
        // Five titles stand still and six scroll, unless the owner has already asked for
        // scrolling.
        showpanel |= titlestr.Length > MostWithoutScrolling;
        if (showpanel)
            initTabGrid();
        else
            m_tabCon.LocalPosition = new Vector3(m_startX, m_startY, 0);

        foreach (var (i, title) in titlestr.Index())
            AddBtn(title, choosestr.ElementAtOrDefault(i), unchoosestr.ElementAtOrDefault(i));
        UpdatePos();
        // The scrolled area covers all tabs and a margin: eight tabs of height 72 give 72 * 8 + 20
        // = 596.
        if (m_tabgrid != null)
            m_tabgrid.setContainerSize(ScrollingWidth, OnceHeight * titlestr.Length + ScrollingMargin);
    }

    public void initTabGrid()
    {
        m_tabgrid = m_tabCon.Add<QeGridList>();
        (m_tabgrid.m_startX, m_tabgrid.m_startY) = (m_startX, m_startY);
        m_tabgrid.totaladd = false;
        m_tabgrid.direction = ScrollDirection.VERTICAL;
        m_tabgrid.init();
    }

    /// <summary>Makes a tab; <see cref="UpdatePos"/> then puts it in its place.</summary>
    public SceneObject AddBtn(string title, string? choose, string? unchoose, int index = -1)
    {
        var node = m_tabCon.AddChild(cellGo);
        // The template is hidden, so its copy has to be switched on.
        node.Active = true;
        if (m_tabgrid != null)
            m_tabgrid.TakeDragsFrom(node);
        m_tipsGo.Add(node.Hide("tips"));

        var label = node.Child<Label>("tabLb");
        label.Text = showtitle ? title : LanguageManager.Instance.getLanStr(title);
        var icon = node.Child<Sprite>("icon");
        // Sprites and picture names are matched by position: first the background, then the icon.
        // A tab without an icon gets only the background's name, and OskIconButton then leaves the
        // icon sprite alone.
        var look = new IconButtonVo(node)
        {
            p_titleLb = label,
            p_icon = icon,
            p_tabsp = [node.Child<Sprite>("bgsp"), icon, null],
            p_chosestr = [ChosenBack],
            p_unchosestr = [PlainBack],
        };

        icon.Node.Active = !string.IsNullOrEmpty(choose);
        if (icon.Node.Active)
        {
            look.p_chosestr.Add(choose!);
            // If the list of plain icons is too short, the chosen icon serves for both states.
            look.p_unchosestr.Add(unchoose ?? choose!);
        }
        else
        {
            // With no icon beside it, the title moves to the middle of the tab.
            label.Pivot = Pivot.Center;
            label.Node.LocalPosition = Vector3.Zero;
        }

        m_tab.addBtn(new OskIconButton(look), index);
        return node;
    }

    public void RemoveBtn(int index)
    {
        // This only hides the tab's node and takes it off the list; UpdatePos then closes the gap.
        m_tab.RemoveBtn(index);
        UpdatePos();
    }

    public void UpdatePos()
    {
        // The tabs follow the bar's order downwards. With a height of 72 they stand at y -50, -122
        // and -194 when scrolling, and otherwise at 0, -72 and -144 within a column that init has
        // already placed.
        var first = showpanel ? new Vector3(m_startX, -ScrollingTop, 0) : Vector3.Zero;
        foreach (var (i, tab) in getAllCells().Index())
            tab.LocalPosition = first with { Y = first.Y - i * OnceHeight };
    }

    public List<SceneObject> getAllCells() => m_tab.tabs.ConvertAll(tab => tab.p_data.p_obj);

    public Widget? GetTagArea(int index) => m_tab.tabs[index].p_data.p_obj.Get<Widget>();

    public void onSelectTab(int index)
    {
        // Clicking the current tab again is not passed on to the owner.
        if (index != m_currentTab)
            UpdateTab(index);
    }

    public void UpdateTab(int index)
    {
        // Set before the callbacks run, so they can already read the new tab here. If only
        // ClickActionTabName is set, tabnamestr needs an entry for the index.
        m_currentTab = index;
        m_tab.OnSetSelected(index);
        if (ClickAction != null)
            ClickAction(index);
        else
            ClickActionTabName?.Invoke(tabnamestr[index]);
    }

    /// <summary>An unknown name chooses the first tab.</summary>
    public void UpdateTab(string tabname) => UpdateTab(Math.Max(0, Array.IndexOf(tabnamestr, tabname)));

    public void UpdateTips(string tabname, bool state) => UpdateTips(Array.IndexOf(tabnamestr, tabname), state);

    public void UpdateTips(int index, bool state)
    {
        // An unknown name arrives as -1 and finds no dot, so the call has no effect.
        var sceneObject = m_tipsGo.ElementAtOrDefault(index);
        if (sceneObject != null)
            sceneObject.Active = state;
    }
}
