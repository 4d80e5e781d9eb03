namespace Module;

/// <summary>Holds the mailbox.</summary>
public class MailManager : BaseManager<MailManager>
{
    public int GetNewMailNum() => 0; // TODO(social)
}
