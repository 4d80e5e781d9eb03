/*
 * Checks the text helpers by exact results: digests, URL and DES coding, markup and emoji
 * stripping, time formats, prepared clock texts, and string arrays kept in the stored settings.
 * The tests share no fields and call the helpers directly. The DES and array tests go through
 * process-wide configuration or settings, so they write the values they need first and then call
 * the helper.
 */
namespace Purrlieu.Game.Tests;

public class TextTests : GameTest
{
    [Fact]
    public void Digests_and_encodings_match_what_servers_expect()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", UtilsGame.MD5Encrypt("abc"));
        // The short digest is the middle of the long one in upper case: the 32 digits without
        // their first and last eight.
        Assert.Equal("3CD24FB0D6963F7D", UtilsGame.MD5Encrypt16("abc"));
        // A blank becomes %20 rather than a plus, hex digits are lower case, and é takes two
        // escapes because it is two bytes in UTF-8.
        Assert.Equal("%61%20%0a%c3%a9", UtilsGame.UrlEncode("a \né"));
        Assert.Equal("猫 A", UtilsGame.UrlDecode(UtilsGame.UrlEncode2("猫 A") + "f"));
        // 0x0041 gives A, the lone half of a surrogate pair gives the replacement character, and a
        // last 0x without digits adds nothing.
        Assert.Equal("A\uFFFD", StringUtils.UnicodeToString("0x00410xD83D0x"));
    }

    [Fact]
    public void A_failed_encryption_never_gives_the_plain_text()
    {
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_DES_VECTOR", "whiskers");
        var cipher = UtilsGame.EncryptDES("secret", "12345678 and more")!;

        // Only the first eight characters of the key count, so the longer key used above and this
        // one are the same.
        Assert.Equal("secret", UtilsGame.DecryptDES(cipher, "12345678"));
        // With too short a key, decrypting hands its input back while encrypting gives null, so a
        // caller can't mistake plain text for cipher.
        Assert.Equal(cipher, UtilsGame.DecryptDES(cipher, "short"));
        Assert.Null(UtilsGame.EncryptDES("secret", "short"));
    }

    [Fact]
    public void Markup_and_emoji_are_stripped()
    {
        var link = HtmlUtils.getUiBoradcastEventColorText("b", "{}", "ff0000");
        Assert.Equal("<a href={}ahref><c href=ff0000chref>[u]b[/u]</c></a>", link);
        Assert.Equal("abcd", HtmlUtils.getUiEventTextWithoutEvent("a<A HREF={}ahref>b</a>c<a href=1ahref>d</a>"));
        Assert.Equal("Hello", UtilsGame.GetOrigionStr("[ff0000]Hello[-]"));
        // The characters on either side of the stripped range, 2701 and 27B1, stay; 2702 and 27B0
        // are its ends and go.
        Assert.Equal("\u2701a\u27B1", StringUtils.StripEmojiSymbols("\u2701\u2702a😺\u27B0\u27B1"));
    }

    [Fact]
    public void Count_downs_neither_wrap_nor_round()
    {
        // 360061 is 100 hours, one minute and one second, so the hours run past two digits instead
        // of wrapping.
        Assert.Equal("100:01:01", TimeUtils.formatTime(360061));
        Assert.Equal("61:40", TimeUtils.formatShotTime(3700));
        Assert.Equal("00:59", TimeUtils.formatShotHMTime(3599));
        Assert.Equal(2, TimeUtils.GetCostByTime(24, 24, 3601));
    }

    [Fact]
    public void A_clock_ticking_through_its_prepared_seconds_makes_no_garbage_and_reads_as_formatted_beyond_them()
    {
        var clock = new ClockTexts(TimeUtils.formatShotTime, 120);
        clock.Prepare(600);
        var texts = new string[120];
        // Read after the clock is prepared and the array made, so that only the lookups in the
        // loop can raise the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 119; second >= 0; second--)
            texts[second] = clock[second];
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        Assert.Equal(["00:00", "01:59"], [texts[0], texts[119]]);
        Assert.Same(texts[61], clock[61]);
        // Second 120 is the first one past the prepared 0 to 119.
        Assert.Equal(["02:00", "61:40"], [clock[120], clock[3700]]);
        Assert.Equal("00:00:07", ClockTexts.HoursMinutesAndSeconds[7]);
    }

    [Theory]
    [InlineData]
    [InlineData("a|b", "", "猫")]
    public void A_stored_array_reads_back(params string[] strings)
    {
        Assert.True(StringUtils.SetStringArray("orders", strings));
        Assert.Equal(strings, StringUtils.GetStringArray("orders"));
    }

    /// <summary>
    /// None of the rows may throw. The last is reported as holding another type, the others as
    /// corrupt.
    /// </summary>
    [Theory]
    [InlineData("no header", "Corrupt preference file for orders")]
    [InlineData("????|x", "Corrupt preference file for orders")]
    [InlineData("AwUAAAA=|four", "Corrupt preference file for orders")]
    [InlineData("A/////8=|x", "Corrupt preference file for orders")]
    [InlineData("AQ==|", "orders is not a string array")]
    public void A_damaged_stored_array_reads_as_empty(string stored, string error)
    {
        StoredSettings.SetText("orders", stored);
        Assert.Empty(StringUtils.GetStringArray("orders"));
        ExpectError(error);
    }
}
