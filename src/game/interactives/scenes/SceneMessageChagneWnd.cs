/*
 * Edits the text of one board, whose id comes in as the first opening argument. init looks up the
 * controls, so it has to run before initFixLb and registEvent, which use them. The sure button
 * cleans the text and sends it through SceneStateManager, which hides the window when the success
 * message arrives.
 */
namespace Module;

/// <summary>Lets the player write a new text on a blackboard; it stays open until the server has written it.</summary>
public class SceneMessageChagneWnd : BaseWnd
{
    private const int LongestText = 80;

    private SceneObject m_changemessageNode;
    private Label m_changemessagetipLb;
    private TextInput m_changenameInput;
    private SceneObject m_sureBtn;
    private Label m_sureBtnLb;
    private int m_scenemessageId;

    public override void InitData(object[] list)
    {
        // The id must be the first element and fit an int, or the conversion throws.
        m_scenemessageId = Convert.ToInt32(list[0], System.Globalization.CultureInfo.InvariantCulture);
        base.InitData(list);
    }

    public override void init()
    {
        m_changemessageNode = Child("changeMessage");
        m_changemessagetipLb = m_changemessageNode.Child<Label>("tipLb");
        m_changenameInput = m_changemessageNode.Child<TextInput>("nameLb");
        m_changenameInput.MaxBytes = LongestText;
        m_sureBtn = Child("action/sureBtn");
        m_sureBtnLb = m_sureBtn.Child<Label>("btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("BLACKBOARD_CHANGE_TITLE");
        m_changemessagetipLb.Text = TextOf("CHANGE_MESSAGE_TIP_STR");
        m_changenameInput.Hint = TextOf("BLACKBOARD_CHANGE_DEFAULT_STR");
        m_sureBtnLb.Text = TextOf("Common_notice_text_0001");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(onClickSure);
        base.registEvent();
    }

    /// <summary>Markup and emoji are taken out; nothing is left, nothing is sent.</summary>
    public void onClickSure(SceneObject go)
    {
        // The length is checked after stripping, so an input of nothing but emoji gets the tip
        // too.
        var text = StringUtils.StripEmojiSymbols(Markup.Strip(m_changenameInput.Value));
        if (text.Length == 0)
        {
            FlyWordManager.Instance.showSystemTips(TextOf("BLACKBOARD_CHANGE_EMPTY_TIP"));
            return;
        }

        // No hide here: after a refusal the typed text is still there to try again.
        SceneStateManager.Instance.send_scene_state_write_message_c2s(m_scenemessageId, text);
    }
}
