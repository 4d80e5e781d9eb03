namespace Module;

/// <summary>The kind of a mail; the mailbox shows system and game-master mail together.</summary>
public enum MailType
{
    SYSTEM = 1,
    GM = 2,
    GUILD = 3,
    PROPLE = 4,
}
