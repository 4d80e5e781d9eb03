namespace Purrlieu.Engine.Animation;

/// <summary>Shows a node only while the clip lasts. Effects and sounds that play on being shown are timed with it.</summary>
public sealed class ShowClip : TimelineClip
{
    public SceneObject? Target;

    public override TimelineBehaviour CreateBehaviour() => new Behaviour(Target);

    private sealed class Behaviour(SceneObject? target) : TimelineBehaviour
    {
        public override void OnTimelineStarted() => Show(false);

        public override void OnClipStarted(float duration) => Show(true);

        public override void OnClipEnded() => Show(false);

        private void Show(bool shown)
        {
            if (target != null)
                target.Active = shown;
        }
    }
}
