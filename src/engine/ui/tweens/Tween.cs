namespace Purrlieu.Engine.UI;

/// <summary>What a tween does on reaching its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Changes one property of its node over time. It plays while it is enabled, and disables itself at its end.</summary>
public abstract class Tween : Component
{
    public TweenMethod Method;
    public TweenStyle Style;

    /// <summary>Seconds before each play, during which the node is left alone.</summary>
    public float Delay;
    public float Duration = 1;

    /// <summary>Goes on at its own pace while the game is paused or slowed.</summary>
    public bool RealTime;

    private float waited;
    private int direction = 1;

    /// <summary>Runs each time a single play ends, and may start the tween again.</summary>
    public Action? Finished { get; set; }

    /// <summary>0 at the start value and 1 at the end value, before easing.</summary>
    public float Progress { get; private set; }

    /// <summary>Heads for the end value from wherever it stands.</summary>
    public void PlayForward() => Play(1);

    public void PlayReverse() => Play(-1);

    /// <summary>Goes back to the start, with the whole delay ahead; the node shows that at once unless told not to.</summary>
    public void Rewind(bool show = true)
    {
        (Progress, waited, direction) = (0, 0, 1);
        if (show)
            Show(0);
    }

    public void Restart(bool showStart = true)
    {
        Rewind(showStart);
        PlayForward();
    }

    /// <summary>Puts the tween, and the node with it, at some progress.</summary>
    public void JumpTo(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Show(Method.Apply(Progress));
    }

    protected abstract void Show(float share);

    protected sealed override void OnUpdate()
    {
        var seconds = RealTime ? Clock.UnscaledDelta : Clock.Delta;
        if (waited < Delay)
        {
            waited += seconds;
            if (waited < Delay)
                return;
            seconds = waited - Delay;
        }

        var reached = Progress + direction * (Duration > 0 ? seconds / Duration : 1);
        if (direction > 0 ? reached < 1 : reached > 0)
            JumpTo(reached);
        else
            PassEnd(reached);
    }

    private void PassEnd(float reached)
    {
        var wrapped = reached - MathF.Floor(reached);
        switch (Style)
        {
            case TweenStyle.Loop:
                JumpTo(wrapped);
                break;
            case TweenStyle.PingPong:
                JumpTo(direction > 0 ? 1 - wrapped : -reached % 1);
                direction = -direction;
                break;
            default:
                JumpTo(reached);
                Enabled = false;
                waited = 0;
                Finished?.Invoke();
                break;
        }
    }

    private void Play(int way)
    {
        direction = way;
        Enabled = true;
    }
}

/// <summary>A tween between two values of one kind.</summary>
public abstract class Tween<T> : Tween where T : struct
{
    public T From;
    public T To;

    /// <summary>The property as the node has it now.</summary>
    public abstract T Value { get; set; }

    /// <summary>Plays from the present value to another; with no time, just sets it.</summary>
    public void Towards(T target, float seconds)
    {
        (From, To, Duration, Delay, Style) = (Value, target, seconds, 0, TweenStyle.Once);
        Restart();
        if (seconds > 0)
            return;

        JumpTo(1);
        Enabled = false;
    }

    protected abstract T Blend(T from, T to, float share);

    protected sealed override void Show(float share) => Value = Blend(From, To, share);
}
