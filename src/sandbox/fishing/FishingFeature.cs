namespace Purrlieu.Sandbox;

/// <summary>
/// A seated player casts with a bait from his bag and a fish of the water he sits by bites, the sea's off the pier and the pond's
/// elsewhere; how well he stops the pointer decides whether he lands it. A landed fish pays gold and goes into the bag as the
/// item named as it. A cast that runs out on the game's side is never ended, so a new one simply takes its place.
/// </summary>
public sealed class FishingFeature(SeatFeature seats, SandboxClock clock, Grants grants) : Feature
{
    private const int Bait = 4, BaitKind = 2, Gold = 2;

    // The row of the seconds that the game's bar runs after the bite.
    private const string BarSeconds = "4";

    // The fishing spot off the pier, out over the sea, and the first number of the sea's fish, which follow the pond's.
    private const long Pier = 10010203;
    private const int SeaFishFrom = 101;

    public void Cast(Session session, fishing_start_c2s request)
    {
        if (seats.BuildingOf(session) is not { } spot)
            throw Refuse(ErrorCode.NotAtPond);

        // Asked again while the fish is still on the line, as by a second tap before the bite was told, the cast tells the same
        // bite again and spends no second bait.
        var bite = session.Note<Bite>();
        if (bite.FishId != 0 && clock.Now < bite.Until)
        {
            session.Send(new fishing_start_s2c(bite.FishId, bite.Length));
            return;
        }

        var bait = session.Role.State<Bag>().Items.Find(item => item.Slot == request.item_slot);
        if (bait == null || item_proto.Instance.Find(bait.ProtoId) is not { type: Bait, detailtype: BaitKind } row)
            throw Refuse(ErrorCode.NoBait);

        var atSea = spot == Pier;
        var fish = fish_proto.Instance._table.FindAll(row => IdOf(row) >= SeaFishFrom == atSea);
        if (fish.Count == 0)
            throw Refuse(ErrorCode.NothingBites);

        // Better bait draws the finer fish.
        var random = Random.Shared;
        var caught = fish[Math.Min(fish.Count - 1, random.Next(fish.Count / 2) + random.Next((fish.Count + 1) / 2) * Math.Min(row.quality, 2) / 2)];
        BagFeature.Take(session, bait, 1);
        (bite.FishId, bite.Length) = ((ushort)IdOf(caught), FishSizes.Draw(caught, random));
        bite.Until = clock.Now + TimeSpan.FromSeconds(fish_common_proto.Instance.Find(BarSeconds)?.value ?? 0);
        session.Send(new fishing_start_s2c(bite.FishId, bite.Length));
    }

    /// <summary>The two inner zones land the fish; the rest lets it go.</summary>
    public void Reel(Session session, fishing_end_c2s request)
    {
        var bite = session.Note<Bite>();
        if (bite.FishId == 0)
            return;

        var landed = request.type is 1 or 2;
        rw[] rewards = [];
        if (landed && fish_proto.Instance.Find(bite.FishId) is { quality: var quality } fish)
        {
            // The gold comes first, as the catch's window shows only the first reward; the fish itself shows in the window.
            rewards = [grants.Give(session.Role, (Gold, 4 * quality + bite.Length / 10))];
            if (ItemOf(fish) is { } item)
                rewards = [.. rewards, grants.Give(session.Role, (item, 1))];
        }

        session.Send(new fishing_end_s2c(bite.FishId, bite.Length, rewards));
        (bite.FishId, bite.Length) = (0, 0);
    }

    /// <summary>The bag's item for a fish: the one that bears its name.</summary>
    private static int? ItemOf(fish_protoItem fish) =>
        item_proto.Instance._table.Find(row => row.name == fish.name) is { } row ? int.Parse(row.id, System.Globalization.CultureInfo.InvariantCulture) : null;

    private static int IdOf(fish_protoItem fish) => int.Parse(fish.id, System.Globalization.CultureInfo.InvariantCulture);

    private static Refusal Refuse(int code) => new(new fishing_error_s2c(code));

    /// <summary>The fish on the line, for this stay.</summary>
    private sealed class Bite
    {
        public ushort FishId { get; set; }
        public int Length { get; set; }

        /// <summary>Until when the game may still be running the bar for it; the bar runs a second longer, after a moment's wait.</summary>
        public DateTimeOffset Until { get; set; }
    }
}
