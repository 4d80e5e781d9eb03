/*
 * Stores a template in two passes over one tree. The first walks parents first and takes each
 * node's own fields, component types and children, entering the node in Nodes on the way; the
 * second walks the components in that same order and takes their members. Write and Read must make
 * matching calls in matching order, so a field added to one side belongs at the same place in the
 * other.
 */
namespace Purrlieu.Engine;

/// <summary>A template's bytes: the tree with its components' types, then all values, which may so link to any node.</summary>
internal static class TemplateFormat
{
    private const int MaxDepth = 200;

    public static void Write(AssetWriter writer, TemplateNode root)
    {
        WriteTree(writer, root);
        foreach (var component in root.Tree().SelectMany(node => node.Components))
            writer.WriteMembersOf(component);
    }

    public static TemplateNode Read(AssetReader reader)
    {
        var root = ReadTree(reader, 0);
        foreach (var component in reader.Nodes.SelectMany(node => node.Components))
            reader.ReadMembersOf(component);

        return root;
    }

    private static void WriteTree(AssetWriter writer, TemplateNode node)
    {
        // The number is the count before the node goes in: the root gets 0, its first child 1,
        // that child's first child 2, and only then comes the root's second child.
        writer.Nodes.Add(node, writer.Nodes.Count);
        writer.Write(node.Name);
        writer.Write(node.Active);
        writer.WriteValue(node.Layer);
        writer.Write(node.Tag);
        writer.WriteValue(node.Position);
        writer.WriteValue(node.Rotation);
        writer.WriteValue(node.Scale);
        writer.WriteCount(node.Components.Count);
        node.Components.ForEach(component => writer.WriteType(component.Type));
        writer.WriteCount(node.Children.Count);
        node.Children.ForEach(child => WriteTree(writer, child));
    }

    private static TemplateNode ReadTree(AssetReader reader, int depth)
    {
        // The root is at depth 0, so 201 levels pass and the next one throws, before a damaged
        // file can drive the recursion on.
        if (depth > MaxDepth)
            throw new InvalidDataException("its nodes are nested too deeply");

        // Initialisers run as written, so the order of these lines is the order of the bytes.
        var node = new TemplateNode
        {
            Name = reader.ReadString(),
            Active = reader.ReadBoolean(),
            Layer = reader.ReadValue<string?>(),
            Tag = reader.ReadString(),
            Position = reader.ReadValue<Vector3>(),
            Rotation = reader.ReadValue<Quaternion>(),
            Scale = reader.ReadValue<Vector3>(),
        };
        // The node joins before its children are read, which gives it the same index that
        // WriteTree gave it.
        reader.Nodes.Add(node);
        for (var count = reader.ReadCount(); count > 0; count--)
            node.Components.Add(new StoredRecord(StoredTypes.Find(reader.ReadString(), typeof(Component))));

        for (var count = reader.ReadCount(); count > 0; count--)
            node.AddChild(ReadTree(reader, depth + 1));

        return node;
    }
}
