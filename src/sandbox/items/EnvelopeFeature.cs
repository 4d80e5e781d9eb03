using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>
/// Red envelopes: a few a day, each a while after the last, as the settings say. The player hears when the next one is
/// ready.
/// </summary>
public sealed class EnvelopeFeature(Grants grants, Sessions sessions, SandboxClock clock) : Feature
{
    private const string SettingsRow = "12";
    private const int Gold = 2;
    private const ushort Waiting = 0, Ready = 1, AllTaken = 2, Closed = 3;

    public override void OnInit(Session session)
    {
        var (next, state) = StateOf(session.Role);
        session.Note<EnvelopeNews>().Told = state;
        session.Send(new hongbao_init_s2c(next, state));
    }

    public override void OnNewDay(Role role)
    {
        var record = role.State<Envelopes>();
        (record.Opened, record.Next) = (0, clock.UnixSeconds + Settings.FirstDelay);
        if (role.Session is { } session)
            Tell(session);
    }

    public void Open(Session session, hongbao_recv_c2s _)
    {
        var (_, state) = StateOf(session.Role);
        if (state != Ready)
            throw new Refusal(new hongbao_error_s2c(ErrorCode.NoEnvelope));

        var record = session.Role.State<Envelopes>();
        record.Opened++;
        record.Next = clock.UnixSeconds + Settings.Between;
        session.Send(new hongbao_recv_suc_s2c([grants.Give(session.Role, (Gold, Settings.Gold))]));
        Tell(session);
    }

    /// <summary>Says so when a waited-for envelope is ready.</summary>
    public override void OnTick()
    {
        foreach (var session in sessions.Playing)
        {
            if (session.Note<EnvelopeNews>().Told != StateOf(session.Role).State)
                Tell(session);
        }
    }

    private void Tell(Session session)
    {
        var (next, state) = StateOf(session.Role);
        session.Note<EnvelopeNews>().Told = state;
        session.Send(new hongbao_recv_state_s2c(next, state));
    }

    private (long Next, ushort State) StateOf(Role role)
    {
        var record = role.State<Envelopes>();
        var settings = Settings;
        if (settings.PerDay <= 0)
            return (0, Closed);
        if (record.Opened >= settings.PerDay)
            return (record.Next, AllTaken);
        return (record.Next, clock.UnixSeconds >= record.Next ? Ready : Waiting);
    }

    private static (int PerDay, int Between, int Gold, int FirstDelay) Settings =>
        common_data_proto.Instance.Find(SettingsRow)?.value is [var perDay, var between, var gold, var first, ..]
            ? (perDay, between, gold, first)
            : (0, 0, 0, 0);
}

/// <summary>How many red envelopes a role opened today, and when the next may be opened.</summary>
public sealed class Envelopes
{
    public int Opened { get; set; }
    public long Next { get; set; }
}

/// <summary>The state that this player was last told of.</summary>
public sealed class EnvelopeNews
{
    public ushort Told { get; set; } = ushort.MaxValue;
}
