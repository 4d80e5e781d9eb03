namespace Purrlieu.Engine.Rendering;

/// <summary>The pictures that a draw shows up in.</summary>
[Flags]
internal enum Reach
{
    None = 0,
    Camera = 1,
    NearShadow = 2,
    FarShadow = 4,
}

/// <summary>Where a draw's vertices go: by one matrix, or by a block of the palette as bones or instances.</summary>
internal readonly record struct Placement(
    Matrix4x4 Matrix, bool IsMirrored, ShaderFeatures Feature, int PalettePlace = 0, int FirstInstance = 0, int Instances = 1)
{
    public Placement(in Matrix4x4 matrix) : this(matrix, Mirroring.Flips(matrix), ShaderFeatures.None)
    {
    }

    public static Placement Skinned(int place, bool isMirrored) => new(default, isMirrored, ShaderFeatures.Skinned, place);
}

/// <summary>One slot of one geometry with all that is needed to draw it.</summary>
internal struct DrawItem
{
    public Geometry Geometry;
    public int Slot;

    /// <summary>How many of the slots after <see cref="Slot"/> the same call draws, which needs them to share a material.</summary>
    public int FollowingSlots;
    public Material Material;
    public ShaderValues? Values;
    public Placement Placement;
    public Box Box;
    public Reach Reach;
    public int Layer;
    public bool ReceivesShadows;
}
