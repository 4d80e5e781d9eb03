/*
 * Loads tables through GameProtoManager from test assets or a built pack, and checks overlays,
 * progress, failures and language switches. Loading runs over several frames, so a test starts it
 * with callbacks that fill progress and completions, and RunUntil then turns frames until a
 * condition holds. One theory also answers a real HTTP request on a local socket. Assets, language
 * and configuration have to be set before the load starts.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Proto;

namespace Purrlieu.Game.Tests;

public class TableLoaderTests : GameTest
{
    private readonly GameProtoManager loader;
    private readonly List<float> progress = [];
    private int completions;

    public TableLoaderTests()
    {
        loader = GameProtoManager.Instance;
        new SceneObject("Web").Add<WWWLoader>();
    }

    private static void ProvideTables(string except = "")
    {
        foreach (var name in TablesConfig.tableNames.Where(name => name != except))
            TestAssets.AddText($"GameData/{name}.bytes", "{}");
    }

    /// <summary>
    /// The condition is checked after each step, and a wait of more than a minute of real time
    /// fails the test instead of hanging it.
    /// </summary>
    private static void RunUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(() =>
    {
        // Game time stands still during a request, or a busy machine would make it time out.
        Frames(WebRequest.Running == 0 ? 1 : 0);
        return done();
    }, TimeSpan.FromMinutes(1)));

    /// <summary>
    /// Accepting and reading block, so this has to run beside the thread that turns the frames. It
    /// reads the headers up to the empty line before it answers, and returns the request line for
    /// the test to check.
    /// </summary>
    private static string? AnswerOnce(TcpListener service, string body)
    {
        using var client = service.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var requestLine = reader.ReadLine();
        while (reader.ReadLine() is { Length: > 0 })
        {
        }

        // The length counts characters, which equals the bytes sent as long as the body is plain
        // ASCII.
        client.GetStream().Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return requestLine;
    }

    private static void UsePack(params (string Path, string Text)[] files)
    {
        // The build has to come first, because bundle.json is read from the packaged folder below.
        Assert.Empty(TablePack.Build(files));

        new SceneObject("GameStart").Add<GameStart>();
        _ = TestAssets.Manager;
        ResourceManager.Instance.initManifestOfResourceJson(File.ReadAllText(Path.Combine(Folders.Packaged, "bundle.json")));
    }

    /// <summary>
    /// This waits for the first completion, so it suits one load in a test; a later one has to wait
    /// for a higher count itself.
    /// </summary>
    private void Load(Action<Action?, Action<float>?> start)
    {
        start(() => completions++, progress.Add);
        RunUntil(() => completions > 0);
    }

    [Fact]
    public void A_built_pack_loads_with_its_translation_and_review_variant()
    {
        // BYE has no French text and keeps the default one, while HELLO is replaced.
        UsePack(
            ("localization.texts", "HELLO: Hello\nBYE: Bye"),
            ("localization_language_fr.texts", "HELLO: Bonjour"),
            ("scenario_localization_language_fr.texts", ""),
            ("noteword_language_fr.texts", ""),
            ("broadcast_proto_language_fr.yaml", ""),
            ("gashapon_proto.yaml", "1: 10"),
            ("gashapon_proto_review.yaml", "1: 99"));
        GameLanguageInternal.Instance.forceSetLan(ELanguage.FR);
        GameLauncher.isIOSReview = true;

        Load(loader.initAllTables);

        Assert.Equal(["Bonjour", "Bye"], localization.Instance._table.Select(row => row.word));
        Assert.Equal(99, gashapon_proto.Instance.Get(1).cost);
        // The calls must be exactly 1/216, 2/216 and so on up to 1, with none skipped or repeated.
        Assert.Equal(Enumerable.Range(1, 216).Select(step => step / 216f), progress);
        Assert.Throws<KeyNotFoundException>(() => buff_proto.Instance);
    }

    [Fact]
    public void A_missing_table_keeps_the_game_from_starting()
    {
        ProvideTables(except: "map_proto");
        loader.initAllTables(() => completions++, progress.Add);
        RunUntil(() => progress.Count == TablesConfig.tableNames.Count - 1);
        // By now the other tables have arrived. The extra second gives a wrong completion time to
        // show up.
        Seconds(1);

        ExpectError("map_proto");
        ExpectError("Goes Is not Ready"); // The restart dialog is asked for, and there are no windows here.
        Assert.Equal((0, false), (completions, loader.isInitComplete()));
    }

    [Fact]
    public void Tables_load_one_by_one_and_take_overlays_after_a_switch()
    {
        ProvideTables(except: "noteword");
        TestAssets.AddText("GameData/noteword.bytes", """{"1":{"word":"Tip"}}""");
        TestAssets.AddText("GameData/noteword_language_pt.bytes", """{"1":{"word":"Dica"}}""");
        // An empty overlay is enough, because the table itself has no rows to translate.
        TestAssets.AddText("GameData/broadcast_proto_language_pt.bytes", "{}");
        GameLanguageInternal.Instance.forceSetLan(ELanguage.EN);
        Load(loader.initAllTablesOneByOne);

        GameLanguageManager.Instance.setLan((int)ELanguage.PT);
        loader.afterSwitchLan();
        // afterSwitchLan takes no callback; the one handed to the first load runs a second time.
        RunUntil(() => completions == 2);

        var tips = noteword.Instance;
        Assert.Equal("Dica", tips.Get(1).word);
        loader.doDestory();
        // Another source is set so that Instance can supply a table after the loader is torn down;
        // it must not be the old object.
        TablesConfig.getTable = TableCatalogue.Create;
        Assert.NotSame(tips, noteword.Instance);
    }

    [Theory]
    [InlineData("""{"result":"ok","lan":"1"}""", ELanguage.EN)]
    [InlineData("""{"result":"ok","lan":5}""", ELanguage.ZH_CN)]
    [InlineData("<html>", ELanguage.ZH_CN)]
    public async Task The_language_service_may_pick_an_open_language_for_an_unknown_device(string reply, ELanguage expected)
    {
        ProvideTables(except: "mutil_language_setting");
        // Language 1 is the one row, so a reply naming 5 cannot be followed and the default stays.
        TestAssets.AddText("GameData/mutil_language_setting.bytes", """{"1":{"name":"","img":"","order":1,"isopen":1}}""");
        foreach (var name in new[] { "localization", "scenario_localization", "noteword", "broadcast_proto" })
            TestAssets.AddText($"GameData/{name}_language_zh.bytes", "{}");
        // Port 0 lets the system pick a free port, so the address below can be read only after
        // Start.
        using var service = new TcpListener(System.Net.IPAddress.Loopback, 0);
        service.Start();
        var request = Task.Run(() => AnswerOnce(service, reply));
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_CHECK_LAN_URL", $"http://{service.LocalEndpoint}/lan");
        Device.Language = CultureInfo.InvariantCulture;

        Load(loader.initAllTables);

        Assert.Equal((int)expected, GameLanguageManager.Instance.Lan);
        Assert.Equal("GET /lan?lan=11&syslan=Unknown HTTP/1.1", await request.WaitAsync(TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void Switching_to_a_language_without_launcher_texts_falls_back_on_the_default_ones()
    {
        // Launcher texts exist here only for zh. The switch must still complete and store FR as
        // the choice.
        File.WriteAllText(Path.Combine(Folders.Packaged, "config_extend_zh.ini"), "[MESSAGE]");

        GameLanguageManager.Instance.switchLanguage((int)ELanguage.FR, () => completions++);

        RunUntil(() => completions == 1);
        Assert.Equal((int)ELanguage.FR, StoredSettings.GetInt("LanguageSettingKey"));
    }
}
