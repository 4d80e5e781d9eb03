using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>
/// The pickups placed on each map: one who picks one up gets its item and it grows back a while later, or he holds it, as the
/// extinguisher from its post, and it is back in its place once he lets go of it.
/// </summary>
public sealed class FixedFlashFeature(MapFeature maps, BagFeature bag, Turns turns) : Feature
{
    public static readonly TimeSpan Regrowth = TimeSpan.FromSeconds(30);

    /// <summary>A kind of item that never goes into the bag, such as the gallery's gun: it goes straight into the hand.</summary>
    private const int OnlyHeld = 5;

    private readonly Dictionary<Area, List<int>> placed = [];

    // Who took each pickup that has not grown back yet: his own spray asks again for a fire he has just put out.
    private readonly Dictionary<(Area Area, int Id), long> takers = [];

    // Who holds each pickup that is only ever held, and what he holds of it.
    private readonly Dictionary<(Area Area, int Id), (Role Holder, int ProtoId)> lent = [];

    public override void OnStart() => maps.Completing += session =>
        session.Send(new fixed_flash_init_s2c([.. OutIn(session.Note<Presence>().Place.Area)]));

    public void PickUp(Session session, fixed_flash_do_c2s request)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence || fixed_flash_proto.Instance.Find(request.id) is not { } row
            || !OutIn(presence.Place.Area).Contains(request.id))
        {
            if (session.Note<Presence>() is { IsInMap: true } here && takers.GetValueOrDefault((here.Place.Area, request.id)) == session.Role.Id)
                return;
            throw new Refusal(new fixed_flash_error_s2c(ErrorCode.PickupGone));
        }

        // A full bag refuses the item; the pickup stays where it lies, since this list is not rolled back with the turn.
        var area = presence.Place.Area;
        if (item_proto.Instance.Find(row.protoid) is { type: OnlyHeld })
        {
            BagFeature.LetGoOfHeld(session);
            HoldingFeature.Equip(session.Role, row.protoid);
        }
        else
        {
            bag.Give(session.Role, row.protoid, 1);
        }

        OutIn(area).Remove(request.id);
        takers[(area, request.id)] = session.Role.Id;
        session.Send(new fixed_flash_do_suc_s2c([new rw(row.protoid, 1, 0)]));
        TellArea(area, new fixed_flash_delete_s2c(request.id));
        if (item_proto.Instance.Find(row.protoid) is { type: OnlyHeld })
            lent[(area, request.id)] = (session.Role, row.protoid);
        else
            turns.After(Regrowth, () => PutBack(area, request.id));
    }

    /// <summary>A pickup that is only ever held is back in its place once its holder's hand holds it no more, however he let go.</summary>
    public override void OnTick()
    {
        foreach (var ((area, id), (holder, protoId)) in lent)
        {
            if (holder.Get(Attr.HeldItems) is not [_, _, var held, ..] || held != protoId)
                turns.OnCommit(() => PutBack(area, id));
        }
    }

    private void PutBack(Area area, int id)
    {
        if (!lent.Remove((area, id)) && !takers.ContainsKey((area, id)))
            return;

        takers.Remove((area, id));
        OutIn(area).Add(id);
        TellArea(area, new fixed_flash_add_s2c([id]));
    }

    private void TellArea(Area area, base_message message)
    {
        foreach (var session in maps.In(area))
            session.Send(message);
    }

    private List<int> OutIn(Area area) => placed.TryGetValue(area, out var ids)
        ? ids
        : placed[area] = [.. fixed_flash_proto.Instance._table.Where(row => row.ownmap == area.MapId).Select(row => int.Parse(row.id, CultureInfo.InvariantCulture))];
}
