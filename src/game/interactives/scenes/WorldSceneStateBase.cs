/*
 * Shows one shared switch state on a scene marker by toggling its open and closed objects and
 * playing the matching animation. The constructor and both update methods end in InitState, which
 * reads the state afresh from SceneStateManager. The button head is left to the trigger, so
 * ToDestroy has to be called to take it down.
 */
namespace World;

/// <summary>A thing of the scene that everybody sees open or closed.</summary>
public class WorldSceneStateBase
{
    private readonly SceneStateInteractive m_scenestateInteractive;
    private readonly SceneMarkerTrigger m_trigger;
    private readonly QePlayAnimtion m_anim;

    public WorldSceneStateBase(SceneStateInteractive marker)
    {
        m_scenestateInteractive = marker;
        m_trigger = new(marker.triggerGo, () => HeadManager.Instance.createSceneStateHead(marker));
        m_anim = marker.Node.Add<QePlayAnimtion>();
        InitState();
    }

    public bool GetIsSelf(SceneStateInteractive marker) => m_scenestateInteractive == marker;

    public int GetSceneStateId() => (int)m_scenestateInteractive.p_scenestateId;

    public void UpdateState() => InitState();

    /// <summary>
    /// Asks for the default state again, which counts only while the server has no record for this
    /// id.
    /// </summary>
    public void OnDayAndNightChange()
    {
        if (m_scenestateInteractive.openAtNight)
            InitState();
    }

    public void OnSelfOutInt() => m_trigger.OnSelfOutInt();

    public void ToDestroy() => m_trigger.TriggerDistroyHead();

    /// <summary>Every update replays the animation from its start, also one that changed nothing.</summary>
    private void InitState()
    {
        var marker = m_scenestateInteractive;
        // Only the value 2 counts as open; any other shows the thing closed.
        var open = SceneStateManager.Instance.GetIsStateOpen(GetSceneStateId(), marker.GetDefaultState());
        if (marker.stateGo != null)
            marker.stateGo.Active = open;
        if (marker.closestateGo != null)
            marker.closestateGo.Active = !open;

        // An empty action name plays nothing, so only the objects switch.
        var state = open ? marker.OpenAction : marker.CloseAction;
        if (state.Length > 0)
            m_anim.Play(state, canReset: true);
    }
}
