/// <summary>Turns its node over once a second, like an hourglass.</summary>
public class CountDownTween : OskBehaviour
{
    private const float RestSeconds = 0.4f, TurnSeconds = 0.6f;

    private static readonly Vector3 HalfTurn = new(0, 0, 180);

    private int index;

    public void playTween()
    {
        // The index flips between 1 and 0, so the first turn runs from 180 to 360 and the next
        // from 0 to 180; 360 and 0 look alike, so nothing jumps.
        index = (index + 1) % 2;
        var tween = Node.GetOrAdd<RotationTween>();
        (tween.From, tween.To, tween.Delay, tween.Duration) = (HalfTurn * index, HalfTurn * (index + 1), RestSeconds, TurnSeconds);
        (tween.Method, tween.Style, tween.Finished) = (TweenMethod.Linear, TweenStyle.Once, playnextAction);
        tween.Restart();
    }

    /// <summary>
    /// Runs as the tween's Finished callback, which keeps the turns going.
    /// </summary>
    public void playnextAction() => playTween();

    protected override void _Awake()
    {
        base._Awake();
        playTween();
    }
}
