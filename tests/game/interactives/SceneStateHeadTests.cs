/*
 * Plays a lamp switch and ground pickups through the whole game: the player walks with the stick,
 * the button that appears is clicked, and the messages sent are compared with what the server
 * would expect. Enter in the constructor loads the world only after the managers and the button
 * template exist. Server answers are fed in by Receive, so a click alone changes nothing in the
 * scene. Settle comes after moves and newly built objects, before the outcome is read.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SceneStateHeadTests : WorldTest
{
    private const long Lamp = 31;

    /// <summary>
    /// Both head layers are made one, so a button is found as the last child of mainUIHeadLayer
    /// whichever of the two it was added to. The manager instance is read only for the effect of
    /// creating it.
    /// </summary>
    public SceneStateHeadTests()
    {
        Global.worldbuildingInterMgr = WorldBuildingInterManager.Instance;
        _ = SceneStateManager.Instance;
        Global.uiMgr.mainUIUpHeadLayer = Global.uiMgr.mainUIHeadLayer;
        var head = TestAssets.AddTemplate("Prefabs/UI/Head/BuildingInteractive.prefab", "node/bgsp", "node/tipLb");
        head.Child("node/tipLb").Add<Label>();
        Enter();
    }

    /// <summary>
    /// Builds a new list on every read, so a result kept in a variable doesn't follow later
    /// changes; read it again after each step.
    /// </summary>
    private static List<WorldSceneStateHead> Shown =>
        [.. Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList").OfType<WorldSceneStateHead>()];

    [Fact]
    public void Walking_up_to_a_lamp_offers_its_switch_and_each_press_asks_for_the_state_it_is_not_in()
    {
        // The trigger is centred 3 ahead and is 2 deep, so it begins about 2 ahead and the player
        // is outside it until he walks.
        var lamp = new SceneObject("lamp") { Position = new(0, 0, 3) };
        var trigger = new SceneObject("near", lamp) { LocalPosition = Vector3.Up }.Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
        var lit = new SceneObject("lit", lamp);
        lamp.Add(new SceneStateInteractive
        {
            p_scenestateId = Lamp,
            p_defaultstate = 2,
            stateGo = lit,
            triggerGo = trigger,
            headPosGo = new SceneObject("top", lamp),
        });
        Settle();
        Assert.Empty(Shown);

        HoldStick(Vector2.UnitY, 0.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        Assert.Single(Shown);

        // The lamp stands at its default 2, so a press asks for 1. The second press asks for 1
        // again, because only the server's update changes the state.
        var button = Global.uiMgr.mainUIHeadLayer.Children[^1].Child("node/bgsp");
        Pointer.Click(button);
        Pointer.Click(button);
        Assert.Equal([1, 1], TakeSent().OfType<scene_state_change_c2s>().Select(change => change.value));
        Assert.True(lit.Active);

        // With the state now 1 the same button asks for 2. TakeSent has emptied the earlier
        // messages, so Single sees just this press.
        Receive(new scene_state_update_state_s2c(new lk(Lamp, 1)));
        Assert.False(lit.Active);
        Pointer.Click(button);
        Assert.Equal((Lamp, 2), TakeSent().OfType<scene_state_change_c2s>().Select(change => (change.key, change.value)).Single());

        HoldStick(-Vector2.UnitY, 1.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_shell_shows_while_listed_offers_its_pickup_and_one_without_a_row_acts_as_a_plain_pickup()
    {
        // Rows exist for 4 and 6 but not for 9; 6 is the one of type 2, which makes it the single
        // fire counted below.
        _ = FixedFlashManager.Instance;
        TestTables.Add(new fixed_flash_protoItem { id = "4", type = 1 }, new fixed_flash_protoItem { id = "6", type = 2 });
        var (shell, fire, stray) = (AddPickup(4, new(0, 0, 3)), AddPickup(6, new(3, 0, 0)), AddPickup(9, new(-3, 0, 0)));
        Assert.False(shell.Active || fire.Active || stray.Active);

        // The objects are expected to show only after the list has come, the registry has started
        // and the map event has gone out.
        Receive(new fixed_flash_init_s2c([4, 6, 9]));
        WorldBuildingInterManager.Instance.OnStartHandler();
        EventCenterManager.Instance.disPatch(EventCenterType.MAPINIT_FIN);
        Assert.True(shell.Active && fire.Active && stray.Active);
        Assert.Single(WorldBuildingInterManager.Instance.GetAllCanShowFire());

        HoldStick(Vector2.UnitY, 0.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        // A pickup's button hangs in mainUILayer, not in the head layer the lamp uses.
        Pointer.Click(Global.uiMgr.mainUILayer.Children[^1].Child("node/bgsp"));
        Assert.Equal(4, TakeSent().OfType<fixed_flash_do_c2s>().Single().id);

        Receive(new fixed_flash_delete_s2c(4));
        Assert.False(shell.Active);
        Assert.DoesNotContain(Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList"), head => head is WorldItemInteractiveHead);
    }

    /// <summary>
    /// Settles before returning, so the caller sees the pickup after its component has started,
    /// hidden if its id isn't listed.
    /// </summary>
    private static SceneObject AddPickup(int id, Vector3 at)
    {
        var spot = new SceneObject($"pickup{id}") { Position = at };
        var trigger = new SceneObject("near", spot) { LocalPosition = Vector3.Up }.Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
        spot.Add(new ItemInteractive { p_itemid = id, triggerOpetrateGo = trigger, actionPosGo = new SceneObject("top", spot) });
        Settle();
        return spot;
    }
}
