namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Vertices and triangles, whose front is the side from which their corners run clockwise. All arrays but the positions are
/// optional. Assigning an array is noticed; after changing one in place, call <see cref="Apply"/>.
/// </summary>
public sealed partial class Mesh : Geometry
{
    private List<int[]> slots = [];
    private Bounds? bounds;
    private Vector3[] positions = [], normals = [];
    private Vector2[] uvs = [], secondUvs = [];
    private Color[] colors = [];
    private BoneWeights[] skin = [];

    public Vector3[] Positions { get => Fetched(ref positions); set { Fetch(); positions = value; Apply(); } }
    public Vector3[] Normals { get => Fetched(ref normals); set { Fetch(); normals = value; IsStale = true; } }
    public Vector2[] Uvs { get => Fetched(ref uvs); set { Fetch(); uvs = value; IsStale = true; } }

    /// <summary>A second set of texture coordinates, for light maps and shaders that want one.</summary>
    public Vector2[] SecondUvs { get => Fetched(ref secondUvs); set { Fetch(); secondUvs = value; IsStale = true; } }

    public Color[] Colors { get => Fetched(ref colors); set { Fetch(); colors = value; IsStale = true; } }
    public BoneWeights[] Skin { get => Fetched(ref skin); set { Fetch(); skin = value; Apply(); } }

    /// <summary>For each bone, from the mesh's space to that bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set { field = value; Apply(); } } = [];

    public BlendShape[] BlendShapes { get; set { field = value; Apply(); } } = [];

    /// <summary>
    /// Where the coarse slots begin, if the mesh has any: from there on, each slot holds fewer triangles on the same vertices
    /// for the slot this many places before it, to be drawn in its place far away. Nothing when it is 0.
    /// </summary>
    public int CoarseSlotsFrom { get; set; }

    public int VertexCount => onCard?.VertexCount ?? positions.Length;

    public override int SlotCount => onCard?.SlotLengths.Length ?? slots.Count;

    public int TriangleCount => (onCard?.SlotLengths.Sum() ?? slots.Sum(indices => indices.Length)) / 3;

    /// <summary>The vertex indices of all slots, three a triangle. Setting them leaves one slot.</summary>
    public int[] Triangles
    {
        get
        {
            Fetch();
            return slots is [var only] ? only : [.. slots.SelectMany(indices => indices)];
        }
        set
        {
            Fetch();
            (slots, slotStarts, IsStale) = ([value], null, true);
        }
    }

    /// <summary>The box round the positions, unless another was set since they changed.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Box.Around(Positions).ToBounds();
        set => bounds = value;
    }

    public int[] GetTriangles(int slot)
    {
        Fetch();
        return slots[slot];
    }

    public void SetTriangles(int[] indices, int slot = 0)
    {
        Fetch();
        while (slots.Count <= slot)
            slots.Add([]);

        slots[slot] = indices;
        (slotStarts, IsStale) = (null, true);
    }

    /// <summary>Takes note of changes made inside the arrays.</summary>
    public void Apply()
    {
        Fetch();
        (IsStale, bounds, skinLayout) = (true, null, null);
    }

    public void Clear()
    {
        onCard = null;
        (Positions, Normals, Uvs, SecondUvs, Colors, Skin, BindPoses, BlendShapes) = ([], [], [], [], [], [], [], []);
        (slots, slotStarts, CoarseSlotsFrom) = ([], null, 0);
    }

    /// <summary>Makes a mesh that can be edited without touching this one.</summary>
    public Mesh Copy() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = [.. Uvs],
        SecondUvs = [.. SecondUvs],
        Colors = [.. Colors],
        Skin = [.. Skin],
        BindPoses = [.. BindPoses],
        BlendShapes = [.. BlendShapes],
        CoarseSlotsFrom = CoarseSlotsFrom,
        slots = [.. Slots.Select(indices => indices.ToArray())],
    };

    /// <summary>Gives each vertex the mean direction of the triangles that share it.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[VertexCount];
        var indices = Triangles;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        Normals = Array.ConvertAll(normals, normal => normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal));
    }

    /// <summary>A mesh with positions and normals of its own that shares everything else with this one.</summary>
    internal Mesh CopyForMorphing() => new()
    {
        Name = Name,
        Positions = [.. Positions],
        Normals = [.. Normals],
        Uvs = Uvs,
        SecondUvs = SecondUvs,
        Colors = Colors,
        Skin = Skin,
        BindPoses = BindPoses,
        slots = Slots,
        CoarseSlotsFrom = CoarseSlotsFrom,
        skinLayout = SkinLayout,
    };

    private List<int[]> Slots
    {
        get
        {
            Fetch();
            return slots;
        }
    }
}
