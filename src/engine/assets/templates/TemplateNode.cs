namespace Purrlieu.Engine;

/// <summary>One node of a template as plain data.</summary>
internal sealed class TemplateNode
{
    public string Name { get; set; } = "";

    public bool Active { get; set; } = true;

    /// <summary>The layer's name; null stands for the layer of the parent.</summary>
    public string? Layer { get; set; }

    public string Tag { get; set; } = "";

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public TemplateNode? Parent { get; private set; }

    public List<TemplateNode> Children { get; } = [];

    public List<StoredRecord> Components { get; } = [];

    public TemplateNode AddChild(TemplateNode child)
    {
        child.Parent = this;
        Children.Add(child);
        return child;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<TemplateNode> Tree() => Children.SelectMany(child => child.Tree()).Prepend(this);
}
