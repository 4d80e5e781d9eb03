/*
 * Moves its node between two points, a little on each update. Point turns the finger, works out
 * the far end from the step and hands both ends to PlayForwad, which resets the clock and starts
 * the motion that OnUpdate carries on until StopAction. The start is wherever the node stands, so
 * a caller that reuses a finger must first put it back in its resting place.
 */
using static Module.GuideDefine;

namespace Module;

/// <summary>Moves the pointing finger for ever: tapping to and fro, or sliding along a line again and again.</summary>
public class GuideFingerTween : OskBehaviour
{
    public const string m_fingernormalspritename = "anxia_zhiyin";
    public const string m_fingerdianjispritename = "anxia1_zhiyin";

    private const int FINGERNORMALDIS = 30;
    private const float FingerArtDegrees = 120;
    private const float TapTime = 0.8f;
    private const float SlideSpeed = 100;
    /// <summary>
    /// Added once per update whatever time has really passed, so the speed follows the frame rate:
    /// a tap of 0.8 turns round on the 13th update, since 12 × 0.0666 is only 0.7992.
    /// </summary>
    private const float TimePerFrame = 0.0666f;

    /// <summary>The picture, for scripts that swap it.</summary>
    public Sprite? m_sprite;

    private Vector3 m_frompos, m_topos;
    private float m_movetime, m_changetime;
    private bool m_isplaying, m_isSliding, m_isReturning;

    /// <summary>Turns the finger as a step asks, and sets it moving from where it stands.</summary>
    public void Point(guide_show_configItem step, int type)
    {
        var isMirrored = step.arrow_turn != (int)GuideWordFingerTurnType.NORMAL;
        Node.LocalEuler = isMirrored ? new(0, 180, 180 - step.arrow_dir) : new(0, 0, step.arrow_dir);
        var positionTween = Node.Get<PositionTween>();
        if (positionTween != null)
            positionTween.Destroy();

        // With arrow_dir 0 the angle is 120 degrees and the stroke is (-0.5, 0.87) × -30, about
        // (15, -26). A slide takes arrow_slipdis as its offset instead.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(step.arrow_dir + FingerArtDegrees));
        var stroke = type == (int)GuideWordFingerType.FINGERSLIP ? step.Pair(step.arrow_slipdis) : new Vector2(cos, sin) * -FINGERNORMALDIS;
        PlayForwad(type, Node.LocalPosition, Node.LocalPosition + new Vector3(stroke, 0));
    }

    public void init()
    {
        var finger = Node.Find("fingersp");
        if (m_sprite == null && finger != null)
            m_sprite = finger.Get<Sprite>();
    }

    public void PlayForwad(int type, Vector3 frompos, Vector3 topos)
    {
        init();
        m_isSliding = type == (int)GuideWordFingerType.FINGERSLIP;
        // A slide of no length gets 0 here; OnUpdate then restarts it each time and never divides
        // by it.
        m_changetime = m_isSliding ? Vector3.Distance(frompos, topos) / SlideSpeed : TapTime;
        (m_frompos, m_topos, m_movetime, m_isReturning, m_isplaying) = (frompos, topos, 0, false, true);
        ResetToBeginning();
    }

    public void StopAction() => m_isplaying = false;

    /// <summary>
    /// During a return stroke the ends are swapped, so this goes to the far end.
    /// </summary>
    public void ResetToBeginning() => Node.LocalPosition = m_frompos;

    protected override void OnUpdate()
    {
        if (!m_isplaying)
            return;

        m_movetime += TimePerFrame;
        if (m_movetime >= m_changetime)
        {
            m_movetime = 0;
            if (!m_isSliding)
                (m_frompos, m_topos, m_isReturning) = (m_topos, m_frompos, !m_isReturning);
        }
        else if (m_isSliding)
        {
            Node.LocalPosition = Vector3.Lerp(m_frompos, m_topos, m_movetime / m_changetime);
        }
        else
        {
            var eased = m_isReturning
                ? EaseFuntion.QuadEaseOut(m_movetime, 0, 1, m_changetime)
                : EaseFuntion.QuadEaseIn(m_movetime, 0, 1, m_changetime);
            Node.LocalPosition = Vector3.Lerp(m_frompos, m_topos, eased).WithZ(m_frompos.Z);
        }
    }
}
