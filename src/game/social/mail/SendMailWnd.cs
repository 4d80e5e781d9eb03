/*
 * Collects a receiver, a title and a content and sends them through MailManager. InitData sets the
 * type and, for a given player, the name; initWnd then fills the name field from them and locks it
 * unless the player is to type a name. Each edit of title or content runs UpdateCounters, which
 * compares byte lengths with the limits that init sets on the inputs. The window closes on
 * MAIL_SENDSUC, raised when the server reports success.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>Lets the player write a mail to the family, to a given player, or to anyone by name.</summary>
public class SendMailWnd : BaseWnd
{
    /// <summary>
    /// Both limits count bytes, not characters, so a text in a script of several bytes a letter
    /// fills them sooner.
    /// </summary>
    public const int MAXCOUNT = 200;
    public const int MAXTITLE = 20;

    private Label m_maxinfoLb;
    private TextInput m_nameInput;
    private TextInput m_mationInput;
    private Label m_maxmationLb;
    private TextInput m_infoInput;
    private SENDMAILTYPE m_type;
    private string m_sendname = "";

    /// <summary>The frame, which brings the close button.</summary>
    public void SetBgNode(SceneObject go) => SetWndBg(go);

    public override void InitData(object[] list)
    {
        m_type = list.Length > 0 ? (SENDMAILTYPE)Convert.ToInt32(list[0], CultureInfo.InvariantCulture) : default;
        // The name is read only for PEOPLE: [4, name] gives that name, [3, name] gives an empty
        // one.
        m_sendname = m_type == SENDMAILTYPE.PEOPLE && list.Length > 1 ? Convert.ToString(list[1], CultureInfo.InvariantCulture) ?? "" : "";
        base.InitData(list);
    }

    public override void init()
    {
        m_nameInput = Child<TextInput>("PeoPleNode/NameInput");
        m_mationInput = Child<TextInput>("TitleNode/MationInput");
        m_maxmationLb = m_mationInput.Node.Child<Label>("limitLb");
        m_infoInput = Child<TextInput>("InfoInput");
        m_maxinfoLb = m_infoInput.Node.Child<Label>("limitLb");
        m_mationInput.MaxBytes = MAXTITLE;
        m_infoInput.MaxBytes = MAXCOUNT;
        base.init();
    }

    public override void initFixLb()
    {
        SetLabel("PeoPleNode/cell_name_shoujianren/Label", "MAIL_SNEDPEOPLE_STR");
        SetLabel("TitleNode/cell_name_zhuti/Label", "MAIL_SENDTITLE_STR");
        SetLabel("SendBtn/Label", "TALK_SEND_STR");
        SetTitle("MAIL_TITLE_STR");
    }

    public override void registEvent()
    {
        BindClick("SendBtn", OnClickSend);
        m_mationInput.Changed = UpdateCounters;
        m_infoInput.Changed = UpdateCounters;
        Listen(MAIL_SENDSUC, _ => CloseWnd(false));
        base.registEvent();
    }

    public override void initWnd()
    {
        // Null means that the player types the name; an empty string would still lock the field.
        var fixedName = m_type switch
        {
            SENDMAILTYPE.GUIDL => TextOf("GUILD_MAILNAME_STR"),
            SENDMAILTYPE.PEOPLE => m_sendname,
            _ => null,
        };
        m_nameInput.Value = fixedName ?? "";
        SetEditable(m_nameInput, fixedName == null);
        m_mationInput.Hint = TextOf("MAIL_SNEDTITLEDEFAULT_STR");
        m_infoInput.Hint = TextOf("MAIL_NORMALINFO_WND");
        UpdateCounters();
        base.initWnd();
    }

    private static void SetEditable(TextInput input, bool editable)
    {
        input.Enabled = editable;
        // The hit box is switched along with the input, where the node has one.
        if (input.Node.Get<HitBox>() is { } box)
            box.Enabled = editable;
    }

    private void UpdateCounters()
    {
        ShowCount(m_maxmationLb, m_mationInput.Value, MAXTITLE);
        ShowCount(m_maxinfoLb, m_infoInput.Value, MAXCOUNT);
    }

    private static void ShowCount(Label counter, string text, int limit)
    {
        // The limit itself still counts as within: a title of 20 bytes shows white, one of 21 the
        // other colour.
        var length = UIUtils.GetStringByteLength(text);
        counter.SetText("COMMON_FENHAO_STR", length, limit);
        counter.Color = length <= limit ? ColorDefine.NORMALWHITE : ColorDefine.UnFinishConditionColor;
    }

    /// <summary>Stays open until the server accepts, so that a refused mail can be corrected.</summary>
    private void OnClickSend()
    {
        var title = m_mationInput.Value;
        if (title.Length == 0)
        {
            FlyWordManager.Instance.showSystemTipsErrorStr(TextOf("MAIL_NOMATION_STR"));
            return;
        }

        // Stripping comes after the counting, so the content sent can be shorter than the counter
        // showed.
        var content = StringUtils.StripEmojiSymbols(m_infoInput.Value);
        MailManager.Instance.send_mail_send_c2s((byte)m_type, m_nameInput.Value, title, content);
    }
}
