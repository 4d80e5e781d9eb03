namespace Purrlieu.Sandbox;

/// <summary>
/// Who works at which machine position of each map, for as long as they stay: a firework spot takes one firework from the bag
/// and sets it off for everyone there. Cooking keeps its cooks in the same lists through its own requests.
/// </summary>
public sealed class ProduceFeature : Feature
{
    private const int Fireworks = 3;

    private readonly MapFeature maps;
    private readonly Dictionary<Area, List<Worker>> workers = [];

    public ProduceFeature(MapFeature maps)
    {
        this.maps = maps;
        maps.Loaded += Tell;
        maps.Leaving += LeaveAll;
    }

    public void Join(Session session, produce_interactive_join_c2s request)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence || request.produce_type != Fireworks)
            throw Refuse(ErrorCode.NoMachine);

        var here = WorkersIn(presence.Place.Area);
        if (here.Exists(worker => worker.Role == session.Role.Id))
            throw Refuse(ErrorCode.AlreadyAtMachine);
        if (here.Exists(worker => worker.Machine == request.produceid && worker.Index == request.index))
            throw Refuse(ErrorCode.MachineTaken);

        var bag = session.Role.State<Bag>();
        if (bag.Items.Find(item => item.Slot == request.produce_value) is not { } firework
            || item_proto.Instance.Find(firework.ProtoId) is not { type: 4, detailtype: 1 })
        {
            throw Refuse(ErrorCode.NoFirework);
        }

        BagFeature.Take(session, firework, 1);
        here.Add(new(request.produceid, request.index, session.Role.Id));
        TellArea(session, new produce_interactive_add_s2c(request.produceid, new(request.index, session.Role.Id), request.produce_type, firework.ProtoId));
    }

    /// <summary>The count-down asks again each second once it has run out: only the first finds the player at work.</summary>
    public void Leave(Session session, produce_interactive_leave_c2s _)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence)
            return;

        var here = WorkersIn(presence.Place.Area);
        if (here.Find(worker => worker.Role == session.Role.Id) is not { } worker)
            return;

        here.Remove(worker);
        TellArea(session, new produce_interactive_remove_s2c(worker.Machine, new(worker.Index, worker.Role)));
    }

    /// <summary>Keeps a cook at his machine position, so that whoever comes to the map later sees him there too.</summary>
    public void Seat(Session session, long machine, byte index)
    {
        var here = WorkersIn(session.Note<Presence>().Place.Area);
        here.RemoveAll(worker => worker.Role == session.Role.Id);
        here.Add(new(machine, index, session.Role.Id));
    }

    public void Unseat(Session session) => WorkersIn(session.Note<Presence>().Place.Area).RemoveAll(worker => worker.Role == session.Role.Id);

    private static Refusal Refuse(int code) => new(new produce_interactive_error_s2c(code));

    private List<Worker> WorkersIn(Area area) => workers.TryGetValue(area, out var list) ? list : workers[area] = [];

    private void TellArea(Session session, base_message message)
    {
        session.Send(message);
        maps.TellOthers(session, message);
    }

    private void Tell(Session session)
    {
        var here = WorkersIn(session.Note<Presence>().Place.Area);
        session.Send(new produce_interactive_init_s2c([.. here.GroupBy(worker => worker.Machine)
            .Select(machine => new produce_interactive(machine.Key, [.. machine.Select(worker => new produce_interactive_role(worker.Index, worker.Role))]))]));
    }

    private void LeaveAll(Session session)
    {
        var here = WorkersIn(session.Note<Presence>().Place.Area);
        foreach (var worker in here.FindAll(worker => worker.Role == session.Role.Id))
        {
            here.Remove(worker);
            maps.TellOthers(session, new produce_interactive_remove_s2c(worker.Machine, new(worker.Index, worker.Role)));
        }
    }

    private sealed record Worker(long Machine, byte Index, long Role);
}
