namespace Module;

/// <summary>Lists the camera's filters by group.</summary>
public class MainUITakePhotoFilterUI : PhotoGroupList<MainUITakePhotoFilterBigCell>
{
    /// <summary>The type of the filters that every group lists.</summary>
    public const int InEveryGroup = 0;

    protected override void init() => InitGrid("filterBigCell", start: (6, -10), cell: (166, 156));

    protected override void RegistEventHandler() => Listen(EventCenterType.CAMERA_FILTER_CHANGE, OnFilterChange);

    protected override void InitShow() =>
        ShowGroups(camera_filter_proto.Instance._table.Select(row => row.type).Where(type => type != InEveryGroup).Order());

    private void OnFilterChange(object[] args)
    {
        foreach (var group in Groups)
            group.UpdateIsSelectd();
    }
}
