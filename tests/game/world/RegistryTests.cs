/*
 * Feeds object messages to the world registry and checks what it announces, keeps and refuses,
 * then covers role records, queued scene calls and log uploads. The constructor turns the
 * registry's create and delete notices into "+id" and "-id" strings in one shared list, and some
 * tests add entries of their own, so a single comparison proves both content and order. Messages
 * only start the work: Settle or Frames lets loading and ticks run, and an assertion made before
 * them sees the pending state.
 */
using kq_net;
using Purrlieu.Engine.Tests;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests;

public class RegistryTests : WorldTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = [];

    public RegistryTests()
    {
        EventCenterManager.Instance.register(EventCenterType.ONCREATURE_CREATEFIN, ids => events.Add($"+{ids[0]}"));
        EventCenterManager.Instance.register(EventCenterType.ONCREATURE_DELETE, ids => events.Add($"-{ids[0]}"));
    }

    [Fact]
    public void Changes_that_arrive_while_an_object_loads_are_applied_in_order_once_it_has_joined()
    {
        // There is no Settle between these messages, so both changes reach an object that is still
        // loading. Settling after Create would test plain updates instead.
        Create(Ann, RoleAt(3));
        Change(Ann, ATTR_NAME, "Anna");
        Change(Ann, ATTR_NAME, "Annie");
        Settle();

        Assert.Equal("Annie", Objects.getObjectInWorld(Ann)!.p_Data.getValueString(ATTR_NAME));
    }

    [Fact]
    public void An_object_that_cannot_be_made_is_skipped_and_its_neighbours_still_arrive()
    {
        const long Bob = 102;
        // RoleAt already supplies prototype 1, which is filtered out first so that the key does
        // not occur twice.
        kvobject[] noModel = [.. RoleAt(1).Where(attribute => attribute.key != ATTR_PROTOID), new(ATTR_PROTOID, 404)];

        // Ann stands before Bob, so a failure that stopped the whole batch would lose Bob too.
        Receive(new object_update_s2c([new(Ann, noModel), new(Bob, RoleAt(5))], [], []));
        Settle();
        ExpectError($"object {Ann}");

        Assert.Equal([$"+{Bob}"], events);
        // This lookup includes objects still being made. A leftover entry there could block the
        // second attempt under the same id below.
        Assert.Null(Objects.getObjectInWorldOrCreating(Ann));

        Receive(new object_update_s2c([new(Ann, RoleAt(3))], [], []));
        Settle();
        Assert.Equal([$"+{Bob}", $"+{Ann}"], events);
    }

    [Fact]
    public void An_object_deleted_while_it_loads_leaves_nothing_for_its_successor()
    {
        Create(Ann, RoleAt(3));
        Change(Ann, ATTR_NAME, "Anna");
        // One message deletes and creates the same id. The deletion must hit the first Ann, since
        // the survivor stands at 5 with the name "Kit", and the first is never announced.
        Receive(new object_update_s2c([new(Ann, RoleAt(5))], [], [Ann]));
        Settle();

        Assert.Equal([$"+{Ann}"], events);
        Assert.Equal("Kit", Objects.getObjectInWorld(Ann)!.p_Data.getValueString(ATTR_NAME));
        AssertNear(new(5, 0, 0), Objects.getObjectInWorld(Ann)!.GetLocation());
    }

    [Fact]
    public void A_removal_during_a_pass_happens_once_at_the_end_of_the_tick()
    {
        Enter();
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(3));

        // The callback ignores its argument, so every visited object asks for Ann's removal again,
        // yet one "-101" is expected.
        Objects.foreachObjectsInWorld(_ => Objects.destroyObject(Ann));
        Assert.NotNull(Objects.getObjectInWorld(Ann));
        Frames();

        Assert.Equal([$"+{Me}", $"+{Ann}", $"-{Ann}"], events);
    }

    [Fact]
    public void A_refused_object_is_neither_announced_nor_the_main_player()
    {
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(3));
        var late = new WorldMainPlayerCreature(new BaseData(Me, RoleAt(0)));

        // Finishing an object inside a pass is what makes the registry refuse it, hence
        // "loop:True" in the error.
        Objects.foreachObjectsInWorld(_ => Objects.onCreateFinish(late));

        ExpectError($"addObjectToWorld duplicate or Loop:{Me}loop:True");
        Assert.Null(Objects.MainPlayer);
        Assert.Equal([$"+{Ann}"], events);
    }

    [Fact]
    public void Leaving_a_map_that_is_still_loading_ends_its_entry()
    {
        MainCharManager.Instance.initBaseData(new o(Me, RoleAt(0)));
        Objects.CreateJoinWorldObjects(() => events.Add("entered"), percent => events.Add($"{percent}%"));
        Objects.OnLeaveWorld();
        Settle();

        Assert.Empty(events);
    }

    [Fact]
    public void A_second_role_record_does_not_double_the_level_listeners()
    {
        Global.mainCharMgr.initBaseData(new(Me, RoleAt(0)));
        var listeners = Private<Dictionary<int, List<AttrListener>>>(Global.mainCharMgr.getMainCharData(), "m_listenerDict")[ATTR_LEVEL];
        // The count is copied as a number because the list itself is live and would show later
        // additions.
        var before = listeners.Count;

        Global.mainCharMgr.initBaseData(new(Me, RoleAt(0)));

        Assert.Equal(before, listeners.Count);
    }

    [Fact]
    public void A_waiting_scene_call_gives_way_only_to_one_that_is_at_least_as_urgent()
    {
        void Queue(string name, WorldManager.SceneCallPriority priority) =>
            WorldManager.Instance.addSceneChangedFunc(_ => events.Add($"{name} ran"), null, priority, () => events.Add($"{name} lost"));

        Queue("first", WorldManager.SceneCallPriority.CLICK_WND);
        // The lower priority loses at once to "first". "second" has the same priority as "first"
        // and therefore replaces it, which gives the order asserted below.
        Queue("humble", WorldManager.SceneCallPriority.BACK_WND);
        Queue("second", WorldManager.SceneCallPriority.CLICK_WND);
        WorldManager.Instance.callSceneChangedFunc();

        Assert.Equal(["humble lost", "first lost", "second ran"], events);
        Assert.False(WorldManager.Instance.getIsHaveSceneChangedFunc());
    }

    [Fact]
    public void Only_files_inside_the_data_folder_are_uploaded()
    {
        using var service = new TestWebServer(_ => new("ok"));
        new SceneObject("Loader").Add<WWWLoader>();
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_LOG_FILE_UPLOAD_URL", service.Address);
        var secret = Path.GetFullPath(Path.Combine(Folders.Persistent, "../secret.txt"));
        // The file really exists, so a missing file cannot explain why it is not uploaded.
        FileUtils.saveFile(secret, "password");
        FileUtils.saveFile(Path.Combine(Folders.Persistent, "log/today.txt"), "meow");

        // The names are a relative way out of the folder, an absolute path to the same file, a
        // missing file and a valid one. Only the last may cause a request.
        foreach (var name in new[] { "../secret.txt", secret, "log/missing.txt", "log/today.txt" })
            Receive(new client_log_fetch_s2c(name));
        TestWebServer.RunUntil(() => WebRequest.Running == 0);

        Assert.Contains("log/today.txt", Assert.Single(service.Requests).Body);
        Assert.Empty(Directory.GetFiles(Folders.Persistent, "*.bck", SearchOption.AllDirectories));
    }
}
