using System.Numerics;

namespace Purrlieu.Sandbox;

/// <summary>One resident's way round a route: walking a while, standing a while, and now and then an emote.</summary>
public sealed class Stroll
{
    public const int StepMilliseconds = 100;

    private const float StepSeconds = StepMilliseconds / 1000f;
    private const float SlowestPace = 1.5f, FastestPace = 1.95f;
    private const float LookAhead = 1.2f;
    private const float TurnPerStep = 24;
    private const double EmoteShare = 0.6;
    private const ushort Idle = 1, Move = 2, FirstEmote = 100;
    private const byte Blend = 1, AtOnce = 2;

    /// <summary>How far apart the middles of a resident and one who stands on or beside its line stay as it passes him.</summary>
    public const float PassesAside = 0.9f;

    /// <summary>
    /// In metres: a walking resident's middle stays this far from another resident's or a player's, two heads' width and a
    /// little more, or their bodies press into each other; one whose way the other takes waits for it, or steps aside round him.
    /// </summary>
    public const float BodiesApart = 0.8f;

    /// <summary>
    /// The farthest aside of its line a resident steps, passing round a crowd that stands about it: that far, one who stands
    /// beside its line and one on it have a body's room each, and past it the resident waits for its way to clear.
    /// </summary>
    private const float MostAside = 2 * PassesAside;

    /// <summary>How far before and after someone along its line a resident is fully aside, and where it starts and ends stepping over.</summary>
    private const float FullyAside = 0.6f, EasesOver = 1.8f;

    /// <summary>
    /// How far sideways a resident moves in one step as it steps aside or back onto its line, or as its side of the line swings
    /// round at a bend.
    /// </summary>
    private const float ShiftPerStep = 0.12f;

    /// <summary>How many steps one waits who finds its way taken, before it looks again.</summary>
    private const int WaitsSteps = 4;

    private readonly Route route;
    private readonly int[] emotes;
    private readonly Random random;
    private readonly IEnumerator<role_syn_statu?> steps;
    private readonly float pace;
    private float distance, heading;

    /// <summary>How far to the right of its line the resident walks, passing someone.</summary>
    private float aside, wantedAside;

    // Where the resident walks from the point of its line, in metres: aside of it as the line went when it last stepped, so
    // that at a sharp bend, where the line's right turns round within a step, it walks round rather than leap across.
    private Vector3 offset;
    private int standingOwed;

    // Whether the last step left it where it was, held back or waiting as for someone in the way, and for how many more steps it waits.
    private bool held;
    private int waitsFor;

    // How far, in metres, the resident stands off its line, as one set down there from a carrier's back; it walks back first.
    private Vector3 astray;

    // The route is searched this finely, in metres, for its point nearest to where a resident was set down.
    private const float NearestWithin = 0.5f;

    /// <param name="start">In rounds of the route.</param>
    public Stroll(Route route, float start, int[] emotes, Random random)
    {
        (this.route, this.emotes, this.random) = (route, emotes, random);
        pace = float.Lerp(SlowestPace, FastestPace, random.NextSingle());
        distance = start % 1 * route.Length;
        heading = WayAhead;
        steps = Live().GetEnumerator();
    }

    /// <summary>
    /// Moves the start on along the route, as far as it must, to where the resident stands at least some way, in metres, from
    /// each of some points, as where the others start: two routes may run along one line for a while, and two who began in
    /// one spot there would stand in each other until someone came.
    /// </summary>
    public void StartClearOf(IReadOnlyCollection<Vector3> taken, float apart)
    {
        for (var moved = 0f; moved < route.Length && !IsClearOf(taken, apart); moved += StartsApart)
            distance = (distance + StartsApart) % route.Length;

        heading = WayAhead;
    }

    // How finely a start is moved on along the route, in metres.
    private const float StartsApart = 0.25f;

    private bool IsClearOf(IReadOnlyCollection<Vector3> taken, float apart) =>
        taken.All(point => Vector3.Distance(Point with { Y = 0 }, point with { Y = 0 }) >= apart);

    /// <summary>Where the resident stands now, in metres.</summary>
    public Vector3 Here => Point;

    /// <summary>The level direction of the line where the resident is.</summary>
    private Vector3 Way
    {
        get
        {
            var ahead = (route.At(distance + LookAhead) - route.At(distance)) with { Y = 0 };
            return ahead == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(ahead);
        }
    }

    private float WayAhead
    {
        get
        {
            var ahead = route.At(distance + LookAhead) - route.At(distance);
            return float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Z));
        }
    }

    public Place PlaceIn(Area area)
    {
        var state = State(Idle);
        return new(area, state.posx, state.posy, state.posz, state.dir);
    }

    /// <summary>Playback heads for the next state as soon as it has it, so each change is announced by two that change nothing.</summary>
    public const int SaidTwice = 2;

    /// <summary>The resident standing where it is on the route, as one who stops on the way; the stroll goes on from there.</summary>
    public role_syn_statu Standing() => State(Idle);

    /// <summary>
    /// The resident standing where it was set down, which the games show at once rather than as a walk from where they last
    /// saw it, before it was picked up.
    /// </summary>
    public role_syn_statu SetDown()
    {
        var state = State(Idle);
        return new(state.posx, state.posy, state.posz, state.dir, state.speed, state.actiontype, AtOnce);
    }

    /// <summary>What a game would report after one more step; nothing while the resident just stands.</summary>
    /// <param name="inTheWay">Someone stands where the resident is, so it walks on rather than stop or play an emote there.</param>
    /// <param name="mayStep">
    /// Whether a step from one point to another, in metres, keeps clear of the others; one that does not is not taken, and
    /// the resident waits where it is a moment, stepping aside only if that keeps clear.
    /// </param>
    public role_syn_statu? Step(bool inTheWay = false, Func<Vector3, Vector3, bool>? mayStep = null)
    {
        this.mayStep = mayStep;
        steps.MoveNext();
        if (inTheWay && steps.Current?.actiontype != Move)
            return WalkOn();
        if (steps.Current == null && standingOwed > 0)
        {
            standingOwed--;
            return State(Idle);
        }

        if (steps.Current != null)
            standingOwed = 0;
        return steps.Current;
    }

    /// <summary>One step on along the route, as one who walks on past someone in its way; the stroll goes on from there.</summary>
    private role_syn_statu WalkOn()
    {
        standingOwed = SaidTwice;
        Walk();
        return Walking();
    }

    private Func<Vector3, Vector3, bool>? mayStep;

    /// <summary>Where the resident is, in metres.</summary>
    private Vector3 Point => route.At(distance) + offset + astray;

    /// <summary>The level direction to the right of the line where the resident is.</summary>
    private Vector3 Right
    {
        get
        {
            var way = Way;
            return new Vector3(way.Z, 0, -way.X);
        }
    }

    /// <summary>The state of one who walks, or who stands where it waits for its way to clear.</summary>
    private role_syn_statu Walking() => held ? State(Idle) : State(Move, pace);

    /// <summary>
    /// Sets how far aside it will step, over the next steps, from those who stand or walk on or beside the line ahead, so as
    /// to pass round them rather than through them, and back onto the line once they are behind. It keeps to the side of each
    /// that it is on already, so two who meet step apart rather than the same way; one who walks its way behind it is left to
    /// step round it.
    /// </summary>
    /// <param name="others">
    /// Where each stands, in metres, the way it faces, in degrees, and how far from that point the resident's middle keeps as
    /// it passes, in metres: <see cref="PassesAside"/> for a person.
    /// </param>
    public void PassRound(IEnumerable<(Vector3 At, float Facing, float Aside)> others)
    {
        var (here, way, right) = (route.At(distance), Way, Right);
        (wantedAside, Hemmed) = (0f, false);
        foreach (var (at, facing, passesAside) in others)
        {
            var apart = (at - here) with { Y = 0 };
            var (along, across) = (Vector3.Dot(apart, way), Vector3.Dot(apart, right));
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(facing));
            if (MathF.Abs(along) >= EasesOver || (along < 0 && sin * way.X + cos * way.Z > 0))
                continue;

            var room = passesAside * Math.Clamp((EasesOver - MathF.Abs(along)) / (EasesOver - FullyAside), 0, 1);
            wantedAside = across >= aside ? MathF.Min(wantedAside, across - room) : MathF.Max(wantedAside, across + room);

            // Ahead, where the ground beside the line leaves too little room to go round him a body apart.
            var round = across >= aside ? across - passesAside : across + passesAside;
            Hemmed |= along > 0 && MathF.Abs(across - WithinRoom(round)) < BodiesApart;
        }

        wantedAside = WithinRoom(wantedAside);
    }

    /// <summary>
    /// Whether, at the last <see cref="PassRound"/>, someone ahead stood where the ground beside the line leaves too little
    /// room to go round him: the resident waits for him to make way, rather than squeeze up against him.
    /// </summary>
    public bool Hemmed { get; private set; }

    /// <summary>Whether the last step left it where it was, held back or waiting as for someone in its way.</summary>
    public bool Held => held;

    /// <summary>
    /// How far aside it may be, to the right of its line where it is: no farther than <see cref="MostAside"/>, nor off the
    /// ground kept clear of what stands beside the line, as an oven.
    /// </summary>
    private float WithinRoom(float wanted)
    {
        var (right, left) = route.RoomAt(distance);
        for (var ahead = RoomLookedAt; ahead <= RoomAhead; ahead += RoomLookedAt)
        {
            var further = route.RoomAt(distance + ahead);
            (right, left) = (MathF.Min(right, further.Right), MathF.Min(left, further.Left));
        }

        return Math.Clamp(wanted, -MathF.Min(MostAside, left), MathF.Min(MostAside, right));
    }

    /// <summary>
    /// How far along its line a resident looks for where the ground beside it narrows, in metres, so as to be back in by then,
    /// stepping over as it does; and how finely.
    /// </summary>
    private const float RoomAhead = 2, RoomLookedAt = 0.25f;

    /// <summary>
    /// Goes on from a point off the route, in metres, as one set down there from a carrier's back: it stands there, and once
    /// it walks, it walks back to the nearest point of its route, and on along it from there.
    /// </summary>
    public void ResumeFrom(Vector3 point)
    {
        var nearest = 0f;
        for (var along = 0f; along < route.Length; along += NearestWithin)
        {
            if (Vector3.Distance(route.At(along), point) < Vector3.Distance(route.At(nearest), point))
                nearest = along;
        }

        (distance, aside, offset) = (nearest, 0, Vector3.Zero);
        astray = point - route.At(distance);
    }

    /// <summary>
    /// One step back, keeping its facing, from someone who stands too near, at a point in metres; once it walks on, it walks
    /// back to its line first.
    /// </summary>
    /// <param name="mayStep">Whether a step from one point to another, in metres, keeps clear of the others; if not, it stands.</param>
    public role_syn_statu StepBackFrom(Vector3 point, Func<Vector3, Vector3, bool>? mayStep = null)
    {
        var from = Point;
        var away = (from - point) with { Y = 0 };
        if (away.LengthSquared() < 1e-6f)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            away = new Vector3(-sin, 0, -cos);
        }

        var back = Vector3.Normalize(away) * pace * StepSeconds;
        if (mayStep != null && !mayStep(from, from + back))
            return State(Idle);

        astray += back;
        return State(Move, pace);
    }

    /// <summary>Turns to look at a point, in metres, as one who stops for someone.</summary>
    public void Face(Vector3 point)
    {
        var towards = point - route.At(distance);
        if (towards.X != 0 || towards.Z != 0)
            heading = float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Z));
    }

    private void Walk()
    {
        var (from, fromDistance, fromAside, fromAstray, fromOffset) = (Point, distance, aside, astray, offset);
        var waiting = waitsFor > 0;
        if (waiting)
        {
            waitsFor--;
        }
        else if (astray != Vector3.Zero)
        {
            WalkBack();
        }
        else
        {
            distance = (distance + pace * StepSeconds) % route.Length;
            heading += Math.Clamp(MathF.IEEERemainder(WayAhead - heading, 360), -TurnPerStep, TurnPerStep);
        }

        StepAsideFrom(fromOffset);
        if (mayStep != null && !mayStep(from, Point))
        {
            // Its way is taken: it stays where it is along the line a moment, and steps aside there only if that keeps clear.
            // Should the way it wants to step aside be taken too, as by two who stand face to face, it tries a step to either side.
            (distance, astray) = (fromDistance, fromAstray);
            StepAsideFrom(fromOffset);
            var sideways = Vector3.Dot(fromOffset, Right);
            if (Point == from || !mayStep(from, Point))
                StepAsideFrom(fromOffset, WithinRoom(sideways + ShiftPerStep));
            if (Point == from || !mayStep(from, Point))
                StepAsideFrom(fromOffset, WithinRoom(sideways - ShiftPerStep));
            if (!mayStep(from, Point))
                (aside, offset) = (fromAside, fromOffset);
            if (!waiting)
                waitsFor = WaitsSteps;
        }

        // One who waits but steps aside meanwhile, round someone in its way, is seen to step rather than slide.
        held = Point == from;
    }

    /// <summary>
    /// Steps over towards how far aside it wants to be, from where it walked aside of its line before this step, taken as the
    /// line goes where it is now: where the line turns right round, its right is the other way, and it is on the left.
    /// </summary>
    private void StepAsideFrom(Vector3 before) => StepAsideFrom(before, wantedAside);

    private void StepAsideFrom(Vector3 before, float towards)
    {
        var right = Right;
        aside = Vector3.Dot(before, right);
        aside += Math.Clamp(towards - aside, -ShiftPerStep, ShiftPerStep);
        var over = right * aside - before;
        offset = over.Length() <= ShiftPerStep ? right * aside : before + Vector3.Normalize(over) * ShiftPerStep;

        // Should the ground beside the line narrow sooner than it could step back, as past an oven, it comes in faster.
        var (roomRight, roomLeft) = route.RoomAt(distance);
        var here = Vector3.Dot(offset, right);
        if (Math.Clamp(here, -roomLeft, roomRight) is var within && within != here)
        {
            aside = here + Math.Clamp(within - here, -2 * ShiftPerStep, 2 * ShiftPerStep);
            offset = right * aside;
        }
    }

    private void WalkBack()
    {
        var (left, step) = (astray.Length(), pace * StepSeconds);
        var back = -astray / left;
        if (back.X != 0 || back.Z != 0)
            heading += Math.Clamp(MathF.IEEERemainder(float.RadiansToDegrees(MathF.Atan2(back.X, back.Z)) - heading, 360), -TurnPerStep, TurnPerStep);
        astray = left <= step ? Vector3.Zero : astray + back * step;
    }

    private IEnumerable<role_syn_statu?> Live()
    {
        while (true)
        {
            for (var said = 0; said < SaidTwice; said++)
                yield return State(Idle);
            for (var left = Steps(6, 25); left > 0; left--)
            {
                Walk();
                yield return Walking();
            }

            held = false;

            for (var left = Steps(0.5f, 1); left > 0; left--)
                yield return State(Idle);
            if (emotes.Length > 0 && random.NextDouble() < EmoteShare)
                yield return State((ushort)(FirstEmote + emotes[random.Next(emotes.Length)]));
            for (var left = Steps(3, 6); left > 0; left--)
                yield return null;
        }
    }

    private int Steps(float leastSeconds, float mostSeconds) =>
        (int)(float.Lerp(leastSeconds, mostSeconds, random.NextSingle()) / StepSeconds);

    private role_syn_statu State(ushort action, float speed = 0)
    {
        var point = Vector3.Round(Point * 1000);
        heading = (heading + 360) % 360;
        return new((int)point.X, (int)point.Y, (int)point.Z, (int)(heading * 1000), (int)(speed * 1000), action, Blend);
    }
}
