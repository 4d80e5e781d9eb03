using static Module.CameraManager;

namespace Module;

/// <summary>A button that puts one filter on the world camera.</summary>
public class MainUITakePhotoFilterCell : QeCell<camera_filter_protoItem>
{
    public Func<int> P_GetBigType;

    private CameraFilterBigType Group => (CameraFilterBigType)P_GetBigType();

    private CameraFilterType Filter => (CameraFilterType)int.Parse(Data.id);

    public override object GetDataId() => (int)Filter;

    public void UpdateIsSelectd() => Child("chooseBtn/selectNode").Active = Global.cameraMgr.GetCurCameraFilter(Group) == Filter;

    public override void updateUI()
    {
        Child<Sprite>("chooseBtn/tagsp").Image = Data.icon;
        SetLabel("chooseBtn/filterLb", Data.name);
        UpdateIsSelectd();
    }

    protected override void init() => BindCellClick("chooseBtn", onClickFilter);

    private void onClickFilter() => Global.cameraMgr.SetCameraFilt(Group, Filter);
}
