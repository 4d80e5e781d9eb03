namespace Purrlieu.Journeys;

/// <summary>Finding a resident by name and asking it to be a friend.</summary>
public class FriendJourneys
{
    [Fact]
    public Task A_resident_found_by_name_agrees_to_be_a_friend() =>
        Journey.Run(Start.InTown.WithResidents(2), game =>
        {
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Any());
            Global.popWndMgr.open(WndNameDefine.FRIEND_SEARCH_WND);
            game.WaitForWindow(WndNameDefine.FRIEND_SEARCH_WND);
            game.Click(WndNameDefine.FRIEND_SEARCH_WND, "form/searchBtn");
            game.WaitForText("Type a name to look for first.");
            game.Screenshot("friend-search-empty");

            game.Type(WndNameDefine.FRIEND_SEARCH_WND, "form/changeName/nameLb", "o");
            game.Click(WndNameDefine.FRIEND_SEARCH_WND, "form/searchBtn");
            game.WaitForText("Add");
            game.Screenshot("friend-search-found");

            var otto = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(player => player.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == "Otto"));
            game.ClickText("Add");
            game.WaitForText("Asked");
            game.WaitFor(() => Global.friendMgr.IsMyFriend(otto.Id));
            game.Screenshot("friend-search-asked");
        });
}
