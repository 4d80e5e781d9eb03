namespace Module;

// The mouse wheel acts as a vertical drag, which ends once the wheel has rested.
public partial class BaseTouchArea
{
    private const float UnitsPerNotch = 40;
    private const float WheelRestSeconds = 0.5f;

    /// <summary>How far the wheel has dragged; NaN while it rests.</summary>
    protected float axismove = float.NaN;

    private float axismovetime;

    /// <summary>
    /// The drag of the notches turned since the last frame, each as far as the others: a quick spin gives several in a frame,
    /// most of all on a slow one, and a smooth wheel parts of one.
    /// </summary>
    private static float WheelStep => -Input.Wheel * UnitsPerNotch * TouchScaleRate;

    // Turning the wheel up zooms in, as spreading two fingers does.
    private static float WheelZoom => -WheelStep;

    /// <summary>Whether the touch hooks are being called for the wheel.</summary>
    protected bool IsWheeling => !float.IsNaN(axismove);

    public void updateAxis()
    {
        var isIdle = Input.Wheel == 0 && !IsWheeling;
        if (isIdle || UsesFingers || m_touchIgnor || !GuideManager.Instance.getIsCanDrag())
            return;

        // Only the area that began the frame under the mouse follows, or each cell that scrolls past would add a step.
        if (Input.Wheel != 0 && Pointer.Hovered == Node && canBeTouched(touch2LocalPos(Input.MousePosition)))
            TurnWheel();
        else if (Clock.RealTime - axismovetime > WheelRestSeconds)
            EndWheel();
    }

    private void TurnWheel()
    {
        if (!IsWheeling)
        {
            StartAt(Input.MousePosition);
            axismove = 0;
            onTouchBegin();
        }

        axismove += WheelStep;
        m_callPos = m_startPos with { Y = m_startPos.Y + axismove };
        onTouchMove();
        axismovetime = Clock.RealTime;
        if (p_multiTouch)
            onMultiZoom(WheelZoom);
    }

    private void EndWheel()
    {
        if (IsWheeling)
            onTouchEnd();
        axismove = float.NaN;
    }
}
