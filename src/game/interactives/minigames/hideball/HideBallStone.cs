/*
 * Moves one stone along a path worked out once, at its creation. CreateStone takes path and speed
 * from the manager and must run before onUpdate, which the core calls each tick until the path is
 * used up and the stone asks to be removed. A touch of the own pet goes to SetBeStoneHit, which
 * drops it while the pet is dizzy.
 */
using System.Globalization;

namespace Module;

/// <summary>A stone that rolls along its lane on this client alone, a fixed step a tick, and tells when it runs over the own pet.</summary>
public class HideBallStone(HideBallStoneData data)
{
    public const int NORMAL_STONE_SPEED = 5;
    private const float ReachedDistance = 0.02f;

    private SceneObject? m_stoneGo;
    private Animator? m_ainm;
    private readonly HideBallStoneData m_data = data;
    private bool m_isdestroy;
    private List<Vector3> m_paths = [];
    /// <summary>
    /// Index of the point being headed for; when it equals the path's count the stone has arrived.
    /// </summary>
    private int m_moveindex;
    private float m_speed;

    private static HideBallManager Mgr => HideBallManager.Instance;

    public HideBallStoneData P_data => m_data;

    public bool P_isdestroy => m_isdestroy;

    public void CreateStone()
    {
        m_stoneGo = new SceneObject("stone" + m_data.p_id.ToString(CultureInfo.InvariantCulture));
        (m_stoneGo.LocalPosition, m_stoneGo.LocalEuler, m_stoneGo.LocalScale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
        m_paths = Mgr.GetStoneWorldPosPath(m_data);
        m_speed = Mgr.GetSpeed(m_data.p_speed);
        m_moveindex = 0;
        // Starting on point 0 means the first tick finds no distance left and only moves the index
        // on to 1.
        m_stoneGo.Position = m_paths[0];
        // Without the template the stone still rolls and goes at its end, but unseen and without a
        // trigger.
        if (Mgr.P_stoneTemplateGo is not { } template)
            return;

        var stone = m_stoneGo.AddChild(template);
        (stone.LocalPosition, stone.LocalEuler) = (Vector3.Zero, GetRotation());
        stone.Add<CollisionOnlyTrigger>().TriggerEnterCall = OnTriggerEnter;
        m_ainm = stone.GetBelow<Animator>(true);
        if (m_ainm != null)
            m_ainm.Speed = m_data.p_speed / NORMAL_STONE_SPEED;
    }

    /// <summary>Heads for the next point of the path without overshooting it; past the last one it asks to go.</summary>
    public void onUpdate(int FrameTime)
    {
        if (m_moveindex < m_paths.Count)
        {
            var toward = m_paths[m_moveindex] - GetLocation();
            var dist = toward.Length();
            // With a speed of 5 and 2 cells per unit, m_speed is 2.5 and a step at frame time 33
            // is about 0.076. If 0.05 is left, the stone lands exactly on the point and turns to
            // the next.
            var step = m_speed / FrameTime;
            if (dist <= ReachedDistance)
            {
                m_moveindex++;
            }
            else if (dist >= step)
            {
                SetPositionAdd(Vector3.Normalize(toward) * step);
            }
            else
            {
                SetPositionAdd(toward);
                m_moveindex++;
            }
        }
        else
        {
            // The core is walking its stone table during this call, so DestroyStone only queues
            // the id and the removal follows the pass.
            Mgr.p_hideBallCore?.DestroyStone(m_data.p_id);
        }
    }

    public void ToDestroy()
    {
        m_isdestroy = true;
        if (m_stoneGo != null)
            m_stoneGo.Destroy();
        m_stoneGo = null;
    }

    public Vector3 GetLocation() => m_stoneGo != null ? m_stoneGo.Position : Vector3.Zero;

    public void SetPosition(Vector3 pos)
    {
        if (m_stoneGo != null)
            m_stoneGo.Position = pos;
    }

    public void SetPositionAdd(Vector3 addpos) => SetPosition(GetLocation() + addpos);

    /// <summary>
    /// The yaw follows the rolling direction: side 1 rolls towards greater x, side 2 towards
    /// smaller z, side 3 towards smaller x, and the rest towards greater z.
    /// </summary>
    public Vector3 GetRotation() => new(0f, m_data.p_side switch { 1 => 90f, 2 => 180f, 3 => 270f, _ => 0f }, 0f);

    private void OnTriggerEnter(SceneObject selfGo, SceneObject triggerGo)
    {
        if (Mgr.GetIsInGame() && Mgr.p_hideBallCore?.P_MainPlayer is { } main && main.GetIsSelfTriggerGo(triggerGo))
            main.SetBeStoneHit(this);
    }
}
