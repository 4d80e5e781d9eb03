namespace Purrlieu.Engine.UI;

/// <summary>A tween of three numbers, each blended by itself.</summary>
public abstract class VectorTween : Tween<Vector3>
{
    protected sealed override Vector3 Blend(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);
}

/// <summary>Moves its node.</summary>
public sealed class PositionTween : VectorTween
{
    public bool InWorldSpace;

    public override Vector3 Value
    {
        get => InWorldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (InWorldSpace)
                Node.Position = value;
            else
                Node.LocalPosition = value;
        }
    }
}

/// <summary>Scales its node.</summary>
public sealed class ScaleTween : VectorTween
{
    public ScaleTween() => From = To = Vector3.One;

    public override Vector3 Value { get => Node.LocalScale; set => Node.LocalScale = value; }
}

/// <summary>Turns its node by local angles in degrees, so 0 to 360 is a full turn.</summary>
public sealed class RotationTween : VectorTween
{
    public override Vector3 Value { get => Node.LocalEuler; set => Node.LocalEuler = value; }
}
