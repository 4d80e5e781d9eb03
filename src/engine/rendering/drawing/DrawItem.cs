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

/// <summary>
/// Where a draw's vertices go: by one matrix, or by the palette. An instanced draw's matrices start at the place; a skinned draw
/// has there a row for each instance, which says where that one's bones and values are.
/// </summary>
internal readonly record struct Placement(
    Matrix4x4 Matrix, bool IsMirrored, ShaderFeatures Feature, int PalettePlace = 0, int FirstInstance = 0, int Instances = 1)
{
    public Placement(in Matrix4x4 matrix) : this(matrix, Mirroring.Flips(matrix), ShaderFeatures.None)
    {
    }
}

/// <summary>One slot of one geometry with all that is needed to draw it.</summary>
internal struct DrawItem
{
    public Geometry Geometry;
    public int Slot;

    /// <summary>How many of the slots after <see cref="Slot"/> the same call draws, which needs them to share a material.</summary>
    public int FollowingSlots;

    /// <summary>
    /// How many indices of those slots the call leaves out at their start and at their end, as round a piece of merged
    /// scenery that draws by itself while it is faded.
    /// </summary>
    public int SkipFirst, SkipLast;
    public Material Material;
    public ShaderValues? Values;
    public Placement Placement;
    public Box Box;
    public Reach Reach;
    public int Layer;
    public bool ReceivesShadows;

    /// <summary>The share of its colour that the camera leaves out, as it stands in the way of the view; 0 draws it whole.</summary>
    public float Faded;

    /// <summary>Whether it is of the figure that the camera keeps whole, drawn over by nothing that has faded before it.</summary>
    public bool KeptWhole;

    /// <summary>For skinned instances, which of them each shadow map shows, where that differs from what the camera sees.</summary>
    public (int Place, int Count) NearShadowInstances, FarShadowInstances;

    /// <summary>Where the vertices go in one of the pictures that it reaches.</summary>
    public readonly Placement PlacementIn(Reach picture)
    {
        var (place, count) = picture == Reach.NearShadow ? NearShadowInstances : picture == Reach.FarShadow ? FarShadowInstances : default;
        return count == 0 ? Placement : Placement with { PalettePlace = place, Instances = count };
    }
}
