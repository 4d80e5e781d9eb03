namespace Purrlieu.Engine.Rendering;

/// <summary>Lets whatever is brighter than a threshold spill a soft glow over its surroundings.</summary>
public sealed class Bloom : ImageEffect
{
    private const int MaxLevels = 6;
    private const float Gain = 3;
    private const int PickPass = 0, ShrinkPass = 1, SpreadPass = 2, CombinePass = 3;

    private static readonly ShaderKey ThresholdKey = "_Threshold", IntensityKey = "_Intensity", GlowKey = "_Glow";

    /// <summary>Sunlit white is about 1, so by default only lamps, windows and sparks glow.</summary>
    public float Threshold = 1.05f;

    public float Intensity = 1;

    /// <summary>How often the glow is halved in size and blurred; each time doubles its reach.</summary>
    public int Levels = 5;

    private readonly RenderTexture[] levels = new RenderTexture[MaxLevels];
    private Material? material;

    protected override void Apply(RenderTexture source, RenderTexture target)
    {
        var count = Math.Clamp(Levels, 1, MaxLevels);
        material ??= new Material(Shader.Find("Engine/Bloom"));
        material.Set(ThresholdKey, Threshold);
        material.Set(IntensityKey, Intensity * Gain / count);
        for (var i = 0; i < count; i++)
        {
            levels[i] = RenderTexture.Borrow(source.Width >> i + 2, source.Height >> i + 2, source.Format);
            Drawing.Copy(i == 0 ? source : levels[i - 1], levels[i], material, i == 0 ? PickPass : ShrinkPass);
        }

        for (var i = count - 1; i > 0; i--)
        {
            Drawing.DrawOver(levels[i], levels[i - 1], material, SpreadPass);
            levels[i].Return();
        }

        material.Set(GlowKey, levels[0]);
        Drawing.Copy(source, target, material, CombinePass);
        levels[0].Return();
    }
}
