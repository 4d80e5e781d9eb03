namespace World;

/// <summary>
/// A slide: each rider gets a sled of his own, which is pushed down the slope. When the player's sled has stood still
/// long enough, he asks to get off.
/// </summary>
public class WorldBuildingSlider : WorldBuildingBase
{
    private const string SledNode = "slidePos";

    // Beside the chute, clear of it, where a rider whose sled stopped stands up: as far along the chute as he came, but no
    // nearer the tower than this place.
    private const string GetOffNode = "getOffPos";
    private const float StillSeconds = 0.1f;
    private const float DownPush = 2000f;
    private const int LeastForwardPush = 300, MostForwardPush = 600;

    private readonly SceneObject? m_sliderGo;
    private readonly SceneObject? m_getOffGo;
    private readonly Dictionary<int, Body> m_sliders = [];
    private BaseUpdateComp? m_updatemono;
    private bool m_hadsendleave;
    private float m_issliderendtime;

    public WorldBuildingSlider(BuildingInteractive marker)
        : base(marker)
    {
        m_sliderGo = marker.Node.Find(SledNode);
        m_getOffGo = marker.Node.Find(GetOffNode);
        if (m_sliderGo != null)
            m_sliderGo.Active = false;
        m_updatemono = marker.Node.Add<BaseUpdateComp>();
        m_updatemono.OnFixedUpdateCall = OnFixUpdate;
    }

    public override void SetPlayerInBuildingInteractive(WorldBaseCreature player, int index)
    {
        var wasSeated = m_interactivePlayers.ContainsKey(index);
        base.SetPlayerInBuildingInteractive(player, index);
        if (wasSeated || m_sliderGo == null || GetPlayPosByindex(index) is not { } seat)
            return;

        // A rider who comes back while still listed here would otherwise leave his first sled behind.
        DestroySled(index);
        var sled = m_sliderGo.Copy(m_interactive.Node);
        sled.Position = seat.Position;
        sled.Rotation = seat.Rotation;
        sled.Active = true;
        if (sled.GetBelow<Body>() is not { } body)
        {
            sled.Destroy();
            return;
        }

        m_sliders[index] = body;
        player.HangFrom(body.Node);
        var forward = GameUtils.getRandomInArea(LeastForwardPush, MostForwardPush);
        body.AddForce(body.Node.Right * forward - body.Node.Up * DownPush);
        if (player is WorldMainPlayerCreature)
            (m_issliderendtime, m_hadsendleave) = (0, false);
    }

    public override void SetPlayerIdOutBuildingInteractive(int index, long playerId)
    {
        m_sliders.TryGetValue(index, out var sled);
        if (sled != null)
        {
            sled.Node.Active = false;
            MoveBesideChute(sled.Node);
        }

        base.SetPlayerIdOutBuildingInteractive(index, playerId);
        DestroySled(index);
        if (WorldObjectManager.Instance.MainPlayer?.Id == playerId)
            (m_issliderendtime, m_hadsendleave) = (0, false);
    }

    /// <summary>Adds up the time the player's sled stands still, even when it moves again in between.</summary>
    public void OnFixUpdate()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        foreach (var (index, sled) in m_sliders)
        {
            if (!m_interactiveIds.TryGetValue(index, out var id) || id != player.Id)
                continue;

            var speed = sled.Velocity;
            if (UtilsGame.floatAgentZero(speed.X) && UtilsGame.floatAgentZero(speed.Y) && UtilsGame.floatAgentZero(speed.Z))
                m_issliderendtime += Clock.FixedStep;
            if (m_issliderendtime > StillSeconds && !m_hadsendleave)
                ProcSlopEnd();
        }
    }

    public void ProcSlopEnd()
    {
        m_hadsendleave = true;
        BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(CreatureDefine.TYPE_PLAYER);
    }

    public override void ToDestroy()
    {
        if (m_updatemono != null)
            m_updatemono.Destroy();
        m_updatemono = null;
        base.ToDestroy();
    }

    /// <summary>
    /// Takes a stopped sled, and its rider with it, off the chute to the ground beside where it stopped, so that he gets up
    /// there rather than on the chute's run-out, where he would stand in the way of the next one down.
    /// </summary>
    private void MoveBesideChute(SceneObject sled)
    {
        if (m_getOffGo == null)
            return;

        var ride = m_interactive.Node;
        var (stopped, beside) = (ride.ToLocalPoint(sled.Position), ride.ToLocalPoint(m_getOffGo.Position));
        sled.Position = ride.ToWorldPoint(beside with { X = MathF.Max(stopped.X, beside.X) });
    }

    private void DestroySled(int index)
    {
        if (!m_sliders.Remove(index, out var sled))
            return;

        // The rider's model may still hang from it; it stays where the sled stopped.
        foreach (var child in sled.Node.Children.ToList())
            child.SetParent(null, keepWorldPose: true);
        sled.Node.Destroy();
    }
}
