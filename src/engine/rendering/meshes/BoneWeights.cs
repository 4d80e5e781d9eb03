namespace Purrlieu.Engine.Rendering;

/// <summary>The up to four bones that move a vertex, as places in the renderer's bone list, and their shares.</summary>
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public const int MaxPerVertex = 4;

    /// <summary>A vertex that follows one bone.</summary>
    public BoneWeights(int bone) : this((byte)bone, 0, 0, 0, Vector4.UnitX)
    {
    }

    public int BoneAt(int index) => index switch { 0 => Bone0, 1 => Bone1, 2 => Bone2, _ => Bone3 };
}
