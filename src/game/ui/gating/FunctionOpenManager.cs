/*
 * Answers whether a function is open to the player, from the list the server has closed, the list
 * already opened and the level condition in the funcopen_proto table. getFuncIsopen weighs these,
 * and the window check, the tips and the lock widgets all build on it. InitFuncByLevel moves the
 * rows that the player's level has reached from a private waiting list to the opened one, so the
 * level must be known by then. Further lookups lead from a function or window to the townsperson
 * who offers it.
 */
using static FunctionOpenDefine;

/// <summary>Decides which functions the player has unlocked, and keeps the windows of the others shut.</summary>
public class FunctionOpenManager : BaseManager<FunctionOpenManager>
{
    public readonly List<int> m_serverCloseFuncs = [];
    public readonly List<int> openedFunctionArr = [];

    /// <summary>Functions that are open but have yet to be shown as new in their window.</summary>
    public readonly List<int> windowShowArr = [];

    private Dictionary<string, string>? funcIdToNpcIdDict;
    /// <summary>
    /// The rows not yet listed as open. It is a copy, so that removing rows leaves the table whole.
    /// </summary>
    private List<funcopen_protoItem>? resArr;

    public FunctionOpenManager() => init();

    /// <summary>
    /// A closure by the server outweighs everything. With checkWindow, a function still waiting to
    /// be shown as new counts as shut. One that is not listed is open all the same once the level
    /// suffices.
    /// </summary>
    public bool getFuncIsopen(int funcId, bool checkWindow = false) =>
        !m_serverCloseFuncs.Contains(funcId)
        && !(checkWindow && windowShowArr.Contains(funcId))
        && (openedFunctionArr.Contains(funcId) || isFunctionConditionOK(funcId));

    public bool isFunctionConditionOK(int funcID) => IsReached(funcopen_proto.Instance.Find(funcID));

    /// <summary>
    /// A window that is tied to no function may open.
    /// </summary>
    public bool checkWndCanopenandFly(string wndname) => !WNDNAMETOFUNCTIONID.TryGetValue(wndname, out var id) || checkandFlyTip(id);

    public bool checkandFlyTip(int funcId, bool checkWindow = false)
    {
        var isOpen = getFuncIsopen(funcId, checkWindow);
        if (!isOpen)
            FlyupOpenTip(funcId);
        return isOpen;
    }

    public void FlyupOpenTip(int funcId)
    {
        if (m_serverCloseFuncs.Contains(funcId))
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("Common_Func_UnOpen"));
        else if (funcopen_proto.Instance.Find(funcId) is { } row)
            FlyWordManager.Instance.showSystemTipsWithLanguageKey(row.tips_key);
    }

    public void InitResArr() => resArr ??= [.. funcopen_proto.Instance._table];

    /// <summary>Lists as open whatever the player's level has reached.</summary>
    public void InitFuncByLevel()
    {
        InitResArr();
        // Must come before the removal below, which takes the same rows away. A second call
        // therefore adds only rows reached since, with later table rows first.
        openedFunctionArr.AddRange(resArr!.Where(IsReached).Reverse().Select(row => int.Parse(row.id)));
        resArr!.RemoveAll(IsReached);
    }

    public void RemoveWindowShowFunc(int id) => windowShowArr.Remove(id);

    /// <summary>
    /// Null when no window lists the function, since the default entry has a null key.
    /// </summary>
    public string? GetWndNameByFuncID(int funcID) => ShowOnWindowFuncIDArr.FirstOrDefault(entry => entry.Value.Contains(funcID)).Key;

    public void CheckWindowOnOpen(IWindowFunctionOpen? wnd)
    {
        // The window's own order decides, and one function is taken per call: for ids 5 and 8,
        // both waiting, 5 is chosen.
        if (wnd != null && ShowOnWindowFuncIDArr.TryGetValue(wnd.windowName, out var ids) && ids.FindIndex(windowShowArr.Contains) is >= 0 and var at)
            ShowFunctionOpenWnd(ids[at], wnd);
    }

    // These three are left for scripts to patch.
    public void ShowFunctionOpenWnd(int id, IWindowFunctionOpen wnd) { }

    public void CheckAndDoNewFuncOpen() { }

    public void CheckNewfunc(int beforelevel, int nowlevel) { }

    public void CheckLockItem(IOpenFunctionLock? funcItem)
    {
        if (funcItem == null)
            return;

        if (funcItem.funcID == 0)
        {
            // No function means nothing to lock, so it is shown as unlocked once, if no state was
            // shown before.
            if (funcItem.IsUnlocking == null)
                funcItem.UpdateLockState(true);
        }
        else if (funcopen_proto.Instance.Find(funcItem.funcID) != null)
        {
            var isOpen = getFuncIsopen(funcItem.funcID, checkWindow: true);
            // A state of null differs from both answers, so the first check always updates the
            // widget.
            if (funcItem.IsUnlocking != isOpen)
                funcItem.UpdateLockState(isOpen);
        }
    }

    /// <summary>The townsperson who offers a function; 0 when nobody does.</summary>
    public long getNpcIdByFuncId(int funcId)
    {
        // Built at the first call. DistinctBy keeps the first row of each function; a repeated key
        // would make ToDictionary throw.
        funcIdToNpcIdDict ??= npc_func_proto.Instance._table.DistinctBy(row => row.funcid).ToDictionary(row => row.funcid, row => row.id);
        return funcIdToNpcIdDict.TryGetValue($"{funcId}", out var npcId) ? long.Parse(npcId) : 0;
    }

    public int getNpcIdByWndName(string wndName) => WNDNAMETOFUNCTIONID.TryGetValue(wndName, out var id) ? (int)getNpcIdByFuncId(id) : 0;

    /// <summary>
    /// Only the first number of the condition counts: 20 is met from level 20 on. A missing row,
    /// another open type or an empty condition is never reached this way.
    /// </summary>
    private static bool IsReached(funcopen_protoItem? row) =>
        row is { open_type: (int)FunctionOpenType.Level, open_condition: [var level, ..] }
        && MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_LEVEL) >= level;
}
