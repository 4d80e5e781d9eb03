/// <summary>Shows a picture from a web address in its node's texture widget, and owns that picture.</summary>
public class LoadWebTexture : OskBehaviour
{
    private TextureWidget? m_texture;
    private Texture? m_loadtexture;

    public string? m_url { get; private set; }

    public void _init() => m_texture = Node.Get<TextureWidget>();

    /// <summary>The old picture stays until the new one has arrived.</summary>
    public void SetData(string url)
    {
        _init();
        m_url = url;
        LoadWebTextureManager.Instance.LoadWebTex(url, OnLoadFin);
    }

    public void OnLoadFin(Texture tex)
    {
        if (IsDestroyed)
        {
            tex.Destroy();
            return;
        }

        if (m_loadtexture != tex && m_loadtexture != null)
            m_loadtexture.Destroy();
        m_loadtexture = tex;
        if (m_texture != null)
            m_texture.Texture = tex;
    }

    protected override void _OnDestroy()
    {
        if (m_loadtexture != null)
            m_loadtexture.Destroy();
        base._OnDestroy();
    }
}
