// Turning by hand: the drag, its momentum, and the resistance beyond the ends.
public partial class QeDragRotateView
{
    /// <summary>Degrees beyond an end: where the momentum is cut, and the furthest that the wheel goes.</summary>
    private const float DAMPEN_ROTATE_Z = 10, TWEEN_GAP = 20;

    /// <summary>The resistance is felt this far to either side of the overshoot.</summary>
    private const float ResistanceMargin = 5;

    private const float LongestCoastSeconds = 1.5f;

    private readonly DampenMove m_dampenMove = new(LongestCoastSeconds);
    /// <summary>
    /// The first allows momentum and shuts out the listener's drags; the second makes the release
    /// that follows StopDrag start no momentum.
    /// </summary>
    private bool m_isDragEnd, isStopDrag;
    /// <summary>
    /// Signed drag units still to be turned; rotateAngle uses them up and sets 0.
    /// </summary>
    private int m_moveX;

    public void onDragStart()
    {
        (m_isDragEnd, isStopDrag) = (false, false);
        // A turn still under way would otherwise pull against the hand.
        StopTurning();
        m_dampenMove.Init();
    }

    /// <param name="delta">In UI units.</param>
    public void onDragCallBack(Vector2 delta)
    {
        m_dampenMove.updateDampen(delta);
        // Only noted here; the next OnUpdate turns the wheel.
        caclMovex(delta, now: false);
    }

    public void onDragEnd()
    {
        if (isStopDrag)
        {
            isStopDrag = false;
            return;
        }

        m_dampenMove.Start();
        m_isDragEnd = true;
    }

    /// <summary>Ends the drag at once, without momentum or a turn back.</summary>
    public void StopDrag()
    {
        (isStopDrag, m_isDragEnd) = (true, true);
        m_dampenMove.Stop();
    }

    protected override void OnUpdate()
    {
        if (!is_init)
            return;

        if (m_isDragEnd && m_dampenMove.IsDampenning)
            Coast();
        else if (!m_isDragEnd && m_moveX != 0)
            rotateAngle();
    }

    private void registEvent()
    {
        // Needs m_rotateCon, so init calls this after finding it.
        var listener = DragEventListener.Get(m_rotateCon);
        listener.onDragStart = onGoDragStart;
        listener.onDrag = onDrag;
        listener.onDragEnd = onGoDragEnd;
    }

    private void onGoDragStart(SceneObject go) => onDragStart();

    private void onGoDragEnd(SceneObject go) => onDragEnd();

    private void onDrag(SceneObject go, Vector2 delta)
    {
        if (!m_isDragEnd)
            onDragCallBack(delta);
    }

    private void Coast()
    {
        caclMovex(m_dampenMove.updateDempenMove(), now: true);
        // Coasting goes on until the momentum is spent or the wheel is more than 10 degrees beyond
        // an end; then it turns back to that end.
        if (m_dampenMove.IsDampenning && !checkDampenOutRange())
            return;

        m_dampenMove.Stop();
        goToCorrectPos();
    }

    private void caclMovex(Vector2 v, bool now)
    {
        // The length gives the amount, cut to whole units, and only Y gives the direction. A drag
        // of (3, 4) becomes -5, which at a rate of 0.05 turns -0.25 degrees.
        m_moveX = (int)v.Length() * (v.Y > 0 ? -1 : 1);
        if (now)
            rotateAngle();
    }

    private void rotateAngle()
    {
        var angle = Resisted(getEulerAngleZ(), Lenght_Rate * m_moveX);
        (m_rotateCon.LocalEuler, m_moveX) = (new Vector3(0, 0, angle), 0);
        // With a highest angle of 0, no offset and a gap of 12.14, an angle of -30 gives 2.47, so
        // index 2. The clamp below keeps an overshoot on the first or last cell.
        var index = Maths.Floor((m_crtMaxCanAngle - angle + m_angleOffset) / GAP_ANGLE);
        if (isTweenCallback)
            rotateCellCallback(Maths.Clamp(index, 0, m_maxCellCount - 1), isInit: false);
    }

    private float Resisted(float angle, float step)
    {
        var (lowest, highest, free) = (m_crtMinCanAngle - TWEEN_GAP, m_crtMaxCanAngle + TWEEN_GAP, angle + step);
        // The step shrinks as the limit nears. With the upper end at 0 and its limit at 20, a step
        // of 2 from 8 is scaled by (20 - 10) / 20 and arrives at 9.
        if (free > lowest - ResistanceMargin && free < m_crtMinCanAngle + ResistanceMargin)
            step *= (free - lowest) / TWEEN_GAP;
        else if (free > m_crtMaxCanAngle - ResistanceMargin && free < highest + ResistanceMargin)
            step *= (highest - free) / TWEEN_GAP;
        return Maths.Clamp(angle + step, lowest, highest);
    }

    private bool checkDampenOutRange() =>
        getEulerAngleZ() > m_crtMaxCanAngle + DAMPEN_ROTATE_Z || getEulerAngleZ() < m_crtMinCanAngle - DAMPEN_ROTATE_Z;

    private void goToCorrectPos()
    {
        var within = Maths.Clamp(getEulerAngleZ(), m_crtMinCanAngle, m_crtMaxCanAngle);
        if (within != getEulerAngleZ())
            TurnTo(within);
    }
}
