namespace World;

/// <summary>A pirate ship that swings for a run and then rests; seats are offered only while it rests.</summary>
public class WorldBuildingPirateShip : WorldBuildingBase
{
    private const string PlayingState = "playing";
    private const string IdleState = "idle";
    private const string BoatName = "boat";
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

    // The space that the hull swings through, in the ship's own space: as wide as the hull, and below the axle as far down and
    // as far out along the ship as any of it reaches from the axle.
    private readonly Bounds m_sweep;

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
        m_sweep = SweepOf(marker.Node);
    }

    private static Bounds SweepOf(SceneObject ship)
    {
        if (ship.FindDescendant(BoatName) is not { } boat || boat.Get<MeshRenderer>() is not { Mesh: { } hull }
            || !Matrix4x4.Invert(ship.LocalToWorld, out var toShip))
        {
            return default;
        }

        var toLocal = boat.LocalToWorld * toShip;
        var axle = Vector3.Transform(Vector3.Zero, toLocal);
        var (min, max, reach) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), 0f);
        var (low, high) = (hull.Bounds.Min, hull.Bounds.Max);
        for (var corner = 0; corner < 8; corner++)
        {
            var at = Vector3.Transform(new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z), toLocal);
            (min, max) = (Vector3.Min(min, at), Vector3.Max(max, at));
            reach = MathF.Max(reach, new Vector2(at.Y - axle.Y, at.Z - axle.Z).Length());
        }

        var (from, to) = (new Vector3(min.X, axle.Y - reach, axle.Z - reach), new Vector3(max.X, axle.Y, axle.Z + reach));
        return new Bounds((from + to) / 2, to - from);
    }

    internal override float? SweepMetBy(Ray ray, float reach)
    {
        var ship = m_interactive.Node;
        if (m_sweep.Size == Vector3.Zero || !GetIsStandingBy() || !GetIsWorking(GetWorkDoingTime())
            || !Matrix4x4.Invert(ship.LocalToWorld, out var toShip))
        {
            return null;
        }

        var local = new Ray(Vector3.Transform(ray.Origin, toShip), Vector3.TransformNormal(ray.Direction, toShip));
        if (!local.Hits(m_sweep, out var along))
            return null;

        var met = Vector3.Distance(Vector3.Transform(local.At(along), ship.LocalToWorld), ray.Origin);
        return met <= reach ? met : null;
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
