namespace Module;

/// <summary>The one entry for floating feedback: tips, error texts, flying icons and rewards.</summary>
public partial class FlyWordManager : BaseManager<FlyWordManager>
{
    public readonly FlyTipsWord p_tipsFly = new();
    public readonly FlyGhostMesh p_gohstMeshFly = new();
    public readonly FlyItemTips p_flyItemTips = new();
    public readonly FlyUITips p_flyUITips = new();
    public readonly FlyItemMiddleTip p_itemFly = new();

    private int m_handle;

    private IBaseFlyer[] Flyers => [p_tipsFly, p_gohstMeshFly, p_flyItemTips, p_flyUITips, p_itemFly];

    public void start()
    {
        if (m_handle != 0)
            return;

        m_handle = Global.schedulerMgr.register(update);
        Array.ForEach(Flyers, flyer => flyer.start());
    }

    public void stop()
    {
        if (m_handle != 0)
            Global.schedulerMgr.unregister(m_handle);
        m_handle = 0;
    }

    public void update(int interval, int time)
    {
        p_tipsFly.update(time, interval);
        p_gohstMeshFly.update(time, interval);
        p_flyItemTips.update(time, interval);
        p_flyUITips.update(time, interval);
        p_itemFly.update(time, interval);
    }

    public void clearOnChangeScene() => Array.ForEach(Flyers, flyer => flyer.clearOnChangeScene());

    public void addOnChangeSceneFin()
    {
        p_tipsFly.addOnChangeSceneFin();
        p_itemFly.addOnChangeSceneFin();
    }

    /// <summary>A hook for scripts, called after a camera effect has moved the view.</summary>
    public void UpdatePosWhenCamearChange() { }

    public void showSystemError(int id, bool needstopguide = true) => p_tipsFly.showSystemError(id, needstopguide);

    public void showSystemTips(string? tipsTxt) => p_tipsFly.showSystemTips(tipsTxt);

    public void showSystemTipsErrorStr(string? tipsTxt)
    {
        p_tipsFly.showSystemTips(tipsTxt, true);
        GuideManager.Instance.stopFourceGuide();
    }

    public void showSystemTipsWithLanguageKey(string? tipsTxt) => p_tipsFly.showSystemTipsWithLanguageKey(tipsTxt);

    /// <summary>Takes back the system tips of that text, as a window does that closes on the answer they gave.</summary>
    public void WithdrawSystemTips(string tipsTxt) => p_tipsFly.Withdraw(tipsTxt);

    /// <summary>Shows the text of a key, and ends a forced guide step.</summary>
    public void showSystemErrorTips(string? tipsTxt)
    {
        showSystemTipsWithLanguageKey(tipsTxt);
        GuideManager.Instance.stopFourceGuide();
    }

    public void showEvaluateTip(string? tipsTxt) => p_tipsFly.showEvaluateTip(tipsTxt);
}
