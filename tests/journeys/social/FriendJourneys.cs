/*
 * Drives the friends window through the game's own interface and checks the outcome in the
 * client's managers as well as on the screen. The first journey plays one client against two
 * residents, who answer a request by themselves. The second runs two clients side by side, so one
 * player's script goes on only when the other's has done its part. State reaches a client after a
 * delay, so steps wait for a text, a window or a manager's answer before the next one acts on it.
 */
using System.Numerics;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>Finding a resident by name, asking it to be a friend, seeing it among the friends and blocking it.</summary>
public class FriendJourneys
{
    private const string Search = WndNameDefine.FRIEND_SEARCH_WND, Friends = WndNameDefine.FRIEND_WND;

    [Fact]
    public Task A_resident_found_by_name_agrees_to_be_a_friend_and_is_blocked() =>
        Journey.Run(Start.InTown.WithResidents(2), game =>
        {
            // The resident may not have arrived yet: the lookup gives null until Otto is there,
            // and the wait goes on until it finds him.
            var otto = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(player => player.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) == "Otto"));
            Global.popWndMgr.open(Friends);
            game.WaitForText("No friends yet. Find someone to play with!");
            game.Screenshot("friends-empty");
            TitlesClearTheirIcons(game);
            game.Click(Friends, "FriendInfo/addBtn");

            game.WaitForWindow(Search);
            // Pressed while the name is still empty, to see the prompt. The window stays open, so
            // the typing below goes on in it.
            game.Click(Search, "form/searchBtn");
            game.WaitForText("Type a name to look for first.");
            // One small letter is enough to find Otto. The wait for IsMyFriend with his id further
            // down proves that the Add pressed was his.
            game.Type(Search, "form/changeName/nameLb", "o");
            game.Click(Search, "form/searchBtn");
            game.WaitForText("Add");
            game.Screenshot("friend-search-found");
            game.ClickText("Add");
            game.WaitForText("Asked");
            game.WaitFor(() => Global.friendMgr.IsMyFriend(otto.Id));
            game.Screenshot("friend-search-asked");
            Global.popWndMgr.hide(Search);
            game.WaitUntilGone(Search);

            game.WaitForText("Friends 1/100");
            game.WaitForText("Otto (No. 10001)");
            game.Screenshot("friends-list");

            // The block is sent through the manager, not by a button. The friend list must then
            // fall back to its empty text, since blocking also ends the friendship.
            Global.friendMgr.send_add_friend_c2s(otto.Id, Module.FriendType.BLACKLIST);
            game.WaitFor(() => Global.friendMgr.HadBlackFriend(otto.Id));
            game.WaitForText("No friends yet. Find someone to play with!");
            game.ClickText("Blocked");
            game.WaitForText("Blocked 1/50");
            game.Screenshot("friends-blocked");

            // Those played with are the others in the same area, the blocked one among them.
            game.ClickText("Recent");
            game.WaitForText("Line 1: 2 played with you");
            game.WaitForText("No. 10001");
            game.Screenshot("friends-played-with");
        });

    /// <summary>
    /// The two scripts run at the same time and meet only through the sandbox: ann asks, bob sees
    /// the request and agrees, then both see the friendship. Neither may take a step of the other
    /// for granted without waiting for it.
    /// </summary>
    [Fact]
    public Task Two_players_find_each_other_by_name_and_become_friends() =>
        Journey.Direct(Start.InTown, stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                var bob = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
                Global.popWndMgr.open(Friends);
                game.Click(Friends, "FriendInfo/addBtn");
                game.WaitForWindow(Search);
                // If the name were missing, the field would stay empty, the search would only
                // prompt for a name, and no Add would appear to press.
                game.Type(Search, "form/changeName/nameLb", bob.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) ?? "");
                game.Click(Search, "form/searchBtn");
                game.ClickText("Add");
                game.WaitForText("Asked");
                Global.popWndMgr.hide(Search);
                game.WaitUntilGone(Search);
                // "Asked" shows as soon as the request is out, but this holds only after bob's
                // script has pressed agree.
                game.WaitFor(() => Global.friendMgr.IsMyFriend(bob.Id));
                game.WaitForText("Friends 1/100");
                game.Screenshot("friends-two-ann");
            }),
            stage.Play("bob", game =>
            {
                var ann = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
                // The request must have reached this client before its dots are looked for.
                game.WaitFor(() => Global.friendMgr.HaveBeApplyData());

                // The menu's button shows a dot for the request, and so does Friends within it.
                game.WaitFor(() => game.Sees("MainUI", Menu + "/btnform/listBtn/tipsp"), "the dot of the friend request on the menu's button");
                game.Click("MainUI", Menu + "/btnform/listBtn");
                game.WaitFor(() => game.Sees("MainUI", Menu + "/Listpanel/node/friendsbtn/tipsp"), "the dot of the friend request beside Friends");
                game.Play(0.5);
                game.Screenshot("friends-two-bob-asked-dot");
                game.Click("MainUI", Menu + "/btnform/listBtn");
                Global.popWndMgr.open(Friends);
                game.ClickText("Requests");
                // A cell can be in the tree while hidden or without data, so the one taken must be
                // both shown and filled.
                var request = game.WaitFor(() => game.Node(Friends, "FriendBeApply").GetAllBelow<Module.FriendBeApplyPanelCell>()
                    .FirstOrDefault(cell => cell.Node.ActiveInTree && cell.GetData() != null));
                // One who asks is told by the line the player is on, as the chat's tab calls it.
                game.WaitForText("Online · line 1");
                game.Screenshot("friends-two-bob-asked");
                game.Click(request.Node.Child("agree"));
                game.WaitFor(() => Global.friendMgr.IsMyFriend(ann.Id));
                // The text is looked up by its key, and it appears because the one request has
                // been answered.
                game.WaitForText(Global.languageMgr.getLanStr("FRIEND_BEAPPLY_NONE_LABEL"));
            }, Start.InTown)));

    /// <summary>
    /// Has no slash at its end, so what is appended must begin with one.
    /// </summary>
    private const string Menu = "shownode/normalnode/TopRight/rightpos";

    /// <summary>Each tab's title is printed beside its icon, not under it.</summary>
    private static void TitlesClearTheirIcons(Game game)
    {
        // Hidden tabs are left out. The check that some remain keeps the loop below from passing
        // without having compared anything.
        var tabs = game.Node(Friends, "tagnode/LeftTabNode/Panel/Node").Children.Where(tab => tab.ActiveInTree).ToList();
        Assert.NotEmpty(tabs);
        foreach (var tab in tabs)
        {
            var (icon, title) = (tab.Child<Sprite>("icon"), tab.Child<Label>("tabLb"));
            // Both edges are turned into world coordinates, because icon and title are separate
            // nodes, each with its own local space.
            var iconRight = icon.Node.ToWorldPoint(new Vector3(icon.Rect.Max.X, 0, 0)).X;
            // A label's rect can be wider than its text, so the left edge is reckoned from the
            // printed width, taking the text as centred: a centre at 50 and a width of 80 put it
            // at 50 - 40 = 10.
            var textLeft = title.Node.ToWorldPoint(new Vector3(title.Rect.Center.X - title.PrintedSize.X / 2, 0, 0)).X;
            // Touching is allowed; only an overlap fails.
            Assert.True(iconRight <= textLeft, $"The icon of \"{title.Text}\" reaches into its title.");
        }
    }
}
