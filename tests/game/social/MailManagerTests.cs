/*
 * Checks MailManager's mailbox: grouping by type, order, titles, events and the address for mail
 * to the game masters. The constructor records six mail events in heard and adds one server text,
 * number 7, for the title cases. Tests build mails with Mail_, deliver them through Receive and
 * read them back as MailVo objects.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;
using static Purrlieu.Game.Tests.Wire;

namespace Purrlieu.Game.Tests;

public class MailManagerTests : WindowTest
{
    private readonly List<string> heard = [];

    public MailManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        foreach (var type in new[] { MAIL_ARRIVE, MAIL_READ, MAIL_RECIVE, MAIL_DELETE, MAIL_DELETEALL, MAIL_TIP_UPDATE })
            EventCenterManager.Instance.register(type, list => heard.Add($"{type}({string.Join(",", list.Select(Shown))})"));
        TestTables.Add(new server_languageItem { id = "7", wordkey = "GIFT" });
        TestTables.AddText("GIFT", "{0} coins for {1}");
        _ = Mail;
        TakeSent();
    }

    private static MailManager Mail => MailManager.Instance;

    private static string Shown(object? arg) => arg is MailVo vo ? $"vo{vo.p_mailId}" : $"{arg}";

    /// <summary>
    /// Defaults give an unread mail without items, free title or server text, so a test names only
    /// what matters to it. The last argument is 100 seconds after sending.
    /// </summary>
    private static mi Mail_(long id, MailType type, int sent, bool read = false, rw[]? items = null, string title = "", msg_str? titleText = null) =>
        new(id, (byte)type, 0, 0, "Ann", 0, "", title, titleText ?? new msg_str(0, []), "", new msg_str(0, []), items ?? [], sent, read ? 1 : 0, sent + 100);

    private static readonly rw[] Gift = [new(2, 200, 0)];

    private static List<long> Ids(IEnumerable<MailVo> mails) => [.. mails.Select(mail => mail.p_mailId)];

    [Fact]
    public void System_mail_brings_the_game_masters_after_it_and_shares_their_attachments_while_family_mail_stands_alone()
    {
        Receive(new mail_info_init_s2c([Mail_(1, MailType.GM, 5, items: Gift), Mail_(2, MailType.SYSTEM, 5), Mail_(3, MailType.GUILD, 9, read: true)]));

        // Mail 1 arrived first, yet it follows the system mail because game master mail is
        // appended to that type. Asking for GM alone leaves mail 2 out.
        Assert.Equal([2, 1], Ids(Mail.getAllMailWithType(MailType.SYSTEM)));
        Assert.Equal([1], Ids(Mail.getAllMailWithType(MailType.GM)));
        // The only attachment belongs to mail 1, a GM mail, and the system type reports it as its
        // own.
        Assert.True(Mail.getMailHaveRewardByType(MailType.SYSTEM));
        Assert.False(Mail.getMailHaveRewardByType(MailType.GUILD));
        Assert.Equal(2, Mail.GetNewMailNum());
        // Mails 1 and 2 are unread, and the type reported is SYSTEM although the GM mail came
        // first in the message. Loading the mailbox raises none of the recorded events.
        Assert.Equal(MailType.SYSTEM, Mail.getNewMalType());
        Assert.Empty(heard);
    }

    [Fact]
    public void The_mailbox_shows_the_newest_first_and_of_one_second_the_larger_id_first()
    {
        Receive(new mail_info_init_s2c([Mail_(5, MailType.SYSTEM, 10), Mail_(9, MailType.SYSTEM, 10), Mail_(12, MailType.SYSTEM, 3), Mail_(1, MailType.SYSTEM, 20)]));

        var mails = Mail.getAllMailData();
        mails.Sort(MailManager.CompareFunc);
        Assert.Equal([1, 9, 5, 12], Ids(mails));
    }

    /// <summary>
    /// Free text wins even when a server text is given. Otherwise number 7 leads to GIFT, while 0
    /// and the missing 8 give an empty title.
    /// </summary>
    [Theory]
    [InlineData("Hi", 7, "Hi")]
    [InlineData("", 7, "5 coins for Ann")]
    [InlineData("", 0, "")]
    [InlineData("", 8, "")]
    public void A_title_is_the_free_text_unless_that_is_empty_and_a_known_server_text_names_only_numbers_and_texts(string free, int textId, string shown)
    {
        // The value under 3004 is left out when the text is filled. If it counted, {1} would
        // become 100001 instead of Ann.
        var text = new msg_str(textId, [new kvobject(3001, 5), new kvobject(3004, 100001), new kvobject(5001, "Ann")]);
        Receive(new mail_arrived_s2c(Mail_(1, MailType.SYSTEM, 1, title: free, titleText: text)));

        Assert.Equal(shown, Mail.getAllMailData()[0].getTitle());
    }

    [Fact]
    public void Arrivals_reads_and_deletions_tell_the_badge_and_a_repeated_id_replaces_the_mail()
    {
        Receive(new mail_arrived_s2c(Mail_(1, MailType.SYSTEM, 1, items: Gift)));
        // The second mail with id 1 takes the place of the first and is announced like a new
        // arrival. Marking the unknown 99 as read stays silent, but deleting it is announced.
        // Collecting the attachment raises no badge update.
        Receive(new mail_arrived_s2c(Mail_(1, MailType.SYSTEM, 1, title: "again")));
        Mail.setMailHadRead(1);
        Mail.setMailHadRead(99);
        Receive(new mail_obtain_success_s2c(1, Gift));
        Receive(new mail_delete_s2c(99));

        var mail = Assert.Single(Mail.getAllMailData());
        Assert.Equal("again", mail.getTitle());
        Assert.Equal(0, Mail.GetNewMailNum());
        Receive(new mail_delete_all_s2c([1]));
        Assert.Empty(Mail.getAllMailData());
        Assert.Equal(
            ["MAIL_ARRIVE(vo1)", "MAIL_TIP_UPDATE()", "MAIL_ARRIVE(vo1)", "MAIL_TIP_UPDATE()", "MAIL_READ(1)", "MAIL_TIP_UPDATE()",
                "MAIL_RECIVE(1)", "MAIL_DELETE(99)", "MAIL_TIP_UPDATE()", "MAIL_DELETEALL()", "MAIL_TIP_UPDATE()"],
            heard);
    }

    [Fact]
    public void The_game_masters_address_escapes_what_players_wrote_as_a_form_does()
    {
        ConfigFileParser.Instance.addValue(AppConfig.CONFIG_OF_SECTION_SETTING, AppConfig.CONFIG_OF_GM_MAIL_SERVER, "http://gm.example/send?game=p");

        // Each value is encoded by itself, so an & or = written by a player cannot start a new
        // parameter. A space becomes + and the envelope sign its three UTF-8 bytes. The configured
        // address already has a query, so the rest is joined with &.
        Assert.Equal(
            "http://gm.example/send?game=p&serverid=&account=a%26b&roleid=42&rolename=Ann+Lee&content=hi%3Dthere+%E2%9C%89",
            Mail.getGmMailUrl("a&b", 42, "Ann Lee", "hi=there ✉"));
    }
}
