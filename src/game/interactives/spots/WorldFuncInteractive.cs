namespace World;

/// <summary>A spot that opens a feature, such as a draw, a shop or the wardrobe, by a button while the player stands there.</summary>
public class WorldFuncInteractive
{
    private readonly FuncInteractive m_funcInteractive;
    private WorldFuncInteractiveHead? m_interactiveHead;

    public WorldFuncInteractive(FuncInteractive marker)
    {
        m_funcInteractive = marker;
        SpotTrigger.Relay(marker.triggerOpetrateGo, OnTriggerOperateEnterCall, OnTriggerOperateExitCall);
    }

    public bool GetIsSelf(FuncInteractive marker) => m_funcInteractive == marker;

    public int GetFuncId() => (int)m_funcInteractive.p_functype;

    public Vector3 GetFuncMoveTargetPos() =>
        m_funcInteractive.triggerOpetrateGo is { } trigger && trigger != null ? trigger.Node.Position : m_funcInteractive.Node.Position;

    public bool GetIsInFuncTrigger() => m_interactiveHead != null;

    /// <summary>A player who is now carried or seated may have left the area without an exit being seen.</summary>
    public void OnSelfOutInt()
    {
        if (m_interactiveHead == null || m_funcInteractive.triggerOpetrateGo is not { } trigger || trigger == null
            || WorldObjectManager.Instance.MainPlayer is not { } player)
        {
            return;
        }

        if (!trigger.Bounds.Contains(player.GetLocation()))
            TriggerDistroyHead();
    }

    public void TriggerCreateHead() => m_interactiveHead ??= HeadManager.Instance.createFuncInteractiveHead(m_funcInteractive);

    public void TriggerDistroyHead()
    {
        if (m_interactiveHead == null)
            return;

        HeadManager.Instance.dispose(m_interactiveHead);
        m_interactiveHead = null;
    }

    public void ToDestroy() => TriggerDistroyHead();

    /// <summary>Whether the thing itself, not its button, is under a tap.</summary>
    public bool GetIsSelfGo(SceneObject go) => go.IsWithin(m_funcInteractive.Node);

    /// <summary>The spot's own node, below which whatever it draws of its own stands.</summary>
    public SceneObject GetNode() => m_funcInteractive.Node;

    /// <summary>A tap on the thing opens its feature at once where the player stands at it, else once they have walked up to it.</summary>
    public void OnBeClick()
    {
        if (!GetIsOffered() || WorldObjectManager.Instance.MainPlayer is not { } player)
            return;
        if (m_interactiveHead != null)
        {
            WorldFuncInteractiveHeadUI.Open(m_funcInteractive);
            return;
        }

        // A walk that the player steers away from ends without arriving, and opens nothing.
        player.procMove(GetFuncMoveTargetPos(), arrived =>
        {
            if (arrived && m_interactiveHead != null)
                WorldFuncInteractiveHeadUI.Open(m_funcInteractive);
        });
    }

    public void OnTriggerOperateEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(triggerGo) != true || !GetIsOffered())
            return;

        MainCharManager.Instance.StopNavFuncBuilding(GetFuncId());
        TriggerCreateHead();
    }

    /// <summary>A room's own music player, set to no tune, is offered only in the player's own room.</summary>
    private bool GetIsOffered() =>
        m_funcInteractive is not { p_functype: FuncInteractive.FuncType.RoomBgSound, p_funcvalue: 0 } || BuildingRoomManager.Instance.GetIsInSelfRoom();

    /// <summary>Leaving counts however the player goes, on foot or carried.</summary>
    public void OnTriggerOperateExitCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfGo(triggerGo) == true)
            TriggerDistroyHead();
    }
}
