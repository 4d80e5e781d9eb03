namespace Purrlieu.Sandbox;

/// <summary>
/// A round at the gallery costs gold as the seat is taken; its score goes on the board of the best, one line a player, and the
/// board is shown to everyone in town whenever it may have changed.
/// </summary>
public sealed class ShootingFeature(MapFeature maps, Roles roles, Store store) : Feature
{
    private const byte Gallery = 9;
    private const int Shown = 12;
    private const string CostRow = "19";

    /// <summary>Pays before the seat is taken, so that a refusal leaves the seats as they were.</summary>
    public override int Order => -1;

    public override void OnStart() => maps.Arrived += session =>
    {
        if (session.Note<Presence>().Place.Area.MapId == Place.Town)
            session.Send(RankList());
    };

    public void Pay(Session session, building_interactive_join_c2s request)
    {
        if (request.building_type != Gallery)
            return;
        if (!session.Role.TrySpend(Attr.Gold, common_data_proto.Instance.Find(CostRow)?.value.FirstOrDefault() ?? 0))
            throw new Refusal(new shooting_error_s2c(ErrorCode.TooPoorToShoot));
    }

    public void Score(Session session, shooting_score_c2s request)
    {
        var board = store.Get<ShootingBoard>();
        var before = board.Place(session.Role.Id);
        var own = board.Lines.Find(line => line.RoleId == session.Role.Id);
        if (own == null)
            board.Lines.Add(new() { RoleId = session.Role.Id, Score = Math.Max(0, request.score) });
        else
            own.Score = Math.Max(own.Score, request.score);
        board.Lines.Sort((a, b) => b.Score.CompareTo(a.Score));

        var after = board.Place(session.Role.Id);
        session.Send(new shooting_score_s2c(request.score, after <= Shown ? after : 0));
        if (after == before)
            return;

        var list = RankList();
        foreach (var other in maps.In(session.Note<Presence>().Place.Area))
            other.Send(list);
    }

    private shooting_rank_list_s2c RankList() =>
        new([.. store.Get<ShootingBoard>().Lines.Take(Shown).Select(line => new shooting_rank_data(line.RoleId, roles.Find(line.RoleId)?.Name ?? "", line.Score))]);
}
