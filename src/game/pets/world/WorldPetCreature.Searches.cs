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

    /// <summary>The cats in the world, whatever their owners.</summary>
    private static readonly List<WorldPetCreature> s_cats = [];

    public bool GetFollowPos(out Vector3 targetpos)
    {
        var radius = m_followtarget?.GetIsBeHoldVehicle() == true ? m_targetdiscar : m_targetdis;
        return SearchRing(GetPetFollowPos(), radius, out targetpos);
    }

    public bool GetFeipanPos(out Vector3 targetpos) =>
        SearchRing(m_followtarget?.GetFeipanPos() ?? GetLocation(), m_petfeipantargetdis, out targetpos);

    /// <summary>The next point of a lap round the owner, <paramref name="disagree"/> degrees on from where the cat is.</summary>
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
            var direction = (GetLocation() - centre).Normalized;
            var candidate = centre + Quaternion.FromEuler(0f, disagree, 0f) * direction * radius;
            if (HasPathTo(candidate))
            {
                (found, targetpos) = (true, candidate);
            }
            else
            {
                targetpos = WorldManager.Instance.GetWorldStandonPos(candidate, GroundReach);
                found = HasPathTo(targetpos);
            }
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

        var limit = m_followtarget.GetIsBeHoldVehicle() ? m_overfollowdiscar : m_overfollowdis;
        return Vector3.Distance(GetLocation(), owner) > limit;
    }

    public bool GetIsOverFollowTarget() => !m_ismovingtotarget || m_followtarget == null || GetIsOverFollowTarget(m_moveTargetPos);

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
    private bool SearchRing(Vector3 centre, float radius, out Vector3 targetpos)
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
        Vector3? taken = null;
        if (m_navagent is { IsOnSurface: true })
        {
            for (var i = 0; i < RingDirections; i++)
            {
                last = centre + Quaternion.FromEuler(0f, i * RingStep, 0f) * Vector3.Right * radius;
                var reached = EndsAt(last);
                var ground = reached ? last : WorldManager.Instance.GetWorldStandonPos(last, GroundReach);
                if (!reached && !EndsAt(ground))
                    continue;

                // A point that another cat stands in or is on its way to is taken only if no other is free.
                if (IsAnotherCatAt(ground))
                {
                    taken ??= ground;
                    continue;
                }

                targetpos = ground;
                RestoreAgent(wasOff);
                return true;
            }
        }

        targetpos = taken ?? WorldManager.Instance.GetWorldStandonPos(last, GroundReach);
        RestoreAgent(wasOff);
        return true;
    }

    private bool IsAnotherCatAt(Vector3 point)
    {
        foreach (var cat in s_cats)
        {
            if (cat != this && Vector3.Distance(cat.WhereItStands().WithY(0f), point.WithY(0f)) < CatsApart)
                return true;
        }

        return false;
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
