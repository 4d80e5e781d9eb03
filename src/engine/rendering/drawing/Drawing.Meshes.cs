namespace Purrlieu.Engine.Rendering;

public static partial class Drawing
{
    /// <summary>How many instances go into one draw; shaders size their per-instance arrays by it, as MAX_INSTANCES.</summary>
    internal const int InstancesPerDraw = 48;

    private static readonly List<RecordedDraw> OneFrameDraws = [];
    private static int oneFrameCount;

    /// <summary>Draws a mesh in this frame only, with no scene object. The values are copied.</summary>
    /// <param name="camera">The only camera to draw it; null is every camera that sees the layer.</param>
    public static void DrawMesh(
        Mesh mesh, in Matrix4x4 localToWorld, Material material, int layer = 0, Camera? camera = null, ShaderValues? values = null,
        int slot = 0, bool shadows = true) =>
        DrawInstances(mesh, new ReadOnlySpan<Matrix4x4>(in localToWorld), material, layer, camera, values, slot, shadows);

    /// <summary>Draws a mesh many times in this frame only. Entry i of each array among the values belongs to instance i.</summary>
    public static void DrawInstances(
        Mesh mesh, ReadOnlySpan<Matrix4x4> matrices, Material material, int layer = 0, Camera? camera = null,
        ShaderValues? values = null, int slot = 0, bool shadows = true)
    {
        if (oneFrameCount == OneFrameDraws.Count)
            OneFrameDraws.Add(new RecordedDraw());

        var item = new DrawItem { Geometry = mesh, Slot = slot, Material = material, Layer = layer, ReceivesShadows = shadows };
        OneFrameDraws[oneFrameCount++].Record(item, matrices, camera, values);
    }
}
