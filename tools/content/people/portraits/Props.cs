namespace Purrlieu.Content.People;

/// <summary>The tables and assets of a photo session, each read once.</summary>
internal sealed class Props(BuildContext context)
{
    private readonly Dictionary<string, WrittenTable> tables = [];
    private readonly Dictionary<string, EngineObject> assets = [];

    public WrittenTable Table(string name) => tables.TryGetValue(name, out var table) ? table : tables[name] = new(name, context);

    public T Load<T>(string path)
        where T : EngineObject => (T)(assets.TryGetValue(path, out var asset) ? asset : assets[path] = context.Load<T>(path));

    /// <summary>The template's path for an id of model_single_config.</summary>
    public string TemplateOf(YamlValue? id) => ModelFiles.TemplateOf(Table("model_single_config")[id]!);
}
