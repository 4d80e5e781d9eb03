using Purrlieu.Engine.Navigation;

namespace Purrlieu.Engine.Physics;

/// <summary>A walker that follows its agent's path while there is one; the agent only steers.</summary>
public class PathWalker : Walker
{
    public NavAgent Agent => field ??= Node.GetOrAdd<NavAgent>();

    public float StoppingDistance
    {
        get => Agent.StoppingDistance;
        set => Agent.StoppingDistance = value;
    }

    public bool IsOnPath => Agent.IsLive && Agent.HasPath;

    /// <summary>Forgets the path and comes to a stand.</summary>
    public void StopOnPath()
    {
        Agent.ClearPath();
        Heading = Vector3.Zero;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Agent.MovesObject = false;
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
}
