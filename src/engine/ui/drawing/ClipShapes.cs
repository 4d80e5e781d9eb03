using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.UI;

/// <summary>The innermost four clip regions round a panel, as maps from the world to squares from -1 to 1.</summary>
internal readonly struct ClipShapes
{
    private const int MaxRegions = 4;

    // Even a hard edge fades over this many units, which smooths it.
    private const float HardEdge = 0.5f;

    private static readonly ShaderKey XKey = "_ClipX", YKey = "_ClipY", SteepnessXKey = "_ClipSteepX", SteepnessYKey = "_ClipSteepY";

    private readonly Matrix4x4 x = default, y = default;
    private readonly Vector4 steepnessX = Vector4.One, steepnessY = Vector4.One;

    public ClipShapes(Panel innermost)
    {
        var region = 0;
        for (var panel = innermost; panel is not null && region < MaxRegions; panel = panel.PanelAbove)
        {
            if (!panel.Clips)
                continue;

            var plane = new NodePlane(panel.Node);
            var half = Vector2.Max(panel.ClipSize / 2, new Vector2(0.001f));
            var fade = Vector2.Max(panel.Clip == Clipping.Soft ? panel.Softness : Vector2.Zero, new Vector2(HardEdge));
            var toX = (plane.XOfWorldPoint - Vector4.UnitW * panel.ClipCenter.X) / half.X;
            var toY = (plane.YOfWorldPoint - Vector4.UnitW * panel.ClipCenter.Y) / half.Y;
            for (var row = 0; row < 4; row++)
                (x[row, region], y[row, region]) = (toX[row], toY[row]);
            (steepnessX[region], steepnessY[region]) = (half.X / fade.X, half.Y / fade.Y);
            region++;
        }

        IsEmpty = region == 0;
    }

    /// <summary>Whether no panel on or above clips, so that widgets can be drawn without working out their regions.</summary>
    public bool IsEmpty { get; } = true;

    public void WriteTo(ShaderValues values)
    {
        values.Set(XKey, x);
        values.Set(YKey, y);
        values.Set(SteepnessXKey, steepnessX);
        values.Set(SteepnessYKey, steepnessY);
    }
}
