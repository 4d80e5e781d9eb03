/// <summary>Loads the templates of a window or sub-panel: all of them, or none.</summary>
internal static class TemplateLoad
{
    /// <summary>When any is missing that is logged, the rest are given back, and <paramref name="loaded"/> gets null.</summary>
    public static void Start(string name, string[]? paths, Action<EngineObject[]?> loaded)
    {
        if (paths is not { Length: > 0 })
        {
            LoggerHelper.Error($"No templates are listed for \"{name}\".");
            loaded(null);
            return;
        }

        AssetManager.Instance.getResources(paths, objects =>
        {
            var complete = objects.Length == paths.Length;
            if (!complete)
            {
                LoggerHelper.Error($"The templates of \"{name}\" did not all load: {string.Join(", ", paths)}");
                AssetManager.Instance.ReleaseAll(objects);
            }

            loaded(complete ? objects : null);
        }, type: AssetType.NORMAL_ASSET);
    }

    /// <summary>An asset of another kind leaves its place empty.</summary>
    public static SceneObject[] AsTemplates(EngineObject[] objects) => Array.ConvertAll(objects, asset => (asset as SceneObject)!);

    public static void Release(string[]? paths)
    {
        foreach (var path in paths ?? [])
            AssetManager.Instance.release(path);
    }
}
