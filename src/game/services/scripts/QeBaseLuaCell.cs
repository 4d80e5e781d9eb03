/// <summary>A list cell whose behaviour is a script.</summary>
public class QeBaseLuaCell : QeBaseCell
{
    /// <summary>
    /// The script asset and its environment are assigned as a pair: both come from one successful
    /// run, or both are null after a failed one.
    /// </summary>
    private TextAsset? m_luaScript;
    private ScriptTable? m_scriptEnv;
    /// <summary>
    /// This and the delegates below are bound by SetLuaScripte and stay null until it has run, so
    /// each forwarding method calls them through a null check.
    /// </summary>
    private Action? luaOnCellClick;
    private Action<int>? luaOnCellPosFinish;
    private Action<float>? luaOnCellPosNeedSelfChange;
    private Action<object?>? luaSetData;
    private Action<object?>? luaUpdateData;
    private Func<object?>? luaGetData;
    private Func<object?>? luaGetDataId;
    private Func<int>? luaGetContentWidth;
    private Func<int>? luaGetContentHeight;
    private Action<bool>? luaOverrideUpdateCellInView;
    private Action? luaUpdate;
    private Action? luaOnDestroy;

    /// <summary>A script that is missing or fails leaves a cell without one, so that its list still works.</summary>
    public void SetLuaScripte(string luascript)
    {
        // Only a ScriptException is caught here; another kind of exception goes on to the caller.
        try
        {
            (m_luaScript, m_scriptEnv) = GameCallLuaManager.Instance.RunFor(this, luascript);
        }
        catch (ScriptException failure)
        {
            // When RunFor throws, the assignment in the try block does not happen, so the pair is
            // cleared by hand. Otherwise a cell given a second script would go on with the
            // environment of the first.
            LoggerHelper.Except(failure);
            (m_luaScript, m_scriptEnv) = (null, null);
        }

        // Every delegate is bound again on each call, and a null environment turns them all to
        // null, so nothing of an earlier script remains callable.
        luaOnCellClick = m_scriptEnv?.Get<Action>("OnCellClick");
        luaOnCellPosFinish = m_scriptEnv?.Get<Action<int>>("OnCellPosFinish");
        luaOnCellPosNeedSelfChange = m_scriptEnv?.Get<Action<float>>("OnCellPosNeedSelfChange");
        luaSetData = m_scriptEnv?.Get<Action<object?>>("SetData");
        luaUpdateData = m_scriptEnv?.Get<Action<object?>>("UpdateData");
        luaGetData = m_scriptEnv?.Get<Func<object?>>("GetData");
        luaGetDataId = m_scriptEnv?.Get<Func<object?>>("GetDataId");
        luaGetContentWidth = m_scriptEnv?.Get<Func<int>>("GetContentWidth");
        luaGetContentHeight = m_scriptEnv?.Get<Func<int>>("GetContentHeight");
        luaOverrideUpdateCellInView = m_scriptEnv?.Get<Action<bool>>("OverrideUpdateCellInView");
        luaUpdate = m_scriptEnv?.Get<Action>("Update");
        luaOnDestroy = m_scriptEnv?.Get<Action>("OnDestroy");
    }

    public override void OnCellClick()
    {
        // The base class handles the click before the script does; the other forwarding methods
        // that take an argument keep the same order.
        base.OnCellClick();
        luaOnCellClick?.Invoke();
    }

    public override void OnCellPosFinish(int showindex)
    {
        base.OnCellPosFinish(showindex);
        luaOnCellPosFinish?.Invoke(showindex);
    }

    public override void OnCellPosNeedSelfChange(float contentpos)
    {
        base.OnCellPosNeedSelfChange(contentpos);
        luaOnCellPosNeedSelfChange?.Invoke(contentpos);
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        luaSetData?.Invoke(data);
    }

    public override void UpdateData(object? data)
    {
        base.UpdateData(data);
        luaUpdateData?.Invoke(data);
    }

    public override void OverrideUpdateCellInView(bool force)
    {
        base.OverrideUpdateCellInView(force);
        luaOverrideUpdateCellInView?.Invoke(force);
    }

    /// <summary>
    /// The getters answer from the script alone and do not ask the base class; without a bound
    /// function the answer is null.
    /// </summary>
    public override object? GetData() => luaGetData?.Invoke();

    public override object? GetDataId() => luaGetDataId?.Invoke();

    /// <summary>
    /// A cell without this script function reports a width of 0, and GetContentHeight does
    /// likewise.
    /// </summary>
    public override int GetContentWidth() => luaGetContentWidth?.Invoke() ?? 0;

    public override int GetContentHeight() => luaGetContentHeight?.Invoke() ?? 0;

    protected override void OnUpdate() => luaUpdate?.Invoke();

    protected override void _OnDestroy()
    {
        // The order is reversed here: the script is told first, while the base class has not yet
        // done its own teardown.
        luaOnDestroy?.Invoke();
        base._OnDestroy();
    }
}
