/*
 * Turns one template's YAML into a tree of nodes with stored components. Build reads the file and
 * hands its body to Apply, which takes in whatever the body uses, then goes through the other
 * entries in written order and comes back to itself through ApplyBelow for child nodes. A changed
 * component has one draft, kept in a dictionary for the rules that run once the tree stands; links
 * are promised along the way and resolved last. Entries, fields and rules run inside Try, which
 * reports a content mistake and lets the rest go on.
 */
namespace Purrlieu.Content;

/// <summary>Reads a template's YAML, with all that it includes, into plain data.</summary>
internal sealed partial class TemplateBuilder(BuildContext context)
{
    private const char AddMark = '/';
    private const char ChangeMark = '~';
    private const int MaxRepeats = 10_000;

    private static readonly string[] Words = ["at", "turn", "scale", "active", "layer", "tag", "use", "without", "repeat", "if"];
    private static readonly List<ComponentRule> Rules = FoundTypes.Create<ComponentRule>(FoundTypes.Steps<ComponentRule>());

    private readonly Dictionary<StoredRecord, ComponentDraft> drafts = [];
    private readonly NodeLinker linker = new();

    public TemplateNode Build(string name)
    {
        var root = new TemplateNode { Name = name };
        var file = context.ReadYaml();
        Apply(root, file, ScopeOf(file, file, []));

        context.Note(InputKind.Steps, typeof(ComponentRule));
        // The list is copied before the rules run, so a component that a rule adds is not visited
        // by this loop.
        var components = root.Tree().SelectMany(node => node.Components).ToList();
        foreach (var draft in components.Select(drafts.GetValueOrDefault).OfType<ComponentDraft>())
        {
            LinkFrom(draft.Node);
            Rules.FindAll(rule => draft.Type.IsAssignableTo(rule.Type)).ForEach(rule => Try(() => rule.Apply(draft, context)));
        }

        // A node that failed to build would only make its links fail too.
        if (!context.HasFailed)
            linker.Resolve(root, context);

        return root;
    }

    /// <summary>
    /// A missing or null value and the exact texts "false", "no" and "0" count as false; a list, a
    /// map or a text such as "False" counts as true.
    /// </summary>
    private static bool IsTrue(YamlValue? value) =>
        value != null && !value.IsNull && !(value.IsScalar && value.Text is "false" or "no" or "0");

    /// <summary>Any name makes a layer, so only one that is nearly the same as one of the game's is taken for a slip.</summary>
    private static string LayerName(YamlValue value)
    {
        var known = typeof(LayerDefine).GetFields().Select(field => field.GetValue(null)).OfType<string>().ToList();
        return !known.Contains(value.Text) && Spelling.Hint(value.Text, known) is { Length: > 0 } hint
            ? throw value.Error($"there is no layer \"{value.Text}\"{hint}")
            : value.Text;
    }

    /// <summary>One scope for each round of "repeat: 3", "repeat: 1..3" or "repeat: [a, b]".</summary>
    private static IEnumerable<Scope> Rounds(YamlValue body, Scope scope)
    {
        if (!body.IsMap || body["repeat"] is not { } written)
        {
            yield return scope;
            yield break;
        }

        var repeat = scope.Fill(written) ?? new YamlValue(written.Place, "0");
        // A list gives one bound, its length, as does a lone number: "3" counts 0, 1, 2. "1..3"
        // gives two bounds, both included, so first is 1 and count is 3 - 1 + 1 = 3. "3..2" gives
        // count 0 and no rounds; "3..1" gives -1 and the error below.
        var bounds = repeat.IsList
            ? [repeat.Items.Count]
            : repeat.Text.Split("..").Select(end => new YamlValue(repeat.Place, end).AsInt()).ToArray();
        var (first, count) = bounds is [var from, var to] ? (from, to - from + 1) : (0, bounds[0]);
        if (count is < 0 or > MaxRepeats)
            throw repeat.Error("this count is out of range");

        foreach (var i in Enumerable.Range(first, count))
        {
            var round = new Scope(scope.File, scope);
            round.Set("i", new YamlValue(repeat.Place, $"{i}"));
            if (repeat.IsList)
            {
                round.Set("it", repeat.Items[i]);
                (repeat.Items[i].IsMap ? repeat.Items[i].Entries : []).ToList().ForEach(entry => round.Set(entry.Key, entry.Value));
            }

            yield return round;
        }
    }

    private void Apply(TemplateNode node, YamlValue body, Scope scope)
    {
        if (body.IsScalar && !body.IsNull)
        {
            Include(node, scope.Fill(body), [], scope);
            return;
        }

        // Included content goes in first, so that the body's own entries are applied on top of it.
        // The keys that Include gives back are skipped below.
        var taken = Include(node, body["use"] is { } use ? scope.Fill(use) : null, body.Entries, scope);
        StoredRecord? latest = null;
        foreach (var entry in body.Entries.Where(entry => !taken.Contains(entry.Key)))
        {
            Try(() =>
            {
                if (entry.Key is [AddMark or ChangeMark, ..])
                {
                    ApplyBelow(node, entry, scope);
                }
                else if (entry.Key is not ("use" or "repeat" or "if" or ParametersKey or PiecesKey) && scope.Fill(entry) is { } filled)
                {
                    // Set anew for each entry, since an entry for a child node in between leaves
                    // the link callback pointing at that child.
                    LinkFrom(node);
                    // Words and lone fields give null, which keeps the last component as the one
                    // that later lone fields go to.
                    latest = ApplyOwn(node, filled, latest) ?? latest;
                }
            });
        }
    }

    private void ApplyBelow(TemplateNode node, YamlEntry entry, Scope outer)
    {
        foreach (var scope in Rounds(entry.Value, outer))
        {
            if (entry.Value.IsMap && entry.Value["if"] is { } condition && !IsTrue(scope.Fill(condition)))
                continue;

            var path = scope.Fill(entry.Key[1..], entry.Place);
            var folder = SourceTree.FolderOf(path);
            // A "~" entry changes a node found by its path; a "/" entry finds the folder part of
            // the path and makes a new child there in each round, named by what is left.
            var target = entry.Key[0] == ChangeMark
                ? NodeLinker.Below(node, path, entry.Place)
                : NodeLinker.Below(node, folder.TrimEnd('/'), entry.Place).AddChild(new TemplateNode { Name = path[folder.Length..] });
            Apply(target, entry.Value, scope);
        }
    }

    /// <summary>Applies a word, a component or a lone field; gives the component, if it was one.</summary>
    private StoredRecord? ApplyOwn(TemplateNode node, YamlEntry entry, StoredRecord? latest)
    {
        var value = entry.Value;
        switch (entry.Key)
        {
            case "at":
                node.Position = Vector3Syntax.Read(value);
                break;
            case "turn":
                node.Rotation = context.Convert<Quaternion>(value);
                break;
            case "scale":
                node.Scale = Vector3Syntax.Read(value, z: 1);
                break;
            case "active":
                node.Active = value.AsBool();
                break;
            case "layer":
                node.Layer = LayerName(value);
                break;
            case "tag":
                node.Tag = value.Text;
                break;
            case "without":
                value.OneOrMany.ToList().ForEach(name => Remove(node, name));
                break;
            case [var first, ..] when char.IsUpper(first) || NamesLowerCaseComponent(node, entry.Key):
                return ApplyComponent(node, entry);
            default:
                ApplyField(node, entry, latest);
                break;
        }

        return null;
    }

    /// <summary>
    /// A key that a component on the node already has as a field stays a field, so the same key can
    /// add a component before such a one is there and set a field after.
    /// </summary>
    private bool NamesLowerCaseComponent(TemplateNode node, string key) =>
        FoundTypes.Named(key).Any(type => type.IsAssignableTo(typeof(Component)))
        && node.Components.All(record => context.Values.FindMember(record.Type, key) == null);

    /// <summary>Adds a component, or changes the one that is there. "Name 2" is the second of its kind.</summary>
    private StoredRecord ApplyComponent(TemplateNode node, YamlEntry entry)
    {
        var words = entry.Key.Split(' ', 2);
        var type = context.Values.FindType(words[0], typeof(Component), entry.Place);
        var number = words.Length > 1 ? new YamlValue(entry.Place, words[1]).AsInt() : 1;
        context.Note(InputKind.Shape, type);
        // Subtypes count too, in the node's order, so a base type's name can pick a derived
        // component. With one in place, "Name 2" finds nothing at index 1 and adds the second. An
        // abstract type can pick a component but not add one.
        var record = node.Components.Where(other => other.Type.IsAssignableTo(type)).ElementAtOrDefault(number - 1);
        if (record == null)
            node.Components.Add(record = type.IsAbstract ? throw entry.Error($"{type.Name} is abstract") : new StoredRecord(type));

        var draft = DraftOf(node, record, entry.Place);
        // A map sets its fields one by one, each in its own Try, so a bad field does not hold up
        // the others; a scalar or a list goes to the type's main member.
        if (entry.Value.IsMap || entry.Value.IsNull)
            entry.Value.Entries.ToList().ForEach(field => Try(() => draft.Set(context.Values.Member(record.Type, field), field.Value)));
        else
            draft.Set(context.Values.MainMember(record.Type, entry.Value), entry.Value);

        return record;
    }

    /// <summary>A field goes to the component written last before it, or else to the node's first that has it.</summary>
    private void ApplyField(TemplateNode node, YamlEntry entry, StoredRecord? latest)
    {
        // False sorts before true, so the latest component is asked first; the sort is stable,
        // which keeps the others in the node's order.
        foreach (var record in node.Components.OrderBy(record => record != latest))
        {
            if (context.Values.FindMember(record.Type, entry.Key) is { } member)
            {
                DraftOf(node, record, entry.Place).Set(member, entry.Value);
                return;
            }
        }

        var fields = node.Components.SelectMany(record => StoredMember.Of(record.Type))
            .Select(member => char.ToLower(member.Name[0]) + member.Name[1..]);
        var hint = Spelling.Hint(entry.Key, [.. Words, .. fields, .. parameterNames]);
        throw entry.Error($"\"{node.Name}\" has no field or parameter \"{entry.Key}\"{hint}");
    }

    /// <summary>
    /// Takes away all components whose type has exactly this name, subtypes not included; only when
    /// there is none is the text read as the path of a child node to cut off.
    /// </summary>
    private static void Remove(TemplateNode node, YamlValue name)
    {
        if (node.Components.RemoveAll(record => record.Type.Name == name.Text) == 0)
        {
            var child = NodeLinker.Below(node, name.Text, name.Place);
            child.Parent?.Children.Remove(child);
        }
    }

    private ComponentDraft DraftOf(TemplateNode node, StoredRecord record, Place place) =>
        drafts.GetValueOrDefault(record) ?? (drafts[record] = new ComponentDraft(context, node, record, place));

    /// <summary>
    /// The callback sits in the context's shared values, so it must be set for the right node
    /// before a value is converted or a rule runs.
    /// </summary>
    private void LinkFrom(TemplateNode node) => context.Values.LinkNode = (path, type) => linker.Promise(node, path, type);

    /// <summary>Reports a mistake and goes on, so that one build shows all of a file's mistakes.</summary>
    private void Try(Action step)
    {
        // Only ContentException is caught, and what the step did before it threw stays done.
        try
        {
            step();
        }
        catch (ContentException e)
        {
            context.Error(e.Place, e.Message);
        }
    }
}
