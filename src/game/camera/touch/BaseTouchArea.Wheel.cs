namespace Module;

// The mouse wheel acts as a vertical drag, which ends once the wheel has rested.
public partial class BaseTouchArea
{
    private const float UnitsPerNotch = 40;
    private const float WheelRestSeconds = 0.5f;

    /// <summary>How far the wheel has dragged; NaN while it rests.</summary>
    protected float axismove = float.NaN;

    private float axismovetime;

    private static float WheelStep => -MathF.Sign(Input.Wheel) * UnitsPerNotch * TouchScaleRate;

    /// <summary>Whether the touch hooks are being called for the wheel.</summary>
    protected bool IsWheeling => !float.IsNaN(axismove);

    public void updateAxis()
    {
        var isIdle = Input.Wheel == 0 && !IsWheeling;
        if (isIdle || UsesFingers || m_touchIgnor || !GuideManager.Instance.getIsCanDrag())
            return;

        if (Input.Wheel != 0)
        {
            TurnWheel();
        }
        else if (Clock.RealTime - axismovetime > WheelRestSeconds)
        {
            onTouchEnd();
            axismove = float.NaN;
        }
    }

    private void TurnWheel()
    {
        var isOver = IsUnder(Input.MousePosition);
        if (isOver && !IsWheeling)
        {
            StartAt(Input.MousePosition);
            axismove = 0;
            onTouchBegin();
        }

        if (IsWheeling)
        {
            axismove += WheelStep;
            m_callPos = m_startPos with { Y = m_startPos.Y + axismove };
            onTouchMove();
            axismovetime = Clock.RealTime;
        }

        if (isOver && p_multiTouch)
            onMultiZoom(WheelStep);
    }
}
