/// <summary>Loads the sub-panels of windows one at a time, and gives their templates back when the owner closes.</summary>
public class AsynPanelManager : BaseManager<AsynPanelManager>
{
    /// <summary>
    /// The names of the loaded panels by owner, one entry for each load, so that releases match
    /// loads.
    /// </summary>
    private readonly Dictionary<string, List<string>> m_addedpanelResPath = [];
    /// <summary>
    /// Requests in order of arrival; the one that is loading stays at the head until its load
    /// completes.
    /// </summary>
    private readonly List<PanelStruct> m_toShowPanels = [];
    private PanelStruct? m_loadingPanel;

    public AsynPanelManager() => Global.schedulerMgr.register(update, 0, notpause: true);

    public delegate void OpenPanel(SceneObject[] templates, object[] list);

    public bool isLoadingPanel => m_loadingPanel != null;

    /// <summary>Ignored while a panel of that name is loading, unless that load has been cancelled.</summary>
    public void AddPanel(string panelname, string ownername, OpenPanel? finaction, params object[] list)
    {
        // The pattern lets a request through when nothing is loading or the load is cancelled;
        // otherwise the name has to differ.
        if (m_loadingPanel is not { isDispose: false } || m_loadingPanel.name != panelname)
            m_toShowPanels.Add(new PanelStruct(panelname, ownername, finaction, list));
    }

    public void update(int duration, int curTime)
    {
        // A cancelled load still holds the slot until its completion arrives, so two loads never
        // overlap.
        if (m_toShowPanels.Count > 0 && !isLoadingPanel)
            loadWndTemplate(m_toShowPanels[0]);
    }

    public void DestroyPanelByWnd(string ownername)
    {
        // FindAll returns a list of its own, so Cancel can remove from m_toShowPanels during the
        // walk.
        m_toShowPanels.FindAll(panel => panel.ownername == ownername).ForEach(Cancel);
        // The owner's entry goes before the releases, so closing the same owner again gives
        // nothing back twice.
        if (m_addedpanelResPath.Remove(ownername, out var names))
            names.ForEach(releasePanel);
    }

    public void destroyPanel(string panelname)
    {
        if (m_toShowPanels.Find(panel => panel.name == panelname) is { } request)
            Cancel(request);
    }

    public void releasePanel(string panelName) => TemplateLoad.Release(PathManager.Instance.getWndPanelTemplatePath(panelName));

    public override void doClean()
    {
        m_loadingPanel?.isDispose = true;
        base.doClean();
    }

    private void Cancel(PanelStruct panel)
    {
        // A load that has started is only marked, and loadWndTemplateCompleted gives its objects
        // back; a waiting request has loaded nothing and is simply dropped.
        if (panel == m_loadingPanel)
            panel.isDispose = true;
        else
            m_toShowPanels.Remove(panel);
    }

    private void loadWndTemplate(PanelStruct panel)
    {
        // Set before the start, so that a completion that came at once would clear it and not be
        // overwritten.
        m_loadingPanel = panel;
        TemplateLoad.Start(
            panel.name, PathManager.Instance.getWndPanelTemplatePath(panel.name), objects => loadWndTemplateCompleted(panel, objects));
    }

    private void loadWndTemplateCompleted(PanelStruct panel, EngineObject[]? objects)
    {
        // The slot is freed before the checks below, so that a failed or cancelled load doesn't
        // hold up the queue.
        m_toShowPanels.Remove(panel);
        m_loadingPanel = null;
        if (objects == null)
            return;

        if (panel.isDispose)
        {
            // A cancelled panel was never entered under its owner, so no later close would release
            // these objects.
            AssetManager.Instance.ReleaseAll(objects);
            return;
        }

        // The owner answers for the templates only from here on, so that none is given back twice.
        m_addedpanelResPath.TryAdd(panel.ownername, []);
        // Entered before the callback runs, so that a callback that closes the owner gives this
        // template back too.
        m_addedpanelResPath[panel.ownername].Add(panel.name);
        panel.fincall?.Invoke(TemplateLoad.AsTemplates(objects), panel.parames);
    }
}
