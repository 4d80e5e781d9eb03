namespace Module;

/// <summary>Shows floating texts and tips.</summary>
public class FlyWordManager : BaseManager<FlyWordManager>
{
    public void start() { } // TODO(effects)

    public void showSystemTipsWithLanguageKey(string tipsTxt) { } // TODO(effects)

    public void showSystemErrorTips(string tipsTxt) { } // TODO(effects)

    public void showSystemTips(string tipsTxt) { } // TODO(effects)

    public void StopFlyObjectEffect() { } // TODO(effects)

    public void AddOtherResGo(SceneObject go) { } // TODO(effects)

    public void RemoveOtherResGo(SceneObject go) { } // TODO(effects)

    public void showSystemError(int id, bool needstopguide = true) { } // TODO(effects)

    public void UpdatePosWhenCamearChange() { } // TODO(effects)

    public void clearOnChangeScene() { } // TODO(effects)

    public void addOnChangeSceneFin() { } // TODO(effects)
}
