/*
 * Builds a small user interface in which the window manager can open windows, and gives helpers to
 * the tests that derive from it. The constructor lays out layers and mask templates first. A test
 * then calls Define, or AddTemplate followed by its own registration, and after that Open, which
 * runs frames until the window has loaded. NotingWnd writes down its life cycle calls, so that a
 * test can compare their order.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

/// <summary>A ready window registry over bare layers, with windows that note what happens to them.</summary>
public abstract class WindowTest : GameTest
{
    protected const int LayerDepth = 1000;

    protected WindowTest()
    {
        _ = TestAssets.Manager;
        Global.schedulerMgr.start();
        GameStart.Instance = new SceneObject("GameStart") { Active = false }.Add<GameStart>();

        var root = new SceneObject("UIRoot");
        root.Add<ScreenRoot>();
        var ui = UIManager.Instance;
        ui.mainUILayer = root.AddChild("MainUILayer");
        // Windows, popups and messages share one object here, so the panel depth set on the next
        // line holds for all three.
        ui.wndLayer = ui.popWndLayer = ui.msgLayer = root.AddChild("WndLayer");
        ui.wndLayer.Add<Panel>().Depth = LayerDepth;

        var mask = SceneObject.CreateTemplate("Mask");
        mask.Add<Panel>();
        mask.AddChild("blacksp").Add<Sprite>();
        Windows.createBlackLayer(mask);
        Windows.createBaseWndGos(mask, mask, new AnimatorController());
    }

    protected static PopWindowManager Windows => PopWindowManager.Instance;

    protected static Panel Mask => UIManager.Instance.wndLayer.Child<Panel>("Mask");

    /// <summary>Lets every queued window and panel load.</summary>
    protected static void Settle() => Frames(20);

    protected static SceneObject AddTemplate(string wndName)
    {
        // The name doubles as the path, and the template below must be stored under that same name
        // to be found.
        PathManager.Instance.AddWindowAt(wndName, wndName);
        var template = TestAssets.AddTemplate($"Prefabs/UI/{wndName}.prefab");
        template.Add<Panel>();
        return template;
    }

    protected static void Define(params string[] wndNames)
    {
        foreach (var name in wndNames)
        {
            AddTemplate(name);
            Windows.Register<NotingWnd>(name);
        }
    }

    protected static NotingWnd Open(string wndName)
    {
        Windows.open(wndName);
        Settle();
        // The cast lets null through, so a window that is not found only shows up when the caller
        // uses the result.
        return (NotingWnd)Windows.getWndByname(wndName)!;
    }

    protected static int Lent() => TestAssets.Lent();

    protected sealed class NotingWnd : BaseWnd
    {
        public List<string> Notes { get; } = [];

        public int Depth => Node.Get<Panel>()!.Depth;

        /// <summary>The arguments of the latest open.</summary>
        public object[] Arguments { get; private set; } = [];

        public override void InitData(object[] list)
        {
            Arguments = list;
            Notes.Add($"data({string.Join(",", list)})");
            // An Action passed as the sole argument runs in the middle of the data step, which
            // lets a test throw or act while the window is being built.
            if (list is [Action action])
                action();
        }

        public override void init()
        {
            Notes.Add("init");
            // The button is in place before base.init runs, so the base step can already use it.
            m_closeBtn = Node.AddChild("closeBtn");
            base.init();
        }

        public override void initWnd() => Notes.Add("fill");

        public override void completeLoadAndOpen()
        {
            Notes.Add("complete");
            base.completeLoadAndOpen();
        }
    }
}
