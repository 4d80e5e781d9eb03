/*
 * Turns template data into scene objects and back, each way in two passes, so that a value can
 * refer to something further on in the tree. Create builds all objects and components first,
 * mapping each piece of data to what it became, then decodes values against that map. Describe
 * lets Outline give each object and component a link, then encodes values with those links and
 * names other targets by path.
 */
namespace Purrlieu.Engine;

/// <summary>Converts between a template's plain data and the dormant scene objects that the game copies.</summary>
internal static class TemplateObjects
{
    public static SceneObject Create(TemplateNode root, Func<string, EngineObject?> follow, Action<EngineObject> created)
    {
        var made = new Dictionary<object, EngineObject>();
        var template = SceneObject.CreateTemplate(root.Name);
        Build(root, template, made);
        // The caller receives the template before any link is followed, so it can already know the
        // object if a path leads back to it.
        created(template);

        // A link to a component is looked up by its record, and one without a component by its
        // node's data.
        var decoder = new ValueDecoder((link, _) =>
            link is NodeLink inner ? made[(object?)inner.Component ?? inner.Node!] : follow(((AssetLink)link).Path));
        foreach (var record in root.Tree().SelectMany(node => node.Components))
            decoder.Fill(made[record], record);

        return template;
    }

    /// <summary>The data of a tree built in code; <paramref name="pathOf"/> names whatever it refers to outside itself.</summary>
    public static TemplateNode Describe(SceneObject root, Func<EngineObject, string> pathOf)
    {
        var links = new OrderedDictionary<EngineObject, NodeLink>();
        var data = Outline(root, links);
        var encoder = new ValueEncoder(target => links.TryGetValue(target, out var link) ? link : new AssetLink(pathOf(target)));
        // Nodes are skipped because Outline has copied their fields already; only components still
        // lack values.
        foreach (var (source, link) in links)
        {
            if (source is Component component)
                encoder.Fill(link.Component!, component);
        }

        return data;
    }

    private static void Build(TemplateNode data, SceneObject node, Dictionary<object, EngineObject> made)
    {
        made[data] = node;
        node.Active = data.Active;
        // Without a layer name the object keeps the layer it was created with.
        node.Layer = data.Layer is { } layer ? Layers.Named(layer) : node.Layer;
        node.Tag = data.Tag;
        node.LocalPosition = data.Position;
        node.LocalRotation = data.Rotation;
        node.LocalScale = data.Scale;
        data.Components.ForEach(record => made[record] = node.Add(record.Type));
        data.Children.ForEach(child => Build(child, new SceneObject(child.Name, node), made));
    }

    private static TemplateNode Outline(SceneObject node, OrderedDictionary<EngineObject, NodeLink> links)
    {
        // The layer is named only where it differs from the parent's, or from the default at the
        // top. Under a parent on layer A, a child on A stores null and a child on B stores B's
        // name.
        var data = new TemplateNode
        {
            Name = node.Name,
            Active = node.Active,
            Layer = node.Layer == (node.Parent?.Layer ?? Layers.Default) ? null : Layers.NameOf(node.Layer),
            Tag = node.Tag,
            Position = node.LocalPosition,
            Rotation = node.LocalRotation,
            Scale = node.LocalScale,
        };
        links[node] = new NodeLink { Node = data };
        foreach (var component in node.GetAll<Component>())
        {
            data.Components.Add(new StoredRecord(component.GetType()));
            // The link holds the very record just added to the tree, so filling it later fills the
            // tree.
            links[component] = new NodeLink { Node = data, Component = data.Components[^1] };
        }

        foreach (var child in node.Children)
            data.AddChild(Outline(child, links));

        return data;
    }
}
