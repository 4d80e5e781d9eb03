namespace Module;

// The counters on screen that flights aim at, newest last. Their owners add and remove them.
public partial class FlyWordManager
{
    private readonly Dictionary<int, List<SceneObject>> m_resDict = [];
    private readonly Dictionary<int, List<SceneObject?>> m_resfullDict = [];
    private readonly List<SceneObject> m_otherresDict = [];

    public void addResGo(int resType, SceneObject go, SceneObject? fullGo)
    {
        m_resDict.TryAdd(resType, []);
        m_resfullDict.TryAdd(resType, []);
        m_resDict[resType].Add(go);
        m_resfullDict[resType].Add(fullGo);
    }

    public void removeResGo(int resType, SceneObject go, SceneObject? fullGo)
    {
        m_resDict.GetValueOrDefault(resType)?.Remove(go);
        m_resfullDict.GetValueOrDefault(resType)?.Remove(fullGo);
    }

    /// <summary>Adds a target for resources that have no counter.</summary>
    public void AddOtherResGo(SceneObject go) => m_otherresDict.Add(go);

    public void RemoveOtherResGo(SceneObject go) => m_otherresDict.Remove(go);

    public SceneObject? getResTopGo(int resType) => m_resDict.GetValueOrDefault(resType) is [_, ..] counters
        ? counters.FindLast(counter => counter != null && counter.ActiveInTree)
        : m_otherresDict.LastOrDefault();

    /// <summary>A flight's target in the message layer; <paramref name="showres"/> tells that a counter will show the arrival.</summary>
    public Vector3 GetResTopResWithShowRes(int resType, out bool showres)
    {
        var counter = getResTopGo(resType);
        showres = true;
        var target = counter != null ? counter.Position : UICenterManager.Instance.getResTopRes(resType, out showres);
        return UIManager.Instance.msgLayer.ToLocalPoint(target);
    }

    public Vector3 getResTopRes(int resType) => GetResTopResWithShowRes(resType, out _);

    public Vector3 getResTopResPosition(int resType) => getResTopGo(resType) is var go && go != null ? go.Position : Vector3.Zero;

    public SceneObject? getResFullTopGo(int resType) => m_resfullDict.GetValueOrDefault(resType)?.LastOrDefault();

    public void ShowResFullTips(int restype)
    {
        var marker = getResFullTopGo(restype);
        if (marker != null && marker.Active)
            Flyer.Pop(marker);
    }
}
