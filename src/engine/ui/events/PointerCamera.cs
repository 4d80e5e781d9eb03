using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>Marks the camera through which the pointer sees the UI. With none, the screen root's plain front view is taken.</summary>
public sealed class PointerCamera : Component
{
    private static readonly List<PointerCamera> Live = [];

    public static Camera? Main => Live.Count > 0 ? Live[^1].Node.Get<Camera>() : null;

    /// <summary>Whether the UI is shown flipped left to right.</summary>
    public static bool IsMirrored => Main is { } camera && camera.Projection.M11 < 0;

    private static Vector2 ScreenCenter => new Vector2(Screen.Width, Screen.Height) / 2;
    private static Vector3 Origin => ScreenRoot.Main?.Node.Position ?? Vector3.Zero;

    public static Ray RayAt(Vector2 pixels) =>
        Main?.ScreenRay(pixels) ?? new Ray(Origin + new Vector3((pixels - ScreenCenter) / ScreenCenter.Y, -1), Vector3.UnitZ);

    /// <summary>Where a world point of the UI shows, in screen pixels.</summary>
    public static Vector2 ToScreen(Vector3 worldPoint)
    {
        var point = Main?.WorldToScreen(worldPoint) ?? (worldPoint - Origin) * ScreenCenter.Y + new Vector3(ScreenCenter, 0);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The point of the UI's plane that shows at a position in screen pixels.</summary>
    public static Vector3 ToWorld(Vector2 pixels)
    {
        var ray = RayAt(pixels);
        return ScreenRoot.Main is { } root && new NodePlane(root.Node).Intersect(ray, out var point)
            ? point
            : ray.Origin with { Z = 0 };
    }

    internal static bool Sees(Panel? panel) => panel is null || Main is not { } camera || camera.Sees(panel.Layer);

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
