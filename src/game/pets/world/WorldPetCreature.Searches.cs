namespace World;

// Where to go next: beside the owner, at the thrown disc, round the owner, or somewhere near; and when to set off.
public partial class WorldPetCreature
{
    private const int RingDirections = 12;
    private const float RingStep = 360f / RingDirections;
    private const float AroundRunNearest = 1f;
    private const float AroundRunFarthest = 2f;
    private const int RandomRunNearestMm = 500;
    private const int RandomRunFarthestMm = 2000;
    private const float GroundReach = 0.2f;

    /// <summary>How far apart the middles of two cats stay when each takes a place beside its owner, so that neither stands in the other.</summary>
    private const float CatsApart = 0.45f;

    /// <summary>Where the owner stood when no place beside him was clear of his legs.</summary>
    private Vector3? m_noRoomBesideAt;

    /// <summary>The cats in the world, whatever their owners.</summary>
    private static readonly List<WorldPetCreature> s_cats = [];

    /// <summary>
    /// How near a person's middle the middle of a cat beside him may come, in metres: his legs' reach from it and half the cat's
    /// length, so that no leg stands in the cat.
    /// </summary>
    private const float ClearOfLegs = 0.45f;

    /// <summary>
    /// How far the cat's figure reaches from its middle, to the tip of its nose or the back of its haunches, in metres: the room it
    /// keeps from the body of a kart, which it would otherwise stand in with its head or tail.
    /// </summary>
    private const float CatReach = 0.3f;

    /// <summary>
    /// How far ahead a kart that drives or turns is foreseen, and in what steps, in seconds: a cat that it would reach within that
    /// gets out of its way.
    /// </summary>
    private const float KartForeseen = 0.6f, KartForeseenStep = 0.1f;

    /// <summary>Whether the place the cat walks to is the only one it found beside its owner, though it lies in his way.</summary>
    private bool m_hadNoPlaceOutOfHisWay;

    /// <summary>
    /// Which way the owner went along the ground since the tick before, while he walks, and where he was then: he need not face
    /// the way he goes, as one who steps aside round another or whose steps come from afar.
    /// </summary>
    private Vector3 m_ownersWay;
    private Vector3? m_ownerWasAt;

    /// <summary>How fast the kart that the owner drives goes along the ground, in metres a second, and turns, in radians a second.</summary>
    private Vector3 m_kartVelocity;
    private float m_kartTurnRate;
    private Vector3 m_kartWasFacing;

    public bool GetFollowPos(out Vector3 targetpos)
    {
        var radius = m_followtarget?.GetIsBeHoldVehicle() == true ? m_targetdiscar : m_targetdis;
        return SearchRing(GetPetFollowPos(), radius, out targetpos, besideOwner: true);
    }

    public bool GetFeipanPos(out Vector3 targetpos) =>
        SearchRing(m_followtarget?.GetFeipanPos() ?? GetLocation(), m_petfeipantargetdis, out targetpos);

    /// <summary>
    /// The next point of a lap round the owner, <paramref name="disagree"/> degrees on from where the cat is, if the cat can stand
    /// there clear of anyone's legs and of the kart he sits in.
    /// </summary>
    public bool GetFollowTargetPos(float disagree, out Vector3 targetpos)
    {
        targetpos = GetLocation();
        if (!GetIshadCanRealFollowModel())
            return false;

        var centre = GetPetFollowPos();
        var radius = Math.Clamp(Vector3.Distance(GetLocation(), centre), AroundRunNearest, AroundRunFarthest);
        if (GetIsOffNavInWater())
        {
            targetpos = centre + Vector3.Right * radius;
            return true;
        }

        if (m_navagent == null)
            return false;

        var wasOff = SwitchAgentOn();
        var found = false;
        if (m_navagent.IsOnSurface)
        {
            // The walk must end at the point itself: one that only comes as near as it can, to a point in a ride or a wall,
            // may end at its owner's feet, from where the next ring beside him leads it out and the lap back in again.
            var direction = (GetLocation() - centre).Normalized;
            var candidate = WorldManager.Instance.GetWorldStandonPos(centre + Quaternion.FromEuler(0f, disagree, 0f) * direction * radius, GroundReach);
            if (EndsAt(candidate) && !IsAtSomeonesLegs(candidate) && !IsInOwnersVehicle(candidate, CatReach + AgentStoppingDistance))
                (found, targetpos) = (true, candidate);
        }

        RestoreAgent(wasOff);
        return found;
    }

    /// <summary>
    /// A point near the owner to run to. The walk round the directions ends at the first one that cannot be reached, and
    /// then takes a point close to the owner that way; with the agent off, as after every stop, no direction is tested.
    /// </summary>
    public Vector3 GetRandomRunPos()
    {
        if (!GetIshadCanRealFollowModel())
            return GetLocation();

        var owner = m_followtarget!.GetLocation();
        var start = GameUtils.getRandomInArea(0, 360);
        var distance = GameUtils.getRandomInArea(RandomRunNearestMm, RandomRunFarthestMm) / 1000f;
        var result = GetLocation();
        for (var angle = start; angle < start + 360; angle += (int)RingStep)
        {
            var direction = Quaternion.FromEuler(0f, angle, 0f) * Vector3.Right;
            result = owner + direction * distance;
            if (m_navagent is { IsOnSurface: true } && !HasPathTo(result))
                return WorldManager.Instance.GetWorldStandonPos(owner + direction * m_targetdis, GroundReach);
        }

        return result;
    }

    public bool GetIsOverFollow()
    {
        if (!GetIshadCanRealFollowModel())
            return false;

        var owner = m_followtarget!.GetLocation();
        if (GetIsInQuestArea())
            return Vector3.Distance(GetLocation(), owner) > m_overfollowinExciteddis;
        if (GetIsOffNavInWater())
            return Vector3.Distance(GetLocation(), owner.WithY(GetLocation().Y)) > m_overfollowinwaterdis;

        // Too near counts as well, where the owner has stepped into the cat or walks on towards it: it gets out of his way. One
        // who rides sits up on his ride, as a metre up on the rocking horse, out of a cat's reach: by him is by his ride's side,
        // along the ground, or the cat would run round and round the ride for a place nearer him that it never finds.
        var limit = m_followtarget.GetIsBeHoldVehicle() ? m_overfollowdiscar : m_overfollowdis;
        var from = m_followtarget.GetIsInBuildingInteractive() ? owner.WithY(GetLocation().Y) : owner;
        if (Vector3.Distance(GetLocation(), from) > limit)
            return true;
        // Beside a kart, standing in its body counts, as where it came out of the bag round the owner and the cat, and so does
        // standing before it as it drives on or turns towards the cat.
        if (m_followtarget.GetIsBeHoldVehicle())
            return IsInOwnersVehicle(GetLocation()) || IsAtHisStride(GetLocation()) || IsMakingForHisStride();

        // So does standing at anyone's legs, as where another walks up to its owner to do something with him and stops on it.
        var away = (GetLocation() - owner).WithY(0f);
        if (away.Length() < ClearOfLegs || IsAtSomeonesLegs(GetLocation()))
            return HasRoomBeside(owner);
        return IsAtHisStride(GetLocation()) || IsMakingForHisStride();
    }

    /// <summary>
    /// Where the cat sits down at the spot of one of its quests: the spot itself, or, where someone stands on it, as its owner who
    /// was led there, the nearest place beside it clear of his legs.
    /// </summary>
    public Vector3 GetQuestSpotPlace(Vector3 spot) =>
        IsAtSomeonesLegs(spot) && SearchRing(spot, m_targetdis, out var beside, besideOwner: true) ? beside : spot;

    /// <summary>Whether someone stands on the cat at a quest's spot, and a place beside it is clear of his legs.</summary>
    public bool GetIsStoodOnAt(Vector3 spot) =>
        !m_ismovingtotarget && IsAtSomeonesLegs(GetLocation()) && Vector3.Distance(GetQuestSpotPlace(spot), GetLocation()) > AgentStoppingDistance;

    /// <summary>
    /// Whether no move is under way, its target has drifted too far from the owner, or it lies in his stride as he walks, as where
    /// he turns round to the place behind him that the cat was making for: it would run on into his legs.
    /// </summary>
    public bool GetIsOverFollowTarget() =>
        !m_ismovingtotarget || m_followtarget == null || GetIsOverFollowTarget(m_moveTargetPos) || IsMakingForHisStride();

    /// <summary>
    /// Whether the cat is on its way to a place beside its owner that has come to lie in his stride as he walks, though it found
    /// one out of his way: it chooses again as soon as he turns, and not only once it is in his way itself.
    /// </summary>
    private bool IsMakingForHisStride() => m_ismovingtotarget && m_isfollowmove && !m_hadNoPlaceOutOfHisWay && IsAtHisStride(m_moveTargetPos);

    /// <summary>Whether a move target has drifted too far from where the owner will be a tick from now.</summary>
    public bool GetIsOverFollowTarget(Vector3 movetargetpos)
    {
        if (m_followtarget == null)
            return true;

        var ahead = m_followtarget.GetLocation() + m_followtarget.GetForward() * (m_followtarget.GetMaxMoveSpeed() / TicksPerSecond);
        var limit = m_followtarget.GetIsBeHoldVehicle() ? m_targetcarfollowdis : m_targetfollowdis;
        return Vector3.Distance(movetargetpos, ahead) > limit;
    }

    public bool GetIsOverInteractive() =>
        GetIshadCanRealFollowModel() && Vector3.Distance(GetLocation(), m_followtarget!.GetLocation()) > m_overInteractivedis;

    /// <summary>
    /// The first of twelve points round a centre that can be reached, or the ground under the last one tried; in water, the
    /// point to the right of the centre. Answers false only while the owner is not there.
    /// </summary>
    private bool SearchRing(Vector3 centre, float radius, out Vector3 targetpos, bool besideOwner = false)
    {
        targetpos = GetLocation();
        if (!GetIshadCanRealFollowModel())
            return false;

        if (GetIsOffNavInWater())
        {
            targetpos = WorldManager.Instance.GetWorldStandonPos(centre + Vector3.Right * radius, GroundReach);
            return true;
        }

        var wasOff = SwitchAgentOn();
        var last = GetLocation();
        Vector3? taken = null, inHisWay = null;
        m_hadNoPlaceOutOfHisWay = false;
        if (m_navagent is { IsOnSurface: true })
        {
            // Beside its owner the cat keeps to its own side of him, trying the points nearest it first, so that it never
            // crosses through his legs to another.
            var nearest = besideOwner ? NearestRingDirection(centre, radius) : 0;
            for (var n = 0; n < RingDirections; n++)
            {
                var i = besideOwner ? nearest + (n % 2 == 0 ? n / 2 : -(n + 1) / 2) : n;
                var direction = Quaternion.FromEuler(0f, i * RingStep, 0f) * Vector3.Right;
                last = centre + direction * radius;
                var reached = EndsAt(last);
                var ground = reached ? last : WorldManager.Instance.GetWorldStandonPos(last, GroundReach);
                if (!reached && !EndsAt(ground))
                    continue;

                // A point that another cat stands in or is on its way to, one at someone's legs or one on the owner's other
                // side, which the cat would cross his legs to reach, is taken only if no other is free; one in the kart he sits
                // in or in the way of an owner who walks, which he would walk into, only if no other is even that.
                if (besideOwner && (IsInOwnersWay(ground) || IsInOwnersVehicle(ground, CatReach + AgentStoppingDistance)))
                {
                    inHisWay ??= ground;
                    continue;
                }

                if (IsAnotherCatAt(ground) || besideOwner && (IsAtSomeonesLegs(ground) || CrossesLegs(centre, ground)))
                {
                    taken ??= ground;
                    continue;
                }

                targetpos = ground;
                RestoreAgent(wasOff);
                return true;
            }
        }

        targetpos = taken ?? inHisWay ?? WorldManager.Instance.GetWorldStandonPos(last, GroundReach);
        m_hadNoPlaceOutOfHisWay = taken == null && inHisWay != null;
        RestoreAgent(wasOff);
        return true;
    }

    /// <summary>
    /// Whether the cat's figure at a point would reach into the body of the kart that the owner sits in; a place to walk to keeps
    /// the room that the walk may stop short by, as well.
    /// </summary>
    private bool IsInOwnersVehicle(Vector3 point, float round = CatReach) =>
        m_followtarget?.GetBeHoldAndHadObject() is WorldBaseVehicle vehicle && vehicle.GetIsInBody(point, round);

    private bool IsAnotherCatAt(Vector3 point)
    {
        foreach (var cat in s_cats)
        {
            if (cat != this && Vector3.Distance(cat.WhereItStands().WithY(0f), point.WithY(0f)) < CatsApart)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether there is a place beside the owner clear of his legs, other than where the cat is; where there is none, as in a
    /// corner, it is not looked for again until he moves.
    /// </summary>
    private bool HasRoomBeside(Vector3 owner)
    {
        if (m_noRoomBesideAt is { } at && Vector3.Distance(at, owner) < AgentStoppingDistance)
            return false;

        var hasRoom = GetFollowPos(out var place) && Vector3.Distance(place.WithY(0f), owner.WithY(0f)) >= ClearOfLegs
            && Vector3.Distance(place, GetLocation()) > AgentStoppingDistance;
        m_noRoomBesideAt = hasRoom ? null : owner;
        return hasRoom;
    }

    /// <summary>The direction of the ring whose point lies nearest the cat.</summary>
    private int NearestRingDirection(Vector3 centre, float radius)
    {
        var (nearest, distance) = (0, float.MaxValue);
        for (var i = 0; i < RingDirections; i++)
        {
            var point = centre + Quaternion.FromEuler(0f, i * RingStep, 0f) * Vector3.Right * radius;
            if (Vector3.Distance(point.WithY(0f), GetLocation().WithY(0f)) is var apart && apart < distance)
                (nearest, distance) = (i, apart);
        }

        return nearest;
    }

    /// <summary>
    /// Whether a place lies in the way of an owner who walks, within his legs' room and the room that the walk there may stop short
    /// by of the ground his feet cover, so that a cat that stands there as he walks on is not already at his feet: beside him is out
    /// of his way, and so is behind him clear of his trailing heel.
    /// </summary>
    private bool IsInOwnersWay(Vector3 point) => IsAtHisStride(point, AgentStoppingDistance);

    /// <summary>
    /// Whether the cat's way straight from where it is to a place passes nearer someone's middle than his legs' room, and nearer
    /// than the cat already is: a cat that stands at his feet gets out from there by any way.
    /// </summary>
    private bool CrossesLegs(Vector3 middle, Vector3 point)
    {
        var (from, way, centre) = (GetLocation().WithY(0f), (point - GetLocation()).WithY(0f), middle.WithY(0f));
        var along = way.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(centre - from, way) / way.LengthSquared(), 0f, 1f);
        return Vector3.Distance(from + way * along, centre) < MathF.Min(ClearOfLegs, Vector3.Distance(from, centre) - AgentStoppingDistance);
    }

    /// <summary>
    /// Notes which way the owner went since the tick before, once a tick: on foot while he walks, and in a kart whenever it has
    /// moved, forwards, backwards or round a turn, since its driver does not walk.
    /// </summary>
    private void NoteOwnersWay()
    {
        var kart = GetIshadCanRealFollowModel() ? m_followtarget!.GetBeHoldAndHadObject() as WorldBaseVehicle : null;
        if (kart == null)
            (m_kartVelocity, m_kartTurnRate, m_kartWasFacing) = (Vector3.Zero, 0f, Vector3.Zero);
        if (!GetIshadCanRealFollowModel() || kart == null && !m_followtarget!.GetIsInMovingState())
        {
            (m_ownersWay, m_ownerWasAt) = (Vector3.Zero, null);
            return;
        }

        var here = GetPetFollowPos();
        var went = m_ownerWasAt is { } was ? (here - was).WithY(0f) : Vector3.Zero;
        if (went.LengthSquared() > 1e-6f)
            m_ownersWay = went.Normalized;
        else if (kart != null)
            m_ownersWay = Vector3.Zero;
        m_ownerWasAt = here;
        if (kart != null)
            NoteKartsWay(kart, went);
    }

    private void NoteKartsWay(WorldBaseVehicle kart, Vector3 went)
    {
        var facing = kart.GetForward().WithY(0f).Normalized;
        var seconds = Clock.Delta;
        if (seconds <= 0f || m_kartWasFacing == Vector3.Zero)
        {
            (m_kartVelocity, m_kartTurnRate, m_kartWasFacing) = (Vector3.Zero, 0f, facing);
            return;
        }

        var was = m_kartWasFacing;
        var turned = MathF.Atan2(was.X * facing.Z - was.Z * facing.X, was.X * facing.X + was.Z * facing.Z);
        (m_kartVelocity, m_kartTurnRate, m_kartWasFacing) = (went / seconds, turned / seconds, facing);
    }

    /// <summary>
    /// Whether the kart, driven on as it goes and turns now, would reach the cat's figure at a point within a moment: the point is
    /// taken back along the kart's way and round against its turn into where its body stands now.
    /// </summary>
    private bool IsBeforeKart(WorldBaseVehicle kart, Vector3 point, float round)
    {
        var middle = kart.GetLocation();
        for (var ahead = 0f; ahead <= KartForeseen; ahead += KartForeseenStep)
        {
            var from = point - middle - m_kartVelocity * ahead;
            var (sin, cos) = MathF.SinCos(-m_kartTurnRate * ahead);
            if (kart.GetIsInBody(middle + new Vector3(from.X * cos - from.Z * sin, from.Y, from.X * sin + from.Z * cos), round))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the owner walks and a place lies within his legs' room, and some room more, of the ground his feet cover: the line
    /// he walks along, from where his heel trails behind him on; or whether the kart he drives would reach the cat there within a
    /// little way more, along the way it goes.
    /// </summary>
    private bool IsAtHisStride(Vector3 point, float beyond = 0f)
    {
        if (m_followtarget is not { } owner)
            return false;

        if (owner.GetBeHoldAndHadObject() is WorldBaseVehicle vehicle)
            return (m_kartVelocity.LengthSquared() > 1e-4f || MathF.Abs(m_kartTurnRate) > 1e-3f) && IsBeforeKart(vehicle, point, CatReach + beyond);
        if (!owner.GetIsInMovingState())
            return false;

        var heading = m_ownersWay.LengthSquared() > 0f ? m_ownersWay : owner.GetForward().WithY(0f);
        if (heading.LengthSquared() < 1e-6f)
            return false;

        heading = heading.Normalized;
        var away = (point - owner.GetLocation()).WithY(0f);
        var along = MathF.Max(Vector3.Dot(away, heading), -StrideReach);
        return (away - heading * along).Length() < ClearOfLegs + beyond;
    }

    /// <summary>Whether a point lies at the legs of someone who stands or walks there, a player or a townsperson.</summary>
    private static bool IsAtSomeonesLegs(Vector3 point)
    {
        (s_legsPoint, s_atLegs) = (point.WithY(0f), false);
        WorldObjectManager.Instance.foreachObjectsInWorld(s_noteLegs ??= NoteLegs);
        return s_atLegs;
    }

    // The point looked at and what was found, kept beside the one delegate that looks, so that each look makes no garbage.
    private static Action<WorldBaseObject>? s_noteLegs;
    private static Vector3 s_legsPoint;
    private static bool s_atLegs;

    private static void NoteLegs(WorldBaseObject someone)
    {
        if (someone is WorldBaseCreature { isCreating: false } person and (WorldPlayerCreature or WorldNpcCreature))
            s_atLegs |= Vector3.Distance(person.GetLocation().WithY(0f), s_legsPoint) < ClearOfLegs;
    }

    /// <summary>Where the cat stands, or will once its walk under way ends.</summary>
    private Vector3 WhereItStands() => m_ismovingtotarget ? m_moveTargetPos : GetLocation();

    /// <summary>Whether a walk gets there, or to within a metre of it off the walk map: enough for a lap or a run that turns on.</summary>
    private bool HasPathTo(Vector3 point) => m_navagent!.FindPath(point, m_tempfindPath!) && m_tempfindPath!.Result == PathResult.Complete;

    /// <summary>
    /// Whether a walk ends at the point itself, rather than at the nearest place to it, as beside a cabinet that the point lies
    /// in: a place to stay in must be one the cat can stand on.
    /// </summary>
    private bool EndsAt(Vector3 point) =>
        HasPathTo(point) && Vector3.Distance(m_tempfindPath!.Corners[^1].Point.WithY(0f), point.WithY(0f)) <= AgentStoppingDistance;

    /// <summary>Path tests need the agent on; answers whether it was off.</summary>
    private bool SwitchAgentOn()
    {
        if (m_navagent == null || m_navagent.Enabled)
            return false;

        m_navagent.Enabled = true;
        return true;
    }

    private void RestoreAgent(bool wasOff)
    {
        if (wasOff)
            m_navagent!.Enabled = false;
    }
}
