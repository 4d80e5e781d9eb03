/// <summary>Cuts meshes and particles that are drawn among widgets to a panel, as its widgets are.</summary>
public static class PanelClipping
{
    /// <summary>For the shaders that take "_Rect". Call it each frame: a panel moves while its window pops in.</summary>
    public static void ClipTo(this Material material, Panel panel)
    {
        Vector2 one = InViewport(panel, panel.Rect.Min), opposite = InViewport(panel, panel.Rect.Max);

        // Under a mirrored camera the left corner is on the right.
        Vector2 min = Vector2.Min(one, opposite), max = Vector2.Max(one, opposite);
        material.Set("_Rect", new Vector4(min.X, max.X, min.Y, max.Y));
    }

    private static Vector2 InViewport(Panel panel, Vector2 corner) =>
        PointerCamera.ToScreen(panel.Node.ToWorldPoint(new Vector3(corner, 0))) / new Vector2(Screen.Width, Screen.Height);
}
