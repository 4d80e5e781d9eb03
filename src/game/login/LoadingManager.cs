/*
 * Accepts the calls that show, fill and clear loading screens without acting on them, and answers
 * that no scene is loading, so callers that ask are not held up.
 */
namespace Module;

/// <summary>Shows the loading screens.</summary>
public class LoadingManager : BaseManager<LoadingManager>
{
    public void ShowLoading(LoadingDefine.LoadingType type, params object[] args) { } // TODO(login)

    public void HideLoading(LoadingDefine.LoadingType type, params object[] args) { } // TODO(login)

    public bool isInSceneLoading() => false; // TODO(login)

    public void createLoadingLayer(SceneObject obj) { } // TODO(login)

    public void setPercent(int p) { } // TODO(login)

    public void clearAllLoading() { } // TODO(login)
}
