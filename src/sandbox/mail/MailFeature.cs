using kq_net;

namespace Purrlieu.Sandbox;

/// <summary>
/// Keeps each role's mailbox: sends it whole at entry, delivers mails from players, hands over attachments and deletes.
/// A mail whose attachments were taken is deleted, since the game never takes them off a mail it shows.
/// </summary>
public sealed class MailFeature(Roles roles, Store store, Grants grants, SandboxClock clock, Ports ports) : Feature
{
    public const byte SystemMail = 1, GameMasterMail = 2, FamilyMail = 3, PlayerMail = 4;

    /// <summary>Rows of server_language that the welcome mails name.</summary>
    public const int WelcomeTitle = 1, WelcomeContent = 2;

    /// <summary>Where the news mail's link leads, completed with the sandbox's own address when the mail is sent.</summary>
    public const string NewsLink = "[url=" + NewsEndpoints.Path + "]";

    /// <summary>Where the link led before the sandbox served the page itself; still in the mailboxes of older roles.</summary>
    private const string FormerNewsLink = "[url=https://purrlieu.example/news]";

    private const uint NumberArgument = 3001, TextArgument = 5001;
    private const int Gold = 2;
    private static readonly TimeSpan Kept = TimeSpan.FromDays(30);

    /// <summary>What the welcome gift holds: gold, then a few treats.</summary>
    public static readonly MailAttachment[] WelcomeGift = [new(Gold, 200), new(100001, 3)];

    public override void OnRoleCreated(Role role)
    {
        Deliver(role, new StoredMail
        {
            Type = GameMasterMail,
            Title = "News from the town hall",
            Content = "The fountain square has a new notice board. " +
                $"Read what's on in town on [7fd3e6][u]{NewsLink}the town's notice board[/url][/u][-], and see you there!",
        });
        Deliver(role, new StoredMail
        {
            Type = SystemMail,
            TitleText = WelcomeTitle,
            ContentText = WelcomeContent,
            ContentName = role.Name,
            ContentNumber = WelcomeGift[0].Count,
            Attachments = [.. WelcomeGift],
        });
    }

    public override void OnInit(Session session) =>
        session.Send(new mail_info_init_s2c([.. session.Role.State<Mailbox>().Mails.Select(Wire)]));

    public void Read(Session session, mail_read_c2s request)
    {
        if (session.Role.State<Mailbox>().Find(request.mailid) is { } mail)
            mail.Read = true;
    }

    /// <summary>Mail to a player goes by the receiver's name, whatever its case; family mail to every other member.</summary>
    public void Send(Session session, mail_send_c2s request)
    {
        var sender = session.Role;
        var receivers = request.type switch
        {
            PlayerMail => [Named(request.toname)],
            FamilyMail => OtherMembers(sender),
            _ => throw Refuse(ErrorCode.BadRequest),
        };

        foreach (var receiver in receivers)
        {
            Deliver(receiver, new StoredMail
            {
                Type = request.type,
                FromId = sender.Id,
                From = sender.Name,
                Title = request.title,
                Content = request.content,
            });
        }

        session.Send(new mail_send_success_s2c());
    }

    public void Take(Session session, mail_obtain_addition_c2s request)
    {
        var box = session.Role.State<Mailbox>();
        var mail = box.Find(request.mailid) ?? throw Refuse(ErrorCode.NoSuchMail);
        if (mail.Attachments.Count == 0)
            throw Refuse(ErrorCode.NothingToTake);

        session.Send(new mail_obtain_success_s2c(mail.Id, GiveAttachments(session.Role, mail)));
        box.Mails.Remove(mail);
        session.Send(new mail_delete_s2c(mail.Id));
    }

    /// <summary>System mail covers the game masters' too, as the mailbox shows them together.</summary>
    public void TakeAll(Session session, mail_obtain_all_c2s request)
    {
        var box = session.Role.State<Mailbox>();
        var taken = box.Mails.Where(mail => mail.Attachments.Count > 0 && Covers(request.type, mail.Type)).ToList();
        if (taken.Count == 0)
            throw Refuse(ErrorCode.NothingToTake);

        var rewards = taken.SelectMany(mail => GiveAttachments(session.Role, mail)).ToArray();
        session.Send(new mail_obtain_all_success_s2c(request.type, rewards));
        box.Mails.RemoveAll(taken.Contains);
        session.Send(new mail_delete_all_s2c([.. taken.Select(mail => mail.Id)]));
    }

    public void Delete(Session session, mail_delete_c2s request)
    {
        var box = session.Role.State<Mailbox>();
        var mail = box.Find(request.mailid) ?? throw Refuse(ErrorCode.NoSuchMail);
        box.Mails.Remove(mail);
        session.Send(new mail_delete_s2c(mail.Id));
    }

    /// <summary>Deletes the mails of exactly one kind; the game asks once for each kind that it shows.</summary>
    public void DeleteAll(Session session, mail_delete_all_c2s request)
    {
        var box = session.Role.State<Mailbox>();
        var deleted = box.Mails.Where(mail => mail.Type == request.type).Select(mail => mail.Id).ToArray();
        box.Mails.RemoveAll(mail => mail.Type == request.type);
        session.Send(new mail_delete_all_s2c(deleted));
    }

    /// <summary>Files a mail in a role's mailbox, and pushes it to the player when online.</summary>
    public void Deliver(Role receiver, StoredMail mail)
    {
        mail.Id = store.NextId();
        mail.ToId = receiver.Id;
        mail.ToName = receiver.Name;
        mail.SentAt = clock.UnixSeconds;
        mail.ExpiresAt = (clock.Now + Kept).ToUnixTimeSeconds();
        receiver.State<Mailbox>().Mails.Add(mail);
        receiver.Session?.Send(new mail_arrived_s2c(Wire(mail)));
    }

    private Role Named(string name) =>
        roles.All.FirstOrDefault(role => string.Equals(role.Name, name.Trim(), StringComparison.OrdinalIgnoreCase))
        ?? throw Refuse(ErrorCode.NoSuchReceiver);

    private Role[] OtherMembers(Role sender)
    {
        var id = sender.State<Membership>().FamilyId;
        var family = id == 0 ? null : store.Find<Family>(id);
        return family == null
            ? throw Refuse(ErrorCode.NoFamilyToMail)
            : [.. family.Members.Where(member => member.RoleId != sender.Id).Select(member => roles.Find(member.RoleId)).OfType<Role>()];
    }

    private static bool Covers(byte asked, byte kind) => kind == asked || (asked == SystemMail && kind == GameMasterMail);

    private rw[] GiveAttachments(Role role, StoredMail mail) => [.. mail.Attachments.Select(item => grants.Give(role, (item.ProtoId, item.Count)))];

    private mi Wire(StoredMail mail) => new(
        mail.Id, mail.Type, 0, mail.FromId, mail.From, mail.ToId, mail.ToName,
        mail.Title, new msg_str(mail.TitleText, []),
        ContentOf(mail), new msg_str(mail.ContentText, ContentArguments(mail)),
        [.. mail.Attachments.Select(item => new rw(item.ProtoId, item.Count, 0))],
        (int)mail.SentAt, mail.Read ? 1 : 0, (int)mail.ExpiresAt);

    /// <summary>Only the town's own mail links to the sandbox's pages; what players write goes as they wrote it.</summary>
    private string ContentOf(StoredMail mail)
    {
        if (mail.Type != GameMasterMail)
            return mail.Content;

        var link = $"[url={ports.HttpAddress}{NewsEndpoints.Path}]";
        return mail.Content.Replace(NewsLink, link, StringComparison.Ordinal).Replace(FormerNewsLink, link, StringComparison.Ordinal);
    }

    private static kvobject[] ContentArguments(StoredMail mail) =>
        mail.ContentText == 0 ? [] : [new kvobject(TextArgument, mail.ContentName), new kvobject(NumberArgument, mail.ContentNumber)];

    private static Refusal Refuse(int code) => new(new mail_error_s2c(code));
}
