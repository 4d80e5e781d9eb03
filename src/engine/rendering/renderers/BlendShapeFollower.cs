namespace Purrlieu.Engine.Rendering;

/// <summary>Gives the blend shapes of its node's skinned renderer the weights that shapes of the same names have on another.</summary>
public sealed class BlendShapeFollower : Component
{
    [Stored] public SkinnedMeshRenderer? Leader { get; set; }

    protected override void OnLateUpdate()
    {
        if (Leader == null || Leader.Mesh is not { } leading || Node.Get<SkinnedMeshRenderer>() is not { Mesh: { } following } own)
        {
            return;
        }

        for (var shape = 0; shape < following.BlendShapes.Length; shape++)
        {
            for (var lead = 0; lead < leading.BlendShapes.Length; lead++)
            {
                if (leading.BlendShapes[lead].Name == following.BlendShapes[shape].Name)
                {
                    own.SetBlendWeight(shape, Leader.GetBlendWeight(lead));
                }
            }
        }
    }
}
