namespace Module;

/// <summary>Keeps the listener where its target is, without turning it.</summary>
public class AudioListenerFollow : OskBehaviour
{
    private SceneObject? m_followNode;

    public void SetFollow(SceneObject? follownode) => m_followNode = follownode;

    protected override void OnLateUpdate()
    {
        if (m_followNode != null)
            Node.Position = m_followNode.Position;
    }
}
