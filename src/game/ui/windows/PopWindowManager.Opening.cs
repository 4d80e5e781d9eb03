/*
 * Takes requests to open windows and turns them into live windows, one template load at a time. A
 * new request passes from open through Enqueue into m_toShowWnds, stays at its head while the
 * template loads, and leaves it in loadWndTemplateCompleted, where Build runs the registered
 * handler. The window is then registered, shown and announced through Shown, while a cancelled or
 * failed request ends in Dropped. As long as a request is queued, hide cancels it by setting
 * isDispose.
 */
using static WndNameDefine;

public partial class PopWindowManager
{
    private readonly List<WndStruct> m_toShowWnds = [];
    private readonly List<WndStruct> m_sortOpenList = [];

    // Closes asked for names that were not open: one of them may be the window that is just being built.
    private readonly HashSet<string> m_openingclosewnds = [];
    private bool isLoadingWnd;

    /// <summary>Queues a window, or brings an open one to the top with new arguments. False when it is refused or must wait.</summary>
    public bool open(string wndName, params object?[]? list)
    {
        if (!isgosready)
        {
            LoggerHelper.Error("Goes Is not Ready ");
            return false;
        }

        if (!m_openFuncDict.ContainsKey(wndName))
        {
            LoggerHelper.Error($"window handlers unregister  wndName={wndName}");
            return false;
        }

        if (!FunctionOpenManager.Instance.checkWndCanopenandFly(wndName))
            return false;
        if (wndName != GUIDE_WND_NAME)
            FlyWordManager.Instance.StopFlyObjectEffect();

        var request = new WndStruct(wndName, (list ?? [])!);
        // Windows in WNDS_SORT_OPEN take turns. With A and B both listed, open(A) makes the count
        // 1 and goes on, while open(B) makes it 2 and waits; open(A) again finds its entry and
        // goes on.
        if (isWndNameIn(wndName, WNDS_SORT_OPEN) && !m_sortOpenList.Exists(entry => entry.name == wndName))
        {
            m_sortOpenList.Add(request);
            if (m_sortOpenList.Count > 1)
                return false;
        }

        if (isOpen(wndName))
            Reopen(request);
        else
            Enqueue(request);
        return true;
    }

    /// <summary>Each close runs one callback, the oldest.</summary>
    public void OpenWithCloseCallBack(string wndName, CloseCallBack closeCallBack, params object?[]? list)
    {
        // No callback is kept for a refused or waiting open, since the next close of that name
        // would run it.
        if (!open(wndName, list))
            return;

        m_closeCallBack.TryAdd(wndName, []);
        m_closeCallBack[wndName].Enqueue(closeCallBack);
    }

    private WndStruct? Queued(string wndName)
    {
        foreach (var entry in m_toShowWnds)
        {
            if (entry.name == wndName)
                return entry;
        }

        return null;
    }

    private void Enqueue(WndStruct request)
    {
        resortShowDepth(request.name);
        LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.OPEN_WND, request.name);
        m_toShowWnds.Add(request);
        setBlurTexture(request.name);
        setTearingTexture(request.name);
        doWork();
    }

    private void Reopen(WndStruct request)
    {
        onOpenWnd(request.name, isreopen: true);
        // A request still in the queue has no window to refill, so it takes the new arguments for
        // Build, and a cancel by hide is undone.
        if (Queued(request.name) is { } queued)
            (queued.isDispose, queued.parames) = (false, request.parames);
        var baseWnd = getWndByname(request.name);
        if (baseWnd != null)
            baseWnd.reOpenWnd(request.parames);
    }

    /// <summary>
    /// A finished load does not start the next one itself; that happens here or at an Enqueue.
    /// </summary>
    private void update(int duration, int curTime) => doWork();

    private void doWork()
    {
        if (m_toShowWnds.Count > 0 && !isLoadingWnd)
            loadWndTemplate(m_toShowWnds[0]);
    }

    private void loadWndTemplate(WndStruct request)
    {
        isLoadingWnd = true;
        TemplateLoad.Start(
            request.name, PathManager.Instance.getWndTemplatePath(request.name), objects => loadWndTemplateCompleted(request, objects));
    }

    private void loadWndTemplateCompleted(WndStruct request, EngineObject[]? objects)
    {
        // A restart has emptied the queue meanwhile, and the other managers may be gone.
        if (!m_toShowWnds.Remove(request))
        {
            AssetManager.Instance.ReleaseAll(objects ?? []);
            return;
        }

        var name = request.name;
        isLoadingWnd = false;
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.OPEN_WND, name);
        if (objects == null || request.isDispose || Build(request, objects) is not { } wnd)
        {
            cleanonClose(name);
            AssetManager.Instance.ReleaseAll(objects ?? []);
            reorderDepth();
            OpenNextInTurn(name);
            Dropped?.Invoke(name);
            return;
        }

        // hide and onOpenWnd look the window up by name, so it is registered first; otherwise a
        // close asked for during Build would merely be noted again.
        m_showingWnds.Add(name, wnd);
        if (m_openingclosewnds.Contains(name))
        {
            hide(name);
            return;
        }

        PlayOpenUISound(name);
        onOpenWnd(name, isreopen: false);
        wnd.MyWndname = name;
        wnd.completedOpen();
        // completedOpen may have brought the guide up; an effect that calls onOpenEffectStart
        // hides it again until its end.
        PlayOpenEffect(name, wnd);
        Shown?.Invoke(name);
    }

    private BaseWnd? Build(WndStruct request, EngineObject[] objects)
    {
        // Older notes go first: a hide of A while A was not open would otherwise close A as soon
        // as it is built.
        m_openingclosewnds.Clear();
        try
        {
            var wnd = m_openFuncDict[request.name](TemplateLoad.AsTemplates(objects), request.parames);
            if (wnd != null)
                return wnd;
            LoggerHelper.Error($"The open handler of \"{request.name}\" built no window.");
        }
        catch (Exception error)
        {
            // Logged and then treated like a null result, so the caller cleans up and the queue
            // goes on.
            LoggerHelper.Except(error, $"The open handler of \"{request.name}\" failed.");
        }

        return null;
    }
}
