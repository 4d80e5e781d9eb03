namespace Purrlieu.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Counts every change of a local pose or of a parent anywhere, so that a world pose checked since is known to hold.
    private static long changes;

    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private int poseVersion;

    // A move marks only the object itself; what lies below finds out when its world pose is next read, by the version of its
    // parent's that it was worked out from.
    private bool ownPoseChanged = true;
    private int parentVersionSeen;
    private long checkedAt = -1;

    // Colliders on the object and below it, so that a move tells the collisions of those alone and walks no other branch.
    private int colliders, collidersBelow;
    private int toldInRound = -1;

    /// <summary>Hears of each object that carries a collider as it starts to move, with all below it, or changes its layer.</summary>
    internal static Action<SceneObject>? CarrierChanged;

    /// <summary>
    /// Goes up whenever the collisions catch up with what has changed, so that an object whose colliders were told of since
    /// then is not walked again.
    /// </summary>
    internal static int CarrierRound;

    private EulerMemory localEuler;
    private EulerMemory worldEuler;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation, localScale);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value.Normalized, localScale);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetLocalPose(localPosition, localRotation, value);
    }

    /// <summary>Pitch, yaw and roll in 0..360. What was written reads back unchanged, also beyond the poles.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler.Read(localRotation);
        set
        {
            LocalRotation = Quaternion.FromEuler(value);
            localEuler = new(localRotation, value);
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => worldEuler.Read(Rotation);
        set
        {
            Rotation = Quaternion.FromEuler(value);
            worldEuler = new(Rotation, value);
        }
    }

    /// <summary>The scale along the object's own axes; only an estimate below a turned and unevenly scaled ancestor.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Settle();
            return ref localToWorld;
        }
    }

    /// <summary>Always finite: a scale of zero is undone as if it were 1.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var own = Matrix4x4.CreateTranslation(-localPosition)
                * Matrix4x4.CreateFromQuaternion(localRotation.Inverted)
                * Matrix4x4.CreateScale(Vector3.One / NonZero(localScale));
            return Parent is null ? own : Parent.WorldToLocal * own;
        }
    }

    /// <summary>How many live colliders it carries.</summary>
    internal int Colliders
    {
        get => colliders;
        set
        {
            var change = value - colliders;
            colliders = value;
            for (var node = this; node is not null; node = node.Parent)
                node.collidersBelow += change;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that systems can tell what moved since they last looked.</summary>
    public int PoseVersion
    {
        get
        {
            Settle();
            return poseVersion;
        }
    }

    /// <summary>Sets all three values at once; the rotation must have length 1. A pose that is no number is refused.</summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (position == localPosition && rotation == localRotation && scale == localScale)
            return;

        // It would spread to everything that follows or collides with the object, and never go away.
        if (!(position + scale).IsAllFinite || !float.IsFinite(rotation.LengthSquared()))
        {
            WarnOfBadPose();
            return;
        }

        (localPosition, localRotation, localScale) = (position, rotation, scale);
        MarkMoved();
    }

    /// <summary>Puts the object at its parent's origin, unturned and unscaled.</summary>
    public void ResetLocalPose() => SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world) => Unturned((Parent?.ToLocalPoint(world) ?? world) - localPosition) / NonZero(localScale);

    /// <summary>Turns and scales an offset.</summary>
    public Vector3 ToWorldVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 ToLocalVector(Vector3 world) => Unturned(Parent?.ToLocalVector(world) ?? world) / NonZero(localScale);

    // Undoes the own turn as the pose matrix does it, so that a point carried into this frame and back lands where it was.
    private Vector3 Unturned(Vector3 offset) => Vector3.TransformNormal(offset, Matrix4x4.Transpose(Matrix4x4.Turning(localRotation)));

    /// <summary>Only turns a direction, keeping its length.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns the object's +z toward a point, unless it stands on that point.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.IsNear(Position))
            Rotation = Quaternion.Look(point - Position, up ?? Vector3.UnitY);
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Turn(Vector3 euler) => LocalRotation *= Quaternion.FromEuler(euler);

    /// <summary>Swings the object about an axis through a point, both in world space.</summary>
    public void Orbit(Vector3 pivot, Vector3 axis, float degrees)
    {
        var turn = Quaternion.FromAxisAngle(axis, degrees);
        Position = pivot + turn * (Position - pivot);
        Rotation = turn * Rotation;
    }

    private static Vector3 NonZero(Vector3 scale) => new(NonZero(scale.X), NonZero(scale.Y), NonZero(scale.Z));

    private static float NonZero(float scale) => MathF.Abs(scale) < 1e-12f ? 1f : scale;

    private void WarnOfBadPose() => Log.Warning($"\"{Path}\" keeps its pose, since the new one is not finite");

    private void MarkMoved()
    {
        changes++;
        ownPoseChanged = true;
        if (collidersBelow > 0 && toldInRound != CarrierRound)
            TellCarriers();
    }

    private void TellCarriers()
    {
        toldInRound = CarrierRound;
        if (colliders > 0)
            CarrierChanged?.Invoke(this);
        if (collidersBelow == colliders)
            return;

        foreach (var child in ChildSpan)
        {
            if (child.collidersBelow > 0)
                child.TellCarriers();
        }
    }

    /// <summary>Moves the colliders below this object, with the object, into or out of the counts of its ancestors.</summary>
    private void CountCollidersAbove(int sign)
    {
        for (var node = Parent; node is not null && collidersBelow > 0; node = node.Parent)
            node.collidersBelow += sign * collidersBelow;
    }

    private void Settle()
    {
        if (checkedAt != changes)
            Check();
    }

    private void Check()
    {
        var parent = Parent;
        var parentVersion = 0;
        if (parent is not null)
        {
            if (parent.checkedAt != changes)
                parent.Check();
            parentVersion = parent.poseVersion;
        }

        if (ownPoseChanged || parentVersion != parentVersionSeen)
        {
            (ownPoseChanged, parentVersionSeen) = (false, parentVersion);
            poseVersion++;
            localToWorld = Matrix4x4.FromPose(localPosition, localRotation, localScale);
            worldRotation = localRotation;
            if (parent is not null)
            {
                localToWorld *= parent.localToWorld;
                worldRotation = parent.worldRotation * localRotation;
            }
        }

        checkedAt = changes;
    }

    /// <summary>The angles last written, valid for as long as the rotation is the one that they made.</summary>
    private readonly struct EulerMemory(Quaternion rotation, Vector3 angles)
    {
        public Vector3 Read(Quaternion current) => current == rotation
            ? new(Maths.Wrap(angles.X, 360f), Maths.Wrap(angles.Y, 360f), Maths.Wrap(angles.Z, 360f))
            : current.Euler;
    }
}
