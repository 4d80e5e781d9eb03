/*
 * Plays parties through the game's interface, from the party button in the player's own room to
 * the result and the ranking. One journey goes through a whole party with a resident as guest,
 * another asks such a guest for a hug, and a third has two real players keep step by signals. The
 * last opens the ranking from the board in town before any party was held. The windows are checked
 * together with the party and room managers, which hold separate answers: whether the player holds
 * a party, and whether the room they are in has one.
 */
using kq_net;
using Module;
using Purrlieu.Engine;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>Holding a party at home, a guest coming and liking it, ending it, and looking at the ranking.</summary>
public class PartyJourneys
{
    /// <summary>
    /// Room leads to the controls over a building room; the party button in it lies under
    /// "onlyself", so the journeys enter their own room before pressing it. Like is a separate
    /// branch, used by a guest in another's room.
    /// </summary>
    private const string Room = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/";
    private const string Like = "shownode/normalnode/BuildingRoom/TopLeft/OtherBuildingRoom/likeBtn";
    private const string Dialog = COMMON_DIALOG, Buttons = "actionnode/shownode/Bottom/";

    [Fact]
    public Task A_party_at_home_brings_a_resident_who_likes_it_and_ends_with_stars_and_a_place_on_the_ranking() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            game.EnterOwnRoom();
            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(PARTY_HOLD_WND);
            game.WaitForText("Parties held today: 0/3");
            game.Screenshot("party-hold");

            // The field is emptied to provoke the refusal. The window stays open, so a name can be
            // typed and the button pressed again.
            game.Type(PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "");
            game.Click(PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitForText("Give your party a name first.");
            game.Type(PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "Tea and cake");
            game.Click(PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(PARTY_HOLD_WND);
            // Both are awaited, since the player's party and the state of the room are kept by
            // different managers.
            game.WaitFor(() => Global.partyMgr.GetIsHoldingParty() && Global.buildingRoomMgr.GetIsInParty());

            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
            // The resident likes the party by itself, so the count of 1 further down needs no step
            // here.
            game.WaitForText("A guest likes your party!");
            game.Play(0.5);
            game.Screenshot("party-guest");

            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(PARTY_HOLDING_WND);
            game.WaitForText("Likes so far: 1");
            game.Screenshot("party-holding");
            game.Click(PARTY_HOLDING_WND, "partyinfo/quitBtn");
            // Quitting early asks for confirmation first.
            game.Click(Dialog, Buttons + "BtnOK");
            game.WaitUntilGone(PARTY_HOLDING_WND);

            game.WaitForWindow(PARTY_RESULT_WND);
            game.WaitFor(() => game.Text(PARTY_RESULT_WND, "info/evaluationLb").Contains("A cosy get-together"));
            Assert.False(Global.partyMgr.GetIsHoldingParty());
            game.WaitFor(() => !Global.buildingRoomMgr.GetIsInParty());
            var stars = Global.popWndMgr.Find<PartyResultWnd>()!.Node.Child("info/resultstar").GetAllBelow<Purrlieu.Engine.UI.ProgressBar>();
            // A star is worth two points: the single like gives 1 / 2 = 0.5, half of the first
            // star.
            Assert.Equal([0.5f, 0, 0, 0, 0], stars.Select(star => star.Value));
            game.Screenshot("party-result");

            // A second result refills the open window with five stars, not ten.
            Global.partyMgr.recv_party_result_s2c(new party_result_s2c(5));
            // The result was handed straight to the manager, without the sandbox, so only the
            // window needs a moment to redraw. Five points must give 5 / 2 = 2.5 stars.
            game.Frames(2);
            // Fetched again, as the refill may have replaced the bars found before.
            stars = Global.popWndMgr.Find<PartyResultWnd>()!.Node.Child("info/resultstar").GetAllBelow<Purrlieu.Engine.UI.ProgressBar>();
            Assert.Equal([1, 1, 0.5f, 0, 0], stars.Select(star => star.Value));
            Assert.Contains("A lovely party", game.Text(PARTY_RESULT_WND, "info/evaluationLb"));
            game.Screenshot("party-result-again");

            // The neighbours' word goes with the stars: a single star is no more than a cosy get-together.
            Global.partyMgr.recv_party_result_s2c(new party_result_s2c(2));
            // Two points make 2 / 2 = one full star, which must bring back the words shown for
            // half a star.
            game.Frames(2);
            Assert.Contains("A cosy get-together", game.Text(PARTY_RESULT_WND, "info/evaluationLb"));
            Global.popWndMgr.hide(PARTY_RESULT_WND);
            game.WaitUntilGone(PARTY_RESULT_WND);

            // The ranking is asked for through the manager, and its window opens without a click.
            Global.partyMgr.send_party_query_rank_c2s();
            game.WaitForWindow(PARTY_RANK_WND);
            game.WaitForText("player");
            game.Play(1);
            game.Screenshot("party-rank");
            game.Click(PARTY_RANK_WND, "actionNode/quitBtn");
            game.WaitUntilGone(PARTY_RANK_WND);
        });

    [Fact]
    public Task A_resident_at_a_party_asked_for_a_hug_hugs_the_host() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            game.EnterOwnRoom();
            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(PARTY_HOLD_WND);
            // No name is typed here: the window comes with one filled in, so the party can be held
            // at once.
            game.Click(PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(PARTY_HOLD_WND);
            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
            game.WaitForText("A guest likes your party!");

            game.ClickOn(guest);
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Click(menu.Child("node/typechoose/interactiveBtn"));
            // The hug is recognised by its icon. The search gives null until the menu has built
            // its cells, so the wait covers that too.
            var hug = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>().Find(cell => cell.Node.Child<Purrlieu.Engine.UI.Sprite>("iconsp").Image == "together_hug"));
            game.Click(hug.Node);
            // Both actions are tested in the same moment, so a hug by the player alone is not
            // enough.
            game.WaitFor(() => game.Me.GetAction() == "act_hug" && guest.GetAction() == "act_hug", "both to hug");
            game.Play(0.5);
            game.Screenshot("party-hug");
        });

    /// <summary>
    /// The signals set the order: bob is in town, ann holds the party and invites him, he comes and
    /// likes it, ann sees the like and lets the time run out, and bob sees the end from inside the
    /// room.
    /// </summary>
    [Fact]
    public Task A_player_invited_to_a_party_goes_there_and_likes_it() => Journey.Direct(Start.InTown, stage => Task.WhenAll(
        stage.Play("ann", game =>
        {
            // Ann waits for bob before she starts, so that he is there to receive the invitation.
            game.WaitForSignal("bob-in-town");
            game.EnterOwnRoom();
            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(PARTY_HOLD_WND);
            game.Click(PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitFor(() => Global.partyMgr.GetIsHoldingParty());
            game.WaitForText("A guest likes your party!");
            game.Signal("liked");

            // Left to run its ten minutes, the party ends by itself.
            game.Skip(TimeSpan.FromMinutes(11));
            // Eleven minutes were skipped, one more than the party lasts, so the result must open
            // without anyone quitting.
            game.WaitForWindow(PARTY_RESULT_WND);
            Assert.Equal("1", game.Text(PARTY_RESULT_WND, "info/like/likenumLb"));
            game.WaitFor(() => !Global.partyMgr.GetIsHoldingParty() && !Global.buildingRoomMgr.GetIsInParty());
            game.Signal("ended");
        }),
        stage.Play("bob", game =>
        {
            game.Signal("bob-in-town");
            game.WaitForWindow(PARTY_INVITE_WND);
            game.WaitForText("ann's party");
            game.Play(0.3);
            game.Screenshot("party-invite");
            // Agreeing takes bob to another scene, so the click is made within Travel, and the
            // wait after it asks for the loading to be over, the building scene to be there and
            // the party to be on.
            game.Travel(() => game.Click(PARTY_INVITE_WND, "info/agreeBtn"));
            game.WaitFor(() => !LoadingManager.Instance.isInSceneLoading() && Global.buildingRoomCityMgr.P_IsInBuildingScene
                && Global.buildingRoomMgr.GetIsInParty());
            Assert.False(game.Sees(PARTY_INVITE_WND));
            game.Click("MainUI", Like);
            game.WaitForText("You liked this party.");
            game.Screenshot("party-liked");
            // Keeps bob's client running in the room until the party is over; leaving earlier, he
            // could not see its state change.
            game.WaitForSignal("liked");
            game.WaitForSignal("ended");
            game.WaitFor(() => !Global.buildingRoomMgr.GetIsInParty(), "the room's party lights to go out");
        })));

    [Fact]
    public Task The_board_by_the_street_of_houses_shows_the_party_ranking_with_its_heads_when_nobody_is_ranked() =>
        Journey.Run(Start.InTown, game =>
        {
            // Searches the scene's roots by node name and gives null until the board is loaded.
            var board = game.WaitFor(() => Scenes.Roots.Select(root => root.FindDescendant("party_board")).FirstOrDefault(found => found != null));
            // Puts the player 1.8 in front of the board and 0.8 to its right, close enough for its
            // button to appear.
            game.Me.SetInitPosition(board.Position + board.Forward * 1.8f + board.Right * 0.8f, 0, true);
            game.Play(0.5);
            var rig = Scenes.Roots.Select(root => root.Get<Purrlieu.Engine.Rendering.OrbitRig>()).First(found => found != null)!;
            rig.Yaw = rig.YawFor(board.Position + board.Forward * 6);
            game.Play(0.5);
            game.Screenshot("party-board");
            var button = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<WorldFuncInteractiveHeadUI>(), "the board's button");
            game.Click(button.Node.Child("node/bgsp"));
            game.WaitForWindow(PARTY_RANK_WND);
            game.WaitForText("Likes");
            // The heading "Likes" is there while the list has no rows, so the headings don't
            // depend on anyone being ranked.
            Assert.Empty(Global.popWndMgr.Find<PartyRankWnd>()!.Node.GetAllBelow<PartyRankCell>());
            game.Screenshot("party-rank-empty");
        });
}
