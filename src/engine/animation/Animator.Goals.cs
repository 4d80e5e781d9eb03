namespace Purrlieu.Engine.Animation;

// Inverse kinematics and further turns: bones are bent after the pose is written, and straightened again before the next.
public sealed partial class Animator
{
    private readonly List<(SceneObject Bone, Quaternion Rotation)> bent = [];

    /// <summary>Raised when a pose has been written: the time to call <see cref="Reach"/>.</summary>
    public event Action? Posed;

    /// <summary>Bends the two bones above a foot or hand so that it takes a pose in the world, until the next evaluation.</summary>
    /// <param name="weight">From 0, as animated, to 1, at the goal or as near as the limb is long.</param>
    public void Reach(SceneObject end, Vector3 position, Quaternion rotation, float weight)
    {
        if (weight <= 0 || end.Parent is not { Parent: { } upper } lower)
            return;

        foreach (var bone in (ReadOnlySpan<SceneObject>)[upper, lower, end])
            bent.Add((bone, bone.LocalRotation));

        var turn = Quaternion.SlerpClamped(end.Rotation, rotation, weight);
        var goal = Vector3.LerpClamped(end.Position, position, weight);
        upper.Rotation = Aim(upper, lower.Position, JointFor(upper.Position, lower.Position, end.Position, goal));
        lower.Rotation = Aim(lower, end.Position, goal);
        end.Rotation = turn;
    }

    /// <summary>Turns a bone further, by a rotation in its own frame after the pose's, until the next evaluation.</summary>
    public void Turn(SceneObject bone, Quaternion turn)
    {
        bent.Add((bone, bone.LocalRotation));
        bone.LocalRotation *= turn;
    }

    private static Quaternion Aim(SceneObject bone, Vector3 from, Vector3 to) =>
        Quaternion.Between(from - bone.Position, to - bone.Position) * bone.Rotation;

    /// <summary>Where the knee must be for the limb to end at the goal.</summary>
    private Vector3 JointFor(Vector3 hip, Vector3 knee, Vector3 foot, Vector3 goal)
    {
        const float ForwardBias = 0.05f;

        var (thigh, calf) = (Vector3.Distance(hip, knee), Vector3.Distance(knee, foot));
        var toGoal = (goal - hip).Normalized;
        var span = Maths.Clamp(Vector3.Distance(hip, goal), Math.Abs(thigh - calf) + Maths.Tiny, thigh + calf);
        var along = (thigh * thigh - calf * calf + span * span) / (2 * span);

        // It keeps bending the way it does; a straight one bends forward.
        var outward = ((knee - hip).OnPlane(foot - hip) + Node.Forward * thigh * ForwardBias).OnPlane(toGoal).Normalized;
        return hip + toGoal * along + outward * MathF.Sqrt(Math.Max(thigh * thigh - along * along, 0));
    }

    private void Straighten()
    {
        for (var i = bent.Count - 1; i >= 0; i--)
        {
            if (bent[i].Bone != null)
                bent[i].Bone.LocalRotation = bent[i].Rotation;
        }

        bent.Clear();
    }
}
