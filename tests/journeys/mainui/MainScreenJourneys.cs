/*
 * Plays the main screen as a player would and reads back what it shows. Each test hands its steps
 * to Journey.Run, starting in town. Input goes in by clicks, drags and the stick, or by the
 * sandbox, the role's data and the managers under Global. Play, Frames and WaitFor stand between
 * an act and a check that needs time to come true. ClickMain puts "shownode/" before its path,
 * while calls that name "MainUI" need the whole path.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;
using static MainUIDefine.MainUIShowType;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

public class MainScreenJourneys
{
    private const string Gold = "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode/numLb";
    private const string Badge = "shownode/normalnode/TopLeft/topleftpos/iconnode/iconbgsp/";
    private const int Bear = 1201;

    [Fact]
    public Task The_stick_walks_where_the_camera_looks_and_the_map_leads_to_the_beach() => Journey.Run(Start.InTown, game =>
    {
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        game.Play(1);
        game.Screenshot("main-screen");

        // Kept from before the drag to compare with: a dot product of 0.98 is an angle of about 11
        // degrees, so a smaller turn fails.
        var heading = camera.Forward;
        game.Drag(OpenGround, OpenGround - Vector2.UnitX * 300);
        game.Play(1);
        Assert.True(Vector3.Dot(heading, camera.Forward) < 0.98f, "The drag did not turn the camera");

        // Read after the drag, so that the walk is judged by the turned view, and flattened, as
        // the camera's tilt is no part of it. The 0.9 below lets him stray by about 26 degrees.
        var (start, back) = (game.Me.GetLocation(), -camera.Forward.WithY(0).Normalized);
        game.PushStick(-Vector2.UnitY, seconds: 0.6);
        game.WaitFor(game.Me.GetIsInIdleState);
        Assert.True(Vector3.Dot((game.Me.GetLocation() - start).Normalized, back) > 0.9f);

        // Held rather than clicked until he is half a metre up, so the Release below has to
        // follow.
        game.Press("MainUI", "shownode/actionnode/BottomRight/pos/jumpBtn");
        game.WaitFor(() => game.Me.GetLocation().Y > 0.5f);
        game.Release();

        game.ClickMain(Corner + "btnform/listBtn");
        game.Play(0.5);
        game.Screenshot("main-menu");
        game.ClickMain(Corner + "btnform/listBtn");
        Assert.False(game.SeesText("Dress up"));

        game.ClickMain(Corner + "NavNode/navtonode/navBtn");
        game.Play(0.5);
        game.Screenshot("main-places");
        game.Travel(() => game.ClickMain(Corner + "NavNode/navtonode/infonode/normalnav/sandyBtn"));
        Assert.True(game.Me.GetLocation().Z < -30);
        Assert.False(game.SeesText("Where shall we go?"));
    });

    [Fact]
    public Task Gold_rolls_up_to_its_exact_total_and_the_screen_follows_the_role() => Journey.Run(Start.InTown, game =>
    {
        var before = Global.mainCharMgr.getAttrValueInt32(ATTR_SELF_GOLD);
        var shown = new HashSet<int>();
        game.Sandbox.SetAttribute(game.Account, ATTR_SELF_GOLD, before + 25);
        // Add is true only for a total not seen before, so the wait ends on the look that first
        // finds the final one, with those before it gathered in the set.
        game.WaitFor(() => shown.Add(int.Parse(game.Text("MainUI", Gold))) && shown.Contains(before + 25));
        // The 25 rolls up in whole steps of 25 / 10 = 2: before, +2, +4 and so on to +18, then
        // straight to +25, which makes up the remainder.
        Assert.Equal([.. Enumerable.Range(0, 10).Select(step => before + step * 2), before + 25], shown.Order());

        // Spent while a total beyond 32 bits is rolling up.
        var role = Global.mainCharMgr.getMainCharData();
        role.update(ATTR_SELF_GOLD, 9_000_000_000L);
        game.WaitFor(() => long.Parse(game.Text("MainUI", Gold)) > int.MaxValue);
        // Has to come while the label still rolls towards nine billion, so that the old roll must
        // not write over the new, lower total.
        role.update(ATTR_SELF_GOLD, 8_000_000_000L);
        game.Play(1);
        Assert.Equal("8000000000", game.Text("MainUI", Gold));

        var bar = game.Node("MainUI", Badge + "expbarsp").Get<ProgressBar>()!;
        role.update(ATTR_SELF_EXP, 30L);
        role.update(ATTR_SELF_UPEXP, 120L);
        Assert.Equal(0.25f, bar.Value);
        // With nothing to divide by, the bar must read empty; before, 30 of 120 gave 0.25.
        role.update(ATTR_SELF_UPEXP, 0L);
        Assert.Equal(0, bar.Value);

        Global.mainCharMgr.send_role_transform_c2s(Bear);
        game.ClickMain(Corner + "actiolist/changeavatarBtn");
        game.WaitUntilGone("MainUI", $"shownode/{Corner}actiolist/changeavatarBtn");
        Assert.Equal(0, role.getValueInt32(ATTR_TRANSFORM));
    });

    [Fact]
    public Task A_script_can_attach_a_drop_down_of_counters_and_a_name_in_the_world() => Journey.Run(Start.InTown, game =>
    {
        // Filled by the callback, so it stays null until the prefab has loaded, which the WaitFor
        // below waits out.
        SceneObject? template = null;
        Global.assetMgr.getResource("Prefabs/UI/Test/ResourceDropDown.prefab", loaded => template = loaded as SceneObject);
        var dropDown = Global.uiMgr.mainUILayer.AddChild(game.WaitFor(() => template));
        dropDown.Add<MainUIResUI>().InitUI();
        var hint = dropDown.Child<Sprite>("ActivePos");
        hint.Node.Add<MainUITipsTween>().Play();
        // Full first, then gone: waiting for 0 alone could pass before the hint had ever shown.
        game.WaitFor(() => hint.Alpha == 1);
        game.WaitFor(() => hint.Alpha == 0);

        game.Click(dropDown.Child("xialaBtn"));
        game.Sandbox.SetAttribute(game.Account, ATTR_SELF_GOLD, 7777);
        game.WaitFor(() => dropDown.Child<Label>("resxialanode/resnode1/numLb").Text == "7777");

        var holder = new SceneObject("Holder");
        new CreatureHead("Scripted").AddToParent(game.Me.p_Model.p_HeadTop!, holder, 0.6f, isMainPlayer: true);
        game.WaitFor(() => holder.GetBelow<Label>()?.Text == "Scripted");
        game.Screenshot("main-scripted");
    });

    [Fact]
    public Task The_latest_show_type_and_the_latest_switch_win() => Journey.Run(Start.InTown, game =>
    {
        var screens = Global.uiCenterMgr;
        screens.AddMainUIShowType(WITHOUT_NORMAL_ANDJUMP);
        Assert.Equal((false, false), Seen());
        screens.AddMainUIShowType(WITHOUT_NORMAL);
        // Taking away the older type leaves the newer in force, so the jump button returns while
        // the other buttons stay hidden.
        screens.RemoveMainUIShowType(WITHOUT_NORMAL_ANDJUMP);
        Assert.Equal((false, true), Seen());
        screens.RemoveMainUIShowType(WITHOUT_NORMAL);
        Assert.Equal((true, true), Seen());

        var finished = new List<string>();
        screens.closeMainWnd();
        // Asked for twice with no frame between, so the second overtakes the first, whose callback
        // must not run.
        screens.changeMainUI(UICenterManager.MainScreen, () => finished.Add("overtaken"));
        screens.changeMainUI(UICenterManager.MainScreen, () => finished.Add("latest"));
        game.WaitFor(() => finished.Count > 0);
        // Gives the overtaken callback time to turn up wrongly before the list is checked.
        game.Frames(5);
        Assert.Equal(["latest"], finished);
        Assert.Single(Global.uiMgr.mainUILayer.GetAllBelow<MainUIWnd>());

        // Any template will do for the display of a match.
        Global.pathMgr.AddWindowAt(WndNameDefine.MINIGAMEUI, "Test/ResourceDropDown");
        foreach (var match in new[] { "first", "second" })
        {
            // Each match is waited for before the next, so the second display has to replace a
            // finished one rather than overtake it.
            screens.changeMainUI(UICenterManager.MiniGameScreen, () => finished.Add(match));
            game.WaitFor(() => finished.Contains(match));
        }

        game.Frames(2);
        Assert.Single(Global.uiMgr.mainUILayer.GetAllBelow<MiniGameUI>());
        Assert.Null(screens.p_mainWnd);

        (bool Buttons, bool Jump) Seen() =>
            (game.Sees("MainUI", "shownode/normalnode"), game.Sees("MainUI", "shownode/actionnode/BottomRight/pos"));
    });
}
