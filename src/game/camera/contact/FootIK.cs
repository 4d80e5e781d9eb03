/// <summary>Sets the feet of a standing character on the steps and slopes of the layer "FootIK"; it sits beside the animator.</summary>
public class FootIK : Component
{
    /// <summary>
    /// The probe starts this far up the leg, so that a step above the foot is found too. With a
    /// reach of 1 it looks about 0.7 below the foot.
    /// </summary>
    private const float ProbeLift = 0.3f;
    private const float ProbeLength = 0.15f;
    private const float ProbeRadius = 0.01f;
    private const float ProbeReach = 1;
    private const float StairRise = 0.25f;
    private const float KneeSlack = 0.05f;

    /// <summary>From an upright frame to that of a foot bone whose right axis runs up the leg and whose up axis to the toes.</summary>
    private static readonly Quaternion AlongTheLeg = Quaternion.Look(Vector3.Right, Vector3.Forward);

    public bool isIK;
    public SceneObject? leftFootTrans;
    public SceneObject? rightFootTrans;

    /// <summary>The height of the ankle above the ground.</summary>
    public float footOffset = 0.12f;
    public float centerOnStair = 1.3f;
    /// <summary>
    /// Replaced at start by the motor's own height if there is a motor.
    /// </summary>
    public float centerOnGround = 1.052f;

    private Animator? animator;
    private CharacterMotor? characterController;
    /// <summary>
    /// Which of two axis conventions the foot bones follow: up along the leg, or right along the
    /// leg.
    /// </summary>
    private bool hasUprightBones;
    private bool hasFootOnStair;
    private float m_footdis;
    private bool m_ismoving;

    public enum FootGoal { LeftFoot, RightFoot }

    public void SetFootNode(SceneObject leftfoot, SceneObject rightfoot)
    {
        (leftFootTrans, rightFootTrans) = (leftfoot, rightfoot);
        // Judged from the left foot alone and in its pose at this call, so both feet must share a
        // convention and the leg should be roughly upright.
        hasUprightBones = Vector3.Dot(leftfoot.Up, Node.Up) > Vector3.Dot(leftfoot.Right, Node.Up);
    }

    public void OnINMove()
    {
        // Stops PlaceFeet, so the walking animation keeps the feet to itself and the height below
        // is not overwritten.
        m_ismoving = true;
        if (characterController != null)
            characterController.CenterHeight = centerOnGround;
    }

    /// <summary>
    /// Uses the step found when the character last stood; the next pose measures it anew.
    /// </summary>
    public void OnMoveEnd()
    {
        m_ismoving = false;
        ChangeCenter();
    }

    /// <summary>Looks for ground under a foot. On a hit, the rotation's up is the sole's normal and its forward the toes.</summary>
    public bool UpdateFootTarget(SceneObject oriFootTrans, out Quaternion footrotation, out Vector3 footposition, out bool isOriFootOnStair)
    {
        (footrotation, footposition) = (oriFootTrans.Rotation, oriFootTrans.Position);
        // Brings both conventions into one frame, so that the probe below needs no cases.
        var bone = hasUprightBones ? footrotation * AlongTheLeg : footrotation;
        var (upTheLeg, toToes) = (bone * Vector3.Right, bone * Vector3.Up);
        var heel = footposition + upTheLeg * ProbeLift;
        isOriFootOnStair = Collisions.CastCapsule(
            heel, heel + toToes * ProbeLength, ProbeRadius, -upTheLeg, out var hit, ProbeReach, Layers.Mask(LayerDefine.FOOT_IK));
        // On a miss the outputs keep the animated pose, and GetIKWeight turns the false into a
        // weight of 0.
        if (!isOriFootOnStair)
            return false;

        // Read from right to left. On flat ground the bone's back axis points sideways; the first
        // turn lays it on the normal, and the second swings the toe axis onto the normal, which
        // leaves forward pointing to the toes.
        footrotation = Quaternion.Between(toToes, hit.Normal) * Quaternion.Between(bone * Vector3.Back, hit.Normal) * bone;
        // The capsule may touch anywhere along the sole, so the ankle is projected onto the
        // ground's plane instead of taking the hit point. Ground at height 1 puts it at 1.12 by
        // default.
        footposition = Plane.Through(hit.Point, hit.Normal).ClosestPoint(footposition) + Vector3.Up * footOffset;
        return true;
    }

    public float GetIKWeight(bool hasOriFootHitPoint, string oriFootWeight) =>
        hasOriFootHitPoint && animator != null ? animator.GetFloat(oriFootWeight) : 0;

    public void SetIK(FootGoal avatarIKGoal, Quaternion goalTargetRotation, Vector3 goalTargetPosition, float weight)
    {
        // The goal is in an upright frame, so bones with right along the leg need it turned into
        // theirs.
        if (BoneOf(avatarIKGoal) is { } foot && animator != null)
            animator.Reach(foot, goalTargetPosition, hasUprightBones ? goalTargetRotation : goalTargetRotation * AlongTheLeg, weight);
    }

    /// <summary>Lets the body sink far enough for the lower foot to reach its step.</summary>
    public void ChangeCenter()
    {
        if (characterController == null)
            return;

        // With a centre of 1.05 and feet 0.2 apart, the height becomes 1.05 + 0.2 + 0.05 = 1.3.
        characterController.CenterHeight = centerOnGround + (hasFootOnStair ? m_footdis + KneeSlack : 0);
        if (hasFootOnStair && characterController.Enabled)
            characterController.Move(0);
    }

    protected override void OnStarted()
    {
        (animator, characterController) = (Node.Get<Animator>(), Node.GetAbove<CharacterMotor>());
        if (characterController != null)
            (centerOnGround, centerOnStair) = (characterController.CenterHeight, characterController.CenterHeight + StairRise);
        // Runs after the animator has posed the bones, as the probes start from the animated feet.
        if (animator != null)
            animator.Posed += PlaceFeet;
    }

    protected override void OnDestroyed()
    {
        if (animator != null)
            animator.Posed -= PlaceFeet;
    }

    private SceneObject? BoneOf(FootGoal goal) => goal == FootGoal.LeftFoot ? leftFootTrans : rightFootTrans;

    private void PlaceFeet()
    {
        if (!IsLive || !isIK || m_ismoving || leftFootTrans == null || rightFootTrans == null)
            return;

        // Both feet are measured before ChangeCenter, which needs their difference in height.
        var (left, right) = (PlaceFoot(FootGoal.LeftFoot, "left"), PlaceFoot(FootGoal.RightFoot, "right"));
        (hasFootOnStair, m_footdis) = (left.IsOnStair || right.IsOnStair, Math.Abs(left.Height - right.Height));
        ChangeCenter();
    }

    /// <summary>
    /// Both bones must be set, which PlaceFeet checks. The side also forms the animator's parameter
    /// name, such as "leftFootWeight".
    /// </summary>
    private (bool IsOnStair, float Height) PlaceFoot(FootGoal goal, string side)
    {
        var hasHit = UpdateFootTarget(BoneOf(goal)!, out var rotation, out var position, out var isOnStair);
        var weight = GetIKWeight(hasHit, side + "FootWeight");
        SetIK(goal, rotation, position, weight);
        LoggerHelper.Debug(FormattableString.Invariant($">>>>>>>>>{side}footposition>>>>>{position.Y} {side}FootWeight {weight}"), false);
        // Without a hit this is the animated height of the bone.
        return (isOnStair, position.Y);
    }
}
