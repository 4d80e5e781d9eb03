using Module;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>Holding a party at home, a guest coming and liking it, ending it, and looking at the ranking.</summary>
public class PartyJourneys
{
    private const string Room = "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/";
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

            game.Type(PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "");
            game.Click(PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitForText("Give your party a name first.");
            game.Type(PARTY_HOLD_WND, "partyinfo/partyName/nameLb", "Tea and cake");
            game.Click(PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(PARTY_HOLD_WND);
            game.WaitFor(() => Global.partyMgr.GetIsHoldingParty() && Global.buildingRoomMgr.GetIsInParty());

            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
            game.WaitForText("A guest likes your party!");
            game.Play(0.5);
            game.Screenshot("party-guest");

            game.Click("MainUI", Room + "onlyself/partyBtn");
            game.WaitForWindow(PARTY_HOLDING_WND);
            game.WaitForText("Likes so far: 1");
            game.Screenshot("party-holding");
            game.Click(PARTY_HOLDING_WND, "partyinfo/quitBtn");
            game.Click(Dialog, Buttons + "BtnOK");
            game.WaitUntilGone(PARTY_HOLDING_WND);

            game.WaitForWindow(PARTY_RESULT_WND);
            game.WaitFor(() => game.Text(PARTY_RESULT_WND, "info/evaluationLb").Contains("A cosy get-together"));
            Assert.False(Global.partyMgr.GetIsHoldingParty());
            game.WaitFor(() => !Global.buildingRoomMgr.GetIsInParty());
            var stars = Global.popWndMgr.Find<PartyResultWnd>()!.Node.Child("info/resultstar").GetAllBelow<Purrlieu.Engine.UI.ProgressBar>();
            Assert.Equal([0.5f, 0, 0, 0, 0], stars.Select(star => star.Value));
            game.Screenshot("party-result");
            Global.popWndMgr.hide(PARTY_RESULT_WND);
            game.WaitUntilGone(PARTY_RESULT_WND);

            Global.partyMgr.send_party_query_rank_c2s();
            game.WaitForWindow(PARTY_RANK_WND);
            game.WaitForText("player");
            game.Play(1);
            game.Screenshot("party-rank");
            game.Click(PARTY_RANK_WND, "actionNode/quitBtn");
            game.WaitUntilGone(PARTY_RANK_WND);
        });
}
