using kq_net;
using Proto;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class SceneStateHeadTests : WorldTest
{
    private const long Lamp = 31;

    public SceneStateHeadTests()
    {
        Global.worldbuildingInterMgr = WorldBuildingInterManager.Instance;
        _ = SceneStateManager.Instance;
        Global.uiMgr.mainUIUpHeadLayer = Global.uiMgr.mainUIHeadLayer;
        var head = TestAssets.AddTemplate("Prefabs/UI/Head/BuildingInteractive.prefab", "node/bgsp", "node/tipLb");
        head.Child("node/tipLb").Add<Label>();
        Enter();
    }

    private static List<WorldSceneStateHead> Shown =>
        [.. Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList").OfType<WorldSceneStateHead>()];

    [Fact]
    public void Walking_up_to_a_lamp_offers_its_switch_and_each_press_asks_for_the_state_it_is_not_in()
    {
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

        var button = Global.uiMgr.mainUIHeadLayer.Children[^1].Child("node/bgsp");
        Pointer.Click(button);
        Pointer.Click(button);
        Assert.Equal([1, 1], TakeSent().OfType<scene_state_change_c2s>().Select(change => change.value));
        Assert.True(lit.Active);

        Receive(new scene_state_update_state_s2c(new lk(Lamp, 1)));
        Assert.False(lit.Active);
        Pointer.Click(button);
        Assert.Equal((Lamp, 2), TakeSent().OfType<scene_state_change_c2s>().Select(change => (change.key, change.value)).Single());

        HoldStick(-Vector2.UnitY, 1.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        Assert.Empty(Shown);
    }
}
