using System.Numerics;

namespace Purrlieu.Sandbox;

/// <summary>Fills the town with scripted players, and keeps them strolling while someone is there to see it.</summary>
public sealed class ResidentFeature(
    SandboxOptions options, Pack pack, Roles roles, EntryFeature entry, MapFeature maps, MovementFeature movement, SandboxClock clock,
    AnswerBook answers, Dispatcher dispatcher, Turns turns, CarrierFeature carriers)
    : Feature
{
    /// <summary>The golden ratio's fraction: its multiples spread any number of residents evenly round a route.</summary>
    private const float Spread = 0.618f;

    /// <summary>In milliseconds: of a longer gap between ticks, only this much is walked.</summary>
    private const long LongestCatchUp = 1000;

    private const string UidPrefix = "resident-";

    private static readonly Area Town = new(Place.Town);

    /// <summary>
    /// A resident whom a player comes up to, within the reach of actions for two, stands a while, so that one who walks up to
    /// ask it something finds it there. One who passes a player who stands still stops a little way from him, turned to him,
    /// rather than at the edge of his reach, where it may be out of his sight. It stands once each time the player comes
    /// within reach or walks on up to it, and then strolls on: one who lets it pass keeps no one.
    /// </summary>
    private const long StandsForVisitorMilliseconds = 10000;

    /// <summary>In millimetres: so far a player walks within reach of a resident to come up to it anew.</summary>
    private const double NewApproach = 1000;

    /// <summary>In millimetres: so near a resident who walks by comes to a player who stands, before it stops for him.</summary>
    private const double PassesBy = 3000;

    /// <summary>In millimetres: so far a player moves between two ticks to count as on his way.</summary>
    private const double Moves = 50;

    /// <summary>
    /// In millimetres: a resident stands no nearer than this to a player, or their bodies would sink into each other and a tap
    /// on it meet the player; it walks on past him first.
    /// </summary>
    private const double KeepsOff = 1500;

    /// <summary>
    /// In millimetres: a resident stops, for a visitor or for one who faces it, no nearer than this to another resident, or the
    /// two would stand in one spot, their names run together and a tap on one reach the other; it walks on round him first.
    /// </summary>
    private const double KeepsOffOthers = 1300;

    /// <summary>
    /// In millimetres: how far a carrier's body reaches ahead of its middle and behind it, less a person's round. A player who
    /// rides one is as long as that, so that a resident keeps off him, stands for him and passes him as far from its nose,
    /// tail and sides as it does from one who stands.
    /// </summary>
    private const float CarrierReach = 900;

    /// <summary>
    /// In metres: how far a resident's middle keeps from a carrier's middle line: a person's round past its body, also at the
    /// corners of its nose and tail.
    /// </summary>
    private const float KeepsOffCarriers = 1.2f;

    /// <summary>In metres: how far from a carrier's middle line a resident's middle keeps as it passes, its body's half width more than from a person's.</summary>
    private const float PassesCarrierAside = Stroll.PassesAside + 0.5f;

    /// <summary>The row of the farthest that two players may stand apart to do something together, in millimetres.</summary>
    private const string ReachRow = "17";

    private const long DefaultReach = 4000;

    /// <summary>
    /// In millimetres: the games show a walker where it was a moment before, so one who walks out of reach here still looks
    /// within it there; a resident stands for a visitor from a little further off.
    /// </summary>
    private const long SeenBehind = 1500;

    /// <summary>
    /// A player who stands within reach of a resident, turned to it, has its attention, as one does who taps it and reads its
    /// menu: it stands, turned to him, while he stays so, for at most this long, and then strolls on.
    /// </summary>
    private const long HeedsAtMostMilliseconds = 30000;

    /// <summary>How long each look at a resident holds it, in milliseconds; the look is seen anew at every tick.</summary>
    private const long HeedHolds = 500;

    /// <summary>In degrees: so far to either side of where a player faces a resident may stand and be the one he faces.</summary>
    private const double FacesWithin = 75;

    private readonly List<(Resident Resident, Stroll Stroll)> residents = [];

    /// <summary>Where the townsfolk stand at their places in town, in metres; residents pass round them as round one who stands.</summary>
    private Vector3[] townsfolk = [];

    /// <summary>Since when each player has faced each resident, in the sandbox's milliseconds, by resident number and role.</summary>
    private readonly Dictionary<(int Resident, long Player), long> heededSince = [];

    /// <summary>The players within reach of each resident that it has stood for, and where they stood then, by resident number.</summary>
    private readonly Dictionary<int, Dictionary<long, Place>> visitors = [];

    /// <summary>The players in town who stood still since the tick before, by role.</summary>
    private readonly HashSet<long> standing = [];

    /// <summary>Where each player in town stood at the last tick, by role.</summary>
    private readonly Dictionary<long, Place> lastSeen = [];

    // In metres: how far behind the carrier a resident is set down, as the games show it: a body's room between their middles,
    // past what it keeps from one who stands, so that it stands there at once rather than step back from him first.
    private const float SetDownBehindBy = 1.6f;

    /// <summary>
    /// One set down stands a while where it was set down, however long it was carried, rather than stroll off at once once
    /// the while it stands after agreeing ran out on the carrier's back.
    /// </summary>
    private const long StandsSetDownMilliseconds = 6000;

    // Who carries each resident that is carried, by the resident's number.
    private readonly Dictionary<int, long> carriedBy = [];
    private long walkedUntil;

    // Their steps leave with the same tick.
    public override int Order => -1;

    /// <summary>Those who are online, in the order of their numbers.</summary>
    public IEnumerable<Resident> All => residents.Select(entry => entry.Resident);

    public static bool IsResident(Session session) => session.Peer is Resident;

    /// <summary>Also while the resident is offline, or before it first comes online.</summary>
    public static bool IsResident(Role role) => role.Uid.StartsWith(UidPrefix, StringComparison.Ordinal);

    /// <summary>The number of a resident's role, or none for a player's.</summary>
    public static int? NumberOf(Role role) =>
        IsResident(role) && int.TryParse(role.Uid.AsSpan(UidPrefix.Length), out var number) ? number : null;

    public override void OnStart()
    {
        var map = pack.PathOf($"maps/{Town.MapId}.json");
        var routes = options.Residents > 0 ? Route.ReadAll(map) : [];
        townsfolk = options.Residents > 0 ? Route.StandingIn(map) : [];
        var taken = new List<Vector3>(townsfolk);
        for (var number = 0; number < options.Residents && routes.Length > 0; number++)
        {
            var uid = $"{UidPrefix}{number}";
            var role = roles.OfAccount(uid) ?? roles.Create(uid, ResidentDesigns.Of(number));
            var stroll = new Stroll(routes[number % routes.Length], number / routes.Length * Spread, EmotesOf(role), new Random(number));
            stroll.StartClearOf(taken, (float)KeepsOffOthers / 1000);
            taken.Add(stroll.Here);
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
        var players = maps.In(Town).Where(session => !IsResident(session)).ToList();
        StandForVisitors(now, players);
        walkedUntil = Math.Max(walkedUntil, now - LongestCatchUp);
        while (walkedUntil + Stroll.StepMilliseconds <= now)
        {
            walkedUntil += Stroll.StepMilliseconds;
            foreach (var (resident, stroll) in residents)
            {
                var session = resident.Session;
                var inTown = session.Note<Presence>().Place.Area == Town;
                var pause = session.Note<Pause>();
                // A resident away from town, at a party say, or doing something with a player keeps its place on the route but stays where it is.
                if (session.Role.Get(Attr.HeldBy) is not 0 and var carrier)
                {
                    carriedBy[resident.Number] = carrier;
                    continue;
                }

                // Set down where the carrier stands, it goes on from there, rather than leap back to where it was picked up.
                if (carriedBy.Remove(resident.Number, out var carried) && players.Find(player => player.Role.Id == carried) is { } by)
                {
                    stroll.ResumeFrom(SetDownBy(by, session, players));
                    movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, stroll.SetDown()));
                    pause.Until = Math.Max(pause.Until, walkedUntil + StandsSetDownMilliseconds);
                }

                // One who stops on the way says that it stands, or the games would see it walk on.
                if (pause.Until > walkedUntil)
                {
                    // It keeps a body's room from a player or another resident who stands by it, once anything it does close
                    // beside one is over: one stopped by another to wait, or left in a player after a hug, steps back first.
                    if (inTown && pause.TogetherUntil <= walkedUntil && StandsTooNear(session, players) is { } near)
                    {
                        pause.StandingSaid = 0;
                        movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, stroll.StepBackFrom(
                            near, (start, end) => KeepsClear(session, players, start, end))));
                        continue;
                    }

                    if (inTown && pause.StandingSaid < Stroll.SaidTwice)
                    {
                        pause.StandingSaid++;
                        movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, stroll.Standing()));
                    }

                    continue;
                }

                // One who would stand in a player or another resident walks on past him first, and round him rather than through him.
                pause.StandingSaid = 0;
                if (inTown)
                {
                    stroll.PassRound(players.Concat(OthersInTown(session)).Where(other => !Rides(other)).Select(Outline)
                        .Concat(carriers.In(Town).SelectMany(Outline)).Concat(townsfolk.Select(at => (at, 0f, Stroll.PassesAside))));
                }
                // One that waits for its way, held back or hemmed in before someone, keeps as far from a player who stands as it
                // would stand for him, and steps back first where it has come nearer.
                var (waits, here) = (stroll.Hemmed || stroll.Held, session.Note<Presence>().Place);
                if (inTown && waits && StandingTooNear(here, players).MinBy(player => Apart(here, player)) is { } before)
                {
                    movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, stroll.StepBackFrom(
                        PointOf(before.Note<Presence>().Place), (start, end) => KeepsClear(session, players, start, end, waits: true))));
                    continue;
                }

                var inTheWay = inTown && (IsInTheWayOf(session, players) || IsNearAnother(session));
                if (stroll.Step(inTheWay, inTown ? (start, end) => KeepsClear(session, players, start, end, waits) : null) is { } state && inTown)
                    movement.Heartbeat(session, new role_move_heartbeat_c2s(walkedUntil, state));
            }
        }
    }

    private void StandForVisitors(long now, List<Session> players)
    {
        var reach = (common_data_proto.Instance.Find(ReachRow)?.value is [var most, ..] ? most : DefaultReach) + SeenBehind;
        var walking = players.Where(player => lastSeen.TryGetValue(player.Role.Id, out var before)
            && Distance(before, player.Note<Presence>().Place) > Moves).ToHashSet();
        standing.Clear();
        standing.UnionWith(players.Where(player => !walking.Contains(player)).Select(player => player.Role.Id));
        lastSeen.Clear();
        foreach (var player in players)
            lastSeen[player.Role.Id] = player.Note<Presence>().Place;

        var faced = players.Where(player => !walking.Contains(player))
            .Select(player => (player.Role.Id, Resident: FacedBy(player.Note<Presence>().Place, reach)))
            .Where(look => look.Resident != null)
            .ToDictionary(look => look.Id, look => look.Resident);
        foreach (var (resident, stroll) in residents)
        {
            var session = resident.Session;
            var stoodFor = visitors.TryGetValue(resident.Number, out var known) ? known : visitors[resident.Number] = [];
            var here = session.Note<Presence>().Place;
            foreach (var player in players)
            {
                var there = player.Note<Presence>().Place;
                var apart = Apart(here, player);
                var heed = (resident.Number, player.Role.Id);
                // One on its way nearer than it stands to anyone walks on past him first, rather than stop in him for his look.
                if (faced.GetValueOrDefault(player.Role.Id) == resident && !IsNearAnother(session)
                    && (apart >= KeepsOff || session.Note<Pause>().Until > now))
                {
                    var since = heededSince.TryGetValue(heed, out var heededFrom) ? heededFrom : heededSince[heed] = now;
                    if (now - since < HeedsAtMostMilliseconds)
                        Heed(session.Note<Pause>(), stroll, there, now);
                }
                else
                {
                    heededSince.Remove(heed);
                }

                if (apart > reach)
                {
                    stoodFor.Remove(player.Role.Id);
                }
                else if ((!stoodFor.TryGetValue(player.Role.Id, out var from) || Distance(from, there) > NewApproach)
                    && (walking.Contains(player) || apart <= PassesBy) && apart >= KeepsOff && !IsNearAnother(session))
                {
                    stoodFor[player.Role.Id] = there;
                    var pause = session.Note<Pause>();
                    pause.Until = Math.Max(pause.Until, now + StandsForVisitorMilliseconds);
                    pause.StandingSaid = 0;
                    stroll.Face(new Vector3(there.X, there.Y, there.Z) / 1000);
                }
            }
        }
    }

    /// <summary>Holds a resident a moment more for one who faces it; one who was on its way turns to him.</summary>
    private static void Heed(Pause pause, Stroll stroll, Place visitor, long now)
    {
        if (pause.Until <= now)
        {
            pause.StandingSaid = 0;
            stroll.Face(new Vector3(visitor.X, visitor.Y, visitor.Z) / 1000);
        }

        pause.Until = Math.Max(pause.Until, now + HeedHolds);
    }

    /// <summary>
    /// The resident within reach that one who stands at a place faces, the nearest to his line of sight; the games show a
    /// walker a moment behind where it is, so one who turns to it here sees it well to one side of where he looks.
    /// </summary>
    private Resident? FacedBy(Place from, double reach) => residents
        .Select(entry => (entry.Resident, At: entry.Resident.Session.Note<Presence>().Place))
        .Where(entry => entry.At.Area == from.Area && Distance(entry.At, from) <= reach)
        .Select(entry => (entry.Resident, Off: Math.Abs(Math.IEEERemainder(
            double.RadiansToDegrees(Math.Atan2(entry.At.X - from.X, entry.At.Z - from.Z)) - from.Yaw / 1000.0, 360))))
        .Where(entry => entry.Off <= FacesWithin)
        .OrderBy(entry => entry.Off)
        .Select(entry => entry.Resident)
        .FirstOrDefault();

    /// <summary>Whether someone rides a carrier, so that he is as long as it is, along the way it faces.</summary>
    private bool Rides(Session someone) => carriers.Find(someone.Role.Get(Attr.HeldBy)) is not null;

    /// <summary>In millimetres, from a place to a player, or to the nearest point of the middle line of the carrier that he rides.</summary>
    private double Apart(Place here, Session player)
    {
        var there = player.Note<Presence>().Place;
        if (!Rides(player))
            return Distance(here, there);

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(there.Yaw / 1000f));
        var along = Math.Clamp((here.X - there.X) * sin + (here.Z - there.Z) * cos, -CarrierReach, CarrierReach);
        return Math.Sqrt(Math.Pow(here.X - there.X - along * sin, 2) + Math.Pow(here.Z - there.Z - along * cos, 2));
    }

    /// <summary>Where someone stands and faces, which a resident passes round.</summary>
    private static (Vector3 At, float Facing, float Aside) Outline(Session someone)
    {
        var place = someone.Note<Presence>().Place;
        return (PointOf(place), place.Yaw / 1000f, Stroll.PassesAside);
    }

    /// <summary>The tail, middle and nose of a carrier, which a resident passes round.</summary>
    private static IEnumerable<(Vector3 At, float Facing, float Aside)> Outline(Carrier carrier)
    {
        var (at, facing) = (PointOf(carrier.Place), carrier.Place.Yaw / 1000f);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(facing));
        foreach (var along in (float[])[-CarrierReach, 0, CarrierReach])
            yield return (at + new Vector3(sin, 0, cos) * along / 1000, facing, PassesCarrierAside);
    }

    /// <summary>In metres, from a point to the middle line of a carrier.</summary>
    private static float ToMiddleLine(Vector3 point, Carrier carrier)
    {
        var at = PointOf(carrier.Place) with { Y = 0 };
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(carrier.Place.Yaw / 1000f));
        var way = new Vector3(sin, 0, cos);
        var along = Math.Clamp(Vector3.Dot((point with { Y = 0 }) - at, way), -CarrierReach / 1000, CarrierReach / 1000);
        return Vector3.Distance(point with { Y = 0 }, at + way * along);
    }

    private bool IsInTheWayOf(Session resident, List<Session> players) =>
        players.Any(player => Apart(resident.Note<Presence>().Place, player) < KeepsOff);

    /// <summary>The other residents in the same place as one.</summary>
    private IEnumerable<Session> OthersInTown(Session resident) => residents.Select(entry => entry.Resident.Session)
        .Where(other => other != resident && other.Note<Presence>().Place.Area == resident.Note<Presence>().Place.Area);

    /// <summary>
    /// Where the nearest stands, to a resident who stands, of the players who stand nearer than a body's room, the other
    /// residents who do, and the townsfolk nearer than their way passes round them, as to one set down beside a townsman.
    /// </summary>
    private Vector3? StandsTooNear(Session resident, List<Session> players)
    {
        var here = resident.Note<Presence>().Place;
        var point = PointOf(here) with { Y = 0 };
        return StandingTooNear(here, players)
            .Concat(OthersInTown(resident).Where(other => other.Note<Pause>().Until > walkedUntil
                && Distance(here, other.Note<Presence>().Place) < KeepsOffOthers))
            .Select(other => (Vector3?)PointOf(other.Note<Presence>().Place))
            .Concat(townsfolk.Where(townsman => Vector3.Distance(point, townsman with { Y = 0 }) < Stroll.PassesAside).Select(townsman => (Vector3?)townsman))
            .MinBy(at => Vector3.Distance(point, at!.Value with { Y = 0 }));
    }

    /// <summary>The players who stand nearer to a place than a resident stands to one.</summary>
    private IEnumerable<Session> StandingTooNear(Place here, List<Session> players) =>
        players.Where(player => standing.Contains(player.Role.Id) && Apart(here, player) < KeepsOff);

    /// <summary>
    /// Whether a resident's step between two points, in metres, keeps its body clear of every other resident's and of every
    /// player's, or at least takes it no nearer to one it is already too near, as one set down beside another. One that waits
    /// for its way keeps as far from a player who stands as it would stand for him, rather than come up against him and wait
    /// there, in his body as the games draw the two.
    /// </summary>
    private bool KeepsClear(Session resident, List<Session> players, Vector3 start, Vector3 end, bool waits = false)
    {
        // Nor does it step into a carrier, or nearer to one that it stands beside.
        foreach (var carrier in carriers.In(Town))
        {
            var apart = ToMiddleLine(end, carrier);
            if (apart < KeepsOffCarriers && apart < ToMiddleLine(start, carrier))
                return false;
        }

        return OthersInTown(resident).All(other => KeepsClearOf(PointOf(other.Note<Presence>().Place), start, end))
            && players.TrueForAll(player => Rides(player) || KeepsClearOf(PointOf(player.Note<Presence>().Place), start, end,
                waits && standing.Contains(player.Role.Id) ? (float)KeepsOff / 1000 : Stroll.BodiesApart))
            && Array.TrueForAll(townsfolk, townsman => KeepsClearOf(townsman, start, end));
    }

    private static bool KeepsClearOf(Vector3 other, Vector3 start, Vector3 end, float bodiesApart = Stroll.BodiesApart)
    {
        // The games draw the whole way between the two points, which at a bend of its line, for one walking well aside of it,
        // can be much longer than a stride; it is the nearest point of that way that must keep clear.
        var there = other with { Y = 0 };
        var (from, way) = (start with { Y = 0 }, (end - start) with { Y = 0 });
        var along = way == Vector3.Zero ? 0 : Math.Clamp(Vector3.Dot(there - from, way) / way.LengthSquared(), 0, 1);
        var apart = Vector3.Distance(from + way * along, there);
        return apart >= bodiesApart || apart >= Vector3.Distance(from, there);
    }

    private bool IsNearAnother(Session resident) => OthersInTown(resident)
        .Any(other => Distance(resident.Note<Presence>().Place, other.Note<Presence>().Place) < KeepsOffOthers);

    private static Vector3 PointOf(Place place) => new Vector3(place.X, place.Y, place.Z) / 1000;

    /// <summary>
    /// Where a resident is set down from a carrier's back: behind him by the way he faces, as the games set one down, or, where
    /// a townsman or someone else stands there, beside him or else before him, as the games do where a body is in the way.
    /// </summary>
    private Vector3 SetDownBy(Session carrier, Session resident, List<Session> players)
    {
        var place = carrier.Note<Presence>().Place;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(place.Yaw / 1000f));
        var behind = -new Vector3(sin, 0, cos);
        var aside = new Vector3(behind.Z, 0, -behind.X);
        var others = townsfolk.Concat(OthersInTown(resident).Concat(players).Where(other => other != carrier)
            .Select(other => PointOf(other.Note<Presence>().Place))).Select(other => other with { Y = 0 }).ToList();
        foreach (var way in (Vector3[])[behind, aside, -aside, -behind])
        {
            var spot = PointOf(place) + way * SetDownBehindBy;
            if (others.TrueForAll(other => Vector3.Distance(spot with { Y = 0 }, other) >= (float)KeepsOffOthers / 1000))
                return spot;
        }

        return PointOf(place) + behind * SetDownBehindBy;
    }

    private static double Distance(Place one, Place other) => Math.Sqrt(Math.Pow(one.X - other.X, 2) + Math.Pow(one.Z - other.Z, 2));

    private static int[] EmotesOf(Role role) =>
        [.. role_interactive_proto.Instance._table.Where(row => row.own_protoid == role.ProtoId).Select(row => int.Parse(row.id))];
}
