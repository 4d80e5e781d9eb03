/*
 * Supplies BoneTurner with the head bone and the rotation to aim for, both in the space of the
 * bone's parent. Init picks the bone; SetLookAtTarget or SetLookPos then asks for turning, and
 * StopLookPos ends the request. Aim works out the look from the current target and stores the pose
 * that RestoreTransforms puts back.
 */
namespace Module;

/// <summary>Turns a head towards an object or a point, no further than some degrees from its animated pose.</summary>
public class NpcHeadBoneFaceAnim : BoneTurner
{
    private SceneObject? m_headRoot;
    private float m_maxangle = 30;
    private Quaternion? m_origionlocalQua;
    private Quaternion m_changequa = Quaternion.Identity;
    private SceneObject? m_targetGo;
    private bool m_isinit;

    protected override SceneObject? Bone => m_headRoot;

    protected override Quaternion BoneRotation
    {
        get => m_headRoot!.LocalRotation;
        set => m_headRoot!.LocalRotation = value;
    }

    protected override float AimStep => 5;

    /// <param name="changequa">Turns a rotation that looks along +z into the bone's own axes.</param>
    public void Init(SceneObject? headroot, Quaternion changequa, float maxangle)
    {
        // Only the first call counts; later ones change nothing, even when given another head.
        if (!m_isinit)
            (m_isinit, m_headRoot, m_changequa, m_maxangle, m_isNeedfaceTo) = (true, headroot, changequa, maxangle, false);
    }

    public void SetLookAtTarget(SceneObject? target) => (m_isNeedfaceTo, m_targetGo) = (true, target);

    /// <summary>An object that is being looked at still comes first.</summary>
    public void SetLookPos(Vector3 targetpos) => (m_isNeedfaceTo, m_targetPos) = (true, targetpos);

    /// <summary>
    /// The object has to be dropped as well, since GetLookAtTarget would prefer it over a point
    /// given later by SetLookPos.
    /// </summary>
    public void StopLookPos() => (m_isNeedfaceTo, m_targetGo) = (false, null);

    public Vector3 GetLookAtTarget() => m_targetGo != null ? m_targetGo.Position : m_targetPos;

    public void ResetOrigionWhenActionChange()
    {
        if (GetIsNeedFace())
            m_hadrecord = false;
    }

    public override void Record()
    {
        base.Record();
        m_origionlocalQua = m_headRoot != null ? m_headRoot.LocalRotation : null;
    }

    public override void RestoreTransforms()
    {
        if (m_headRoot != null && m_origionlocalQua is { } pose)
            m_headRoot.LocalRotation = pose;
    }

    protected override (Quaternion Neutral, Quaternion Wanted, float MaxAngle) Aim()
    {
        var head = m_headRoot!;
        // Saved at each aim, so that RestoreTransforms returns to the latest pose rather than to
        // the one from Record.
        m_origionlocalQua = head.LocalRotation;
        var look = Quaternion.Look(GetLookAtTarget() - head.Position) * m_changequa;
        // The look is a world rotation, and the parent's inverse brings it into the parent's
        // space. With the parent turned 90 degrees and the look 110 about the same axis, 20
        // remain, which is within the default limit of 30.
        return (head.LocalRotation, (head.Parent != null ? head.Parent.Rotation : Quaternion.Identity).Inverted * look, m_maxangle);
    }
}
