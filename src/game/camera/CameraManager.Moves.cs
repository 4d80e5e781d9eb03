/*
 * Offers one starting method for each kind of main move, and passes steering input to the move
 * that is running. Most starters go through Replace, which stops the old move without calling its
 * callback and then builds the new one. Those that call setMainMove directly do not stop the
 * running move; it is just dropped along with its callback. Steering calls test the running move's
 * type and do nothing if it does not fit.
 */
using static Module.BaseCameraEffect;

namespace Module;

// Starting and steering main moves. Each is built after the old one is cleared, since clearing can change the settled view.
public partial class CameraManager
{
    private const float LowestOrbitPitch = 10, HighestOrbitPitch = 40;

    /// <summary>
    /// The settled position and rotation are read inside the lambda, so the follow starts from the
    /// view as it is after the old move has been stopped.
    /// </summary>
    public void setMoveFollow(SceneObject target, bool isCycle = false, bool fixRot = false) =>
        Replace(() => new CameraFollowEffect(target, m_mainData.m_kCameraPos, m_mainData.m_kCameraRot, isCycle, fixRot));

    public void setMoveFollowWithRot(SceneObject target) =>
        Replace(() => new CameraFollowWithRotEffect(target, m_mainData.m_kCameraPos, m_mainData.m_kCameraRot));

    public void SetMoveFixFollow(SceneObject target, Vector3 targetDir) => Replace(() => new CameraFixFollowEffect(target, targetDir));

    public void SetMoveHorizontal(SceneObject target, Vector3 targetDir) => Replace(() => new CameraHorizontalMoveEffect(target, targetDir));

    public void setMoveFreeLookEffect(SceneObject target) => Replace(() => new CameraFreeLookEffect(target));

    public void setCamerGyroEffect() => setMainMove(new CameraGyroEffect());

    public void setMoveTo(Vector3 pos, Vector3 euler, float fieldofview, float durationtime, Action<EffectType>? finCall = null) =>
        Replace(() => new CameraMoveEffect(pos, euler, fieldofview, durationtime), finCall);

    public void setMoveFocusTo(Vector3 pos, Vector3 euler, float fieldofview, float durationtime, Action<EffectType>? finCall = null) =>
        Replace(() => new CameraFocusMoveEffect(pos, euler, fieldofview, durationtime), finCall);

    public void setMoveByPull(Vector3 pos, Vector3 euler, Action? pullfinCall, float durationtime) =>
        Replace(() => new CameraPullEffect(pos, euler, pullfinCall, durationtime));

    /// <summary>Refused while any move but the orbit runs.</summary>
    public bool setMoveReturn(Vector3 pos, Action<EffectType>? finCall = null)
    {
        // No move at all does not match this pattern, so a return may also start from rest.
        if (m_mainMove is { p_EffectType: not EffectType.CIRCLE_ROUND })
            return false;

        // A copy, because changing the position on m_mainData itself would move the settled view
        // before the return has run.
        var destination = m_mainData.Copy();
        // Shifts pos by as much as the looked-at point has left the map's focus. With the focus at
        // (0,0,0), the point at (3,0,5) and pos (0,10,-10), the camera returns to (3,10,-5).
        // Rotation and lens values stay those of the settled view.
        destination.m_kCameraPos = pos + m_cameraLookAt - (Map != null ? Map.FocusPoint : Vector3.Zero);
        Replace(() => new CameraReturnEffect(destination, 0), finCall);
        return true;
    }

    /// <summary>Starts the orbit; given a type, only in place of a move of that type or of none.</summary>
    public void setMoveCircle(EffectType lastType = EffectType.NULL)
    {
        // With FOLLOW given, a running follow is replaced and a running skill move is left alone;
        // with NULL any move is replaced.
        if (lastType != EffectType.NULL && m_mainMove != null && MainMoveType != lastType)
            return;

        Replace(() => new CameraCircleLookEffect(LowestOrbitPitch, HighestOrbitPitch, useCollider: false));
        // Puts the settled view on the camera at once instead of waiting for the next tick.
        Reset();
    }

    /// <summary>
    /// Without a map the effect gets a null controller.
    /// </summary>
    public void setMoveByAnimation(AnimationClip clip, Action<EffectType>? finCall = null) =>
        Replace(() => new CameraAnimationEffect(Map != null ? Map.CameraController : null, clip), finCall);

    public void setMoveByAnimationController(
        SceneObject animtarget, SceneObject cameratarget, AnimatorController? CameraController, AnimationClip clip,
        Action<EffectType>? finCall = null) =>
        Replace(() => new CameraAnimtorTargetEffect(animtarget, cameratarget, CameraController, clip), finCall);

    public void setCameraAnimTarget(
        SceneObject cameraanimform, SceneObject targetform, string animname, bool needupdatemain, Action<EffectType>? finCall = null)
    {
        var move = new CameraAnimationTargetEffect();
        move.SetCurMove(cameraanimform, targetform, animname, needupdatemain);
        setMainMove(move, finCall);
    }

    public void setMoveByCreatureController(
        SceneObject cameraController, ActionController? controller, string clip, float fov, Action<EffectType>? finCall, bool needback) =>
        setMainMove(new CameraCreatureAnimEffect(cameraController, controller, clip, fov, needback), finCall);

    /// <summary>
    /// Hands over the target's position at this moment, not the object, so the move is not told
    /// where the target goes afterwards.
    /// </summary>
    public void setPreSkillMove(SceneObject target, Action<EffectType>? finCall = null)
    {
        var move = new CameraPreSkillEffect();
        move.setCurMove(target.Position);
        setMainMove(move, finCall);
    }

    public void StartLeftRightMove() => (m_mainMove as CameraFollowEffect)?.StartLeftRightMove();

    public void StopLeftRightMove() => (m_mainMove as CameraFollowEffect)?.StopLeftRightMove();

    /// <summary>
    /// Reaches a running follow move of either kind; during any other move, or none, the call has
    /// no effect.
    /// </summary>
    public void onStartMove()
    {
        (m_mainMove as CameraFollowWithRotEffect)?.StartMove();
        (m_mainMove as CameraFollowEffect)?.StartMove();
    }

    public void onStopMove()
    {
        (m_mainMove as CameraFollowWithRotEffect)?.StopMove();
        (m_mainMove as CameraFollowEffect)?.StopMove();
    }

    public void setMoveCircleAngle(float x, float y) => (m_mainMove as CameraCircleLookEffect)?.addCircleAngle(x, y);

    /// <summary>
    /// Takes a function instead of a finished effect so that building waits until the old move's
    /// Stop has run. An effect built by the caller could hold values which that Stop then changes.
    /// </summary>
    private void Replace(Func<BaseCameraEffect> build, Action<EffectType>? finCall = null)
    {
        clearCurMove(false);
        setMainMove(build(), finCall);
    }
}
