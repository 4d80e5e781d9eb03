namespace Module;

/// <summary>Holds the mailbox.</summary>
public class MailManager : BaseManager<MailManager>; // TODO(social)
