namespace World;

/// <summary>A spot that opens a feature, such as a draw, a shop or the wardrobe, by a button while the player stands there.</summary>
public class WorldFuncInteractive
{
    private readonly FuncInteractive m_funcInteractive;
    private WorldFuncInteractiveHead? m_interactiveHead;
    private bool m_isOpenOnArrival;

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

    /// <summary>A tap on the thing opens its feature at once where the player stands at it, else once they have walked up to it.</summary>
    public void OnBeClick()
    {
        if (!GetIsOffered())
            return;
        if (m_interactiveHead != null)
        {
            WorldFuncInteractiveHeadUI.Open(m_funcInteractive);
            return;
        }

        m_isOpenOnArrival = true;
        MainCharManager.Instance.SetNavFuncBuilding(GetFuncId());
    }

    public void OnTriggerOperateEnterCall(SceneObject selfGo, SceneObject triggerGo)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(triggerGo) != true || !GetIsOffered())
            return;

        // Only the walk that a tap began opens the feature, which says enough that the player has arrived.
        var isOpening = m_isOpenOnArrival && MainCharManager.Instance.GetIsNavFuncBuilding(GetFuncId());
        m_isOpenOnArrival = false;
        if (isOpening)
            MainCharManager.Instance.StopNavData(false);
        else
            MainCharManager.Instance.StopNavFuncBuilding(GetFuncId());
        TriggerCreateHead();
        if (isOpening)
            WorldFuncInteractiveHeadUI.Open(m_funcInteractive);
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
