namespace Purrlieu.Sandbox;

/// <summary>
/// Lets a player add toppings, sit down at a cooking machine and finish cooking, seen by those nearby: one piece of what he
/// held comes out baked, into the bag.
/// </summary>
public sealed class ProcessingFeature(MapFeature maps, ProduceFeature produce, Grants grants) : Feature
{
    private const int HandEntry = 4;

    /// <summary>What a thing with toppings on comes out as, where that differs from the same thing baked bare.</summary>
    private static readonly Dictionary<int, int> ToppedBakes = new() { [100001] = 100016 };

    /// <summary>Puts the toppings that fit on the item in hand, the hand changing before the reply, which names what went on.</summary>
    public void AddToppings(Session session, processing_toppings_c2s request)
    {
        var held = session.Role.Get(Attr.HeldItems);
        List<int> added = [];
        // The hand is its entry's length, then slot, item, source and state, then what was put on it.
        if (held is [var length, _, var item, ..] && length >= HandEntry && held.Length == length + 1
            && item_proto.Instance.Find(item) is { } row)
        {
            var on = held[(HandEntry + 1)..].ToList();
            foreach (var id in request.attachs)
            {
                if (item_process_proto.Instance.Find(id) is not { } topping || topping.own_protoid != item || on.Count >= row.max_slot
                    || (on.Count > 0 && row.can_inly_repeat != 1) || (topping.can_repeat != 1 && on.Contains(id)))
                {
                    continue;
                }

                on.Add(id);
                added.Add(id);
            }

            if (added.Count > 0)
                session.Role.Set(Attr.HeldItems, [HandEntry + on.Count, .. held[1..(HandEntry + 1)], .. on]);
        }

        session.Send(new processing_toppings_suc_s2c([.. added]));
    }

    public void Start(Session session, processing_cook_start_c2s request)
    {
        var cooking = session.Note<Cooking>();
        (cooking.MachineId, cooking.Seat) = (request.produceid, request.index);
        var held = session.Role.Get(Attr.HeldItems);
        cooking.Baking = held is [>= HandEntry, _, var item, ..] ? item : 0;
        cooking.Topped = held is [> HandEntry, ..];
        produce.Seat(session, request.produceid, request.index);
        session.Send(new processing_cook_start_s2c());
        TellAround(session, new produce_interactive_add_s2c(request.produceid, new(request.index, session.Role.Id), 0, 0));
    }

    // An end asked twice, as a count-down may, is answered once.
    public void Finish(Session session, processing_cook_over_c2s _)
    {
        var cooking = session.Note<Cooking>();
        if (cooking.MachineId == 0)
            return;

        produce.Unseat(session);
        var rewards = Bake(session, cooking.Baking, cooking.Topped);
        session.Send(new processing_cook_over_s2c(rewards));
        TellAround(session, new produce_interactive_remove_s2c(cooking.MachineId, new(cooking.Seat, session.Role.Id)));
        (cooking.MachineId, cooking.Seat, cooking.Baking, cooking.Topped) = (0, 0, 0, false);
    }

    /// <summary>
    /// Turns one piece of what was brought into what it bakes into: the bag's piece is used up, or the hand's own when it
    /// came from elsewhere, and a stack left in hand is bare of toppings again. A topped one comes out as its topped kind.
    /// Nothing comes out of what does not bake, or into a bag with no room, and then nothing is used up.
    /// </summary>
    private rw[] Bake(Session session, int brought, bool topped)
    {
        if (brought == 0 || processing_contrast_proto.Instance.Find(brought) is not { } baked)
            return [];

        var target = topped && ToppedBakes.TryGetValue(brought, out var fancier) ? fancier : baked.targetprotoid;
        rw reward;
        try
        {
            reward = grants.Give(session.Role, (target, 1));
        }
        catch (Refusal refusal)
        {
            session.Send(refusal.Reply);
            return [];
        }

        var role = session.Role;
        if (role.State<Bag>().Held is { } stack && stack.ProtoId == brought)
            BagFeature.Take(session, stack, 1);
        else if (role.Get(Attr.HeldItems) is [>= HandEntry, _, var held, ..] && held == brought)
            HoldingFeature.Equip(role, 0);
        if (role.Get(Attr.HeldItems) is [> HandEntry, _, var still, ..] && still == brought)
            HoldingFeature.Equip(role, brought);
        return [reward];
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

        /// <summary>The item that was in hand when the cooking began.</summary>
        public int Baking { get; set; }

        /// <summary>Whether what was in hand carried toppings when the cooking began.</summary>
        public bool Topped { get; set; }
    }
}
