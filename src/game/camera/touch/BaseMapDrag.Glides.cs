/*
 * Moves the camera for scripts in three ways: slides to a position, zooms, and pulls to a fixed
 * view. The starting methods record where the camera is and where it should go and raise a flag;
 * StepScriptedMoves advances what is flagged, and the matching finish method sets the exact end
 * and runs the callback. A slide and a zoom can run side by side, but both wait while a pull
 * glides. A pull outlasts its glide: m_isHasPoll stays set until returnPull restores the view it
 * started from or CleanPull lets go.
 */
namespace Module;

// Moves that code asks for. Each is refused, and never calls back, while the player holds the area or a pull runs.
public partial class BaseMapDrag
{
    public const float SET_MOVE_CAMERA_TIME = 0.25f;
    public const float SET_SCALE_CAMERA_TIME = 0.5f;
    public const float PULL_CAMERA_TIME = 0.7f;

    /// <summary>
    /// Marks a time that was not given, which leaves 0 free to mean a move that ends at its first
    /// step.
    /// </summary>
    private const float UsualTime = -1;

    private bool m_isSetMovinging;
    private Vector3 m_SetMoveFromPos, m_SetMoveToPos;
    private float m_MoveTime, m_MoveTotalTime;
    private Action? m_MoveCall;

    private bool m_isSetScaling;
    private float m_beforechangefieldofview;
    private float m_SetScaleFrom, m_SetScaleTo, m_ScaleTime;
    private Action? m_ScaleCall;

    private bool m_isPulling, m_isHasPoll;
    private Vector3 m_pullFromPos, m_pullFromEuler, m_pullToPos, m_pullToEuler;
    private float m_pullFormFov, m_pullToFov, m_pullTime;
    private Action? m_pullCall;
    private TouchShield m_shield;

    /// <summary>
    /// A pull that has arrived no longer counts here, so other moves are accepted again even before
    /// returnPull.
    /// </summary>
    private bool IsBusy => m_isPulling || m_isFire;

    /// <summary>
    /// Leaves the camera where it is and runs no callbacks. The mask is hidden just when a slide
    /// was under way, because slides are what show it.
    /// </summary>
    public void StopAllAction()
    {
        if (m_isSetMovinging)
            HideWaitingMask();
        m_isSetMovinging = m_isSetScaling = false;
        stopMove();
        CleanPull();
    }

    public void SetMovTo(Vector3 pos, Action? finCall = null, float totaltime = UsualTime, bool needlock = false)
    {
        if (IsBusy)
            return;

        stopMove();
        if (needlock && Node.ActiveInTree)
            LoadingManager.Instance.ShowLoading(LoadingDefine.LoadingType.WIAIACTION);
        (m_SetMoveFromPos, m_SetMoveToPos, m_MoveCall) = (m_worldCamera.Node.Position, pos, finCall);
        (m_MoveTime, m_MoveTotalTime) = (0, totaltime == UsualTime ? SET_MOVE_CAMERA_TIME : totaltime);
        m_isSetMovinging = true;
    }

    public void updateSetMove()
    {
        m_MoveTime += Clock.Delta;
        // With a total time of 0 this holds at the first step, so the division below is never by
        // zero.
        if (m_MoveTime >= m_MoveTotalTime)
            SetMoveFininsh();
        else
            setCamera(restrictCameraPos(Vector3.Lerp(m_SetMoveFromPos, m_SetMoveToPos, m_MoveTime / m_MoveTotalTime)), Vector3.Zero, true);
    }

    public void SetMoveFininsh()
    {
        stopMove();
        m_isSetMovinging = false;
        // Sets the end itself instead of the last blend, since a step may overshoot: 0.24 plus
        // 0.03 seconds is already past 0.25.
        setCamera(restrictCameraPos(m_SetMoveToPos), Vector3.Zero, true);
        HideWaitingMask();
        // Runs last, with the flag already cleared, so a callback may call SetMovTo without this
        // method cancelling the new slide.
        Callbacks.RunOnce(ref m_MoveCall);
    }

    public void SetScaleTo(float fieldofview, Action? finCall = null, bool needcheck = true)
    {
        if (IsBusy)
            return;

        (m_SetScaleFrom, m_SetScaleTo) = (m_worldCamera.FieldOfView, needcheck ? CheckFieldOfView(fieldofview) : fieldofview);
        (m_ScaleTime, m_isSetScaling, m_ScaleCall) = (0, true, finCall);
    }

    /// <summary>
    /// The largest scale is the narrowest field of view, hence the minimum here and the maximum in
    /// SetScaleToMin.
    /// </summary>
    public void SetScaleToMax(Action? finCall = null) => ZoomAway(GetMinFieldOfView(), finCall, needcheck: true);

    public void SetScaleToMin(Action? finCall = null) => ZoomAway(GetMaxFieldOfView(), finCall, needcheck: true);

    public void SetScaleToFieldofView(float fieldorview, Action? finCall = null) => ZoomAway(fieldorview, finCall, needcheck: false);

    /// <summary>
    /// Returns to the field of view that the latest ZoomAway saved; a direct call of SetScaleTo
    /// saves none.
    /// </summary>
    public void SetScaleBack(Action? finCall = null)
    {
        if (!m_isdestroy)
            SetScaleTo(m_beforechangefieldofview, finCall);
    }

    public void updateSetScale()
    {
        m_ScaleTime += Clock.Delta;
        if (m_ScaleTime >= SET_SCALE_CAMERA_TIME)
            SetScaleFininsh();
        else
            setCameraFieldOfView(Maths.Lerp(m_SetScaleFrom, m_SetScaleTo, m_ScaleTime / SET_SCALE_CAMERA_TIME), true);
    }

    public void SetScaleFininsh()
    {
        m_isSetScaling = false;
        setCameraFieldOfView(m_SetScaleTo, true);
        Callbacks.RunOnce(ref m_ScaleCall);
    }

    /// <summary>Takes the camera to a fixed view; touches are ignored until <see cref="returnPull"/> or <see cref="CleanPull"/>.</summary>
    public void setPull(Vector3 pos, Vector3 euler, float fov, Action? finCall = null)
    {
        if (IsBusy)
            return;

        stopMove();
        m_isPulling = m_isHasPoll = true;
        setTouchIgnor(true);
        (m_pullToPos, m_pullToEuler, m_pullToFov, m_pullCall, m_pullTime) = (pos, euler, fov, finCall, 0);
        (m_pullFromPos, m_pullFromEuler) = (m_worldCamera.Node.Position, m_worldCamera.Node.LocalEuler);
        m_pullFormFov = m_worldCamera.FieldOfView;
        UICenterManager.Instance.onCameraPull(true);
        m_shield.Raise();
    }

    public void updatePull()
    {
        m_pullTime += Clock.Delta;
        if (m_pullTime >= PULL_CAMERA_TIME)
            pullFininsh();
        else
            ShowPullAt(m_pullTime / PULL_CAMERA_TIME);
    }

    /// <summary>
    /// Ends the glide but not the pull: m_isHasPoll stays set and touches stay ignored.
    /// </summary>
    public void pullFininsh()
    {
        (m_isPulling, m_pullTime) = (false, 0);
        ShowPullAt(1);
        m_shield.Lower();
        Callbacks.RunOnce(ref m_pullCall);
    }

    public void returnPull()
    {
        if (!m_isHasPoll)
            return;

        // Jumps back at once instead of gliding, and runs no callback.
        ShowPullAt(0);
        CleanPull();
    }

    /// <summary>
    /// Leaves the camera where it stands. StopAllAction calls it whether or not a pull was made, so
    /// it must also work without one.
    /// </summary>
    public void CleanPull()
    {
        m_shield.Lower();
        UICenterManager.Instance.onCameraPull(false);
        setTouchIgnor(false);
        m_isPulling = m_isHasPoll = false;
    }

    // Through Global, because a restart disables this area after the managers are gone.
    private static void HideWaitingMask() => Global.loadingMgr?.HideLoading(LoadingDefine.LoadingType.WIAIACTION);

    /// <summary>True while one of them still has the camera.</summary>
    private bool StepScriptedMoves()
    {
        if (m_isPulling)
        {
            updatePull();
            return true;
        }

        if (m_isSetMovinging)
            updateSetMove();
        if (m_isSetScaling)
            updateSetScale();
        // Read after the steps, so a slide that ended just now gives the camera free, unless its
        // callback has started another.
        return m_isSetMovinging || m_isSetScaling;
    }

    private void ZoomAway(float fieldofview, Action? finCall, bool needcheck)
    {
        // One earlier value is kept: after zooming from 60 to 30 and then to 20, SetScaleBack goes
        // to 30.
        m_beforechangefieldofview = m_worldCamera.FieldOfView;
        SetScaleTo(fieldofview, finCall, needcheck);
    }

    private void ShowPullAt(float fraction)
    {
        // A fraction of 0 is the starting view and 1 the target; after 0.35 of the 0.7 seconds it
        // is 0.5, which takes a field of view from 60 to 40 through 50. The position does not pass
        // through restrictCameraPos as a slide's does.
        setCameraFieldOfView(Maths.Lerp(m_pullFormFov, m_pullToFov, fraction), false);
        setCamera(Vector3.Lerp(m_pullFromPos, m_pullToPos, fraction), Vector3.Lerp(m_pullFromEuler, m_pullToEuler, fraction), true);
    }
}
