/*
 * Plays the timed events of animation states, for a world object, a bare model or a scene object.
 * ActorEventUpdate is fed a state's normalised time and compares it with the time kept under that
 * state's hash, to tell which starts and ends have been crossed. onStateExit drops the kept time,
 * so that the events can fire again on the next entry. A new action goes through clearAll to
 * onClearLastAction, which consults the set of event types played.
 */
using static Module.ActionActor;

namespace Module;

/// <summary>Starts and ends the timed events of playing states, and clears up after them when the action changes.</summary>
public partial class ActorEventProc(WorldBaseObject? go, BaseModel? model, SceneObject? playGo)
{
    /// <summary>
    /// Lies below a trigger time of 0, so an event set at the very start still passes the last &lt;
    /// trigger_time test on a state's first update.
    /// </summary>
    private const float NeverUpdated = -1;
    private const float ShortestSpan = 0.001f;

    public Vector3 startPos;
    public Vector3 targetPos;

    private readonly WorldBaseObject? m_go = go;
    private readonly BaseModel? m_model = model;
    private readonly SceneObject? m_playGo = playGo;
    private readonly HashSet<ActionEventType> m_hadplayAction = [];
    private readonly Dictionary<int, float> m_statelastUpdateTimes = [];

    /// <summary>Those that move, hide, scale or slow something are accepted in content, but show nothing.</summary>
    public enum ActionEventType
    {
        MOVE = 0,
        MOVE_OFF_SET = 1,
        GHOST_CREATURE = 2,
        HIDE_OR_SHOW = 3,
        TIME_SCALE = 4,
        PLAY_EFFECT_ID = 5,
        PLAY_CAMERA_EFFECT = 6,
        PLAY_AUDIO = 7,
        TARGET_MOVE_OFF_SET = 8,
        TARGET_MODEL_SCALE = 9,
        TARGET_ANGLE_SET = 10,
        PLAY_ROLE_SOUND = 11,
        PLAY_FACE_ANIM = 12,
        TARGET_PAUSE = 13,
        TARGET_SPEED = 14,
        SKILL_2_CAMERA_MOVE = 15,
        HIDE_OR_SHOW_2 = 16,
        FADE = 17,
        THORW_ITEM = 18,
    }

    /// <summary>
    /// Looked up on each read, so a model that the world object gains later is picked up; the one
    /// given at construction serves while there is none.
    /// </summary>
    private BaseModel? Model => m_go?.p_Model ?? m_model;

    public bool getIsHadGoBase() => m_go != null;

    /// <summary>Fires what fell due since the state's last update, so each event fires once however long the state loops.</summary>
    public void ActorEventUpdate(StateInfo stateInfo, ActionActor? actionActor, float normalizedTime)
    {
        if ((m_go == null && m_model == null && m_playGo == null) || actionActor?.p_event is not { Count: > 0 } events)
            return;

        var last = GetLastUpdateTime(stateInfo.FullPathHash);
        foreach (var timed in events)
        {
            // With a start at 0.2 and an end at 0.3, a step from 0.1 to 0.35 crosses both, so
            // start and end run in the same update. At 1.25, in the next loop, last is above both
            // and nothing fires.
            if (normalizedTime >= timed.trigger_time && last < timed.trigger_time)
                procOnEventStart(timed, stateInfo);
            if (normalizedTime >= timed.end_time && last < timed.end_time)
                procOnEventOver(timed, stateInfo);
        }

        UpdateRunningEvents(actionActor, normalizedTime);
        // Recorded after the loop, since the events must all be measured against the same earlier
        // time.
        SetLastUpdateTime(stateInfo.FullPathHash, normalizedTime);
    }

    public float GetLastUpdateTime(int fullpath) => m_statelastUpdateTimes.GetValueOrDefault(fullpath, NeverUpdated);

    public void SetLastUpdateTime(int fullpath, float normalizedtime) => m_statelastUpdateTimes[fullpath] = normalizedtime;

    /// <summary>How far an event has come, by its curve; NaN before its start.</summary>
    public float getRateInEvent(ActionEvent tmpEvent, float actionRate)
    {
        var (elapsed, span) = (actionRate - tmpEvent.trigger_time, tmpEvent.end_time - tmpEvent.trigger_time);
        if (elapsed < 0)
            return float.NaN;
        // The curve is read only within a span longer than ShortestSpan, which keeps zero out of
        // the division. For an event from 0.2 to 0.6, a rate of 0.3 reads the curve at 0.25; from
        // 0.6 on the answer is 1, whatever the curve ends on.
        return elapsed >= span || Math.Abs(span) <= ShortestSpan ? 1 : tmpEvent.animationCurve.Evaluate(elapsed / span);
    }

    public void onAction(string action, bool issameaction) => clearAll(action);

    public void onStateExit(StateInfo stateInfo, bool isuseActorHashToUpdateEvent)
    {
        m_statelastUpdateTimes.Remove(stateInfo.FullPathHash);
        if (isuseActorHashToUpdateEvent)
            clearAll("");
        ClearLastEffect(stateInfo.FullPathHash);
    }

    public void clearAllWhenDisable()
    {
        clearAll("");
        clearAllEffect(true);
        m_statelastUpdateTimes.Clear();
    }

    public void onDestroy()
    {
        // Goes past clearAll, which would also ask the world object for its location.
        onClearLastAction("");
        clearAllEffect(true);
    }

    public void clearAll(string newAction)
    {
        onClearLastAction(newAction);
        if (m_go != null)
            startPos = m_go.GetLocation();
    }

    public void onClearLastAction(string newAction)
    {
        // Has to be asked before the set is emptied, or a fade would stay uncleared.
        if (m_hadplayAction.Contains(ActionEventType.FADE))
            ClearFadeAction();
        m_hadplayAction.Clear();
    }
}
