namespace Module;

/// <summary>A creature with baked animation that draws itself, for when there are too few to be worth instancing.</summary>
public class AnimMapSampleCreature(int modelId) : CrowdCreature<AnimMapSampleCreatureActionController>(modelId);

/// <summary>Hands the present row of the animation map to the creature's own renderer.</summary>
public class AnimMapSampleCreatureActionController : AnimMapCreatureActionController
{
    private MeshRenderer? m_meshrender;

    public override void Init()
    {
        base.Init();
        m_meshrender = Node.GetBelow<MeshRenderer>();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_meshrender != null)
            m_meshrender.Values.Set(FrameKey, GetCurActionFrame());
    }
}
