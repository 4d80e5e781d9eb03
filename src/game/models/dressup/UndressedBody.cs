namespace Module;

/// <summary>Remembers a body as its template had it, so that it goes back to the pool without its last wearer's looks.</summary>
internal sealed class UndressedBody
{
    private readonly Dictionary<EngineObject, Action> undo = [];

    public void Remember(SkinnedMeshRenderer renderer)
    {
        var (mesh, bones, weights) = (renderer.Mesh, renderer.Bones, renderer.BlendWeights);
        var otherMaterials = renderer.Materials.Skip(1).ToArray();
        undo.TryAdd(renderer, () =>
        {
            (renderer.Mesh, renderer.Bones, renderer.BlendWeights) = (mesh, bones, weights);
            renderer.Values.Clear();

            // The first material is the material setter's to put back.
            renderer.Materials = [renderer.Material, .. otherMaterials];
        });
    }

    public void Remember(SceneObject bone)
    {
        var (position, rotation, scale) = (bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
        undo.TryAdd(bone, () => bone.SetLocalPose(position, rotation, scale));
    }

    public void Restore()
    {
        foreach (var (target, restore) in undo)
        {
            if (target != null)
                restore();
        }
    }
}
