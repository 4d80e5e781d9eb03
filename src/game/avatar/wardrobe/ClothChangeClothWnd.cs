/*
 * Lets the player try owned clothes on a clone of the character's data and sends the result on
 * confirming. InitData makes the clone and init the panel, so both must run before initWnd hands
 * the clone to the preview and to the panel, which edits it in place.
 */
namespace Module;

/// <summary>A plain wardrobe of the owned clothes. Only scripts open it.</summary>
public class ClothChangeClothWnd : StageWnd
{
    private ClothChoicePanel m_panel;
    private BaseData m_playereditordata;

    private static BaseData Player => MainCharManager.Instance.getMainCharData();

    public override void InitData(object[] list) => m_playereditordata = Player.CloneProperty();

    public override void init()
    {
        InitStage();
        m_panel = Child("ChangeNode").Add<ClothChoicePanel>();
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("CHANGE_CLOTH_TITLE_STR");
        SetLabel("ChangeNode/actionnode/sureBtn/btnLb", "Common_notice_text_0001");
    }

    public override void registEvent()
    {
        BindClick("ChangeNode/actionnode/sureBtn", OnClickSure);
        base.registEvent();
    }

    public override void initWnd()
    {
        m_playerController.SetPetData(m_playereditordata);
        m_panel.SetPlayerData(Player, m_playereditordata);
    }

    private void OnClickSure()
    {
        // Compares the outfit as a whole, so trying things on and returning to the worn outfit
        // sends no request.
        var outfit = RoleLook.Of(m_playereditordata).Cloth;
        if (outfit != RoleLook.Of(Player).Cloth)
            ClothManager.Instance.send_cloth_change_c2s(outfit);
        else
            ShowTip("CHANGE_CLOTH_NOCHANGE_STR");
        CloseWnd();
    }
}
