namespace Module;

/// <summary>What composites, single models and parts share: only the latest caller hears of a load, and nobody once released.</summary>
public abstract class LoadingModel<TCallback> where TCallback : Delegate
{
    /// <summary>Something that stands already still answers later, so that callers have one case to handle.</summary>
    private const float ReuseDelay = 0.01f;

    protected TCallback? m_loadFinCall;
    private int m_timesGivenBack;

    public bool IsLoadingModel { get; protected set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Replaces the callback of the load in progress.</summary>
    public void reSetLoadingModel(TCallback? finCall)
    {
        if (!IsLoadingModel)
        {
            LoggerHelper.Error("reSetLoadingModel but has been loaded!");
            return;
        }

        OnCallerChanged();
        m_loadFinCall = finCall;
    }

    protected virtual void OnCallerChanged()
    {
    }

    protected void BeginLoading(TCallback? completeCall) => (IsLoadingModel, m_loadFinCall) = (true, completeCall);

    /// <summary>Runs the answer in a moment, unless the model is given back before that.</summary>
    protected void AnswerSoon(Action answer)
    {
        var asked = m_timesGivenBack;
        GameStart.Instance.DelayCall(ReuseDelay, () =>
        {
            if (asked == m_timesGivenBack)
                answer();
        });
    }

    protected void DropPendingAnswers() => m_timesGivenBack++;

    protected void MarkDestroyed()
    {
        (IsLoadingModel, IsDestroyed) = (false, true);
        DropPendingAnswers();
    }

    /// <summary>Borrows assets, and gives them straight back if this was destroyed while they were on their way.</summary>
    protected void Borrow(string[] paths, Action<EngineObject[]> arrived) => Global.assetMgr.getResources(paths, assets =>
    {
        if (IsDestroyed)
            GiveBack(assets);
        else
            arrived(assets);
    });

    protected static void GiveBack(params ReadOnlySpan<EngineObject?> assets)
    {
        foreach (var asset in assets)
            Global.assetMgr.release(asset);
    }

    /// <summary>Hides an object under the cache's holder.</summary>
    protected static void Park(SceneObject obj, SceneObject rubbishBox)
    {
        obj.Active = false;
        obj.SetParent(rubbishBox, keepWorldPose: false);
        obj.LocalPosition = Vector3.Zero;
        UtilsGame.SetObjectLayer(Layers.Default, obj, onlySetObjLayer: true);
    }

    protected static void ResetPlacement(SceneObject? node)
    {
        if (node != null)
            node.SetLocalPose(Vector3.Zero, Quaternion.Identity, node.LocalScale);
    }
}
