using static WndNameDefine;

namespace Module;

/// <summary>Holds the mailbox that the server sends, marks mails read, and asks the server to hand over, delete and send mail.</summary>
public partial class MailManager : BaseManager<MailManager>
{
    private readonly MailPacket m_packet;
    private readonly MailData m_data = new();
    private readonly WndSlot<MailWnd> m_wnd;
    private readonly WndSlot<MailInfoWnd> m_infownd;
    private readonly WndSlot<SendMailWnd> m_sendwnd;

    // The chat registers the social window under its name; this pair serves scripts that open one from the mail.
    private readonly WndSlot<SocialWnd> m_socialWnd = new() { Framed = false };

    public MailManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_wnd = windows.Register<MailWnd>(MAIL_WND_NAME);
        m_infownd = windows.Register<MailInfoWnd>(MAILINFO_WND_NAME);
        m_sendwnd = windows.Register(SEND_MAIL_WND_NAME, new WndSlot<SendMailWnd>
        {
            Build = (templates, list) => BaseWnd.Create<SendMailWnd>(templates[..1], list, prepare: wnd => wnd.SetBgNode(templates[1])),
        });
    }

    public List<MailVo> getAllMailData() => m_data.getAllMailData();

    public List<MailVo> getMailDataByDetailType(int detailtype) => m_data.getMailDataByDetailType(detailtype);

    public bool getMailHaveRewardByType(MailType type) => m_data.getMailHaveRewardByType(type);

    public bool getHaveNewMail() => m_data.getHaveNewMail();

    public bool getHaveNewMailbyType(MailType type) => m_data.getHaveNewMailbyType(type);

    /// <summary>Unread mails of every kind, as the main screen's badge shows them.</summary>
    public int GetNewMailNum() => m_data.GetNewMailNum();

    /// <summary>The mails of one kind; system mail brings the game masters' after it.</summary>
    public List<MailVo> getAllMailWithType(MailType type)
    {
        var mails = m_data.getMailWithType(type);
        if (type == MailType.SYSTEM)
            mails.AddRange(m_data.getMailWithType(MailType.GM));
        return mails;
    }

    public static bool MailhaveItem(IEnumerable<MailVo> list) => list.Any(mail => mail.HasItems);

    public MailType getNewMalType() =>
        getHaveNewMailbyType(MailType.SYSTEM) || getHaveNewMailbyType(MailType.GM) ? MailType.SYSTEM
        : getHaveNewMailbyType(MailType.GUILD) ? MailType.GUILD
        : getHaveNewMailbyType(MailType.PROPLE) ? MailType.PROPLE
        : MailType.SYSTEM;

    /// <summary>Newest first; of two sent at the same second, the larger id.</summary>
    public static int CompareFunc(MailVo? data1, MailVo? data2)
    {
        if (data1 == null || data2 == null || ReferenceEquals(data1, data2))
            return 0;
        if (data1.p_send_time != data2.p_send_time)
            return data1.p_send_time > data2.p_send_time ? -1 : 1;
        return data2.p_mailId.CompareTo(data1.p_mailId);
    }

    /// <summary>Marks a held mail read at once; the server is told by the caller and does not answer.</summary>
    public void setMailHadRead(long mailId)
    {
        if (!m_data.setMailHadRead(mailId))
            return;

        Events.disPatch(EventCenterDefine.EventCenterType.MAIL_READ, mailId);
        Events.disPatch(EventCenterDefine.EventCenterType.MAIL_TIP_UPDATE);
    }

    public void send_mail_read_c2s(long mailid) => m_packet.send_mail_read_c2s(mailid);

    public void send_mail_obtain_addition_c2s(long mailId) => m_packet.send_mail_obtain_addition_c2s(mailId);

    public void send_mail_delete_c2s(long mailId) => m_packet.send_mail_delete_c2s(mailId);

    public void send_mail_delete_all_c2s(MailType type) => m_packet.send_mail_delete_all_c2s(type);

    public void send_mail_obtain_all_c2s(MailType type) => m_packet.send_mail_obtain_all_c2s(type);

    /// <summary>Stores nothing: the mail is the receiver's, and the player hears only that it went.</summary>
    public void send_mail_send_c2s(byte type, string toname, string title, string content) =>
        m_packet.send_mail_send_c2s(type, toname, title, content);

    public BaseWnd OpenMailWnd(SceneObject[] go, object[] list) => m_wnd.Open(go, list);

    public void CloseMailWnd(object[] list) => m_wnd.Close(list);

    public BaseWnd OpenMailinfoWnd(SceneObject[] go, object[] list) => m_infownd.Open(go, list);

    public void CloseMailinfoWnd(object[] list) => m_infownd.Close(list);

    public BaseWnd openSendMailFunc(SceneObject[] go, object[] list) => m_sendwnd.Open(go, list);

    public void closeSendMailFunc(object[] list) => m_sendwnd.Close(list);

    public BaseWnd OpenSocialWnd(SceneObject[] go, object[] list) => m_socialWnd.Open(go, list);

    public void CloseSocialWnd(object[] list) => m_socialWnd.Close(list);
}
