/*
 * Fills a block with the poses whose own_type equals its number, read afresh from the character's
 * data at each updateUI.
 */
namespace Module;

/// <summary>One group of poses.</summary>
public class MainUITakePhotoActionBigCell() : PhotoGroupCell<PlayerMainActionCell>("chooseBtn", columnWidth: 158, rowHeight: 120)
{
    public void OnIteractiveAdd(int interid)
    {
        // Find gives null when the pose is not in this group, and nothing happens.
        var playerMainActionCell = m_actioncells.Find(cell => cell.GetInterId() == interid);
        if (playerMainActionCell != null)
            playerMainActionCell.OnUpdateIsOpen();
    }

    public override void updateUI()
    {
        var rows = PlayerMainActionCell.RowsOf(Global.mainCharMgr.getMainCharData()).Where(row => row.own_type == Data);
        InitCell($"PLAYER_ACTION_BIG_TYPE_{Data}", rows, (cell, row) => cell.SetData(row));
    }
}
