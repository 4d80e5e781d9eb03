using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>Keeps each role's bag: gives a new role its first things, and takes items in hand, uses, sells and drives them out.</summary>
public sealed class BagFeature(Store store, CarrierFeature carriers) : Feature
{
    private const int Gold = 2;
    private const int CountKey = 3001, HeldKey = 1001;
    private const int ToyType = 3, FoodType = 1, IngredientType = 2, UnholdType = 4, CarrierType = 7;

    /// <summary>What a new role finds in its bag: something of every kind, and a stack worth selling.</summary>
    public static readonly (int ProtoId, int Count)[] Starter =
    [
        (100001, 12), (100003, 3), (100005, 2), (200001, 6), (200004, 4), (300001, 1), (300002, 1), (300007, 1),
        (400001, 3), (400101, 5), (400201, 4), (400202, 2), (400301, 1), (600001, 1),
    ];

    public override void OnRoleCreated(Role role)
    {
        foreach (var (kind, count) in Starter)
            Add(role, kind, count);
    }

    public override void OnInit(Session session) =>
        session.Send(new init_onhands_item_s2c([.. session.Role.State<Bag>().Items.Select(item => item.Wire)]));

    /// <summary>Puts items into a role's bag, on a stack of their kind while it has room, and tells the player if online.</summary>
    public void Give(Role role, int protoId, int count)
    {
        var bag = role.State<Bag>();
        var most = Math.Max(1, item_proto.Instance.Find(protoId)?.maxpile ?? 1);
        foreach (var stack in bag.Items.Where(item => item.ProtoId == protoId && item.Count < most))
        {
            var added = Math.Min(count, most - stack.Count);
            if (added == 0)
                break;
            stack.Count += added;
            count -= added;
            role.Session?.Send(new update_item_s2c(stack.Id, [new(CountKey, stack.Count)]));
        }

        while (count > 0)
        {
            var stack = Add(role, protoId, Math.Min(count, most));
            count -= stack.Count;
            role.Session?.Send(new add_item_s2c(stack.Wire));
        }
    }

    public void Equip(Session session, item_equip_c2s request)
    {
        var bag = session.Role.State<Bag>();
        var held = bag.Held;
        if (request.slot == 0)
        {
            if (held != null)
                SetHeld(session, held, false);
            return;
        }

        if (bag.InSlot(request.slot) is not { } item)
            throw Refuse(ErrorCode.NoSuchItem);
        if (item_proto.Instance.Find(item.ProtoId)?.type is not (FoodType or IngredientType or ToyType))
            throw Refuse(ErrorCode.NotHoldable);

        if (held != null)
            SetHeld(session, held, false);
        SetHeld(session, item, true);
        HoldingFeature.Equip(session.Role, item.ProtoId);
        session.Send(new item_equip_success_s2c());
    }

    /// <summary>Slot 0 is whatever is in the hand.</summary>
    public void Use(Session session, use_item_c2s request)
    {
        var bag = session.Role.State<Bag>();
        var item = request.slot == 0 ? bag.Held : bag.InSlot(request.slot);
        if (item == null && request.slot == 0 && HoldingFeature.UseOnlyHeld(session.Role) is { ProtoId: not 0 } tool)
        {
            // The end of a spray is no use of its own: the game follows it by the hand alone, so one spray is told once.
            if (!tool.Ended)
                session.Send(new use_item_result_s2c(0, 0, tool.ProtoId));
            return;
        }

        if (item == null)
            throw new Refusal(new use_item_result_s2c(ErrorCode.NoSuchItem, 0, 0));

        if (item.Held)
            HoldingFeature.Use(session.Role);
        else if (item_proto.Instance.Find(item.ProtoId) is { iscanuse: 1, type: UnholdType, use_param.Count: > 0 } box)
            Open(session, item, box);
        session.Send(new use_item_result_s2c(0, item.Id, item.ProtoId));
    }

    /// <summary>A box in the bag gives what its row lists, and one of the stack is gone.</summary>
    private void Open(Session session, BagItem item, item_protoItem box)
    {
        Take(session, item, 1);
        foreach (var entry in box.use_param)
        {
            if (entry.list is not [var kind, var count, ..])
                continue;
            if (kind == Gold)
                session.Role.Earn(Attr.Gold, count);
            else
                Give(session.Role, kind, count);
        }
    }

    public void UseMany(Session session, batch_item_c2s request)
    {
        var bag = session.Role.State<Bag>();
        if (request.itmes.Length == 0 || request.itmes.Any(use => bag.InSlot(use.slot) is not { } item || use.count <= 0 || use.count > item.Count))
            throw Refuse(ErrorCode.NoSuchItem);

        foreach (var use in request.itmes)
            Take(session, bag.InSlot(use.slot)!, use.count);
        session.Send(new batch_item_success_s2c());
    }

    public void Sell(Session session, sell_item_c2s request)
    {
        var bag = session.Role.State<Bag>();
        if (bag.InSlot(request.slot) is not { } item || request.count <= 0 || request.count > item.Count)
            throw Refuse(ErrorCode.NoSuchItem);
        if (item_proto.Instance.Find(item.ProtoId)?.price_type is not [{ list: [Gold, var price, ..] }, ..])
            throw Refuse(ErrorCode.CannotSell);

        Take(session, item, request.count);
        var earned = (int)Math.Min(int.MaxValue, (long)price * request.count);
        session.Role.Earn(Attr.Gold, earned);
        session.Send(new sell_success_s2c(request.slot, [new rw(Gold, earned, 0)]));
    }

    public void Destroy(Session session, destroy_item_c2s request)
    {
        if (session.Role.State<Bag>().InSlot(request.slot) is not { } item)
            throw Refuse(ErrorCode.NoSuchItem);
        Take(session, item, item.Count);
    }

    public void DriveOut(Session session, item_create_carrier_c2s request)
    {
        if (session.Role.State<Bag>().InSlot(request.slot) is not { } item || item_proto.Instance.Find(item.ProtoId)?.type != CarrierType)
            throw Refuse(ErrorCode.NoSuchItem);

        TakeBack(session);
        var carrier = carriers.Add(item.ProtoId, session.Note<Presence>().Place, session.Role.Id);
        session.Note<Driving>().CarrierId = carrier.Id;
        carriers.Seat(session, carrier, Carrier.DriversSeat);
        item.Driven = true;
        Tell(session, item);
    }

    public void Withdraw(Session session, item_withdraw_carrier_c2s _) => TakeBack(session);

    public override void OnLeft(Session session) => TakeBack(session);

    private static Refusal Refuse(int code) => new(new item_error_s2c(code));

    /// <summary>Puts back what of the bag is in the hand, as something from elsewhere is taken up.</summary>
    public static void LetGoOfHeld(Session session)
    {
        if (session.Role.State<Bag>().Held is { } held)
            SetHeld(session, held, false);
    }

    private static void SetHeld(Session session, BagItem item, bool held)
    {
        item.Held = held;
        Tell(session, item);
    }

    private static void Tell(Session session, BagItem item) => session.Send(new update_item_s2c(item.Id, [new(HeldKey, item.HandIndex)]));

    private BagItem Add(Role role, int protoId, int count)
    {
        var bag = role.State<Bag>();
        var slot = bag.FreeSlot();
        if (slot == 0)
            throw Refuse(ErrorCode.BagFull);

        var item = new BagItem { Id = store.NextId(), ProtoId = protoId, Count = count, Slot = slot };
        bag.Items.Add(item);
        return item;
    }

    /// <summary>Takes some of a stack, and the stack itself when none is left; what was held leaves the hand.</summary>
    public static void Take(Session session, BagItem item, int count)
    {
        item.Count -= count;
        if (item.Count > 0)
        {
            session.Send(new update_item_s2c(item.Id, [new(CountKey, item.Count)]));
            return;
        }

        session.Role.State<Bag>().Items.Remove(item);
        if (item.Held)
            HoldingFeature.Equip(session.Role, 0);
        session.Send(new delete_item_s2c(item.Id, 0));
    }

    private void TakeBack(Session session)
    {
        var driving = session.Note<Driving>();
        if (carriers.Find(driving.CarrierId) is { } carrier)
            carriers.Remove(carrier);
        driving.CarrierId = 0;
        foreach (var item in session.Role.State<Bag>().Items.Where(item => item.Driven))
        {
            item.Driven = false;
            if (session.Stage == SessionStage.Playing)
                Tell(session, item);
        }
    }

    /// <summary>The carrier that the role drove out of its bag in this stay.</summary>
    private sealed class Driving
    {
        public long CarrierId { get; set; }
    }
}
