namespace Purrlieu.Engine.Rendering;

/// <summary>Deepens the darks and the colours.</summary>
public sealed class ContrastFilter() : ShaderFilter("Engine/Filter/Contrast")
{
    private static readonly ShaderKey AmountKey = "_Amount";

    /// <summary>1 changes nothing.</summary>
    public float Amount = 1.35f;

    protected override void Prepare(Material material) => material.Set(AmountKey, Amount);
}
