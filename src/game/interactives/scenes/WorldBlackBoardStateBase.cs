namespace World;

/// <summary>A board that shows the message written on it.</summary>
public class WorldBlackBoardStateBase
{
    private readonly SceneBlackBoradInteractive m_scenestateInteractive;

    public WorldBlackBoardStateBase(SceneBlackBoradInteractive marker)
    {
        m_scenestateInteractive = marker;
        InitMessate();
    }

    public bool GetIsSelf(SceneBlackBoradInteractive marker) => m_scenestateInteractive == marker;

    public int GetId() => m_scenestateInteractive.p_Id;

    public void UpdateMessage() => InitMessate();

    public void OnSelfOutInt() { } // TODO(interactives)

    public void ToDestroy() { } // TODO(interactives)

    private void InitMessate()
    {
        if (m_scenestateInteractive.p_tex != null)
            m_scenestateInteractive.p_tex.Text = SceneStateManager.Instance.GetMessage(GetId());
    }
}
