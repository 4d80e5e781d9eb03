/*
 * Checks the platform channels against recorders that stand behind the phone's classes. The
 * constructor puts the recorders in place, then Open picks a channel by configuration and starts
 * it, and a test drives it with JSON results, listener notifications or game time. Calls are
 * compared as text that holds just texts and numbers, so a call that hands over nothing but a
 * listener shows empty parentheses. Taking the calls also clears them, so a comparison covers what
 * came since the last one.
 */
using Proto;

namespace Purrlieu.Game.Tests;

public class ChannelTests : ServiceTest
{
    private readonly CallRecorder sdk;
    private readonly CallRecorder tracking;
    private readonly CallRecorder adverts;

    public ChannelTests() =>
        (sdk, tracking, adverts) = (new("com.halvoapp.lib.GameMiscSingleton"), new(Tracking.PhoneClass), new(ATSDKAPI.PhoneClass));

    [Fact]
    public void A_malformed_result_does_not_hold_up_those_behind_it_and_a_failed_advert_start_is_retried()
    {
        var channel = Open<PlatformHalvoApp>();
        // "[1]" is valid JSON but not an object, and "dance" is no known action; neither may keep
        // the last result from being handled within the two frames.
        foreach (var result in new[] { "[1]", """{"action":"init"}""", """{"action":"dance"}""", """{"action":"init","ret":"0"}""" })
            channel.BrigeDelegate(result);
        Frames(2);

        ExpectError("unreadable SDK result");
        Assert.True(channel.IsInit);
        Assert.Equal(["halvoinit()", "halvoadinit()"], sdk.Take());

        sdk.Listener!.Notify("Failed", 7, "no signal");
        // The retry is bracketed in time: nothing is sent by 2.5 seconds after the failure, and
        // one new call has come by 3.5.
        Seconds(2.5f);
        Assert.Empty(sdk.Take());
        Seconds(1);
        Assert.Equal(["halvoadinit()"], sdk.Take());
    }

    [Fact]
    public void A_purchase_is_priced_in_hundredths_and_its_callback_lasts_until_it_succeeds()
    {
        TestTables.Add(new recharge_protoItem { id = "4_3", price = 6, store_id = "33" });
        var channel = Open<PlatformHalvoApp>();
        List<string> results = [];

        channel.pay("4_3", "unused", (paid, message) => results.Add($"{paid}{message}"));
        // Here ret 1 means failure and 0 success. The two failures leave the callback in place,
        // the first success uses it up, and so the fourth message adds no result.
        foreach (var ret in new[] { 1, 1, 0, 0 })
            channel.ProcMsg($$"""{"action":"purchase","ret":{{ret}},"data":"!"}""");

        // Price 6 becomes 600, and the final argument is the single text ",4_3,0". Opening the
        // channel can record calls too, hence the last one is taken.
        Assert.Matches(@"^purchase\([0-9a-f]{32}, 600, 33, 33, ,4_3,0\)$", sdk.Take()[^1]);
        Assert.Equal(["False!", "False!", "True"], results);
    }

    [Fact]
    public void The_standalone_build_reports_its_registration_once()
    {
        var channel = Open<PlatformHalvoStandalone>();
        // Drops whatever opening the channel recorded, so that the comparison below sees the
        // logins alone.
        tracking.Take();

        channel.ProcMsg("""{"action":"login","ret":1,"uid":"abc","userName":"Kit"}""");
        channel.ProcMsg("""{"action":"login","ret":1,"uid":"abc","userName":"Kit"}""");

        const string account = "900150983cd24fb0d6963f7d28e17f72";
        // Both logins are reported, but the registration goes out with the first one only. The
        // trackers receive this 32-digit form, not the uid "abc" itself.
        Assert.Equal([$"registered({account})", $"loggedIn({account})", $"loggedIn({account})"], tracking.Take());
    }

    [Fact]
    public void A_video_can_be_shown_before_any_was_loaded()
    {
        var rewards = 0;
        Open<PlatformHalvoStandalone>().showVideo(() => rewards++, null);

        adverts.Listener!.Notify("onReward", "", new AdShowing("source"));
        Frames();

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_full_screen_interstitial_comes_at_most_every_ten_minutes()
    {
        Set("CONFIG_OF_AD_PLACEMENT_INTERSTITIAL", "plain");
        Set("CONFIG_OF_AD_PLACEMENT_FULL_SCREEN", "full");
        var channel = Open<PlatformHalvoStandalone>();

        // The steps add up to 1, 11, 600 and 602 seconds. The full one at 1 blocks the next until
        // 601, so 600 is still plain and 602 is full again.
        foreach (var seconds in new[] { 1, 10, 589, 2 })
        {
            Loop.RunFrame(seconds);
            channel.loadInterstitialAd();
        }

        Assert.Equal(
            ["listenToInterstitials()", .. "full plain plain full".Split(' ').Select(placement => $"loadInterstitial({placement})")],
            adverts.Take());
    }

    [Fact]
    public void Advert_requests_are_the_same_only_in_type_and_all_parameters()
    {
        var request = new AdOpenData(AdOpenType.ROLE_FACE, 1, 2);

        Assert.True(request.GetIsSameTo(new(AdOpenType.ROLE_FACE, 1, 2)));
        // A different type, a missing parameter and a byte 1 in place of an int 1 each make a
        // different request, since the parameter's own type counts as well as its number.
        Assert.DoesNotContain(
            new AdOpenData[] { new(AdOpenType.GACHA, 1, 2), new(AdOpenType.ROLE_FACE, 1), new(AdOpenType.ROLE_FACE, (byte)1, 2) },
            request.GetIsSameTo);
    }

    [Fact]
    public void Scripts_reach_what_the_two_facades_share()
    {
        using var scripts = new Purrlieu.Engine.Scripting.ScriptEnvironment(typeof(Global).Assembly);

        scripts.DoString("Class.HalvoAppSDK.showCS() Class.HalvoStandaloneAndroid.customEvent('a', 'b')", "test");

        Assert.Equal(["openFeedback()", "customEvent(a, b)"], sdk.Take());
    }

    private static T Open<T>() where T : PlatformBase
    {
        // The configured name is the class name without its prefix, so PlatformHalvoApp is chosen
        // by "HalvoApp". It must be set before initPF, which reads it to create the channel.
        Set(AppConfig.CONFIG_OF_PLATFORM_NAME, typeof(T).Name["Platform".Length..]);
        PlatformManager.Instance.initPF(new SceneObject(AndroidBridge.str_ObjName));
        Assert.False(PlatformManager.Instance.CurPlatform.IsInit);
        return Assert.IsType<T>(PlatformManager.Instance.CurPlatform);
    }
}
