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
    private const float PassesAside = 0.9f;

    /// <summary>How far before and after someone along its line a resident is fully aside, and where it starts and ends stepping over.</summary>
    private const float FullyAside = 0.6f, EasesOver = 1.8f;

    /// <summary>How far sideways a resident moves in one step as it steps aside or back onto its line.</summary>
    private const float ShiftPerStep = 0.12f;

    private readonly Route route;
    private readonly int[] emotes;
    private readonly Random random;
    private readonly IEnumerator<role_syn_statu?> steps;
    private readonly float pace;
    private float distance, heading;

    /// <summary>How far to the right of its line the resident walks, passing someone.</summary>
    private float aside;
    private int standingOwed;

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
    public role_syn_statu? Step(bool inTheWay = false)
    {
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
        return State(Move, pace);
    }

    /// <summary>
    /// Steps aside, over the next steps, from those who stand or walk on or beside the line ahead, in metres, so as to pass
    /// round them rather than through them, and back onto the line once they are behind.
    /// </summary>
    public void PassRound(IEnumerable<Vector3> others)
    {
        var (here, way) = (route.At(distance), Way);
        var right = new Vector3(way.Z, 0, -way.X);
        var wanted = 0f;
        foreach (var other in others)
        {
            var apart = other - here;
            var (along, across) = (Vector3.Dot(apart, way), Vector3.Dot(apart, right));
            if (MathF.Abs(along) >= EasesOver || MathF.Abs(across) >= PassesAside)
                continue;

            var share = Math.Clamp((EasesOver - MathF.Abs(along)) / (EasesOver - FullyAside), 0, 1);
            var clear = (across >= 0 ? across - PassesAside : across + PassesAside) * share;
            if (MathF.Abs(clear) > MathF.Abs(wanted))
                wanted = clear;
        }

        aside += Math.Clamp(wanted - aside, -ShiftPerStep, ShiftPerStep);
    }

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

        (distance, aside) = (nearest, 0);
        astray = point - route.At(distance);
    }

    /// <summary>
    /// One step back, keeping its facing, from someone who stands too near, at a point in metres; once it walks on, it walks
    /// back to its line first.
    /// </summary>
    public role_syn_statu StepBackFrom(Vector3 point)
    {
        var way = Way;
        var away = (route.At(distance) + new Vector3(way.Z, 0, -way.X) * aside + astray - point) with { Y = 0 };
        if (away.LengthSquared() < 1e-6f)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            away = new Vector3(-sin, 0, -cos);
        }

        astray += Vector3.Normalize(away) * pace * StepSeconds;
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
        if (astray != Vector3.Zero)
        {
            WalkBack();
            return;
        }

        distance = (distance + pace * StepSeconds) % route.Length;
        heading += Math.Clamp(MathF.IEEERemainder(WayAhead - heading, 360), -TurnPerStep, TurnPerStep);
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
                yield return State(Move, pace);
            }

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
        var way = Way;
        var point = Vector3.Round((route.At(distance) + new Vector3(way.Z, 0, -way.X) * aside + astray) * 1000);
        heading = (heading + 360) % 360;
        return new((int)point.X, (int)point.Y, (int)point.Z, (int)(heading * 1000), (int)(speed * 1000), action, Blend);
    }
}
