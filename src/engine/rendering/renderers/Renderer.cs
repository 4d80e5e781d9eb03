namespace Purrlieu.Engine.Rendering;

/// <summary>A component that cameras draw, with one material for each slot of its geometry.</summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> Live = [];

    private Material?[] materials = [];
    private List<Material>? owned;
    private ShaderValues?[] slotBlocks = [];
    private int placeInLive = -1;

    /// <summary>The materials, which other renderers may share: changing one shows on all of them.</summary>
    [Stored]
    public Material?[] Materials
    {
        get => materials;
        set => materials = [.. value];
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get => materials is [var first, ..] ? first : null;
        set
        {
            materials = materials.Length > 0 ? materials : new Material?[1];
            materials[0] = value;
        }
    }

    /// <summary>The first material, replaced on first use by a copy that only this renderer has.</summary>
    public Material? OwnMaterial => materials.Length > 0 ? Own(0) : null;

    /// <summary>All materials, each made this renderer's own as <see cref="OwnMaterial"/> is.</summary>
    public Material?[] OwnMaterials => [.. Enumerable.Range(0, materials.Length).Select(Own)];

    /// <summary>Values for this renderer alone, which win over its materials' and outlast a change of material.</summary>
    public ShaderValues Values => Block ??= new ShaderValues();

    /// <summary>
    /// Values for one slot of <see cref="Materials"/> alone, over <see cref="Values"/>: a dye for one part, while the material
    /// stays shared and its draws stay batched with the others.
    /// </summary>
    public ShaderValues SlotValues(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        if (slot >= slotBlocks.Length)
            Array.Resize(ref slotBlocks, slot + 1);
        return slotBlocks[slot] ??= new ShaderValues { Beneath = Values };
    }

    [Stored] public bool CastsShadows { get; set; } = true;
    [Stored] public bool ReceivesShadows { get; set; } = true;

    /// <summary>Decides among transparent things of one queue before distance does; higher is drawn later.</summary>
    [Stored] public int SortOrder { get; set; }

    /// <summary>The box round it in the world.</summary>
    public Bounds Bounds => WorldBox is { IsEmpty: false } box ? box.ToBounds() : new Bounds(Node.Position, Vector3.Zero);

    internal ShaderValues? Block { get; private set; }

    /// <summary>What a slot draws with: its own values, which fall back on the renderer's, or the renderer's alone.</summary>
    internal ShaderValues? BlockOf(int slot) => slot < slotBlocks.Length && slotBlocks[slot] is { } own ? own : Block;

    /// <summary>Set while something else, such as a merged mesh, draws in its place.</summary>
    internal bool IsSuppressed { get; set; }

    internal DetailGroup? Group { get; set; }

    /// <summary>What fades it for its camera while it stands in the way of the view, if anything does.</summary>
    internal ClearView? FadedBy { get; set; }

    /// <summary>The share of its colour that <see cref="FadedBy"/> leaves out, letting what lies beyond show through.</summary>
    internal float Faded { get; set; }

    /// <summary>
    /// The renderers that it draws in the place of, as one figure's joined mesh: it fades as they do, by the most that any of
    /// them fades, and they leave the drawing to it even while they fade.
    /// </summary>
    internal Renderer[]? JoinedFrom { get; set; }

    /// <summary>Whether <see cref="IsSuppressed"/> is so as another draws it in its place joined into one figure.</summary>
    internal bool IsJoined { get; set; }

    /// <summary>The share of its colour that a camera leaves out.</summary>
    internal float FadedIn(Camera? camera)
    {
        if (JoinedFrom is not { } parts)
            return FadedBy is { } view && ReferenceEquals(view.Camera, camera) ? Faded : 0f;

        var most = 0f;
        foreach (var part in parts)
            most = MathF.Max(most, part.FadedIn(camera));
        return most;
    }

    /// <summary>
    /// Whether the camera's view lets what lies beyond show through it, as through what stands before the lens: a tap there is
    /// one on whatever shows through it.
    /// </summary>
    public bool IsFadedFor(Camera? camera) => FadedIn(camera) > 0f;

    internal abstract Box WorldBox { get; }

    /// <summary>Adds its draws, if the list's camera can see it.</summary>
    internal abstract void Submit(DrawList list);

    protected override void OnEnabled()
    {
        placeInLive = Live.Count;
        Live.Add(this);
    }

    protected override void OnDisabled()
    {
        if (placeInLive < 0)
            return;

        Live[placeInLive] = Live[^1];
        Live[placeInLive].placeInLive = placeInLive;
        Live.RemoveAt(Live.Count - 1);
        placeInLive = -1;
    }

    private Material? Own(int slot)
    {
        if (materials[slot] is { } shared && !(owned ??= []).Contains(shared))
            owned.Add(materials[slot] = new Material(shared));

        return materials[slot];
    }
}
