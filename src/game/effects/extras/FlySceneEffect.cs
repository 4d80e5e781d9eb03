/*
 * Counts the time that an effect has been showing and, once it exceeds m_durationtime, resets the
 * state and removes the effect.
 */
namespace Module;

/// <summary>Removes an effect object after a while. A script fills the fields and ticks it.</summary>
public class FlySceneEffect : Flyer
{
    public SceneObject? m_effectObject;
    public SceneObject? m_effectTemplate;
    public int m_uiffectKey;
    public float m_durationtime = 2;
    public float m_staytime;
    public bool m_isshowing;

    public override void update(int time, int interval)
    {
        if (!m_isshowing)
            return;

        m_staytime += Clock.Delta;
        if (m_staytime > m_durationtime)
            stopEffect();
    }

    public void stopEffect()
    {
        (m_isshowing, m_staytime) = (false, 0);
        RemoveEffect();
    }

    public void RemoveEffect()
    {
        destoryAll();
        // A key of 0 means that there is nothing to remove; resetting it below keeps a second call
        // from removing the same key again.
        if (m_uiffectKey != 0)
            UIParticleEffectManager.Instance.removeFXByKey(m_uiffectKey);
        m_uiffectKey = 0;
    }

    /// <summary>
    /// Destroys the object only; the key, the flag and the time stay as they are.
    /// </summary>
    public override void destoryAll()
    {
        if (m_effectObject != null)
            m_effectObject.Destroy();
        m_effectObject = null;
    }
}
