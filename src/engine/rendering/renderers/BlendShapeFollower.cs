namespace Purrlieu.Engine.Rendering;

/// <summary>Gives the blend shapes of its node's skinned renderer the weights that shapes of the same names have on another.</summary>
public sealed class BlendShapeFollower : Component
{
    private (BlendShape[]? Leading, BlendShape[]? Following) matched;

    /// <summary>For each of its own shapes, the leader's of that name or -1.</summary>
    private int[] leads = [];

    [Stored] public SkinnedMeshRenderer? Leader { get; set; }

    protected override void OnLateUpdate()
    {
        if (Leader == null || Leader.Mesh is not { } leading || Node.Get<SkinnedMeshRenderer>() is not { Mesh: { } following } own)
            return;

        if (matched != (leading.BlendShapes, following.BlendShapes))
            Match(leading.BlendShapes, following.BlendShapes);

        for (var shape = 0; shape < leads.Length; shape++)
        {
            if (leads[shape] >= 0)
                own.SetBlendWeight(shape, Leader.GetBlendWeight(leads[shape]));
        }
    }

    private void Match(BlendShape[] leading, BlendShape[] following)
    {
        matched = (leading, following);
        leads = Array.ConvertAll(following, shape => Array.FindLastIndex(leading, lead => lead.Name == shape.Name));
    }
}
