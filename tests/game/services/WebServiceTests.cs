/*
 * Checks the choice of a gateway and the picture cache by saving replies under the web folder and
 * requesting them by file address. Serve writes a reply, Address names it, and RunUntil runs
 * frames until a callback has come. StartGates must follow the Serve calls a test depends on, as
 * it sets the addresses and starts the gate request. ServerGateMgr and LoadWebTextureManager are
 * reached through their shared instances.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

/// <summary>Files stand in for the services here, since the loader treats both alike.</summary>
public class WebServiceTests : GameTest
{
    public WebServiceTests() => Global.loader = new SceneObject("entry").Add<WWWLoader>();

    private static ServerGateMgr Gates => ServerGateMgr.Instance;

    [Theory]
    [InlineData("""{"isopen":1,"gates":[{"host":"a"},{"host":"b"}]}""", "a b")]
    [InlineData("""{"isopen":"1","gates":[{"host":"a"}]}""", "a")]
    [InlineData("""{"isopen":1,"gates":[]}""", null)]
    [InlineData("""{"isopen":0,"gates":[{"host":"a"}]}""", null)]
    [InlineData("""{"isopen":1,"gates":[{"host":"a"},{}]}""", null)]
    [InlineData("""{"isopen":1,"gates":7}""", null)]
    [InlineData("<html>", null)]
    [InlineData(null, null)]
    public void Only_a_sound_gate_list_opens_the_gateway(string? reply, string? gates)
    {
        StartGates(reply);

        Assert.Equal(gates != null, Gates.isOpen);
        Assert.Equal(gates ?? "built-in built-in", string.Join(' ', Gates.getDomainList()));
    }

    [Fact]
    public void Probing_finds_the_gateway_that_answers_ok_until_it_fails()
    {
        // The answer has to be exactly "ok". This one ends in a line break and is passed over,
        // just like "down", which has no file at all.
        Serve("rude/checklink", "ok\n"u8);
        Serve("good/checklink", "ok"u8);
        var hosts = new[] { "down", "rude", "good" }.Select(name => $$"""{"host":"{{Address(name)}}"}""");
        StartGates($$"""{"isopen":1,"gates":[{{string.Join(',', hosts)}}]}""");

        var inUse = false;
        Gates.checkServerConnectedOneByOne(answer => inUse = answer);
        RunUntil(() => inUse);
        Assert.Equal(Address("good"), Gates.getBestDomain());

        // Reporting the lost connection makes the manager give up the gateway it had found.
        Gates.serverDiscountHook();
        Assert.NotEqual(Address("good"), Gates.getBestDomain());
    }

    [Fact]
    public void Pictures_are_served_from_their_cache_which_drops_the_oldest()
    {
        // With room for two, each file gets a new width before it is fetched, so the width shown
        // tells where the picture came from. The second "one.png" still shows 1, from the cache.
        // "three.png" then pushes it out as the oldest loaded, although it was used last, and the
        // final fetch reads the new width 6.
        LoadWebTextureManager.MAX_LOAD_NUM = 2;
        Assert.Equal(1, Fetch("one.png", width: 1));
        Assert.Equal(2, Fetch("two.png", width: 2));
        Assert.Equal(1, Fetch("one.png", width: 5));
        Assert.Equal(3, Fetch("three.png", width: 3));
        Assert.Equal(6, Fetch("one.png", width: 6));

        static int Fetch(string name, int width)
        {
            Serve(name, new Texture(width, 1).EncodePng());
            var shown = 0;
            LoadWebTextureManager.Instance.LoadWebTex(Address(name), texture => shown = texture.Width);
            // A picture is at least one pixel wide, so zero means that the callback hasn't come
            // yet.
            RunUntil(() => shown > 0);
            return shown;
        }
    }

    [Theory]
    [InlineData(@"http://127.0.0.1:1/..\files.json")]
    [InlineData("http://127.0.0.1:1/..")]
    public void A_picture_whose_name_leads_out_of_the_cache_is_not_fetched(string address)
    {
        LoadWebTextureManager.Instance.LoadWebTex(address, _ => Assert.Fail());

        Assert.Null(Global.loader.getWWW(address));
    }

    private static string Address(string name) => AppConfig.ASSET_FILE_HEAD + FileUtils.getSDCardPath() + "web/" + name;

    private static void Serve(string name, ReadOnlySpan<byte> body) =>
        FileUtils.saveFile(FileUtils.getSDCardPath() + "web/" + name, body.ToArray());

    private static void StartGates(string? reply)
    {
        // The reply has to be on disk before init asks for it. A null reply writes no file, which
        // stands for a service that doesn't answer.
        if (reply != null)
            Serve("getgatev2", System.Text.Encoding.UTF8.GetBytes(reply));
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_GET_CDN_URL", Address("cdn"));
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_DEFAULT_GATE", "built-in");

        var calls = 0;
        Gates.init(() => calls++);
        RunUntil(() => calls > 0);
        // Runs on for a second after the first callback, so that a late second one would be
        // caught.
        Seconds(1);
        Assert.Equal(1, calls);
    }

    // Game time stands still while a request is under way, so that no time-out depends on the machine's speed.
    private static void RunUntil(Func<bool> condition)
    {
        // The limit of 1000 frames ends a wait for something that never happens, and the assertion
        // below then fails the test.
        for (var frame = 0; frame < 1000 && !condition(); frame++)
        {
            SpinWait.SpinUntil(() => WebRequest.Running == 0, TimeSpan.FromSeconds(30));
            Frames();
        }

        Assert.True(condition());
    }
}
