/// <summary>Tests of axis-aligned boxes against cameras and each other.</summary>
public static class BoundsEx
{
    private const int Corners = 8;
    private const float OutlineWidth = 0.02f;

    private static Material? m_outlineMaterial;

    public static bool IsBoundsInCamera(this Bounds bounds, Camera camera) => bounds.IsBoundsInCameraEx(camera, 0, 0, 0, 0);

    /// <summary>False only when the whole box lies beyond one limit of the view, so a true may still be unseen.</summary>
    public static bool IsBoundsInCameraEx(this Bounds bounds, Camera camera, float leftex, float rightex, float downex, float upex)
    {
        var toClip = camera.View * camera.Projection;
        // Starts with every bit set, and each corner's out code clears the bits it lacks. A bit
        // survives only if all eight corners lie beyond the same limit: codes of 1 and 3 leave 1,
        // so the box is out, while 1 and 2 leave 0 and it counts as in view.
        var beyond = ~0;
        for (var i = 0; i < Corners; i++)
            beyond &= MatrixEx.ComputeOutCodeEx(new Vector4(Corner(bounds, i), 1), toClip, leftex, rightex, downex, upex);
        return beyond == 0;
    }

    /// <summary>
    /// Two corners are enough because both boxes are axis-aligned: every other point lies between
    /// Min and Max on each axis.
    /// </summary>
    public static bool IsBoundsContainsAnotherBounds(this Bounds bounds, Bounds compareTo) =>
        bounds.Contains(compareTo.Min) && bounds.Contains(compareTo.Max);

    /// <summary>Outlines the box for one frame.</summary>
    public static void DrawBounds(this Bounds bounds, Color color)
    {
        if (m_outlineMaterial == null)
            m_outlineMaterial = new Material(Shader.Find(Shader.Particle)) { MainTexture = Texture.White };
        var outline = new SceneObject("Bounds");
        for (var corner = 0; corner < Corners; corner++)
        {
            // The axis takes the values 1, 2 and 4, one bit of the corner index each. Drawing only
            // from the corner where that bit is clear gives each of the 12 edges once: corner 0
            // starts three, corner 7 none.
            for (var axis = 1; axis < Corners; axis <<= 1)
            {
                if ((corner & axis) != 0)
                    continue;

                var edge = outline.Add<LineRenderer>();
                edge.Material = m_outlineMaterial;
                edge.StartWidth = edge.EndWidth = OutlineWidth;
                edge.StartColor = edge.EndColor = color;
                edge.Points = [Corner(bounds, corner), Corner(bounds, corner | axis)];
            }
        }

        outline.Destroy();
    }

    /// <summary>
    /// Bits 1, 2 and 4 of the index pick the side on x, y and z, clear for -1 and set for +1; index
    /// 5 gives (1, -1, 1).
    /// </summary>
    private static Vector3 Corner(Bounds bounds, int index) =>
        bounds.Center + bounds.Extents * new Vector3((index & 1) * 2 - 1, (index & 2) - 1, (index & 4) / 2 - 1);
}
