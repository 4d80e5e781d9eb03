/*
 * Swaps materials from a role's bag for the result of its current offer, a limited number of times
 * a day. Recycle checks the offer, the count and the materials before it takes anything, and each
 * failed check throws a Refusal carrying the error message. Offer and count live in the role's
 * Recycling state, which the methods reach through Record so that an offer is set.
 */
using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>The farm's trade-in: takes the materials of the current offer, gives its result, and counts the trades.</summary>
public sealed class RecyclingFeature(BagFeature bag) : Feature
{
    private const int Gold = 2, FirstOffer = 1;

    public override void OnInit(Session session)
    {
        var record = Record(session.Role);
        session.Send(new material_recycling_init_s2c(record.Offer, record.Done));
    }

    public void Recycle(Session session, material_recycling_c2s _)
    {
        var record = Record(session.Role);
        // The result needs a kind and a count; further numbers are ignored.
        if (material_recycling_proto.Instance.Find(record.Offer) is not { } offer || offer.results is not [var kind, var count, ..])
            throw Refuse(ErrorCode.NoTradesLeft);
        if (record.Done >= offer.max_count)
            throw Refuse(ErrorCode.NoTradesLeft);

        var needs = offer.needs.Where(need => need.list is [_, _, ..]).Select(need => (Kind: need.list[0], Count: need.list[1])).ToList();
        var items = session.Role.State<Bag>().Items;
        // Counts add up across stacks, so stacks of 3 and 4 meet a need of 5.
        if (needs.Any(need => items.Where(item => item.ProtoId == need.Kind).Sum(item => item.Count) < need.Count))
            throw Refuse(ErrorCode.MaterialsMissing);

        foreach (var (needKind, needCount) in needs)
        {
            var left = needCount;
            // Loops over a copy, so Take may change the bag's list meanwhile. A need of 5 from
            // stacks of 3 and 4 takes 3, then 2.
            foreach (var stack in items.Where(item => item.ProtoId == needKind).ToList())
            {
                var taken = Math.Min(left, stack.Count);
                BagFeature.Take(session, stack, taken);
                left -= taken;
                if (left == 0)
                    break;
            }
        }

        if (kind == Gold)
            session.Role.Earn(Attr.Gold, count);
        else
            bag.Give(session.Role, kind, count);
        record.Done++;
        session.Send(new material_recycling_update_s2c(record.Offer, record.Done, 0));
        session.Send(new material_recycling_suc_s2c([new rw(kind, count, 0)]));
    }

    /// <summary>The trades start again each day.</summary>
    public override void OnNewDay(Role role)
    {
        var record = Record(role);
        record.Done = 0;
        // A role without a session is still reset, just not told.
        role.Session?.Send(new material_recycling_reinit_s2c(record.Offer, record.Done));
    }

    private static Recycling Record(Role role)
    {
        var record = role.State<Recycling>();
        // A new record starts at offer 0, which here means none chosen yet.
        if (record.Offer == 0)
            record.Offer = FirstOffer;
        return record;
    }

    private static Refusal Refuse(int code) => new(new material_recycling_error_s2c(code));
}

/// <summary>A role's current trade-in offer and how often it has been taken today.</summary>
public sealed class Recycling
{
    public int Offer { get; set; }
    public int Done { get; set; }
}
