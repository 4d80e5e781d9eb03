/*
 * Checks how the settings text is parsed, how a failed host is replaced, and that launcher calls
 * without a screen do nothing. The first two fill the shared parser and read back what it or its
 * users make of the text.
 */
namespace Purrlieu.Game.Tests;

public class ConfigurationTests : GameTest
{
    private static ConfigFileParser Config => ConfigFileParser.Instance;

    /// <summary>
    /// What precedes a malformed line is kept: "b=2" lacks its semicolon, so only "1" remains. A
    /// value runs from the first "=" to the last ";", and a repeated key keeps its place but takes
    /// the new value, hence "4|2".
    /// </summary>
    [Theory]
    [InlineData("# note\n\n[S]\n a = 1=2;3 ;\nb=;", "1=2;3|")]
    [InlineData("[S]\r\na=1;\r\n\r\nb=2;\r\n", "1|2")]
    [InlineData("[S]\na=1;\n[T]\nc=3;\n[S]\nb=2;\na=4;", "4|2")]
    [InlineData("[S]\na=1;\nb=2\nc=3;", "1")]
    [InlineData("[S]\na=1;\n # note\nc=3;", "1")]
    [InlineData("a=1;\n[S]\nb=2;", "")]
    [InlineData(" \n[S]\nb=2;", "")]
    public void Records_are_read_up_to_the_first_malformed_line(string text, string values)
    {
        Config.parseWithFileContent(text);

        Assert.Equal(values, string.Join('|', Config.getAll("S") ?? []));
    }

    [Fact]
    public void A_failed_host_gives_way_to_the_next_in_every_setting()
    {
        // "b.example" is listed twice, yet the host after "c.example" is "a.example": the repeat
        // does not count.
        Config.parseWithFileContent("[SETTING]\nmail=http://b.example/mail;\n[HOST]\nmain=a.example,b.example,c.example,b.example;");
        HostUtilInternal.parserHost();

        Assert.Equal("http://c.example:8/v", HostUtilInternal.switchUrl("http://b.example:8/v"));
        Assert.Equal("http://c.example/mail", BuildSettings.Read("mail"));
        Assert.Equal("http://a.example/v", HostUtilInternal.switchUrl("http://c.example/v"));
        Assert.Equal("http://d.example/v", HostUtilInternal.switchUrl("http://d.example/v"));
    }

    [Fact]
    public void Without_a_screen_its_operations_do_nothing()
    {
        GameLauncher.addLoadPercent(0.5f);
        GameLauncher.setLoadText("Hello");
        GameLauncher.showAlert("Sure?", "Yes", "No", null, null);
        GameLauncher.destroyLoadWnd();

        Assert.Equal((0, false), (GameLauncher.getLoadPercent(), GameLauncher.isAlertShow()));
    }
}
