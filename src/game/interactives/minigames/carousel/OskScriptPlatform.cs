namespace Module;

/// <summary>A platform whose pose code sets; its kinematic body follows in the physics steps and carries whoever stands on it.</summary>
public class OskScriptPlatform : OskBehaviour
{
    private Vector3 m_pos;
    private Quaternion m_rot = Quaternion.Identity;

    public Vector3 P_pos => m_pos;

    public Quaternion P_rot => m_rot;

    public void SetPos(Vector3 pos) => m_pos = pos;

    public void SetRot(Quaternion rot) => m_rot = rot;

    protected override void _Start()
    {
        base._Start();
        (m_pos, m_rot) = (Node.Position, Node.Rotation);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (Node.Position != m_pos)
            Node.Position = m_pos;
        if (Node.Rotation != m_rot)
            Node.Rotation = m_rot;
    }
}
