/*
 * Lets the player name and start the fixed party PARTY_FIX_PROTO. The window looks up its child
 * nodes once in init, then initWnd fills them from PartyManager, the party tables and the player's
 * own name. A click on the hold button cleans the name and sends it through PartyManager. The
 * window does not close itself then: the manager hides it when the server's success message
 * arrives.
 */
namespace Module;

/// <summary>Starts a party in the player's own room: its name, how long it lasts, the holds left today and what it costs.</summary>
public class PartyHoldWnd : BaseWnd
{
    private const int LongestName = 18;

    private Label m_totalscoreLb;
    private TextInput m_nameInput;
    private Label m_durationtimeLb;
    private Label m_holdtimesLb;
    private SceneObject m_holdBtn;
    private Label m_costLb;

    private static PartyManager Party => PartyManager.Instance;

    /// <summary>
    /// The party table is keyed by text while the request takes the number, so the id is turned
    /// into text here, with the invariant culture so that the key is the same under every system
    /// language.
    /// </summary>
    private static string FixedParty => PartyDefine.PARTY_FIX_PROTO.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void init()
    {
        m_totalscoreLb = Child<Label>("partytotalscore/likenumLb");
        var info = Child("partyinfo");
        m_nameInput = info.Child<TextInput>("partyName/nameLb");
        // The limit counts bytes, not characters, so a name in letters of several bytes each
        // reaches it with fewer than 18 of them.
        m_nameInput.MaxBytes = LongestName;
        m_durationtimeLb = info.Child<Label>("durationtimeLb");
        m_holdtimesLb = info.Child<Label>("holdtimesLb");
        m_holdBtn = info.Child("holdBtn");
        m_costLb = m_holdBtn.Child<Label>("cost/costLb");
        m_holdBtn.Child("cost/costsp").GetOrAdd<BaseResTips>();
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("PARTY_TITLE_STR");
        m_holdBtn.SetText("btnLb", "PARTY_HOLD_BTN_STR");
    }

    public override void registEvent()
    {
        m_holdBtn.OnClick(OnClickHold);
        base.registEvent();
    }

    public override void initWnd()
    {
        var party = party_proto.Instance.Get(FixedParty);
        m_totalscoreLb.SetNumber(Party.GetTotalLikeTimes());
        m_nameInput.Value = TextOf("PARTY_DEFAULT_NAME_STR", $"{MainCharManager.Instance.getAttrValue(AttrKeyDefine.ATTR_NAME)}");
        m_durationtimeLb.SetText("PARTY_TIME_STR", ServerDataTimeManager.Instance.getHaveDayInfoTime(party.duration_time));
        var most = party_com_proto.Instance.Get(PartyDefine.PARTY_COMMON_TODAY_MAX_TIMES).value;
        m_holdtimesLb.SetText("PARTY_TIMES_STR", TextOf("COMMON_FENHAO_STR", Party.GetTodayHoldTimes(), most));
        m_costLb.SetNumber(party.cost);
    }

    /// <summary>Stays open until the server has started the party, so that a refusal leaves the name to correct.</summary>
    private void OnClickHold()
    {
        // Tags and emoji are removed before the length is tested, so a name made of nothing else
        // counts as empty and is not sent.
        var name = StringUtils.StripEmojiSymbols(Markup.Strip(m_nameInput.Value));
        if (name.Length == 0)
        {
            FlyWordManager.Instance.showSystemTips(TextOf("PARTY_INPUT_NAME_EMPTY_TIP_STR"));
            return;
        }

        Party.send_party_hold_c2s(PartyDefine.PARTY_FIX_PROTO, name);
    }
}
