namespace World;

/// <summary>Drives the world camera through an orbit rig: it follows the player, turns with a drag and zooms with a pinch.</summary>
public partial class WorldCameraManger
{
    public const string FREELOOKGO = "Prefabs/Item/Camera/WorldFreeLook.prefab";
    private const float StartDistance = 3f;
    private const float LongestOffset = 3f;

    /// <summary>
    /// The share of the lower half of the picture below which the player's feet never stand, just over the chat strip's lines at
    /// the foot of the screen, as they stand with the camera at its usual distance: come in close, it looks lower down him.
    /// </summary>
    private const float LowestFeet = 0.66f;

    private SceneObject? m_freeLookTemplateGo;
    private SceneObject? m_freeLookGo;
    private OrbitRig? m_freeLook;
    private Vector3 m_cameraoffsetpos;
    private bool m_isinworld;
    private bool m_isTemplateBorrowed;
    private WorldBaseCreature? m_talkingTo;
    private WorldBaseCreature? m_partnerInView;
    private (Orbit[] Orbits, float Elevation)? m_kept;

    /// <summary>The view kept for <see cref="RestoreView"/>: the orbits, zoom, elevation and heading, and how near the camera came in.</summary>
    private (Orbit[] Orbits, float Zoom, float LeastDistance, float Elevation, float Yaw)? m_keptView;

    /// <summary>Counts the maps left, so that a template asked for in an earlier one is not taken for this one's.</summary>
    private int m_visit;

    private static SceneObject? WorldCamera => CameraManager.Instance.GetWorldCamera() is { } camera && camera != null ? camera.Node : null;

    public void InitWorldCamera(Action? load_fininsh)
    {
        m_isinworld = true;
        if (SceneManager.Instance.m_mapDetail != null && SceneManager.Instance.m_mapDetail.FreeLookCameraGo is { } own && own != null)
        {
            UseTemplate(own, isBorrowed: false, load_fininsh);
            return;
        }

        var visit = m_visit;
        AssetManager.Instance.getResource(FREELOOKGO, asset =>
        {
            if (visit == m_visit)
                UseTemplate((SceneObject)asset!, isBorrowed: true, load_fininsh);
            else
                AssetManager.Instance.release(asset);
        }, type: AssetType.NORMAL_ASSET);
    }

    public void InitFreeLookCamera()
    {
        m_freeLookGo = m_freeLookTemplateGo!.Copy();
        m_freeLook = m_freeLookGo.GetOrAdd<OrbitRig>();
        (m_openingOrbits, m_openingLeastDistance, m_zoom) = ([.. m_freeLook.Orbits], m_freeLook.LeastDistance, 0f);
        m_freeLook.Damping.X = 0f;
        m_freeLook.YawDamping = FollowingYawDamping;
        InitCameraOffset();
        if (WorldCamera != null)
            WorldCamera.GetOrAdd<CameraDriver>();
        if (WorldObjectManager.Instance.MainPlayer is { } player)
            SetLookAtPlayer(player);
        InitCameraFollowType();
        CameraDriver.Updated -= StaticBlendingHandler;
        CameraDriver.Updated += StaticBlendingHandler;
    }

    public void OnLeaveWorld()
    {
        m_isinworld = false;
        m_visit++;
        if (WorldCamera != null)
        {
            var cameraDriver = WorldCamera.Get<CameraDriver>();
            if (cameraDriver != null)
                cameraDriver.DestroyNow();
        }
        CameraDriver.Updated -= StaticBlendingHandler;
        LoseSight();
        if (m_freeLookGo != null)
            m_freeLookGo.Destroy();
        if (m_isTemplateBorrowed)
            AssetManager.Instance.release(m_freeLookTemplateGo);
        (m_freeLookGo, m_freeLook, m_freeLookTemplateGo, m_isTemplateBorrowed, m_kept, m_keptView) = (null, null, null, false, null, null);
    }

    /// <summary>
    /// Hands the camera to another view and back. Whatever the player does meanwhile, as drags and the wheel in the room
    /// editor, steers only that view: the rig comes back with the zoom and pitch that it had.
    /// </summary>
    public void SetFreeLookEnable(bool enable)
    {
        if (m_freeLookGo == null || m_freeLook == null || m_freeLookGo.Active == enable)
            return;

        if (!enable)
            m_kept = ([.. m_freeLook.Orbits], m_freeLook.Elevation);
        else if (m_kept is var (orbits, elevation))
            (m_freeLook.Orbits, m_freeLook.Elevation, m_kept) = (orbits, elevation, null);

        m_freeLook.Input = Vector2.Zero;
        m_freeLook.Binding = RigBinding.Trailing;
        m_freeLookGo.Active = enable;
    }

    /// <summary>Keeps the view as it is, for <see cref="RestoreView"/> to bring back, as photo mode does of the view of play.</summary>
    public void KeepView() =>
        m_keptView = m_freeLook is { } rig ? ([.. rig.Orbits], m_zoom, rig.LeastDistance, rig.Elevation, rig.Yaw) : null;

    /// <summary>Brings back at once the view that <see cref="KeepView"/> kept, wherever the player has turned or zoomed it since.</summary>
    public void RestoreView()
    {
        if (m_freeLook is not { } rig || m_keptView is not { } kept)
            return;

        (rig.Orbits, m_zoom, rig.LeastDistance, rig.Elevation, rig.Yaw, m_keptView) = (kept.Orbits, kept.Zoom, kept.LeastDistance, kept.Elevation, kept.Yaw, null);
        rig.KeepHeading();
        rig.CancelRecentring();
    }

    /// <summary>Whether the rig steers the camera, and so takes the player's drags and zoom.</summary>
    private bool IsSteering => m_freeLookGo != null && m_freeLookGo.Active && m_freeLook != null;

    public void SetLookAtPlayer(WorldBaseCreature creature)
    {
        if (m_freeLook == null || Focus(creature) is not { } focus)
            return;

        (m_freeLook.Follow, m_freeLook.LookAt, m_freeLook.Partner, m_talkingTo, m_partnerInView) = (focus, focus, null, null, null);
        (m_freeLook.FeetBelow, m_freeLook.LowestFeet) = (MathF.Max(focus.Position.Y - creature.GetLocation().Y, 0f), LowestFeet);
        KeepInSight(creature, focus);
        InitFirstXValue();
        SoundManager.Instance.SetAudioListenerFollow(focus);
    }

    /// <summary>The one kept in view beside the player: the partner of an action for two, or a townsperson he talks to.</summary>
    public WorldBaseCreature? PartnerInView => m_partnerInView is { isDesTroyed: false } partner ? partner : null;

    /// <summary>Keeps the partner of an action for two in view beside the player, or with none turns back to the view before.</summary>
    public void SetPartnerInView(WorldBaseCreature? partner)
    {
        m_talkingTo = partner == m_talkingTo ? m_talkingTo : null;
        m_partnerInView = partner;
        if (m_freeLook != null)
            m_freeLook.Partner = partner == null ? null : Focus(partner);
    }

    /// <summary>
    /// Turns the view to show a townsperson whom the player has walked up to beside him, over the player's shoulder, rather
    /// than from behind the player, who would hide him; a walk off ends it where the view then is.
    /// </summary>
    public void ShowWhomOneTalksTo(WorldBaseCreature townsperson)
    {
        if (m_freeLook == null || m_freeLook.Partner != null)
            return;

        m_talkingTo = townsperson;
        SetPartnerInView(townsperson);
    }

    private void EndTalk()
    {
        if (m_talkingTo == null)
            return;

        m_talkingTo = null;
        SetPartnerInView(null);
    }

    /// <summary>Puts the camera behind its target at once.</summary>
    public void InitFirstXValue()
    {
        if (m_freeLook == null || m_freeLook.Follow is not { } target)
            return;

        m_freeLook.Yaw = m_freeLook.YawFor(target.Position - target.Forward * StartDistance);
        m_freeLook.Binding = RigBinding.Trailing;
        m_freeLook.UpdateNow();
        if (WorldCamera != null)
        {
            WorldCamera.Position = m_freeLook.Node.Position;
            WorldCamera.Rotation = m_freeLook.Node.Rotation;
        }
    }

    /// <summary>Turns the camera round its target at once to stand on one side of it, a way along the ground.</summary>
    public void LookFromSide(Vector3 side)
    {
        if (m_freeLook is { Follow: { } target } rig)
            rig.Yaw = rig.YawFor(target.Position + side.WithY(0f));
    }

    public void AddCamerOffset(Vector3 offset)
    {
        m_cameraoffsetpos += offset;
        InitCameraOffset();
    }

    public void ClearCameraOffset() => AddCamerOffset(-m_cameraoffsetpos);

    public void InitCameraOffset()
    {
        m_cameraoffsetpos = m_cameraoffsetpos.LimitedTo(LongestOffset);
        if (m_freeLook != null)
            m_freeLook.Offset = m_cameraoffsetpos;
    }

    private static SceneObject? Focus(WorldBaseCreature creature)
    {
        if (creature.p_Model.p_ModelObject is not { } root)
            return null;

        var outer = UtilsGame.GetChild(root, CreatureDefine.CAMERA_FREELOOK_FOCUS);
        var inner = outer != null ? outer.Find(CreatureDefine.CAMERA_FREELOOK_FOCUS_1) : null;
        return inner != null ? inner : root;
    }

    private void UseTemplate(SceneObject template, bool isBorrowed, Action? ready)
    {
        (m_freeLookTemplateGo, m_isTemplateBorrowed) = (template, isBorrowed);
        InitFreeLookCamera();
        ready?.Invoke();
    }
}
