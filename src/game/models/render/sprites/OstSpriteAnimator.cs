/*
 * Finds the animated parts of a face on its node and makes one OstSpriteSingleAnimator for each.
 * playAnim and playPartAnim choose what the parts play, and OnUpdate steps them all by the frame's
 * time. If the node has an OstSpriteAnimatorData, names are looked up there as whole expressions;
 * otherwise they go straight to the parts.
 */
namespace Module;

/// <summary>Plays flip-book animations on the mouth and eyes of a face that is drawn with pictures.</summary>
public class OstSpriteAnimator : OskBehaviour
{
    public const string IDLE = "face_idle";

    private readonly List<OstSpriteSingleAnimator> m_animators = [];
    private OstSpriteAnimatorData? m_dataOrNull;

    public enum PART_KEY
    {
        MOUTH = 0,
        EYE = 1,
    }

    public void init()
    {
        // _Awake calls this too, so an earlier call must not lead to a second set of animators on
        // the same objects.
        if (m_animators.Count > 0)
            return;

        m_dataOrNull = Node.Get<OstSpriteAnimatorData>();
        foreach (var anims in Node.GetAll<OstSpriteAnimation>())
        {
            m_animators.Add(new OstSpriteSingleAnimator());
            m_animators[^1].init(anims, Node);
        }
    }

    /// <summary>Plays a whole expression or, on a face that names none, the same animation on every part.</summary>
    public void playAnim(string animStr)
    {
        if (m_dataOrNull == null)
        {
            m_animators.ForEach(animator => animator.playAnim(animStr));
        }
        else if (m_dataOrNull.animations.Find(entry => entry.animName == animStr) is { } expression)
        {
            // Pairs by position and stops at the shorter list: parts 0, 1 with names "a", "b" play
            // "a" on the mouth and "b" on the eyes.
            foreach (var (part, name) in expression.partsKey.Zip(expression.partsActionName))
                playPartAnim((PART_KEY)part, name);
        }
    }

    public void playPartAnim(PART_KEY part, string animStr)
    {
        // Without expression data the part is ignored and the whole face plays the animation.
        if (m_dataOrNull == null)
            playAnim(animStr);
        else
            m_animators.Find(animator => animator.Partkey == (int)part)?.playAnim(animStr);
    }

    protected override void _Awake() => init();

    protected override void OnUpdate()
    {
        foreach (var animator in m_animators)
            animator.Step(Clock.Delta);
    }

    protected override void _OnDestroy()
    {
        m_animators.ForEach(animator => animator.Release());
        m_animators.Clear();
    }
}
