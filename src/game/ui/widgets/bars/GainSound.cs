/// <summary>The sound that runs while a bar fills, from a source of its own on the bar's node.</summary>
public sealed class GainSound
{
    private AudioSourceEvent? m_audiosource;

    public void Play(SceneObject node)
    {
        if (m_audiosource == null)
        {
            m_audiosource = node.Add<AudioSourceEvent>();
            m_audiosource.init(false);
        }

        SoundManager.Instance.playUIEffectSelfControlSound(m_audiosource, SoundDefine.PROGRESS_BAR_SOUND, isloop: true);
    }

    public void Stop()
    {
        if (m_audiosource != null)
            m_audiosource.Stop();
    }

    public void Remove()
    {
        Stop();
        if (m_audiosource != null)
            m_audiosource.Destroy();
    }
}
