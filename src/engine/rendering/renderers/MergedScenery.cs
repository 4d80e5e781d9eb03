namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Draws the opaque meshes below its node as a few large ones, one for each material, cut into patches of ground that are culled
/// one by one and drawn many in one call. They must not move, hide or change material afterwards, unless <see cref="Merge"/> is
/// called again.
/// </summary>
public class MergedScenery : Component
{
    /// <summary>The side of a patch in metres: smaller ones are culled and lit more exactly, larger ones take fewer draws.</summary>
    public float PatchSize = 24;

    private readonly List<MeshRenderer> sources = [];
    private readonly List<MergedPatches> merged = [];

    public void Merge()
    {
        Split();
        Matrix4x4.Invert(Node.LocalToWorld, out var toLocal);
        var kinds = new Dictionary<Kind, Dictionary<(int X, int Z), List<(MeshRenderer Source, int Slot)>>>();
        foreach (var source in Node.GetAllBelow<MeshRenderer>().Where(CanMerge))
        {
            var middle = source.WorldBox.Center / PatchSize;
            var cell = ((int)MathF.Floor(middle.X), (int)MathF.Floor(middle.Z));
            for (var slot = 0; slot < Math.Min(source.Mesh!.SlotCount, source.Materials.Length); slot++)
            {
                var kind = new Kind(source.Materials[slot]!, source.Node.Layer, source.CastsShadows, source.ReceivesShadows);
                var cells = kinds.TryGetValue(kind, out var known) ? known : kinds[kind] = [];
                (cells.TryGetValue(cell, out var pieces) ? pieces : cells[cell] = []).Add((source, slot));
            }

            source.IsSuppressed = true;
            sources.Add(source);
        }

        // Where materials differ in nothing that their shadows show, one mesh casts the shadows of them all.
        var shapes = kinds.Keys.Where(kind => kind.Casts).GroupBy(ShapeOf).Where(group => group.Key != null && group.Count() > 1).ToList();
        foreach (var casters in shapes)
        {
            var cells = new Dictionary<(int X, int Z), List<(MeshRenderer Source, int Slot)>>();
            foreach (var kind in casters)
            {
                Join(cells, kinds[kind]);
                kinds.Remove(kind, out var theirs);
                Join(kinds.TryGetValue(kind with { Casts = false }, out var known) ? known : kinds[kind with { Casts = false }] = [], theirs!);
            }

            Add(new Kind(casters.First().Material, casters.Key!.Value.Layer, Casts: true, Receives: false), cells, shadowsOnly: true, toLocal);
        }

        foreach (var (kind, cells) in kinds)
            Add(kind, cells, shadowsOnly: false, toLocal);
    }

    protected override void OnStarted() => Merge();

    protected override void OnDestroyed() => Split();

    private static bool CanMerge(MeshRenderer renderer) =>
        renderer is { IsLive: true, IsSuppressed: false, Block: null, Group: null }
        && renderer.Mesh != null
        && renderer.Materials.All(material => material != null && material.Queue <= DrawQueue.LastOpaque);

    private void Split()
    {
        sources.ForEach(source => (source.IsSuppressed, source.Merged) = (false, null));
        foreach (var patches in merged)
        {
            patches.IsSuppressed = true;
            patches.Node.Destroy();
        }

        sources.Clear();
        merged.Clear();
    }

    /// <summary>What decides the shadows of a material's triangles, if nothing but their shape does.</summary>
    private static Shape? ShapeOf(Kind kind)
    {
        var (material, features) = (kind.Material, ShaderFeatures.ShadowPass);
        if (!GraphicsDevice.IsAttached || material.Shader.Passes is not [var pass, ..] || pass.State.Shadow == ShadowMode.Off)
            return null;

        features |= material.MainTexture != null ? ShaderFeatures.Textured : ShaderFeatures.None;
        return GpuProgram.For(pass, features, material.KeywordMask) is { ReadsValues: false }
            ? new Shape(pass, features, material.KeywordMask, kind.Layer)
            : null;
    }

    private static void Join(
        Dictionary<(int X, int Z), List<(MeshRenderer Source, int Slot)>> into, Dictionary<(int X, int Z), List<(MeshRenderer Source, int Slot)>> cells)
    {
        foreach (var (cell, pieces) in cells)
            (into.TryGetValue(cell, out var known) ? known : into[cell] = []).AddRange(pieces);
    }

    private void Add(Kind kind, Dictionary<(int X, int Z), List<(MeshRenderer Source, int Slot)>> cells, bool shadowsOnly, in Matrix4x4 toLocal)
    {
        var (near, far, order) = (new MeshMerger(), new MeshMerger(), MergedPatches.Ordered(cells.Keys));
        var pieces = new List<(MeshRenderer Source, int Patch, (int, int) Near, (int, int) Far)>();
        foreach (var cell in order)
        {
            foreach (var (source, slot) in cells[cell])
            {
                var placement = source.Node.LocalToWorld * toLocal;
                var (drawn, distant) = (near.Add(source.Mesh!, slot, placement), source.DistantMesh ?? source.Mesh!);
                pieces.Add((source, near.SlotCount, drawn, slot < distant.SlotCount ? far.Add(distant, slot, placement) : default));
            }

            near.EndSlot();
            far.EndSlot();
        }

        var node = new SceneObject(shadowsOnly ? $"merged shadows of {kind.Material.Name}" : $"merged {kind.Material.Name}", Node)
        {
            Layer = kind.Layer,
        };
        var patches = node.Add(new MergedPatches
        {
            Material = kind.Material,
            CastsShadows = kind.Casts,
            ReceivesShadows = kind.Receives,
            ShadowsOnly = shadowsOnly,
        });
        patches.Take(near.ToMesh(node.Name), far.ToMesh(node.Name), order);
        merged.Add(patches);

        // A camera leaves out of its runs a piece that it fades, which then draws alone; shadows it draws whole.
        if (!shadowsOnly)
        {
            foreach (var (source, patch, drawn, distant) in pieces)
                (source.Merged ??= []).Add(new MergedPiece(patches, patch, drawn, distant));
        }
    }

    private readonly record struct Kind(Material Material, int Layer, bool Casts, bool Receives);

    /// <summary>Materials of one shape draw the same shadow map from the same triangles.</summary>
    private readonly record struct Shape(ShaderPass Pass, ShaderFeatures Features, int Keywords, int Layer);
}
