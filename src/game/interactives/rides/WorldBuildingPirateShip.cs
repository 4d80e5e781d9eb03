namespace World;

/// <summary>A pirate ship that swings for a run and then rests; seats are offered only while it rests.</summary>
public class WorldBuildingPirateShip : WorldBuildingBase
{
    private const string PlayingState = "playing";
    private const string IdleState = "idle";
    private const string BoatName = "boat";

    /// <summary>The mast and sail on the hull, which the camera may fade before one who rides in the hull, as it keeps the hull.</summary>
    public const string MastName = "mast";
    private const float LengthWithoutClip = 50f;

    private readonly Animator? m_animator;
    private readonly BaseUpdateComp m_updatemono;
    private readonly float m_stoptime;
    private readonly float m_totallength;
    private readonly float m_totaltime;
    private readonly float m_initplaytime;
    private readonly float m_recordtime;
    private float m_gotingtime;
    private bool? m_wasWorking;

    // The hull's mesh, and the poses that it takes over a run, as spaces from the hull's into the ship's, one every so many
    // seconds: what it swung through over the moment before a tap is where the player saw it as he tapped.
    private readonly Mesh? m_hull;
    private readonly Matrix4x4[] m_sweep = [];
    private const float PoseEvery = 0.05f, SeenAMomentBefore = 0.5f;

    public WorldBuildingPirateShip(BuildingInteractive marker)
        : base(marker)
    {
        m_animator = marker.Node.Get<Animator>();
        var controller = m_animator != null ? m_animator.Controller : null;
        var playing = controller != null ? controller.Clips.LastOrDefault(clip => clip.Name == PlayingState) : null;
        m_totallength = playing != null ? playing.Length : LengthWithoutClip;
        m_stoptime = marker.buildingstoptime;
        m_totaltime = m_totallength + m_stoptime;
        var cycle = WorldBuildingFerrisWheel.WholeSeconds(m_totaltime);
        m_initplaytime = cycle > 0 ? ServerDataTimeManager.Instance.getCurrentTimeStamp() % cycle : 0;
        m_recordtime = Clock.RealTime;
        if (m_animator != null)
            m_animator.Enabled = false;
        m_updatemono = marker.Node.Add<BaseUpdateComp>();
        m_updatemono.OnUpdateCall = OnUpdate;
        (m_hull, m_sweep) = SweepOf(marker.Node);
        sampleAnimation(GetWorkDoingTime());
    }

    private (Mesh? Hull, Matrix4x4[] Poses) SweepOf(SceneObject ship)
    {
        if (m_animator == null || ship.FindDescendant(BoatName) is not { } boat || boat.Get<MeshRenderer>() is not { Mesh: { } hull })
            return (null, []);

        var poses = new List<Matrix4x4>();
        for (var pose = 0; pose * PoseEvery <= m_totallength; pose++)
        {
            m_animator.PlayAtSeconds(PlayingState, 0, pose * PoseEvery);
            m_animator.Evaluate(0);
            if (Matrix4x4.Invert(ship.LocalToWorld, out var toShip))
                poses.Add(boat.LocalToWorld * toShip);
        }

        return (hull, [.. poses]);
    }

    internal override float? SweepMetBy(Ray ray, float reach)
    {
        var ship = m_interactive.Node;
        var time = GetWorkDoingTime();
        if (m_hull == null || m_sweep.Length == 0 || !GetIsWorking(time))
            return null;

        float? nearest = null;
        var from = (int)MathF.Max(0, MathF.Floor((time - SeenAMomentBefore) / PoseEvery));
        // Up to where it is drawn now, and not on to where it swings next.
        var to = (int)MathF.Min(m_sweep.Length - 1, MathF.Floor(time / PoseEvery));
        for (var at = from; at <= to; at++)
        {
            if (Picking.CastRay(m_hull, m_sweep[at] * ship.LocalToWorld, ray, nearest ?? reach, out var met))
                nearest = met;
        }

        // Over the moment after it sets off, the seat button that stood over the resting hull is tapped within the hull's bounds.
        var resting = m_hull.Bounds.Transformed(m_sweep[0] * ship.LocalToWorld);
        if (time < SeenAMomentBefore && ray.Hits(resting, out var atRest) && atRest <= (nearest ?? reach))
            nearest = atRest;

        return nearest;
    }

    public float GetWorkDoingTime()
    {
        var cycle = WorldBuildingFerrisWheel.WholeSeconds(m_totaltime);
        var time = m_gotingtime + m_initplaytime;
        return cycle > 0 ? time % cycle : time;
    }

    public bool GetIsWorking(float curtime) => curtime <= m_totallength;

    public void OnUpdate()
    {
        if (m_isdestroy)
            return;

        m_gotingtime = Clock.RealTime - m_recordtime;
        var time = GetWorkDoingTime();
        sampleAnimation(time);

        // Whoever stands by a seat is offered it as the ship comes to rest, and loses the offer as it sets off.
        var isWorking = GetIsWorking(time);
        if (m_wasWorking == isWorking)
            return;

        if (m_wasWorking != null)
        {
            if (isWorking)
                ClearAllHead();
            else
                OfferHeadsWhereStanding();
        }

        m_wasWorking = isWorking;
    }

    public void sampleAnimation(float time)
    {
        if (m_animator == null)
            return;

        if (GetIsWorking(time))
            m_animator.PlayAtSeconds(PlayingState, 0, time);
        else
            m_animator.PlayAtSeconds(IdleState, 0, 0);
        m_animator.Evaluate(0);
    }

    public override bool GetIsNeedShowInterHeadCondition() => !GetIsWorking(GetWorkDoingTime());

    // A tap on the swinging ship walks the player up beside it, clear of its sweep, and seats him as it comes to rest.
    protected override bool GetIsWalkedUpToWhileClosed() => true;

    protected override string WaitTip => "PIRATE_SHIP_WAIT_TIP";
}
