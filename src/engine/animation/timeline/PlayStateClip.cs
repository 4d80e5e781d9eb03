namespace Purrlieu.Engine.Animation;

/// <summary>Starts a state of an animator.</summary>
public sealed class PlayStateClip : TimelineClip
{
    public Animator? Target;
    public string State = "";

    /// <summary>The fraction of the state's length over which it fades in.</summary>
    public float Fade;

    public override TimelineBehaviour CreateBehaviour() => new Behaviour(this);

    private sealed class Behaviour(PlayStateClip clip) : TimelineBehaviour
    {
        public override void OnClipStarted(float duration)
        {
            if (clip.Target != null)
                clip.Target.CrossFade(clip.State, clip.Fade);
        }
    }
}
