namespace Module;

/// <summary>Turns a pet's tail towards a point, within a cone around its rest.</summary>
public class BoneRotAnim : BoneTurner
{
    /// <summary>From a rotation that looks along the tail to the axes of its first bone.</summary>
    public static readonly Quaternion TailAxes =
        Quaternion.Between(Vector3.Up, Vector3.Forward) * Quaternion.Between(Vector3.Forward, Vector3.Left);

    public SceneObject? m_tailRoot;
    public float m_maxangle = 60;

    private Quaternion? m_origionlocalQua;
    private Quaternion m_origionQua = Quaternion.Identity;

    protected override SceneObject? Bone => m_tailRoot;

    protected override Quaternion BoneRotation
    {
        get => m_tailRoot!.Rotation;
        set => m_tailRoot!.Rotation = value;
    }

    protected override float AimStep => 15;

    public void Init()
    {
        m_tailRoot = UtilsGame.GetChild(Node, CreatureDefine.BONE_TAIL_NAME);
        m_origionlocalQua = m_tailRoot != null ? m_tailRoot.LocalRotation : null;
        m_origionQua = m_tailRoot != null ? m_tailRoot.Rotation : Quaternion.Identity;
        m_isNeedfaceTo = false;
    }

    public SceneObject? GetTailRoot() => m_tailRoot;

    public void SetRotPos(Vector3 targetpos) => (m_targetPos, m_isNeedfaceTo) = (targetpos, true);

    /// <summary>Aims straight above or below the tail's root, by the height given.</summary>
    public void SetRotAddPos(Vector3 targetpos)
    {
        if (m_tailRoot != null)
            SetRotPos(m_tailRoot.Position + Vector3.Up * targetpos.Y);
    }

    public void StopRotPos() => m_isNeedfaceTo = false;

    public override void RestoreTransforms()
    {
        if (m_tailRoot != null && m_origionlocalQua is { } rest)
            m_tailRoot.LocalRotation = rest;
    }

    protected override (Quaternion Neutral, Quaternion Wanted, float MaxAngle) Aim() =>
        (m_origionQua, Quaternion.Look(m_targetPos - m_tailRoot!.Position) * TailAxes, m_maxangle);
}
