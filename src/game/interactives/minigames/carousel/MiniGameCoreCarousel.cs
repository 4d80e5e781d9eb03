/*
 * Drives the two turning platforms and passes on the own pet's fall. prepareBattleScene must run
 * first: it finds the platforms, reads their speeds and limits from the configuration and takes
 * their present rotations as the start. From then on OnBeforePlayerUpdate asks the round's clock
 * how much time has passed, lets Speed raise each platform's speed, adds the turn to the stored
 * rotation and hands that to the platform script. Top and bottom share the clock reading but keep
 * separate counters, speeds and limits.
 */
using static MiniGameDefine;

namespace Module;

/// <summary>The carousel's round: two platforms that turn about their own z axis, faster step by step, by the round's clock alone.</summary>
public class MiniGameCoreCarousel : MiniGameCore
{
    public const string TOP_CAROUSEL = "CS_town_terrain_05B";
    public const string BOTTOM_CAROUSEL = "CS_town_terrain_05A";

    private SceneObject? m_topCarouselGo;
    private OskScriptPlatform? m_topPlatform;
    private SceneObject? m_bottomCarouselGo;
    private OskScriptPlatform? m_bottomPlatform;
    private int m_top_start_rotspeed, m_bottom_start_rotspeed;
    /// <summary>
    /// Milliseconds between two speed steps; the configured value is multiplied by 1000 to match
    /// the clock's differences.
    /// </summary>
    private int m_top_rotspeed_addtime, m_bottom_rotspeed_addtime;
    private int m_top_rotspeed_add, m_bottom_rotspeed_add;
    private int m_top_rotspeed_max, m_bottom_rotspeed_max;
    /// <summary>
    /// Milliseconds already counted towards the next step.
    /// </summary>
    private int m_top_once_add_acctime, m_bottom_once_add_acctime;
    private Quaternion m_curtop_rot = Quaternion.Identity, m_curbottom_rot = Quaternion.Identity;
    private float m_curtop_rot_speed, m_curbottom_rot_speed;
    /// <summary>
    /// Once set, Speed is no longer called for that platform, so it keeps its top speed until
    /// prepareBattleScene clears the flag.
    /// </summary>
    private bool m_toparrive_max, m_bottomarrive_max;
    /// <summary>
    /// The clock reading up to which the rotations have been advanced.
    /// </summary>
    private long m_lastgoingtime;

    public float P_curtop_rot_speed => m_curtop_rot_speed;

    public float P_curbottom_rot_speed => m_curbottom_rot_speed;

    public Quaternion P_curtop_rot => m_curtop_rot;

    public Quaternion P_curbottom_rot => m_curbottom_rot;

    public override void prepareBattleScene()
    {
        base.prepareBattleScene();
        var root = SceneManager.Instance.p_root;
        (m_topCarouselGo, m_topPlatform) = FindPlatform(root, TOP_CAROUSEL);
        (m_bottomCarouselGo, m_bottomPlatform) = FindPlatform(root, BOTTOM_CAROUSEL);
        m_top_start_rotspeed = GetCommonValue(COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED);
        m_bottom_start_rotspeed = GetCommonValue(COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED);
        m_top_rotspeed_addtime = GetCommonValue(COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED_ADDTIME) * 1000;
        m_bottom_rotspeed_addtime = GetCommonValue(COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED_ADDTIME) * 1000;
        m_top_rotspeed_add = GetCommonValue(COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED_ADD);
        m_bottom_rotspeed_add = GetCommonValue(COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED_ADD);
        m_top_rotspeed_max = GetCommonValue(COMMON_VALUE_CAROUSEL_TOP_ROT_SPEED_MAX);
        m_bottom_rotspeed_max = GetCommonValue(COMMON_VALUE_CAROUSEL_BOTTOM_ROT_SPEED_MAX);
        // Turning goes on from the pose the platform has in the scene; starting from identity
        // would make it jump on the first update.
        m_curtop_rot = m_topCarouselGo != null ? m_topCarouselGo.Rotation : Quaternion.Identity;
        m_curbottom_rot = m_bottomCarouselGo != null ? m_bottomCarouselGo.Rotation : Quaternion.Identity;
        (m_top_once_add_acctime, m_bottom_once_add_acctime, m_toparrive_max, m_bottomarrive_max) = (0, 0, false, false);
        (m_curtop_rot_speed, m_curbottom_rot_speed) = (m_top_start_rotspeed, m_bottom_start_rotspeed);
        InitCamera();
    }

    /// <summary>The camera's rig may arrive after the own cat, which then could not be followed; it looks for the cat once ready.</summary>
    public virtual void InitCamera() => WorldManager.Instance.p_wordCameraController.InitWorldCamera(() =>
    {
        if (P_MainPlayer != null)
            WorldManager.Instance.p_wordCameraController.SetLookAtPlayer(P_MainPlayer);
    });

    public override void OnBeforePlayerUpdate(int FrameTime)
    {
        base.OnBeforePlayerUpdate(FrameTime);
        var going = GetGameGoingTimeWithDelay();
        var delta = unchecked((int)(going - m_lastgoingtime));
        // If the clock stands still or steps back, nothing turns and the last reading is kept, so
        // the same stretch of time is not turned twice.
        if (delta < 1)
            return;

        m_lastgoingtime = going;
        // Speeds are settled before the turn, so the tick in which a step falls turns wholly at
        // the new speed.
        if (!m_toparrive_max)
            Speed(ref m_top_once_add_acctime, ref m_curtop_rot_speed, ref m_toparrive_max, delta, m_top_rotspeed_addtime, m_top_rotspeed_add, m_top_rotspeed_max);
        if (!m_bottomarrive_max)
            Speed(ref m_bottom_once_add_acctime, ref m_curbottom_rot_speed, ref m_bottomarrive_max, delta, m_bottom_rotspeed_addtime, m_bottom_rotspeed_add, m_bottom_rotspeed_max);

        // Speed is per second and delta in milliseconds: 30 over 20 ms adds 0.6. The rotation is
        // kept up to date even when no platform was found to receive it.
        m_curtop_rot *= Quaternion.FromAxisAngle(Vector3.UnitZ, m_curtop_rot_speed * delta / 1000f);
        m_curbottom_rot *= Quaternion.FromAxisAngle(Vector3.UnitZ, m_curbottom_rot_speed * delta / 1000f);
        if (m_topPlatform != null)
            m_topPlatform.SetRot(m_curtop_rot);
        if (m_bottomPlatform != null)
            m_bottomPlatform.SetRot(m_curbottom_rot);
    }

    public override void OnDropInFallTrigger(MiniGameFallTrigger trigger)
    {
        base.OnDropInFallTrigger(trigger);
        // The pet is marked as failed and its stick let go before the server is told; the message
        // goes out even if there is no own pet.
        P_MainPlayer?.OnFailed(trigger);
        MiniGameManager.Instance.send_mini_game_fall_c2s();
    }

    public static int GetCommonValue(string key) => carousel_common_proto.Instance.Get(key).value;

    /// <summary>At most one step a tick; what is counted beyond it carries over to the next.</summary>
    private static void Speed(ref int counted, ref float speed, ref bool atMost, int delta, int interval, int step, int most)
    {
        // With an interval of 5000, a count of 4990 and a delta of 30 give 5020: one step is made
        // and 20 stays counted.
        counted += delta;
        if (counted < interval)
            return;

        counted -= interval;
        speed += step;
        // Overshoot is cut to the limit: 58 plus a step of 5 with a limit of 60 ends at 60 and
        // sets the flag.
        if (speed < most)
            return;

        (atMost, speed) = (true, most);
    }

    private static (SceneObject?, OskScriptPlatform?) FindPlatform(SceneObject? root, string name)
    {
        var go = root != null ? root.FindDescendant(name) : null;
        // A platform missing from the scene gives a null pair, which the callers test for; one
        // without the script gets it added.
        return go != null ? (go, go.GetOrAdd<OskScriptPlatform>()) : (null, null);
    }
}
