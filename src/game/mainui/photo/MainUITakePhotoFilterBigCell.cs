/*
 * Shows the filter rows of its own type together with those of type 0, sorted by order, so a
 * shared filter has a button in each group.
 */
namespace Module;

/// <summary>One group of filters, of which one is in force.</summary>
public class MainUITakePhotoFilterBigCell() : PhotoGroupCell<MainUITakePhotoFilterCell>("filterCell", columnWidth: 164, rowHeight: 156)
{
    public int GetBigType() => Data;

    public void UpdateIsSelectd() => m_actioncells.ForEach(cell => cell.UpdateIsSelectd());

    public override void updateUI()
    {
        var rows = camera_filter_proto.Instance._table
            .Where(row => row.type == Data || row.type == MainUITakePhotoFilterUI.InEveryGroup)
            .OrderBy(row => row.order);
        InitCell($"PLAYER_FILTER_BIG_TYPE_{Data}", rows, (cell, row) =>
        {
            // Comes before SetData, since the button's updateUI asks for its group.
            cell.P_GetBigType = GetBigType;
            cell.SetData(row);
        });
    }
}
