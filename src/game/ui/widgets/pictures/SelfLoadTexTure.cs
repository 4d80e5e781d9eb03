/// <summary>Loads the material of its node's texture widget, and gives it back when it is no longer shown.</summary>
public class SelfLoadTexTure : OskBehaviour
{
    private TextureWidget? m_texture;
    private EngineObject? m_loadobj;
    private string? m_path;
    private bool m_destroy;

    public TextureWidget? texture
    {
        get => m_texture != null ? m_texture : m_texture = Node.Get<TextureWidget>();
        set => m_texture = value;
    }

    public float alpha
    {
        get => texture != null ? texture.Alpha : 0;
        set
        {
            if (texture != null)
                texture.Alpha = value;
        }
    }

    public Color color
    {
        get => texture != null ? texture.Color : Color.White;
        set
        {
            if (texture != null)
                texture.Color = value;
        }
    }

    /// <summary>Of loads that overlap only the latest is shown, but each calls back.</summary>
    public void LoadTeatureMat(
        string path, Action<EngineObject?>? endcall = null, AssetType loadtype = AssetType.NORMAL_ASSET_ASYNC)
    {
        m_path = path;
        AssetManager.Instance.getResource(path, obj =>
        {
            // A node that was never shown is destroyed without its hooks.
            if (m_destroy || IsDestroyed || m_path != path)
            {
                AssetManager.Instance.release(obj);
            }
            else
            {
                DesTroyObj();
                (m_loadobj, var widget) = (obj, texture);
                if (widget != null)
                    widget.Material = obj as Material;
                SetDirty();
            }

            endcall?.Invoke(obj);
        }, type: loadtype);
    }

    public void SetDirty()
    {
        if (texture != null)
            texture.MarkChanged();
    }

    public void ReleaseTex() => DesTroyObj();

    public void DesTroyObj()
    {
        if (texture != null)
            texture.Material = null;
        if (m_loadobj != null)
            AssetManager.Instance.release(m_loadobj);
        m_loadobj = null;
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        DesTroyObj();
        m_destroy = true;
    }
}
