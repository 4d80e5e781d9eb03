namespace Module;

/// <summary>The second step of creating a role: an outfit.</summary>
public class ChoosePreSetClothWnd : StageWnd
{
    private ChooseClothPreSetPanel m_presetPanel;
    private BaseData m_playereditordata;

    public override void InitData(object[] list) => m_playereditordata = ((BaseData)list[0]).CloneProperty();

    public override void init()
    {
        InitStage();
        var preset = Child("ChangeNode/preset");
        preset.Active = true;
        m_presetPanel = preset.Add<ChooseClothPreSetPanel>();
        base.init();
    }

    public override void initFixLb()
    {
        SetLabel("ChangeNode/choosetitle/titleLb", "PRESET_CLOTH_TITLE_STR");
        SetLabel("ChangeNode/actionnode/sureBtn/btnLb", "CREATE_ROLE_NEXT_STR");
    }

    public override void registEvent()
    {
        BindClick("ChangeNode/actionnode/sureBtn", OnClickSure);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitPlayer();
        UpdateChangePanel();
    }

    public void OnClickSure(SceneObject go) => Global.popWndMgr.open(WndNameDefine.CHANGEFACE_WND, m_playereditordata);

    private void InitPlayer() => m_playerController.SetPetData(m_playereditordata);

    private void UpdateChangePanel() => m_presetPanel.SetPlayerData(m_playereditordata);
}
