/// <summary>Tests of axis-aligned boxes against cameras and each other.</summary>
public static class BoundsEx
{
    private const int Corners = 8;
    private const float OutlineWidth = 0.02f;

    private static Material? m_outlineMaterial;

    // One stroke along all twelve edges, three of them twice.
    private static ReadOnlySpan<byte> EdgeTour => [0, 1, 3, 2, 0, 4, 5, 1, 5, 7, 3, 7, 6, 2, 6, 4];

    public static bool IsBoundsInCamera(this Bounds bounds, Camera camera) => bounds.IsBoundsInCameraEx(camera, 0, 0, 0, 0);

    /// <summary>False only when the whole box lies beyond one limit of the view, so a true may still be unseen.</summary>
    public static bool IsBoundsInCameraEx(this Bounds bounds, Camera camera, float leftex, float rightex, float downex, float upex)
    {
        var toClip = camera.View * camera.Projection;
        var beyond = ~0;
        for (var i = 0; i < Corners; i++)
            beyond &= MatrixEx.ComputeOutCodeEx(new Vector4(Corner(bounds, i), 1), toClip, leftex, rightex, downex, upex);
        return beyond == 0;
    }

    public static bool IsBoundsContainsAnotherBounds(this Bounds bounds, Bounds compareTo) =>
        bounds.Contains(compareTo.Min) && bounds.Contains(compareTo.Max);

    /// <summary>Outlines the box for one frame.</summary>
    public static void DrawBounds(this Bounds bounds, Color color)
    {
        var outline = new SceneObject("Bounds").Add<LineRenderer>();
        outline.Material = m_outlineMaterial ??= new Material(Shader.Find(Shader.Particle));
        outline.StartWidth = outline.EndWidth = OutlineWidth;
        outline.StartColor = outline.EndColor = color;
        foreach (var corner in EdgeTour)
            outline.Points.Add(Corner(bounds, corner));
        outline.Node.Destroy();
    }

    private static Vector3 Corner(Bounds bounds, int index) =>
        bounds.Center + bounds.Extents * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1);
}
