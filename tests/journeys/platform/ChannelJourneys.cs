/*
 * Checks logging in, paying, adverts, recording and saving photos on the platform channel that
 * each journey starts with. The sandbox refuses or restores a request path to bring about
 * failures, and its list of received requests shows what the game really sent. Journeys act
 * through the current platform, the publisher's SDK or the advert helper, wait for a window, text
 * or request, and then compare counts or reported results. A refusal has to be in place before the
 * action it is meant to spoil.
 */
using BriselGameSDK;
using Module;

namespace Purrlieu.Journeys;

/// <summary>Logging in, paying and watching adverts on each channel, against the executable's stand-ins.</summary>
public class ChannelJourneys
{
    private const string Purchase = "PurchaseSheet";
    private const string Advert = "AdvertSheet";

    /// <summary>
    /// Looked up at each use, because the channel depends on how the running journey was started.
    /// </summary>
    private static PlatformBase Channel => PlatformManager.Instance.CurPlatform;

    [Fact]
    public Task The_store_edition_starts_the_publishers_sdk_and_logs_in_on_the_test_channel() => Journey.Run(
        Start.InTown.WithSetting("CONFIG_OF_PLATFORM_NAME", "GooglePlay").WithSetting("CONFIG_OF_CRASH_REPORT_ID", "kitten"), game =>
    {
        Assert.Equal(PlatformChannelType.Test, Channel.ChannelType);
        Assert.True(game.HasLogged("Publisher: customEvent(SdkInitComplete)"));
        Assert.True(game.HasLogged($"Crash reports: identify({game.Account}_"));

        User? user = null;
        // The listener is set before login is called, so that the answer finds it; the wait below
        // ends when it has filled in the user.
        BriselSDK.setUserListerner(loggedIn => user = loggedIn, null, null, null);
        BriselSDK.login();
        Assert.Equal(DistributionStandIn.UserName, game.WaitFor(() => user, "the publisher's user").DisplayName);

        AskForRename();
        // On this channel the reward is claimed without an advert sheet being seen.
        game.WaitFor(() => Claims(game) == 1);
        Assert.False(game.Sees(Advert));

        string? translation = null;
        // The answer comes through a callback, and the ampersand must come back unharmed.
        Global.translatMgr.translat("fish & chips", 0, (_, text) => translation = text);
        Assert.Equal("(translated) fish & chips", game.WaitFor(() => translation, "the translation"));
    });

    [Theory]
    [InlineData(PlatformHalvoApp.plname, "halvoapp")]
    [InlineData(PlatformHalvoStandalone.plname, "halvoquenby")]
    public Task A_failed_initialisation_and_login_are_retried_and_logging_out_restarts(string channel, string loginType) =>
        Journey.Run(Start.OnChannel(channel), game =>
    {
        game.AllowError("onInit error:");
        game.Sandbox.Refuse("/platform");
        // A second request while the first is still refused can only be a retry.
        game.WaitFor(() => Count(game, "/platform/init") >= 2);
        Assert.False(Channel.IsInit);

        // Login is refused before the wider path is restored, so that no login can slip through
        // between the two.
        game.Sandbox.Refuse("/platform/login");
        game.Sandbox.Restore("/platform");
        game.WaitForText("the sandbox said no");
        game.WaitFor(() => Count(game, "/platform/login") >= 2);
        game.Sandbox.Restore("/platform/login");
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);
        // The login type tells the two channels apart, while the account is the same user on both.
        Assert.Equal((loginType, DistributionStandIn.UserId), (Channel.LoginType, Channel.OriAccount));

        Channel.logout();
        game.WaitForText("Do you want to log out?");
        game.ClickText("OK");
        game.WaitForWindow("Login");
    });

    [Fact]
    public Task Each_purchase_is_reported_to_its_caller_once() => Journey.Run(Start.InTownOn(PlatformHalvoApp.plname), game =>
    {
        game.Play(1);
        game.Screenshot("platform-banner");
        List<string> results = [];

        Buy("card/cancelBtn");
        // A cancelled purchase must stop at the sheet and send no request.
        Assert.Equal(0, Count(game, "/platform/purchase"));
        game.Sandbox.Refuse("/platform/purchase");
        Buy("card/buyBtn");
        game.Sandbox.Restore("/platform/purchase");
        Buy("card/buyBtn");

        // Leaves time for a second report of the same purchase to turn up, which the exact list
        // below would then reveal.
        game.Play(1);
        // Each entry is the paid flag, a space and the message, so a success with an empty message
        // ends in a space.
        Assert.Equal(["False cancelled", "False the sandbox said no", "True "], results);

        void Buy(string button)
        {
            // Results pile up over the three purchases, so the wait looks for one more than
            // before: the second purchase starts at 1 and ends at 2.
            var before = results.Count;
            Channel.pay("4_900", "", (paid, message) => results.Add($"{paid} {message}"));
            game.WaitForText(Purchase, "¥6.00");
            game.Play(0.3);
            game.Screenshot("platform-purchase");
            game.Click(Purchase, button);
            game.WaitFor(() => results.Count > before);
        }
    });

    [Theory]
    [InlineData(PlatformHalvoApp.plname, "The video cannot be shown: 1")]
    [InlineData(PlatformHalvoStandalone.plname, "The video cannot be shown: the sandbox said no")]
    public Task Only_a_video_that_is_watched_to_the_end_claims_its_reward(string channel, string failure) =>
        Journey.Run(Start.InTownOn(channel), game =>
    {
        game.AllowError("onRewardedVideoAdPlayFail");
        // With adverts refused, each channel words its failure in its own way, hence the text
        // passed in.
        game.Sandbox.Refuse("/platform/advert");
        AskForRename();
        game.WaitForText(failure);
        game.Sandbox.Restore("/platform/advert");

        AskForRename();
        // Closed before the end; the time played next lets a wrongful claim arrive, and the count
        // of one at the end would expose it.
        game.Click(Advert, "card/closeBtn");
        game.Play(4);

        AskForRename();
        game.Node(Advert, "card");
        game.Play(2);
        game.Screenshot("platform-advert");
        game.WaitForText("Thanks for watching!");
        game.WaitFor(() => Count(game, "client_view_ad_c2s") > 0 && Count(game, "event=request_role_ad_event") > 0);
        // One claim after three requests: the refused video and the closed one added nothing.
        Assert.Equal((1, 1), (Claims(game), Count(game, "event=request_role_ad_event")));
    });

    [Fact]
    public Task The_standalone_build_pretends_to_record_and_keeps_photos() =>
        Journey.Run(Start.InTownOn(PlatformHalvoStandalone.plname), game =>
    {
        var channel = (PlatformHalvoStandalone)Channel;
        channel.StartRecord();
        game.WaitFor(() => channel.getRecordingtimeS() >= 2);
        channel.StopRecord();
        // Once recording has stopped, the time reads -1 and not the seconds reached.
        Assert.Equal(-1, channel.getRecordingtimeS());
        game.WaitForText("no video was recorded");

        channel.showInterstitialAd();
        game.Node(Advert, "card");
        // Nothing is clicked here, so the sheet must go away by itself.
        game.WaitUntilGone(Advert);

        var photo = Folders.Cache + "/catphoto.jpg";
        File.WriteAllText(photo, "a cat");
        HalvoApp.HalvoStandaloneSDK.savetomedia(photo);
        // Saving the same file again must add a second copy beside the first, not replace it.
        HalvoApp.HalvoStandaloneSDK.savetomedia(photo);
        Assert.Equal(["a cat", "a cat"], Directory.GetFiles(Gallery.Folder).Select(File.ReadAllText));
    });

    private static void AskForRename() => AdUtil.DoShowAd(new AdOpenData(AdOpenType.ROLE_CHANGE_NAME));

    private static int Claims(Game game) => Count(game, "role_unlock_can_rename_c2s");

    /// <summary>
    /// Counts request lines since the sandbox began its list, by substring, so a longer path that
    /// contains the given one is counted too.
    /// </summary>
    private static int Count(Game game, string request) => game.Sandbox.Requests.Count(line => line.Contains(request));
}
