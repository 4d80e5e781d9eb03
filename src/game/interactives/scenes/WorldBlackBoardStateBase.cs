namespace World;

/// <summary>A board that shows the message written on it.</summary>
public class WorldBlackBoardStateBase
{
    private readonly SceneBlackBoradInteractive m_scenestateInteractive;
    private readonly SceneMarkerTrigger m_trigger;
    private bool m_openOnArrival;

    public WorldBlackBoardStateBase(SceneBlackBoradInteractive marker)
    {
        m_scenestateInteractive = marker;
        m_trigger = new(marker.triggerGo, () => OnArrival(HeadManager.Instance.createBlackBoardHead(marker)));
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

    /// <summary>
    /// A tap on the board opens it for writing at once where the player stands at it, else as soon as the walk up to it brings
    /// its button, since someone may stand where the walk would end; a walk that he steers away from opens nothing.
    /// </summary>
    public void OnBeClick()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;
        if (m_trigger.IsHeadShown)
        {
            WorldBlackBoardHeadUI.Open(m_scenestateInteractive);
            return;
        }

        var near = m_scenestateInteractive.triggerGo is { } trigger && trigger != null ? trigger.Node.Position : m_scenestateInteractive.Node.Position;
        m_openOnArrival = true;
        player.procMove(near, _ => m_openOnArrival = false);
    }

    private BaseHead OnArrival(BaseHead head)
    {
        if (m_openOnArrival)
        {
            m_openOnArrival = false;
            WorldBlackBoardHeadUI.Open(m_scenestateInteractive);
        }

        return head;
    }

    private void InitMessate()
    {
        if (m_scenestateInteractive.p_tex != null)
            m_scenestateInteractive.p_tex.Text = SceneStateManager.Instance.GetMessage(GetId());
    }
}
