namespace Purrlieu.Engine.Rendering;

/// <summary>Grades colours through a table.</summary>
public sealed class LookupFilter() : ShaderFilter("Engine/Filter/Lookup")
{
    private static readonly ShaderKey TableKey = "_Table", SideKey = "_Side";

    /// <summary>Squares side by side, in which red rises to the right and green upwards; blue rises from square to square.</summary>
    public Texture? Table;

    protected override void Prepare(Material material)
    {
        material.Set(TableKey, Table);
        material.Set(SideKey, Table != null ? Table.Height : 0);
    }
}
