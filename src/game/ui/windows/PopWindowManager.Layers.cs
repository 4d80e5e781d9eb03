/*
 * Keeps the shared layers that lie among the windows, for blur, tearing and the dark mask, plus
 * the marker of a tap. Each is built from its template by a create call, and calls that need a
 * missing layer do nothing. Enqueue has the blur and tearing pictures captured before the new
 * window exists, so they show what it will cover. reorderDepth then places the blur and the mask
 * through ShowLayer and ShowMask as windows open and close.
 */
using static WndNameDefine;

// The full-screen layers that all windows share.
public partial class PopWindowManager
{
    public TouchEffectWnd? p_touchEffect;

    private BlurWnd? m_blurwnd;
    private TearingWnd? m_tearingwnd;
    private BlackWnd? m_blackwnd;

    public void createBlurLayer(EngineObject template)
    {
        if (m_blurwnd == null)
            loadBlurWndTemplateCompleted(template);
    }

    public void createBlackLayer(EngineObject template)
    {
        if (m_blackwnd == null)
            loadBlackWndTemplateCompleted(template);
    }

    public void createTearingLayer(EngineObject template)
    {
        if (m_tearingwnd == null)
            loadTearWndTemplateCompleted(template);
    }

    // The tap's marker stands on the world, under the main screen and every window.
    public void CreateTouchEffect(EngineObject template)
    {
        if (p_touchEffect == null)
            p_touchEffect = UIManager.Instance.lowmaintouchUILayer.AddChild((SceneObject)template).Add<TouchEffectWnd>();
    }

    public void StartTouchEffect()
    {
        if (p_touchEffect != null)
            p_touchEffect.StartTouch();
    }

    public void StopTouchEffect()
    {
        if (p_touchEffect != null)
            p_touchEffect.StopTouch();
    }

    public bool getIsNeedBlur(string wndName) => isWndNameIn(wndName, WNDS_BLUR_SCRREN);

    public bool getIsMustMainBlur(string wndName) => isWndNameIn(wndName, WNDS_MUST_MAIN_BLUR_SCRREN);

    /// <summary>
    /// Enqueue asks this before the new window is registered, so the full-screen window found here
    /// is another one.
    /// </summary>
    public bool getIsNeedTearing(string wndName) => isWndNameIn(wndName, WNDS_TEARNING_SCRREN) && ishaveFullWnd();

    public void setBlurTexture(string wndname)
    {
        if (m_blurwnd == null)
            return;

        var cameras = CameraManager.Instance;
        // A full-screen window turns the world camera off, and then the UI camera supplies the
        // picture. Names in WNDS_MUST_MAIN_BLUR_SCRREN take the world's picture even so, provided
        // they are in the blur list too.
        if (!getIsNeedBlur(wndname))
            m_blurwnd.closeBlur();
        else if (getIsMustMainBlur(wndname) || cameras.GetWorldCameraIsShow())
            m_blurwnd.setBlurTexture(CaptureBG.Instance.Capture(cameras.GetWorldCamera(), fBlurSize: 2, iDownSample: 0, iBlurIterations: 1));
        else
            m_blurwnd.setBlurTexture(CaptureBG.Instance.Capture(cameras.GetUIRootCamera(), fBlurSize: 4, iDownSample: 3, iBlurIterations: 2));
    }

    public void setTearingTexture(string wndname)
    {
        if (m_tearingwnd == null)
            return;

        if (getIsNeedTearing(wndname))
            m_tearingwnd.setTearingTexture(CaptureBG.Instance.CaptureTextureByCamera(CameraManager.Instance.GetUIRootCamera()));
        else
            m_tearingwnd.closeTearing();
    }

    public void showTearingEffect()
    {
        if (m_tearingwnd != null)
            m_tearingwnd.setTearingTexture(CaptureBG.Instance.CaptureAllTexture());
    }

    private void loadBlurWndTemplateCompleted(EngineObject template) => m_blurwnd = CreateLayer<BlurWnd>(template);

    private void loadBlackWndTemplateCompleted(EngineObject template) => m_blackwnd = CreateLayer<BlackWnd>(template);

    private void loadTearWndTemplateCompleted(EngineObject template) => m_tearingwnd = CreateLayer<TearingWnd>(template);

    private static T CreateLayer<T>(EngineObject template) where T : Component, new()
    {
        // Layers share wndLayer with the windows, so that a panel depth can put them between two
        // windows.
        var layer = UIManager.Instance.wndLayer.AddChild((SceneObject)template).Add<T>();
        layer.Node.Active = false;
        return layer;
    }

    /// <summary>Shows a layer at a depth, or hides it when given none.</summary>
    private static void ShowLayer(Component? layer, int? depth)
    {
        if (layer == null)
            return;

        // Under a parent panel of depth 0, the third window in the order has depth 0 + 3 * 20 + 1
        // = 61; reorderDepth then passes 60 for its mask and 59 for its blur, both still above the
        // second window's 41.
        layer.Node.Active = depth != null;
        if (depth != null)
            layer.Node.Get<Panel>()!.Depth = depth.Value;
    }

    /// <summary>Whether a window dims the world behind it now; the screens that only lie over play, as fishing's, do not.</summary>
    public bool IsWorldDimmed => m_blackwnd is { Node.Active: true };

    private void ShowMask(int? depth)
    {
        ShowLayer(m_blackwnd, depth);
        // With a window registered the value is 0.7; getMaxBlackValue gives 0 when there is none.
        if (depth != null && m_blackwnd != null)
            m_blackwnd.setBlackValue(getMaxBlackValue());
    }
}
