namespace Module;

/// <summary>What the flyers share: idle hooks, and the making and removing of copies of a UI template.</summary>
public abstract class Flyer : IBaseFlyer
{
    protected static SceneObject MessageLayer => UIManager.Instance.msgLayer;

    /// <summary>A copy at the origin of its parent, which is the message layer unless another is given.</summary>
    public static SceneObject Spawn(SceneObject template, SceneObject? parent = null)
    {
        parent = parent != null ? parent : MessageLayer;
        var copy = template.Copy(parent);
        copy.ResetLocalPose();
        copy.SetLayerBelow(parent.Layer);
        return copy;
    }

    /// <summary>Swells an object for a moment.</summary>
    public static void Pop(SceneObject go, float size = 1.15f, float seconds = 0.15f)
    {
        const float ShrinkDelay = 0.08f;
        UIUtils.addScaleTween(go, 0, seconds, 0, 1, size, TweenMethod.EaseOut);
        UIUtils.addScaleTween(go, 1, seconds, ShrinkDelay, size, 1, TweenMethod.EaseOut);
    }

    /// <summary>Lets an object sink a little and then rush to its target.</summary>
    public static void DropAndFly(SceneObject go, float drop, float dropSeconds, Vector3 target, Action arrived)
    {
        const float FlightSeconds = 0.6f;
        UIUtils.addpositionTween(go, 0, 0, TweenMethod.EaseOut, dropSeconds, -drop).Finished = () =>
            UIUtils.addpositionTween(go, 0, 0, TweenMethod.EaseIn, FlightSeconds, go.LocalPosition, target).Finished = arrived;
    }

    public static void Discard(List<SceneObject> shown, SceneObject? go)
    {
        if (go == null)
            return;

        shown.Remove(go);
        go.Destroy();
    }

    public virtual void clearOnChangeScene() => destoryAll();

    public virtual void addOnChangeSceneFin() { }

    public virtual void start() { }

    public virtual void update(int time, int interval) { }

    public abstract void destoryAll();

    /// <summary>Loads a UI template; a failure is logged and answered with null.</summary>
    protected static void LoadTemplate(string name, Action<SceneObject?> loaded) =>
        AssetManager.Instance.getResource(PathManager.Instance.getUITemplatePath(name), asset =>
        {
            if (asset is not SceneObject)
            {
                LoggerHelper.Error($"The tip template {name} could not be loaded.");
                AssetManager.Instance.release(asset);
            }
            else
            {
                AssetManager.Instance.ReleaseAtRestart(asset);
            }

            loaded(asset as SceneObject);
        });

    protected static void ReleaseTemplate(ref SceneObject? template)
    {
        if (template != null)
            AssetManager.Instance.release(template);
        template = null;
    }

    protected static void DiscardAll(List<SceneObject> shown)
    {
        foreach (var go in shown.Where(go => go != null))
            go.Destroy();
        shown.Clear();
    }
}
