/// <summary>The widgets of the screen that shows from the launch until the login window opens.</summary>
[NoPatchSlots]
internal sealed class StartupScreen
{
    public const string RootName = "DefalutLoad";

    private const float SCREEN_MANUAL_WIDTH = ScreenRoot.DesignWidth;
    private const float SCREEN_MANUAL_HEIGHT = ScreenRoot.DesignHeight;
    private const float WidestAspectOfBackground = 2.2f;
    private const float LogoTouchSize = 100;
    private const int ClicksForDebugLine = 3;
    private const string LogoPath = "InitRes/res/logo_";
    private const string DefaultLogo = "c";

    private readonly SceneObject m_defaultLoad;
    private readonly TextureWidget m_logo;
    private readonly Label m_loadLabel;
    private readonly Label m_DebugLabel;
    private readonly Label m_versionLb;
    private readonly ProgressBar m_loadSp;
    /// <summary>
    /// Kept so that Destroy can unload it; null while no logo is shown.
    /// </summary>
    private Material? m_logoMat;
    private int clickNum_Debug;

    /// <summary>
    /// The root must hold every widget looked up here: Child throws InvalidDataException for a
    /// missing path instead of leaving a null behind.
    /// </summary>
    public StartupScreen(SceneObject root)
    {
        m_defaultLoad = root;
        m_logo = Child("logotexture").Get<TextureWidget>()!;
        m_loadLabel = Child("par/parBg/LoadingTextLable").Get<Label>()!;
        m_DebugLabel = Child("par/parBg/DebugLabel").Get<Label>()!;
        m_loadSp = Child("par/parBg/parSp").Get<ProgressBar>()!;
        m_versionLb = Child("version").Get<Label>()!;
        Dialog = new LauncherDialog(Child("Alert"));

        FitToScreen();
        // The setter writes to the bar and the debug label, so both must have been found by now.
        Progress = 0;
        SetText("");
        m_versionLb.Node.Active = m_logo.Node.Active = false;
        m_logo.Node.GetOrAdd<HitBox>().Size = new Vector2(LogoTouchSize);
        PointerListener.Of(m_logo.Node).Click = _ => CountLogoClick();
    }

    public LauncherDialog Dialog { get; }

    /// <summary>
    /// The field is readonly, so this can turn true only because a destroyed SceneObject compares
    /// equal to null.
    /// </summary>
    public bool IsGone => m_defaultLoad == null;

    public float Progress
    {
        get => m_loadSp.Value;
        set
        {
            m_loadSp.Value = value;
            // The cast cuts off the fraction, so 0.258 shows as 25%. This overwrites whatever
            // SetDebugText wrote last.
            SetDebugText($"{(int)(m_loadSp.Value * 100)}%");
        }
    }

    public void SetText(string text) => m_loadLabel.Text = text;

    public void SetDebugText(string text) => m_DebugLabel.Text = text;

    public void ShowVersion(string text) => (m_versionLb.Text, m_versionLb.Node.Active) = (text, true);

    public void SetCovered(bool covered) => (Child("BlackSp").Active, Child("par").Active) = (covered, !covered);

    public void RemoveFirstFrameCover()
    {
        // Uses Find rather than Child because the cover may already be gone, which is no error
        // here.
        var texture = m_defaultLoad.Find("Texture");
        if (texture != null)
            texture.DestroyNow();
    }

    public void ShowLogoOf(string channel)
    {
        Child("lefttop/xiazai").Active = channel == ChannelNames.Corbelle;
        // Nadir tries logo_ja and falls back to logo_c, Tessel takes logo_c, and for other
        // channels the null material hides the logo.
        m_logoMat = channel switch
        {
            ChannelNames.Nadir => LoadLogo("ja") is var own && own != null ? own : LoadLogo(DefaultLogo),
            ChannelNames.Tessel => LoadLogo(DefaultLogo),
            _ => null,
        };
        m_logo.Material = m_logoMat;
        m_logo.Node.Active = m_logoMat != null;
    }

    public void Destroy()
    {
        if (m_logoMat != null)
            Assets.Unload(m_logoMat);
        m_defaultLoad.Destroy();
    }

    public void DestroyNow() => m_defaultLoad.DestroyNow();

    private static Material? LoadLogo(string name) => Assets.LoadBuiltIn<Material>(LogoPath + name);

    private SceneObject Child(string path)
    {
        var sceneObject = m_defaultLoad.Find(path);
        return sceneObject != null ? sceneObject : throw new InvalidDataException($"{RootName} has no {path}.");
    }

    private void FitToScreen()
    {
        var aspect = (float)Screen.Width / Screen.Height;
        var root = m_defaultLoad.GetBelow<ScreenRoot>()!;
        // Keeps the design height on wide screens and grows it on narrow ones so that the design
        // width still fits. With a design of 1280 by 720, a screen of 1024 by 768 would give
        // max(720, 960) = 960. The float constants keep the division from truncating.
        root.ManualHeight = (int)Math.Max(SCREEN_MANUAL_HEIGHT, SCREEN_MANUAL_WIDTH * Screen.Height / Screen.Width);
        if (aspect > WidestAspectOfBackground)
        {
            var background = Child("joinGameGo/Texture").Get<Widget>()!;
            var width = root.ActiveHeight * aspect;
            // Stretches the background to the full width and scales its height alike, rounded up:
            // at a width of 1728, a size of 1600 by 720 becomes 1728 by 778.
            background.Size = new Vector2(width, MathF.Ceiling(width * background.Size.Y / background.Size.X));
        }
    }

    private void CountLogoClick()
    {
        // Counts 1, 2, 0, so the third click shows the debug line. Further clicks can't hide it,
        // since the value is only or-ed in.
        clickNum_Debug = (clickNum_Debug + 1) % ClicksForDebugLine;
        m_DebugLabel.Node.Active |= clickNum_Debug == 0;
    }
}
