using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Animation;

/// <summary>The weight of a named blend shape, which is found again whenever the renderer's mesh is replaced.</summary>
internal sealed class MorphTarget(SkinnedMeshRenderer renderer, string name) : ChannelTarget(renderer.Node)
{
    private Mesh? mesh;
    private int index = -1;

    private int Index
    {
        get
        {
            if (!ReferenceEquals(mesh, renderer.Mesh))
            {
                mesh = renderer.Mesh;
                index = Array.FindIndex(mesh?.BlendShapes ?? [], shape => shape.Name == name);
            }

            return index;
        }
    }

    public override Vector4 Read() => new(renderer.GetBlendWeight(Index));

    public override void Write(Vector4 value) => renderer.SetBlendWeight(Index, value.X);
}
