namespace World;

/// <summary>The seats of the shooting gallery: offered only to a player with a gun, and each with a view of its own.</summary>
public class WorldBuildingShooting(BuildingInteractive marker) : WorldBuildingBase(marker)
{
    public override bool GetIsNeedShowInterHeadCondition() =>
        WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId() is { } held
        && item_proto.Instance.Find(held.p_protoId) is { type: (int)ItemDefine.ItemType.UNINBAG, detailtype: (int)ItemDefine.Item_UnInBag_DetailType.GUN };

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

    public Camera? GetShootCamera(int index) => index < m_interactive.interactivePoses.Count ? m_interactive.interactivePoses[index].camerapos : null;
}
