namespace World;

/// <summary>
/// A big wheel that turns for ever, at the phase the server's clock gives, so every client sees the same. Each cabin holds a
/// seat, which is taken from the ground only while that cabin comes by at the bottom.
/// </summary>
public class WorldBuildingFerrisWheel : WorldBuildingBase
{
    /// <summary>
    /// The metres below the hub beyond which, and to either side of it within which, a rider's cabin hangs below the rims by the
    /// bottom; and the metres past the middle to the other side at which the camera changes sides.
    /// </summary>
    private const float LowDown = 3.4f, BottomWidth = 1f, SideChangeBeyond = 0.3f;

    private readonly Animator? m_animator;
    private readonly BaseUpdateComp m_updatemono;
    private readonly string m_actionstatename;
    private readonly int m_actionstatenameHash;
    private readonly float m_totallength;
    private float m_initplaytime;
    private float m_gotingtime;
    private float m_recordtime;
    private bool m_ishadgoing;
    private readonly SceneObject? m_hub;

    // The seat whose cabin hangs lowest, the one that can be got into from the ground; none before the wheel first turns.
    private int m_bottomSeat = -1;

    /// <summary>The way from the rider to the camera while the player rides, across the wheel or along its axle; none on foot.</summary>
    private Vector3 m_cameraSide;

    public WorldBuildingFerrisWheel(BuildingInteractive marker)
        : base(marker)
    {
        m_animator = marker.Node.Get<Animator>();
        var state = m_animator != null ? m_animator.GetState(0) : default;
        (m_actionstatename, m_actionstatenameHash, m_totallength) = (state.Name, state.FullPathHash, state.Length);
        if (m_animator != null)
            m_animator.Enabled = false;
        m_hub = marker.Node.FindDescendant("wheel");
        m_updatemono = marker.Node.Add<BaseUpdateComp>();
        m_updatemono.OnUpdateCall = OnUpdate;
    }

    public void OnUpdate()
    {
        if (m_isdestroy)
            return;

        if (!m_ishadgoing)
        {
            m_initplaytime = WholeSeconds(m_totallength) is > 0 and var cycle ? ServerDataTimeManager.Instance.getCurrentTimeStamp() % cycle : 0;
            (m_gotingtime, m_ishadgoing, m_recordtime) = (0, true, Clock.RealTime);
        }

        m_gotingtime = Clock.RealTime - m_recordtime;
        sampleAnimation(GetWorkDoingTime());
        OfferTheCabinAtTheBottom();
        KeepCameraOutside();
    }

    /// <summary>Whoever stands by the wheel is offered the seat of the cabin that has come down to the bottom, in place of the last.</summary>
    private void OfferTheCabinAtTheBottom()
    {
        var lowest = -1;
        for (var index = 0; index < m_interactive.interactivePoses.Count; index++)
        {
            if (SeatAt(index).roleRootNode is { } seat && seat != null
                && (lowest < 0 || seat.Position.Y < SeatAt(lowest).roleRootNode!.Position.Y))
            {
                lowest = index;
            }
        }

        if (lowest == m_bottomSeat)
            return;

        var (hadTurned, last) = (m_bottomSeat >= 0, m_bottomSeat);
        m_bottomSeat = lowest;
        if (!hadTurned || HandOverHead(last, lowest))
            return;

        ClearAllHead();
        OfferHeadsWhereStanding();
    }

    protected override bool GetIsSeatOpen(int index) => index == m_bottomSeat;

    public float GetWorkDoingTime() => m_initplaytime + m_gotingtime;

    public void sampleAnimation(float time)
    {
        if (m_animator == null)
            return;

        m_animator.PlayAtSeconds(m_actionstatename, 0, time);
        m_animator.Evaluate(0);
    }

    /// <summary>
    /// Keeps the camera of a player who rides looking past the spokes of the wheel's rims, its legs and its other cabins. It
    /// stands in the wheel's own plane, between the rims, outside the wheel on the side where the cabin is, as the cabins on
    /// that side hang higher as it goes up and lower as it comes down; so it changes sides as the cabin goes over the top. By
    /// the bottom, where the cabin hangs below the rims between the legs and the next cabins hang to either side of it, it looks
    /// from the front or the back.
    /// </summary>
    private void KeepCameraOutside()
    {
        var rider = RidingMainPlayer();
        if (rider == null || m_hub == null || Global.cameraMgr.GetWorldCamera() is not { } camera)
        {
            m_cameraSide = Vector3.Zero;
            return;
        }

        var (across, along, offset) = (m_interactive.Node.Right, m_interactive.Node.Forward, rider.GetLocation() - m_hub.Position);
        var (beside, now) = (Vector3.Dot(offset, across), Vector3.Dot(m_cameraSide, across));
        Vector3 side;
        if (-offset.Y > LowDown && MathF.Abs(beside) < BottomWidth)
        {
            var isFacing = Vector3.Dot(m_cameraSide, along) != 0f;
            side = isFacing ? m_cameraSide : along * (Vector3.Dot(camera.Node.Position - m_hub.Position, along) < 0f ? -1f : 1f);
        }
        else
        {
            side = across * (now == 0f ? (beside < 0f ? -1f : 1f) : now * beside < -SideChangeBeyond ? -now : now);
        }

        if (side == m_cameraSide)
            return;

        m_cameraSide = side;
        WorldManager.Instance.p_wordCameraController.LookFromSide(side);
    }

    private WorldBaseCreature? RidingMainPlayer()
    {
        foreach (var player in m_interactivePlayers.Values)
        {
            if (player is WorldMainPlayerCreature)
                return player;
        }

        return null;
    }

    internal static int WholeSeconds(float seconds) => (int)seconds;
}
