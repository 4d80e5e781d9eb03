/*
 * Works the mailbox, the letter window and the writing window through the interface, and compares
 * what they show with the mail, item and character managers. The long journey depends on its
 * order: deleting is tried while a gift is unclaimed, then the gift is taken, the link is
 * followed, and only then does deleting go through without a question. The other two open the
 * writing window from a Lua script and follow the link where no browser answers. The helpers at
 * class level find a mail's cell by its title and read the player's name and gold.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>The welcome mails of a new role: read, taken, followed by their link and deleted, and a letter written by a script.</summary>
public class MailJourneys
{
    private const string Mailbox = MAIL_WND_NAME, Letter = MAILINFO_WND_NAME, Write = SEND_MAIL_WND_NAME;
    /// <summary>
    /// ClickMain takes this path as it is, while game.Text reads from the window's root and needs
    /// "shownode/" put in front.
    /// </summary>
    private const string Menu = MainScreenSteps.Corner + "Listpanel/node/";
    private const int Treat = 100001;

    [Fact]
    public Task A_new_role_reads_its_welcome_mail_takes_the_gift_follows_the_link_and_deletes_the_rest() => Journey.Run(Start.InTown, game =>
    {
        // A new role has two unread mails; the badge on the button must show the same number.
        game.WaitFor(() => MailManager.Instance.GetNewMailNum() == 2);
        game.ClickMain(MainScreenSteps.Corner + "btnform/listBtn");
        game.WaitFor(() => game.Text("MainUI", "shownode/" + Menu + "Mailbtn/tipsp/Label") == "2");
        game.Screenshot("mail-badge");

        game.ClickMain(Menu + "Mailbtn");
        game.WaitForWindow(Mailbox);
        game.WaitForText("A welcome gift");
        game.WaitForText("News from the town hall");
        game.Play(0.5);
        game.Screenshot("mailbox");

        // The gift is still unclaimed, so deleting asks first. Cancelling must leave both mails in
        // place.
        game.Click(Mailbox, "MailInfo/bottom/deletebtn");
        game.WaitForText("Some letters still hold gifts. Delete them all the same?");
        game.Screenshot("mail-delete-ask");
        game.Click("MessageBox", "actionnode/shownode/Bottom/BtnCancel");
        game.WaitUntilGone("MessageBox");
        Assert.Equal(2, MailManager.Instance.getAllMailData().Count);

        var gift = CellOf(game, "A welcome gift");
        // The icon tells unread from read: it is compared here and again after the letter has been
        // opened, when it must have changed.
        Assert.Equal("icon_youjian2", gift.Node.Child<Sprite>("iconbgsp/iconSp").Image);
        game.Click(gift.Node);
        game.WaitForWindow(Letter);
        game.WaitForText("Welcome to Purrlieu, " + Name() + "! Here are 200 coins and a few treats to start you off. Have fun in town!");
        Assert.Equal("icon_youjian4", gift.Node.Child<Sprite>("iconbgsp/iconSp").Image);
        // Opening the letter is what marks it read, so the unread count drops from 2 to 1 before
        // the gift is taken.
        Assert.Equal(1, MailManager.Instance.GetNewMailNum());
        // Two attachments are expected, the coins and the treats.
        game.WaitFor(() => game.Node(Letter, "itemnode/ItemPos").Children.Count == 2);
        game.Play(0.5);
        game.Screenshot("mail-gift");

        // Counted before the button is pressed, so the check holds whatever the role already owns:
        // with 5 treats and 100 gold it waits for 8 and 300.
        var (treats, gold) = (ItemManager.Instance.getItemNumByProto(Treat), Gold());
        game.Click(Letter, "getBtn");
        game.WaitFor(() => ItemManager.Instance.getItemNumByProto(Treat) == treats + 3 && Gold() == gold + 200);
        // Taking the gift also removes its mail and closes the letter, which leaves the news alone
        // in the mailbox.
        game.WaitFor(() => MailManager.Instance.getAllMailData().Count == 1);
        game.WaitUntilGone(Letter);
        Assert.False(game.SeesText("A welcome gift"));

        game.Click(CellOf(game, "News from the town hall").Node);
        game.WaitForWindow(Letter);
        game.WaitForText("Delete");
        game.Play(0.5);
        game.Screenshot("mail-link");
        var link = WebPage.LinkPoint(game.Node(Letter, "contentNode/contentview/content/contentLb").Get<Label>()!);
        // The pointer goes down on the link, wanders 30 away and comes back before it is released.
        // That is a drag, not a click, so no address may open although it ends on the link.
        game.Press(link);
        game.MoveTo(link + new Vector2(0, 30), frames: 3);
        game.MoveTo(link, frames: 3);
        game.Release();
        game.Play(0.5);
        Assert.Empty(game.OpenedAddresses);
        // The point is worked out afresh, since the drag may have moved the text.
        game.Click(WebPage.LinkPoint(game.Node(Letter, "contentNode/contentview/content/contentLb").Get<Label>()!));
        game.WaitFor(() => game.OpenedAddresses.Contains(game.Sandbox.Address + "/news"));
        // Reads the page at the address opened last, to show that the link leads to a real page of
        // the sandbox.
        Assert.Contains("The town's notice board", WebPage.Read(game.OpenedAddresses[^1]));
        game.Click(Letter, "BaseWndBgHSNode/shownode/closeBtn");
        game.WaitUntilGone(Letter);

        // With the gift gone and the news read, the same button now deletes without asking.
        game.Click(Mailbox, "MailInfo/bottom/deletebtn");
        game.WaitForText("No mail yet. Letters from friends and the town land here.");
        Assert.False(game.Sees(Mailbox, "MailInfo/bottom/allgetbtn"));
        Assert.Equal(0, MailManager.Instance.GetNewMailNum());
        game.Screenshot("mailbox-empty");
    });

    [Fact]
    public Task A_script_opens_the_letter_window_and_a_letter_to_a_resident_goes_off() =>
        Journey.Run(Start.InTown.WithResidents(2), game =>
        {
            GameStart.Instance.luaenv!.DoString("require('write_letter').to('Otto')", "journey");
            game.WaitForWindow(Write);
            game.WaitForText("Otto");
            // Without a subject the letter is refused, and the window stays open with Otto still
            // filled in.
            game.Click(Write, "SendBtn");
            game.WaitForText("Give your letter a subject first.");

            game.Type(Write, "TitleNode/MationInput", "Hello");
            game.Type(Write, "InfoInput", "See you at the fountain!");
            // The counter shows the length typed against the limit: "Hello" has 5 letters of 20.
            game.WaitFor(() => game.Text(Write, "TitleNode/MationInput/limitLb") == "5/20");
            game.Play(0.3);
            game.Screenshot("mail-write");
            game.Click(Write, "SendBtn");
            game.WaitForText("Your letter is on its way!");
            game.WaitUntilGone(Write);
        });

    /// <summary>
    /// Waits for a shown cell whose data is a mail of this title, and names the title if none
    /// comes. The cell stays usable after the letter is opened: the long journey reads its icon
    /// again.
    /// </summary>
    private static MailCell CellOf(Game game, string title) =>
        game.WaitFor(() => game.Node(Mailbox, "MailInfo/contentview/content").GetAllBelow<MailCell>()
            .FirstOrDefault(cell => cell.Node.ActiveInTree && cell.GetData() is MailVo mail && mail.getTitle() == title), $"the mail \"{title}\"");

    private static string Name() => Convert.ToString(MainCharManager.Instance.getAttrValue(ATTR_NAME), System.Globalization.CultureInfo.InvariantCulture)!;

    private static int Gold() => MainCharManager.Instance.getMainCharData().getValueInt32(ATTR_SELF_GOLD);

    [Fact]
    public Task A_link_that_no_browser_can_open_says_so_and_where_it_leads() => Journey.Run(Start.InTown, game =>
    {
        // Answers an opened address as a platform without a browser would. It must be hooked up
        // before the link is clicked.
        App.AddressOpened += _ => App.TellNotOpened();
        Global.popWndMgr.open(Mailbox);
        game.Click(CellOf(game, "News from the town hall").Node);
        game.WaitForWindow(Letter);
        game.WaitForText("Delete");
        game.Play(0.5);
        game.Click(WebPage.LinkPoint(game.Node(Letter, "contentNode/contentview/content/contentLb").Get<Label>()!));
        var address = game.Sandbox.Address + "/news";
        // The address differs with the sandbox, so the tip is recognised by its beginning and by
        // the address within it.
        game.WaitFor(() => game.ScreenTexts().Any(text => text.StartsWith("No browser", StringComparison.Ordinal) && text.Contains(address)),
            "the tip that no browser opened the link, with its address");
        game.Play(0.5);
        game.Screenshot("mail-link-without-a-browser");
    });
}
