/// <summary>Loads assets and effects ahead of need, and reports one percentage for a loading screen.</summary>
public class PreloadManager : BaseManager<PreloadManager>
{
    private const int Complete = 100;

    private readonly List<string> m_loadList = [];
    private readonly List<BaseEffect> m_effectLoadList = [];
    private int m_loadTemplatePercent;

    // Tells the loads of the present round from those still on their way after a clear or a second start.
    private int m_round;

    public void preloadModel(int modelId, int rideprotoId, int ridelevel)
    {
    }

    public void preloadEffectFx(int id)
    {
        if (!m_effectLoadList.Exists(effect => effect.p_effectId == id))
            addPreLoadEffect(Global.effectMgr.PreCacheEffect(id));
    }

    public void addPreLoadTemplate(string name, bool isInit = false)
    {
        if (!m_loadList.Contains(name))
            m_loadList.Add(name);
    }

    public void addPreLoadEffect(BaseEffect effect) => m_effectLoadList.Add(effect);

    public void startLoad()
    {
        BeginRound();
        if (m_loadList.Count > 0)
            GameStart.Instance.StartRoutine(LoadOneEachFrame(m_round));
    }

    public int getPercent()
    {
        var effects = m_effectLoadList.Count;
        var shares = Math.Sign(effects) + Math.Sign(m_loadList.Count);
        if (shares == 0)
            return Complete;

        var effectPercent = effects == 0 ? 0 : m_effectLoadList.Sum(effect => effect.p_loadPercent) / effects;
        return (effectPercent + m_loadTemplatePercent) / shares;
    }

    /// <summary>Gives the assets back; the effects belong to the effect manager.</summary>
    public void clear()
    {
        foreach (var path in m_loadList)
            Global.assetMgr.release(path);
        m_loadList.Clear();
        m_effectLoadList.Clear();
        BeginRound();
    }

    private void BeginRound()
    {
        m_round++;
        m_loadTemplatePercent = 0;
    }

    private IEnumerator LoadOneEachFrame(int round)
    {
        var completed = 0;
        for (var i = 0; i < m_loadList.Count; i++)
        {
            Global.assetMgr.getResource(m_loadList[i], _ =>
            {
                if (round == m_round)
                    m_loadTemplatePercent = ++completed * Complete / m_loadList.Count;
            }, null, false, AssetType.NORMAL_ASSET);
            yield return null;
        }
    }
}
