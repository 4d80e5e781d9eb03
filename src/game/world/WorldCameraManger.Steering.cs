namespace World;

// Touch, zoom, and swinging in behind the moving player.
public partial class WorldCameraManger
{
    private const int LockedFollowType = 2;
    private const float FollowingYawDamping = 0.5f;
    private const float YawDampingDelay = 0.1f;
    private const float DragYawGain = 3f;

    /// <summary>The share of the whole zoom range that one unit of a pinch covers.</summary>
    private const float ZoomStep = 0.002f;

    private bool m_islockcamera;

    /// <summary>-1 at the close orbits, 0 at those the camera opened with and 1 at the wide ones.</summary>
    private float m_zoom;

    private Orbit[]? m_openingOrbits;

    /// <summary>How near the rig came in, at the orbits it opened with, before it climbed over what stood behind.</summary>
    private float m_openingLeastDistance;
    private bool m_needsetYawDamping;
    private float m_hadsetYawtime;

    public void OnCameraFollowTypeChange() => InitCameraFollowType();

    public void InitCameraFollowType()
    {
        m_islockcamera = SettingManager.Instance.GetCameraFollow() == LockedFollowType;
        if (!m_islockcamera)
        {
            SetNeedYawDamping();
            return;
        }

        m_needsetYawDamping = false;
        if (m_freeLook != null)
            m_freeLook.YawDamping = 0f;
    }

    public void SetNeedYawDamping() => (m_hadsetYawtime, m_needsetYawDamping) = (0f, true);

    public void StaticBlendingHandler(CameraDriver brain)
    {
        HeadManager.Instance.update();
        KeepRideSteady();
        if (!m_needsetYawDamping || (m_hadsetYawtime += Clock.Delta) <= YawDampingDelay)
            return;

        m_needsetYawDamping = false;
        if (!m_islockcamera && m_freeLook != null)
            m_freeLook.YawDamping = FollowingYawDamping;
    }

    // The rig's yaw is a compass heading under either binding, so changing the binding leaves the camera where it is.
    public void OnTouchStart()
    {
        if (!IsSteering || m_freeLook is not { } rig)
            return;

        if (WorldObjectManager.Instance.MainPlayer?.GetIsInMovingState() == true)
        {
            rig.Binding = RigBinding.World;
            SetRecenteringEnable(false);
        }

        rig.YawDamping = 0f;
        SetRecenteringTargetEnable(false);
    }

    /// <summary>The touch has moved by some pixels since the last call.</summary>
    public void OnTouchDrag(Vector2 dray)
    {
        if (IsSteering && m_freeLook is { } rig)
            rig.Input += new Vector2(dray.X / Screen.Width * DragYawGain, -dray.Y / Screen.Height);
    }

    public void OnTouchEnd()
    {
        if (!m_isinworld)
            return;

        if (m_freeLook != null)
        {
            m_freeLook.Input = Vector2.Zero;
            m_freeLook.Binding = RigBinding.Trailing;
        }
        if (!m_islockcamera)
            SetNeedYawDamping();
    }

    /// <summary>
    /// Positive moves the camera away. The zoom runs from the close orbits through those that the camera opened with to the
    /// wide ones, so that a zoom in and back out by as much comes back to the opening view rather than to one higher up.
    /// Zoomed out, the camera comes in no nearer, by the same share of its distance, before it climbs over what stands
    /// behind, as a beach hut a few steps back, rather than stay as near as it was and leave the wheel doing nothing.
    /// </summary>
    public void onMultiZoom(float dis)
    {
        if (!IsSteering || m_freeLook is not { } rig)
            return;

        if (m_openingOrbits == null)
            (m_openingOrbits, m_openingLeastDistance) = ([.. rig.Orbits], rig.LeastDistance);

        var opening = m_openingOrbits;
        m_zoom = Math.Clamp(m_zoom + dis * ZoomStep * 2f, -1f, 1f);
        for (var i = 0; i < rig.Orbits.Length; i++)
        {
            var (to, share) = m_zoom < 0f ? (rig.CloseOrbits[i], -m_zoom) : (rig.WideOrbits[i], m_zoom);
            rig.Orbits[i] = new(Maths.Lerp(opening[i].Height, to.Height, share), Maths.Lerp(opening[i].Radius, to.Radius, share));
        }

        rig.LeastDistance = m_openingLeastDistance * MathF.Max(1f, Length(rig.Orbits[1]) / Length(opening[1]));
    }

    private static float Length(Orbit orbit) => MathF.Sqrt(orbit.Height * orbit.Height + orbit.Radius * orbit.Radius);

    public void onClickCollider(SceneObject clickGo) => WorldObjectManager.Instance.foreachObjectsInWorld(worldObject =>
    {
        if (worldObject.GetIsSelfGo(clickGo))
            worldObject.OnBeClick();
    });

    /// <summary>A player who walks off steers the view again, so a turn to a partner or back ends where it is.</summary>
    public void OnStartMove()
    {
        SetRecenteringEnable(true);
        if (m_freeLook != null)
            m_freeLook.KeepHeading();
        EndTalk();
    }

    public void OnStopMove()
    {
        SetRecenteringEnable(false);
        SetRecenteringTargetEnable(false);
    }

    /// <summary>
    /// On a walk that the game leads, as a quest's or a wish's Go, the camera comes round behind the player to look the way he
    /// goes, rather than keep the heading that it had, from which it looked back at his face the whole way; a turn of the view
    /// by hand, the stick or the walk's end leaves the heading to the player again.
    /// </summary>
    public void FollowTheWay() => SetRecenteringTargetEnable(true);

    public void SetRecenteringEnable(bool enable) => SetYAxisRecenteringEnable(enable);

    public void SetYAxisRecenteringEnable(bool enable)
    {
        if (m_freeLook != null)
        {
            m_freeLook.ElevationRecentring.Enabled = enable;
            m_freeLook.CancelRecentring();
        }
    }

    public void SetRecenteringTargetEnable(bool enable)
    {
        if (m_freeLook != null)
            m_freeLook.YawRecentring.Enabled = enable;
    }
}
