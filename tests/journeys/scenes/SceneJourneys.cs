/*
 * Checks maps and the camera in small test maps, entered without login or player. The journeys
 * cover switching and preloading maps, the clock and rain, filters and captures, transitions, and
 * the touch areas that drag, pinch, orbit and pick. Those on touch first put an area over the
 * whole screen with AddArea, then send input in screen pixels and read the world camera or the
 * callbacks. Figure sets up bare capsules as targets for picking. Much of the state sits in global
 * managers, so the order of steps within a journey matters.
 */
using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using static LoadingDefine;
using static Module.CameraManager;
using static Module.LoadingBaseTransferWnd;
using static Purrlieu.Journeys.TestMaps;

namespace Purrlieu.Journeys;

public class SceneJourneys
{
    private const int Yard = 90001, RainyYard = 90002;
    /// <summary>
    /// The day clock counts in seconds from midnight, so 18 * Hour is six in the evening.
    /// </summary>
    private const int Hour = 3600;

    private static Start InYard => Bare.Then(game => Enter(game, Yard));

    [Fact]
    public Task A_switch_reports_its_progress_behind_the_loading_screen() => Journey.Run(Bare, game =>
    {
        List<int> progress = [];
        var abandonedFinished = false;
        Global.loadingMgr.ShowLoading(LoadingType.CHANGE_SCENE, Yard);
        Global.loadingMgr.setPercent(37);
        game.WaitForText("The lamps come on");
        game.WaitForText("37 %");
        game.Frames(10);
        game.Screenshot("loading");

        // This switch gets only two frames before another replaces it. Its finish callback must
        // then stay silent, which abandonedFinished shows at the end.
        Global.sceneMgr.showScene(RainyYard, _ => abandonedFinished = true, _ => { });
        game.Frames(2);
        Global.sceneMgr.showScene(Yard, null, progress.Add);
        game.WaitFor(() => !Global.sceneMgr.IsLoadiong);
        // Only the first report and the last two are fixed; the number and the values of those
        // between are left open.
        Assert.Equal([5, 90, 100], [progress[0], .. progress[^2..]]);
        Assert.Equal(("Yard", "YardPrefab"), (Global.sceneMgr.p_root!.Name, Global.sceneMgr.p_templateRoot!.Name));
        Assert.False(abandonedFinished);
        Assert.Equal(LoadingType.CHANGE_SCENE, Assert.Single(Global.loadingMgr.getLoading()).p_type);

        game.ExpectError("no map 7");
        Global.sceneMgr.showScene(7, null);
        // No frame passes after the call, so an unknown map must be refused at once: the yard
        // stays current, nothing is loading and the loading window is hidden.
        Assert.Equal((Yard, false, false), (Global.sceneMgr.SceneId, Global.sceneMgr.IsLoadiong, Global.loadingMgr.getWnd()!.isShow()));

        Global.gameState = GameState.GAMING;
        Global.loadingMgr.ShowLoading(LoadingType.MSG);
        // The spinner must hold back at first: 0.4 seconds after the request it is still not to be
        // seen.
        game.Play(0.4f);
        Assert.False(game.Sees("LoadingWnd", "msgsp"));
        game.Node("LoadingWnd", "msgsp");
        game.Screenshot("loading-spinner");
    });

    [Fact]
    public Task A_map_loaded_beside_the_shown_one_never_leaves_the_screen_blocked() => Journey.Run(InYard, game =>
    {
        // One counter serves all the callbacks below. It must stay 0 through the failed and the
        // dropped load, reach 1 by the preload and 2 by the switch, so a stray callback would
        // upset a later step.
        var finished = 0;
        game.ExpectError("no map 7");
        new BaseScene(7).showScene(() => finished++, null, newloadscene: false, autoRelease: true);
        var dropped = new BaseScene(SceneDefine.SCENE_ID_TOWN);
        dropped.showScene(() => finished++, null, newloadscene: false, autoRelease: true);
        // Destroyed in the same frame in which its load began. The load must neither call back nor
        // leave an entry in the loading list, or the wait below would never end.
        dropped.Destroy();
        game.WaitFor(() => Global.loadingMgr.getLoading().Count == 0);
        Assert.Equal(0, finished);

        Global.sceneMgr.preLoadScene(SceneDefine.SCENE_ID_TOWN, () => finished++);
        game.WaitFor(() => finished == 1);
        // Kept before the switch, because p_templateRoot points to the town afterwards. With
        // destroycurrent false the yard must survive, but inactive.
        var yard = Global.sceneMgr.p_templateRoot!;
        Global.sceneMgr.showScene(SceneDefine.SCENE_ID_TOWN, _ => finished++, destroycurrent: false);
        game.WaitFor(() => finished == 2);
        Assert.Equal((false, true), (yard.Active, Global.sceneMgr.p_templateRoot!.Active));
        Assert.Empty(Global.loadingMgr.getLoading());
    });

    [Fact]
    public Task The_clock_brings_the_night_and_a_rainy_map_its_rain() => Journey.Run(InYard, game =>
    {
        var map = Global.sceneMgr.p_templateRoot!;
        // The hours 17 and 18 enclose the change: a second past five is still day, a second past
        // six is night.
        foreach (var (hour, night) in new[] { (7, false), (12, false), (17, false), (18, true), (22, true) })
        {
            DayTimeManager.Instance!.SetCurTime(hour * Hour);
            game.Play(1);
            Assert.Equal(
                (night, night, !night),
                (map.Child<Light>("Lamps/lamp").Enabled, map.Child("Night/fireflies").Active, map.Child("Day/butterflies").Active));
            // The clock runs with the time played: one second after 7 * 3600 = 25200 it must read
            // about 25201.
            Assert.Equal(hour * Hour + 1, DayTimeManager.Instance.currentTime, 0.05f);
            game.Screenshot($"yard-at-{hour:00}");
        }

        Enter(game, RainyYard);
        // The rain is a component on the camera's node, not in the map, so leaving the rainy map
        // has to remove it, as the last step checks.
        Assert.Equal(0.7f, WorldCamera.Node.Get<MapRain>()!.Intensity);
        game.Screenshot("yard-rainy");
        Enter(game, Yard);
        Assert.Null(WorldCamera.Node.Get<MapRain>());
    });

    [Fact]
    public Task Each_filter_changes_the_picture_and_captures_show_it() => Journey.Run(InYard, game =>
    {
        var plain = game.Look();
        // GetValues lists the filters by value, so Skip(1) leaves out the lowest and the
        // comparison with SNOW splits the rest into two groups.
        foreach (var filter in Enum.GetValues<CameraFilterType>().Skip(1))
        {
            var group = filter <= CameraFilterType.SNOW ? CameraFilterBigType.Weather : CameraFilterBigType.Filter;
            Global.cameraMgr.SetCameraFilt(group, filter);
            Assert.True(game.Screenshot($"filter-{filter}").DifferenceFrom(plain) > 0.01, $"{filter} shows");
            // Taken off through the group it was set in, so that the next picture shows one filter
            // alone. The look after the loop proves that nothing remains of them.
            Global.cameraMgr.SetCameraFilt(group, CameraFilterType.NULL);
        }

        Assert.True(game.Look().DifferenceFrom(plain) < 0.01);
        var grey = CaptureBG.Instance.CaptureGrayTexture(WorldCamera).GetPixel(100, 100);
        var blurred = CaptureBG.Instance.Capture(WorldCamera, 4, 3, 2);
        // The capture has half the screen's width and height, so its pixel (50, 50) is compared
        // with (100, 100) of the full picture.
        Assert.Equal((667, 375), (blurred.Width, blurred.Height));
        Assert.Equal(plain[100, 100].G, blurred.GetPixel(50, 50).G, 0.03f);
        Assert.True(grey.R > 0.5f && grey.R == grey.G);
    });

    [Fact]
    public Task Transitions_cover_a_change_and_end_by_themselves() => Journey.Run(InYard, game =>
    {
        // The frames are counted from when the transition is first seen. After 15 it must still
        // run, and after 8 more (23) or 9 more (24) it must have closed itself and called back
        // exactly once.
        foreach (var (type, frames) in new[] { (LoadingTransferType.LEVEL_TO_BATTLE, 23), (LoadingTransferType.BATTLE_TO_NEXTBATTLE, 24) })
        {
            var ends = 0;
            DayTimeManager.Instance!.SetCurTime(12 * Hour);
            game.Frames(1);
            Global.loadingMgr.ShowLoadTransfer(type, autoclose: true, () => ends++);
            // Noon turns to night right after the transition has been asked for, so the change
            // falls under its cover.
            DayTimeManager.Instance.SetCurTime(22 * Hour);
            game.WaitFor(Global.loadingMgr.GetIsShowLoadingTransfer);
            game.Frames(15);
            game.Screenshot($"transfer-{type}");
            Assert.Equal(0, ends);
            game.Frames(frames - 15);
            Assert.Equal((1, false), (ends, Global.loadingMgr.GetIsShowLoadingTransfer()));
        }

        Global.popWndMgr.showTearingEffect();
        game.WaitForWindow("TearingWnd");
        game.WaitUntilGone("TearingWnd");
    });

    [Fact]
    public Task A_drag_slides_the_map_and_a_stopped_pull_gives_the_screen_back() => Journey.Run(InYard, game =>
    {
        var area = AddArea<BaseMapDrag>();
        var start = WorldCamera.Node.Position;
        game.Press(new Vector2(600, 300));
        game.MoveTo(new Vector2(700, 300), frames: 5);
        game.Frames(10);
        game.Release();
        // The camera goes against the pointer, so that the map seems to follow it: 100 pixels to
        // the right take the camera 1.9 units to the left.
        Assert.Equal(start.X - 1.9f, WorldCamera.Node.Position.X, 0.1f);

        area.SetMovTo(start, needlock: true);
        area.setPull(Vector3.One, new Vector3(30, 0, 0), 30);
        game.Frames(3);
        // The pull is broken off after three frames. Stopping must undo what holds the screen: the
        // area's raised depth and any entry in the loading list.
        area.StopAllAction();
        Assert.Equal(Widget.DefaultDepth, area.Node.Get<Widget>()!.Depth);
        Assert.Empty(Global.loadingMgr.getLoading());
    });

    [Fact]
    public Task A_dragged_map_stays_in_its_bounds_and_a_pinch_stops_at_the_closest_view() => Journey.Run(InYard, game =>
    {
        var (area, start, fieldOfView) = (AddArea<BaseMapDrag>(), WorldCamera.Node.Position, WorldCamera.FieldOfView);
        area.m_cameraCollider = new SceneObject("bounds") { Position = start.WithY(0) };
        // A square reaching one unit to each side of the camera's starting place. At 1.9 units for
        // 100 pixels, the drag of 500 would carry the camera 9.5 units, but it must stop one unit
        // to the left.
        area.m_polyVecs = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];
        game.Drag(new Vector2(400, 300), new Vector2(900, 300));
        game.Play(1);
        Assert.True(WorldCamera.Node.Position.IsNear(start + Vector3.Left, 0.11f), $"The camera is at {WorldCamera.Node.Position}");

        (App.Platform, area.p_multiTouch) = (AppPlatform.Android, true);
        // The gap between the fingers grows from 100 to 200 pixels, which narrows the view by 5
        // degrees. The next 800 pixels would take 40 more at that rate, but the view stops at 0.6
        // of its first angle.
        Touch(0, TouchStage.Began, 300);
        Touch(1, TouchStage.Began, 400);
        Touch(1, TouchStage.Moved, 500);
        Assert.Equal(fieldOfView - 5, WorldCamera.FieldOfView, 0.01f);
        Touch(1, TouchStage.Moved, 1300);
        Assert.Equal(fieldOfView * 0.6f, WorldCamera.FieldOfView, 0.01f);

        // Both fingers stay at height 300, so the gap is simply the difference in x. Two frames
        // follow each touch, so that the game sees the stages one by one.
        void Touch(int finger, TouchStage stage, float x)
        {
            Input.SendTouch(finger, stage, new Vector2(x, 300));
            game.Frames(2);
        }
    });

    /// <summary>
    /// The same four stages go in as mouse input on Linux and as a finger on Android. Both must
    /// give one end, but a move is reported for the finger only.
    /// </summary>
    [Theory]
    [InlineData(AppPlatform.Linux, 0)]
    [InlineData(AppPlatform.Android, 1)]
    public Task A_touch_tracker_reports_moves_only_of_a_finger(AppPlatform platform, int expectedMoves) => Journey.Run(InYard, game =>
    {
        AddArea<PloygonTouchArea>();
        var tracker = new SceneObject("tracker").Add<CollisionTrigger>();
        var (last, moves, ends) = (Vector3.Zero, 0, 0);
        (tracker.OnTouchBeginCall, tracker.OnTouchMoveCall, tracker.OnTouchEndCall) = (point => last = point, _ => moves++, () => ends++);
        App.Platform = platform;
        TouchStage[] stages = [TouchStage.Began, TouchStage.Moved, TouchStage.Moved, TouchStage.Ended];
        // The pointer goes 9 pixels and then 11, and ends where it last was. Of these two moves
        // the finger's tracker must report just one.
        foreach (var (stage, x) in stages.Zip([300, 309, 320, 320]))
        {
            if (App.IsDesktop)
            {
                Input.SendMouseMove(new Vector2(x, 300));
                // The button is sent as down again with every stage before the last, and as up
                // only at the end.
                Input.SendMouseButton(MouseButton.Left, down: stage != TouchStage.Ended);
            }
            else
            {
                Input.SendTouch(0, stage, new Vector2(x, 300));
            }

            game.Frames(2);
        }

        // Only the begin callback writes last, yet the place expected is 320, where the touch
        // ended, not 300, where it began. So that callback must have come again after the first
        // point.
        Assert.Equal((GameUtils.ChangePosFormScreenToUIWorld(new Vector3(320, 300, 0)), expectedMoves, 1), (last, moves, ends));
    });

    [Fact]
    public Task The_black_backdrop_comes_and_goes() => Journey.Run(InYard, game =>
    {
        var (plain, backdrop) = (game.Look(), new CameraKillSkillEffect());
        Global.cameraMgr.startAddationEffect(backdrop);
        backdrop.ShowKillSkillCamera();
        game.WaitFor(() => WorldCamera.Background == Color.Black);
        var dark = game.Screenshot("yard-backdrop");
        // Two points near the bottom and the top of the picture, to show that the black reaches
        // across it.
        Assert.Equal((Color.Black, Color.Black), (dark[100, 50], dark[100, 700]));
        Global.cameraMgr.clearAllAction();
        Assert.True(game.Look().DifferenceFrom(plain) < 0.01);
    });

    [Fact]
    public Task A_flick_spins_the_orbit_and_a_pull_returns_to_it() => Journey.Run(InYard, game =>
    {
        var area = AddArea<CicleTouchArea>();
        Global.cameraMgr.startEffects();
        Global.cameraMgr.setMoveCircle();
        game.Drag(new Vector2(600, 300), new Vector2(700, 300));
        // The flick goes on turning the camera after the release, so the orbit is noted only when
        // the area is idle again. Noted earlier, it would not be the place to which the pull
        // returns.
        game.WaitFor(() => area.m_Statu == CicleTouchArea.CameraMoveStatu.IDLE);
        game.Frames(2);
        var orbit = WorldCamera.Node.Position;
        Assert.InRange(WorldCamera.Node.Euler.Y, 25, 180);

        area.setPull(new Vector3(0, 2, -3), Vector3.Zero, null);
        game.Frames(5);
        area.returnPull();
        game.Frames(2);
        Assert.True(orbit.IsNear(WorldCamera.Node.Position, 0.01f));
        Assert.Equal(Widget.DefaultDepth, area.Node.Get<Widget>()!.Depth);
    });

    [Fact]
    public Task A_press_on_a_figure_picks_him_rather_than_one_in_front_whose_volume_the_press_only_grazes() => Journey.Run(InYard, game =>
    {
        var area = AddArea<TouchedCircle>();
        Global.cameraMgr.startEffects();
        var point = new Vector2(667, 300);
        var ray = WorldCamera.ScreenRay(point);
        var across = Vector3.Normalize(Vector3.Cross(ray.Direction, Vector3.UnitY));

        // The one aimed at stands square on the line; one nearer the lens stands beside it, his volume's edge on the line.
        Figure("aimed", ray.At(8));
        // 0.3 aside is within the capsule's radius of 0.4, so the line does pass through this
        // nearer figure. Taking simply the first hit would pick him.
        Figure("beside", ray.At(5) + across * 0.3f);
        game.Frames(2);
        game.Click(point);
        Assert.Equal(["aimed"], area.Touched);
    });

    /// <summary>
    /// A tap a hand's breadth beside a townsperson reaches him rather than another nearer the lens: one a step before him whom it
    /// passes nearly half a metre off, or one right by the lens whom it passes a little nearer, but whose figure is so much wider
    /// on the screen that the tap lands far off it there.
    /// </summary>
    [Theory]
    [InlineData(8f, 0.5f, 5f, -0.85f)]
    [InlineData(7.5f, 0.6f, 2f, -0.5f)]
    public Task A_tap_just_beside_a_townsperson_reaches_him_rather_than_one_nearer_the_lens_whom_it_passes_further_off_on_the_screen(
        float aimedAt, float aimedAside, float otherAt, float otherAside) => Journey.Run(InYard, game =>
    {
        var area = AddArea<MainUITouch>();
        var point = new Vector2(667, 300);
        var ray = WorldCamera.ScreenRay(point);
        var across = Vector3.Normalize(Vector3.Cross(ray.Direction, Vector3.UnitY));
        // The tap misses both capsules, whose radius is 0.4. In the first case it passes 0.1 off
        // at distance 8 and 0.45 off at 5. In the second it is 0.2 off at 7.5 against 0.1 off at
        // 2, but seen from the lens that is about 0.027 against 0.05, so the farther figure is
        // still the closer on the screen.
        Figure("aimed", ray.At(aimedAt) + across * aimedAside, LayerDefine.NPC);
        Figure("other", ray.At(otherAt) + across * otherAside, LayerDefine.NPC);
        game.Frames(2);
        Assert.Equal("aimed", area.TappedAt(point)?.Name);
    });

    /// <summary>
    /// A capsule with no picture, enough for a ray to find. The middle is the point set on or
    /// beside the ray, not the feet, and the layer must suit the area under test: NPC for taps on
    /// townspeople, CHARACTER otherwise.
    /// </summary>
    private static void Figure(string name, Vector3 middle, string layer = LayerDefine.CHARACTER) =>
        new SceneObject(name) { Layer = Layers.Named(layer), Position = middle }.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });

    private sealed class TouchedCircle : CicleTouchArea
    {
        public List<string> Touched { get; } = [];

        public override void onTouchCollider(bool isUIClick, SceneObject go)
        {
            // Presses that count as clicks on the interface are left out, so the list holds only
            // figures picked in the world.
            if (!isUIClick)
                Touched.Add(go.Name);
        }
    }

    [Fact]
    public Task Only_the_inside_of_a_hot_spot_is_clicked() => Journey.Run(InYard, game =>
    {
        List<string> clicks = [];
        var area = AddArea<PloygonTouchArea>();
        area.onClick = spot => clicks.Add(spot.Name);
        // A triangle with its base on the screen's centre line. The click at (80, 80) lies within
        // its bounding box but above the slanting edge, which is only 20 high there; at (20, 20)
        // the edge is 80 high, so that click is inside.
        new SceneObject("roof", area.Node) { Layer = Layers.UI }.Add(new HotSpot { Corners = [new(-100, 0), new(0, 100), new(100, 0)] });
        game.Click(Screen.Size / 2 + new Vector2(80, 80));
        game.Click(Screen.Size / 2 + new Vector2(20, 20));
        Assert.Equal(["roof"], clicks);
    });

    /// <summary>
    /// Covers the screen with a touch area of the wanted kind. The order counts: the widget has its
    /// size before the hit box is fitted, and the area joins a node that is already complete.
    /// </summary>
    private static T AddArea<T>() where T : BaseTouchArea, new()
    {
        var node = new SceneObject("area", Global.uiMgr.lowmaintouchUILayer) { Layer = Layers.UI };
        node.Add(new Widget { Size = Screen.Size });
        HitBox.Fit(node);
        return node.Add<T>();
    }
}
