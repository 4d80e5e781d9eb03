using Purrlieu.Engine.Navigation;

namespace Purrlieu.Engine.Physics;

/// <summary>A walker that follows its agent's path while there is one; the agent only steers.</summary>
public class PathWalker : Walker
{
    // Less than this much nearer the end within the time allowed counts as no headway.
    private const float Headway = 0.3f;

    // A way that grows by more than this is a new one, as when the agent searched again.
    private const float NewWay = 1f;

    private float wayAtMark = float.PositiveInfinity, sinceMark;

    public NavAgent Agent => field ??= Node.GetOrAdd<NavAgent>();

    public float StoppingDistance
    {
        get => Agent.StoppingDistance;
        set => Agent.StoppingDistance = value;
    }

    /// <summary>
    /// How long it may go on its path without getting nearer the end before it counts as held up: long enough for one who
    /// slides round a house's corner with his head against the wall, which gains little for a second or two.
    /// </summary>
    public float PatienceSeconds { get; set; } = 3f;

    public bool IsOnPath => Agent.IsLive && Agent.HasPath;

    /// <summary>
    /// On its path it has got no nearer the end for <see cref="PatienceSeconds"/>, as against something solid that the
    /// walkable surface does not know of, which it would push at for ever.
    /// </summary>
    public bool IsHeldUp => IsOnPath && sinceMark >= PatienceSeconds;

    /// <summary>Forgets the path and comes to a stand.</summary>
    public void StopOnPath()
    {
        Agent.ClearPath();
        Heading = Vector3.Zero;
        (wayAtMark, sinceMark) = (float.PositiveInfinity, 0f);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Agent.MovesObject = false;
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        WatchHeadway();
    }

    protected override Vector3 WantedVelocity()
    {
        if (!IsOnPath)
            return base.WantedVelocity();

        // Slow enough to stop on the spot rather than beyond it.
        var left = Agent.RemainingDistance;
        var speed = left <= StoppingDistance ? 0f : MathF.Min(TopSpeed, MathF.Sqrt(Braking * left));
        return (Agent.SteeringTarget - Node.Position).WithY(0f).Normalized * speed;
    }

    private void WatchHeadway()
    {
        if (!IsOnPath)
        {
            (wayAtMark, sinceMark) = (float.PositiveInfinity, 0f);
            return;
        }

        var left = Agent.RemainingDistance;
        if (left <= wayAtMark - Headway || left > wayAtMark + NewWay)
            (wayAtMark, sinceMark) = (left, 0f);
        else
            sinceMark += Clock.FixedStep;
    }
}
