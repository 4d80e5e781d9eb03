using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

public class SpotJourneys
{
    private const int Biscuit = 100001, Cream = 1, Meadow = 10040, Extinguisher = 500301;
    private const float OutsideTheStones = 0.6f;

    private static Start ByDay => Start.InTown.Then(_ => DayTimeManager.Instance!.SetCurTime(14 * 3600));

    [Fact]
    public Task The_player_switches_the_lamp_off_writes_on_the_blackboard_and_the_china_cat_beckons() => Journey.Run(ByDay, game =>
    {
        var lamp = Spot("lamp_jetty");
        game.WalkTo(lamp.Find("near")!.Position with { Y = 0 });
        var button = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldSceneStateHeadUI>(), "the lamp's switch");
        Assert.True(lamp.Find("lit")!.Active);
        LookAt(game, lamp, "spot-lamp-lit");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(() => !lamp.Find("lit")!.Active && lamp.Find("dark")!.Active, "the lamp to go out");

        var board = Spot("blackboard");
        var cat = Spot("lucky_cat").Get<Animator>()!;
        Assert.Equal("rest", cat.GetState().Name);
        game.WalkTo(board.Find("near")!.Position with { Y = 0 });
        game.WaitFor(() => cat.GetState().Name == "wave", "the china cat to beckon");
        var write = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBlackBoardHeadUI>(), "the blackboard's button");
        game.Play(0.3);
        game.Click(write.Node.Find("node/bgsp")!);
        game.WaitForWindow("SceneMessageChagneWnd");
        game.Type("SceneMessageChagneWnd", "changeMessage/nameLb", "Fish on Friday at the pond!");
        game.Screenshot("spot-blackboard-writing");
        game.Click("SceneMessageChagneWnd", "action/sureBtn");
        game.WaitUntilGone("SceneMessageChagneWnd");
        var text = board.Find("writing/text")!.Get<Label>()!;
        game.WaitFor(() => text.Text == "Fish on Friday at the pond!", "the text on the board");
        LookAt(game, board, "spot-blackboard-written");

        game.WalkTo(board.Position + board.Forward * 6);
        game.WaitFor(() => cat.GetState().Name == "rest", "the china cat to rest its paw");
    });

    [Fact]
    public Task The_player_picks_up_a_shell_and_sets_off_the_firework_it_held_which_bursts_in_view_by_day_at_the_lowest_quality() =>
        Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var shell = Spot("shell_1");
        game.WaitFor(() => shell.Active, "the shell to be listed");
        game.WalkTo(shell.Position + new Vector3(0, 0, 0.6f));
        var pick = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<WorldItemInteractiveHeadUI>(), "the shell's button");
        game.Play(0.3);
        LookAt(game, shell, "spot-shell");
        game.Click(pick.Node.Find("node/bgsp")!);
        game.WaitForText("You found Star Rocket!");
        game.WaitFor(() => !shell.Active, "the shell to be gone");

        var pad = Spot("fireworks");
        game.WalkTo(pad.Position + new Vector3(0, 0, 1.4f));
        var light = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldProduceInterActiveHeadUI>(), "the pad's button");
        game.Play(0.3);
        game.Click(light.Node.Find("node/bgsp")!);
        game.WaitForWindow(WndNameDefine.ITEM_FIREWORKS_WND);
        game.Play(0.5);
        var cells = Global.popWndMgr.Find<ItemFireWorksWnd>()!.Node.GetAllBelow<ItemFireWorksCell>().Where(cell => cell.Node.ActiveInTree).ToList();
        game.Click(cells[0].Node.Find("itempos/BaseItemCell/item")!);
        game.WaitUntilGone(WndNameDefine.ITEM_FIREWORKS_WND);
        game.WaitFor(() => pad.Find("lit")!.Active, "the pad to be lit");

        // Standing by the pad, with the camera on its far side, the player sees the burst come down round him; where each
        // emitter holds four particles at most, it is still a good part of the picture.
        var during = new List<Snapshot>();
        for (var i = 0; i < 12; i++)
        {
            game.Play(0.2);
            during.Add(i switch { 1 => game.Screenshot("firework-pad-busy"), 3 => game.Screenshot("spot-firework"), _ => game.Look() });

            // While the rocket's bar counts down the pad is taken, so its button, which could only start another, is gone.
            Assert.NotNull(Global.uiMgr.mainUILayer.GetBelow<WorldProduceInterCounttimeHeadUI>());
            Assert.Null(Global.uiMgr.mainUIHeadLayer.GetBelow<WorldProduceInterActiveHeadUI>());
        }
        game.Play(0.8);
        var after = game.Look();
        Assert.True(pad.Find("lit")!.Active, "The turn at the pad ended before the firework was over");
        var most = during.Max(picture => picture.DifferenceFrom(after));
        Assert.True(most > 0.08, $"The firework changed at most {most:P1} of the picture");

        // The count-down ends the turn at the pad by itself, and the player standing there is offered the pad again.
        game.WaitFor(() => !pad.Find("lit")!.Active, "the pad to be free again");
        game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldProduceInterActiveHeadUI>(), "the pad's button again");
    });

    // Seen from the side at the lowest quality: the fire, the foam reaching it, and the puff of smoke as it goes out.
    [Fact]
    public Task The_player_takes_the_extinguisher_from_its_post_and_puts_out_the_campfire_which_leaves_a_puff_of_smoke() =>
        Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var (post, pit) = (Spot("extinguisher_post"), Spot("campfire"));
        var fire = pit.Find("fire")!;
        game.WaitFor(() => fire.Active, "the campfire to be listed");
        // The beach's board tells that the fire flares up again only while it is out.
        var flaresUp = Spot("board_beach").Find("Canvas/four")!;
        game.Frames(2);
        Assert.False(flaresUp.Active, "The beach's board says that the campfire flares up again while it burns");
        game.WalkTo(fire.Position + new Vector3(0, 0, 3));
        game.Play(0.3);
        game.Screenshot("spot-campfire");
        TakeTheExtinguisher(game, post, () => LookAt(game, post, "spot-extinguisher-post"));

        // The foam reaches a fire close in front, though not straight ahead: it is aimed at the flames.
        game.WalkTo(fire.Position + new Vector3(0.6f, 0, 3));
        game.WalkTo(fire.Position + new Vector3(0.6f, 0, 1.1f));
        LookFromTheSide(game, fire, "campfire-flame");
        game.ClickMain("normalnode/BottomRight/pos/PropBtn");
        game.WaitFor(() => game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray");
        game.Play(0.4);
        var foam = Spot("foam");
        var reach = foam.ToWorldPoint(new Vector3(0, -0.25f, 0.7f)) - fire.Position;
        Assert.True(reach.WithY(0f).Length() < 0.2f, $"The foam ends {reach} from the fire");
        game.Screenshot("extinguisher-spray");
        game.WaitForText("Your reward for putting out the fire: Heart Sparkler!");
        game.WaitFor(() => !fire.Active, "the fire to be out");
        game.WaitFor(() => flaresUp.Active, "the beach's board to say that the campfire flares up again");
        game.Play(0.6);
        game.Screenshot("campfire-out");
        Assert.True(pit.Find("campfire")!.Active, "The campfire's stones went with its flames");
        var smoke = pit.Find("smoke");
        Assert.True(smoke is { ActiveInTree: true }, "No smoke rose from the campfire as it went out");
        var puffs = smoke.Find("puffs")!;
        Assert.True(puffs.Position.Y > pit.Position.Y + 0.3f && puffs.WorldScale.X > 0.5f, $"The smoke stays in the ashes: at {puffs.Position}, {puffs.WorldScale.X:0.00} of its size");
        game.WaitFor(() => !game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray to stop by itself");

        // The ring of stones stops one who walks straight at it, out or burning, before his feet reach the ashes.
        var (until, nearest) = (Clock.Time + 1.5f, float.PositiveInfinity);
        game.WalkUntil(Vector2.Normalize(pit.Position.XZ - game.Me.GetLocation().XZ), () =>
        {
            nearest = MathF.Min(nearest, Vector2.Distance(pit.Position.XZ, game.Me.GetLocation().XZ));
            return Clock.Time > until;
        });
        Assert.True(nearest > OutsideTheStones, $"The player walked into the campfire, {nearest:0.00} m from its middle.");
    });

    // One who stands still by the fire, side on to it or with his back to it as he came up, and sprays turns to it and puts it
    // out, as far off as the foam reaches.
    [Theory]
    [InlineData("side", 1.1f, -2, 1.1f, 0)]
    [InlineData("side-far", 1.9f, -2, 1.9f, 0)]
    [InlineData("behind", 0, 1, 0, 1.9f)]
    public Task The_player_who_sprays_by_the_campfire_turns_to_it_and_puts_it_out(string way, float fromX, float fromZ, float toX, float toZ) =>
        Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var fire = Spot("campfire").Find("fire")!;
        game.WaitFor(() => fire.Active, "the campfire to be listed");
        TakeTheExtinguisher(game, Spot("extinguisher_post"), () => { });

        game.WalkTo(fire.Position + new Vector3(fromX, 0, fromZ));
        game.WalkTo(fire.Position + new Vector3(toX, 0, toZ));
        game.Play(0.5);
        var side = Vector3.Dot(game.Me.GetForward().WithY(0f).Normalized, (fire.Position - game.Me.GetLocation()).WithY(0f).Normalized);
        Assert.True(side < 0.5f, $"The player faces the fire already ({side:0.00})");
        LookFromTheSide(game, fire, $"campfire-{way}");
        game.ClickMain("normalnode/BottomRight/pos/PropBtn");
        game.WaitFor(() => game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray");
        game.Play(0.6);
        game.Screenshot($"campfire-{way}-spray");
        game.WaitForText("Your reward for putting out the fire: Heart Sparkler!");
        game.WaitFor(() => !fire.Active, "the fire to be out");
    });

    // The post stands where it is while its extinguisher is out of it, in hand however long, and the extinguisher is back on it
    // once its holder puts it away.
    [Fact]
    public Task The_extinguishers_post_stands_empty_while_its_extinguisher_is_held_and_has_it_back_once_it_is_put_away() =>
        Journey.Run(ByDay.AtLowQuality(), game =>
    {
        const float UnderTheCap = 1.1f;
        var post = Spot("extinguisher_post");
        var whole = Drawn(post).Length;
        TakeTheExtinguisher(game, post, () => { });
        game.WalkTo(post.ToWorldPoint(new(0.9f, 0, 0.7f)));
        LookAt(game, post, "extinguisher-post-held");
        var held = Drawn(post);
        var faults = new List<string>();
        if (!held.Any(point => point.Y > post.Position.Y + UnderTheCap))
            faults.Add("the post went with its extinguisher");
        if (held.Length >= whole)
            faults.Add("the extinguisher stayed on its post as it was taken");

        game.Skip(TimeSpan.FromMinutes(2));
        game.Play(1);
        LookAt(game, post, "extinguisher-post-held-later");
        if (Drawn(post).Length != held.Length)
            faults.Add("the post showed an extinguisher again while its own was held");
        Assert.True(faults.Count == 0, string.Join("; ", faults));

        game.ClickMain("normalnode/BottomRight/pos/PropBtn/cancleBtn");
        game.WaitFor(() => game.Me.GetHoldProtoId() == null, "the extinguisher put away");
        game.WaitFor(() => Drawn(post).Length == whole, "the extinguisher back on its post");
        LookAt(game, post, "extinguisher-post-put-back");
    });

    /// <summary>The points of what is drawn of a thing, in the world.</summary>
    private static Vector3[] Drawn(SceneObject thing) => [.. thing.GetAllBelow<MeshRenderer>()
        .Where(renderer => renderer.Node.ActiveInTree && renderer.Enabled && renderer.Mesh != null)
        .SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))];

    /// <summary>
    /// A tap on the campfire's flames from a few steps, with the view over the player's shoulder: with empty hands it says where
    /// the extinguisher is; with the extinguisher in hand it walks the player up to the fire and sprays it out.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_tap_on_the_campfire_from_a_few_steps_says_where_the_extinguisher_is_or_puts_the_fire_out_with_it(bool holding) =>
        Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var fire = Spot("campfire").Find("fire")!;
        game.WaitFor(() => fire.Active, "the campfire to be listed");
        if (holding)
            TakeTheExtinguisher(game, Spot("extinguisher_post"), () => { });

        game.WalkTo(fire.Position + new Vector3(-2.5f, 0, -2.5f));
        var at = fire.Position + Vector3.UnitY * 0.35f;
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY((at - game.Me.GetLocation()).WithY(0)));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Play(0.2);
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - at.WithY(game.Me.GetLocation().Y)) + 22;
        game.Play(1.5);
        game.Screenshot($"campfire-tap-{(holding ? "holding" : "empty-handed")}");
        game.Click(game.PointOf(at));
        if (!holding)
        {
            game.WaitForText("Take the extinguisher from its post beside the campfire, then tap the fire to put it out.");
            game.Screenshot("campfire-tap-told");
            return;
        }

        game.WaitFor(() => game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray");
        game.Play(0.4);
        game.Screenshot("campfire-tap-spray");
        game.WaitForText("Your reward for putting out the fire: Heart Sparkler!");
        game.WaitFor(() => !fire.Active, "the fire to be out");
    });

    // A spray from farther off than the foam reaches says so, rather than that the extinguisher was used, and puts nothing out.
    [Fact]
    public Task A_spray_from_too_far_off_says_that_it_reaches_no_fire_and_puts_none_out() => Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var fire = SprayBeforeTheCampfire(game, 2.8f);
        game.WaitFor(() => game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray");
        game.WaitForText("The spray reaches no fire");
        LookFromTheSide(game, fire, "campfire-spray-out-of-reach");
        Assert.False(game.SeesText("Used!"), "A spray that reached no fire was told as used");
        game.WaitFor(() => !game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray to stop by itself");
        Assert.True(fire.Active, "A spray from beyond the foam's reach put out the fire");
    });

    // Standing at the campfire's stones, a player puts the fire out facing it; a spray there once it is out says that no fire
    // burns, rather than that the fire lies beyond the foam's reach.
    [Fact]
    public Task A_spray_at_the_stones_puts_the_fire_out_and_once_it_is_out_says_that_none_burns() => Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var fire = SprayBeforeTheCampfire(game, 1.4f);
        game.WaitForText("Your reward for putting out the fire: Heart Sparkler!");
        game.WaitFor(() => !fire.Active, "the fire to be out");
        game.WaitFor(() => !game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray to stop by itself");
        game.WaitFor(() => !game.SeesText("Your reward for putting out the fire: Heart Sparkler!"), "the reward's word to go");

        game.ClickMain("normalnode/BottomRight/pos/PropBtn");
        game.WaitFor(() => game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray");
        game.WaitForText("No fire burns here now: there is nothing to put out.");
        LookFromTheSide(game, fire, "campfire-spray-when-out");
        Assert.False(game.SeesText("The spray reaches no fire"), "A spray at the stones of a fire that is out said to come closer");
    });

    /// <summary>Takes the extinguisher, walks up to the burning campfire to that far before it, and sprays; gives the fire.</summary>
    private static SceneObject SprayBeforeTheCampfire(Game game, float distance)
    {
        var fire = Spot("campfire").Find("fire")!;
        game.WaitFor(() => fire.Active, "the campfire to be listed");
        TakeTheExtinguisher(game, Spot("extinguisher_post"), () => { });
        game.WalkTo(fire.Position + new Vector3(0, 0, 4));
        game.WalkTo(fire.Position + new Vector3(0, 0, distance));
        game.WaitFor(() => !game.SeesText("You found"), "the find of the extinguisher to be told");
        game.ClickMain("normalnode/BottomRight/pos/PropBtn");
        return fire;
    }

    /// <summary>Walks up to the extinguisher's post and takes it with the post's button, once what is to be seen there is seen.</summary>
    internal static void TakeTheExtinguisher(Game game, SceneObject post, Action atThePost)
    {
        game.WalkTo(post.ToWorldPoint(new(0, 0, 0.6f)));
        var take = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<WorldItemInteractiveHeadUI>(), "the post's button");
        game.Play(0.3);
        atThePost();
        game.Click(take.Node.Find("node/bgsp")!);
        game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Extinguisher, "the extinguisher in hand");
    }

    /// <summary>Turns the camera to look across the player at a thing beside him, and takes a picture.</summary>
    private static void LookFromTheSide(Game game, SceneObject thing, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var across = (thing.Position - game.Me.GetLocation()).WithY(0f).Normalized;
        rig.Yaw = rig.YawFor((game.Me.GetLocation() + thing.Position) / 2 + new Vector3(across.Z, 0, -across.X) * 5);
        game.Play(0.5);
        game.Screenshot(name);
    }

    [Fact]
    public Task The_player_tops_the_biscuits_with_cream_bakes_them_at_the_oven_and_the_count_down_ends_it() => Journey.Run(ByDay, game =>
    {
        game.Sandbox.Equip(game.Account, Biscuit);
        game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Biscuit, "the biscuit in hand");
        var table = Spot("topping_table");
        game.WalkTo(table.ToWorldPoint(new(-0.3f, 0, 0.95f)));
        var cream = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<WorldProduceInterActiveHeadUI>()
            .Find(head => head.GetItemProcessId() == Cream), "the cream's button");
        game.Play(0.3);
        game.Click(cream.Node.Find("node/bgsp")!);
        game.WaitFor(() => game.Me.GetHoldProtoId()?.GetContainAddProto(Cream) == true, "the cream on the biscuits");
        LookAt(game, table, "spot-topping-cream");

        var oven = Spot("oven");
        game.WalkTo(oven.ToWorldPoint(new(0, 0, 1.3f)));
        var bake = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldProduceInterActiveHeadUI>(), "the oven's button");
        game.Play(0.3);
        game.Click(bake.Node.Find("node/bgsp")!);
        var countdown = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<WorldProduceInterCounttimeHeadUI>(), "the count-down");
        game.WaitFor(() => oven.Find("fire")!.Active, "the oven to glow");
        game.Play(1);
        LookAt(game, oven, "spot-oven-baking");
        game.WaitFor(() => !oven.Find("fire")!.Active && countdown == null, "the baking to end");
    });

    [Fact]
    public Task The_baker_stands_beside_the_topping_table_and_the_oven_rather_than_half_behind_one() => Journey.Run(ByDay.AtLowQuality(), game =>
    {
        // Each is used from its front, the table's top and the oven's base as wide and deep as this in their own spaces: no part
        // of him below the shoulders stands within one of them or behind it, within its width and a hand more, where from before
        // it the thing would cut through him.
        const float Clear = 0.1f, Shoulders = 1.1f;
        var baker = game.WaitFor(() => Global.worldObjectMgr.GetNpcCreatureByNpcId(2), "the baker");
        var faults = new List<string>();
        foreach (var (name, half) in new[] { ("topping_table", new Vector2(0.6f, 0.35f)), ("oven", new Vector2(0.8f, 0.7f)) })
        {
            var thing = Spot(name);
            var (baked, figure) = (new Mesh(), baker.p_Model.p_ModelObject!);
            PoseBaker.Bake(figure.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), figure, baked);
            var within = baked.Positions.Select(point => thing.ToLocalPoint(figure.Position + Vector3.Transform(point, figure.Rotation)))
                .Where(point => point.Y < Shoulders && MathF.Abs(point.X) < half.X + Clear && point.Z < half.Y + Clear).ToList();
            if (within.Count > 0)
                faults.Add($"{within.Count} points of him, from {within.Aggregate(Vector3.Min):0.00} to {within.Aggregate(Vector3.Max):0.00}, stand within or behind the {name}");
        }

        // From before the table, where a player stands to use it, with the player aside.
        var table = Spot("topping_table");
        game.Me.SetPositionAndRotation(table.ToWorldPoint(new Vector3(-1.4f, 0, 2.6f)), 0);
        game.Play(0.3);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(table.ToWorldPoint(new Vector3(-1.2f, 0, 8)));
        game.Play(0.5);
        game.Screenshot("baker-beside-the-table");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    [Fact]
    public Task The_player_walks_through_the_gate_to_the_meadow_and_back() => Journey.Run(ByDay, game =>
    {
        var gate = Spot("gate_meadow");
        game.WalkTo(gate.Position + gate.Forward * 3);
        // The walk ends in another map, so its end is never heard of.
        game.Travel(() => game.Me.procMove(gate.Position - gate.Forward * 1.1f, _ => { }));
        Assert.Equal(Meadow, Global.sceneMgr.SceneId);
        game.Play(0.5);
        game.Screenshot("spot-meadow");

        var back = Spot("gate_town");
        game.WalkTo(back.Position + back.Forward * 3);
        LookAt(game, back, "spot-meadow-gate");
        game.Travel(() => game.Me.procMove(back.Position - back.Forward * 1.1f, _ => { }));
        Assert.Equal(SceneDefine.SCENE_ID_TOWN, Global.sceneMgr.SceneId);
        Assert.True(game.Me.GetLocation().IsNear(gate.Position + gate.Forward * 3.5f, 1.5f));
    });

    /// <summary>A picture of the player at a thing, from the thing's front right.</summary>
    /// <summary>
    /// By day the lit lantern by the fishing jetty hardly shows on one who stands at it, where it washed his figure yellow, as
    /// bright again as the sun: switched off, his figure looks much as it did in its light.
    /// </summary>
    [Fact]
    public Task By_day_the_lit_lantern_by_the_jetty_leaves_the_player_at_it_in_his_own_colours() => Journey.Run(ByDay.AtLowQuality(), game =>
    {
        var lamp = Spot("lamp_jetty");
        game.WalkTo(lamp.Find("near")!.Position with { Y = 0 });
        var button = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldSceneStateHeadUI>(), "the lamp's switch");
        // Each look follows a tap on the switch, which turns the player to it: out, and lit again.
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(() => !lamp.Find("lit")!.Active, "the lamp to go out");
        var dark = LookAtTheFigure(game, lamp, "lantern-by-the-jetty-out");
        game.Click(game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldSceneStateHeadUI>(), "the lamp's switch").Node.Find("node/bgsp")!);
        game.WaitFor(() => lamp.Find("lit")!.Active, "the lamp to be lit");
        var lit = LookAtTheFigure(game, lamp, "lantern-by-the-jetty-beside-the-player");
        Assert.True(Vector3.Distance(lit, dark) < LampByDay, $"In the lantern's light his figure was {lit}, and {dark} while it was out.");
    });

    // The mean colour of the player's figure, the view turned so that the lamp stands beyond him.
    private static Vector3 LookAtTheFigure(Game game, SceneObject lamp, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(game.Me.GetLocation() + (game.Me.GetLocation() - lamp.Position).WithY(0) * 3);
        game.Play(1);
        return MeanOf(game.Screenshot(name), NamePlateJourneys.BodyBox(game.Me));
    }

    // How far the mean colour of a figure may move as a lamp beside it goes out by day: some two hundredths on each channel, where
    // in the lamp's full light it moved by more than a tenth.
    private const float LampByDay = 0.07f;

    // The mean colour of the pixels in a box of the screen.
    private static Vector3 MeanOf(Snapshot look, Rect box)
    {
        var (sum, count) = (Vector3.Zero, 0);
        for (var y = (int)box.Y; y < box.Max.Y; y += 2)
        {
            for (var x = (int)box.X; x < box.Max.X; x += 2)
            {
                var pixel = look[x, y];
                sum += new Vector3(pixel.R, pixel.G, pixel.B);
                count++;
            }
        }

        return sum / Math.Max(count, 1);
    }

    internal static void LookAt(Game game, SceneObject thing, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(thing.Position + thing.Forward * 6 + thing.Right * 4);
        game.Play(0.5);
        game.Screenshot(name);
    }

    internal static SceneObject Spot(string name) => Scenes.Roots.Select(root => root.FindDescendant(name)).First(found => found != null)!;
}
