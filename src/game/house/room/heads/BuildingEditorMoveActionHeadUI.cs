/*
 * Wires the buttons over a piece that is being moved and passes each press on to the room's city
 * manager or, for turning, to the event centre. setData finds and wires the controls once; later
 * calls only swap the data, which the turn and storage handlers read when pressed. Before the
 * first setData, GetTouchActionHead answers false, GetCreateSureArea null, and UpdateCanPlace does
 * nothing, so the owning head may ask early.
 */
namespace Module;

/// <summary>Sets the moved piece down, puts it back, turns it or stores it; its invisible middle counts as the piece itself.</summary>
public class BuildingEditorMoveActionHeadUI : OskBehaviour
{
    private SceneObject m_actionnode;
    private SceneObject m_chooseBtn;
    private Sprite m_quitBtn;
    private Sprite m_sureBtn;
    private Sprite m_sureTagSp;
    private Sprite m_directionBtn;
    private Sprite m_storageBtn;
    private bool is_init;
    private BuildingVo m_data;

    public void setData(BuildingVo data)
    {
        // Stored before the early return, so that a head used again acts on the new piece without
        // its click handlers being added twice.
        m_data = data;
        if (is_init)
            return;

        is_init = true;
        m_actionnode = Child("node");
        m_chooseBtn = m_actionnode.Child("touchGo");
        m_quitBtn = m_actionnode.Child<Sprite>("quitBtn");
        m_sureBtn = m_actionnode.Child<Sprite>("sureBtn");
        m_sureTagSp = m_actionnode.Child<Sprite>("sureBtn/iconsp");
        m_directionBtn = m_actionnode.Child<Sprite>("dirBtn");
        m_storageBtn = m_actionnode.Child<Sprite>("storageBtn");
        // The editor's own touch area picks this up as part of the piece; the UI itself lets every press through.
        if (m_chooseBtn.Get<Widget>() is { } touch)
            touch.HitTest = _ => false;
        m_sureBtn.Node.OnClick(onClickSure);
        m_quitBtn.Node.OnClick(onClickQuit);
        m_directionBtn.Node.OnClick(onClickDirection);
        m_storageBtn.Node.OnClick(onClickStorage);
    }

    public bool GetTouchActionHead(SceneObject go) => is_init && go == m_chooseBtn;

    /// <summary>
    /// Changes only the look of the button and its icon. A grey button still takes the press, and
    /// onClickSure asks the manager afresh whether the move can be finished.
    /// </summary>
    public void UpdateCanPlace(bool ok)
    {
        if (!is_init)
            return;

        foreach (var sprite in (Sprite[])[m_sureBtn, m_sureTagSp])
        {
            if (ok)
                UIUtils.setSpNormal(sprite);
            else
                UIUtils.setSpGray(sprite);
        }
    }

    public void onClickSure()
    {
        if (BuildingRoomCityManager.Instance.GetIsCanFinishMove())
            BuildingRoomCityManager.Instance.OnFinIshMoving();
        else
            FlyWordManager.Instance.showSystemErrorTips("BUILDING_CANNOT_PLACE_TIP");
    }

    public void onClickQuit() => BuildingRoomCityManager.Instance.OnQuitChoosedBuildingAction();

    public void onClickDirection() => Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_CHANGE_DIRECTION, m_data.p_buildingid);

    public void onClickStorage() => BuildingRoomCityManager.Instance.PutBuildingStorage(m_data.p_buildingid);

    public Widget? GetCreateSureArea() => is_init ? m_sureBtn : null;
}
