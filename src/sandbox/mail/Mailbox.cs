namespace Purrlieu.Sandbox;

/// <summary>The mails that a role has received and not yet deleted, oldest first.</summary>
public sealed class Mailbox
{
    public List<StoredMail> Mails { get; set; } = [];

    public StoredMail? Find(long id) => Mails.Find(mail => mail.Id == id);
}

/// <summary>
/// One mail. A title or content given as a text number (<see cref="TitleText"/>, <see cref="ContentText"/>) is put into
/// words by the game, with <see cref="ContentName"/> and <see cref="ContentNumber"/> as its arguments.
/// </summary>
public sealed class StoredMail
{
    public long Id { get; set; }
    public byte Type { get; set; }
    public long FromId { get; set; }
    public string From { get; set; } = "";
    public long ToId { get; set; }
    public string ToName { get; set; } = "";
    public string Title { get; set; } = "";
    public int TitleText { get; set; }
    public string Content { get; set; } = "";
    public int ContentText { get; set; }
    public string ContentName { get; set; } = "";
    public int ContentNumber { get; set; }
    public List<MailAttachment> Attachments { get; set; } = [];
    public long SentAt { get; set; }
    public bool Read { get; set; }
    public long ExpiresAt { get; set; }
}

/// <summary>An amount of gold or of an item that goes with a mail.</summary>
public sealed record MailAttachment(int ProtoId, int Count);
