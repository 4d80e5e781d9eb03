// The helpers of NodeExtensions, for paths that start at the component's own node.
public partial class OskBehaviour
{
    /// <summary>
    /// A lone null argument is taken as the whole array; cast it to object to pass one empty value.
    /// </summary>
    protected static string TextOf(string key, params object?[] values) => LanguageManager.Instance.getLanStr(key, values);

    protected static void ShowTip(string key) => FlyWordManager.Instance.showSystemTipsWithLanguageKey(key);

    protected static void PlayUISound(string file = SoundDefine.CLICKSOUND) => SoundManager.Instance.playUIEffectSound(file);

    protected SceneObject Child(string path) => Node.Child(path);

    protected T Child<T>(string path) where T : Component => Node.Child<T>(path);

    protected SceneObject HideChild(string path) => Node.Hide(path);

    protected SceneObject BindClick(string path, Action handler) => Child(path).OnClick(handler);

    /// <summary>
    /// The lambda's parameters choose the overload: one without any binds to the method above, one
    /// that takes a node binds here.
    /// </summary>
    protected SceneObject BindClick(string path, Action<SceneObject> handler) => Child(path).OnClick(handler);

    protected Label SetLabel(string path, string key, params object?[] values) => Node.SetText(path, key, values);
}
