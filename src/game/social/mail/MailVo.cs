using kq_net;
using static Module.MailDefine;

namespace Module;

/// <summary>One mail as the server sent it, with its title and content put into the player's words.</summary>
public class MailVo : BaseTranslatVo
{
    public long p_mailId;
    public int p_type;
    public int p_detailtype;
    public long p_fromid;
    public string p_from = "";
    public long p_toid;
    public string p_toname = "";
    public string p_title = "";
    public msg_str p_msgtitle = new();
    public msg_str p_msgcontent = new();
    public List<rw> p_systemitems = [];
    public int p_send_time;
    public int p_has_read;
    public int p_overdue_timestamp;

    public void initData(mi mail)
    {
        p_mailId = mail.mailid;
        p_type = mail.type;
        p_detailtype = mail.detail_type;
        p_fromid = mail.fromid;
        p_from = mail.from;
        p_toid = mail.toid;
        p_toname = mail.toname;
        p_title = mail.title;
        p_msgtitle = mail.title_1;
        content = mail.content;
        p_msgcontent = mail.content_1;
        p_systemitems = [.. mail.systemitems];
        p_send_time = mail.send_time;
        p_has_read = mail.has_read;
        p_overdue_timestamp = mail.overdue_timestamp;
    }

    public bool IsRead => p_has_read == (int)MailIsHadRead.HADREAD;

    public bool HasItems => p_systemitems.Count > 0;

    /// <summary>The free title, unless it is empty and the server named a text instead.</summary>
    public string getTitle() => Words(p_title, p_msgtitle);

    public string getContent() => Words(content ?? "", p_msgcontent);

    public string getFromStr() => (MailType)p_type switch
    {
        MailType.GM => LanguageManager.Instance.getLanStr("MAIL_GMTYPE_STR"),
        MailType.SYSTEM => LanguageManager.Instance.getLanStr("MAIL_SYSTEM_STR"),
        _ => p_from,
    };

    /// <summary>Seconds until the mail is overdue, never below 0.</summary>
    public int GetLevelTime() => Math.Max(0, p_overdue_timestamp - ServerDataTimeManager.Instance.getCurrentTimeStamp());

    // A text number that the pack does not know shows the free text rather than nothing at all.
    private static string Words(string free, msg_str text)
    {
        if (free.Length > 0 || text.str_id == 0)
            return free;

        if (server_language.Instance.Find(text.str_id) is not { } row)
        {
            LoggerHelper.Warning($"Mail text {text.str_id} has no server_language row.", false);
            return free;
        }

        return LanguageManager.Instance.getLanStr(row.wordkey, [.. Arguments(text.args)]);
    }

    private static IEnumerable<object?> Arguments(IEnumerable<kvobject> args)
    {
        foreach (var arg in args)
        {
            switch ((MailArgsKey)arg.key)
            {
                case MailArgsKey.INTNUM:
                    yield return Convert.ToInt32(arg.value, System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case MailArgsKey.STRING:
                    yield return Convert.ToString(arg.value, System.Globalization.CultureInfo.InvariantCulture);
                    break;
            }
        }
    }
}
