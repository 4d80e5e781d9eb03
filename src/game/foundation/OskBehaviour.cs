/// <summary>The base of the game's components: life-cycle hooks, delayed calls and tweens.</summary>
[NoPatchSlots]
public partial class OskBehaviour : Component
{
    private Queue<DelayData>? DelayWaitList;
    private Routine? delayData;

    private readonly record struct DelayData(Action action, float time);

    /// <summary>Calls the action once after some seconds of game time; on a hidden object, counted from its showing.</summary>
    public void DelayCall(float time, Action action)
    {
        if (Node.ActiveInTree)
            delayData = StartRoutine(waitCall(time, action));
        else
            (DelayWaitList ??= []).Enqueue(new DelayData(action, time));
    }

    /// <summary>Cancels the latest running delay and all that wait for the object to be shown; earlier ones still fire.</summary>
    public void StopDelayCall()
    {
        if (Node.ActiveInTree)
            StopRoutine(delayData);
        DelayWaitList?.Clear();
    }

    public Routine StartTween(BaseTween tween) => StartRoutine(RunTween(tween));

    public IEnumerator waitCall(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }

    protected virtual void _Awake()
    {
    }

    /// <summary>Overrides call the base, or lose the delays that were asked for while the object was hidden.</summary>
    protected virtual void _OnEnable()
    {
        while (DelayWaitList is { Count: > 0 })
        {
            var delay = DelayWaitList.Dequeue();
            StartRoutine(waitCall(delay.time, delay.action));
        }
    }

    protected virtual void _Start()
    {
    }

    /// <summary>For tools that put a component back to its defaults; the running game never does.</summary>
    protected virtual void _Reset()
    {
    }

    protected virtual void _OnDisable()
    {
    }

    protected virtual void _OnDestroy()
    {
    }

    protected sealed override void OnCreated() => _Awake();

    protected sealed override void OnEnabled() => _OnEnable();

    protected sealed override void OnStarted() => _Start();

    protected sealed override void OnDisabled() => _OnDisable();

    protected sealed override void OnDestroyed()
    {
        EndSubscriptions();
        _OnDestroy();
    }

    private static IEnumerator RunTween(BaseTween tween)
    {
        for (tween.onUpdate(); !tween.isEnd(); tween.onUpdate())
            yield return null;
        tween.onFininsh();
    }
}
