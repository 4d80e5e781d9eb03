/*
 * Lets the player type a new name for a house and sends it to the server. InitData picks the house
 * out of the opening arguments, initWnd puts its present name in the field, and onClickSure cleans
 * and sends what stands there. SetWndBg has to run before init, which finds the title below the
 * frame stored there, and init before the methods that use the labels and buttons. Sending does
 * not close the window here; onClickQuit does.
 */
namespace Module;

/// <summary>Gives one of the player's houses a new name; it stays open until the server takes the name.</summary>
public class ChangeHouseNameWnd : BaseWnd
{
    /// <summary>
    /// Counted in bytes, so a name in characters of several bytes each holds fewer than 16 of them.
    /// </summary>
    private const int LongestName = 16;

    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_changenameNode;
    private Label m_changenametipLb;
    private TextInput m_changenameInput;
    private SceneObject m_sureBtn;
    private Label m_sureBtnLb;
    private SceneObject m_quitBtn;
    private Label m_quitBtnLb;
    private HouseVo? m_housedata;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        // Arguments that are empty or start with something else leave no house: the field then
        // opens empty and onClickSure sends nothing.
        m_housedata = list is [HouseVo house, ..] ? house : null;
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = m_middlewndBg.Child<Label>("shownode/titlenode/titleLb");
        m_changenameNode = Child("changeName");
        m_changenametipLb = m_changenameNode.Child<Label>("tipLb");
        m_changenameInput = m_changenameNode.Child<TextInput>("nameLb");
        m_changenameInput.MaxBytes = LongestName;
        m_sureBtn = Child("action/sureBtn");
        m_sureBtnLb = m_sureBtn.Child<Label>("btnLb");
        m_quitBtn = Child("action/quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_changenametipLb.SetText("CHANGE_HOUSE_NAME_STR");
        m_titleLb.SetText("CHANGE_HOUSE_TITLE_STR");
        m_sureBtnLb.SetText("Common_notice_text_0001");
        m_quitBtnLb.SetText("Common_notice_text_0002");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(onClickSure);
        m_quitBtn.OnClick(onClickQuit);
        base.registEvent();
    }

    public override void initWnd() => m_changenameInput.Value = m_housedata?.p_name ?? "";

    /// <summary>A name of nothing but symbols never reaches the server.</summary>
    public void onClickSure()
    {
        // Cleaned before the test, so that the name checked is the very one sent.
        var name = StringUtils.StripEmojiSymbols(Markup.Strip(m_changenameInput.Value));
        if (name.Length == 0)
        {
            ShowTip("CHANGE_HOUSE_INPUT_NAME_EMPTY_TIP_STR");
            return;
        }

        if (m_housedata != null)
            Global.houseMgr.send_house_owned_change_name_c2s(m_housedata.p_houseid, name);
    }

    public void onClickQuit() => CloseWnd(true);

    /// <summary>House names are never suggested.</summary>
    public void onClickRandom() { }
}
