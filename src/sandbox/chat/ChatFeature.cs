namespace Purrlieu.Sandbox;

/// <summary>Lines on the world channel, in a room or scene, and between two players. Every line goes back to its speaker too, who sees it only then.</summary>
public sealed class ChatFeature(Roles roles, Sessions sessions, SandboxClock clock, MapFeature map) : Feature
{
    public const int World = 2, Private = 3, Room = 4, Scene = 5, Family = 6;

    /// <summary>The announcement that greets a player in town; its one parameter is the player, as a role.</summary>
    public const int Welcome = 1;

    private const int RoleParameter = 1;
    private const uint RoleIdKey = 4101, RoleNameKey = 5101;

    /// <summary>How a private line reaches each side.</summary>
    public const byte Sent = 1, Received = 2;

    private const byte NotPrivate = 0;
    private const byte Unread = 0, Read = 1;
    private const int KeptLines = 50;

    /// <summary>What the game's chat box takes, in UTF-8 bytes; a longer line is cut there, also one stored before.</summary>
    public const int MostLineBytes = 300;

    /// <summary>Lines a player may say in a second, on every channel together, and at once after a pause.</summary>
    public const double LinesPerSecond = 1, MostLinesAtOnce = 10;

    public override void OnInit(Session session)
    {
        var me = session.Role.Id;
        var lines = session.Role.State<PrivateTalk>().Lines;
        var talks = lines.GroupBy(line => line.From == me ? line.To : line.From).Select(talk => talk.Last()).OrderBy(line => line.Time);
        session.Send(new chat_info_init_s2c(
            [.. lines.Select(line => Info(Private, line.To, line.From, Cut(line.Text), line.From == me ? Sent : Received, line.Time))],
            [.. talks.Select(last => new chat_private_role(DisplayOf(last.To), DisplayOf(last.From), (int)last.Time, last.From == me ? Read : Unread))]));
    }

    public override void OnStart() => map.Arrived += Greet;

    public void Say(Session session, chat_c2s line)
    {
        if (!session.Note<Talk>().Lines.TryTake(clock.Now))
            throw new Refusal(new chat_failed_s2c(ErrorCode.TalkingTooFast));

        line.msginfo = Cut(line.msginfo);
        switch (line.type)
        {
            case World:
                foreach (var listener in sessions.Playing)
                    listener.Send(new chat_s2c(Info(World, 0, session.Role.Id, line.msginfo, NotPrivate, clock.UnixSeconds)));
                break;
            case Room or Scene:
                foreach (var listener in map.Around(session).Prepend(session))
                    listener.Send(new chat_s2c(Info(line.type, 0, session.Role.Id, line.msginfo, NotPrivate, clock.UnixSeconds)));
                break;
            case Private:
                SayPrivately(session, line);
                break;
            case Family:
                SayInFamily(session, line);
                break;
            default:
                throw new Refusal(new chat_failed_s2c(ErrorCode.BadRequest));
        }
    }

    /// <summary>To every member of the speaker's family who is online, the speaker included.</summary>
    private void SayInFamily(Session session, chat_c2s line)
    {
        var family = session.Role.State<Membership>().FamilyId;
        if (family == 0)
            throw new Refusal(new chat_failed_s2c(ErrorCode.BadRequest));

        foreach (var listener in sessions.Playing.Where(listener => listener.Role.State<Membership>().FamilyId == family))
            listener.Send(new chat_s2c(Info(Family, 0, session.Role.Id, line.msginfo, NotPrivate, clock.UnixSeconds)));
    }

    private void SayPrivately(Session session, chat_c2s line)
    {
        var speaker = session.Role;
        if (line.roleid == speaker.Id || roles.Find(line.roleid) is not { } listener)
            throw new Refusal(new chat_failed_s2c(ErrorCode.NoSuchPlayer));

        var said = new PrivateLine(speaker.Id, listener.Id, line.msginfo, clock.UnixSeconds);
        Keep(speaker, said);
        Keep(listener, said);
        session.Send(new chat_s2c(Info(Private, listener.Id, speaker.Id, line.msginfo, Sent, said.Time)));
        listener.Session?.Send(new chat_s2c(Info(Private, listener.Id, speaker.Id, line.msginfo, Received, said.Time)));
    }

    // Once a session, on its first arrival in a map.
    private void Greet(Session session)
    {
        if (session.Note<Greeting>().Done)
            return;

        session.Note<Greeting>().Done = true;
        var role = session.Role;
        session.Send(new system_broadcast_s2c(
            Welcome, [new rkv(RoleParameter, [new kvobject(RoleIdKey, role.Id), new kvobject(RoleNameKey, role.Display.rolename)])], DisplayOf(0)));
    }

    private sealed class Greeting
    {
        public bool Done { get; set; }
    }

    private sealed class Talk
    {
        public Allowance Lines { get; } = new(LinesPerSecond, MostLinesAtOnce);
    }

    /// <summary>The text up to <see cref="MostLineBytes"/>, ending on a whole character.</summary>
    public static string Cut(string text)
    {
        if (System.Text.Encoding.UTF8.GetByteCount(text) <= MostLineBytes)
            return text;

        var (length, bytes) = (0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            if ((bytes += rune.Utf8SequenceLength) > MostLineBytes)
                break;
            length += rune.Utf16SequenceLength;
        }

        return text[..length];
    }

    private static void Keep(Role role, PrivateLine line)
    {
        var lines = role.State<PrivateTalk>().Lines;
        lines.Add(line);
        if (lines.Count > KeptLines)
            lines.RemoveRange(0, lines.Count - KeptLines);
    }

    private chat_info Info(int type, long to, long from, string text, byte flag, long time) =>
        new(type, DisplayOf(to), DisplayOf(from), text, flag, (int)time);

    private display_role DisplayOf(long roleId) => roles.Find(roleId)?.Display ?? new display_role(roleId, 0, "", 0, 0);
}
