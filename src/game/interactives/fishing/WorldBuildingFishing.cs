namespace World;

/// <summary>The seats at the pond: the fishing screen is open while the player himself sits on one.</summary>
public class WorldBuildingFishing(BuildingInteractive marker) : WorldBuildingBase(marker)
{
    /// <summary>Only the player's own seat changes open or hide the screen, so that others sitting down leave his catch alone.</summary>
    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        if (!MainCharManager.Instance.getIsSelf(playerId))
            return;

        if (GetIsSelfInInteractive())
        {
            ItemManager.Instance.TrUnEquipItem();
            PopWindowManager.Instance.open(WndNameDefine.FISHING_UI);
        }
        else
        {
            PopWindowManager.Instance.hide(WndNameDefine.FISHING_UI);
        }
    }
}
