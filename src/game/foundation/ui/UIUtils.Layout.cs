public static partial class UIUtils
{
    private const float WidestUncropped = 2.2f;
    private const int RenderTextureSide = 2048;

    /// <summary>Enlarges an object by as much as a narrow screen makes the UI taller.</summary>
    public static void ChangeUIAdjustByHeight(SceneObject go) =>
        go.LocalScale = new Vector3(1 / UIScreen.Instance.GetChangeScale());

    /// <summary>Stretches a designed size along the axis on which the screen has room to spare.</summary>
    public static void getgridwidth(ref float width, ref float height)
    {
        var screen = UIScreen.Instance;
        if (screen.GetChangeScale() != 1)
            height = height * screen.getScreenH() / UIScreen.SCREEN_MANUAL_HEIGHT;
        else
            width = width * screen.getScreenW() / UIScreen.SCREEN_MANUAL_WIDTH;
    }

    /// <summary>Makes a backdrop high enough to span a very wide screen.</summary>
    public static void SetFullScreenTexture(TextureWidget texture)
    {
        if (Screen.Width / (float)Screen.Height > WidestUncropped)
            texture.Height = Maths.Ceiling(UIScreen.Instance.getScreenW() / texture.AspectRatio);
    }

    public static (int Width, int Height) GetRenderTextureSize(int width, int height) => width < height
        ? (Maths.Ceiling(width * RenderTextureSide / (float)height), RenderTextureSide)
        : (RenderTextureSide, Maths.Ceiling(height * RenderTextureSide / (float)width));

    /// <summary>The x of a cell, counted from 1, in a row centred on 0.</summary>
    public static int GetCellPosByMiddle(int cellwidth, int index, int totalindex) =>
        cellwidth * (index - 1) - (totalindex - 1) * cellwidth / 2;

    private static Vector3 rotateV2WithVec3(Vector3 pivPt, Vector3 v, float angle) =>
        Vector2.Transform(v.XY, Matrix3x2.CreateRotation(angle, pivPt.XY)).WithZ(v.Z);
}
