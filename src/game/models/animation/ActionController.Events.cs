/*
 * Carries the animator's state callbacks to the event proc that acts on the object or model named
 * in initEventProc. setActionCall hooks up each ActionActor; from then on entering a state notes
 * its hash, updates run its events, and leaving removes the hash and tells the proc.
 */
namespace Module;

public partial class ActionController
{
    /// <summary>Off, only the states of the current actions run their events, and not those that follow by themselves.</summary>
    public bool m_useActorHashToUpdateEvent = true;

    /// <summary>
    /// Hashes of states entered and not yet left. No hash is in it twice, so one Remove is enough
    /// on exit.
    /// </summary>
    private readonly List<int> m_actorgoingHashUpdate = [];
    private ActorEventProc? m_eventProc;

    /// <summary>Names whom the states' events act on. Without anyone, they do not run.</summary>
    public void initEventProc(WorldBaseObject? go, BaseModel? model = null, SceneObject? playGo = null)
    {
        (m_basego, m_model) = (go, model);
        m_eventProc = go != null || model != null || playGo != null ? new ActorEventProc(go, model, playGo) : null;
    }

    public void setActionCall()
    {
        // Without an animator or behaviours the loop is empty. The callbacks are assigned rather
        // than added, so hooking up again does not double them.
        foreach (var actor in (m_animator != null ? m_animator.GetBehaviours<ActionActor>() ?? [] : []))
        {
            actor.p_onStateEnter = onStateEnter;
            actor.p_onStateMove = onStateUpdate;
            actor.p_onStateExit = onStateExit;
        }
    }

    public void setActionTargetPos(Vector3 pos) => m_eventProc?.targetPos = pos;

    /// <summary>Ends whatever the events have started.</summary>
    public void Reinit()
    {
        if (m_useActorHashToUpdateEvent)
            m_eventProc?.clearAllWhenDisable();
    }

    public void onStateEnter(StateInfo stateInfo, ActionActor actor)
    {
        if (!m_actorgoingHashUpdate.Contains(stateInfo.FullPathHash))
            m_actorgoingHashUpdate.Add(stateInfo.FullPathHash);
    }

    public void onStateUpdate(StateInfo stateInfo, ActionActor actor)
    {
        var runsEvents = m_useActorHashToUpdateEvent
            ? m_actorgoingHashUpdate.Contains(stateInfo.FullPathHash)
            : stateInfo.IsName(m_normal.Action) || stateInfo.IsName(m_upper.Action);
        if (runsEvents)
            m_eventProc?.ActorEventUpdate(stateInfo, actor, stateInfo.NormalizedTime);

        // Both layers watch each update, whether or not its events ran.
        m_normal.Watch(stateInfo);
        m_upper.Watch(stateInfo);
    }

    public void onStateExit(StateInfo stateInfo, ActionActor actor)
    {
        // Removed before the flag is looked at, so that no old hash remains if the flag is
        // switched while a state runs.
        var wasEntered = m_actorgoingHashUpdate.Remove(stateInfo.FullPathHash);
        m_eventProc?.onStateExit(stateInfo, wasEntered && m_useActorHashToUpdateEvent);
    }
}
