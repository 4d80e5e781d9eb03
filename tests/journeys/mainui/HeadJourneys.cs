/*
 * Checks the menus, name plates and markers that float over heads in the world: the player's own,
 * another player's, a townsperson's and the cat's. A journey usually opens a menu by a click on
 * the figure or its plate, waits for the menu's component to appear under a UI layer and then acts
 * on its node. Layout is judged in screen pixels: world points are projected by the world camera,
 * made into boxes and tested for overlap with the menu's buttons and texts. The cat's journeys
 * share the helpers at the end, where OpenTheCatsMenu must come first, because PartsOver and
 * TablesButtonsShowBeside measure a menu that is already open.
 */
using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using World;
using static AttrKeyDefine;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

public class HeadJourneys
{
    /// <summary>
    /// Serves both as the target given to SetNavNpc and as the end of the window name, which makes
    /// NPCHead3.
    /// </summary>
    private const int Granny = 3;

    /// <summary>
    /// Menus over heads and the navigation marker are looked for here; the name plates and the
    /// table's buttons that the cat's journeys measure lie in mainUIHeadLayer instead.
    /// </summary>
    private static SceneObject Layer => Global.uiMgr.mainUILayer;

    [Fact]
    public Task Clicking_oneself_offers_actions_that_play() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        // Turning the wheel over the player must not count as a click on him, so the menu must
        // still be missing afterwards.
        game.Wheel(game.PointOf(game.Me.GetLocation() + Vector3.UnitY), -1);
        game.Skip(TimeSpan.FromSeconds(1));
        game.Play(1);
        Assert.Null(Layer.GetBelow<PlayerMainActionHeadUI>());

        game.ClickOn(game.Me);
        var menu = game.WaitFor(() => Layer.GetBelow<PlayerMainActionHeadUI>()).Node;
        game.Play(0.5);
        game.Screenshot("head-menu");
        game.Click(menu.Child("node/typechoose/actionBtn"));
        var cells = menu.GetAllBelow<PlayerMainActionCell>();
        Assert.True(game.SeesText("Wave") && game.SeesText("Dance"), "each action is named beneath its icon");
        game.Play(0.5);
        game.Screenshot("head-actions-ring");
        // An empty list means that no text lies on the picture; otherwise the message names the
        // icon and the texts that cover it.
        foreach (var icon in (string[])["pose_wave", "pose_cheer", "pose_clap", "pose_bow", "pose_dance"])
            Assert.True(game.TextsOnPicture(icon) is [], $"{icon} covers {string.Join(", ", game.TextsOnPicture(icon))}");
        game.Click(cells[0].Node);
        game.WaitFor(() => game.Me.GetAction() == "act_wave");
        // The variable keeps its reference, so this comes true through SceneObject's own equality,
        // which takes a node that is gone as null.
        game.WaitFor(() => menu == null, "the menu to close as the wave begins");
        game.Play(0.5);
        game.Screenshot("head-actions");

        game.ClickOn(game.Me);
        // The first menu is gone by now, so the new one has to be looked up before its children
        // can be clicked.
        menu = game.WaitFor(() => Layer.GetBelow<PlayerMainActionHeadUI>()).Node;
        game.Click(menu.Child("node/typechoose/actionBtn"));
        // The last cell holds a move that is not yet learned, so it brings up the offer of a video
        // instead of playing; Cancel must close the menu as well.
        game.Click(menu.GetAllBelow<PlayerMainActionCell>()[^1].Node);
        game.WaitForText("Watch a short video to learn this move?");
        game.ClickText("Cancel");
        game.WaitFor(() => menu == null);
    });

    [Fact]
    public Task A_move_learned_from_its_advert_plays_with_no_second_tap() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Play(1);
        game.ClickOn(game.Me);
        var menu = game.WaitFor(() => Layer.GetBelow<PlayerMainActionHeadUI>()).Node;
        game.Click(menu.Child("node/typechoose/actionBtn"));
        game.Play(0.5);
        game.ClickText("Dance");
        game.WaitForText("Watch a short video to learn this move?");
        game.ClickText("OK");
        game.Play(1);
        game.Screenshot("dance-learned-toast");
        Assert.True(game.SeesText("You learned Dance!"), "no word that the move was learned");
        // Nothing is clicked after OK, so the dance has to start by itself.
        game.WaitFor(() => game.Me.GetAction() == "act_dance", "the dance just learned to start");
    });

    [Fact]
    public Task Escape_closes_the_menu_over_oneself_before_it_asks_to_leave() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        game.ClickOn(game.Me);
        game.WaitFor(() => Layer.GetBelow<PlayerMainActionHeadUI>());
        game.Escape();
        game.WaitFor(() => Layer.GetBelow<PlayerMainActionHeadUI>() == null, "the menu over the player to close");
        game.Play(0.5);
        // One Escape may do one thing only: the half second before this gives a wrongly opened
        // question time to show. The second Escape then finds no menu and must ask.
        Assert.False(game.SeesText("Leave Purrlieu"), "Escape asked to leave with the menu over the player open");

        game.Escape();
        game.WaitForText("Leave Purrlieu");
    });

    [Fact]
    public Task Actions_beyond_the_menus_slots_are_logged_and_left_out() => Journey.Run(Start.InTown, game =>
    {
        const int slots = 9;
        var rows = Proto.role_interactive_proto.Instance._table;
        var expression = PlayerMainActionCell.RowsOf(game.Me.p_Data).First(row => row.own_type == 1);
        // Nine copies are added to a row the player already has, which makes at least ten actions
        // for nine slots. This has to happen before the menu opens and reads the rows.
        rows.AddRange(Enumerable.Repeat(expression, slots));
        // Declared before the click, since filling the menu logs the surplus as an error.
        game.AllowError("no slot left");
        game.Play(1);
        game.ClickOn(game.Me);
        game.Click(game.WaitForWindow("expressionBtn"));
        Assert.Equal(slots, game.WaitForWindow("PlayerMainActionHead").GetAllBelow<PlayerMainActionCell>().Count);
        Assert.True(game.HasLogged("no slot left"));
    });

    [Fact]
    public Task Name_plates_follow_their_owners_and_another_player_has_a_menu_until_they_part() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            var other = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            var name = other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME);
            // The plate is found by the text of its first label, so the other player's name is
            // read from his data beforehand.
            var plate = game.WaitFor(() => Layer.GetAllBelow<PlayerHeadUI>().Find(head => head.Node.GetBelow<Label>()!.Text == name)).Node;
            // Three looks a second apart, so the plate is compared with the head's projected place
            // at several moments and not just where it first appeared.
            for (var look = 0; look < 3; look++)
            {
                game.Play(1);
                Assert.True(plate.Position.IsNear(GameUtils.ChangePosFormWorldToUI(other.p_Model.p_HeadTop!.Position), 0.02f));
            }

            game.WaitFor(() => other.GetAction().StartsWith("act_"), Game.GesturePatience);
            // One.WithY(0) is (1, 0, 1), so the player lands one metre off along both ground axes,
            // at the other's own height.
            game.Me.SetInitPosition(other.GetLocation() - Vector3.One.WithY(0), 0, true);
            game.Play(0.5);
            game.ClickOn(other);
            var menu = game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Play(0.2);
            game.Screenshot("head-other-player");
            // Play and Friend, side by side, the second half a button's room right of the middle.
            Assert.Equal(46, menu.Child("node/typechoose/addfriendBtn").LocalPosition.X);
            // No click closes this menu; it has to go by itself once the two are apart.
            game.WaitFor(() => menu == null);
        });

    [Fact]
    public Task The_marker_holds_the_edge_and_leads_to_a_townsperson_with_a_bubble_and_a_button() => Journey.Run(Start.InTown, game =>
    {
        Global.mainCharMgr.SetNavNpc(Granny);
        var marker = game.WaitFor(() => Layer.GetBelow<WorldNavHeadUI>()).Node;
        var arrow = marker.Child("node/row");
        // Each drag turns the view further until the target leaves the middle and the arrow shows.
        // The marker's bounds are checked after every drag, also on the one that ends the loop;
        // twelve drags without an arrow fail at the assertion below.
        for (var turn = 0; turn < 12; turn++)
        {
            game.Drag(OpenGround, OpenGround - Vector2.UnitX * 200);
            Assert.InRange(marker.LocalPosition.X, -401, 401);
            Assert.InRange(marker.LocalPosition.Y, -226, 226);
            if (arrow.Active)
                break;
        }

        Assert.True(arrow.Active, "The target never left the middle of the screen");
        game.Screenshot("head-navigation");

        game.WaitForText(Global.languageMgr.getLanStr("TOWN_GRANNY_SAYS"));
        game.WaitForWindow($"NPCHead{Granny}");
        Global.worldMgr.p_wordCameraController.InitFirstXValue();
        game.Play(0.3);
        game.Screenshot("head-townsperson");
        // The marker has done its work once the townsperson is reached, so it must vanish without
        // being dismissed.
        game.WaitFor(() => marker == null);

        game.WalkTo(new(2.5f, 0, -9.5f));
        game.WaitUntilGone($"NPCHead{Granny}");
    });

    // A target beyond each point round the edge of the screen's middle, at four headings, holds the marker at that point.
    [Fact]
    public Task The_marker_held_at_the_edge_covers_no_sign() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        var camera = Global.cameraMgr.GetWorldCamera();
        // Pushes a point three times as far from the screen's centre, at depth 30. The edge point
        // (0.5, 0.2) becomes (0.5, -0.4), which is below the screen, so the marker has to be held
        // at the edge.
        Vector3 Beyond(Vector2 edge) => camera.ViewportToWorld(new Vector3(new Vector2(0.5f) + (edge - new Vector2(0.5f)) * 3, 30));
        // The marker and its label are looked up once and used for every step below, so the later
        // calls to CreateNavHead have to move this marker and not replace it.
        game.Me.CreateNavHead(Beyond(new(0.5f, 0.2f)));
        var marker = game.WaitFor(() => Layer.GetBelow<WorldNavHeadUI>()).Node;
        var distance = marker.Child<Label>("node/bgsp/distanceLb");
        var covered = new HashSet<string>();
        for (var heading = 0; heading < 4; heading++)
        {
            for (var step = 0; step < 120; step++)
            {
                // Each run of 30 steps follows one side, from 0.2 to 0.78. Step 45 is on the
                // second side with 0.2 + 15 * 0.02 = 0.5, which gives the edge point (0.8, 0.5)
                // and a target at (1.4, 0.5).
                var along = 0.2f + step % 30 * 0.02f;
                game.Me.CreateNavHead(Beyond((step / 30) switch
                {
                    0 => new(along, 0.2f),
                    1 => new(0.8f, along),
                    2 => new(1 - along, 0.8f),
                    _ => new(0.2f, 1 - along),
                }));
                game.Frames(2);
                // The distance changes with the target, so the label's text is read anew at each
                // step.
                var under = game.WorldTextsUnder(distance.Text);
                // Taken at the first sign covered, before the set is filled, so one picture is
                // kept however many signs follow.
                if (under.Count > 0 && covered.Count == 0)
                    game.Screenshot("head-navigation-by-a-sign");
                covered.UnionWith(under);
            }

            // Turns the view between rounds, so that other signs come under the same 120 places.
            game.Drag(OpenGround, OpenGround - Vector2.UnitX * 150);
            game.Play(0.5);
        }

        Assert.True(covered.Count == 0, $"The marker's distance lay over {string.Join(", ", covered)}.");
    });

    [Fact]
    public Task The_cats_menu_and_ring_of_skills_opened_by_the_topping_table_leave_the_tables_buttons_in_sight_beside_them() =>
        Journey.Run(Start.InTown.AtLowQuality().Then(_ => DayTimeManager.Instance!.SetCurTime(14 * 3600)), game =>
        {
            Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
            // A pet that is still being created is passed over, because its plate and model are
            // needed next.
            var cat = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
            var table = SpotJourneys.Spot("topping_table");
            game.WalkTo(table.ToWorldPoint(new(-0.3f, 0, 0.95f)));
            // A cat that is still walking to its owner would leave the place it is given below.
            game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
            game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldProduceInterActiveHeadUI>(), "the table's buttons");

            // The cat sits before the table, so that its menu opens where the table's buttons float.
            cat.SetPositionAndRotation(table.ToWorldPoint(new(0, 0, 0.4f)), 0f);
            game.Play(0.5);
            game.Click(cat.GetPetHead()!.GetChooseWidget()!.Node);
            var menu = game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>()).Node;
            game.Play(1);
            game.Screenshot("head-cat-menu-at-the-table");
            TablesButtonsShowBeside(menu);

            game.Click(menu.Child("node/skillBtn"));
            var ring = game.WaitFor(() => Layer.GetBelow<PetSkillHeadUI>()).Node;
            // The ring is measured after a second of play, as the menu was, so that both stand
            // where they come to rest.
            game.Play(1);
            game.Screenshot("head-cat-skills-at-the-table");
            TablesButtonsShowBeside(ring);
        });

    // The cat's menu opens over the cat at its owner's feet, in town and in his room, where the eye is near: its buttons and
    // their captions stand beside, above or below his face and the name over him rather than over them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task The_cats_menu_keeps_off_its_owners_face_and_name(bool indoors) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // The room is entered before the cat is called, so that it settles and its menu opens
        // indoors.
        if (indoors)
            game.EnterOwnRoom();
        var menu = OpenTheCatsMenu(game, out _);
        game.Play(1);
        game.Screenshot(indoors ? "head-cat-menu-owner-indoors" : "head-cat-menu-owner");

        // Pins the number of shown buttons, so the overlap check cannot pass on a menu that is
        // empty or half built.
        Assert.Equal(3, menu.GetAllBelow<Button>().Count(button => button.Node.ActiveInTree));
        var over = PartsOver(menu, OwnersFaceAndName(game));
        Assert.True(over.Count == 0, string.Join("; ", over));
    });

    // The cat's menu opens just over the cat at its owner's feet, in town and in his room, rather than high over the cat's
    // name, at his head's height with its Feed on the name; nor does any of its buttons or captions lie over a name that shows.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task The_cats_menu_opens_just_over_the_cat_and_over_no_name(bool indoors) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        if (indoors)
            game.EnterOwnRoom();
        var menu = OpenTheCatsMenu(game, out var cat);
        game.Play(1);
        game.Screenshot(indoors ? "cat-menu-over-the-cat-indoors" : "cat-menu-over-the-cat");

        var parts = ShownParts(menu);
        // One box round all shown parts stands for the menu, so a caption that hangs below a
        // button counts towards the distance too.
        var box = parts.Select(part => part.Box).Aggregate((a, b) => a.Including(b));
        var camera = Global.cameraMgr.GetWorldCamera();
        var (head, feet) = (camera.WorldToScreen(cat.p_Model!.p_HeadTop!.Position), camera.WorldToScreen(cat.GetLocation()));
        // Screen heights grow upwards. With the head at 300, a menu whose lower edge is at 320 has
        // a gap of 20 and passes, while one at 340 has 40 and fails. A menu wholly below the feet
        // is measured from its top edge, and one that shares any height with the cat counts as 0,
        // however far aside it stands.
        var gap = box.Y >= head.Y ? box.Y - head.Y : box.Max.Y <= feet.Y ? feet.Y - box.Max.Y : 0;
        Assert.True(gap <= CatsMenuReach, $"The cat's menu stands {gap:F0} pixels off the cat");

        // Names that have all but faded out, at an alpha of 0.05 or less, do not count. Labels
        // within the menu are left out on the next line, or its captions would be found lying over
        // themselves.
        var names = Global.uiMgr.mainUIHeadLayer.GetAllBelow<Label>().Where(label => label is { IsLive: true, FinalAlpha: > 0.05f } && label.Text.Length > 0)
            .Where(label => label.Node.IsWithin(Global.uiMgr.mainUIHeadLayer) && !label.Node.IsWithin(menu)).ToList();
        var over = parts.SelectMany(part => names.Where(name => NamePlateJourneys.TextBox(name).Overlaps(part.Box)).Select(name => $"{part.Path} over \"{name.Text}\"")).ToList();
        Assert.True(over.Count == 0, string.Join("; ", over));
    });

    // Pixels that the cat's menu stands off the cat at the most: half a button.
    private const float CatsMenuReach = 32;

    // The cat's menu, or its ring of skills, open by the trainer who stands a step or more beyond the cat, never lies over
    // his head from the chin up, where its Feed hid his face, nor steps off him onto its owner's face and name.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task The_cats_menu_keeps_off_the_head_of_a_townsperson_beyond_the_cat(bool skills) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var menu = OpenTheCatsMenu(game, out var cat);
        // The ring takes the menu's place in the variable, so the checks below measure whichever
        // of the two is open.
        if (skills)
        {
            game.Play(0.5);
            game.Click(menu.Child("node/skillBtn"));
            menu = game.WaitFor(() => Layer.GetBelow<PetSkillHeadUI>(), "the ring of skills").Node;
        }

        game.Play(0.5);
        var (trainer, camera) = (TapJourneys.Npc(4), Global.cameraMgr.GetWorldCamera());
        // Both directions are flattened to the ground, so the trainer moves away from the eye or
        // aside without rising or sinking.
        var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
        var (at, faults) = (cat.GetLocation(), new List<string>());
        // Ten distances from 0.75 to 3 metres, with three places aside at each, make 30 spots.
        // Quarters are exact in a float, so the comparison with 0.75f further down holds.
        for (var beyond = 0.75f; beyond <= 3.01f; beyond += 0.25f)
        {
            foreach (var aside in (float[])[-0.4f, 0, 0.4f])
            {
                // The place is set again before each of the twenty frames, so the trainer's own
                // movement cannot carry him off while the menu adjusts to him.
                for (var frame = 0; frame < 20; frame++)
                {
                    trainer.SetPositionAndRotation(at + (ahead * beyond) + (right * aside), 180f);
                    game.Frames(1);
                }

                var top = trainer.p_Model!.p_HeadTop!.Position;
                var chin = UtilsGame.GetChild(trainer.p_Model.p_HeroObject!, "Head")!.Position;
                // Two opposite corners of the head: its top, 0.2 m to the left as the camera sees
                // it, and the chin's height, 0.2 m to the right. The next line sorts them, so the
                // order in which they land on the screen does not matter.
                var (a, b) = (camera.WorldToScreen(top - (camera.Node.Right * 0.2f)), camera.WorldToScreen(top.WithY(chin.Y) + (camera.Node.Right * 0.2f)));
                var head = Rect.FromCorners(Vector2.Min(a.AsVector2(), b.AsVector2()), Vector2.Max(a.AsVector2(), b.AsVector2()));
                if ((beyond, aside) == (0.75f, 0))
                    game.Screenshot(skills ? "cat-skills-by-the-trainer" : "cat-menu-by-the-trainer");
                // Faults are gathered with the place they occurred at and asserted after the
                // loops, so one run reports every bad spot.
                faults.AddRange(PartsOver(menu, [("the trainer's head", head), .. OwnersFaceAndName(game)]).Select(fault => $"{fault} with him {beyond} m beyond the cat, {aside} m aside"));
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // The own cat brought out to follow, settled by its owner, and its menu opened by a tap on its plate.
    private static SceneObject OpenTheCatsMenu(Game game, out WorldMainPetCreature cat)
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        // Kept in a local because a lambda may not capture an out parameter; cat is set from it
        // once the waits are over.
        var follower = (WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null, "the cat to come");
        game.WaitFor(() => !follower.GetIsInFirstChangeFollow() && !follower.GetIsInMovingState(), "the cat to settle by its owner");
        // The plate may come later than the cat, so a missing head gives null and the wait goes
        // on.
        game.Click(game.WaitFor(() => follower.GetPetHead()?.GetChooseWidget(), "the cat's plate").Node);
        cat = follower;
        return game.WaitFor(() => Layer.GetBelow<PetActionHeadUI>(), "the cat's menu").Node;
    }

    // The own player's face from the top of his head to the chin, and the name over him.
    private static (string What, Rect Box)[] OwnersFaceAndName(Game game)
    {
        var name = game.Me.p_Data.getValueString(ATTR_NAME);
        // Single throws unless exactly one plate bears the player's name, so a missing or doubled
        // name stops the journey here.
        var plate = Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>().Select(head => head.Node.Find("node/infonode/nameLb")!.Get<Label>()!).Single(label => label.Text == name);
        var (camera, top) = (Global.cameraMgr.GetWorldCamera(), game.Me.p_Model!.p_HeadTop!.Position);
        // The face reaches 0.4 m down from the crown and 0.25 m to each side. If the crown lands
        // at x 640 and the side point at 665, half is 25 and the box runs from 615 to 665, so it
        // scales with the camera's distance.
        var (crown, chin, side) = (camera.WorldToScreen(top), camera.WorldToScreen(top - (Vector3.UnitY * 0.4f)), camera.WorldToScreen(top + (camera.Node.Right * 0.25f)));
        var half = MathF.Abs(side.X - crown.X);
        var face = Rect.FromCorners(new Vector2(crown.X - half, MathF.Min(crown.Y, chin.Y)), new Vector2(crown.X + half, MathF.Max(crown.Y, chin.Y)));
        return [("his face", face), ("his name", NamePlateJourneys.TextBox(plate))];
    }

    // Each shown button and text of the menu that lies over one of those boxes.
    private static List<string> PartsOver(SceneObject menu, (string What, Rect Box)[] kept) =>
        ShownParts(menu).SelectMany(part => kept.Where(one => one.Box.Overlaps(part.Box)).Select(one => $"{part.Path} over {one.What}")).ToList();

    // The shown buttons and texts of a menu on screen.
    private static List<(string Path, Rect Box)> ShownParts(SceneObject menu) =>
        menu.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree).Select(button => (button.Node.Path, Box: Game.ScreenBox(button.Node)))
            .Concat(menu.GetAllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text.Length > 0).Select(label => (label.Node.Path, Box: NamePlateJourneys.TextBox(label))))
            .ToList();

    // Every button of the topping table shows whole, none of it under a button of the menu, where a tap reaches it.
    private static void TablesButtonsShowBeside(SceneObject menu)
    {
        var menuButtons = menu.GetAllBelow<Button>().Select(button => Game.ScreenBox(button.Node)).ToList();
        var tables = Global.uiMgr.mainUIHeadLayer.GetAllBelow<WorldProduceInterActiveHeadUI>().SelectMany(head => head.Node.GetAllBelow<Button>()).ToList();
        // Without buttons on the table, the check for hidden ones would pass on an empty list.
        Assert.NotEmpty(tables);
        // A button counts as hidden if it has no widget, if it is fully transparent, or if its box
        // overlaps any button of the menu, even in part.
        var hidden = tables.Where(button => button.Node.Get<Widget>() is not { FinalAlpha: > 0 } || menuButtons.Any(box => box.Overlaps(Game.ScreenBox(button.Node))));
        // Paths are compared and not the buttons, so a failure names the ones that are hidden.
        Assert.Empty(hidden.Select(button => button.Node.Path));
    }
}
