/*
 * Walks a player through trigger areas in a test world and checks what each kind of spot does
 * there: offer a button, end a guided walk, send a message to the server or lend a tool. The
 * constructor puts the shared manager and the head template in place before it enters the world.
 * The tests then place spots whose triggers come from Near, let them settle, move the player with
 * the stick and read the messages sent or the managers' state. Positions, trigger sizes and
 * walking times depend on each other, so a change to one can leave the player outside a trigger.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Navigation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;
using static ItemDefine;

namespace Purrlieu.Game.Tests;

public class SpotTests : WorldTest
{
    private const int Gate = 7;

    public SpotTests()
    {
        Global.worldbuildingInterMgr = WorldBuildingInterManager.Instance;
        // The tests read the sprite at node/bgsp/iconsp and click node/bgsp, so the template has
        // to carry these paths, and it is registered before Enter.
        var head = TestAssets.AddTemplate("Prefabs/UI/Head/FuncInteractive.prefab", "node/bgsp", "node/bgsp/iconsp", "node/tipLb");
        head.Child("node/tipLb").Add<Label>();
        head.Child("node/bgsp/iconsp").Add<Sprite>();
        Enter();
    }

    [Theory]
    [InlineData(10400, "icon-xiaonanhai")]
    [InlineData(10500, "icon-xiaonvhai")]
    public void A_change_spot_offers_its_button_while_the_player_stands_there_and_a_press_asks_for_the_change(int model, string icon)
    {
        var spot = new SceneObject("wardrobe") { Position = new(0, 0, 3) };
        spot.Add(new FuncInteractive
        {
            p_functype = FuncInteractive.FuncType.Change_Model,
            p_funcvalue = model,
            triggerOpetrateGo = Near(spot),
            actionPosGo = new SceneObject("top", spot),
        });
        Settle();

        // The trigger spans z 2 to z 4, and this half second of walking has to end inside it.
        HoldStick(Vector2.UnitY, 0.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        // Takes the newest child of the layer, so a head added after the spot's own would be
        // picked by mistake.
        var head = Global.uiMgr.mainUIHeadLayer.Children[^1];
        Assert.Equal($"FuncHead13_{model}", head.Name);
        Assert.Equal(icon, head.Child("node/bgsp/iconsp").Get<Sprite>()!.Image);

        Pointer.Click(head.Child("node/bgsp"));
        // Single also fails if merely standing on the spot had already sent a request before the
        // click.
        Assert.Equal(model, TakeSent().OfType<role_transform_c2s>().Single().transformation);

        HoldStick(-Vector2.UnitY, 1.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        // The variable still holds its reference, so this passes through the overloaded == of the
        // scene object, which counts a destroyed one as null. Assert.Null would look at the
        // reference itself and fail.
        Assert.True(head == null);
    }

    [Fact]
    public void A_walk_to_a_kind_of_spot_that_the_table_places_in_no_map_leads_to_the_one_in_this_map()
    {
        // The scene id is set through its private field, so renaming that field breaks this test
        // at run time and not at compile time.
        typeof(SceneManager).GetField("m_sceneId", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(SceneManager.Instance, SceneDefine.SCENE_ID_TOWN);
        // The walk map is baked from the ground alone, before the spot is placed six metres off.
        Ground.Add(new WalkSurface { Map = new WalkMapBaker().Bake(Ground) });
        var spot = new SceneObject("ranking") { Position = new(0, 0, 6) };
        spot.Add(new FuncInteractive
        {
            p_functype = FuncInteractive.FuncType.PartyRank,
            triggerOpetrateGo = Near(spot),
            actionPosGo = new SceneObject("top", spot),
        });
        Settle();

        MainCharManager.Instance.SetNavFuncBuilding((int)FuncInteractive.FuncType.PartyRank);
        Frames(240);

        Assert.True(Vector3.Distance(Player.GetLocation(), spot.Position) < 2, $"The player stopped at {Player.GetLocation()}.");
        Assert.True(WorldBuildingInterManager.Instance.GetIsInFuncTrigger((int)FuncInteractive.FuncType.PartyRank));
    }

    [Fact]
    public void A_gate_and_a_house_exit_ask_to_be_taken_through_at_every_step_inside()
    {
        var gate = new SceneObject("gate") { Position = new(0, 0, 3) };
        gate.Add(new TransPort { transportToMapId = Gate, triggerInGo = Near(gate) });
        var exit = new SceneObject("door") { Position = new(0, 0, -3) };
        exit.Add(new HouseLeave { triggerInGo = Near(exit) });
        Settle();

        // Each visit walks half a second forward to the gate, one second back to the door and half
        // a second forward again. That adds up to nothing, so the second visit starts where the
        // first did, and both triggers have been left in between. Two visits must therefore give
        // two messages of each kind.
        for (var visit = 0; visit < 2; visit++)
        {
            HoldStick(Vector2.UnitY, 0.5f);
            Player.ProcStopDirAndDistanceMove();
            Settle();
            HoldStick(-Vector2.UnitY, 1f);
            Player.ProcStopDirAndDistanceMove();
            Settle();
            HoldStick(Vector2.UnitY, 0.5f);
            Player.ProcStopDirAndDistanceMove();
            Settle();
        }

        var sent = TakeSent();
        Assert.Equal([Gate, Gate], sent.OfType<touch_teleport_point_c2s>().Select(touch => touch.id));
        Assert.Equal(2, sent.OfType<house_out_of_house_c2s>().Count());
    }

    [Fact]
    public void Holding_the_cork_gun_or_the_extinguisher_makes_no_garbage_within_or_beyond_the_ground_that_lends_it()
    {
        // Every look round asks whether the holder has walked off the ground of what he holds.
        const int Rack = 4, Post = 6, Gun = 500201, Extinguisher = 500301, FromItems = 3;
        // Read for its effect alone, so that the manager is there before the init message below is
        // received.
        _ = FixedFlashManager.Instance;
        TestAssets.AddTemplate("Prefabs/UI/Head/BuildingInteractive.prefab", "node/bgsp", "node/tipLb").Child("node/tipLb").Add<Label>();
        // A lender's number ties together its row here, the p_itemid of its spot and the init
        // message, while protoid leads on to the item row of the tool.
        TestTables.Add(new fixed_flash_protoItem { id = $"{Rack}", protoid = Gun, type = 1 },
            new fixed_flash_protoItem { id = $"{Post}", protoid = Extinguisher, type = 1 });
        TestTables.Add(new item_protoItem { id = $"{Gun}", type = (int)ItemType.UNINBAG, detailtype = (int)Item_UnInBag_DetailType.GUN },
            new item_protoItem { id = $"{Extinguisher}", type = (int)ItemType.UNINBAG, detailtype = (int)Item_UnInBag_DetailType.FireClose });
        Lender(Rack, new(0, 0, 10));
        Lender(Post, new(0, 0, -10));
        Receive(new fixed_flash_init_s2c([Rack, Post]));
        WorldBuildingInterManager.Instance.OnStartHandler();
        EventCenterManager.Instance.disPatch(EventCenterType.MAPINIT_FIN);
        long Garbage()
        {
            // The first second lets the work set off by the walk run out unmeasured. The counter
            // belongs to the calling thread, so the frames have to run on this thread to be
            // counted.
            Seconds(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Seconds(3);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // From the middle of the floor, a walk into the ground of each lender, then a second's walk back out of it.
        var garbage = new List<long>();
        foreach (var (tool, toward, walk) in ((int, Vector2, float)[])[(Gun, Vector2.UnitY, 2f), (Extinguisher, -Vector2.UnitY, 3f)])
        {
            Change(Me, ATTR_HANDHOLDS_PROTO, new[] { 4, 0, tool, FromItems, 0 });
            // Counted in seconds of walking, the player goes 2 forward and 1 back for the gun,
            // then 3 backward for the extinguisher: 2 - 1 - 3 = -2, as far behind the start as the
            // gun was ahead of it.
            HoldStick(toward, walk);
            Player.ProcStopDirAndDistanceMove();
            var lender = WorldBuildingInterManager.Instance.GetLenderOf(tool)!;
            Assert.True(Player.GetHoldProtoId()?.p_protoId == tool && lender.GetIsWithinReach(Player.GetLocation()));
            garbage.Add(Garbage());
            HoldStick(-toward, 1f);
            Player.ProcStopDirAndDistanceMove();
            Assert.False(lender.GetIsWithinReach(Player.GetLocation()));
            // Leaving the ground sends one equip request for the tool, not one for each look
            // round.
            Assert.Single(TakeSent().OfType<item_equip_c2s>());
            garbage.Add(Garbage());
        }

        Assert.Equal([0L, 0L, 0L, 0L], garbage);
    }

    // A spot that lends what it gives, for use on a square of ground six metres across round it.
    private static void Lender(int id, Vector3 at)
    {
        var spot = new SceneObject($"lender{id}") { Position = at };
        // The scale sits on a child of its own, so it does not stretch the trigger that Near adds
        // beside it. For the rack at z 10 the ground runs from z 7 to z 13.
        _ = new SceneObject("reach", spot) { LocalScale = new(6, 1, 6) };
        spot.Add(new ItemInteractive { p_itemid = id, triggerOpetrateGo = Near(spot), actionPosGo = new SceneObject("top", spot) });
        Settle();
    }

    /// <summary>
    /// Raised by one metre, the two metre box stands on the ground and reaches one metre to each
    /// side. As a trigger it notices the player without blocking the way.
    /// </summary>
    private static Collider Near(SceneObject spot) =>
        new SceneObject("near", spot) { LocalPosition = Vector3.Up }.Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
}
