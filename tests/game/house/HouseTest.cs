/*
 * Sets up what house tests share: managers, a player, table rows and texts, and two lists that
 * record events and dialogs. This constructor runs before a derived class's own, which can then
 * add rows and templates to these. Tests bring server messages in with Receive, start recording
 * with Hear, and afterwards read heard, dialogs or TakeSent.
 */
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests.House;

/// <summary>A player called Cleo (role 100) with the house, garden and room managers, the tables they read, and a record of their events.</summary>
public abstract class HouseTest : WindowTest
{
    protected const long Me = 100, Ann = 101;
    /// <summary>
    /// These repeat ids from the rows below. Carrot is both the seed item and its planting row, and
    /// CarrotCrop is the item that planting yields.
    /// </summary>
    protected const int Cottage = 1, Cream = 1, Rose = 2, Mint = 3, Sky = 4, Carrot = 400201, CarrotCrop = 200101;

    protected readonly List<string> heard = [];
    protected readonly List<DialogVo> dialogs = [];

    protected HouseTest()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        Global.eventcenterMgr = EventCenterManager.Instance;
        Global.houseMgr = HouseManager.Instance;
        Global.plantMgr = PlantingManager.Instance;
        Global.processMgr = ProcessingManager.Instance;
        Global.buildingRoomMgr = BuildingRoomManager.Instance;
        Global.buildingRoomCityMgr = BuildingRoomCityManager.Instance;
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me), new(AttrKeyDefine.ATTR_NAME, "Cleo")]));

        // The default colours go by part, so an unpainted part 2 of a Cottage is Rose. Plot 1
        // starts open and plot 2 closed, and planting_common row 4 holds the closed plot's model.
        TestTables.Add(
            new house_protoItem { id = "1", model_id = 501, default_color = [1, 2, 3] },
            new house_color_protoItem { id = "1", color = [255, 243, 224] },
            new house_color_protoItem { id = "2", color = [240, 138, 123] },
            new house_color_protoItem { id = "3", color = [227, 242, 225] },
            new house_color_protoItem { id = "4", color = [127, 178, 229] },
            new planting_grid_protoItem { id = "1", default_open = 1 },
            new planting_grid_protoItem { id = "2", default_open = 0 },
            new planting_common_protoItem { id = "3", value = 3 },
            new planting_common_protoItem { id = "4", value = 601 },
            new planting_protoItem { id = "400201", water_times = 2, outputs = [new[] { CarrotCrop, 3 }], grow_modelid = 602, ripe_modelid = 603 },
            new item_protoItem { id = "400201", name = "ITEM_CARROT_SEED_NAME" },
            new item_protoItem { id = "200101", name = "ITEM_CARROT_NAME" });
        TestTables.AddText("ITEM_CARROT_SEED_NAME", "Carrot seeds");
        TestTables.AddText("ITEM_CARROT_NAME", "Carrot");
        TestTables.AddText("HOUSE_DEFAULT_NAME_STR", "{0}'s house");
        TestTables.AddText("HOUSE_SELL_TIP_STR", "Sell {1} for {0} gold?");

        // The values are thrown away; reading Instance is what counts, so that both managers exist
        // before a test needs them.
        _ = (DialogManager.Instance, ServerDataTimeManager.Instance);
        AddTemplate(WndNameDefine.COMMON_DIALOG);
        // The present entry is removed so that the one below takes its place, which notes the
        // DialogVo and then still makes the window.
        Windows.UnregistFunc(WndNameDefine.COMMON_DIALOG);
        NotingWnd? box = null;
        Windows.registFunc(WndNameDefine.COMMON_DIALOG, (templates, list) =>
        {
            dialogs.Add((DialogVo)list[0]);
            return box = BaseWnd.Create<NotingWnd>(templates, list);
        }, _ => BaseWnd.Discard(ref box));
    }

    /// <summary>Notes each of these events with its arguments as they were sent.</summary>
    protected void Hear(params EventCenterType[] types)
    {
        // The text is made while the event runs, so a later change to an argument does not alter
        // what was noted.
        foreach (var type in types)
            Global.eventcenterMgr.register(type, args => heard.Add($"{type}({string.Join(",", args)})"));
    }

    protected static void Receive(base_message message) => Wire.Receive(message);

    protected static List<base_message> TakeSent() => Wire.TakeSent();

    /// <summary>
    /// Left at their defaults, the arguments give an unlocked house with no party, family, colours
    /// or plants. An owner other than Me is named Ann, role 77 included.
    /// </summary>
    protected static house_outer Outer(long owner, byte index, byte locked = 0, byte party = 0, long family = 0, ik[]? colors = null,
        planting_grid_outer[]? plots = null, byte[]? unlocked = null) =>
        new(owner, Cottage, index, owner == Me ? "Cleo" : "Ann", "", colors ?? [], locked, plots ?? [], unlocked ?? [], party, family);
}
