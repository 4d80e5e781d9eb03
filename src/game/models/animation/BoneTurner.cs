namespace Module;

/// <summary>Takes a bone out of its animation to aim it, a few degrees a frame, and eases it back afterwards.</summary>
public abstract class BoneTurner : Component
{
    private const float ReturnStep = 5;
    private const float BackInPlace = 0.001f;

    protected bool m_isNeedfaceTo;
    protected bool m_hadrecord;
    protected Vector3 m_targetPos;
    private Quaternion m_curQua = Quaternion.Identity;
    private bool m_faceenabled;
    private Quaternion m_posed;
    private Quaternion? m_written;

    protected abstract SceneObject? Bone { get; }

    /// <summary>The bone's rotation, in whichever space the turning is done.</summary>
    protected abstract Quaternion BoneRotation { get; set; }

    /// <summary>The most degrees a frame towards the target.</summary>
    protected abstract float AimStep { get; }

    public bool GetHadRoot() => Bone != null;

    public bool GetIsNeedFace() => m_isNeedfaceTo || m_faceenabled;

    public virtual void Record()
    {
        m_hadrecord = true;
        if (GetHadRoot())
            m_curQua = BoneRotation;
    }

    public void CheckAngle()
    {
        if (m_isNeedfaceTo)
        {
            var (rest, wanted, maxAngle) = Aim();
            m_curQua = Quaternion.TurnTowards(m_curQua, Quaternion.TurnTowards(rest, wanted, maxAngle), AimStep);
            m_faceenabled = true;
        }
        else if (m_faceenabled)
        {
            m_faceenabled = Quaternion.Angle(m_curQua, BoneRotation) > BackInPlace;
            m_curQua = Quaternion.TurnTowards(m_curQua, BoneRotation, ReturnStep);
        }

        BoneRotation = m_curQua;
        m_written = Bone!.LocalRotation;
    }

    public abstract void RestoreTransforms();

    /// <summary>The rotation to measure from, the one that points at the target, and how far apart they may be.</summary>
    protected abstract (Quaternion Neutral, Quaternion Wanted, float MaxAngle) Aim();

    protected override void OnLateUpdate()
    {
        if (Bone is not { IsDestroyed: false } bone)
            return;

        // A clip that leaves the bone alone does not undo last frame's turn, which would then pass for the pose.
        if (bone.LocalRotation == m_written)
            bone.LocalRotation = m_posed;
        (m_posed, m_written) = (bone.LocalRotation, null);

        if (!GetIsNeedFace())
        {
            m_curQua = BoneRotation;
            return;
        }

        if (!m_hadrecord)
            Record();
        CheckAngle();
    }

    protected override void OnDisabled() => RestoreTransforms();
}
