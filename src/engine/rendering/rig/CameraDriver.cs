namespace Purrlieu.Engine.Rendering;

/// <summary>Makes the camera on its object take the viewpoint of the leading live rig; without one it leaves the camera alone.</summary>
public sealed class CameraDriver : Component
{
    private static readonly List<CameraDriver> live = [];

    private OrbitRig? rig;
    private (Vector3 Position, Quaternion Rotation, float FieldOfView) blendStart;
    private float blended;

    /// <summary>How long a change from one rig to another takes; 0 cuts.</summary>
    public float BlendSeconds;

    static CameraDriver()
    {
        Loop.Add(Phase.CameraRig, static () =>
        {
            for (var i = 0; i < live.Count; i++)
                live[i].Drive();
        });
        Loop.Resetting += static () => Updated = null;
    }

    /// <summary>Raised in each frame once a driver has had its turn.</summary>
    public static event Action<CameraDriver>? Updated;

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled() => live.Remove(this);

    private static OrbitRig? Leader()
    {
        OrbitRig? leader = null;
        foreach (var candidate in OrbitRig.Live)
            leader = candidate.Follow == null || candidate.Priority < leader?.Priority ? leader : candidate;

        return leader;
    }

    /// <summary>How far a corner of the near plane stands from the lens.</summary>
    private static float NearCorner(float near, float fieldOfView, float aspect)
    {
        var halfHeight = MathF.Tan(fieldOfView * 0.5f * Maths.ToRadians);
        return MathF.Abs(near) * MathF.Sqrt(1f + halfHeight * halfHeight * (1f + aspect * aspect));
    }

    private void Drive()
    {
        var (leader, camera) = (Leader(), Node.Get<Camera>());
        if (!ReferenceEquals(leader, rig))
        {
            blendStart = (Node.Position, Node.Rotation, camera?.FieldOfView ?? 0f);
            blended = rig is null ? float.PositiveInfinity : 0f;
            rig = leader;
        }

        if (rig is not null)
        {
            rig.LensReach = camera is null || camera.Orthographic ? 0f : NearCorner(camera.Near, rig.FieldOfView, camera.Aspect);
            rig.Advance(Clock.Delta);
            blended += Clock.Delta;
            var share = blended >= BlendSeconds ? 1f : Maths.SmoothStep(blended / BlendSeconds);
            Node.Position = Vector3.Lerp(blendStart.Position, rig.Node.Position, share);
            Node.Rotation = Quaternion.Slerp(blendStart.Rotation, rig.Node.Rotation, share);
            camera?.FieldOfView = float.Lerp(blendStart.FieldOfView, rig.FieldOfView, share);
        }

        Updated?.Invoke(this);
    }
}
