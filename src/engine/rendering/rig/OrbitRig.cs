using Purrlieu.Engine.Physics;

namespace Purrlieu.Engine.Rendering;

/// <summary>A ring round the target on which the camera can stand.</summary>
[Stored]
public record struct Orbit(float Height, float Radius)
{
    public float Height = Height;
    public float Radius = Radius;
}

public enum RigBinding
{
    /// <summary>The camera keeps its compass heading.</summary>
    World,

    /// <summary>The camera is towed, so it swings in behind a moving target.</summary>
    Trailing,
}

/// <summary>Drifts an axis back to its rest once it has been left alone.</summary>
[Stored]
public record struct Recentring(bool Enabled, float Wait, float Seconds)
{
    public bool Enabled = Enabled;
    public float Wait = Wait;
    public float Seconds = Seconds;
}

/// <summary>A third-person viewpoint on three orbits. It poses its own object, which a <see cref="CameraDriver"/> then copies.</summary>
public sealed class OrbitRig : Component
{
    private const float RestingElevation = 0.5f;

    /// <summary>A target that moves farther in one update was put there, and is not chased.</summary>
    private const float LongestChase = 8f;

    /// <summary>About the seconds that it takes to come down again once a climb is no longer needed.</summary>
    private const float ClimbLag = 0.12f;

    /// <summary>How far from the line of sight to the target's middle a small thing hides it, as a post that splits the player.</summary>
    private const float HidingWidth = 0.15f;

    /// <summary>
    /// How far over the target's middle its head reaches: a small thing wholly higher, as the canopy of a parasol that he has
    /// walked on past, hides no more than his hair, and the camera looks under it as it fades rather than come in past it.
    /// </summary>
    private const float HeadRoom = 0.55f;

    /// <summary>Small things nearer to the target than this are passed through, or the camera would end in its head.</summary>
    private const float NearestSlight = 1.2f;

    /// <summary>
    /// Nearer to a target at rest than this, it comes in past no small thing, as the pole of a parasol a step or two behind one
    /// who stands by it, past which the head would fill the picture: it stays out, and the thing fades.
    /// </summary>
    private const float NearestPastSlight = 1.7f;

    /// <summary>
    /// The most that the lens comes in, under a small thing over the head, as a parasol's canopy, to stand clear of the rest of it,
    /// or before it to its edge: farther in, the head grows in the picture, and it stays under it as it fades.
    /// </summary>
    private const float FarthestIn = 1f;

    /// <summary>
    /// The most degrees that it comes round a target at rest by, so that a small thing no longer hides him, and the seconds
    /// that he stands, with the view left alone, before it does.
    /// </summary>
    private const float RoundSlight = 30f, RoundSlightWait = 0.3f;

    /// <summary>
    /// How far the target goes from where the player last turned the view by hand before the camera comes round a small thing
    /// on its own again: till then the view stays where he put it.
    /// </summary>
    private const float AimHeldWithin = 1f;

    /// <summary>The degrees above the level beyond which it swings only to keep out of the target's head.</summary>
    private const float SteepestClimb = 50f;

    /// <summary>
    /// The share of a swing up, and the most degrees, by which the view tips down less than the camera climbs, so that it
    /// looks over the target at what lies ahead with the target still well in the picture.
    /// </summary>
    private const float LookOverShare = 0.3f, LookOver = 12f;

    /// <summary>
    /// The seconds that the player leaves the view alone before, where it would look down more steeply than
    /// <see cref="SteepestClimb"/>, it turns round the target to where it need not, and about the seconds that the turn takes.
    /// </summary>
    private const float TurnAsideWait = 0.5f, TurnAsideLag = 0.3f;

    /// <summary>Rather than come nearer than this, it swings up beyond <see cref="SteepestClimb"/>.</summary>
    private const float NearestClimb = 1.5f;

    /// <summary>
    /// Once it has begun to turn aside from a climb steeper than <see cref="SteepestClimb"/>, it turns on while it would still
    /// climb more than this, to where it has <see cref="ShoulderFrom"/> of room, rather than stop close over the head as soon as
    /// the climb is no longer too steep.
    /// </summary>
    private const float EasyClimb = 20f;

    /// <summary>Nearer than this to the target's middle, the lens stands in or right at its head.</summary>
    private const float InHead = 0.8f;

    /// <summary>
    /// Nearer to the target than the first, it moves aside over a shoulder, by as much as the second at the third, so that the
    /// head, which fills much of the picture so close, stands to one side of the way ahead rather than over it.
    /// </summary>
    private const float ShoulderFrom = 2.6f, ShoulderShift = 0.6f, ShoulderAt = 1.6f;

    private readonly Predicate<Collider> isPassable;

    /// <summary>Whether a thing is no part of the <see cref="Ride"/>.</summary>
    private readonly Predicate<Collider> isNoPartOfRide;

    /// <summary>
    /// Whether it passes a thing, or looks over it, as it stands wholly below <see cref="overBelow"/>, or under it, as it stands
    /// wholly over the target's head.
    /// </summary>
    private readonly Predicate<Collider> isPassableOrUnder;

    /// <summary>The height below which a small thing that hides the target is looked over, and fades, rather than come in past.</summary>
    private float overBelow = float.NegativeInfinity;

    /// <summary>The height over which a small thing stands over the target's head, as a parasol's canopy, and is looked under as it fades.</summary>
    private float overHead = float.PositiveInfinity;

    /// <summary>
    /// Whether a small thing stands wholly over the target's head and spreads wider than it stands tall, as a parasol's canopy or
    /// an awning, which the lens looks under; not the upper stretch of a trunk or pole, as a palm's leaning under its crown, which
    /// the lens keeps out of as it does any post.
    /// </summary>
    private bool IsOverHead(Collider collider) => collider.Bounds is var bounds && bounds.Min.Y > overHead
        && bounds.Size.Y <= MathF.Max(bounds.Size.X, bounds.Size.Z) && Layers.Holds(SlightMask, collider.Node.Layer);

    /// <summary>
    /// The height below which a thing is low enough for the camera to look over it at the target, and pass it as it fades,
    /// rather than climb steeply over it, as over an oven that the player has his back to.
    /// </summary>
    private float lowBelow = float.NegativeInfinity;

    /// <summary>The height over which a small thing is looked under, as it fades, rather than climbed over.</summary>
    private float overMiddle = float.PositiveInfinity;

    /// <summary>
    /// A board right behind the target, or a row of machines, that the player has his back to, which the camera looks through
    /// as they fade.
    /// </summary>
    private readonly List<Collider> passedBoxes = [];

    private Vector3? pivot;
    private Vector3? walkedFrom;
    private float yawIdle;
    private float restedFor;

    /// <summary>Where the target stood when the player last turned the view by hand, while that turn still holds.</summary>
    private Vector3? aimedByHandAt;
    private float elevationIdle;
    private float clearance = 1f;
    private float climb;
    private bool isComingOut;

    /// <summary>Whether it is turning aside from a climb that was too steep, on until it has room.</summary>
    private bool isTurningFromClimb;
    private float shoulder;
    private SceneObject? partnered;
    private Vector3 toPartner;
    private float? yawBeforePartner;
    private float partnerSide;
    private float partnerAngle;
    private bool isTurningForPartner;
    private float partnerTurnSpeed;
    private float partnerAim;
    private float partnerAimSpeed;

    public SceneObject? Follow;

    /// <summary>
    /// The other one of two who do something together, whom the camera keeps in view beside what it follows: it turns to
    /// look at the pair from the side, over the shoulder of the one it follows, and aims between them. Once this is cleared it
    /// turns back to where it looked before. A turn by the player ends either turn, and the view stays where the player puts it.
    /// </summary>
    public SceneObject? Partner;

    /// <summary>Degrees off the line from its target to the partner at which it looks at the pair; 90 sees them side by side.</summary>
    public float PartnerViewAngle = 65f;

    /// <summary>About the seconds that it takes to turn to a partner and back.</summary>
    public float PartnerTurnSeconds = 0.5f;

    /// <summary>
    /// The headings in which it may look: within <see cref="YawSpread"/> degrees either way of <see cref="YawMiddle"/>, as into a
    /// room that is open on one side, so that it never looks out of it; a spread of 180 or more leaves it free.
    /// </summary>
    public float YawMiddle, YawSpread = 180f;

    /// <summary>
    /// The ride that swings the target to and fro past its frame, as a swinging ship does its riders: the camera passes through
    /// its parts, which fade, rather than come in before or climb over each one that a swing brings between, which jerked the
    /// view in and out and tipped it down onto the head with every swing; it never stands inside one.
    /// </summary>
    public SceneObject? Ride;

    /// <summary>What it aims at; without one, what it follows.</summary>
    public SceneObject? LookAt;

    /// <summary>
    /// The ground, as x across and y along the world's z, within which the point that it orbits and aims at keeps, as the
    /// middle of a room that it shows whole from before its open side: the target walks about the picture beyond it, rather
    /// than the camera coming in after him among the furniture. An empty one leaves that point on the target.
    /// </summary>
    public Rect Stage;

    /// <summary>Of several live rigs, the highest drives the camera, and among equals the newest.</summary>
    public int Priority;

    public float FieldOfView = 50f;

    /// <summary>Top, middle and bottom.</summary>
    public Orbit[] Orbits = [new(6f, 2.5f), new(1.8f, 5.5f), new(-0.6f, 3f)];

    /// <summary>The limits between which a zoom may move <see cref="Orbits"/>.</summary>
    public Orbit[] WideOrbits = [new(11f, 4.5f), new(3.4f, 10f), new(-0.8f, 5.5f)];

    public Orbit[] CloseOrbits = [new(2.4f, 1f), new(0.6f, 2.2f), new(-0.4f, 1.4f)];

    public RigBinding Binding = RigBinding.Trailing;

    /// <summary>The seconds by which it lags behind the target sideways, upward and forward.</summary>
    public Vector3 Damping = new(0f, 0.15f, 0.08f);

    /// <summary>How readily a trailing camera swings, in 0..1; at 0 it keeps its heading.</summary>
    public float YawDamping = 0.5f;

    /// <summary>Degrees of yaw, and share of the elevation's range, for one unit of input.</summary>
    public Vector2 InputGain = new(110f, 1.2f);

    public Recentring ElevationRecentring = new(false, 1f, 2f);

    /// <summary>Swings it behind the target's own heading.</summary>
    public Recentring YawRecentring = new(false, 1f, 2f);

    /// <summary>Shifts the camera along its own axes.</summary>
    public Vector3 Offset;

    /// <summary>Degrees that it looks above its target, which shows more sky and less ground.</summary>
    public float Tilt;

    /// <summary>
    /// How far below what it follows the target's feet stand, as a player's below his chest: where the camera comes in close,
    /// as in front of a house behind him, it looks lower down him, so that his feet keep within <see cref="LowestFeet"/> of the
    /// picture's middle rather than his body reach down past the foot of the picture; 0 turns that off.
    /// </summary>
    public float FeetBelow;

    /// <summary>The share of the lower half of the picture, from its middle, below which the target's feet never stand.</summary>
    public float LowestFeet = 1f;

    /// <summary>The layers in front of which it pulls in; none turns that off.</summary>
    [LayerMask]
    public int ObstacleMask = 1 << Layers.Default | 1 << Layers.Camera;

    /// <summary>
    /// The layers of small things, as posts and railings, that it passes through on its way out, or it would never keep still;
    /// but it never stands inside one, nor just behind it or right before one in view, nor with one hiding the middle of the
    /// target: there it comes in past it.
    /// </summary>
    [LayerMask]
    public int SlightMask;

    /// <summary>
    /// The layers of the edges of where it may go, as the unseen walls round a town behind its hedges: it may stand over the
    /// near half of one but never beyond its middle, among what lies outside, and comes in across it keeping its height, at no
    /// steeper a slope than <see cref="EdgeSlope"/>, rather than swing up over the head; where the target rests with his back
    /// to one, it comes round to look along it.
    /// </summary>
    [LayerMask]
    public int EdgeMask;

    /// <summary>The most degrees below the level at which it looks down on its target, coming in across an edge.</summary>
    public float EdgeSlope = 35f;

    public float CameraRadius = 0.3f;

    /// <summary>Rather than be pulled in closer than this, it swings up over the target; 0 turns that off.</summary>
    public float LeastDistance;

    /// <summary>
    /// How near the lens something may stand in view, beside the line to the target, before the camera comes in past it, as
    /// a post that would fill a third of the picture; 0 turns that off.
    /// </summary>
    public float LensClearance = 0.9f;

    /// <summary>
    /// It passes through what a body moves, as someone who walks up or a swinging ship, and fades it, except the small things
    /// among it, as a swing's ropes, which it keeps out of as it does others, unless they carry the target.
    /// </summary>
    public OrbitRig()
    {
        isPassable = collider =>
            collider.Body is { } body && (!Layers.Holds(SlightMask, collider.Node.Layer) || Follow!.IsWithin(body.Node))
            || Follow!.IsWithin(collider.Node) || collider.Bounds.Max.Y < lowBelow || passedBoxes.Contains(collider)
            || collider.Bounds.Min.Y > overMiddle && Layers.Holds(SlightMask, collider.Node.Layer)
            || Ride != null && collider.Node.IsWithin(Ride);
        isNoPartOfRide = collider => Ride == null || !collider.Node.IsWithin(Ride);
        isPassableOrUnder = collider => isPassable(collider) || collider.Bounds.Max.Y < overBelow || collider.Bounds.Min.Y > overHead;
    }

    /// <summary>
    /// How far the corners of the near plane of the camera that it drives stand from the lens, which the driver tells it. It
    /// keeps at least that far from what it comes in front of, so that no corner of the picture reaches into it.
    /// </summary>
    public float LensReach { get; internal set; }

    /// <summary>The compass heading in which the camera looks.</summary>
    public float Yaw { get; set; }

    /// <summary>0 on the bottom orbit, 0.5 on the middle one and 1 on the top one.</summary>
    [Stored]
    public float Elevation { get; set; } = RestingElevation;

    /// <summary>The turn asked for, as yaw and elevation; the next update uses it up.</summary>
    public Vector2 Input { get; set => field = value.WithZ(0f).IsAllFinite ? value : Vector2.Zero; }

    internal static List<OrbitRig> Live { get; } = [];

    private float Radius => MathF.Max(CameraRadius, LensReach);

    private float CastRadius => MathF.Max(CameraRadius * 0.9f, LensReach);

    /// <summary>The yaw that puts the camera nearest to a point.</summary>
    public float YawFor(Vector3 cameraPosition) =>
        Follow == null || (Follow.Position - cameraPosition).WithY(0f).IsTiny ? Yaw : (Follow.Position - cameraPosition).Yaw;

    /// <summary>
    /// Turns smoothly round, as it turns back from a partner, to look from behind the target the way it faces, as once the
    /// player gets off a ride; a turn by the player ends it.
    /// </summary>
    public void TurnBehind()
    {
        if (Follow != null && !Follow.Forward.WithY(0f).IsTiny)
            TurnTo(Follow.Forward.Yaw);
    }

    /// <summary>Turns smoothly round to look in a compass heading, as at a ride from its side; a turn by the player ends it.</summary>
    public void TurnTo(float yaw) => yawBeforePartner = yaw;

    /// <summary>Ends a turn to a partner or back where it is: the camera keeps its heading from here.</summary>
    public void KeepHeading() => (isTurningForPartner, yawBeforePartner) = (false, null);

    /// <summary>Starts the wait before any recentring anew.</summary>
    public void CancelRecentring() => yawIdle = elevationIdle = 0f;

    /// <summary>Takes up its pose at once, without damping.</summary>
    public void UpdateNow()
    {
        pivot = null;
        Advance(0f);
    }

    private static Vector3 AtRest(Hinge? hinge, Vector3 point) => hinge != null ? hinge.AtRest(point) : point;

    internal void Advance(float seconds)
    {
        if (Follow == null)
            return;

        // A target that hangs from a hinge, as one on a swing's seat, is followed where it hangs at rest, so that the swing shows
        // in the picture: a camera that came along with every swing kept him still before a world that rocked about him. One
        // that a hinge tips up and down, as on a see-saw's end, is followed as he goes.
        var hinge = Follow.GetAbove<Hinge>();
        if (hinge != null && Follow.Position.Y > hinge.Node.ToWorldPoint(hinge.Anchor).Y)
            hinge = null;
        var (before, target) = (pivot, AtRest(hinge, Follow.Position));
        overHead = target.Y + HeadRoom;
        var cut = before?.IsNear(target, LongestChase) != true;
        var chased = cut ? target : Chase(before!.Value, target, seconds);
        pivot = chased;
        var center = OnStage(chased);
        var (isTurnedByHand, isSteeredByHand) = (Input.X != 0f, Input != Vector2.Zero);
        Steer(seconds);
        TurnForPartner(seconds, isTurnedByHand);
        var orbit = OrbitAt(Elevation);
        if (!cut && Binding == RigBinding.Trailing)
            Yaw += TrailingSwing(center - OnStage(before!.Value), orbit.Radius);

        Yaw = HeldWithinSpread(Yaw);
        var eye = center + Quaternion.FromEuler(0f, Yaw, 0f) * new Vector3(0f, orbit.Height, -orbit.Radius);
        var aim = (LookAt == null ? center : AtRest(hinge, LookAt.Position) + center - target) + toPartner * (0.5f * partnerAim);
        Node.Rotation = Quaternion.Look(aim - eye);
        Node.Turn(new Vector3(-Tilt, 0f, 0f));

        passedBoxes.Clear();
        var from = ClearStart(target);
        var (arm, easing) = (eye + Node.Rotation * Offset - target, cut ? float.PositiveInfinity : seconds);
        var mask = ObstacleMask | SlightAtEnd(from, arm);
        // A small thing wholly over the middle of a target that stands still, as the awning of a cart at the shoulder of one who
        // stands by a signpost before the lens, hides no more than his head: it climbs over what stands lower, and looks under
        // that as it fades, rather than climb over it to look steeply down onto his head. Round one who rides, as up a big wheel
        // past its rims, it climbs over them all as before.
        overMiddle = cut || (chased - before!.Value).IsTiny ? target.Y : float.PositiveInfinity;
        var needed = ClimbNeeded(from, arm, mask);
        overMiddle = float.PositiveInfinity;
        // Small things that it would only clear by coming over the head or close to it, as the legs and cabins of a big wheel
        // beside a hedge, it passes as it does posts, and they fade, where they alone stand in its way: what it keeps out of
        // leaves it room at its usual height. Where it would still climb over something solid beyond them, as a slide's ladder
        // before the slide, it climbs over them too, rather than stand high over the slide.
        if (mask != ObstacleMask && !IsWell(from, arm, mask, needed) && ClimbNeeded(from, arm, ObstacleMask) <= 0f
            && IsWell(from, arm, ObstacleMask, 0f))
        {
            (mask, needed) = (ObstacleMask, 0f);
        }

        lowBelow = float.NegativeInfinity;
        if (!IsWell(from, arm, mask, needed))
            needed = OverLowThings(from, arm, mask, needed);
        if (needed > 0f)
            needed = ThroughBoxes(from, arm, mask, needed);

        // Only round a target at rest, or a turn would bend the way that the stick steers.
        var isAtRest = cut || (chased - before!.Value).WithY(0f).IsTiny;
        // Held within a spread, as in a room, where the ceiling leaves it no climb, it comes round rather than stay close; so
        // it does anywhere rather than stay in the target's head, as where an awning over a cart at its back leaves no climb.
        var isCramped = YawSpread < 180f && FreeShare(from, Swing(needed) * arm, mask) * arm.Length() < ShoulderFrom;
        // So it does where the target has his back to an edge, as to the town's hedge, across which it would stand close behind
        // his head: it comes round until the edge is as far off along its arm, to look along or away from it.
        var isAtEdge = EdgeOff(target, arm) < ShoulderFrom;
        // Once it has begun to come out of the head, it comes on round until it stands as far off as it would climb to.
        var near = Vector3.Distance(Node.Position, target);
        isComingOut = !cut && near < MathF.Min(isComingOut ? NearestClimb : InHead, arm.Length());
        // Coming out of the head, it looks for room only among what it keeps out of: a small thing right beside the head, as a
        // parasol's pole, is within reach of the lens whichever way it turns, and would leave it no turn at all.
        var roomMask = isComingOut ? ObstacleMask : mask;
        // Where a small thing hides the middle of a target at rest, as the lamp post a few steps behind one who stands spraying
        // the campfire, it comes round by the few degrees that show him beside it, rather than come in past it so near that his
        // head fills the picture; it stays out as the post fades meanwhile, as it does while he walks by one.
        // It does so only on its own, never while the player turns the view, nor while he walks, nor where he has turned it by
        // hand since he last went somewhere, lest it turn away from what he turned to, as the flames that he sprays.
        var isWalking = IsWalking(target, seconds);
        restedFor = isAtRest && !isWalking ? restedFor + seconds : 0f;
        if (isSteeredByHand)
            aimedByHandAt = target;
        else if (cut || aimedByHandAt is { } aimedAt && !aimedAt.IsNear(target, AimHeldWithin))
            aimedByHandAt = null;
        if (isSteeredByHand || !isAtRest || cut)
            isTurningFromClimb = false;
        var mayComeRound = isAtRest && !isWalking && !isTurningForPartner && aimedByHandAt == null;
        var roundSlight = mayComeRound ? TurnRoundSlight(from, arm) : 0f;
        // One who walks on round a corner, as a house's that a walk to a quest goes round, leaves the arm in the wall behind
        // him, over which it would look straight down on his head, or in front of which it would stand in his head: it comes
        // round behind him at once instead, as far as leaves it room.
        if (needed > SteepestClimb && isWalking && !isSteeredByHand && !isTurningForPartner
            && TurnAside(from, arm, roomMask, NearestClimb) is var walkTurn && walkTurn != 0f)
        {
            var spin = Quaternion.FromEuler(0f, walkTurn, 0f);
            (Yaw, arm, Node.Rotation) = (HeldWithinSpread(Yaw + walkTurn), spin * arm, spin * Node.Rotation);
            needed = ClimbNeeded(from, arm, mask);
        }
        else if ((needed > SteepestClimb || isCramped || isAtEdge || isComingOut || isTurningFromClimb) && isAtRest
            && yawIdle > TurnAsideWait && !isTurningForPartner)
        {
            // Beside a wall, as the shooting gallery's side, the fewest degrees that take the climb under the steepest would
            // leave it close over the head, looking down on it from a metre and a half: it turns on to where it has room.
            var onFromClimb = isTurningFromClimb && needed <= SteepestClimb && !isCramped && !isAtEdge && !isComingOut;
            var turn = isAtEdge ? TurnFromEdge(target, arm)
                : TurnAside(from, arm, roomMask, isCramped || onFromClimb ? ShoulderFrom : NearestClimb);
            Yaw = HeldWithinSpread(Yaw + turn * Closing(TurnAsideLag, easing));
            isTurningFromClimb = turn != 0f && !isAtEdge && (needed > SteepestClimb || isTurningFromClimb) && needed > EasyClimb;
        }
        else if (roundSlight != 0f && restedFor > RoundSlightWait)
        {
            Yaw = HeldWithinSpread(Yaw + roundSlight * Closing(TurnAsideLag, easing));
        }

        // It swings up at once, as it comes in front of an obstacle, lest the arm sweep through what it climbs over.
        climb = needed >= climb ? needed : Maths.Lerp(climb, needed, Closing(ClimbLag, easing));
        Node.Rotation = Swing(climb - MathF.Min(climb * LookOverShare, LookOver)) * Node.Rotation;
        var stayOutWithin = roundSlight != 0f ? float.PositiveInfinity : isWalking ? ShoulderFrom : NearestPastSlight;
        var pulled = PullIn(from, from + Swing(climb) * SteepArm(arm), easing, stayOutWithin);
        Node.Position = OutOfRide(from, OutOfThings(pulled, OverShoulder(from, pulled, easing)));
        // Brought in across an edge, it already looks down on him as steeply as it may.
        if (!KeepWithinEdge(target))
            KeepFeetInView(target, arm.Length());
        KeepAboveWater(target);
    }

    protected override void OnEnabled()
    {
        (pivot, walkedFrom) = (null, null);
        Live.Add(this);
    }

    protected override void OnDisabled() => Live.Remove(this);

    private float HeldWithinSpread(float yaw) =>
        Maths.Wrap(YawSpread >= 180f ? yaw : YawMiddle + Math.Clamp(Maths.AngleBetween(YawMiddle, yaw), -YawSpread, YawSpread), 360f);

    /// <summary>Whether the target moves over the ground at least as fast as a stroll, as one who walks by.</summary>
    private bool IsWalking(Vector3 target, float seconds)
    {
        const float Stroll = 0.5f;
        var last = walkedFrom;
        walkedFrom = target;
        return last is { } from && seconds > 0f && (target - from).WithY(0f).Length() is var moved && moved > Stroll * seconds && moved < LongestChase;
    }

    /// <summary>The share of a gap that closes in some seconds when it lags by a given time.</summary>
    private static float Closing(float lag, float seconds) => lag <= 0f ? 1f : 1f - MathF.Exp(-seconds / lag);

    private static float Drift(Recentring recentring, float idle, float seconds) =>
        recentring.Enabled && idle > recentring.Wait ? Closing(recentring.Seconds / 3f, seconds) : 0f;

    /// <summary>Turns smoothly to the side of a new partner, and back once the partner is gone, unless the player turns the view.</summary>
    private void TurnForPartner(float seconds, bool isTurnedByHand)
    {
        var partner = Partner == null || (Partner.Position - Follow!.Position).WithY(0f).IsTiny ? null : Partner;
        if (partner != null)
        {
            toPartner = (partner.Position - Follow!.Position).WithY(0f);
            if (!ReferenceEquals(partner, partnered))
            {
                yawBeforePartner ??= Yaw;
                (partnerSide, partnerAngle) = ViewForPartner();
                isTurningForPartner = true;
            }
        }

        partnered = partner;
        if (isTurnedByHand)
            KeepHeading();
        else if (partner == null)
            isTurningForPartner = yawBeforePartner != null;

        partnerAim = Maths.Spring(partnerAim, partner == null ? 0f : 1f, ref partnerAimSpeed, PartnerTurnSeconds, seconds);
        if (!isTurningForPartner)
        {
            partnerTurnSpeed = 0f;
            return;
        }

        var goal = partner == null ? yawBeforePartner!.Value : toPartner.Yaw + partnerSide * partnerAngle;
        Yaw = Maths.Spring(Yaw, Yaw + Maths.AngleBetween(Yaw, goal), ref partnerTurnSpeed, PartnerTurnSeconds, seconds);
        if (partner == null && MathF.Abs(Maths.AngleBetween(Yaw, goal)) < 0.1f && MathF.Abs(partnerTurnSpeed) < 1f)
            KeepHeading();
    }

    /// <summary>
    /// The side of the pair, and the degrees off the line from the target to the partner, from which it looks at them: the side
    /// nearer the camera's heading at <see cref="PartnerViewAngle"/>, unless the other side, or a view more from behind the
    /// target, leaves the camera clearly more room, as before a shop whose front the pair stand along. What stands well below
    /// where the camera would stand takes none of its room, as it looks over that.
    /// </summary>
    private (float Side, float Angle) ViewForPartner()
    {
        const float ClearlyMore = 0.2f;
        var (near, orbit) = (Maths.AngleBetween(toPartner.Yaw, Yaw) < 0f ? -1f : 1f, OrbitAt(Elevation));
        var (kept, from) = (lowBelow, Follow!.Position);
        float Room(float side, float angle)
        {
            var arm = Quaternion.FromEuler(0f, toPartner.Yaw + side * angle, 0f) * new Vector3(0f, orbit.Height, -orbit.Radius);
            lowBelow = (from + arm).Y - Radius;
            return FreeShare(from, arm, ObstacleMask);
        }

        var (best, room) = ((near, PartnerViewAngle), Room(near, PartnerViewAngle));
        foreach (var share in (ReadOnlySpan<float>)[1f, 0.7f, 0.45f])
        {
            foreach (var side in (ReadOnlySpan<float>)[near, -near])
            {
                var angle = PartnerViewAngle * share;
                if (Room(side, angle) is var more && more > room + ClearlyMore)
                    (best, room) = ((side, angle), more);
            }
        }

        lowBelow = kept;
        return best;
    }

    private Vector3 OnStage(Vector3 point) => Stage.IsEmpty
        ? point
        : point with { X = Math.Clamp(point.X, Stage.X, Stage.Max.X), Z = Math.Clamp(point.Z, Stage.Y, Stage.Max.Y) };

    private Vector3 Chase(Vector3 from, Vector3 to, float seconds)
    {
        var heading = Quaternion.FromEuler(0f, Yaw, 0f);
        var shares = new Vector3(Closing(Damping.X, seconds), Closing(Damping.Y, seconds), Closing(Damping.Z, seconds));
        return from + heading * (heading.Inverted * (to - from) * shares);
    }

    private void Steer(float seconds)
    {
        yawIdle = Input.X == 0f ? yawIdle + seconds : 0f;
        elevationIdle = Input.Y == 0f ? elevationIdle + seconds : 0f;
        Yaw = Maths.LerpAngle(Yaw + Input.X * InputGain.X, Follow!.Forward.Yaw, Drift(YawRecentring, yawIdle, seconds));
        Elevation = Maths.Lerp(Maths.Clamp01(Elevation + Input.Y * InputGain.Y), RestingElevation,
            Drift(ElevationRecentring, elevationIdle, seconds));
        Input = Vector2.Zero;
    }

    /// <summary>
    /// The degrees that a towed camera swings by as the target moves: it swings in behind a target that walks away at a slight
    /// slant, within 30 degrees of straight away, but keeps its heading while the target walks at a wider slant, across the
    /// view or towards it, so that what the player walks along or up to stays where it is on the screen and the stick keeps
    /// steering the way it is held.
    /// </summary>
    private float TrailingSwing(Vector3 moved, float radius)
    {
        var (heading, flat) = (Quaternion.FromEuler(0f, Yaw, 0f), moved.WithY(0f));
        if (flat.IsTiny)
            return 0f;

        // Straight away it gains nothing, and beyond a slight slant a swing would bend the way the stick steers.
        const float WidestSlant = 0.866f;
        var (sideways, away) = (Vector3.Dot(flat, heading * Vector3.UnitX), Vector3.Dot(flat, heading * Vector3.UnitZ));
        var slant = Maths.Clamp01((away / flat.Length() - WidestSlant) / (1f - WidestSlant));
        return MathF.Atan2(sideways, MathF.Max(radius, 2f)) * Maths.ToDegrees * Maths.Clamp01(YawDamping) * slant;
    }

    /// <summary>A parabola through the three orbits.</summary>
    private Orbit OrbitAt(float t)
    {
        float top = t * (2f * t - 1f), middle = 4f * t * (1f - t), bottom = (1f - t) * (1f - 2f * t);
        return new(
            Orbits[0].Height * top + Orbits[1].Height * middle + Orbits[2].Height * bottom,
            Orbits[0].Radius * top + Orbits[1].Radius * middle + Orbits[2].Radius * bottom);
    }

    /// <summary>Jumps in front of an obstacle at once, and eases back out when it is gone.</summary>
    private Vector3 PullIn(Vector3 target, Vector3 eye, float seconds, float stayOutWithin)
    {
        const float ReturnLag = 0.25f;
        var free = PastSlight(target, eye - target, MathF.Min(FreeShare(target, eye - target, ObstacleMask), ClearOfLens(target, eye)), stayOutWithin);
        clearance = MathF.Min(free, Maths.Lerp(clearance, free, Closing(ReturnLag, seconds)));
        return Vector3.Lerp(target, eye, clearance);
    }

    /// <summary>Moves a camera that has come close to the target aside, to the side with room, as far as it has room.</summary>
    private Vector3 OverShoulder(Vector3 target, Vector3 eye, float seconds)
    {
        const float ShiftLag = 0.2f;
        var wanted = ShoulderShift * Maths.Clamp01((ShoulderFrom - Vector3.Distance(target, eye)) / (ShoulderFrom - ShoulderAt));
        var side = shoulder < 0f ? -1f : 1f;
        var room = RoomAside(eye, side, wanted);
        if (room < wanted * 0.5f && RoomAside(eye, -side, wanted) is var other && other > room)
            (side, room) = (-side, other);

        var shift = MathF.Min(room, Maths.Lerp(MathF.Abs(shoulder) * (MathF.Sign(shoulder) == side ? 1f : 0f), wanted, Closing(ShiftLag, seconds)));
        shoulder = side * shift;
        return eye + Node.Right * shoulder;
    }

    private float RoomAside(Vector3 eye, float side, float most) =>
        most <= 0f ? 0f
        : Collisions.CastCapsule(eye, eye, CastRadius, Node.Right * side, out var hit, most, ObstacleMask | SlightMask, triggers: false, isPassable) ? hit.Distance
        : most;

    /// <summary>
    /// The fewest degrees of swing that leave the least distance without looking down more steeply than
    /// <see cref="SteepestClimb"/>. Where no such swing does, as by a wall or in a room, the one below that slope that leaves
    /// the most room, if that is clearly more than without a swing, so that the camera comes closer rather than tip over the
    /// head; only where that would bring it nearer than <see cref="NearestClimb"/> does it swing higher, as far as leaves it
    /// that, or else to where it has the most room. None where swinging gains nothing, as under a flat roof.
    /// </summary>
    private float ClimbNeeded(Vector3 target, Vector3 arm, int mask)
    {
        const int Steps = 24;
        const float WorthClimbing = 0.3f;
        if (LeastDistance <= 0f)
            return 0f;

        var shortArm = arm.LimitedTo(LeastDistance);
        var (reach, flat) = (shortArm.Length(), arm.WithY(0f).Length());
        var toOverhead = MathF.Atan2(flat, arm.Y) * Maths.ToDegrees;
        var belowSteepest = SteepestClimb - MathF.Atan2(arm.Y, flat) * Maths.ToDegrees;
        var nearest = MathF.Min(NearestClimb, reach);
        var (best, bestShare, level, higher) = (0f, 0f, 0f, float.NaN);
        var (roomiest, mostRoom) = (0f, 0f);
        for (var step = 0; step <= Steps; step++)
        {
            var degrees = toOverhead * step / Steps;
            var share = FreeShare(target, Swing(degrees) * shortArm, mask);
            level = step == 0 ? share : level;
            (roomiest, mostRoom) = share > mostRoom ? (degrees, share) : (roomiest, mostRoom);
            var steep = degrees > belowSteepest && step > 0;
            if (!steep && share >= 1f)
                return degrees;

            (best, bestShare) = !steep && share > bestShare ? (degrees, share) : (best, bestShare);
            higher = steep && float.IsNaN(higher) && share * reach >= nearest ? degrees : higher;
        }

        if (bestShare * reach < nearest)
            (best, bestShare) = float.IsNaN(higher) ? (roomiest, mostRoom) : (higher, 1f);

        return (bestShare - level) * reach >= WorthClimbing ? best : 0f;
    }

    /// <summary>Whether a climb leaves the camera no steeper than <see cref="SteepestClimb"/> and no nearer than <see cref="NearestClimb"/>.</summary>
    private bool IsWell(Vector3 from, Vector3 arm, int mask, float climbed) =>
        climbed <= SteepestClimb && FreeShare(from, Swing(climbed) * arm, mask) * arm.Length() >= MathF.Min(NearestClimb, arm.Length());

    /// <summary>
    /// Where the camera would come close or look steeply down at what stands right behind the target but well below where the
    /// camera stands, as a stove or a cart, the climb that looks over it instead, so that it fades; where that does not help,
    /// as by a wall, the climb that it needs all the same.
    /// </summary>
    private float OverLowThings(Vector3 from, Vector3 arm, int mask, float needed)
    {
        lowBelow = (from + arm).Y - Radius;
        var over = ClimbNeeded(from, arm, mask);
        if (IsWell(from, arm, mask, over))
            return over;

        lowBelow = float.NegativeInfinity;
        return needed;
    }

    /// <summary>
    /// Where the camera would still come close or look steeply down, as at a board right behind the target that is too tall to
    /// look over, and the first thing along the arm is such a board, a thin box no wider nor taller than a door, with room for
    /// the camera beyond it, the climb that looks through it instead, so that it fades; so it does wherever it would climb
    /// over a row of boxes of that size that are no boards, as the capsule machines that the target has his back to, over which
    /// it climbed to twice its height and looked steeply down onto his head as soon as the player turned the view towards them.
    /// The climb that it needs all the same where that does not help, or where it is held within a spread, as in a room, whose
    /// walls it never looks through.
    /// </summary>
    private float ThroughBoxes(Vector3 from, Vector3 arm, int mask, float needed)
    {
        const int Most = 3;
        if (YawSpread < 180f)
            return needed;

        var isWell = IsWell(from, arm, mask, needed);
        if (!isWell && ThroughBoard(from, arm, mask) is { } board)
            return board;

        var (length, radius) = (arm.Length(), CastRadius);
        while (passedBoxes.Count < Most
            && Collisions.CastCapsule(from, from, radius, arm, out var near, length, ObstacleMask, triggers: false, isPassable)
            && IsBlock(near.Collider))
        {
            passedBoxes.Add(near.Collider);
        }

        if (passedBoxes.Count > 0 && !Collisions.CastCapsule(from, from, radius, arm, out _, length, ObstacleMask, triggers: false, isPassable)
            && ClimbNeeded(from, arm, mask) is var through && (!isWell || through < needed) && IsWell(from, arm, mask, through)
            && !IsInThing(from + Swing(through) * arm, radius, mask))
        {
            return through;
        }

        passedBoxes.Clear();
        return needed;
    }

    /// <summary>The climb that looks through a board, thin and alone on the arm, that the camera would climb too steeply over; none where that does not help.</summary>
    private float? ThroughBoard(Vector3 from, Vector3 arm, int mask)
    {
        const float Thickest = 0.5f, Widest = 2.5f;
        var (length, radius) = (arm.Length(), CastRadius);
        var eye = from + arm;
        if (!Collisions.CastCapsule(from, from, radius, arm, out var near, length, ObstacleMask, triggers: false, isPassable)
            || near.Collider is not BoxCollider board || board.Size * board.Node.WorldScale is var size
            && (MathF.Min(size.X, MathF.Min(size.Y, size.Z)) > Thickest || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > Widest)
            || !Collisions.CastCapsule(eye, eye, radius, -arm, out var far, length, ObstacleMask, triggers: false, isPassable)
            || !ReferenceEquals(near.Collider, far.Collider) || length - near.Distance - far.Distance - 2f * radius > Thickest)
        {
            return null;
        }

        passedBoxes.Add(near.Collider);
        var through = ClimbNeeded(from, arm, mask);
        if (IsWell(from, arm, mask, through) && !IsInThing(from + Swing(through) * arm, radius, mask))
            return through;

        passedBoxes.Clear();
        return null;
    }

    /// <summary>Whether a thing is a box no side of which is longer than a tall door, and none thinner than a board, as a machine.</summary>
    private static bool IsBlock(Collider collider)
    {
        const float Thinnest = 0.5f, Longest = 2.7f;
        if (collider is not BoxCollider box)
            return false;

        var size = box.Size * box.Node.WorldScale;
        var (x, y, z) = (MathF.Abs(size.X), MathF.Abs(size.Y), MathF.Abs(size.Z));
        return MathF.Max(x, MathF.Max(y, z)) <= Longest && MathF.Min(x, MathF.Min(y, z)) > Thinnest;
    }

    /// <summary>
    /// The fewest degrees either way, within its spread, that the camera turns round the target by to where it has the least
    /// room given without looking down more steeply than <see cref="SteepestClimb"/>, as along a wall that the target has its
    /// back to, out of a corner or round a tower right before it; none where no turn does.
    /// </summary>
    private float TurnAside(Vector3 from, Vector3 arm, int mask, float least)
    {
        const float Step = 30f;
        var shortArm = arm.LimitedTo(MathF.Max(LeastDistance, least));
        var room = MathF.Min(least, shortArm.Length()) / shortArm.Length();
        for (var turn = Step; turn <= 180f; turn += Step)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                // A turn beyond the spread goes as far as its edge.
                var within = Maths.AngleBetween(Yaw, HeldWithinSpread(Yaw + side * turn));
                if (MathF.Abs(within) > 1f && FreeShare(from, Quaternion.FromEuler(0f, within, 0f) * shortArm, mask) >= room)
                    return within;
            }
        }

        return 0f;
    }

    /// <summary>
    /// The fewest degrees either way, within its spread, that the camera turns round the target by to where an edge that the
    /// target has his back to stands at least <see cref="ShoulderFrom"/> off along the arm, as along the town's hedge; none where
    /// no turn does.
    /// </summary>
    private float TurnFromEdge(Vector3 target, Vector3 arm)
    {
        const float Step = 15f;
        for (var turn = Step; turn <= 180f; turn += Step)
        {
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var within = Maths.AngleBetween(Yaw, HeldWithinSpread(Yaw + side * turn));
                if (MathF.Abs(within) > 1f && EdgeOff(target, Quaternion.FromEuler(0f, within, 0f) * arm) >= ShoulderFrom)
                    return within;
            }
        }

        return 0f;
    }

    /// <summary>How far off over the ground an edge stands along an arm; infinitely far where none stands along it.</summary>
    private float EdgeOff(Vector3 target, Vector3 arm)
    {
        var (flat, length) = (arm.WithY(0f), arm.WithY(0f).Length());
        return EdgeMask == 0 || length < 0.01f || !Collisions.CastRay(new Ray(target, flat / length), out var hit, length, EdgeMask, triggers: false)
            ? float.PositiveInfinity
            : hit.Distance;
    }

    /// <summary>
    /// The arm, brought in towards <see cref="LeastDistance"/> as the camera swings up beyond <see cref="SteepestClimb"/>, so
    /// that looking down over what hides the target, as a tower right before it, it comes no higher than it must.
    /// </summary>
    private Vector3 SteepArm(Vector3 arm)
    {
        const float Degrees = 10f;
        var share = LeastDistance <= 0f ? 0f : Maths.Clamp01((climb - SteepestClimb) / Degrees);
        return arm.LimitedTo(Maths.Lerp(arm.Length(), MathF.Min(arm.Length(), LeastDistance), share));
    }

    private Quaternion Swing(float degrees) => Quaternion.FromEuler(degrees, Yaw, 0f) * Quaternion.FromEuler(0f, -Yaw, 0f);

    /// <summary>
    /// The share of the arm that leaves behind the lens whatever stands upright close before it, in view. It is asked of the
    /// camera's place at full length, so that the answer holds while the camera stands nearer.
    /// </summary>
    private float ClearOfLens(Vector3 target, Vector3 eye)
    {
        // Beyond this slope from the line of sight a thing is out of the picture, or only at its edge.
        const float InViewSlope = 0.8f, Upright = 0.85f;
        var (arm, length) = (eye - target, Vector3.Distance(eye, target));
        if (LensClearance <= 0f || length <= Radius)
            return 1f;

        var (sight, lens, share) = (-arm / length, Convex.Capsule(eye, eye, 0f), 1f);
        using var obstacles = new Scratch<Obstacle>();
        Collisions.Gather(new Bounds(eye, new Vector3(2f * LensClearance)), ObstacleMask | SlightMask, triggers: false, isPassable, obstacles.Items);
        foreach (var (collider, piece) in obstacles.Items)
        {
            // What stands over the head, as a parasol's canopy, is looked under, and fades.
            if (IsOverHead(collider) || lens.GapTo(piece, out _, out var point) > LensClearance)
                continue;

            var toward = point - eye;
            var ahead = Vector3.Dot(toward, sight);
            var beside = (toward - sight * ahead).Length();
            if (ahead <= 0f || beside > ahead * InViewSlope + Radius || MathF.Abs(toward.Y) > Upright * toward.Length())
                continue;

            share = MathF.Min(share, (length - ahead - Radius) / length);
        }

        return Math.Max(share, 0f);
    }

    /// <summary>
    /// The share of the arm that leaves the camera in front of the small things along it, where it would stand in one or with
    /// one just before it; those close to the target are passed through all the same, or the camera would end in its head, and
    /// so are those that would bring it nearer to the target than some distance, as past a post by one who walks.
    /// </summary>
    private float PastSlight(Vector3 target, Vector3 arm, float free, float stayOutWithin)
    {
        var length = arm.Length();
        if (SlightMask == 0 || free * length <= NearestSlight)
            return free;

        var (isHidden, eye, sight) = (IsHiddenBySlight(target, arm, free), target + arm * free, -arm / length);
        if (!isHidden && !IsSlightAt(eye, sight, CastRadius))
            return free;

        // Where the lens would stand in nothing but a small thing over the head, as the canopy of a parasol that the player has
        // walked on past, it keeps its height, before or beyond it as a near edge has it, or under it, and looks under it as it
        // fades; so it does where it need come in only a little to stand clear of the rest, as of the parasol's pole beside it.
        if (!isHidden && ClearBelowOverHead(eye, sight, free * length) is { } clear)
            return BesideOverHead(target, arm, free, clear);

        // A post that a moving target passes close by, as a lamp on the pier, stands between only for a moment: rather than jump in
        // so near that the head fills the picture, and back out, the camera stays out as the post fades.
        return NearerPastSlight(target, arm, free, out _) is { } nearer && nearer * length >= stayOutWithin ? nearer : OutOfSlight(target, arm, free);
    }

    /// <summary>
    /// The share of the arm that would leave the camera in front of the small things along it; none where coming in is no
    /// better, as where the lens would stand in one there too, as under a canopy over the target, or one that the sweep
    /// starts in, which stands beside the target all the way.
    /// </summary>
    private float? NearerPastSlight(Vector3 target, Vector3 arm, float free, out bool isBeside)
    {
        var (length, radius) = (arm.Length(), CastRadius);
        var start = target + arm / length * NearestSlight;
        // A sweep that starts inside one meets nothing, as by a bench's lamp a little over a metre from one seated on it.
        var isMet = Collisions.CastCapsule(start, start, radius, arm, out var met, free * length - NearestSlight, SlightMask, triggers: false, isPassable);
        isBeside = isMet && met.Distance <= 0.01f || !isMet && IsInSlight(start, radius);
        if (!isMet || isBeside)
            return null;

        var nearer = (met.Distance + NearestSlight) / length;
        return IsInSlight(target + arm * nearer, 0.01f) || IsSlightAt(target + arm * nearer, -arm / length, radius - 0.02f) ? null : nearer;
    }

    /// <summary>
    /// Whether a small thing along the share of the arm that is free hides the middle of the target, as a post that would split
    /// the player; not one within <see cref="NearestSlight"/> of it, nor one wholly lower than the lens, which it looks over.
    /// </summary>
    private bool IsHiddenBySlight(Vector3 target, Vector3 arm, float free)
    {
        var length = arm.Length();
        if (SlightMask == 0 || free * length <= NearestSlight)
            return false;

        var start = target + arm / length * NearestSlight;
        overBelow = (target + arm * free).Y - CastRadius;
        return Collisions.CastCapsule(start, start, HidingWidth, arm, out _, free * length - NearestSlight, SlightMask, triggers: false, isPassableOrUnder);
    }

    /// <summary>
    /// The fewest degrees either way, up to <see cref="RoundSlight"/> and within its spread, that the camera turns round the
    /// target by to where no small thing hides his middle, and what it keeps out of leaves the arm as long; none where nothing
    /// hides him, where it would neither come in past what does nor has it beside the target, as a swing's frame right before
    /// the lens that leaves no place to come in to, or where no such turn shows him.
    /// </summary>
    private float TurnRoundSlight(Vector3 from, Vector3 arm)
    {
        const float Step = 2f;
        var free = FreeShare(from, arm, ObstacleMask);
        if (!IsHiddenBySlight(from, arm, free) || NearerPastSlight(from, arm, free, out var isBeside) == null && !isBeside)
            return 0f;

        for (var turn = Step; turn <= RoundSlight; turn += Step)
        {
            for (var side = 1f; side >= -1f; side -= 2f)
            {
                var within = Maths.AngleBetween(Yaw, HeldWithinSpread(Yaw + side * turn));
                var turned = Quaternion.FromEuler(0f, within, 0f) * arm;
                if (MathF.Abs(within) > 1f && FreeShare(from, turned, ObstacleMask) is var share && share >= free - 0.01f
                    && !IsHiddenBySlight(from, turned, share))
                {
                    return within;
                }
            }
        }

        return 0f;
    }

    /// <summary>
    /// The share of the arm that stays out where the lens would stand there in no small thing; else the nearest share in
    /// along it at which it stands in none, as beside a leg of a ride that the arm runs along, so that the picture never shows
    /// the inside of one.
    /// </summary>
    private float OutOfSlight(Vector3 target, Vector3 arm, float free)
    {
        const float InThing = 0.15f, Step = 0.05f, NearestToTarget = 0.6f;
        var length = arm.Length();
        if (!IsInSlight(target + arm * free, InThing))
            return free;

        for (var along = free * length - Step; along >= NearestToTarget; along -= Step)
        {
            if (!IsInSlight(target + arm * (along / length), InThing))
                return along / length;
        }

        return free;
    }

    /// <summary>
    /// A lens that, moved aside over a shoulder, would stand in or right against anything that it keeps out of, as a leg of a
    /// ride beside it, comes back towards the middle as far as it must.
    /// </summary>
    private Vector3 OutOfThings(Vector3 unshifted, Vector3 eye)
    {
        const float InThing = 0.15f;
        if (shoulder == 0f || !IsInThing(eye, InThing, ObstacleMask | SlightMask))
            return eye;

        foreach (var share in (ReadOnlySpan<float>)[0.5f, 0f])
        {
            if (share > 0f && IsInThing(Vector3.Lerp(unshifted, eye, share), InThing, ObstacleMask | SlightMask))
                continue;

            shoulder *= share;
            return Vector3.Lerp(unshifted, eye, share);
        }

        return eye;
    }

    /// <summary>A lens that would stand inside a part of the <see cref="Ride"/>, or right against one, comes in towards the target until it does not.</summary>
    private Vector3 OutOfRide(Vector3 target, Vector3 eye)
    {
        const float InThing = 0.15f, Step = 0.05f, NearestToTarget = 0.6f;
        if (Ride == null || !IsInRide(eye, InThing))
            return eye;

        var (arm, length) = (eye - target, Vector3.Distance(eye, target));
        for (var along = length - Step; along >= NearestToTarget; along -= Step)
        {
            if (!IsInRide(target + arm * (along / length), InThing))
                return target + arm * (along / length);
        }

        return eye;
    }

    private bool IsInRide(Vector3 point, float reach)
    {
        var lens = Convex.Capsule(point, point, 0f);
        using var obstacles = new Scratch<Obstacle>();
        Collisions.Gather(new Bounds(point, new Vector3(2f * reach + 0.1f)), ObstacleMask | SlightMask, triggers: false, isNoPartOfRide, obstacles.Items);
        foreach (var (_, piece) in obstacles.Items)
        {
            if (lens.GapTo(piece, out _, out _) < reach)
                return true;
        }

        return false;
    }

    /// <summary>Whether anything on some layers that the lens keeps out of comes within some reach of a point.</summary>
    private bool IsInThing(Vector3 point, float reach, int mask)
    {
        var lens = Convex.Capsule(point, point, 0f);
        using var obstacles = new Scratch<Obstacle>();
        Collisions.Gather(new Bounds(point, new Vector3(2f * reach + 0.1f)), mask, triggers: false, isPassable, obstacles.Items);
        foreach (var (_, piece) in obstacles.Items)
        {
            if (lens.GapTo(piece, out _, out _) < reach)
                return true;
        }

        return false;
    }

    /// <summary>Whether a small thing comes within some reach of a point.</summary>
    private bool IsInSlight(Vector3 point, float reach)
    {
        var lens = Convex.Capsule(point, point, 0f);
        using var obstacles = new Scratch<Obstacle>();
        Collisions.Gather(new Bounds(point, new Vector3(2f * reach + 0.1f)), SlightMask, triggers: false, isPassable, obstacles.Items);
        foreach (var (_, piece) in obstacles.Items)
        {
            if (lens.GapTo(piece, out _, out _) <= reach)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a small thing reaches into the lens, or stands on the line of sight close before it; of those wholly over the
    /// target's head, which it looks under, only one that it reaches into, and none unless asked.
    /// </summary>
    private bool IsSlightAt(Vector3 eye, Vector3 sight, float radius, bool overHeadToo = true)
    {
        var lens = Convex.Capsule(eye, eye, 0f);
        using var obstacles = new Scratch<Obstacle>();
        Collisions.Gather(new Bounds(eye, new Vector3(2f * (LensClearance + radius))), SlightMask, triggers: false, isPassable, obstacles.Items);
        foreach (var (collider, piece) in obstacles.Items)
        {
            var isOverHead = IsOverHead(collider);
            if (isOverHead && !overHeadToo)
                continue;

            var gap = lens.GapTo(piece, out _, out var point);
            var toward = point - eye;
            var ahead = Vector3.Dot(toward, sight);
            if (gap <= radius || (!isOverHead && ahead > 0f && ahead <= LensClearance + radius && (toward - sight * ahead).Length() <= radius))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The share of the arm, before or beyond the small things over the head that the lens would stand in, to the edge nearer
    /// where it would stand, so that it keeps about its distance; beyond only where nothing stands in the way there. Where
    /// neither edge is near, as with a parasol right where the lens would stand, whose pole brings it in a little, it stays
    /// where it would stand, under the canopy, which fades, rather than come in before the canopy to right behind the head.
    /// </summary>
    private float BesideOverHead(Vector3 target, Vector3 arm, float free, float clear)
    {
        const float Step = 0.05f, Farthest = 4f;
        var (length, radius) = (arm.Length(), CastRadius);
        var (way, at) = (arm / length, free * length - clear);
        if (!IsInSlight(target + way * at, radius))
            return at / length;

        float? before = null, beyond = null;
        for (var along = at - Step; along >= NearestPastSlight && along >= free * length - FarthestIn; along -= Step)
        {
            if (!IsInSlight(target + way * along, radius))
            {
                before = along;
                break;
            }
        }

        var most = before is { } near ? MathF.Min(Farthest, at - near) : Farthest;
        for (var along = at + Step; free >= 1f && clear == 0f && along - at < most; along += Step)
        {
            var eye = target + way * along;
            if (IsInSlight(eye, radius))
                continue;

            if (FreeShare(target, way * along, ObstacleMask) >= 1f && !IsSlightAt(eye, -way, radius, overHeadToo: false))
                beyond = along;
            break;
        }

        return (beyond ?? before ?? at) / length;
    }

    /// <summary>
    /// How far in along the line of sight, up to <see cref="FarthestIn"/>, the lens comes to where no small thing but those over
    /// the head stands at it; none where it would have to come farther.
    /// </summary>
    private float? ClearBelowOverHead(Vector3 eye, Vector3 sight, float at)
    {
        const float Step = 0.05f;
        for (var ahead = 0f; ahead <= FarthestIn && at - ahead > NearestPastSlight; ahead += Step)
        {
            if (!IsSlightAt(eye + sight * ahead, sight, CastRadius, overHeadToo: false))
                return ahead;
        }

        return null;
    }

    /// <summary>
    /// The small things' layers where, without a swing, the camera would stand in one or with one just before it, so that it
    /// swings up over them as over a wall; none otherwise. It is asked of the arm before any swing, so that the answer holds
    /// while the camera climbs. None for a target that hangs from a hinge, as one on a swing's seat: it swings to and fro
    /// past what the camera would climb over, which would tip the view down onto the head and back with every swing; the
    /// small things there fade instead, and the lens still keeps out of them.
    /// </summary>
    private int SlightAtEnd(Vector3 target, Vector3 arm) =>
        SlightMask != 0 && !arm.IsTiny && Follow!.GetAbove<Hinge>() == null
        && IsSlightAt(target + arm * FreeShare(target, arm, ObstacleMask), -arm.Normalized, CastRadius, overHeadToo: false)
            ? SlightMask
            : 0;

    /// <summary>
    /// Where the camera's casts start: the target, unless it stands so close to something, as with its back to a wall, that a
    /// cast from it would start inside that and miss it; then as far out of it as leaves the cast room, so that the camera comes
    /// in front of it rather than stand behind it.
    /// </summary>
    private Vector3 ClearStart(Vector3 target)
    {
        const float Margin = 0.02f;
        const int Rounds = 3;
        var (start, radius) = (target, CastRadius);
        using var obstacles = new Scratch<Obstacle>();
        Collisions.Gather(new Bounds(target, new Vector3(6f * radius)), ObstacleMask, triggers: false, isPassable, obstacles.Items);
        for (var round = 0; round < Rounds; round++)
        {
            var isClear = true;
            foreach (var (_, piece) in obstacles.Items)
            {
                var gap = Convex.Capsule(start, start, radius).GapTo(piece, out var away, out _);
                if (gap >= Margin)
                    continue;

                (start, isClear) = (start + away * (2f * Margin - gap), false);
            }

            // One that is clear of all, not far off and not across anything from the target, is where the casts start.
            if (isClear && round == 0)
                return target;

            if (isClear)
            {
                var way = start - target;
                return way.Length() <= 2f * radius
                    && !Collisions.CastCapsule(target, target, 0f, way, out _, way.Length(), ObstacleMask, triggers: false, isPassable)
                    ? start
                    : target;
            }
        }

        return target;
    }

    /// <summary>
    /// Brings a lens that would stand beyond the middle of an edge, as out among the trees behind the town's hedge, in across
    /// it to there, at the height it had, or lower where that would look down more steeply than <see cref="EdgeSlope"/>, tipping
    /// the view to look at the target as before. The way in is over the ground, so that as the target comes nearer the edge the
    /// camera comes in smoothly with it. Tells whether it did.
    /// </summary>
    private bool KeepWithinEdge(Vector3 target)
    {
        // Far enough beyond an edge to look back at its far face from outside it.
        const float Outside = 10f;
        var eye = Node.Position;
        var away = (eye - target).WithY(0f);
        var flat = away.Length();
        if (EdgeMask == 0 || flat < 0.01f)
            return false;

        var (level, outward) = (target with { Y = eye.Y }, away / flat);
        if (!Collisions.CastRay(new Ray(level, outward), out var near, flat, EdgeMask, triggers: false))
            return false;

        var beyond = level + outward * (near.Distance + Outside);
        var far = Collisions.CastRay(new Ray(beyond, -outward), out var back, Outside, EdgeMask, triggers: false)
            ? near.Distance + Outside - back.Distance
            : near.Distance;
        var room = (near.Distance + far) / 2;
        if (flat <= room)
            return false;

        var rise = MathF.Min(eye.Y - target.Y, room * MathF.Tan(EdgeSlope * Maths.ToRadians));
        var lens = target + outward * room + Vector3.UnitY * rise;
        var tip = MathF.Atan2(target.Y - eye.Y, flat) - MathF.Atan2(target.Y - lens.Y, room);
        Node.Position = lens;
        Node.Rotation = Swing(tip * Maths.ToDegrees) * Node.Rotation;
        return true;
    }

    /// <summary>
    /// Lifts a lens that would stand under the surface of water, or so close over it that the picture dips into it, as one
    /// who wades looked at from low down, to stand over it, tipping the view to look at the target as before.
    /// </summary>
    private void KeepAboveWater(Vector3 target)
    {
        var eye = Node.Position;
        using var near = new Scratch<Collider>();
        Collisions.Near(new Bounds(eye, new Vector3(2f * Radius)), near.Items);
        var surface = float.NegativeInfinity;
        foreach (var collider in near.Items)
        {
            if (collider.Node.Get<WaterVolume>() is { IsLive: true } water && collider.Bounds is var box
                && eye.X >= box.Min.X && eye.X <= box.Max.X && eye.Z >= box.Min.Z && eye.Z <= box.Max.Z)
            {
                surface = MathF.Max(surface, water.SurfaceHeight);
            }
        }

        var lifted = surface + Radius;
        if (eye.Y >= lifted)
            return;

        var flat = MathF.Max((target - eye).WithY(0f).Length(), 0.01f);
        var tip = MathF.Atan2(target.Y - eye.Y, flat) - MathF.Atan2(target.Y - lifted, flat);
        Node.Position = eye with { Y = lifted };
        Node.Rotation = Swing(tip * Maths.ToDegrees) * Node.Rotation;
    }

    /// <summary>
    /// Tips the view down where the target's feet would stand lower in the picture than <see cref="LowestFeet"/> because the
    /// camera has come in from the arm that it would stand at, as in front of a house behind him, so that he stands whole in
    /// it; the more so the farther in it has come, so that a close view that the player zooms in to stays as he chose it. It
    /// never tips so far that the head goes out at the top, nor so that it looks down more steeply than a view that climbs
    /// beside the town's hedge over the big wheel's legs looks at the most.
    /// </summary>
    private void KeepFeetInView(Vector3 target, float arm)
    {
        const float HighestHead = 0.8f, WhollyIn = 0.25f, SteepestTip = 38f;
        var cameIn = arm <= 0f ? 0f : Maths.Clamp01((1f - Vector3.Distance(Node.Position, target) / arm) / WhollyIn);
        if (FeetBelow <= 0f || cameIn <= 0f)
            return;

        var halfHeight = MathF.Tan(FieldOfView * 0.5f * Maths.ToRadians);
        float Below(Vector3 point)
        {
            var toward = point - Node.Position;
            return MathF.Atan2(-Vector3.Dot(toward, Node.Up), MathF.Max(Vector3.Dot(toward, Node.Forward), 0.01f));
        }

        var tip = MathF.Min(Below(target - Vector3.UnitY * FeetBelow) - MathF.Atan(LowestFeet * halfHeight),
            Below(target + Vector3.UnitY * HeadRoom) + MathF.Atan(HighestHead * halfHeight));
        tip = MathF.Min(tip * cameIn * Maths.ToDegrees, SteepestTip - MathF.Asin(Math.Clamp(-Node.Forward.Y, -1f, 1f)) * Maths.ToDegrees);
        if (tip > 0f)
            Node.Turn(new Vector3(tip, 0f, 0f));
    }

    /// <summary>How much of the way along an arm the camera gets.</summary>
    private float FreeShare(Vector3 target, Vector3 arm, int mask) =>
        Collisions.CastCapsule(target, target, CastRadius, arm, out var hit, arm.Length(), mask, triggers: false, isPassable)
            ? hit.Distance / arm.Length()
            : 1f;
}
