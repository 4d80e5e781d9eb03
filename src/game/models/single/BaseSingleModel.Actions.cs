/*
 * Drives the animator that loading found on the instance. State changes asked for through
 * simplePlayAction also go to onChangeToAction, so that the hanging effects follow the motion.
 * Until the template arrives, or for a model with no animator, the commands leave the animation
 * alone, isAction and IsHadAction answer false, and isPauseAnimator answers true.
 */
namespace Module;

public partial class BaseSingleModel
{
    /// <summary>The share of a state's length over which it fades in.</summary>
    public const float CrossFadeShare = 0.3f;

    private const float SlowestSpeed = 0.1f;

    public void simplePlayAction(string action, bool crossFade = false, int layerIndex = 0)
    {
        // A layer that lacks the action keeps playing its present state, yet the effects still
        // switch below.
        if (p_animator != null && p_animator.HasState(layerIndex, action))
        {
            if (crossFade)
                p_animator.CrossFade(action, CrossFadeShare, layerIndex);
            else
                p_animator.Play(action, layerIndex);
        }

        onChangeToAction(action);
    }

    public void SetActionInTime(string action, float starttime)
    {
        if (p_animator != null)
            p_animator.Play(action, 0, starttime);
    }

    public void SetAnimatorSpeed(float speed)
    {
        // A speed of 0 or less becomes 0.1, so standing still takes pauseAction.
        if (p_animator != null)
            p_animator.Speed = Math.Max(speed, SlowestSpeed);
    }

    public bool isAction(string action) => p_animator != null && p_animator.GetState().IsName(action);

    public bool IsHadAction(string action) => p_animator != null && p_animator.HasState(0, action);

    public void pauseAction()
    {
        if (p_animator != null)
            p_animator.Enabled = false;
    }

    public void resumeAction()
    {
        if (p_animator != null)
            p_animator.Enabled = true;
    }

    public bool isPauseAnimator() => p_animator == null || !p_animator.Enabled;

    /// <summary>Keeps the next owner from finding the body paused, slowed, swimming or with its arms still raised.</summary>
    private void ResetAnimator()
    {
        if (p_animator == null || p_templateAction == null)
            return;

        // Cleared first, so that the next line assigns a change and not the controller already
        // held.
        p_animator.Controller = null;
        p_animator.Controller = p_templateAction;
        p_animator.Speed = 1;
        p_animator.UpdateMode = default;
        p_animator.Enabled = true;
    }
}
