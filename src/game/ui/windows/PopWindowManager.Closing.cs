using static WndNameDefine;

public partial class PopWindowManager
{
    private const long AllowedHeapGrowth = 10 << 20;

    private readonly Dictionary<string, Queue<CloseCallBack>> m_closeCallBack = [];

    /// <summary>Closes a window; with <paramref name="isClickClose"/>, as the player does, with its effect and sound.</summary>
    public void hide(string wndName, bool isClickClose = false, params object?[]? list)
    {
        if (Queued(wndName) is { } queued)
        {
            queued.isDispose = true;
            return;
        }

        if (!m_showingWnds.TryGetValue(wndName, out var wnd))
        {
            m_openingclosewnds.Add(wndName);
            return;
        }

        if (!m_closeFuncDict.ContainsKey(wndName))
        {
            LoggerHelper.Error($"Window operate handlers unregister!!!  windowName= {wndName}");
            return;
        }

        RemoveOtherWnd(wndName);

        // A hidden window would never get to the end of its effect.
        wnd.IsClosing = true;
        if (isClickClose && wnd.Node.ActiveInTree)
            PlayCloseEffect(wndName, wnd, Close);
        else
            Close();

        void Close()
        {
            // Something else may have closed it while its effect played.
            if (ReferenceEquals(getWndByname(wndName), wnd))
                doCloseWnd(wndName, (list ?? [])!);
        }
    }

    public void DoCleanCloseCallBack(string wndName) => m_closeCallBack.Remove(wndName);

    /// <summary>Tears every window down at once, without effects, sounds or callbacks.</summary>
    public void hideAll()
    {
        var names = m_showingWnds.Keys.ToList();
        names.ForEach(hideOne);
        m_showingWnds.Clear();
        m_showingWndsorder.Clear();
        m_closeCallBack.Clear();
        m_toShowWnds.ForEach(entry => entry.isDispose = true);

        UICenterManager.Instance.onHideOrShowWndToChangeMainUI();
        UICenterManager.Instance.setMainUILayerActive(true);
        CameraManager.Instance.setWorldCameraShow(true);
        ShowLayer(m_blurwnd, null);
        ShowLayer(m_blackwnd, null);
        TipsManager.Instance.HideAllTip();
        TryUnloadUnusedAssets();
        names.ForEach(name => Dropped?.Invoke(name));
    }

    public void hideAllWhenChangeScene()
    {
        HideAllBut(WNDS_SCENE_CHANGE_UN_CLOSE_WND);
        TryUnloadUnusedAssets();
    }

    public void hideAllWithOutUIWnd() => HideAllBut([.. WNDS_SCENE_UI_WND, GUIDE_WND_NAME]);

    public void hideAllAndMainUISecretaryWithOutUIWnd() => hideAllWithOutUIWnd();

    public long GetOverMembery() => AllowedHeapGrowth;

    /// <summary>Purges unused assets once the heap has grown enough since the map was entered.</summary>
    public void TryUnloadUnusedAssets()
    {
        var used = GC.GetTotalMemory(forceFullCollection: false);
        var baseline = WorldManager.Instance.GetWorldStartUsedHeapSize();
        if (baseline + GetOverMembery() < used)
            Assets.UnloadUnused();
        else if (used < baseline)
            WorldManager.Instance.SetWorldStartUsedHeapSize(used);
    }

    private static void releaseWnd(string wndName)
    {
        TemplateLoad.Release(PathManager.Instance.getWndTemplatePath(wndName));
        AsynPanelManager.Instance.DestroyPanelByWnd(wndName);
    }

    private void doCloseWnd(string wndName, object[] list)
    {
        var closeHandler = m_closeFuncDict[wndName];
        m_showingWnds.Remove(wndName);
        cleanonClose(wndName);
        closeHandler(list);
        if (m_closeCallBack.TryGetValue(wndName, out var callbacks))
        {
            var callback = callbacks.Dequeue();
            if (callbacks.Count == 0)
                m_closeCallBack.Remove(wndName);
            callback(list);
        }

        releaseWnd(wndName);
        reorderDepth();
        if (!isWndNameIn(wndName, WNDS_HIDE_NEEDNOT_UNLOAD))
            TryUnloadUnusedAssets();
        OpenNextInTurn(wndName);
    }

    private void cleanonClose(string wndName)
    {
        m_showingWndsorder.Remove(wndName);
        onHideWnd(wndName);
    }

    private void hideOne(string wndName)
    {
        // An earlier window's handler may have closed this one.
        if (!m_showingWnds.ContainsKey(wndName) || !m_closeFuncDict.TryGetValue(wndName, out var closeHandler))
            return;

        closeHandler([]);

        // The name counted as open until now, so that its handler could not queue it again.
        if (m_showingWnds.Remove(wndName))
            releaseWnd(wndName);
    }

    private void HideAllBut(string[] kept)
    {
        foreach (var name in m_showingWnds.Keys.Except(kept).Reverse().ToList())
        {
            DoCleanCloseCallBack(name);
            hide(name);
        }
    }
}
