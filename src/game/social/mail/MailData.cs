namespace Module;

/// <summary>The mailbox, one record per mail id; every list it gives is a new one that the caller may sort.</summary>
public class MailData
{
    public readonly Dictionary<long, MailVo> m_MailList = [];

    public void initMailData(IEnumerable<mi> mails)
    {
        m_MailList.Clear();
        foreach (var mail in mails)
            addMailData(mail);
    }

    /// <summary>A mail whose id is held already replaces the record, as the server's copy is the newer.</summary>
    public MailVo addMailData(mi mail)
    {
        var vo = new MailVo();
        vo.initData(mail);
        vo.initTranslat("", vo.content ?? "", TranslatTipsType.MAIL_CONTENT, 0);
        m_MailList[vo.p_mailId] = vo;
        return vo;
    }

    public void deleteMailData(long mailId) => m_MailList.Remove(mailId);

    public bool getHaveMail(long mailId) => m_MailList.ContainsKey(mailId);

    public List<MailVo> getAllMailData() => [.. m_MailList.Values];

    public List<MailVo> getMailWithType(MailType type) => [.. m_MailList.Values.Where(mail => mail.p_type == (int)type)];

    public List<MailVo> getMailDataByDetailType(int detailtype) => [.. m_MailList.Values.Where(mail => mail.p_detailtype == detailtype)];

    /// <summary>System and game-master mail count as one kind here.</summary>
    public bool getMailHaveRewardByType(MailType type) =>
        m_MailList.Values.Any(mail => mail.HasItems && (mail.p_type == (int)type || SameBox(type, (MailType)mail.p_type)));

    public bool getHaveNewMail() => m_MailList.Values.Any(mail => !mail.IsRead);

    public bool getHaveNewMailbyType(MailType type) => m_MailList.Values.Any(mail => !mail.IsRead && mail.p_type == (int)type);

    public int GetNewMailNum() => m_MailList.Values.Count(mail => !mail.IsRead);

    /// <summary>False, and nothing changes, for a mail that is not held.</summary>
    public bool setMailHadRead(long mailId)
    {
        if (!m_MailList.TryGetValue(mailId, out var mail))
            return false;

        mail.p_has_read = (int)MailDefine.MailIsHadRead.HADREAD;
        return true;
    }

    private static bool SameBox(MailType asked, MailType kind) =>
        (asked, kind) is (MailType.SYSTEM, MailType.GM) or (MailType.GM, MailType.SYSTEM);
}
