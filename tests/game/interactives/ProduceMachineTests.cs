/*
 * Puts a machine with two working positions before the player, walks him into the first one's
 * trigger, and checks the heads, tips, effects and messages that follow. The constructor sets up
 * the managers, the items and the two head templates, enters the world and starts the building
 * manager. A test then gives the player something to hold if it needs to, calls AddMachine, and
 * then WalkIn, which brings him into reach. Messages about a position name the machine's id, the
 * position's index and who works there, and the checks read the managers' private lists of heads
 * and tips.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests;

public class ProduceMachineTests : WorldTest
{
    private const int Oven = 7, Pad = 8, Biscuit = 100001, Stone = 100002, Wheat = 200002, FromItems = 3;

    public ProduceMachineTests()
    {
        Global.worldbuildingInterMgr = WorldBuildingInterManager.Instance;
        _ = ProduceInteractiveManager.Instance;
        TestTables.Add(new item_protoItem { id = $"{Biscuit}", name = "BISCUIT" }, new item_protoItem { id = $"{Stone}" },
            new item_protoItem { id = $"{Wheat}", name = "WHEAT" });
        // The two templates are the button over a machine and the countdown over a running job.
        // They hold only the nodes and widgets set up here, so a head that looks up another path
        // needs it added.
        var button = TestAssets.AddTemplate("Prefabs/UI/Head/ProcessInteractive.prefab", "node/bgsp", "node/bgsp/normalsp", "node/bgsp/cailiaosp", "node/tipLb");
        button.Child("node/tipLb").Add<Label>();
        button.Child("node/bgsp/normalsp").Add<Sprite>();
        button.Child("node/bgsp/cailiaosp").Add<Sprite>();
        var countdown = TestAssets.AddTemplate("Prefabs/UI/Head/ProgressCountTimeHead.prefab", "node/barbgsp", "node/barbgsp/timeLb");
        countdown.Child("node/barbgsp").Add<ProgressBar>();
        countdown.Child("node/barbgsp").Add<Sprite>();
        countdown.Child("node/barbgsp/timeLb").Add<Label>();
        Enter();
        WorldBuildingInterManager.Instance.OnStartHandler();
    }

    /// <summary>
    /// Holds heads of all kinds, so the tests pick out theirs by type.
    /// </summary>
    private static List<BaseHead> Heads => Private<List<BaseHead>>(HeadManager.Instance, "m_showheadList");

    private static Queue<string> Tips => Private<Queue<string>>(FlyWordManager.Instance.p_tipsFly, "m_tipsList");

    /// <summary>
    /// A baking machine offers its button whatever is held, even a stone or nothing, and sorts that
    /// out at the tap. A throwing one offers it only for an item it takes, here the biscuit that
    /// AddMachine gives it by default.
    /// </summary>
    [Theory]
    [InlineData(ProduceInteractive.ProduceProgressType.BUY, 0, true)]
    [InlineData(ProduceInteractive.ProduceProgressType.USE, 0, true)]
    [InlineData(ProduceInteractive.ProduceProgressType.BAKING, 0, true)]
    [InlineData(ProduceInteractive.ProduceProgressType.BAKING, Stone, true)]
    [InlineData(ProduceInteractive.ProduceProgressType.BAKING, Biscuit, true)]
    [InlineData(ProduceInteractive.ProduceProgressType.THROW, 0, false)]
    [InlineData(ProduceInteractive.ProduceProgressType.THROW, Biscuit, true)]
    public void A_machine_offers_its_button_when_what_the_player_holds_fits(ProduceInteractive.ProduceProgressType kind, int held, bool isOffered)
    {
        // The held item is the third number. It is set before the walk, so it is already there
        // when the trigger is entered.
        if (held != 0)
            Change(Me, ATTR_HANDHOLDS_PROTO, new[] { 4, 0, held, FromItems, 0 });
        var (machine, _) = AddMachine(Oven, kind, ProduceInteractive.ProduceType.NORMAL);

        WalkIn();
        Assert.Equal(isOffered, Heads.OfType<WorldProduceInterActiveHead>().Any());
        // Shows that the player did reach the trigger, so a missing button means a refusal and not
        // a walk that fell short.
        Assert.True(machine.GetIsInFuncTrigger());
    }

    [Theory]
    [InlineData(0, "Take Fish Biscuit or Wheat out of your bag and bring it here to bake it.")]
    [InlineData(Stone, "Take Fish Biscuit or Wheat out of your bag and bring it here to bake it.")]
    [InlineData(Biscuit, null)]
    public void An_oven_tapped_with_nothing_that_fits_says_what_to_bring_and_bakes_only_what_fits(int held, string? tip)
    {
        // The tip is built in steps: the item names are looked up as texts, joined by the list
        // text into "Fish Biscuit or Wheat", and put into the bake text.
        TestTables.AddText("BISCUIT", "Fish Biscuit");
        TestTables.AddText("WHEAT", "Wheat");
        TestTables.AddText("PRODUCE_LIST_LAST", "{0} or {1}");
        TestTables.AddText("PRODUCE_BAKE_NEED_TIP", "Take {0} out of your bag and bring it here to bake it.");
        if (held != 0)
            Change(Me, ATTR_HANDHOLDS_PROTO, new[] { 4, 0, held, FromItems, 0 });
        var (machine, _) = AddMachine(Oven, ProduceInteractive.ProduceProgressType.BAKING, ProduceInteractive.ProduceType.NORMAL, [Biscuit, Wheat]);
        WalkIn();
        // Drops what the walk sent, so that only the tap's messages are counted.
        TakeSent();

        // Takes the last head in the layer, the one the walk has just added.
        Pointer.Click(Global.uiMgr.mainUIHeadLayer.Children[^1].Child("node/bgsp"));

        // A tap does one of two things: it gives the tip and sends nothing to start baking, or it
        // sends one start and gives no tip.
        Assert.Equal(tip == null ? [] : [tip], Tips);
        Assert.Equal(tip == null ? 1 : 0, TakeSent().OfType<processing_cook_start_c2s>().Count());
        Assert.True(machine.GetIsInFuncTrigger());
    }

    [Fact]
    public void A_firework_job_leaves_the_player_his_stick_counts_down_for_him_alone_and_ends_when_he_walks_away()
    {
        var (machine, effect) = AddMachine(Pad, ProduceInteractive.ProduceProgressType.USE, ProduceInteractive.ProduceType.FIREWORKS);
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(4));
        // Ann takes position 1, whose effect AddMachine returned. The effect must show, but her
        // countdown must not appear for this player.
        Receive(new produce_interactive_add_s2c(Pad, new(1, Ann), 3, 0));
        Assert.True(effect.Active);
        Assert.Empty(Heads.OfType<WorldProduceInterCounttimeHead>());

        WalkIn();
        Assert.Single(Heads.OfType<WorldProduceInterActiveHead>());
        // Now the player himself takes position 0: the countdown replaces his button, and he keeps
        // control of his movement.
        Receive(new produce_interactive_add_s2c(Pad, new(0, Me), 3, 0));
        Settle();
        Assert.Single(Heads.OfType<WorldProduceInterCounttimeHead>());
        Assert.Empty(Heads.OfType<WorldProduceInterActiveHead>());
        Assert.True(Player.GetIsCanControllerSelf());

        // Walks back for three times as long as WalkIn walks forward, which takes him out of the
        // trigger. Leaving must end the countdown and tell the server once.
        HoldStick(-Vector2.UnitY, 1.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
        Assert.Empty(Heads.OfType<WorldProduceInterCounttimeHead>());
        Assert.Single(TakeSent().OfType<produce_interactive_leave_c2s>());
        Assert.False(machine.GetIsInFuncTrigger());
    }

    [Fact]
    public void A_position_that_another_takes_under_the_player_takes_its_button_away_until_it_is_free_again()
    {
        AddMachine(Oven, ProduceInteractive.ProduceProgressType.BUY, ProduceInteractive.ProduceType.NORMAL);
        Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(4));
        WalkIn();
        Assert.Single(Heads.OfType<WorldProduceInterActiveHead>());

        // Ann takes index 0, the position the player is standing at. He doesn't move in this test
        // after WalkIn, so both changes to the button have to come from the messages and not from
        // entering the trigger again.
        Receive(new produce_interactive_add_s2c(Oven, new(0, Ann), 1, 0));
        Settle();
        Assert.Empty(Heads.OfType<WorldProduceInterActiveHead>());

        Receive(new produce_interactive_remove_s2c(Oven, new(0, Ann)));
        Settle();
        Assert.Single(Heads.OfType<WorldProduceInterActiveHead>());
    }

    [Fact]
    public void The_oven_offers_its_button_again_after_a_bake_to_a_player_whose_body_is_in_its_reach_but_not_his_middle()
    {
        var (machine, _) = AddMachine(Oven, ProduceInteractive.ProduceProgressType.BAKING, ProduceInteractive.ProduceType.NORMAL);
        WalkIn();
        Receive(new produce_interactive_add_s2c(Oven, new(0, Me), 0, 0));
        Settle();

        // The near side of the first position's trigger lies at 2 along z; the body reaches 0.3 beyond the middle.
        Player.SetPositionAndRotation(new Vector3(0, 0, 1.9f), 0);
        // Lets the move take effect before the job ends. The body reaches z 1.9 + 0.3 = 2.2, past
        // the trigger's side at 2, while the middle is still 0.1 short of it. A test of the middle
        // alone would keep the button away.
        Settle();
        Assert.True(machine.GetIsInFuncTrigger());
        Receive(new produce_interactive_remove_s2c(Oven, new(0, Me)));
        Settle();
        Assert.Single(Heads.OfType<WorldProduceInterActiveHead>());
    }

    private static void WalkIn()
    {
        // Half a second of stick towards the machine, then a stop, so that the player stands still
        // in the first trigger when the checks begin.
        HoldStick(Vector2.UnitY, 0.5f);
        Player.ProcStopDirAndDistanceMove();
        Settle();
    }

    /// <summary>A machine with two positions, the first in front of the player; the second's effect shows who works there.</summary>
    private static (WorldProduceBase Machine, SceneObject Effect) AddMachine(
        int id, ProduceInteractive.ProduceProgressType kind, ProduceInteractive.ProduceType type, List<int>? takes = null)
    {
        var root = new SceneObject("machine") { Position = new(0, 0, 3) };
        // Each trigger is a box of 2 centred 1 above the floor. The first spans x -1 to 1 and z 2
        // to 4, the second x 5 to 7, so a player in the first is well clear of the second. The
        // effect starts inactive, so seeing it active proves that the position was taken.
        ProduceInteractive.ProduceInteractivePos Position(int index, float x)
        {
            var trigger = new SceneObject($"near{index}", root) { LocalPosition = new(x, 1, 0) }.Add(new BoxCollider { Size = new(2, 2, 2), IsTrigger = true });
            var effect = new SceneObject($"effect{index}", root) { Active = false };
            return new() { triggerGo = trigger, headNode = new SceneObject($"top{index}", root), holdeffectGo = effect };
        }

        var marker = root.Add(new ProduceInteractive
        {
            produceid = id,
            progresstype = kind,
            producetype = type,
            durationtime = 30,
            triggeritemdetailTypes = takes ?? [Biscuit],
            interactivePoses = [Position(0, 0), Position(1, 6)],
        });
        // The manager lists the machine only after this, and the lookup below depends on it.
        // Single throws if the marker has no machine or more than one, so a test can't go on with
        // the wrong one.
        Settle();
        var machine = Private<List<WorldProduceBase>>(WorldBuildingInterManager.Instance, "m_interactiveProduces").Single(found => found.p_interactive == marker);
        return (machine, root.Find("effect1")!);
    }
}
