namespace World;

/// <summary>The seats of the shooting gallery: offered only to a player with a gun, and each with a view of its own.</summary>
public class WorldBuildingShooting(BuildingInteractive marker) : WorldBuildingBase(marker)
{
    public override bool GetIsNeedShowInterHeadCondition() =>
        WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId() is { } held
        && item_proto.Instance.Find(held.p_protoId) is { type: (int)ItemDefine.ItemType.UNINBAG, detailtype: (int)ItemDefine.Item_UnInBag_DetailType.GUN };

    /// <summary>
    /// A tap on the gallery without a gun in hand, empty-handed or holding something else, walks the player up to its counter,
    /// where the rack offers the gun, and tells him to take one; the seat is his as soon as he does.
    /// </summary>
    protected override bool GetIsWalkedUpToWhileClosed() => true;

    protected override string WaitTip => "SHOOTING_NEED_GUN_TIP";

    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        if (!MainCharManager.Instance.getIsSelf(playerId))
            return;

        if (isadd)
            PopWindowManager.Instance.open(WndNameDefine.SHOOTING_UI, GetShootCamera(index));
        else
            PopWindowManager.Instance.hide(WndNameDefine.SHOOTING_UI, false);
    }

    /// <summary>Asks again for the seat that the player sits on now, for another round; none when he sits on none here.</summary>
    public Action? AgainAtOwnSeat()
    {
        if (m_interactiveIds.Where(seat => MainCharManager.Instance.getIsSelf(seat.Value)).Select(seat => (int?)seat.Key).FirstOrDefault() is not { } index)
            return null;

        var (id, quest) = (GetBuildingId(), (ushort)m_interactive.p_questtype);
        return () => BuildingInteractiveManager.Instance.send_building_interactive_join_c2s(
            id, (byte)BuildingInteractive.BuildingType.SHOOTING, (byte)index, CreatureDefine.TYPE_PLAYER, quest);
    }

    public Camera? GetShootCamera(int index) => index < m_interactive.interactivePoses.Count ? m_interactive.interactivePoses[index].camerapos : null;
}
