/// <summary>A window that is written as a script, and so can arrive with a content update.</summary>
public partial class BaseLuaWnd : BaseWnd
{
    private TextAsset? m_luaScript;
    private ScriptTable? m_scriptEnv;
    private Action<SceneObject[]>? luaSetOtherGo;
    private Action? luaInit;
    private Action? luaInitWnd;
    private Action<object[]>? luaInitData;
    private Action<object[]>? luasetData;
    private Func<List<string>?>? luaGetNsyncnameList;
    private Action? luacompleteLoadAndOpen;
    private Action? luaonInitLoadCompleted;
    private Action? luaregistEvent;
    private Action? luainitFixLb;
    private Action<int>? luasetDepth;
    private Action? luaonClickOutOfSelf;
    private Action? luaOnDestroy;
    private Action? luaUpdate;

    /// <summary>
    /// Has to run before the window is set up: until then the delegates are null, and the overrides
    /// below skip the script without a word. RunFor executes the text first, which defines the
    /// functions that are then fetched by name from its scope.
    /// </summary>
    public void SetLuaScripte(string luascript)
    {
        (m_luaScript, m_scriptEnv) = GameCallLuaManager.Instance.RunFor(this, luascript);
        luaSetOtherGo = m_scriptEnv.Get<Action<SceneObject[]>>("SetOtherGo");
        luaInit = m_scriptEnv.Get<Action>("Init");
        luaInitWnd = m_scriptEnv.Get<Action>("InitWnd");
        luaInitData = m_scriptEnv.Get<Action<object[]>>("InitData");
        luasetData = m_scriptEnv.Get<Action<object[]>>("setData");
        luaGetNsyncnameList = m_scriptEnv.Get<Func<List<string>?>>("GetNsyncnameList");
        luacompleteLoadAndOpen = m_scriptEnv.Get<Action>("completeLoadAndOpen");
        luaonInitLoadCompleted = m_scriptEnv.Get<Action>("onInitLoadCompleted");
        luaregistEvent = m_scriptEnv.Get<Action>("registEvent");
        luainitFixLb = m_scriptEnv.Get<Action>("initFixLb");
        luasetDepth = m_scriptEnv.Get<Action<int>>("setDepth");
        luaonClickOutOfSelf = m_scriptEnv.Get<Action>("onClickOutOfSelf");
        luaOnDestroy = m_scriptEnv.Get<Action>("OnDestroy");
        luaUpdate = m_scriptEnv.Get<Action>("Update");
    }

    public void SetCloseBtnGo(SceneObject closeGo) => m_closeBtn = closeGo;

    public void SetOtherGo(SceneObject[] gos) => luaSetOtherGo?.Invoke(gos);

    public override void setData(params object[] list)
    {
        // The script's names join the list before the base runs, so that setData in the base
        // already finds them there. A null list from the script counts as empty.
        m_nsyncnameList.AddRange(luaGetNsyncnameList?.Invoke() ?? []);
        base.setData(list);
    }

    /// <summary>
    /// The script goes first here and in initWnd, so what it prepares is in place when the base
    /// initialises.
    /// </summary>
    public override void init()
    {
        luaInit?.Invoke();
        base.init();
    }

    public override void initWnd()
    {
        luaInitWnd?.Invoke();
        base.initWnd();
    }

    /// <summary>
    /// From here on the order is reversed: the base finishes its step first, and the script then
    /// builds on the result. The script gets the same array as the base.
    /// </summary>
    public override void InitData(object[] list)
    {
        base.InitData(list);
        luaInitData?.Invoke(list);
    }

    public override void registEvent()
    {
        base.registEvent();
        luaregistEvent?.Invoke();
    }

    public override void initFixLb()
    {
        base.initFixLb();
        luainitFixLb?.Invoke();
    }

    public override void onInitLoadCompleted()
    {
        base.onInitLoadCompleted();
        luaonInitLoadCompleted?.Invoke();
    }

    public override void completeLoadAndOpen()
    {
        base.completeLoadAndOpen();
        luacompleteLoadAndOpen?.Invoke();
    }

    public override void onClickOutOfSelf()
    {
        base.onClickOutOfSelf();
        luaonClickOutOfSelf?.Invoke();
    }

    /// <summary>
    /// The script is told the depth that was asked for, not one read back from the window.
    /// </summary>
    public override void setDepth(int depth)
    {
        base.setDepth(depth);
        luasetDepth?.Invoke(depth);
    }

    /// <summary>
    /// The script's Update stands alone here; the base's OnUpdate is not called.
    /// </summary>
    protected override void OnUpdate() => luaUpdate?.Invoke();

    /// <summary>
    /// The script hears of the end first, while the window is still whole.
    /// </summary>
    protected override void _OnDestroy()
    {
        luaOnDestroy?.Invoke();
        base._OnDestroy();
        // Cleared only after the base is done, so a callback raised during its teardown still
        // reaches the script. Afterwards the overrides that use these delegates, such as init and
        // registEvent, run just their base.
        luaregistEvent = luacompleteLoadAndOpen = luaInit = luaInitWnd = null;
        (luaInitData, luaGetNsyncnameList, luaSetOtherGo) = (null, null, null);
    }
}
