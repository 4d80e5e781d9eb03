namespace Purrlieu.Sandbox;

/// <summary>Lets a player add toppings, sit down at a cooking machine and finish cooking, seen by those nearby.</summary>
public sealed class ProcessingFeature(MapFeature maps) : Feature
{
    public void AddToppings(Session session, processing_toppings_c2s request) =>
        session.Send(new processing_toppings_suc_s2c([.. request.attachs.Where(id => item_process_proto.Instance.Find(id) != null)]));

    public void Start(Session session, processing_cook_start_c2s request)
    {
        var cooking = session.Note<Cooking>();
        (cooking.MachineId, cooking.Seat) = (request.produceid, request.index);
        session.Send(new processing_cook_start_s2c());
        TellAround(session, new produce_interactive_add_s2c(request.produceid, new(request.index, session.Role.Id), 0, 0));
    }

    // An end asked twice, as a count-down may, is answered once.
    public void Finish(Session session, processing_cook_over_c2s _)
    {
        var cooking = session.Note<Cooking>();
        if (cooking.MachineId == 0)
            return;

        session.Send(new processing_cook_over_s2c([]));
        TellAround(session, new produce_interactive_remove_s2c(cooking.MachineId, new(cooking.Seat, session.Role.Id)));
        (cooking.MachineId, cooking.Seat) = (0, 0);
    }

    private void TellAround(Session session, base_message message)
    {
        session.Send(message);
        maps.TellOthers(session, message);
    }

    /// <summary>The machine and seat a player is cooking at, for this stay.</summary>
    private sealed class Cooking
    {
        public int MachineId { get; set; }
        public byte Seat { get; set; }
    }
}
