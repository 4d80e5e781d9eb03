/*
 * Builds one group per distinct own_type among the character's poses, and on ROLE_INTERACTIVE_ADD
 * hands the unlocked pose's id to the groups.
 */
namespace Module;

/// <summary>Lists the poses that the character can strike for a photo.</summary>
public class MainUITakePhotoActionUI : PhotoGroupList<MainUITakePhotoActionBigCell>
{
    protected override void init() => InitGrid("actionBigCell", start: (7, -6), cell: (120, 120));

    protected override void RegistEventHandler() => Listen(EventCenterType.ROLE_INTERACTIVE_ADD, OnIteractiveAdd);

    protected override void InitShow() =>
        ShowGroups(PlayerMainActionCell.RowsOf(Global.mainCharMgr.getMainCharData()).Select(row => row.own_type));

    private void OnIteractiveAdd(object[] args)
    {
        if (PlayerMainActionCell.UnlockedIn(args) is not { } id)
            return;

        // Groups without a button for this pose ignore the call, so the right one need not be
        // looked up.
        foreach (var group in Groups)
            group.OnIteractiveAdd(id);
    }
}
