namespace Purrlieu.Sandbox;

/// <summary>Fills the town with scripted players, and keeps them strolling while someone is there to see it.</summary>
public sealed class ResidentFeature(
    SandboxOptions options, Pack pack, Roles roles, EntryFeature entry, MapFeature maps, MovementFeature movement, SandboxClock clock,
    AnswerBook answers, Dispatcher dispatcher, Turns turns)
    : Feature
{
    /// <summary>The golden ratio's fraction: its multiples spread any number of residents evenly round a route.</summary>
    private const float Spread = 0.618f;

    /// <summary>In milliseconds: of a longer gap between ticks, only this much is walked.</summary>
    private const long LongestCatchUp = 1000;

    private const string UidPrefix = "resident-";

    private static readonly Area Town = new(Place.Town);

    private readonly List<(Resident Resident, Stroll Stroll)> residents = [];
    private long walkedUntil;

    // Their steps leave with the same tick.
    public override int Order => -1;

    /// <summary>Those who are online, in the order of their numbers.</summary>
    public IEnumerable<Resident> All => residents.Select(entry => entry.Resident);

    public static bool IsResident(Session session) => session.Peer is Resident;

    /// <summary>Also while the resident is offline, or before it first comes online.</summary>
    public static bool IsResident(Role role) => role.Uid.StartsWith(UidPrefix, StringComparison.Ordinal);

    public override void OnStart()
    {
        var routes = options.Residents > 0 ? Route.ReadAll(pack.PathOf($"maps/{Town.MapId}.json")) : [];
        for (var number = 0; number < options.Residents && routes.Length > 0; number++)
        {
            var uid = $"{UidPrefix}{number}";
            var role = roles.OfAccount(uid) ?? roles.Create(uid, ResidentDesigns.Of(number));
            var stroll = new Stroll(routes[number % routes.Length], number / routes.Length * Spread, EmotesOf(role), new Random(number));
            var resident = new Resident(number, answers, dispatcher, turns);
            var session = resident.Session = entry.Enter(role, resident);
            maps.SendTo(session, stroll.PlaceIn(Town));
            maps.Complete(session, new map_complete_c2s());
            residents.Add((resident, stroll));
        }
    }

    public override void OnTick()
    {
        if (residents.Count == 0 || maps.In(Town).All(IsResident))
            return;

        var now = clock.UnixMilliseconds;
        walkedUntil = Math.Max(walkedUntil, now - LongestCatchUp);
        while (walkedUntil + Stroll.StepMilliseconds <= now)
        {
            walkedUntil += Stroll.StepMilliseconds;
            foreach (var (resident, stroll) in residents)
            {
                var session = resident.Session;
                // A resident away from town, at a party say, or doing something with a player keeps its place on the route but stays where it is.
                if (session.Role.Get(Attr.HeldBy) == 0 && stroll.Step() is { } state && session.Note<Presence>().Place.Area == Town
                    && session.Note<Pause>().Until <= walkedUntil)
                {
                    movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, state));
                }
            }
        }
    }

    private static int[] EmotesOf(Role role) =>
        [.. role_interactive_proto.Instance._table.Where(row => row.own_protoid == role.ProtoId).Select(row => int.Parse(row.id))];
}
