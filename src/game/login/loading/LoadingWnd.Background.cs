/*
 * Runs the picture side of the loading window: background, tip and progress bar. ShowJourneyTo
 * picks the tip and calls showBg, which turns the picture on, requests the texture and zeroes the
 * bar; setPercent then moves the bar and replaces the tip when the asset manager's load status
 * changes. m_isUsingBg tells the rest of the class that the picture is up, and m_bgPath names the
 * latest background requested.
 */
namespace Module;

// The picture, the tip and the bar of a change of scene.
public partial class LoadingWnd
{
    private const int StatusIdle = 0, StatusRetrying = -1, StatusCannotSave = -2;
    private const double Megabyte = 1024 * 1024;

    private TextureWidget m_BgSp;
    private SceneObject m_bottom;
    private Label m_LoadingTextLable;
    private ProgressBar m_parSp;
    private Label m_parLb;
    private bool m_isUsingBg;
    private int m_textStatu;
    private string m_textshow = "";
    private string? m_bgPath;
    private Material? m_loadedBg;

    public void showBg(string loadingtex)
    {
        ShowPicture(true);
        showLoadingBg(loadingtex);
        setPercent(0);
    }

    public void hideBg(bool isInit)
    {
        ShowPicture(false);
        if (isInit)
            return;

        SoundManager.Instance.playSceneSound(false);
        GC.Collect();
    }

    /// <summary>For scripts to patch: a name from here wins over the map's own picture.</summary>
    public string GetSpecialBgTex() => "";

    public void showLoadingBg(string? loadingtex)
    {
        var name = GetSpecialBgTex() is { Length: > 0 } special ? special : loadingtex;
        if (name is null or "" or "0")
            name = StringDefine.LOADING_TEX[Rng.Between(0, StringDefine.LOADING_TEX.Count)];
        setLoginBgByTexturePath(m_BgSp, name);
    }

    public void setLoginBgByTexturePath(TextureWidget texture, string bgpath)
    {
        var path = PathManager.Instance.getCodeLoadTexturePath("loading", bgpath);
        if (path == m_bgPath || !ResourceManager.Instance.checkBundleExistByResName(path))
            return;

        // Set before the load starts, because the callback compares against it: if B is requested
        // while A is still loading, A arrives with a path that no longer matches and is released
        // unused.
        m_bgPath = path;
        AssetManager.Instance.getResource(path, asset =>
        {
            if (IsDestroyed || path != m_bgPath)
            {
                AssetManager.Instance.release(asset);
                return;
            }

            AssetManager.Instance.release(m_loadedBg);
            m_loadedBg = asset as Material;
            texture.Texture = m_loadedBg != null ? m_loadedBg.MainTexture : null;
        }, type: AssetType.NORMAL_ASSET);
    }

    public void showPar(bool isshow)
    {
        m_bottom.Active = isshow;
        if (isshow)
            m_parLb.Text = "0 %";
    }

    public void updateParPos() => m_LoadingTextLable.MarkChanged();

    public void setPercent(int p)
    {
        m_parSp.Value = p / 100f;
        m_parLb.Text = $"{p} %";

        var status = AssetManager.Instance.getLoadStatu();
        // The text is rewritten only when the status changes, except during a download, whose
        // figures move on while the status stays the same.
        if (status == m_textStatu && status != AssetLoader.StatusDownloading)
            return;

        m_textStatu = status;
        m_LoadingTextLable.Text = TextFor(status) ?? m_LoadingTextLable.Text;
    }

    /// <summary>
    /// With ids [12, 15] the draw covers 12 to 15, since the upper bound is exclusive and has 1
    /// added; a single id [12] serves as both ends. An empty list gives no tip, and a missing map
    /// or list gives the general one.
    /// </summary>
    private static string TipFor(map_protoItem? map) => map?.loadwords switch
    {
        null => Global.languageMgr.getLanStr($"Loading_type_{(int)LoadingDefine.LoadingType.CHANGE_SCENE}"),
        [] => "",
        var ids => noteword.Instance.Find(Rng.Between(ids[0], ids[Math.Min(1, ids.Count - 1)] + 1))?.word ?? "",
    };

    private static string? DownloadText()
    {
        AssetManager.Instance.getWebLoadDetail(out var loaded, out var total);
        return total == 0
            ? null
            : string.Format(ConfigFileParser.Message("VERSION_MSG_VERSION_LOADING"), $"{loaded / Megabyte:0.00}", $"{total / Megabyte:0.00}");
    }

    private string? TextFor(int status) => status switch
    {
        StatusIdle => m_textshow,
        StatusRetrying => ConfigFileParser.Message("VERSION_MSG_VERSION_LOADING_RETRY"),
        StatusCannotSave => ConfigFileParser.Message("VERSION_MSG_VERSION_FILE_NO_SAVE"),
        AssetLoader.StatusDownloading => DownloadText(),
        _ => null,
    };

    private void ShowJourneyTo(map_protoItem? map)
    {
        // Status and tip are set before showBg because that calls setPercent, which returns early
        // while the status stays idle and so would not write the new tip.
        m_textStatu = StatusIdle;
        m_LoadingTextLable.Text = m_textshow = TipFor(map);
        showBg(map?.loading_icon ?? "");
        updateParPos();
    }

    private void ShowPicture(bool show)
    {
        CameraManager.Instance.setUICameraClearType(show);
        m_isUsingBg = m_BgSp.Node.Active = m_LoadingTextLable.Node.Active = show;
        showPar(show);
        // Hiding the picture turns the spinner on in its place, so a caller that wants neither
        // must clear the spinner afterwards, as setShow does.
        setMsgSpShow(!show, false);
    }
}
