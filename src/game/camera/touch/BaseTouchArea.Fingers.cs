/*
 * Follows touches by finger id, because a touch's place in the input list can change between
 * frames. A press reaches TakeNewFingers, which gives the area its holder through touchBegin;
 * while it is held, FollowFingers runs each frame and reports either a drag or a pinch. The pinch
 * fields change together, through setMultiFinger and clearMultiFinger.
 */
namespace Module;

// On a touch screen: finding the finger that holds the area, and a second one that zooms.
public partial class BaseTouchArea
{
    protected int m_multiHelperId = FINGER_ID_NULL;
    protected bool m_isMulting;

    private float m_multiLastDistance;

    public static int getTouchIndexByFingerId(int fingerId)
    {
        for (var i = 0; i < Input.Touches.Length; i++)
        {
            if (Input.Touches[i].Finger == fingerId)
                return i;
        }

        return -1;
    }

    public void setMultiFinger(Touch touch)
    {
        (m_multiHelperId, m_isMulting) = (touch.Finger, true);
        // The starting gap, so that the first zoom step counts only what the fingers have moved
        // since.
        m_multiLastDistance = Vector2.Distance(m_callPos, touch2LocalPos(touch.Position));
    }

    public void clearMultiFinger() => (m_multiHelperId, m_isMulting, m_multiLastDistance) = (FINGER_ID_NULL, false, 0);

    private static Touch? TouchOf(int finger) => getTouchIndexByFingerId(finger) is >= 0 and var index ? Input.Touches[index] : null;

    private void TakeNewFingers(int firstIndex)
    {
        for (var i = firstIndex; i < Input.Touches.Length; i++)
        {
            var touch = Input.Touches[i];
            // touchBegin sets m_fireId, so of two fingers landing in one frame the first becomes
            // the holder and the second can start a pinch at once.
            if (m_fireId != FINGER_ID_NULL)
                OfferSecondFinger(touch);
            else if (IsNewAndWelcome(touch))
                touchBegin(touch.Position, touch.Finger);
        }
    }

    // The first finger arrives as a press; later ones have to be looked for.
    private bool BeginWithLaterFinger()
    {
        for (var i = 1; i < Input.Touches.Length; i++)
        {
            var touch = Input.Touches[i];
            if (touch.Stage != TouchStage.Began || !GetIsValidTouchPos(touch.Position) || !IsUnder(touch.Position))
                continue;

            // Starting the search at this index keeps earlier fingers, which are down elsewhere,
            // from being taken instead.
            procPressOrLeave(isPressed: true, i);
            return true;
        }

        return false;
    }

    private void FollowFingers()
    {
        if (m_isMulting)
        {
            if (TouchOf(m_fireId) is not { } first || TouchOf(m_multiHelperId) is not { } second)
            {
                // Losing either finger ends the whole touch. It is forced because the holder
                // itself may still be down.
                touchEnd(isForce: true);
                return;
            }

            var distance = Vector2.Distance(touch2LocalPos(first.Position), touch2LocalPos(second.Position));
            // Reports the change since the last frame: a gap growing from 200 to 230 pixels at a
            // scale of 0.5 gives 15.
            onMultiZoom((distance - m_multiLastDistance) * TouchScaleRate);
            m_multiLastDistance = distance;
            // Checked again because the hook may have ended the pinch; while it lasts, no drag is
            // reported.
            if (m_isMulting)
                return;
        }

        foreach (var touch in Input.Touches)
        {
            if (touch.Finger == m_fireId)
                touchUpdate(touch.Position);
            else
                OfferSecondFinger(touch);
        }
    }

    private void OfferSecondFinger(Touch touch)
    {
        if (p_multiTouch && !m_isMulting && IsNewAndWelcome(touch))
            setMultiFinger(touch);
    }

    private bool IsNewAndWelcome(Touch touch) => touch.Stage == TouchStage.Began && canBeTouched(touch2LocalPos(touch.Position));
}
