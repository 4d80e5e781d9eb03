/*
 * Opens and closes the displays by type. changeMainUI closes those not wanted, then either hands
 * over to a main window that is still there or loads the template of the new display, which
 * loadWndTemplateCompleted places in the main layer. Each display has two fields, the component
 * and the template it was made from; they are set together after loading, and the close methods
 * clear both and release the template. m_switches ties each load to the request that started it.
 */
namespace Module;

/// <summary>Switches between the main screen and the displays of the matches, one of which is live at a time.</summary>
public partial class UICenterManager : BaseManager<UICenterManager>
{
    public const int MainScreen = 1, HideBallScreen = 2, MiniGameScreen = 3;

    /// <summary>
    /// These three are null while their display is closed and also while it is still loading.
    /// </summary>
    public MainUIWnd? p_mainWnd;
    public HideBallUI? p_hideBallUI;
    public MiniGameUI? p_minigameUI;

    private SceneObject? m_mainWndTemplate, m_hideBallUITemplate, m_minigameUITemplate;
    private readonly WndSlot<FilterWnd> m_filterwnd;

    // Counts the switches, so that a load can tell that a later one has overtaken it.
    private int m_switches;

    public UICenterManager() => m_filterwnd = PopWindowManager.Instance.Register<FilterWnd>(WndNameDefine.FILTER_WND);

    public void changeMainUI(int type, Action? changeFinCall)
    {
        var name = type switch
        {
            MainScreen => WndNameDefine.MAIN_UI,
            HideBallScreen => WndNameDefine.HIDEBALLUI,
            MiniGameScreen => WndNameDefine.MINIGAMEUI,
            _ => null,
        };
        // An unknown type leaves before the switch is counted, so the current display and any load
        // under way are untouched.
        if (name == null)
            return;

        m_switches++;
        // The match displays are closed even when the same one is asked for again, so it is loaded
        // anew; the main screen is kept when it is the one wanted.
        closeHideBallUI();
        closeMiniGameUI();
        if (type != MainScreen)
            closeMainWnd();

        // Holds only for MainScreen, since closeMainWnd has set the field to null for the other
        // types.
        if (p_mainWnd != null)
            p_mainWnd.changeType(type, changeFinCall);
        else
            openWndUI(type, Global.pathMgr.getWndTemplatePath(name)!, changeFinCall);
    }

    public void closeMainWnd()
    {
        if (p_mainWnd != null)
            p_mainWnd.toDestory();
        p_mainWnd = null;
        Release(ref m_mainWndTemplate);
    }

    public void closeHideBallUI()
    {
        if (p_hideBallUI != null)
            p_hideBallUI.toDestory();
        p_hideBallUI = null;
        Release(ref m_hideBallUITemplate);
    }

    public void closeMiniGameUI()
    {
        if (p_minigameUI != null)
            p_minigameUI.toDestory();
        p_minigameUI = null;
        Release(ref m_minigameUITemplate);
    }

    public override void doClean()
    {
        // Counts as a switch, so a load still under way is released on arrival and does not open a
        // display after the cleanup.
        m_switches++;
        Release(ref m_mainWndTemplate);
        Release(ref m_hideBallUITemplate);
        Release(ref m_minigameUITemplate);
        base.doClean();
    }

    private static void Release(ref SceneObject? template)
    {
        // Nothing held is fine, so the close methods can be called with no display open. Clearing
        // the caller's field through ref keeps a template from being released twice.
        if (template != null)
            Global.assetMgr.release(template);
        template = null;
    }

    private void openWndUI(int type, string[] paths, Action? finish)
    {
        var thisSwitch = m_switches;
        Global.assetMgr.getResources(paths, loaded =>
        {
            // If display 2 is asked for at count 6 and the main screen at 7 before it has loaded,
            // the first callback compares 6 with 7 and gives its assets back. The finish of the
            // overtaken request is then not called.
            if (thisSwitch == m_switches)
                loadWndTemplateCompleted(loaded, finish, type);
            else
                AssetManager.Instance.ReleaseAll(loaded);
        }, type: AssetType.NORMAL_ASSET);
    }

    private void loadWndTemplateCompleted(EngineObject[] loaded, Action? finish, int type)
    {
        // Fails on a null or empty array as well as on a first asset of another type. No display
        // opens then, and finish is not called.
        if (loaded is not [SceneObject template, ..])
        {
            LoggerHelper.Error($"The template of head-up display {type} could not be loaded.");
            return;
        }

        var display = Global.uiMgr.mainUILayer.AddChild(template);
        switch (type)
        {
            case MiniGameScreen:
                (m_minigameUITemplate, p_minigameUI) = (template, display.Add<MiniGameUI>());
                finish?.Invoke();
                break;
            case HideBallScreen:
                (m_hideBallUITemplate, p_hideBallUI) = (template, display.Add<HideBallUI>());
                finish?.Invoke();
                break;
            default:
                (m_mainWndTemplate, p_mainWnd) = (template, display.Add<MainUIWnd>());
                // The fields are set before this call, so that finish already finds the window in
                // p_mainWnd. The world is told last, once the screen is built.
                p_mainWnd.changeType(type, finish);
                Global.worldMgr.MainUIInitFinish();
                break;
        }
    }
}
