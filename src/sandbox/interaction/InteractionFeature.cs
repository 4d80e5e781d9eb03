namespace Purrlieu.Sandbox;

/// <summary>
/// Actions for two: one player asks, the other agrees or says no, and on agreeing both are told to start. A move that
/// carries the other is shown by the two players' attributes until the carried one asks to be put down.
/// </summary>
public sealed class InteractionFeature(Roles roles, MapFeature maps, SandboxClock clock) : Feature
{
    private const byte Alone = 1, Together = 2;
    private const byte Asked = 1, WasAsked = 2;
    private const int UnlockedByVideo = 1, Carries = 1;

    /// <summary>Long enough for any action for two; a resident stays put meanwhile, or it would stroll off in the middle.</summary>
    private const long StandStillMilliseconds = 6000;

    /// <summary>Requests not yet answered, by the role asked; only the latest of each asker counts.</summary>
    private readonly List<(long Asker, long Asked, int Move)> pending = [];

    public override void OnStart() => maps.Leaving += session => pending.RemoveAll(ask => ask.Asker == session.Role.Id || ask.Asked == session.Role.Id);

    public override void OnInit(Session session) =>
        session.Send(new role_interactive_init_s2c([.. session.Role.State<Moves>().Unlocked
            .GroupBy(move => move.Type)
            .Select(kind => new role_interactive(kind.Key, [.. kind.Select(move => move.Id)]))]));

    public void Ask(Session session, role_interactive_ask_c2s request)
    {
        var asker = session.Role;
        if (role_interactive_other_proto.Instance.Find(request.inter_id) == null)
            throw Refuse(ErrorCode.BadRequest);
        if (request.inter_roleid == asker.Id || roles.Find(request.inter_roleid)?.Session is not { } other || !maps.Around(session).Contains(other))
            throw Refuse(ErrorCode.NotCloseEnough);

        pending.RemoveAll(ask => ask.Asker == asker.Id);
        pending.Add((asker.Id, other.Role.Id, request.inter_id));
        other.Send(new role_interactive_receive_s2c(asker.Id, asker.Name, request.inter_id));
    }

    public void Agree(Session session, role_interactive_agree_c2s request)
    {
        var asked = session.Role;
        var ask = Take(request.inter_roleid, asked.Id, request.inter_id);
        if (roles.Find(ask.Asker)?.Session is not { } other || !maps.Around(session).Contains(other))
            throw Refuse(ErrorCode.NotCloseEnough);

        var row = role_interactive_other_proto.Instance.Get(ask.Move);
        if (row.hold_type == Carries && !HoldingFeature.Carry(other.Role, asked))
            throw Refuse(ErrorCode.PartnerBusy);

        foreach (var pause in new[] { session, other }.Where(ResidentFeature.IsResident).Select(resident => resident.Note<Pause>()))
            pause.Until = pause.TogetherUntil = clock.UnixMilliseconds + StandStillMilliseconds;
        other.Send(new role_interactive_start_s2c(Asked, asked.Id, ask.Move));
        session.Send(new role_interactive_start_s2c(WasAsked, other.Role.Id, ask.Move));
    }

    // Both sides give up by themselves when they part, so the request may be over already; that is no error.
    public void Decline(Session session, role_interactive_refuse_c2s request)
    {
        if (TryTake(request.inter_roleid, session.Role.Id, request.inter_id) is { } ask)
            roles.Find(ask.Asker)?.Session?.Send(new role_interactive_refuse_s2c(session.Role.Id, ask.Move, request.reason));
    }

    public void Withdraw(Session session, role_interactive_quit_ask_c2s request)
    {
        if (TryTake(session.Role.Id, request.inter_roleid, request.inter_id) is { } ask)
            roles.Find(ask.Asked)?.Session?.Send(new role_interactive_receive_quit_ask_s2c(session.Role.Id, ask.Move));
    }

    public void Unlock(Session session, role_interactive_video_open_c2s request)
    {
        var videoOpen = request.type switch
        {
            Alone => role_interactive_proto.Instance.Find(request.inter_id)?.video_open,
            Together => role_interactive_other_proto.Instance.Find(request.inter_id)?.video_open,
            _ => null,
        };
        if (videoOpen != UnlockedByVideo)
            throw Refuse(ErrorCode.BadRequest);

        var moves = session.Role.State<Moves>().Unlocked;
        var move = new UnlockedMove(request.type, request.inter_id);
        if (moves.Contains(move))
            throw Refuse(ErrorCode.MoveUnlockedAlready);

        moves.Add(move);
        session.Send(new role_interactive_add_s2c(request.type, request.inter_id));
        session.Send(new role_interactive_video_open_suc_s2c(request.type, request.inter_id));
    }

    private (long Asker, long Asked, int Move) Take(long asker, long asked, int move) =>
        TryTake(asker, asked, move) ?? throw Refuse(ErrorCode.NoSuchAsk);

    private (long Asker, long Asked, int Move)? TryTake(long asker, long asked, int move)
    {
        var index = pending.FindIndex(ask => ask.Asker == asker && ask.Asked == asked && ask.Move == move);
        if (index < 0)
            return null;

        var ask = pending[index];
        pending.RemoveAt(index);
        return ask;
    }

    private static Refusal Refuse(int code) => new(new role_interactive_error_s2c(code));
}
