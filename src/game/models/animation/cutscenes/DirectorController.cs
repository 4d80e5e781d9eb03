/*
 * Play stores the end callback and calls start, which takes the main camera, disables the animator
 * and copies the event list. From then on each update fires the due events, steps the animator by
 * hand and advances the clock, unless the scene is paused. stop ends this and hands back the
 * camera and the assets.
 */
namespace Module;

/// <summary>Runs a cut scene: carries the camera, steps the scene's animation, and holds it while an actor loads.</summary>
public partial class DirectorController : OskBehaviour
{
    private readonly List<AudioSourceEvent> m_effectSources = [];
    private readonly List<DirectorActor.ActionEvent> m_applyActors = [];
    private readonly List<EngineObject> m_loadObjs = [];
    private Animator? m_animator;
    private Camera? m_camera;
    private bool m_cameraOutlivesScenes;
    private bool m_isPause;
    private bool m_isInit;
    private float m_curTime;
    private Action? m_finCall;

    public void Play(Action? finCall)
    {
        m_finCall = finCall;
        start();
    }

    public void start()
    {
        TakeCamera();
        m_animator = Node.Get<Animator>();
        // The end callback is handed over here, so m_finCall has to be set before start runs.
        Node.Add<QePlayAnimtion>().SetDefaultFinCall(m_finCall);
        // Disabled so that only sampleAnimation moves it; otherwise the animation would run on
        // during a pause.
        if (m_animator != null)
            m_animator.Enabled = false;
        m_effectSources.Add(SoundSources.Add(Node, ownOutput: false));
        // Copied because onStateUpdate removes what it fires, and the behaviour's own list must
        // stay whole.
        m_applyActors.AddRange(m_animator != null ? m_animator.GetBehaviour<DirectorActor>()?.p_event ?? [] : []);
        (m_curTime, m_isInit) = (0, true);
    }

    public void setPause(bool isPause) => m_isPause = isPause;

    /// <summary>Lets the camera go where it is, and gives the actors' assets back.</summary>
    public void stop()
    {
        // Also tells loads still under way to release their assets instead of placing actors. A
        // second call does nothing more, which matters because _OnDestroy calls stop again.
        m_isInit = false;
        if (m_camera != null)
        {
            m_camera.Node.SetParent(null);
            if (m_cameraOutlivesScenes)
                m_camera.Node.KeepAcrossScenes();
        }

        m_camera = null;
        m_loadObjs.ForEach(Global.assetMgr.release);
        m_loadObjs.Clear();
    }

    /// <summary>Fires every event that is due by this second of the scene.</summary>
    public void onStateUpdate(float frameTime)
    {
        for (var i = 0; i < m_applyActors.Count; i++)
        {
            var next = m_applyActors[i];
            // An event at frame 45 is due at 45 / 30 = 1.5 seconds. The list need not be sorted,
            // as later entries are still checked.
            if (next.trigger_frame / FrameEvent.FramesPerSecond > frameTime)
                continue;

            // Removed before it runs, so it fires once; stepping i back keeps the next entry from
            // being skipped.
            m_applyActors.RemoveAt(i--);
            procOnEventStart(next);
        }
    }

    public void sampleAnimation()
    {
        if (m_animator != null)
            m_animator.Evaluate(Clock.Delta);
    }

    protected override void OnUpdate()
    {
        if (!m_isInit || m_isPause)
            return;

        onStateUpdate(m_curTime);
        sampleAnimation();
        // Advanced by the same delta as the animator, which keeps events and animation in step.
        m_curTime += Clock.Delta;
    }

    protected override void _OnDestroy() => stop();

    private void TakeCamera()
    {
        m_camera = Camera.Main;
        if (m_camera == null)
            return;

        // Read before the camera is reparented into the scene, so that stop can restore it.
        m_cameraOutlivesScenes = m_camera.Node.Scene == null;
        m_camera.Node.SetParent(Node.Find("CameraMan"));
        m_camera.Node.ResetLocalPose();
    }
}
