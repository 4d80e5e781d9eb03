/*
 * Maps each kind of timed event to what happens when it starts and when it ends. Kinds that last
 * are marked in m_hadplayAction at their start, and methods run during the state, such as
 * ActorEventAlpha, can check that mark. The other kinds act once, through the model, the effect
 * and sound managers or the camera. A kind whose guard fails matches no case and is ignored.
 */
using static Module.ActionActor;

namespace Module;

public partial class ActorEventProc
{
    private const int WhiteRedBlackFlash = 1;

    public void procOnEventStart(ActionEvent eventTmp, StateInfo stateInfo)
    {
        var kind = (ActionEventType)eventTmp.action;
        switch (kind)
        {
            // Each guard belongs to its own label alone, so these four kinds are marked even when
            // m_go is null.
            case ActionEventType.MOVE or ActionEventType.MOVE_OFF_SET or ActionEventType.TARGET_SPEED or ActionEventType.FADE:
            case ActionEventType.TIME_SCALE when m_go != null:
            case ActionEventType.HIDE_OR_SHOW when m_go != null && eventTmp.args.Count > 0:
            // Has to stand before the next HIDE_OR_SHOW_2 case, whose guard also accepts a first
            // argument of 0. So 0 sets the mark and any other number takes it away.
            case ActionEventType.HIDE_OR_SHOW_2 when m_go != null && eventTmp.args is [0, ..]:
                m_hadplayAction.Add(kind);
                break;
            case ActionEventType.HIDE_OR_SHOW_2 when m_go != null && eventTmp.args.Count > 0:
                m_hadplayAction.Remove(kind);
                break;
            case ActionEventType.GHOST_CREATURE when m_go != null && eventTmp.args is [var interval, var lifetime, ..]:
                // Event times are shares of the state, so they are scaled by its length into
                // milliseconds: from 0.25 to 0.75 of a 2 second state gives 0.5 * 2 * 1000 = 1000.
                generateGhost((int)((eventTmp.end_time - eventTmp.trigger_time) * stateInfo.Length * 1000), interval, lifetime);
                break;
            case ActionEventType.PLAY_EFFECT_ID when eventTmp.args.Count > 0:
                // The path hash lets ClearLastEffect find the effect again when it is tied to this
                // state.
                PlayEffect(eventTmp.args, stateInfo.FullPathHash);
                break;
            case ActionEventType.PLAY_CAMERA_EFFECT:
                playCameraEffect(eventTmp);
                break;
            case ActionEventType.PLAY_AUDIO:
                PlaySound(eventTmp.helpArg);
                break;
            case ActionEventType.PLAY_ROLE_SOUND when eventTmp.helpArg != "":
                Model?.playRoleSound(eventTmp.helpArg);
                break;
            case ActionEventType.PLAY_FACE_ANIM:
                Model?.playFaceAnim(eventTmp.helpArg);
                break;
            case ActionEventType.THORW_ITEM when m_go is WorldPlayerCreature player:
                player.PlayThrowItem(eventTmp.args);
                break;
        }
    }

    /// <summary>
    /// Undoes what must not outlast the event. Effects are not ended here, since those tied to a
    /// state are ended by its path hash instead.
    /// </summary>
    public void procOnEventOver(ActionEvent eventTmp, StateInfo stateInfo)
    {
        var kind = (ActionEventType)eventTmp.action;
        switch (kind)
        {
            case ActionEventType.MOVE or ActionEventType.TARGET_SPEED:
                m_hadplayAction.Remove(kind);
                break;
            case ActionEventType.TIME_SCALE:
                // Unmarked before the hook runs, so the hook sees the time scale event as already
                // over.
                m_hadplayAction.Remove(kind);
                UpdateGameTimeScale();
                break;
            case ActionEventType.PLAY_FACE_ANIM:
                // Puts the face back to idle, whichever animation the event had started.
                Model?.playFaceAnim(OstSpriteAnimator.IDLE);
                break;
            case ActionEventType.FADE:
                // Without this, ActorEventAlpha could set the fade again after it is cleared.
                m_hadplayAction.Remove(kind);
                ClearFadeAction();
                break;
        }
    }

    public void playCameraEffect(ActionEvent eventTmp)
    {
        // Needs m_go, a first argument of 1 and a second argument for the time; other argument
        // lists show nothing.
        if (m_go != null && eventTmp.args is [WhiteRedBlackFlash, var milliseconds, ..])
            CameraManager.Instance.StartPostEffect(BaseCameraEffect.EffectType.POSTEFFECT_COLOR_WHITEREDBLACK, milliseconds / 1000);
    }

    /// <summary>A hook for scripts that want a trail of afterimages; the times are milliseconds.</summary>
    public void generateGhost(int FullTime, int intervel, int ghostDuration)
    {
    }

    /// <summary>A hook for scripts.</summary>
    public void UpdateGameTimeScale()
    {
    }

    // Hooks for scripts, run every frame, for the kinds of event that show nothing by themselves.
    public void ActorEventSelfOffSetPosition(ActionActor actionActor, float normalizedTime) { }

    public void ActorEventPosition(ActionActor actionActor, float normalizedTime) { }

    public void ActorEventTargetPosition(ActionActor actionActor, float normalizedTime) { }

    public void ActorEventTargetRotation(ActionActor actionActor, float normalizedTime) { }

    public void ActorEventTimeScale(ActionActor actionActor, float normalizedTime) { }

    public void ActorEventTargetsSpeed(ActionActor actionActor, float normalizedTime) { }

    /// <summary>
    /// Passes the same state and time to each per-frame method. Only ActorEventAlpha has a body of
    /// its own here, and it runs after the script hooks.
    /// </summary>
    private void UpdateRunningEvents(ActionActor actionActor, float normalizedTime)
    {
        ActorEventSelfOffSetPosition(actionActor, normalizedTime);
        ActorEventPosition(actionActor, normalizedTime);
        ActorEventTargetPosition(actionActor, normalizedTime);
        ActorEventTargetRotation(actionActor, normalizedTime);
        ActorEventTimeScale(actionActor, normalizedTime);
        ActorEventTargetsSpeed(actionActor, normalizedTime);
        ActorEventAlpha(actionActor, normalizedTime);
    }

    private void PlaySound(string sound)
    {
        // Prefers m_go, then the model, and falls back to the sound manager with no owner, so a
        // bare animator can still be heard.
        if (m_go != null)
            m_go.playSound(sound);
        else if (m_model != null)
            m_model.playSound(sound);
        else
            SoundManager.Instance.playSound(sound, false, null);
    }
}
