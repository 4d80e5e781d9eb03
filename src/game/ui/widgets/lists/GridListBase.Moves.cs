// Jumps and tweens that code asks for, and the content's entrances.
public abstract partial class GridListBase
{
    /// <summary>How long a spring back or a page turn takes.</summary>
    public const float SettleSeconds = 0.15f;

    protected const float BackSeconds = 0.1f, BackDistance = 2;

    private bool isTweening;

    /// <summary>Where <see cref="PlayEndToStartAction"/> starts; none when the content fits the view.</summary>
    protected virtual float? RewindOffset => Travel > 0 ? EndOffset : null;

    /// <summary>From how far away <see cref="PlayPixEndToStartAction"/> brings the content.</summary>
    protected virtual float SlideDistance => Extent;

    /// <summary>Jumps to any place on the axis, even beyond an end.</summary>
    public void DoMove(float target) => MoveTo(target, isselfchange: true);

    /// <summary>Jumps to a place on the axis, held between the ends.</summary>
    public void MoveRelative(float targetpos)
    {
        stopTween();
        AimWithinBorders(targetpos);
        Offset = Target;
        UpdateCellInView(isForce: false);
    }

    /// <summary>Moves the content by one cell: up or right for true.</summary>
    public void TweenMoveRelative(bool isdirection, float durationtime)
    {
        AimWithinBorders(Offset + (isdirection ? Pitch : -Pitch));
        DragEndTween(durationtime);
    }

    public void TweentoEnd(float durationtime)
    {
        Target = EndOffset;
        DragEndTween(durationtime);
    }

    public void DirectTweentoEnd()
    {
        Target = EndOffset;
        Node.LocalPosition = OnAxis(Target);
        stopTween();
    }

    /// <summary>Fades in while running from the last items back to the first.</summary>
    public void PlayEndToStartAction(float time)
    {
        if (RewindOffset is not { } start)
            return;

        Offset = 0;
        SlideIn(start, time, null);
    }

    /// <summary>Fades in while sliding into place; the guide's pointer waits for it.</summary>
    public void PlayPixEndToStartAction(float time, Action? endCall = null)
    {
        GuideManager.Instance.HideCurGuideShow();
        SlideIn(Offset - SlideDistance, time, () =>
        {
            endCall?.Invoke();
            GuideManager.Instance.ShowCurGuideShow(true);
        });
    }

    public void AppearTween(float time)
    {
        var fade = Node.GetOrAdd<QeTweenAlpha>();
        (fade.from, fade.to, fade.delay, fade.duration) = (0, 1, 0, time);
        fade.PlayForward();
    }

    /// <summary>Tweens to the target that was set last. The overshoot is along y in either kind of list.</summary>
    public void DragEndTween(
        float time, Action? callback = null, bool needback = false, float backtiem = BackSeconds, float backvalue = BackDistance,
        TweenMethod method = TweenMethod.EaseOut)
    {
        var target = new Vector3(tweenTargetPos, 0);
        var overshoot = new Vector3(0, backvalue, 0);
        if (needback && !getIsLess())
            Glide(target + overshoot, time, method, () => Glide(Node.LocalPosition - overshoot, backtiem, TweenMethod.Linear, Arrive));
        else
            Glide(target, time, method, Arrive);
        isTweening = true;

        void Arrive()
        {
            OnTweenEnd();
            callback?.Invoke();
        }
    }

    /// <summary>Stops where the content is. Listeners hear of the end twice if a tween was running.</summary>
    public void stopTween()
    {
        var qeTweenPostion = Node.Get<QeTweenPostion>();
        if (qeTweenPostion != null)
            qeTweenPostion.StopAction(isfin: false);
        OnTweenEnd();
    }

    private void Glide(Vector3 to, float seconds, TweenMethod method, Action arrived) =>
        Node.GetOrAdd<QeTweenPostion>().Play(Node.LocalPosition, to, seconds, method, arrived);

    private void SlideIn(float from, float time, Action? arrived)
    {
        tweenTargetPos = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        Offset = from;
        DragEndTween(time, arrived);
        AppearTween(time);
    }
}
