namespace World;

/// <summary>A thing of the scene that everybody sees open or closed.</summary>
public class WorldSceneStateBase(SceneStateInteractive marker)
{
    private readonly SceneStateInteractive m_marker = marker;

    public int GetSceneStateId() => (int)m_marker.p_scenestateId;

    public void UpdateState() { } // TODO(interactives)

    public void OnSelfOutInt() { } // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
