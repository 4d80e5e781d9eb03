/*
 * Plays through the guide that leads a new player round the main screen, and through single guides
 * started by their number. The welcome is read page by page with the steps from GuideSteps, whose
 * clicks land on a spot clear of buttons, while the other journeys start a guide with
 * TryExecuitGuide once the player is in town. Progress is judged from what shows on screen, from
 * guideMgr and from the role_guide_add_c2s requests that reach the sandbox.
 */
using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class GuideJourneys
{
    private const string Guide = "GuideWnd";
    private const string MenuButton = "shownode/normalnode/TopRight/rightpos/btnform/listBtn";
    private const string ChatStrip = "shownode/normalnode/TopLeft/MiniChat";

    /// <summary>
    /// Two plays share one stage: the first sees the guide to its end, the second enters the game
    /// again and must find neither a running guide nor the finger on the menu.
    /// </summary>
    [Fact]
    public Task A_new_player_is_welcomed_and_shown_round_once() => Journey.Direct(Start.WithNewRole.AtLowQuality(), async stage =>
    {
        await stage.Play(game =>
        {
            game.EnterGame();
            game.WaitForText($"you must be {game.Account}!");
            game.Play(3);
            game.Screenshot("story-welcome");
            game.ReadOnUntil("Yes, please!");
            game.Screenshot("story-options");
            game.ClickText("the cats are in charge?");
            game.WaitForText("Ho ho!");
            game.ReadOnUntil("hold the mouse button");
            game.Screenshot("guide-walk");
            // Asked again at each of the three hints, since the card is measured where it stands
            // at that moment.
            AssertLeavesTheChatReadable(game);

            // The guide's own mask lights its target up: no shared mask dims the screen beneath it.
            Assert.DoesNotContain(UIManager.Instance.wndLayer.Children, layer => layer.Active && layer.Get<BlackWnd>() != null);

            // The click only turns the page: nothing under the guide hears it.
            game.Click(game.Node("MainUI", MenuButton).Get<HitBox>()!.ScreenCenter);
            game.WaitForText("look around");
            Assert.False(game.Sees("MainUI", "shownode/normalnode/TopRight/rightpos/Listpanel"));
            game.Play(1);
            game.Screenshot("guide-look");
            AssertLeavesTheChatReadable(game);
            game.ReadOnUntil("makes you");
            game.Screenshot("guide-jump");
            AssertLeavesTheChatReadable(game);
            game.Click(Guide, "guidecollider");

            game.Node("MainUI", $"{MenuButton}/fingernode");
            game.WaitUntilGone(Guide);
            game.Screenshot("guide-marker");
            game.Click("MainUI", MenuButton);
            game.WaitUntilGone("MainUI", $"{MenuButton}/fingernode");
            // The wait ends on a count of exactly two, so a guide that records one step too few
            // never satisfies it.
            game.WaitFor(() => game.Sandbox.Requests.Count(request => request.Contains("role_guide_add_c2s")) == 2);
        });

        await stage.Play(game =>
        {
            game.WaitForWindow("Login");
            game.Travel(game.EnterGame);
            game.Play(1);
            Assert.False(Global.guideMgr.getIsGuiding());
            Assert.False(game.Sees("MainUI", $"{MenuButton}/fingernode"));
        });
    });

    [Fact]
    public Task The_other_role_is_welcomed_too_straight_after_its_creation() => Journey.Run(Start.WithAccount, game =>
    {
        game.EnterGame();
        game.CreateRole(2);
        game.FollowGuide();
        // FollowGuide returns once no guide is running, whatever ended it; the recorded number
        // shows that this one was seen.
        Assert.True(Global.guideMgr.GetIsHadGuideId(1004));
    });

    [Fact]
    public Task A_step_lets_clicks_through_to_its_target_only_and_offers_a_way_out() => Journey.Run(Start.InTown, game =>
    {
        const string menu = "shownode/normalnode/TopRight/rightpos/Listpanel";
        Global.guideMgr.TryExecuitGuide(9001);
        game.WaitForWindow(Guide);
        // The weather button is not the step's target, so neither this click nor the Escape after
        // it may close the guide or open another window over it.
        game.Click(game.Node("MainUI", "shownode/normalnode/TopRight/rightpos/topactionlist/weatherBtn").Get<HitBox>()!.ScreenCenter);
        game.Escape();
        game.Play(0.5);
        Assert.Equal(Guide, Global.popWndMgr.getCurrentWnd());

        // The menu is no window, so opening it does not move the guide on.
        game.Click("MainUI", MenuButton);
        game.Node("MainUI", menu);
        // Skip must still be hidden after six seconds of play and turn up later, so it is offered
        // to a player who is stuck and not at once.
        game.Play(6);
        Assert.False(game.SeesText("Skip"));
        game.WaitForText("Skip");
        game.Screenshot("guide-stuck");
        game.ClickText("Skip");
        game.WaitUntilGone(Guide);
        Assert.DoesNotContain(game.Sandbox.Requests, request => request.Contains("role_guide_add_c2s"));
    });

    [Fact]
    public Task A_chain_plays_a_timeline_and_points_at_a_tab_and_at_a_cell_of_a_list() => Journey.Run(Start.InTown, game =>
    {
        const string wardrobe = WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND;
        Global.popWndMgr.open(wardrobe);
        game.Figure(wardrobe);
        game.Play(1);
        Global.guideMgr.TryExecuitGuide(9011);
        game.WaitForWindow(Guide);
        // Both targets are looked up before the loop starts, so the list's cell must already exist
        // while the guide still points at the tab.
        foreach (var target in new[] { game.WaitForText(wardrobe, "Tops").Parent!, game.Cell(wardrobe, 101) })
        {
            game.Play(0.5);
            // Depth is set to zero on both sides, because the finger and its target may lie at
            // different depths and yet meet on the screen.
            Assert.True(game.Node(Guide, "guidenode/fingernode/circlesp").Position.WithZ(0).IsNear(target.Position.WithZ(0), 0.01f));
            game.Click(Guide, "guidecollider");
        }

        game.WaitUntilGone(Guide);
    });

    /// <summary>The card of the step that shows now lies over no line of the chat strip.</summary>
    private static void AssertLeavesTheChatReadable(Game game)
    {
        var card = Game.ScreenBox(game.Node(Guide, "guidenode/talknode/paper"));
        var lines = game.Node("MainUI", ChatStrip).GetAllBelow<Label>().Where(line => line.Node.ActiveInTree && line.Text.Length > 0).ToList();
        // Without a line to compare, the overlap check below would pass for nothing.
        Assert.NotEmpty(lines);
        Assert.DoesNotContain(lines, line => Game.ScreenBox(line.Node).Overlaps(card));
    }
}
