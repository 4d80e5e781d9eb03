/*
 * Converts YAML into the stored form of a wanted type, and reports misfits at their place in the
 * source. ToStored is the centre: it picks a case by type and calls itself for items, and through
 * ToRecord and Set for members. Structs of numbers go through ToPlain, references through ToLink.
 * The lookups note the types and names they consult with the context. LinkNode and makesObjects
 * are state that changes how nested values are treated, so they must be set before a conversion
 * starts.
 */
using System.Reflection;

namespace Purrlieu.Content;

/// <summary>Turns YAML into stored values, checking it against the type that is wanted.</summary>
internal sealed class ValueConverter(BuildContext context)
{
    private const string TypeKey = "type";

    /// <summary>
    /// Keyed by the type each syntax produces; two syntaxes for one type would make ToDictionary
    /// throw.
    /// </summary>
    private static readonly Dictionary<Type, ValueSyntax> Syntaxes =
        FoundTypes.Create<ValueSyntax>(FoundTypes.Steps<ValueSyntax>()).ToDictionary(syntax => syntax.Type);

    private readonly Dictionary<string, YamlValue> shared = [];
    private readonly ValueEncoder encoder = new(target => new AssetLink(context.PathOf(target)));
    /// <summary>
    /// While this is set, ToRecord also makes the build depend on the type of each record it
    /// creates.
    /// </summary>
    private bool makesObjects;

    /// <summary>Makes the link for a path to a node or component, while a template is being read.</summary>
    public Func<YamlValue, Type, NodeLink>? LinkNode { get; set; }

    /// <summary>A file that is consulted many times, parsed once.</summary>
    public YamlValue Shared(string path) => shared.GetValueOrDefault(path) ?? (shared[path] = context.ReadYaml(path));

    /// <summary>For values that are made into objects at once, which runs the code of their types.</summary>
    public object? ToObjectData(YamlValue value, Type type)
    {
        // The old value is put back instead of false, so that a nested call leaves the flag on for
        // the outer one; finally does so after an error too.
        var before = makesObjects;
        makesObjects = true;
        try
        {
            return ToStored(value, type);
        }
        finally
        {
            makesObjects = before;
        }
    }

    public IReadOnlyList<StoredMember> MembersOf(Type type)
    {
        context.Note(InputKind.Shape, type);
        return StoredMember.Of(type);
    }

    /// <summary>The member of that name, in whichever case it is written.</summary>
    public StoredMember? FindMember(Type type, string name) => MembersOf(type).LastOrDefault(member => member.Name == name)
        ?? MembersOf(type).LastOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public StoredMember Member(Type type, YamlEntry entry) => FindMember(type, entry.Key) ?? throw entry.Error(
        $"{type.Name} has no field \"{entry.Key}\"{Spelling.Hint(entry.Key, MembersOf(type).Select(member => member.Name))}");

    /// <summary>
    /// Finds the member that takes the value when a record is written as a single scalar.
    /// </summary>
    public StoredMember MainMember(Type type, YamlValue value) =>
        MembersOf(type).LastOrDefault(member => member.Member.IsDefined(typeof(MainMemberAttribute)))
        ?? throw value.Error($"{type.Name} has no main field, so it needs \"field: value\" entries");

    /// <summary>The class of a kind that has this name.</summary>
    public Type FindType(string name, Type kind, Place place)
    {
        // The name is noted before the search, so a name that is not found is noted as well.
        context.Note(InputKind.TypeName, name);
        var what = kind == typeof(Component) ? "component" : $"kind of {kind.Name}";
        // Types of another kind are dropped first, so they cause no ambiguity. If several are
        // left, only a name equal to a type's full name, namespace included, decides.
        return FoundTypes.Named(name).Where(kind.IsAssignableFrom).ToList() switch
        {
            [var only] => only,
            [] => throw new ContentException(
                place, $"there is no {what} \"{name}\"{Spelling.Hint(name, FoundTypes.Derived(kind).Select(type => type.Name))}"),
            var several => several.Find(type => type.FullName == name)
                ?? throw new ContentException(place, $"\"{name}\" could be {string.Join(" or ", several)}"),
        };
    }

    /// <summary>
    /// A member marked as a layer mask is stored as a list of layer names, whatever its own type;
    /// the others are converted by type.
    /// </summary>
    public void Set(StoredRecord record, StoredMember member, YamlValue value) => record.Members[member.Name] =
        LayerMaskAttribute.Marks(member)
            ? value.OneOrMany.Select(object? (layer) => layer.Text).ToList()
            : ToStored(value, member.Type);

    private static long ToWhole(YamlValue value, Type type)
    {
        try
        {
            // ChangeType throws if the number is out of the type's range, as 300 is for a byte.
            // Converting back gives a long, the one form in which whole numbers are stored.
            return Convert.ToInt64(Convert.ChangeType(value.AsLong(), type));
        }
        catch (OverflowException)
        {
            throw value.Error($"{value.Text} does not fit into a {type.Name}");
        }
    }

    private object? ToStored(YamlValue value, Type type)
    {
        context.Note(InputKind.Steps, typeof(ValueSyntax));
        // For a string, a null without text becomes "", and one with text stays null. A null for a
        // value type that is not nullable goes on to the cases below.
        if (value.IsNull && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
            return type == typeof(string) && value.Text == "" ? "" : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // The order matters. Syntaxes come first, so that a type with its own notation is not
        // taken apart as a plain struct. Strings, bools, floats and chars must precede the general
        // cases for primitives and lists. An asset written out in place becomes a record, while a
        // scalar falls through to a link. Enum names are joined by OR, so members worth 1 and 4
        // give 5. A dictionary becomes one flat list of key, value, key, value.
        return type switch
        {
            _ when Syntaxes.GetValueOrDefault(type) is { } syntax && syntax.Accepts(value) =>
                encoder.Encode(syntax.ParseValue(value, context)),
            _ when type == typeof(string) => value.Text,
            _ when type == typeof(bool) => value.AsBool(),
            _ when type == typeof(float) || type == typeof(double) => value.AsDouble(),
            _ when type == typeof(char) =>
                value.Text is [var only] ? (long)only : throw value.Error("one character is needed here"),
            { IsEnum: true } => value.OneOrMany.Aggregate(0L, (flags, name) => flags | ToEnum(name, type)),
            { IsPrimitive: true } => ToWhole(value, type),
            _ when type.IsAssignableTo(typeof(Asset)) && !value.IsScalar => ToRecord(value, type),
            _ when type.IsAssignableTo(typeof(EngineObject)) => ToLink(value, type),
            _ when StoredTypes.ItemOf(type) is { } item => value.OneOrMany.Select(each => ToStored(each, item)).ToList(),
            _ when StoredTypes.IsDictionary(type) => value.Entries.SelectMany(entry => new[]
            {
                ToStored(new YamlValue(entry.Place, entry.Key), type.GenericTypeArguments[0]),
                ToStored(entry.Value, type.GenericTypeArguments[1]),
            }).ToList(),
            _ when StoredTypes.IsPlain(type) => ToPlain(value, type),
            _ when StoredMember.IsRecord(type) => ToRecord(value, type),
            _ => throw value.Error($"a {type.Name} cannot be written in YAML"),
        };
    }

    /// <summary>
    /// Within a template, "body/head" is a path to a node, while "cat.prefab" has an extension and
    /// links to a file. Asset types link to files either way, and so does everything when LinkNode
    /// is not set.
    /// </summary>
    private object ToLink(YamlValue value, Type type) =>
        LinkNode == null || type.IsAssignableTo(typeof(Asset)) || (Path.HasExtension(value.Text) && !value.Text.EndsWith('.'))
            ? context.Link(value.Text, type, value.Place)
            : LinkNode(value, type);

    private long ToEnum(YamlValue value, Type type)
    {
        // The enum's shape is noted because its names and numbers decide the result.
        context.Note(InputKind.Shape, type);
        return Enum.TryParse(type, value.Text, ignoreCase: true, out var known) ? (long)encoder.Encode(known)! : throw value.Error(
            $"\"{value.Text}\" is no {type.Name}; there are {string.Join(", ", Enum.GetNames(type))}");
    }

    /// <summary>A struct of numbers, by its fields' names or in their order; one number goes into all of them.</summary>
    private object? ToPlain(YamlValue value, Type type)
    {
        context.Note(InputKind.Shape, type);
        var fields = StoredTypes.FieldsOf(type);
        // The field behind an automatic property is called "<Width>k__BackingField", which this
        // cuts to "Width"; other names stay as they are.
        var names = fields.Select(field => field.Name.TrimStart('<').Split('>')[0]).ToList();
        // The struct stays boxed as an object, so that SetValue changes this one and not a copy.
        // Fields that are not given keep their defaults.
        var plain = Activator.CreateInstance(type)!;
        foreach (var entry in value.IsScalar ? names.Select(name => new YamlEntry(name, value)) : Named(value, names))
        {
            var index = names.FindIndex(name => name.Equals(entry.Key, StringComparison.OrdinalIgnoreCase));
            var field = index >= 0
                ? fields[index]
                : throw entry.Error($"{type.Name} has no field \"{entry.Key}\"{Spelling.Hint(entry.Key, names)}");
            // SetValue needs a real object of the field's type, so this goes through the context's
            // Convert and not ToStored; the finished struct is encoded as a whole.
            field.SetValue(plain, context.Convert(entry.Value, field.FieldType));
        }

        return encoder.Encode(plain);
    }

    private StoredRecord ToRecord(YamlValue value, Type type)
    {
        // "type" names a subclass only if the wanted type has no member of that name, in any case;
        // otherwise it is an ordinary field.
        var kind = value.IsMap && FindMember(type, TypeKey) == null ? value[TypeKey] : null;
        var record = new StoredRecord(kind == null ? type : FindType(kind.Text, type, kind.Place));
        if (record.Type.IsAbstract)
            throw value.Error($"\"{TypeKey}:\" must say which kind of {type.Name} this is");

        if (makesObjects)
            context.DependOn(record.Type);

        if (value.IsScalar)
        {
            Set(record, MainMember(type, value), value);
            return record;
        }

        // Members are looked up on the chosen kind, so a subclass's own fields can be given. The
        // entry that named the kind is left out, since it is no member.
        foreach (var entry in Named(value, [.. MembersOf(type).Select(member => member.Name)]).Where(entry => entry.Value != kind))
            Set(record, Member(record.Type, entry), entry.Value);

        return record;
    }

    /// <summary>
    /// Pairs list items with names by position: [1, 2] for x, y, z sets x and y and leaves z alone,
    /// and a fourth item is an error. Both callers deal with scalars beforehand.
    /// </summary>
    private static IEnumerable<YamlEntry> Named(YamlValue value, List<string> names) => value switch
    {
        { IsList: false } => value.Entries,
        _ when value.Items.Count <= names.Count => value.Items.Select((item, i) => new YamlEntry(names[i], item)),
        _ => throw value.Error($"at most [{string.Join(", ", names)}] can be given here"),
    };
}
