// Following the finger, and coasting after a flick.
public abstract partial class GridListBase
{
    private const float DeadZone = 1;
    private const float Resistance = 0.5f;
    private const float MomentumBlend = 0.67f;
    private const float LongestFlickPause = 0.1f;
    /// <summary>
    /// Added once per late update whatever the real frame time, so a coast lasts a number of
    /// updates: one of 2 seconds ends on the 61st.
    /// </summary>
    private const float CoastStepSeconds = 0.0333f;

    public float minMomentum = 0.05f;
    public float maxMomentum = 120;

    /// <summary>How long the fastest flick coasts.</summary>
    public float maxMomentTime = 2;

    protected Vector2 mMomentum;

    private bool m_isintarmove;
    private float dampenTime, needDampenTime;
    private float dragStartPos;

    public bool IsMoving => m_isintarmove || isTweening;

    /// <summary>A finger came down, or went up <paramref name="noMoveTime"/> seconds after its last move.</summary>
    public void Press(bool pressed, float noMoveTime)
    {
        if (!canDrag)
            return;

        if (pressed)
            Grab();
        else if (!onlyGrid)
            LetGo(noMoveTime);
    }

    public void Drag(Vector2 delta, bool isselfchange)
    {
        // The Arabic screen is mirrored.
        if (canDrag)
            OnDrag(AppConfig.Language == ELanguage.AR ? delta with { X = -delta.X } : delta, isselfchange);
    }

    /// <summary>Drags to a place given in lines.</summary>
    public void DragToPercent(float percent)
    {
        // The gap to the wanted place is sent as one drag, so DeadZone and Resistance apply to it
        // too.
        var delta = OnAxis(Forward * Pitch * percent - Offset);
        Drag(new Vector2(delta.X, delta.Y), isselfchange: false);
    }

    public void OnDrag(Vector2 delta, bool isselfchange)
    {
        var move = IsVertical ? delta.Y : delta.X;
        if (isTweening || onlyGrid || MathF.Abs(move) <= DeadZone)
            return;

        // The test takes the full move, before it is halved: a step of 20 that would pass an end
        // moves the content by 10.
        if (Resists(DirectionOf(move), Offset + move))
        {
            move *= Resistance;
            mMomentum *= Resistance;
        }

        // Two thirds of the new delta and one third of the old value, so recent movement
        // dominates: from rest, two deltas of 30 give 20.1, then 26.7. The cap that follows also
        // keeps a coast within maxMomentTime.
        mMomentum = Vector2.Lerp(mMomentum, delta, MomentumBlend);
        if (mMomentum.Length() > maxMomentum)
            mMomentum *= maxMomentum / mMomentum.Length();
        MoveTo(Offset + move, isselfchange);
    }

    public void startInertiaMove()
    {
        dampenTime = 0;
        // The time grows with the speed: with the default limits, a momentum of 60 coasts for 1
        // second.
        needDampenTime = mMomentum.Length() * maxMomentTime / maxMomentum;
        m_isintarmove = true;
    }

    public void ClearInertiaMove(bool isneedreinitpage)
    {
        if (isneedreinitpage)
            reinitcurrentpage();
        m_isintarmove = false;
        mMomentum = Vector2.Zero;
    }

    public void InertiaMoveUpdate()
    {
        if (!m_isintarmove)
            return;

        dampenTime += CoastStepSeconds;
        if (dampenTime >= needDampenTime)
        {
            ClearInertiaMove(isneedreinitpage: true);
            Settle();
            return;
        }

        // The steps shrink with the square of the time left: halfway through, one is a quarter of
        // the momentum.
        var left = 1 - dampenTime / needDampenTime;
        var next = Offset + (IsVertical ? mMomentum.Y : mMomentum.X) * left * left;
        if (!IsBeyondBorder(next, withAllowance: true))
        {
            MoveTo(next, isselfchange: true);
            return;
        }

        AimWithinBorders(next);
        ClearInertiaMove(isneedreinitpage: true);
        Dogoback();
    }

    protected override void OnLateUpdate()
    {
        InertiaMoveUpdate();
        // The tween moves the node itself; setting the same offset again finds cells for the lines
        // it reveals and reports the move.
        if (isTweening)
            MoveTo(Offset, isselfchange: true);
    }

    private void Grab()
    {
        ClearInertiaMove(isneedreinitpage: false);
        // Catching a running tween keeps the old dragStartPos, so MoveToAlign still measures from
        // where the earlier drag began. stopTween clears isTweening, without which OnDrag would
        // ignore the finger.
        if (isTweening)
            stopTween();
        else
            dragStartPos = draglastStartPos = Offset;
    }

    private void LetGo(float noMoveTime)
    {
        m_isintarmove = false;
        if (noMoveTime < LongestFlickPause && mMomentum.Length() > minMomentum)
            startInertiaMove();
        else
            Settle();
    }

    /// <summary>
    /// Being out of bounds comes before page alignment. When neither applies, no tween will end in
    /// OnTweenEnd, so the page is recounted and the rest is reported here.
    /// </summary>
    private void Settle()
    {
        if (checkanddobound())
        {
            Dogoback();
        }
        else if (smoothDrag)
        {
            MoveToAlign();
        }
        else
        {
            reinitcurrentpage();
            OnPosChangeEnd();
        }
    }

    private DragDirection DirectionOf(float move) => IsVertical
        ? move > 0 ? DragDirection.Up : DragDirection.Down
        : move > 0 ? DragDirection.Rgiht : DragDirection.Left;

    private bool Resists(DragDirection towards, float offset) => towards switch
    {
        DragDirection.Up => offset > (Travel >= 0 ? FreeTravel : 0),
        DragDirection.Down => offset < 0,
        DragDirection.Left => MathF.Abs(offset) > MathF.Max(0, FreeTravel),
        _ => offset > 0,
    };
}
