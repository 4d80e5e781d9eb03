using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>A new player can always get out of the welcome, and its last hint neither misleads nor lingers.</summary>
public class GuideWayOutJourneys
{
    private const string MenuButton = "shownode/normalnode/TopRight/rightpos/btnform/listBtn";
    private const string GoToButton = "shownode/normalnode/TopRight/rightpos/NavNode/navtonode/navBtn";

    // Skip on the welcome skips the hints after it too, for good: the tour and its menu hint are recorded as seen, and
    // no finger is left, neither on the menu nor after a trip away and back.
    [Fact]
    public Task Skip_ends_the_story_while_its_answers_show_and_the_hints_after_it() => Journey.Run(Start.WithNewRole.AtLowQuality(), game =>
    {
        game.EnterGame();
        game.WaitForText($"you must be {game.Account}!");
        game.ReadOnUntil("Yes, please!");
        game.ClickText("Skip");
        game.WaitUntilGone("ScenarioTalkWnd");
        game.WaitUntilGone(WndNameDefine.SCENARIO_OPTION_WND);
        game.Play(1);
        game.Screenshot("guide-skipped");
        Assert.False(game.Sees("MainUI", $"{MenuButton}/fingernode"), "a finger stays on the menu after Skip");
        Assert.False(Global.guideMgr.getIsGuiding());
        Assert.False(game.Sees("GuideWnd"));
        Assert.DoesNotContain(game.ScreenTexts(), text => text.Contains("hold the mouse button"));
        game.WaitFor(() => game.Sandbox.Requests.Any(request => request.Contains("role_guide_add_c2s")));

        var me = MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.Travel(Global.houseMgr.send_house_out_of_house_c2s);
        game.Play(1);
        Assert.False(Global.guideMgr.getIsGuiding());
        Assert.False(game.Sees("ScenarioTalkWnd"));
        Assert.False(game.Sees("MainUI", $"{MenuButton}/fingernode"), "the menu's finger comes back in town");
    });

    [Fact]
    public Task The_menu_hint_points_at_the_menu_alone_and_goes_once_the_player_travels() => Journey.Run(Start.WithNewRole, game =>
    {
        game.EnterGame();
        game.FollowGuide();
        var finger = game.Node("MainUI", $"{MenuButton}/fingernode/fingersp").Get<Widget>()!;
        game.Play(1);
        var goTo = game.Node("MainUI", GoToButton).Get<Widget>()!;
        Assert.False(OnScreen(finger).Overlaps(OnScreen(goTo)), "the finger stays clear of Go to");
        game.Screenshot("guide-menu-hint");

        var me = MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);
        game.Travel(() => Global.houseMgr.send_house_into_house_c2s(me));
        game.Play(1);
        Assert.False(game.Sees("MainUI", $"{MenuButton}/fingernode"));
        game.Travel(Global.houseMgr.send_house_out_of_house_c2s);
        game.Play(1);
        Assert.False(game.Sees("MainUI", $"{MenuButton}/fingernode"));
    });

    // The menu's finger keeps off a window opened over it, such as the cats' close button just below the menu, and once it
    // has pointed for half a minute it has had its say.
    [Fact]
    public Task The_menu_hint_keeps_out_of_windows_and_goes_after_a_while() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        const string Finger = $"{MenuButton}/fingernode";
        game.WaitFor(() => game.Sees("MainUI", Finger), "the menu's finger");
        game.ClickText("Cats");
        game.WaitForText("My cats");
        game.Play(1);
        game.Screenshot("guide-finger-over-a-window");
        Assert.False(game.Sees("MainUI", Finger), "the finger points over the cats' window");

        game.Escape();
        game.WaitFor(() => !game.SeesText("My cats"), "the cats' window to close");
        game.Play(0.5);
        Assert.True(game.Sees("MainUI", Finger), "the finger does not come back once the window is closed");
        game.Play(30);
        Assert.False(game.Sees("MainUI", Finger), "the finger still points after half a minute");
        Assert.True(Global.guideMgr.GetIsHadGuideId(1005));
    });

    private static Rect OnScreen(Element element)
    {
        var corners = element.WorldCorners.Select(PointerCamera.ToScreen).ToArray();
        return Rect.FromCorners(
            new(corners.Min(corner => corner.X), corners.Min(corner => corner.Y)), new(corners.Max(corner => corner.X), corners.Max(corner => corner.Y)));
    }
}
