namespace Purrlieu.Engine.Physics;

/// <summary>Makes the colliders on and below its object one moving thing, which code moves (kinematic) or forces do.</summary>
public sealed class Body : Component
{
    private const float LeastMass = 1e-3f;

    public bool IsKinematic;
    public bool UsesGravity = true;

    /// <summary>Smooths its motion between fixed steps.</summary>
    public bool Interpolated;

    public bool FrozenRotation;
    public float Mass = 1f;

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    public float Drag;

    public float SpinDrag = 0.05f;

    /// <summary>How hard it grips what it slides on: 0 is ice; the scenery itself gives no grip of its own.</summary>
    public float Friction = 0.6f;

    public Vector3 Velocity { get; set; }

    /// <summary>The axis of its turning, as long as the radians it turns in a second.</summary>
    public Vector3 Spin { get; set; }

    internal PoseSmoothing Smoothing { get; } = new();

    internal BodyTwin? Twin { get; set; }

    internal List<(Vector3 Force, Vector3? Point)> Forces { get; } = [];

    /// <summary>A character or a car moves its own body.</summary>
    internal bool IsSimulated => !IsKinematic && Node.Get<CharacterMotor>() is null;

    internal bool IsSmoothed => Interpolated && !IsKinematic;

    internal float SafeMass => MathF.Max(Mass, LeastMass);

    /// <summary>Pushes during the next step, at the centre of mass or at a point in world space.</summary>
    public void AddForce(Vector3 force, Vector3? point = null)
    {
        if (IsLive)
            Forces.Add((force, point));
    }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / SafeMass;

    protected override void OnEnabled()
    {
        Simulation.Begin();
        Simulation.Bodies.Add(this);
    }

    protected override void OnDisabled()
    {
        Simulation.Bodies.Remove(this);
        Dynamics.Drop(this);
    }
}
