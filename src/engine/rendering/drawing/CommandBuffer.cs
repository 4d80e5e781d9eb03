namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Recorded draws that a camera repeats in order, over all else that it sees and before its image effects. They are never culled,
/// so their shaders may move them anywhere. See <see cref="Camera.CommandBuffers"/>.
/// </summary>
public sealed class CommandBuffer(string name)
{
    private readonly List<RecordedDraw> draws = [];

    public string Name { get; } = name;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Records a draw of a mesh's first slot. The values are copied.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Material material, ShaderValues? values = null) =>
        DrawInstances(mesh, new ReadOnlySpan<Matrix4x4>(in localToWorld), material, values);

    /// <summary>Records many draws of one mesh. Entry i of each array among the values belongs to instance i.</summary>
    public void DrawInstances(Mesh mesh, ReadOnlySpan<Matrix4x4> matrices, Material material, ShaderValues? values = null)
    {
        if (Count == draws.Count)
            draws.Add(new RecordedDraw());

        draws[Count++].Record(new DrawItem { Geometry = mesh, Material = material }, matrices, camera: null, values);
    }

    internal void Submit(DrawList list)
    {
        for (var i = 0; i < Count; i++)
            draws[i].SubmitLast(list);
    }
}
