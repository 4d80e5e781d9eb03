namespace Module;

/// <summary>Whom a mail that the player writes goes to; the numbers are those of <see cref="MailType"/>.</summary>
public enum SENDMAILTYPE
{
    GUIDL = 3,
    PEOPLE = 4,
}
