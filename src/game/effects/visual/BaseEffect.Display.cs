/*
 * Applies visibility, speed, colour and layer to the animators and particles gathered when the
 * template is copied. Wishes made before the instance exists stay in fields, and procPlayEffect
 * applies them once the effect starts. setDisplay leads to resume or pause, and RestartParticles
 * serves resume, rePlay and the rescaling in resetScale.
 */
namespace Module;

// Showing, pausing and tinting the instance's animators and particles.
public partial class BaseEffect
{
    private const string UILayer = "UI";

    private List<Animator> m_animators = [];
    private List<ParticleEmitter> m_particles = [];
    private List<TrailRenderer> m_trailRenders = [];
    private float m_speed = 1;
    /// <summary>
    /// With alpha 0, as in the default value, procPlayEffect leaves the template's own start
    /// colours alone.
    /// </summary>
    private Color m_color;
    private bool m_isdiplay = true;
    private string m_effectLayer = LayerDefine.CHARACTER_EFFECT;

    private IEnumerable<Animator> Animators => m_animators.Where(animator => animator != null);

    private IEnumerable<ParticleEmitter> Emitters => m_particles.Where(emitter => emitter != null);

    public void setDisplay(bool display)
    {
        m_isdiplay = display;
        if (p_effect == null)
            return;

        p_effect.Active = display;
        if (display)
            resume();
        else
            pause();
    }

    /// <summary>
    /// Has no effect unless the state is RUNNING, so setCachedOrReuse must reach it before it
    /// changes the state to CACHED.
    /// </summary>
    public void pause()
    {
        if (!getIsRunning())
            return;

        foreach (var emitter in Emitters)
            emitter.Stop(withChildren: false);
        foreach (var animator in Animators)
            animator.Enabled = false;
    }

    /// <summary>Starts the animators' present states and the particles over.</summary>
    public void resume()
    {
        if (p_effect == null)
            return;

        foreach (var animator in Animators.Where(animator => animator.Controller != null))
        {
            animator.Enabled = true;
            if (!animator.IsLive)
                continue;

            if (animator.GetState().Name is { Length: > 0 } current)
                animator.Play(current, 0);
            animator.Evaluate(0);
        }

        RestartParticles();
    }

    public void playAction()
    {
        if (!getIsRunning())
            return;

        foreach (var animator in Animators)
            animator.Play("play");
    }

    public void rePlay()
    {
        if (!getIsRunning())
            return;

        foreach (var animator in Animators)
        {
            animator.Node.Active = false;
            animator.Node.Active = true;
        }

        RestartParticles();
    }

    public void setColor(Color color)
    {
        m_color = color;
        foreach (var emitter in Emitters)
            emitter.StartColor = color;
    }

    public void setSpeed() => setSpeedCore();

    private void setSpeedCore()
    {
        foreach (var emitter in Emitters)
            emitter.Speed = m_speed;
        foreach (var animator in Animators)
            animator.Speed = m_speed;
    }

    /// <summary>
    /// The layer is kept for procPlayEffect. UI sorting is decided by the value held when the
    /// template is copied, so a later change to UI moves the nodes but adds no sorting.
    /// </summary>
    public void setLayer(string layer)
    {
        m_effectLayer = layer;
        if (p_effect != null)
            p_effect.SetLayerBelow(Layers.Named(layer));
    }

    private void RestartParticles()
    {
        // m_particles already holds the nested emitters, so children are left out here; otherwise
        // a nested emitter would be restarted again through its parent.
        foreach (var emitter in Emitters)
        {
            emitter.Stop(withChildren: false);
            emitter.Play(withChildren: false);
        }
    }
}
