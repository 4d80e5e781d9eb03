namespace Module;

/// <summary>Shows the metres left to go, and an arrow that points outward from the screen's centre.</summary>
public class WorldNavHeadUI : OskBehaviour
{
    private Label m_distanceLb;
    private SceneObject m_rowNode;
    private int m_shownMetres = -1;

    public void setData()
    {
        m_distanceLb = Child<Label>("node/bgsp/distanceLb");
        m_rowNode = Child("node/row");
    }

    public void UpdateDistance(float distance, bool iscross)
    {
        // Runs several times a frame, so the text is only made when it changes.
        var metres = (int)MathF.Round(distance);
        if (metres != m_shownMetres)
            (m_shownMetres, m_distanceLb.Text) = (metres, $"{metres}m");

        m_rowNode.Active = iscross;
        if (iscross)
            m_rowNode.LocalEuler = Vector3.UnitZ * float.RadiansToDegrees(MathF.Atan2(Node.LocalPosition.Y, Node.LocalPosition.X));
    }
}
