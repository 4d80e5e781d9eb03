using Module;
using Purrlieu.Engine.Rendering;
using World;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>One player asks another to do something together: waiting too long says no, agreeing plays it on both, walking off says no.</summary>
public class TogetherJourneys
{
    private const string Hug = "act_hug";
    private const int Dance = 3, Piggyback = 4;

    [Fact]
    public Task A_hug_asked_for_is_refused_by_waiting_played_on_both_when_agreed_and_refused_by_walking_off() =>
        Journey.Direct(Start.InTown, stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                var bob = Other(game);
                game.Signal("ann-met");
                game.WaitForSignal("bob-met");

                AskForAHug(game, bob);
                game.WaitForText("Maybe another time.");
                game.Signal("refused-by-waiting");

                AskForAHug(game, bob);
                game.WaitFor(() => game.Me.GetAction() == Hug && bob.GetAction() == Hug, "both to hug");
                LookFromTheSide(game, bob, "together-hug-asker");
                game.WaitFor(() => game.Me.GetAction() != Hug, "the hug to end");
                game.Signal("hugged");

                // Both games let a request go once the two have parted, each by its own check of the distance, so the
                // asker hears either that the other said no or, where his own game let it go first, that they parted.
                game.WaitForSignal("bob-ready");
                AskForAHug(game, bob);
                game.WaitFor(() => game.SeesText("Maybe another time.") || game.SeesText("That player is not close enough."),
                    "the asker to be told that nothing came of it");
                game.Signal("done");
            }),
            stage.Play("bob", game =>
            {
                var ann = Other(game);
                game.Signal("bob-met");
                game.WaitForSignal("ann-met");

                game.WaitForWindow(ROLEINTERACTIVEASK_WND);
                Assert.EndsWith("asks you for a hug!", game.Text(ROLEINTERACTIVEASK_WND, "infonode/tipLb"));
                game.Screenshot("together-ask");
                game.WaitUntilGone(ROLEINTERACTIVEASK_WND);
                game.WaitForSignal("refused-by-waiting");

                game.WaitForWindow(ROLEINTERACTIVEASK_WND);
                game.Click(ROLEINTERACTIVEASK_WND, "infonode/agreeBtn");
                game.WaitFor(() => game.Me.GetAction() == Hug && ann.GetAction() == Hug, "both to hug");
                LookFromTheSide(game, ann, "together-hug-asked");
                game.WaitForSignal("hugged");

                game.Signal("bob-ready");
                game.WaitForWindow(ROLEINTERACTIVEASK_WND);
                var away = Vector3.Normalize((game.Me.GetLocation() - ann.GetLocation()).WithY(0));
                game.WalkTo(game.Me.GetLocation() + away * 6);
                game.WaitUntilGone(ROLEINTERACTIVEASK_WND);
                game.WaitForSignal("done");
            })));

    [Fact]
    public Task A_resident_asked_for_a_dance_dances_along_and_one_asked_for_a_piggyback_is_carried_until_put_down() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            // A resident strolls on between gestures, so the journey above shows the menu; here the request goes straight out.
            var otto = Other(game);
            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            game.Me.SetInitPosition(otto.GetLocation() - Vector3.UnitX, 0, true);
            game.Play(0.3);
            Global.roleInteractiveMgr.send_role_interactive_ask_c2s(otto.Id, Dance);
            game.WaitFor(() => game.Me.GetAction() == "act_pair_dance" && otto.GetAction() == "act_pair_dance", "both to dance");
            LookFromTheSide(game, otto, "together-dance");
            game.WaitFor(() => game.Me.GetAction() != "act_pair_dance", "the dance to end");

            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            game.Me.SetInitPosition(otto.GetLocation() - Vector3.UnitX, 0, true);
            game.Play(0.3);
            Global.roleInteractiveMgr.send_role_interactive_ask_c2s(otto.Id, Piggyback);
            game.WaitFor(() => otto.GetIsBeHold() && game.Me.GetIsHoldingEntity(), "the resident to be carried");
            LookFromTheSide(game, otto, "together-piggyback");
            Global.roleInteractiveMgr.send_role_interactive_put_down_c2s();
            game.WaitFor(() => !otto.GetIsBeHold() && !game.Me.GetIsHoldingEntity(), "the resident to be put down");
        });

    [Fact]
    public Task A_resident_hugged_stands_back_to_a_body_s_room_from_the_player_once_the_hug_is_over() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            const float Room = 1.3f;
            var otto = Other(game);
            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            HugFrom(game, otto, -Vector3.UnitX);
            game.WaitFor(() => game.Me.GetAction() != Hug, "the hug to end");

            // She stays where the hug left her, facing him, as one who means to do something more with him.
            game.Play(8);
            var apart = Vector3.Distance(otto.GetLocation().WithY(0), game.Me.GetLocation().WithY(0));
            LookFromTheSide(game, otto, "together-hug-over");
            Assert.True(apart >= Room, $"After the hug the resident stood {apart:0.00} m from her.");
        });

    [Fact]
    public Task In_a_hug_the_heads_and_a_beret_pass_beside_each_other() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            const int Beret = 102;
            var otto = Other(game);
            FaceUtils.SetClothPartValueByType(game.Me.p_Data, ClothType.HAT, Beret);
            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            HugFrom(game, otto, -Vector3.UnitX);

            // A few times through the hug, what of either one's head, hair or hat lies within the other's figure.
            var (world, through) = (new SceneObject("World"), new List<string>());
            for (var look = 1; look <= 8 && game.Me.GetAction() == Hug; look++)
            {
                game.Play(0.25);
                var (mine, ottos) = (Figure(game.Me, world), Figure(otto, world));
                foreach (var (who, head, other) in new[] { ("the player's", mine, ottos), ("Otto's", ottos, mine) })
                {
                    var bounds = Bounds.Around(other.Positions);
                    var within = head.Positions.Where(point => point.Y > HeadsAbove && bounds.Contains(point)
                        && other.Upright(point, 1) is { Facing: > 0 } && other.Upright(point, -1) is { Facing: < 0 }).ToList();
                    if (within.Count > 0)
                        through.Add($"{within.Count} points of {who} head {look * 0.25:0.00} s in, about {within.Aggregate(Vector3.Add) / within.Count:0.00}");
                }

                if (look == 4)
                    LookFromTheSide(game, otto, "hug-heads-beside");
            }

            Assert.True(through.Count == 0, string.Join("; ", through) + $", the player at {game.Me.GetLocation():0.00} and Otto at {otto.GetLocation():0.00}.");
        });

    [Fact]
    public Task A_residents_cat_steps_out_from_the_feet_of_one_who_walks_up_to_hug_her() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            // How far from a body's middle a cat keeps from anyone's legs, less the little way short of its place that it may stop.
            const float ClearOfFeet = 0.35f;
            var otto = Other(game);
            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            var cat = game.WaitFor(() => CatBeside(otto), "her cat");

            // Two metres off beyond her cat, so that he stops on it as he steps up to her.
            var towards = (cat.GetLocation() - otto.GetLocation()).WithY(0).Normalized;
            HugFrom(game, otto, towards * 2);
            game.WaitFor(() => game.Me.GetAction() != Hug, "the hug to end");
            game.Play(1);
            var apart = Vector3.Distance(cat.GetLocation().WithY(0), game.Me.GetLocation().WithY(0));
            LookFromTheSide(game, otto, "cat-out-of-the-huggers-feet");
            Assert.True(apart >= ClearOfFeet, $"Once the hug was over her cat stood {apart:0.00} m from the middle of the one who had hugged her.");
        });

    /// <summary>Stands the player off a resident by a way and asks her for a hug, until both hug.</summary>
    private static void HugFrom(Game game, WorldOtherPlayerCreature other, Vector3 off)
    {
        game.Me.SetInitPosition(other.GetLocation() + off, 0, true);
        game.Play(0.3);
        Global.roleInteractiveMgr.send_role_interactive_ask_c2s(other.Id, 1);
        game.WaitFor(() => game.Me.GetAction() == Hug && other.GetAction() == Hug, "both to hug");
    }

    /// <summary>The cat that follows someone, the nearest one to him.</summary>
    private static WorldOtherPetCreature? CatBeside(WorldOtherPlayerCreature owner)
    {
        var cats = new List<WorldOtherPetCreature>();
        Global.worldObjectMgr.foreachObjectsInWorld(found =>
        {
            if (found is WorldOtherPetCreature cat)
                cats.Add(cat);
        });
        return cats.Where(cat => Vector3.Distance(cat.GetLocation(), owner.GetLocation()) < 2).MinBy(cat => Vector3.Distance(cat.GetLocation(), owner.GetLocation()));
    }

    // Over the height of the shoulders, where only the head, the hair and a hat are.
    private const float HeadsAbove = 1.2f;

    /// <summary>The figure of someone as he is posed now, in the space of a node.</summary>
    private static Mesh Figure(WorldBaseCreature who, SceneObject space)
    {
        var figure = new Mesh();
        PoseBaker.Bake(who.p_Model.p_ModelObject!.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), space, figure);
        return figure;
    }

    // The row of things to do together closes once the piggyback begins, and the button to get down ends it for both.
    [Fact]
    public Task A_resident_carried_on_the_back_gets_down_at_the_button_to_get_down() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
            var otto = Other(game);
            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            game.Me.SetInitPosition(otto.GetLocation() - Vector3.UnitX, 0, true);
            game.Play(0.3);
            game.ClickOn(otto);
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Click(menu.Child("node/typechoose/interactiveBtn"));
            var carry = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>().Find(cell => cell.Node.Child<Purrlieu.Engine.UI.Sprite>("iconsp").Image == "together_carry"));
            game.Click(carry.Node);
            game.WaitFor(() => otto.GetIsBeHold() && game.Me.GetIsHoldingEntity(), "the resident to be carried");
            game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>() == null, "the row of things to do together to close");
            game.Play(1);
            game.Screenshot("together-piggyback-carried");

            // A tap on one's own cat, at the carrier's feet, opens the cat's menu rather than the menu of the one it stands
            // behind, seen past the carrier from a little to the side.
            var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null, "the own cat");
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var fromCat = Vector3.Normalize((game.Me.GetLocation() - cat.GetLocation()).WithY(0));
            var onCat = Vector2.Zero;
            foreach (var aside in (float[])[0.5f, -0.5f, 0.8f, -0.8f])
            {
                rig.Yaw = rig.YawFor(game.Me.GetLocation() + Vector3.Transform(fromCat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, aside)) * 4);
                game.Play(0.5);
                onCat = game.PointOf(cat.GetLocation() + Vector3.UnitY * 0.25f);
                if (onCat.X > Screen.Width * 0.25f && onCat.X < Screen.Width * 0.75f && onCat.Y > Screen.Height * 0.3f && onCat.Y < Screen.Height * 0.8f)
                    break;
            }

            game.Screenshot("together-piggyback-cat-seen");
            game.Click(onCat);
            game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PetActionHeadUI>() != null, "the cat's menu");
            Assert.Null(Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>());
            game.Screenshot("together-piggyback-cat-tapped");

            game.ClickPicture("icon_put_player");
            // He stands on the ground as soon as he is let go, not only once he walks on.
            game.WaitFor(() => !otto.GetIsBeHold() && !game.Me.GetIsHoldingEntity(), "the resident to be put down");
            Assert.True(MathF.Abs(otto.GetLocation().Y - game.Me.GetLocation().Y) < 0.1f, $"Otto stands at {otto.GetLocation()}, his carrier at {game.Me.GetLocation()}");
            Assert.NotEqual("piggyback_ride", otto.GetAction());
            game.Play(0.5);
            game.Screenshot("together-piggyback-put-down");
        });

    // Carried a good way from his path and put down, a resident stays where he was let go, in sight, and walks on from there,
    // rather than leap back to where he was picked up.
    [Fact]
    public Task A_resident_carried_away_from_his_path_and_put_down_walks_on_from_where_he_was_let_go() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var otto = Other(game);
            game.WaitFor(() => otto.GetAction().StartsWith("act_"), Game.GesturePatience);
            game.Me.SetInitPosition(otto.GetLocation() - Vector3.UnitX, 0, true);
            game.Play(0.3);
            Global.roleInteractiveMgr.send_role_interactive_ask_c2s(otto.Id, Piggyback);
            game.WaitFor(() => otto.GetIsBeHold() && game.Me.GetIsHoldingEntity(), "the resident to be carried");
            Vector3[] aways = [new(20, 0, 0), new(-20, 0, 0)];
            game.WalkTo(aways.MaxBy(away => Vector3.Distance(away, otto.GetLocation())));
            game.Play(0.5);

            Global.roleInteractiveMgr.send_role_interactive_put_down_c2s();
            game.WaitFor(() => !otto.GetIsBeHold() && !game.Me.GetIsHoldingEntity(), "the resident to be put down");
            // He is set on the ground behind his carrier, a body's width from him.
            var letGo = game.Me.GetLocation();
            for (var frame = 1; frame <= 180; frame++)
            {
                game.Frames(1);
                var apart = Vector3.Distance(otto.GetLocation().WithY(0), letGo.WithY(0));
                Assert.True(Global.worldObjectMgr.GetAllOtherPlayers().Contains(otto) && apart < 2.5f + 2.5f * frame * Clock.FixedStep,
                    $"{frame} frames after he was put down, Otto is {apart:0.0} m from where his carrier let him go");
            }

            game.Screenshot("together-piggyback-put-down-away");
        });

    // One who has another's menu open keeps looking at him as he steps round to his side, as one does to whom one speaks: a
    // townsperson tapped as he walks on a step stands for one who faces him.
    [Fact]
    public Task One_who_reads_the_menu_over_another_turns_to_him_as_he_steps_round_to_his_side() =>
        Journey.Direct(Start.InTown, stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                var bob = Other(game);
                game.Signal("ann-met");
                game.WaitForSignal("bob-met");
                game.ClickOn(bob);
                game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>(), "the menu over bob");
                var met = bob.GetLocation();
                game.Signal("menu");

                // His step shows here a moment after he takes it, as another player's moves do.
                game.WaitForSignal("stepped");
                game.WaitFor(() => Vector3.Distance(bob.GetLocation().WithY(0), met.WithY(0)) > 1 && !bob.GetIsInMovingState()
                    && !game.Me.GetIsInMovingState(), "bob to stand where he stepped round to");
                game.Play(1.5);
                LookFromTheSide(game, bob, "together-menu-reader-turned");
                Assert.True(Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>() != null, "The menu over bob closed as he stepped round");
                var towards = Vector3.Normalize((bob.GetLocation() - game.Me.GetLocation()).WithY(0));
                var off = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(game.Me.GetForward().WithY(0)), towards), -1, 1)));
                Assert.True(off < 20, $"Ann looks {off:0} degrees away from bob, whose menu she reads");
                game.Signal("done");
            }),
            stage.Play("bob", game =>
            {
                var ann = Other(game);
                game.Signal("bob-met");
                game.WaitForSignal("ann-met");
                game.WaitForSignal("menu");
                game.Play(1);

                // A quarter of the way round her, at arm's length.
                var from = (game.Me.GetLocation() - ann.GetLocation()).WithY(0);
                var round = Vector3.Normalize(new Vector3(from.Z, 0, -from.X)) * 1.5f;
                game.WalkTo(ann.GetLocation() + round);
                game.Signal("stepped");
                game.WaitForSignal("done");
            }, Start.InTown)));

    private static WorldOtherPlayerCreature Other(Game game) =>
        game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "the other player");

    /// <summary>Turns the camera to see the two side by side, a moment into their action.</summary>
    private static void LookFromTheSide(Game game, WorldOtherPlayerCreature other, string name)
    {
        game.Play(0.3);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var between = other.GetLocation() - game.Me.GetLocation();
        rig.Yaw = rig.YawFor(game.Me.GetLocation() + new Vector3(between.Z, 0, -between.X));
        game.Play(0.5);
        game.Screenshot(name);
    }

    /// <summary>Opens the other player's menu unless it is open still, and picks the hug from its actions.</summary>
    private static void AskForAHug(Game game, WorldOtherPlayerCreature other)
    {
        if (Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>() == null)
            game.ClickOn(other);
        var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
        if (menu.Child("node/typechoose/interactiveBtn").ActiveInTree)
            game.Click(menu.Child("node/typechoose/interactiveBtn"));
        var hug = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>().Find(cell => cell.Node.Child<Purrlieu.Engine.UI.Sprite>("iconsp").Image == "together_hug"));
        game.Click(hug.Node);
    }
}
