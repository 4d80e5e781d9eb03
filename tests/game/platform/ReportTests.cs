/*
 * Checks what the analytics, publisher and device reports send, and when they stay silent.
 * Recorders answer for the phone's classes, and the stored settings show which once-only events
 * are already used up. The device upload goes to the test web server instead, where game time
 * decides when it is repeated.
 */
using BriselGameSDK;

namespace Purrlieu.Game.Tests;

public class ReportTests : ServiceTest
{
    [Fact]
    public void Analytics_stay_silent_until_switched_on_and_once_only_events_are_spent_even_then()
    {
        var (attribution, analytics) = (new CallRecorder(AppsFlyerUtils.PhoneClass), new CallRecorder(FireBaseUtils.PhoneClass));
        // Sent while the bridge is off, this reaches nobody but still stores its mark, so the same
        // call after switching on is silent too.
        AppsFlyerUtils.log_first_launch();
        AppEventLogTraceManager.Instance.levelup(5);

        AppsFlyerUtils.android_open = FireBaseUtils.android_open = true;
        AppsFlyerUtils.android_init();
        FireBaseUtils.android_init();
        AppsFlyerUtils.log_first_launch();
        AppEventLogTraceManager.Instance.levelup(10);
        // Level 10 is reported to both services and 12 to neither; level 5, reached while they
        // were off, is not made up for later.
        AppEventLogTraceManager.Instance.levelup(12);

        Assert.Equal(["log_level(10)"], attribution.Take());
        Assert.Equal(["log(level_up, 10)"], analytics.Take());
        Assert.Equal("1", StoredSettings.GetText("af_log_App First Launches"));
    }

    [Fact]
    public void A_missing_plug_in_switches_its_bridge_off()
    {
        FireBaseUtils.android_open = true;
        // No recorder is provided for this class, so the bridge finds nothing to talk to, logs an
        // error naming the class and ends up switched off.
        FireBaseUtils.android_init();
        FireBaseUtils.draw_10();

        ExpectError(FireBaseUtils.PhoneClass);
        Assert.False(FireBaseUtils.android_open);
    }

    [Theory]
    [InlineData("GooglePlay", "sdkInitialize(False) customEvent(new)")]
    [InlineData("googleplay", "")]
    public void Only_the_store_edition_reaches_the_publisher(string platform, string calls)
    {
        Set(AppConfig.CONFIG_OF_PLATFORM_NAME, platform);
        // An event's mark is this prefix plus its name: "old" counts as sent already, and "new"
        // goes out once although it is logged twice.
        StoredSettings.SetText("briselsdk_log_old", "1");
        var publisher = new CallRecorder("com.brisel.sdk.BriselGame");

        BriselSDK.tryPreInit(_ => { });
        foreach (var name in new[] { "old", "new", "new" })
            BriselSDKLog.LogOnce(name);

        Assert.Equal(calls, string.Join(' ', publisher.Take()));
    }

    [Fact]
    public void A_failed_device_upload_is_repeated_three_seconds_later()
    {
        DeviceUtils.sendToGm(Server.Address + "/device", retry: false, "7");
        Pass(2.5f);
        Assert.Single(Paths);

        // An empty text is still a successful answer, unlike null. It ends the repeats, which
        // happen even with retry false, so five more seconds bring just one more request.
        Reply = _ => "";
        Pass(5);
        Assert.Equal(2, Paths.Length);
        Assert.Equal("1", StoredSettings.GetText("update_device_info_key7"));
    }
}
