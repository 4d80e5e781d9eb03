using static EventCenterDefine.EventCenterType;

namespace Module;

// What the server says of the mailbox, and who is told of it.
public partial class MailManager
{
    private static EventCenterManager Events => EventCenterManager.Instance;

    public void recv_mail_error_s2c(mail_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>Comes before the main screen, which reads the count when it opens, so nobody is told.</summary>
    public void recv_mail_info_init_s2c(mail_info_init_s2c msg) => m_data.initMailData(msg.mail_infos);

    public void recv_mail_arrived_s2c(mail_arrived_s2c msg)
    {
        var mail = m_data.addMailData(msg.mail_info);
        Events.disPatch(MAIL_ARRIVE, mail);
        Events.disPatch(MAIL_TIP_UPDATE);
    }

    public void recv_mail_send_success_s2c(mail_send_success_s2c msg)
    {
        FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("MAIL_SEND_SUCCESS"));
        Events.disPatch(MAIL_SENDSUC);
    }

    /// <summary>The items reach the bag by the item messages; the mail keeps its list until the server deletes it.</summary>
    public void recv_mail_obtain_success_s2c(mail_obtain_success_s2c msg) => Events.disPatch(MAIL_RECIVE, msg.mailid);

    public void recv_mail_obtain_all_success_s2c(mail_obtain_all_success_s2c msg)
    {
    }

    /// <summary>Told even when the mail was not held.</summary>
    public void recv_mail_delete_s2c(mail_delete_s2c msg)
    {
        m_data.deleteMailData(msg.mailid);
        var wnd = m_wnd.Wnd;
        if (wnd != null)
            wnd.updateOnDelete(msg.mailid);
        Events.disPatch(MAIL_DELETE, msg.mailid);
        Events.disPatch(MAIL_TIP_UPDATE);
    }

    public void recv_mail_delete_all_s2c(mail_delete_all_s2c msg)
    {
        foreach (var id in msg.mailids)
            m_data.deleteMailData(id);
        Events.disPatch(MAIL_DELETEALL);
        Events.disPatch(MAIL_TIP_UPDATE);
    }
}
