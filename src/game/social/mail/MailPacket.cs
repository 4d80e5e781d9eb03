/*
 * Wraps each mail request in its message and sends it at once over NetWorkManager; nothing is kept
 * here.
 */
namespace Module;

/// <summary>The mail requests. Only deleting one mail goes without the waiting mask.</summary>
public class MailPacket
{
    /// <summary>
    /// Building the packet also hands the manager to the network as the handler of its messages.
    /// </summary>
    public MailPacket(MailManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_mail_read_c2s(long mailid) => Net.SendMsg(new mail_read_c2s(mailid), true, true);

    public void send_mail_obtain_addition_c2s(long mailid) => Net.SendMsg(new mail_obtain_addition_c2s(mailid), true, true);

    public void send_mail_delete_c2s(long mailid) => Net.SendMsg(new mail_delete_c2s(mailid), false, true);

    /// <summary>
    /// The kind travels as one byte: SYSTEM goes out as 1, GUILD as 3.
    /// </summary>
    public void send_mail_delete_all_c2s(MailType type) => Net.SendMsg(new mail_delete_all_c2s((byte)type), true, true);

    public void send_mail_obtain_all_c2s(MailType type) => Net.SendMsg(new mail_obtain_all_c2s((byte)type), true, true);

    public void send_mail_send_c2s(byte type, string toname, string title, string content) =>
        Net.SendMsg(new mail_send_c2s(type, toname, title, content), true, true);
}
