/*
 * Drives a transition through its states: UNSTART, MOVINGIN, WAITING, MOVEINTOUT and back to
 * UNSTART. PlayMoveIn and PlayMoveOut request the changes, movingUpdate advances the clock of the
 * current move each frame, and the two end methods switch state. Subclasses draw by overriding the
 * update hooks and set the durations. The window owns p_texture and gives it back when it is
 * replaced, when the move out ends or on destruction.
 */
namespace Module;

/// <summary>A transition that moves in over a snapshot of the screen, waits, and moves out again.</summary>
public class LoadingBaseTransferWnd : OskBehaviour
{
    public LoadingTransferType p_type;
    public LoadingTransferState p_state;
    public float p_startmovingintime;
    public float p_movingindurationtime = 1;
    public float p_startmovingouttime;
    public float p_movingoutdurationtime = 1;

    protected RenderTexture? p_texture;

    private bool is_canmoveout;
    private Action? m_endcall;

    public enum LoadingTransferType
    {
        LEVEL_TO_BATTLE = 1,
        BATTLE_TO_NEXTBATTLE = 2,
        VISIT_BUILDINGS = 3,
    }

    public enum LoadingTransferState
    {
        UNSTART = 0,
        MOVINGIN = 1,
        WAITING = 2,
        MOVEINTOUT = 3,
    }

    public bool getIsShowTransfer() => p_state != LoadingTransferState.UNSTART;

    /// <summary>The snapshot is this window's from now on.</summary>
    public virtual void PlayMoveIn(RenderTexture? texture, bool autoclose, Action? autocloseEndCall)
    {
        Snapshots.Return(ref p_texture);
        p_texture = texture;
        Node.Active = true;
        // A call while moving in or waiting swaps just the picture; the clock, autoclose and
        // callback of the running transition stay.
        if (p_state is LoadingTransferState.UNSTART or LoadingTransferState.MOVEINTOUT)
            (p_state, p_startmovingintime, is_canmoveout, m_endcall) = (LoadingTransferState.MOVINGIN, 0, autoclose, autocloseEndCall);
    }

    public virtual void PlayMoveOut(Action? endcall)
    {
        m_endcall = endcall;
        switch (p_state)
        {
            case LoadingTransferState.MOVINGIN:
                // A move in is not cut short: the request is remembered, and playMovingInEnd
                // starts the move out.
                is_canmoveout = true;
                break;
            case LoadingTransferState.MOVEINTOUT:
                // A second request during the move out finishes it at once and runs the newer
                // callback.
                playMovingOutEnd();
                break;
            default:
                (p_startmovingouttime, p_state) = (0, LoadingTransferState.MOVEINTOUT);
                onStartMoveOut();
                break;
        }
    }

    public virtual void onStartMoveOut()
    {
    }

    public virtual void onUpdateMovingIn()
    {
    }

    public virtual void onUpdateMovingOut()
    {
    }

    public virtual void playMovingInEnd()
    {
        // Must come before PlayMoveOut, which in the state MOVINGIN would only set the flag again
        // and never start.
        p_state = LoadingTransferState.WAITING;
        if (is_canmoveout)
            PlayMoveOut(m_endcall);
    }

    public virtual void playMovingOutEnd()
    {
        // The callback comes last, since it may start the next transfer.
        Snapshots.Return(ref p_texture);
        Node.Active = false;
        p_state = LoadingTransferState.UNSTART;
        Callbacks.RunOnce(ref m_endcall);
    }

    public virtual void movingUpdate()
    {
        if (p_state == LoadingTransferState.MOVEINTOUT)
        {
            p_startmovingouttime += Snapshots.FrameStep;
            onUpdateMovingOut();
            if (p_startmovingouttime >= p_movingoutdurationtime)
                playMovingOutEnd();
        }
        else if (p_state == LoadingTransferState.MOVINGIN)
        {
            p_startmovingintime += Snapshots.FrameStep;
            onUpdateMovingIn();
            // Steps are fixed, so a duration is really a count of frames: 15 steps of 0.0666 make
            // 0.999, so a move of 1 ends on the 16th.
            if (p_startmovingintime >= p_movingindurationtime)
                playMovingInEnd();
        }
    }

    public virtual string[] getLoadPaths() => [];

    protected override void OnUpdate() => movingUpdate();

    protected override void _OnDestroy() => Snapshots.Return(ref p_texture);
}
