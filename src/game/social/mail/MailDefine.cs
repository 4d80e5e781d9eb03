namespace Module;

/// <summary>The values that mail records and the server's mail texts carry.</summary>
public static class MailDefine
{
    public const int SYSTEMTIME = 10;
    public const int GM = 10;
    public const int GUILD = 3;
    public const int PEOPLE = 3;

    /// <summary>How a mail's date reads, alike in the mailbox and in the letter.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    public enum MailIsHadRead
    {
        UNREAD = 0,
        HADREAD = 1,
    }

    /// <summary>Keys of a server text's arguments; only numbers and texts are printed.</summary>
    public enum MailArgsKey
    {
        INTNUM = 3001,
        TIMEKEY = 3002,
        GUILDBATTLEPROTOKEY = 3003,
        ITEM_PROTOID = 3004,
        STRING = 5001,
        STRING_KEY = 5002,
    }
}
