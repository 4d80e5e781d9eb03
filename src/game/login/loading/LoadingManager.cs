using static LoadingDefine;

namespace Module;

/// <summary>Keeps the list of things that the player is waiting for, and blocks the screen while there are any.</summary>
public partial class LoadingManager : BaseManager<LoadingManager>
{
    private readonly List<LoadJob> m_loadingTypeList = [];
    private LoadingWnd? m_wnd;

    /// <summary>Jobs are not counted: there is one of each type, and for <c>OPEN_WND</c> one for each window.</summary>
    public record LoadJob(LoadingType p_type, object[] p_args)
    {
        public bool Matches(LoadingType type, object[]? args) =>
            p_type == type && (type != LoadingType.OPEN_WND || Equals(p_args.FirstOrDefault(), args?.FirstOrDefault()));
    }

    public LoadingWnd? getWnd() => m_wnd;

    public List<LoadJob> getLoading() => m_loadingTypeList;

    public bool isInSceneLoading() => m_loadingTypeList.Exists(job => job.p_type == LoadingType.CHANGE_SCENE);

    public void createLoadingLayer(SceneObject obj)
    {
        if (m_wnd != null && UIManager.Instance.msgLayer != null)
            return;

        m_wnd = UIManager.Instance.msgLayer!.AddChild(obj).Add<LoadingWnd>();
        m_wnd.setShow(false);
    }

    public void ShowLoading(LoadingType type, params object[]? args)
    {
        if (!m_loadingTypeList.Exists(job => job.Matches(type, args)))
            m_loadingTypeList.Add(new LoadJob(type, args ?? []));
        Refresh();
    }

    public void HideLoading(LoadingType type, params object[]? args)
    {
        m_loadingTypeList.RemoveAll(job => job.Matches(type, args));
        Refresh();
        if (type == LoadingType.CHANGE_SCENE)
            FlyWordManager.Instance.addOnChangeSceneFin();
    }

    public void clearAllLoading()
    {
        m_loadingTypeList.Clear();
        Refresh();
    }

    public void setPercent(int p)
    {
        if (m_wnd != null)
            m_wnd.setPercent(p);
    }

    private void Refresh()
    {
        if (m_wnd == null)
            return;

        var newest = m_loadingTypeList.LastOrDefault();
        if (m_wnd.isShow() != (newest != null))
            m_wnd.setShow(newest != null);
        if (newest != null)
            m_wnd.setType(newest.p_type, newest.p_args);
    }
}
