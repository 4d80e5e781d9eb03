/*
 * Shows one filter's icon and name, and marks it when it is the current filter of its group. The
 * group comes from P_GetBigType, which has to be set before updateUI runs.
 */
using static Module.CameraManager;

namespace Module;

/// <summary>A button that puts one filter on the world camera.</summary>
public class MainUITakePhotoFilterCell : QeCell<camera_filter_protoItem>
{
    public Func<int> P_GetBigType;

    private SceneObject m_chooseBtn, m_selectNode;
    private Sprite m_filterSp;
    private Label m_filterLb;

    private CameraFilterBigType Group => (CameraFilterBigType)P_GetBigType();

    private CameraFilterType Filter => (CameraFilterType)int.Parse(Data.id);

    public override object GetDataId() => (int)Filter;

    public void UpdateIsSelectd() => InitSelected();

    public override void updateUI() => InitCell();

    protected override void init()
    {
        m_chooseBtn = BindCellClick("chooseBtn", onClickFilter);
        m_filterSp = m_chooseBtn.Child<Sprite>("tagsp");
        m_filterLb = m_chooseBtn.Child<Label>("filterLb");
        m_selectNode = m_chooseBtn.Child("selectNode");
    }

    private void InitCell()
    {
        m_filterSp.Image = Data.icon;
        m_filterLb.SetText(Data.name);
        InitSelected();
    }

    /// <summary>
    /// Compares within its own group, so a filter listed in several groups can be marked in one and
    /// not in another.
    /// </summary>
    private void InitSelected() => m_selectNode.Active = Global.cameraMgr.GetCurCameraFilter(Group) == Filter;

    /// <summary>
    /// Leaves the mark alone: the list redraws it through UpdateIsSelectd on CAMERA_FILTER_CHANGE.
    /// </summary>
    private void onClickFilter() => Global.cameraMgr.SetCameraFilt(Group, Filter);
}
