/// <summary>Wiggles its node at an even pace, with rests between.</summary>
public class RockTween : RestingRockTween
{
    private const float BounceSeconds = 0.3f;

    protected override int SwingCount => 6;

    /// <summary>Plays one swing with a bounce.</summary>
    public void playTween()
    {
        var tween = Node.GetOrAdd<RotationTween>();
        (tween.From, tween.To, tween.Duration) = IsLastSwing
            ? (Node.LocalEuler, Vector3.Zero, BounceSeconds / 2)
            : (new Vector3(0, 0, -Side), new Vector3(0, 0, Side), BounceSeconds);
        (tween.Delay, tween.Method, tween.Style) = (0, TweenMethod.BounceOut, TweenStyle.Once);
        tween.Restart();
    }

    protected override float Angle() => EaseFuntion.Linear(m_movetime, Side, IsLastSwing ? -Side : -2 * Side, SwingSeconds);
}
