/*
 * Shows preset outfits for the role picked in the step before and carries the result on to the
 * face step. A single cloned record is given to the stage's model, the preset panel and, on
 * confirming, the next window.
 */
namespace Module;

/// <summary>The second step of creating a role: an outfit.</summary>
public class ChoosePreSetClothWnd : StageWnd
{
    private SceneObject m_changeNode, m_presetNode, m_sureBtn;
    private ChooseClothPreSetPanel m_presetPanel;
    private BaseData m_playereditordata;

    /// <summary>
    /// The clone keeps changes made here out of the caller's record. The first argument must be a
    /// BaseData, or the cast throws.
    /// </summary>
    public override void InitData(object[] list) => m_playereditordata = ((BaseData)list[0]).CloneProperty();

    public override void init()
    {
        InitStage();
        m_changeNode = Child("ChangeNode");
        m_sureBtn = m_changeNode.Child("actionnode/sureBtn");
        m_presetNode = m_changeNode.Child("preset");
        m_presetNode.Active = true;
        m_presetPanel = m_presetNode.Add<ChooseClothPreSetPanel>();
        base.init();
    }

    public override void initFixLb()
    {
        m_changeNode.SetText("choosetitle/titleLb", "PRESET_CLOTH_TITLE_STR");
        m_sureBtn.SetText("btnLb", "CREATE_ROLE_NEXT_STR");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(OnClickSure);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitPlayer();
        UpdateChangePanel();
    }

    /// <summary>
    /// Hands on the working record itself; the face window makes its own clone of it.
    /// </summary>
    public void OnClickSure(SceneObject go) => TakeStep(() => Global.popWndMgr.open(WndNameDefine.CHANGEFACE_WND, m_playereditordata));

    private void InitPlayer() => m_playerController.SetPetData(m_playereditordata);

    private void UpdateChangePanel() => m_presetPanel.SetPlayerData(m_playereditordata);
}
