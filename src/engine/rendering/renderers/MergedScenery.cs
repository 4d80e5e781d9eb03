namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Draws the opaque meshes below its node as a few large ones, one for each material and patch of ground. They must not move,
/// hide or change material afterwards, unless <see cref="Merge"/> is called again.
/// </summary>
public class MergedScenery : Component
{
    /// <summary>The side of a patch in metres: smaller ones are culled and lit more exactly, larger ones take fewer draws.</summary>
    public float PatchSize = 24;

    private readonly List<MeshRenderer> sources = [];
    private readonly List<MeshRenderer> patches = [];

    public void Merge()
    {
        Split();
        Matrix4x4.Invert(Node.LocalToWorld, out var toLocal);
        var mergers = new Dictionary<Patch, (MeshMerger Near, MeshMerger Far)>();
        foreach (var source in Node.GetAllBelow<MeshRenderer>().Where(CanMerge))
        {
            var cell = source.WorldBox.Center / PatchSize;
            for (var slot = 0; slot < Math.Min(source.Mesh!.SlotCount, source.Materials.Length); slot++)
            {
                var patch = new Patch(source.Materials[slot]!, source.Node.Layer, source.CastsShadows, source.ReceivesShadows,
                    (int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Z));
                var placement = source.Node.LocalToWorld * toLocal;
                mergers.TryAdd(patch, (new(), new()));
                mergers[patch].Near.Add(source.Mesh, slot, placement);
                if ((source.DistantMesh ?? source.Mesh) is var distant && slot < distant.SlotCount)
                    mergers[patch].Far.Add(distant, slot, placement);
            }

            source.IsSuppressed = true;
            sources.Add(source);
        }

        foreach (var (patch, (near, far)) in mergers)
        {
            var renderer = new SceneObject($"merged {patch.Material.Name}", Node) { Layer = patch.Layer }.Add<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (near.ToMesh(renderer.Node.Name), patch.Material);
            renderer.DistantMesh = far.TriangleCount switch
            {
                0 => new Mesh(),
                var count when count < near.TriangleCount => far.ToMesh(renderer.Node.Name),
                _ => null,
            };
            (renderer.CastsShadows, renderer.ReceivesShadows) = (patch.Casts, patch.Receives);
            patches.Add(renderer);
        }
    }

    protected override void OnStarted() => Merge();

    protected override void OnDestroyed() => Split();

    private static bool CanMerge(MeshRenderer renderer) =>
        renderer is { IsLive: true, IsSuppressed: false, Block: null, Group: null }
        && renderer.Mesh != null
        && renderer.Materials.All(material => material != null && material.Queue <= DrawQueue.LastOpaque);

    private void Split()
    {
        sources.ForEach(source => source.IsSuppressed = false);
        foreach (var patch in patches)
        {
            patch.IsSuppressed = true;
            patch.Mesh?.DestroyNow();
            patch.DistantMesh?.DestroyNow();
            patch.Node.Destroy();
        }

        sources.Clear();
        patches.Clear();
    }

    private readonly record struct Patch(Material Material, int Layer, bool Casts, bool Receives, int X, int Z);
}
