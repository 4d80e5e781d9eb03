namespace World;

/// <summary>Plays one animation when a character or a cat comes near, and another when the last of them has gone.</summary>
public class WorldActionInteractive
{
    private static readonly string[] TriggerLayers =
        [LayerDefine.CHARACTER, LayerDefine.OTHER_CHARACTOR, LayerDefine.MAIN_PET, LayerDefine.OTHER_PET];

    private const int CrowdRoom = 128;

    private readonly QePlayAnimtion m_anim;
    private readonly ActionInteractive m_actionInteractive;

    // Made with room for a crowd round the marker, so that the list does not grow in the middle of play.
    private readonly List<SceneObject> m_triggers = new(CrowdRoom);

    public WorldActionInteractive(ActionInteractive marker)
    {
        m_actionInteractive = marker;
        m_anim = marker.Node.GetOrAdd<QePlayAnimtion>();
        SpotTrigger.Relay(marker.triggerGo, OnTriggerEnterCall, OnTriggerExitCall);
    }

    // Without a lambda, as a crowd walks in and out all the time.
    public bool GetIsNeedTriggerLayer(int layer)
    {
        foreach (var name in TriggerLayers)
        {
            if (Layers.Named(name) == layer)
                return true;
        }

        return false;
    }

    /// <summary>The first to come starts the animation; those who join him do not restart it.</summary>
    public void OnTriggerEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (GetIsNeedTriggerLayer(triggerGo.Layer))
            m_triggers.Add(triggerGo);
        if (m_triggers.Count > 0)
            m_anim.PlayCanReset(m_actionInteractive.enterAction, null, m_triggers.Count == 1);
    }

    public void OnTriggerExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (m_triggers.Remove(triggerGo) && m_triggers.Count == 0)
            m_anim.PlayAndReset(m_actionInteractive.exitAction);
    }

    /// <summary>It lives on through its trigger's calls alone.</summary>
    public void ToDestroy() { }
}
