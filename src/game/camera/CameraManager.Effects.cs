/*
 * Runs the camera's tick: a scratch view starts as a copy of the settled one, the main move
 * changes it, the additional effects change it further, and the result goes onto the camera. Only
 * the main move's result can be written back to the settled view, so a shake never builds up
 * there. startEffects must have registered the tick for anything to move. The clear methods stop
 * moves and effects, while stopEffects halts just the tick and leaves them in place.
 */
using static Module.BaseCameraEffect;

namespace Module;

// The tick, which runs one main move and any number of effects on top of it.
public partial class CameraManager
{
    private readonly List<BaseCameraEffect> m_additionEffects = [];
    private BaseCameraEffect? m_mainMove;
    private Action<EffectType>? _onMainMoveFin;
    private int m_handler;

    public EffectType MainMoveType => m_mainMove?.p_EffectType ?? EffectType.NULL;

    /// <summary>
    /// A handler of 0 means not registered, so a second call while the tick runs is ignored, its
    /// time included.
    /// </summary>
    public void startEffects(int time = 0)
    {
        if (m_handler == 0)
            m_handler = Global.schedulerMgr.register(onUpdate, time);
    }

    public void stopEffects()
    {
        if (m_handler != 0)
            Global.schedulerMgr.unregister(m_handler);
        m_handler = 0;
    }

    public void onUpdate(int deltaTime, int curTime)
    {
        // With nothing to run the camera is left alone, so it keeps the last view put on it until
        // something else sets one.
        if (m_mainMove == null && m_additionEffects.Count == 0)
            return;

        m_updateData.setData(m_mainData);
        var finished = m_mainMove != null && StepMainMove(m_mainMove, deltaTime, curTime);
        // Goes backwards because a finished effect is removed from the list on the way.
        for (var i = m_additionEffects.Count - 1; i >= 0; i--)
        {
            if (m_additionEffects[i].Update(deltaTime, curTime, m_updateData))
                StopEffectAt(i);
        }

        useDataToCamera(m_updateData);
        OnCameraChange();
        FlyWordManager.Instance.UpdatePosWhenCamearChange();
        // The move ends after its last view has been shown, so the callback already finds the
        // camera there.
        if (finished)
            clearCurMove(isCallFin: true);
    }

    /// <summary>A move that is running is dropped without being stopped.</summary>
    public void setMainMove(BaseCameraEffect curMove, Action<EffectType>? FinCall = null)
    {
        m_mainMove = curMove;
        curMove.Start();
        _onMainMoveFin = FinCall;
    }

    public void clearCurMove(bool isCallFin)
    {
        var type = MainMoveType;
        m_mainMove?.Stop();
        m_mainMove = null;

        // The callback is taken out and its field emptied before the call, so a callback that
        // starts another move with its own callback does not have that one wiped. The type is read
        // first for the same reason: it is NULL once the move is gone.
        var finished = _onMainMoveFin;
        _onMainMoveFin = null;
        if (isCallFin)
            finished?.Invoke(type);
    }

    /// <summary>Never calls the move's callback, whatever <paramref name="isCallFin"/> says.</summary>
    public void stopByType(EffectType stopType, bool isCallFin = false)
    {
        if (m_mainMove?.p_EffectType == stopType)
            clearCurMove(false);
    }

    public bool getCamearIsSkillMoving() =>
        MainMoveType is EffectType.SKILLCONTROLL or EffectType.PRESKILL_CONTROLL or EffectType.CREATURE_CONTROLL;

    public void startAddationEffect(BaseCameraEffect eff)
    {
        eff.Start();
        m_additionEffects.Add(eff);
    }

    public void clearAddationEffetByType(EffectType type)
    {
        for (var i = m_additionEffects.Count - 1; i >= 0; i--)
        {
            if (m_additionEffects[i].p_EffectType == type)
                StopEffectAt(i);
        }
    }

    public void clearAllEffet()
    {
        for (var i = m_additionEffects.Count - 1; i >= 0; i--)
            StopEffectAt(i);
    }

    public void ClearCurAction()
    {
        clearCurMove(false);
        clearAllEffet();
    }

    public void clearAllAction()
    {
        ClearCurAction();
        stopEffects();
    }

    /// <summary>Duration and frequency are milliseconds, the range millimetres.</summary>
    public void ShakeScreen(CameraShakeEffect.ShakeType type, float duration, float shakeRangeMM, float shakeFrequency)
    {
        // Additional effects of one type can run side by side, so the old shake is stopped first
        // to keep two from adding up.
        StopShakeScreen();
        startAddationEffect(new CameraShakeEffect(duration, type, shakeRangeMM, shakeFrequency));
    }

    public void StopShakeScreen() => clearAddationEffetByType(EffectType.SHAKE);

    public bool hasShakeEffect() => m_additionEffects.Exists(effect => effect.p_EffectType == EffectType.SHAKE);

    public void StopBlur() => clearAddationEffetByType(EffectType.POSTEFFECT_BLUR);

    /// <summary>For scripts to patch: no post effect is built in.</summary>
    public void StartPostEffect(EffectType ptype, float duration, params object[] args)
    {
    }

    private bool StepMainMove(BaseCameraEffect move, int deltaTime, int curTime)
    {
        var finished = move.Update(deltaTime, curTime, m_updateData);
        // A return writes back just once, on finishing; until then, an interrupted one leaves the
        // settled view as it was, unless the move itself asks for updates.
        if (move.p_isUpdate2MainData || (finished && move.p_EffectType == EffectType.RETURN_BACK))
        {
            // The looked-at point travels with the camera: if the settled x is 10 and the new one
            // 12, it shifts by 2. This must precede setData, after which the difference would be
            // zero.
            if (move.p_EffectType == EffectType.FOLLOW)
                m_cameraLookAt += m_updateData.m_kCameraPos - m_mainData.m_kCameraPos;
            m_mainData.setData(m_updateData);
        }

        return finished;
    }

    private void StopEffectAt(int index)
    {
        m_additionEffects[index].Stop();
        m_additionEffects.RemoveAt(index);
    }
}
