/*
 * Passes Gain to the material before each use, so a change shows the next time it is applied.
 */
namespace Purrlieu.Engine.Rendering;

/// <summary>Weighs red, green and blue anew.</summary>
public sealed class TintFilter() : ShaderFilter("Engine/Filter/Tint")
{
    private static readonly ShaderKey GainKey = "_Gain";

    public Color Gain = new(1.14f, 0.97f, 0.82f);

    protected override void Prepare(Material material) => material.Set(GainKey, Gain);
}
