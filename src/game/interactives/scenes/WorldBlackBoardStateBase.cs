namespace World;

/// <summary>A board that shows the message written on it.</summary>
public class WorldBlackBoardStateBase
{
    private readonly SceneBlackBoradInteractive m_scenestateInteractive;
    private readonly SceneMarkerTrigger m_trigger;

    public WorldBlackBoardStateBase(SceneBlackBoradInteractive marker)
    {
        m_scenestateInteractive = marker;
        m_trigger = new(marker.triggerGo, () => HeadManager.Instance.createBlackBoardHead(marker));
        InitMessate();
    }

    public bool GetIsSelf(SceneBlackBoradInteractive marker) => m_scenestateInteractive == marker;

    public int GetId() => m_scenestateInteractive.p_Id;

    public void UpdateMessage() => InitMessate();

    public void OnSelfOutInt() => m_trigger.OnSelfOutInt();

    public void ToDestroy() => m_trigger.TriggerDistroyHead();

    private void InitMessate()
    {
        if (m_scenestateInteractive.p_tex != null)
            m_scenestateInteractive.p_tex.Text = SceneStateManager.Instance.GetMessage(GetId());
    }
}
