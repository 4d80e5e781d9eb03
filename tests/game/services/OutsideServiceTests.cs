/*
 * Drives the managers that talk to services outside the game, against a local server that records
 * the paths it is asked for, or against a recorder of phone calls. A test sets the service's
 * address in the configuration, makes a request and calls Pass to let the reply come in. Callbacks
 * add their outcome to the shared answers list, so its length and order show which calls were
 * answered and when. The last test needs no service and reads a role out of a broadcast parameter.
 */
using kq_net;

namespace Purrlieu.Game.Tests;

/// <summary>The user-event log, translation, notifications and broadcast parameters.</summary>
public class OutsideServiceTests : ServiceTest
{
    private readonly List<string> answers = [];

    private static TranslatManager Translator => TranslatManager.Instance;

    [Fact]
    public void An_event_starts_with_the_role_and_ends_with_the_time()
    {
        // The address already carries a query, so the event has to be joined on with "&" rather
        // than "?".
        Set("CONFIG_OF_USER_LOGS_URL", Server.Address + "/log?game=1");
        UserlogsManger.Instance.init((arrived, _) => answers.Add($"{arrived}"));

        // A house id of 5,000,000,000 is above the int range and must arrive whole, unquoted in
        // the JSON.
        UserlogsManger.Instance.request_furnishing_color_edit_event(5_000_000_000, 2, 3);
        Pass(1);

        // The path is unescaped before matching, and the two raw strings join into one pattern
        // without a line break. Only the time is left open, since it comes from the clock.
        Assert.Matches(
            """^/log\?game=1&event=furnishing_color_edit&data={"role_id":"0","house_id":5000000000,"furnishing_id":2,"""
            + """
              "furnishing_proto_id":"0","dye_color_id":3,"time":\d+}$
              """,
            Uri.UnescapeDataString(Assert.Single(Paths)));
        Assert.Equal(["False"], answers);
    }

    [Fact]
    public void A_text_is_translated_once_and_can_be_switched_back()
    {
        OfferTranslation("ok");
        SignIn("tom&jerry");
        var (line, cell) = (new BaseTranslatVo { content = "chat" }, new SceneObject("cell").Add<OskBehaviour>());

        Translate("chat");
        // Asks for the same text while the first request is still under way. One request serves
        // both, and its reply goes to the line: the first caller's callback adds nothing to
        // answers.
        Translator.translat(line, cell);
        Pass(1);
        Assert.Equal(("cat", true), (line.content, line.p_isShowTranslated));
        Assert.Empty(answers);

        Translator.redoTranslat(line, cell);
        // Switching back restores "chat" as the content, and its translation is still remembered,
        // so the answer comes at once, with no Pass and no second request.
        Translate(line.content!);
        Assert.Equal(["True cat"], answers);
        Assert.StartsWith("/index?account=tom%26jerry&target_language=", Assert.Single(Paths));
    }

    [Fact]
    public void Translations_are_limited_to_six_at_a_time_and_twenty_remembered()
    {
        OfferTranslation("ok");
        // Six requests may be under way at once, so the seventh is refused on the spot with False
        // and an empty translation.
        for (var text = 0; text < 7; text++)
            Translate($"{text}");
        Assert.Equal(["False "], answers);
        Pass(1);

        // The six finished translations and these 15 make 21, one more than the limit of twenty.
        // One of the six is dropped, and 5 of the seven texts are still found.
        for (var key = 0; key < 15; key++)
            Translator.chached($"{key}", "");
        Assert.Equal(5, Enumerable.Range(0, 7).Count(text => Translator.getInitTranslat($"{text}", out _)));
    }

    [Fact]
    public void A_translation_fails_at_once_without_a_service_and_on_any_answer_but_ok()
    {
        // No server address is set yet, so the call fails without sending anything; that is why a
        // single path is recorded at the end.
        Translate("chat");
        Assert.Equal(["False "], answers);

        // The result is compared with case, so "OK" is not "ok" and counts as a failure.
        OfferTranslation("OK");
        Translate("chat");
        Pass(1);
        Assert.Equal(["False ", "False "], answers);
        Assert.Single(Paths);
    }

    [Fact]
    public void Notifications_reach_the_phone_unless_overdue_and_resuming_a_game_clears_them()
    {
        var (phone, notices) = (new CallRecorder(Phone.ActivityName), NotificationManager.Instance);

        // With a delay of -1 a one-time notice is already overdue and is dropped, while a daily
        // one still has later days to come and is passed on.
        notices.AddNotification(NotifyType.E_SevenCheckIn, NotifyRepeatType.E_Once, "late", -1);
        notices.AddNotification(NotifyType.E_SevenCheckIn, NotifyRepeatType.E_EveryDay, "daily", -1);
        // Resuming before the state is GAMING calls nothing on the phone; two resumes leave a
        // single reset_notify.
        notices.ApplicationPauseHook(false);
        Global.gameState = GameState.GAMING;
        notices.ApplicationPauseHook(false);

        Assert.Equal(["add_notify(11, daily, -1, 1)", "reset_notify()"], phone.Take());
    }

    [Fact]
    public void A_push_token_is_encoded_but_signed_as_it_is()
    {
        Set("CONFIG_OF_PUSH_SERVER_URL", Server.Address);
        SignIn("a#b");

        NotificationManager.Instance.sendToken("x&y", NotificationManager.TypeFirebase);
        Pass(1);

        // The time is known only to the sender, so it is taken from the request and used to work
        // out the expected signature.
        var time = Paths[0].Split("time=")[1].Split('&')[0];
        // The signature covers the raw account and token, "a#b" and "x&y", though the address
        // carries them escaped. Signing the escaped forms would give another hash.
        var sign = UtilsGame.MD5Encrypt($"a#b@x&y@1@{time}");
        Assert.Equal($"/regist/index?account=a%23b&token=x%26y&type=1&time={time}&sign={sign}&channel=", Assert.Single(Paths));
        Assert.False(NotificationManager.Instance.isSendToken);
    }

    [Theory]
    [InlineData(1, 2, 42, "Kit")]
    [InlineData(1, 1, 0, null)]
    [InlineData(2, 2, 0, null)]
    public void Only_a_whole_role_parameter_names_a_role(int type, int details, long id, string? name)
    {
        // The slice passes only the first one or two details. An id without a name gives no role
        // at all, not half of one, and neither does a parameter of another type with both details.
        var data = BroadCastUtil.getData(new rkv(type, new kvobject[] { new(1, "42"), new(2, "Kit") }[..details]));

        Assert.Equal((id, name), (data.p_roleId, data.p_name));
    }

    private void OfferTranslation(string result)
    {
        Set("CONFIG_OF_TRANSLATE_SERVER_URL", Server.Address + "/");
        Reply = _ => $$"""{"result":"{{result}}","content":"cat"}""";
    }

    /// <summary>
    /// Records the callback as "True cat" or "False ", with the space kept when the translation is
    /// empty.
    /// </summary>
    private void Translate(string text) => Translator.translat(text, 0, (done, translation) => answers.Add($"{done} {translation}"));
}
