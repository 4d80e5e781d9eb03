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

    /// <summary>Whether the board itself, not its button, is under a tap.</summary>
    public bool GetIsSelfGo(SceneObject go) => go.IsWithin(m_scenestateInteractive.Node);

    /// <summary>The board's own node, below which whatever it draws stands.</summary>
    public SceneObject GetNode() => m_scenestateInteractive.Node;

    /// <summary>A tap on the board opens it for writing at once where the player stands at it, else once they have walked up to it.</summary>
    public void OnBeClick()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;
        if (m_trigger.IsHeadShown)
        {
            WorldBlackBoardHeadUI.Open(m_scenestateInteractive);
            return;
        }

        // A walk that the player steers away from ends without arriving, and opens nothing.
        var near = m_scenestateInteractive.triggerGo is { } trigger && trigger != null ? trigger.Node.Position : m_scenestateInteractive.Node.Position;
        player.procMove(near, arrived =>
        {
            if (arrived && m_trigger.IsHeadShown)
                WorldBlackBoardHeadUI.Open(m_scenestateInteractive);
        });
    }

    private void InitMessate()
    {
        if (m_scenestateInteractive.p_tex != null)
            m_scenestateInteractive.p_tex.Text = SceneStateManager.Instance.GetMessage(GetId());
    }
}
