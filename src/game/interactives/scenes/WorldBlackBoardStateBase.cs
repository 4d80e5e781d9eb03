namespace World;

/// <summary>A board that shows the message written on it.</summary>
public class WorldBlackBoardStateBase(SceneBlackBoradInteractive marker)
{
    private readonly SceneBlackBoradInteractive m_marker = marker;

    public int GetId() => m_marker.p_Id;

    public void UpdateMessage() { } // TODO(interactives)

    public void OnSelfOutInt() { } // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)
}
