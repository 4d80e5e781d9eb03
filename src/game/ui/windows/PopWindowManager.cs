/*
 * Binds window names to pairs of handlers that build and destroy the windows, and keeps an ordered
 * record of those showing. A name is registered first, either with bare handlers or through a
 * WndSlot, which also holds the built window. Requests wait in a queue that counts as open too,
 * while lookups by name or class read only the showing record. Names can also be tied to a parent,
 * so that closing the parent's group hides them all.
 */
using static WndNameDefine;

/// <summary>Opens, stacks and closes windows by name.</summary>
public partial class PopWindowManager : BaseManager<PopWindowManager>
{
    public SceneObject p_wndtitleGo;
    public SceneObject p_guideweekGo;
    public AnimatorController? p_commonActionGo;
    public bool isgosready;

    private readonly Dictionary<string, OpenWnd> m_openFuncDict = [];
    private readonly Dictionary<string, CloseWnd> m_closeFuncDict = [];
    /// <summary>
    /// Kept in insertion order, since getCurrentWnd takes the last entry and Find the last one of
    /// its class.
    /// </summary>
    private readonly OrderedDictionary<string, BaseWnd> m_showingWnds = [];
    private readonly Dictionary<string, List<string>> m_addtootherwnds = [];

    public PopWindowManager() => Global.schedulerMgr.register(update, 0, notpause: true);

    public delegate BaseWnd? OpenWnd(SceneObject[] templates, object[] list);

    public delegate void CloseWnd(object[] list);

    public delegate void CloseCallBack(object[] list);

    /// <summary>A name has stopped being open without an ordinary close: its open came to nothing, or all were closed.</summary>
    public event Action<string>? Dropped;

    /// <summary>A window has been built and is opening.</summary>
    public event Action<string>? Shown;

    public static bool isWndNameIn(string? wndName, string[] wndNames) => Array.IndexOf(wndNames, wndName) >= 0;

    /// <summary>
    /// The first two must be scene objects, or the cast throws and isgosready stays unset; an
    /// action of another type just becomes null.
    /// </summary>
    public void createBaseWndGos(EngineObject titleGo, EngineObject guideweekGo, EngineObject actionGo)
    {
        p_wndtitleGo = (SceneObject)titleGo;
        p_guideweekGo = (SceneObject)guideweekGo;
        p_commonActionGo = actionGo as AnimatorController;
        isgosready = true;
    }

    public void registFunc(string? wndName, OpenWnd? openHandler, CloseWnd? closeHandler)
    {
        if (string.IsNullOrEmpty(wndName))
            return;
        if (openHandler == null || closeHandler == null)
            throw new ArgumentNullException(null, "openHandler or closeHandler cannot be null");

        // Add throws on a name already present, so binding it anew takes UnregistFunc first.
        m_openFuncDict.Add(wndName, openHandler);
        m_closeFuncDict.Add(wndName, closeHandler);
    }

    /// <summary>Binds a name to a window that <paramref name="slot"/> builds and destroys; by default one of class <typeparamref name="T"/> on the window layer.</summary>
    public WndSlot<T> Register<T>(string wndName, WndSlot<T>? slot = null) where T : BaseWnd, new()
    {
        slot ??= new();
        // Both handlers belong to this one slot, so its Wnd follows each open and close. An empty
        // name is ignored, and the slot comes back unbound.
        registFunc(wndName, slot.Open, slot.Close);
        return slot;
    }

    public void UnregistFunc(string wndName)
    {
        m_openFuncDict.Remove(wndName);
        m_closeFuncDict.Remove(wndName);
    }

    /// <summary>True from the request until the close effect has ended.</summary>
    public bool isOpen(string wndName) => m_showingWnds.ContainsKey(wndName) || Queued(wndName) != null;

    public bool isHaveOpenWnd() => m_toShowWnds.Count > 0 || m_showingWnds.Count > 0;

    /// <summary>
    /// Null for a window that is still queued, even though isOpen is already true for it.
    /// </summary>
    public BaseWnd? getWndByname(string wndName) => m_showingWnds.GetValueOrDefault(wndName);

    /// <summary>The showing window of a class, if there is one.</summary>
    public T? Find<T>() where T : BaseWnd => m_showingWnds.Values.OfType<T>().LastOrDefault();

    public string? getCurrentWnd() => m_showingWnds.Keys.LastOrDefault();

    public void AddWndToOtherWnd(string wndname, string parentwndname)
    {
        m_addtootherwnds.TryAdd(parentwndname, []);
        // A child added twice is listed twice and takes two removals.
        m_addtootherwnds[parentwndname].Add(wndname);
    }

    public void RemoveWndNameToOtherWnd(string wndname, string parentwndname)
    {
        if (m_addtootherwnds.TryGetValue(parentwndname, out var children) && children.Remove(wndname) && children.Count == 0)
            m_addtootherwnds.Remove(parentwndname);
    }

    public void RemoveOtherWnd(string parentwndname)
    {
        // The list leaves the dictionary before any child is hidden, so a RemoveWndNameToOtherWnd
        // call during a hide cannot change it in mid-loop, which would throw.
        if (m_addtootherwnds.Remove(parentwndname, out var children))
            children.ForEach(child => hide(child));
    }

    public bool GetIsCurCanBackCloseWnd()
    {
        var baseWnd = getWndByname(m_topbackwndname);
        return baseWnd != null ? baseWnd.GetIsCanBackClose() : false;
    }

    public void OnCurWndBackClose()
    {
        var baseWnd = getWndByname(m_topbackwndname);
        if (baseWnd != null)
            baseWnd.OnClickBackClose();
    }

    /// <summary>
    /// Forgets the windows without running their close handlers, and drops the handlers too, so
    /// names must be registered again before they can open.
    /// </summary>
    public void OnClean()
    {
        m_openFuncDict.Clear();
        m_closeFuncDict.Clear();
        m_showingWnds.Clear();
        m_toShowWnds.Clear();
        isLoadingWnd = false;
        m_showingWndsorder.Clear();
        m_closeCallBack.Clear();
    }

    public override void doClean()
    {
        OnClean();
        base.doClean();
    }

    /// <summary>
    /// A window that is showing but whose node is inactive does not count.
    /// </summary>
    private bool AnyActiveIn(string[] wndNames) => m_showingWnds.Any(shown => shown.Value.Node.Active && isWndNameIn(shown.Key, wndNames));

    private void OpenNextInTurn(string wndName)
    {
        if (!isWndNameIn(wndName, WNDS_SORT_OPEN))
            return;

        // Ends this name's turn, then opens the head without removing it: with A and B waiting, a
        // call for A leaves B listed and opens it, and B goes only at its own call.
        m_sortOpenList.RemoveAll(entry => entry.name == wndName);
        if (m_sortOpenList is [var next, ..])
            open(next.name, next.parames);
    }
}
