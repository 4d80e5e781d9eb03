namespace Purrlieu.Content;

/// <summary>Finds the nodes that a template's source names by path.</summary>
internal sealed class NodeLinker
{
    private readonly List<(NodeLink Link, TemplateNode From, YamlValue Path, Type Type)> promised = [];

    /// <summary>The node at a path below another; the path may leave out levels at its start if it stays unique.</summary>
    public static TemplateNode Below(TemplateNode from, string path, Place place) =>
        Follow(from, path) ?? Search(from, path, place) ?? throw Missing(from, path, place);

    /// <summary>A link that gets its target once the whole tree is known.</summary>
    public NodeLink Promise(TemplateNode from, YamlValue path, Type type)
    {
        promised.Add((new NodeLink(), from, path, type));
        return promised[^1].Link;
    }

    public void Resolve(TemplateNode root, BuildContext context)
    {
        // Links that an override has replaced, or that went with a removed node, no longer count.
        var used = root.Tree().SelectMany(node => node.Components).SelectMany(LinksIn).ToHashSet();
        foreach (var (link, from, path, type) in promised.Where(promise => used.Contains(promise.Link)))
        {
            link.Node = Nearest(from, path) ?? throw Missing(root, path.Text, path.Place);
            if (type.IsAssignableTo(typeof(Component)))
            {
                link.Node.Components.ForEach(record => context.Note(InputKind.Shape, record.Type));
                link.Component = link.Node.Components.Find(record => record.Type.IsAssignableTo(type))
                    ?? throw path.Error($"\"{link.Node.Name}\" has no {type.Name}");
            }
        }
    }

    /// <summary>All links to nodes within a stored value.</summary>
    public static IEnumerable<NodeLink> LinksIn(object? value) => value switch
    {
        NodeLink link => [link],
        List<object?> items => items.SelectMany(LinksIn),
        StoredRecord record => record.Members.Values.SelectMany(LinksIn),
        _ => [],
    };

    private static TemplateNode? Nearest(TemplateNode? from, YamlValue path) => from == null
        ? null
        : Follow(from, path.Text)
            ?? Search(from, path.Text, path.Place)
            ?? Nearest(from.Parent, path)
            ?? (from.Name == path.Text ? from : null);

    private static TemplateNode? Follow(TemplateNode from, string path) =>
        path.Split('/').Aggregate((TemplateNode?)from, (node, name) => name switch
        {
            "" or "." => node,
            ".." => node?.Parent,
            _ => node?.Children.Find(child => child.Name == name),
        });

    private static TemplateNode? Search(TemplateNode from, string path, Place place) =>
        path.StartsWith('.') ? null : from.Tree().Select(node => Follow(node, path)).OfType<TemplateNode>().ToList() switch
        {
            [] => null,
            [var only] => only,
            var several => throw new ContentException(
                place, $"\"{path}\" could be {string.Join(" or ", several.Select(node => PathOf(node, from)))}"),
        };

    private static string PathOf(TemplateNode node, TemplateNode top) =>
        node.Parent == null || node.Parent == top ? node.Name : $"{PathOf(node.Parent, top)}/{node.Name}";

    private static ContentException Missing(TemplateNode top, string path, Place place)
    {
        var known = top.Tree().SelectMany(node => new[] { node.Name, PathOf(node, top) });
        return new ContentException(place, $"\"{top.Name}\" has no node \"{path}\"{Spelling.Hint(path, known)}");
    }
}
