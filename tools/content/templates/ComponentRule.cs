namespace Purrlieu.Content;

/// <summary>Checks or completes components written in YAML. Subclasses of <see cref="ComponentRule{T}"/> are found by type.</summary>
public abstract class ComponentRule
{
    private protected ComponentRule()
    {
    }

    internal abstract Type Type { get; }

    /// <summary>Runs once the whole template has been read, overrides included.</summary>
    public abstract void Apply(ComponentDraft draft, BuildContext context);
}

public abstract class ComponentRule<T> : ComponentRule
    where T : Component
{
    internal override Type Type => typeof(T);
}

/// <summary>A component of a template that is being built, with the YAML that set each of its members.</summary>
public sealed class ComponentDraft
{
    private readonly BuildContext context;
    private readonly Dictionary<string, YamlValue> written = [];

    internal ComponentDraft(BuildContext context, TemplateNode node, StoredRecord record, Place place) =>
        (this.context, Node, Record, Place) = (context, node, record, place);

    public Type Type => Record.Type;

    public Place Place { get; }

    internal TemplateNode Node { get; }

    internal StoredRecord Record { get; }

    /// <summary>What was written for a member; null when it keeps its default.</summary>
    public YamlValue? this[string member] => written.GetValueOrDefault(member);

    public Place PlaceOf(string member) => this[member]?.Place ?? Place;

    /// <summary>The whole path of the asset that a member refers to, or null.</summary>
    public string? AssetOf(string member) => (Record.Members.GetValueOrDefault(member) as AssetLink)?.Path;

    public void SetAsset(string member, string path) => Set(member, new YamlValue(Place, path));

    /// <summary>Sets a member as if the value had been written for it.</summary>
    public void Set(string member, YamlValue value) => Set(context.Values.Member(Type, new YamlEntry(member, value)), value);

    internal void Set(StoredMember member, YamlValue value)
    {
        context.Values.Set(Record, member, value);
        written[member.Name] = value;
    }
}
