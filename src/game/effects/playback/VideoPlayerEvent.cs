namespace Module;

/// <summary>Plays a built-in movie into a texture widget, with the video player of its object.</summary>
public class VideoPlayerEvent : OskBehaviour
{
    private bool m_isinit;
    private TextureWidget? m_videotex;
    private RenderTexture? m_targettexture;
    private AudioSource m_source;
    private VideoPlayer m_videoplayer;
    private EngineObject? m_loadobj;

    /// <summary>The callback comes at once, with what was loaded, and not at the movie's end.</summary>
    public void PlayVideo(string path, TextureWidget targettexture, Action<EngineObject?>? endcall = null)
    {
        m_videotex = targettexture;
        _init();
        try
        {
            m_loadobj = Assets.LoadBuiltIn(path.Split('.')[0]);
            m_videoplayer.Clip = m_loadobj as VideoClip;
            m_videoplayer.Play();
            if (m_videoplayer.Clip == null)
                LoggerHelper.Error($"VIDEOPLAYER_ERROR {path} is no movie.");
        }
        catch (Exception failure)
        {
            LoggerHelper.Error($"VIDEOPLAYER_ERROR {failure}");
        }

        endcall?.Invoke(m_loadobj);
    }

    /// <summary>Null until a first <see cref="PlayVideo"/> has named the widget that gives it its size.</summary>
    public RenderTexture? GetVideoTargetTexture()
    {
        _init();
        return m_targettexture;
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        if (m_targettexture != null)
            m_targettexture.Return();
        if (m_loadobj != null)
            Assets.Unload(m_loadobj);
    }

    private void _init()
    {
        if (m_isinit || m_videotex == null)
            return;

        m_targettexture = RenderTexture.Borrow(m_videotex.Width, m_videotex.Height);
        m_videotex.Texture = m_targettexture;
        m_source = Node.Add<AudioSource>();
        m_videoplayer = Node.GetOrAdd<VideoPlayer>();
        (m_videoplayer.Target, m_videoplayer.Speaker) = (m_targettexture, m_source);
        m_isinit = true;
    }
}
