using System.Numerics;
using Module;
using Purrlieu.Engine;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class NamePlateJourneys
{
    [Fact]
    public Task Nearer_plates_lie_over_farther_ones_and_none_shows_far_off_or_over_the_controls() =>
        Journey.Run(Start.InTown.WithResidents(12), game =>
        {
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 12);
            game.Play(6);
            game.Screenshot("town-plates");

            var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
            var controls = Global.uiCenterMgr.p_mainWnd!.Node.Child("shownode");
            var plates = Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>().Select(ui => ui.Node).ToList();
            var players = Global.worldObjectMgr.GetAllOtherPlayers().Cast<World.WorldPlayerCreature>().Append(game.Me);
            var byName = players.ToDictionary(player => player.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!);
            Assert.True(plates.Count >= 12);

            float DistanceOf(SceneObject plate) =>
                Vector3.Distance(eye, byName[plate.Find("node/infonode/nameLb")!.Get<Label>()!.Text].GetLocation());

            foreach (var plate in plates)
            {
                var fader = plate.Get<Widget>()!;
                if (DistanceOf(plate) > 30)
                    Assert.Equal(0, fader.Alpha, 0.01f);
                if (fader.Alpha > 0.5f)
                    Assert.DoesNotContain(Pointer.RaycastAll(PointerCamera.ToScreen(plate.Find("node/infonode/nameLb")!.Position)), hit => hit.Node.IsWithin(controls));
            }

            var byDistance = plates.OrderBy(DistanceOf).Select(plate => plate.Get<Widget>()!.Depth).ToList();
            Assert.Equal(byDistance.OrderDescending(), byDistance);
        });

    // Names that show at once in a crowd of a hundred about the player, so that it is seen not to be empty. Those whose owner
    // strolls behind the fountain, a lamp or a shop go at once rather than fade out, and of two names a line apart, one over
    // the other, one gives way, so that fewer show at once than did.
    private const int CrowdInView = 8;

    [Fact]
    public Task In_a_crowd_of_a_hundred_no_two_names_that_show_lie_over_each_other() =>
        Journey.Run(Start.InTown.WithResidents(100).AtLowQuality(), game =>
        {
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 100);
            game.Play(6);
            game.Screenshot("plates-hundred");

            // Looked at now and then as the crowd strolls, each name on the screen that shows reads apart from every other. The
            // residents walk by the sandbox's clock, so where the crowd stands at a look depends on how fast the machine runs
            // the game: it is looked at for longer, until it has come thick enough in view, rather than for a fixed while.
            var (screen, shownAtMost, faults) = (new Rect(0, 0, Screen.Width, Screen.Height), 0, new List<string>());
            for (var look = 0; look < 24 || (shownAtMost < CrowdInView && look < 120); look++)
            {
                game.Frames(10);
                var shown = Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>().Select(ui => ui.Node)
                    .Where(plate => plate.ActiveInTree && plate.Get<Widget>()!.Alpha > 0.5f)
                    .Select(plate => plate.Find("node/infonode/nameLb")!.Get<Label>()!)
                    .Select(name => (name.Text, Box: TextBox(name))).Where(name => name.Box.Overlaps(screen)).ToList();
                shownAtMost = Math.Max(shownAtMost, shown.Count);
                faults.AddRange(shown.SelectMany((a, i) => shown.Skip(i + 1).Where(b => a.Box.Overlaps(b.Box))
                    .Select(b => $"{a.Text} and {b.Text} at look {look}")));
            }

            Assert.True(shownAtMost >= CrowdInView, $"only {shownAtMost} names showed at once");
            Assert.True(faults.Count == 0, string.Join("; ", faults.Take(6)));
        });

    // The cat's plate takes a tap on its name or its age, as drawn, to open the cat's menu; one a finger's breadth beside them
    // goes to what is drawn there, as the firework pad behind the plate of the cat that stands before it.
    [Fact]
    public Task A_tap_beside_the_cats_name_goes_past_its_plate_and_one_on_the_name_opens_its_menu() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var (_, plate, name) = TakeTheCatAlong(game);
            game.WaitFor(() => plate.Get<Widget>()!.FinalAlpha > 0.99f, "the cat's name");
            var (button, age) = (plate.Find("node/chooseBtn")!, plate.Find("node/infonode/age/ageLb")!.Get<Label>()!);
            var texts = TextBox(name).Including(TextBox(age));
            var taken = new List<string>();
            foreach (var (where, point) in new[]
            {
                ("right of the name", new Vector2(TextBox(name).Max.X + BesideName, TextBox(name).Center.Y)),
                ("left of the name", new Vector2(TextBox(name).X - BesideName, TextBox(name).Center.Y)),
                ("over the name", new Vector2(TextBox(name).Center.X, texts.Max.Y + BesideName)),
                ("under the age", new Vector2(TextBox(age).Center.X, texts.Y - BesideName)),
            })
            {
                if (Pointer.Raycast(point) == button)
                    taken.Add($"{where} at {point:F0}");
            }

            game.Click(new Vector2(TextBox(name).Max.X + BesideName, TextBox(name).Center.Y));
            game.Play(0.5);
            game.Screenshot("cat-plate-tapped-beside");
            Assert.True(taken.Count == 0, $"The cat's plate takes a tap {string.Join(", ", taken)}");
            Assert.Null(Global.uiMgr.mainUILayer.GetBelow<PetActionHeadUI>());

            game.Click(TextBox(name).Center);
            game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PetActionHeadUI>(), "the cat's menu");
        });

    // Pixels beside the cat's name, a fingertip's breadth, where a tap is not the name's.
    private const float BesideName = 14;

    [Fact]
    public Task A_cats_plate_cut_by_the_foot_of_the_screen_fades_and_shows_again_whole_above_it() =>
        Journey.Run(Start.InTown, game =>
        {
            Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
            var cat = (World.WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
            game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
            var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<PetHeadUI>()).Node;
            var name = plate.Find("node/infonode/nameLb")!;

            // Brought nearer the eye, the cat sinks down the screen until its name lies across the screen's foot.
            var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
            var start = game.Me.GetLocation();
            var towardsEye = Vector3.Normalize((eye - start) with { Y = 0 });
            var (cut, at) = (false, start);
            for (var step = 0f; step < 6 && !cut; step += 0.1f)
            {
                at = start + towardsEye * step;
                cat.SetPositionAndRotation(at, 0f);
                game.Frames(2);
                var box = Game.ScreenBox(name);
                cut = box.Y < 0 && box.Max.Y > 0;
            }

            Assert.True(cut, "The cat's name never came to the foot of the screen");
            HoldTheCatAt(at);
            game.Screenshot("plate-cut-by-the-foot");
            Assert.Equal(0, plate.Get<Widget>()!.Alpha, 0.01f);

            // Let go, the cat comes back to his side, from behind which its name shows again, whole on the screen.
            game.WaitFor(() => plate.Get<Widget>()!.Alpha > 0.99f && Game.ScreenBox(name).Y >= 0, TimeSpan.FromSeconds(4));

            // Held there for a second, as the cat would otherwise come back to the player's side.
            void HoldTheCatAt(Vector3 point)
            {
                for (var frame = 0; frame < 60; frame++)
                {
                    cat.SetPositionAndRotation(point, 0f);
                    game.Frames(1);
                }
            }
        });

    [Fact]
    public Task A_plate_fades_while_a_wall_stands_between_it_and_the_eye_and_comes_back_when_it_goes() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 1);
            game.Play(2);

            var resident = (World.WorldPlayerCreature)Global.worldObjectMgr.GetAllOtherPlayers().Single();
            var name = resident.p_Data.getValueString(AttrKeyDefine.ATTR_NAME);
            var plate = Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>()
                .Single(ui => ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!.Text == name).Node.Get<Widget>()!;
            game.WaitFor(() => plate.Alpha > 0.9f);

            // Near the resident, so that it stands neither in the camera's way nor in its own player's.
            var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
            var wall = new SceneObject("wall") { Layer = Layers.Named(LayerDefine.DEFAULT), Position = Vector3.Lerp(eye, resident.p_Model!.p_HeadTop!.Position, 0.8f) };
            wall.LookAt(eye);
            wall.Add(new BoxCollider { Size = new(3, 3, 0.2f) });
            game.WaitFor(() => plate.Alpha == 0);

            wall.Destroy();
            game.WaitFor(() => plate.Alpha > 0.9f);
        });

    [Fact]
    public Task A_name_beyond_the_fountain_shows_whole_while_the_head_is_in_sight_and_goes_while_the_statue_hides_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // The player a few steps before the fountain, looking at it, and the baker beyond it, first wide of the statue, where
            // his head is in sight above the basin, then right behind it.
            game.Me.SetPositionAndRotation(new Vector3(0, 0, -9), 0);
            game.Frames(30);
            var baker = TapJourneys.Npc(2);
            var (name, fader) = BakersName(game);
            var camera = Global.cameraMgr.GetWorldCamera();
            var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
            foreach (var (aside, inSight, picture) in ((float, bool, string)[])[(2.2f, true, "in-sight"), (0, false, "hidden")])
            {
                var at = (ahead * 4.2f) + (right * aside);
                for (var frame = 0; frame < 40; frame++)
                {
                    baker.SetPositionAndRotation(at, 180f);
                    game.Frames(1);
                }

                var (eye, top) = (camera.Node.Position, baker.p_Model!.p_HeadTop!.Position);
                var ray = new Ray(eye, Vector3.Normalize(top - eye));
                var hidden = Scenes.Roots.Any(root => Picking.CastRay(root, ray, out _, Vector3.Distance(eye, top) - 0.6f));
                Assert.True(hidden != inSight, $"The baker's head was {(hidden ? "hidden" : "in sight")} {aside} m aside");
                game.Screenshot($"name-beyond-the-fountain-{picture}");
                Assert.Equal(inSight ? 1 : 0, fader.Alpha, 0.01f);
            }
        });

    [Fact]
    public Task A_name_goes_while_the_fountains_bowl_hides_the_head_under_it() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // From where the player arrives, the baker beyond the fountain on the bakery's side, where its bowl hides her face
            // and the mark over her hat peeks above the bowl: her name stood over the statue, with her out of sight.
            var baker = TapJourneys.Npc(2);
            var (name, fader) = BakersName(game);
            var camera = Global.cameraMgr.GetWorldCamera();
            var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
            var (faults, hidden) = (new List<string>(), 0);
            foreach (var aside in (float[])[-3f, -2.5f, -2f])
            {
                var at = game.Me.GetLocation() + (ahead * 9.5f) + (right * aside);
                for (var frame = 0; frame < 40; frame++)
                {
                    baker.SetPositionAndRotation(at, 180f);
                    game.Frames(1);
                }

                if (aside == -2.5f)
                    game.Screenshot("name-over-the-fountain-that-hides-her");
                var (eye, top) = (camera.Node.Position, baker.p_Model!.p_HeadTop!.Position - new Vector3(0, 0.35f, 0));
                var ray = new Ray(eye, Vector3.Normalize(top - eye));
                if (!Scenes.Roots.Any(root => Picking.CastRay(root, ray, out _, Vector3.Distance(eye, top) - 0.6f)))
                    continue;

                hidden++;
                if (fader.Alpha > 0.05f)
                    faults.Add($"{aside} m aside, at {fader.Alpha:F2}");
            }

            Assert.True(hidden > 0, "The fountain's bowl never hid the baker's head");
            Assert.True(faults.Count == 0, $"The baker's name showed with her head behind the fountain {string.Join("; ", faults)}");
        });

    // The player by the fountain on the side away from the bakery, three and a half and five metres from its middle, turns
    // the view slowly across it: as the statue's cat comes between the eye and the baker, her name goes with her at once,
    // where it stood for a fifth of a second and then faded out over the statue. A plate looks for scenery once in four
    // frames, by the view that it was placed in, so it may still show in the first four.
    [Fact]
    public Task The_bakers_name_goes_at_once_as_the_fountains_statue_comes_between_her_and_the_eye() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            const int framesPerLook = 4;
            var baker = TapJourneys.Npc(2);
            var (name, fader) = BakersName(game);
            var fountain = Scenes.Roots.Select(root => root.FindDescendant("fountain")).First(found => found != null)!;
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var camera = Global.cameraMgr.GetWorldCamera();
            var (bakery, middle) = (baker.GetLocation(), fountain.Position.WithY(0));
            var away = Vector3.Normalize((middle - bakery).WithY(0));
            var over = new List<string>();
            foreach (var off in (float[])[3.5f, 5f])
            {
                var at = middle + (away * off) + (new Vector3(-away.Z, 0, away.X) * 1);
                game.Me.SetPositionAndRotation(at, 0);
                game.Frames(20);
                var hiddenFor = 0;
                for (var turn = -8f; turn <= 6f; turn += 0.25f)
                {
                    var towards = Vector3.Transform(Vector3.Normalize((bakery - at).WithY(0)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn)));
                    rig.Yaw = rig.YawFor(at - (towards * 4));
                    game.Frames(1);
                    var (eye, top) = (camera.Node.Position, baker.p_Model!.p_HeadTop!.Position);
                    var hidden = Picking.CastRay(fountain, new Ray(eye, Vector3.Normalize(top - eye)), out _, Vector3.Distance(eye, top), camera);
                    hiddenFor = hidden ? hiddenFor + 1 : 0;
                    if ((off, turn) == (3.5f, 0f))
                        game.Screenshot("baker-label-fountain");
                    if (hiddenFor > framesPerLook && fader.Alpha > 0.05f)
                        over.Add($"{off} m off, turned {turn}, the {hiddenFor}th frame hidden, at {fader.Alpha:F2}");
                }
            }

            Assert.True(over.Count == 0, $"The baker's name showed over the statue that hid her {string.Join("; ", over)}");
        });

    [Fact]
    public Task The_cats_plate_stands_over_the_cat_and_never_over_its_owners_body_wherever_the_cat_stands_by_him() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var (cat, plate, name) = TakeTheCatAlong(game);

            // Around the player, before him as the eye sees him and behind him, near and a few steps off.
            var over = CatStoodAround(game, cat, [-3f, -2f, -1.2f, -0.7f, 0.7f, 1.2f, 2f], [-0.3f, 0f, 0.3f], (-1.2f, -0.3f, "cat-plate-owner"),
                () => plate.Get<Widget>()!.Alpha > 0.5f && (TextBox(name).Overlaps(BodyBox(game.Me)) || (IsBeyond(cat, game.Me) && !StandsOver(name, cat))));

            Assert.True(over.Count == 0, $"The cat's plate lay over its owner's body or off the cat with the cat {string.Join(", ", over)}");
        });

    [Fact]
    public Task The_trainers_plate_gives_way_where_it_would_lie_over_the_player_before_him() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var trainer = TapJourneys.Npc(4);
            var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<NpcNameHeadUI>().FirstOrDefault(ui =>
                ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!.Text == "Cat trainer")).Node;
            var name = plate.Find("node/infonode/nameLb")!.Get<Label>()!;
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;

            // The player a few steps before him, the eye behind the player from a few sides and heights.
            var at = trainer.GetLocation();
            var over = new List<string>();
            foreach (var away in (float[])[5f, 8f])
            {
                game.WalkTo(at + (trainer.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * away));
                var toHim = (at - game.Me.GetLocation()).WithY(0);
                foreach (var (elevation, turn) in ((float, float)[])[(0.1f, 0), (0.1f, 8), (0.1f, -8), (0.3f, 0), (0.5f, 0)])
                {
                    (rig.Elevation, rig.Yaw) = (elevation, toHim.Yaw + turn);
                    game.Play(1);
                    if ((away, elevation, turn) == (5f, 0.1f, 0f))
                        game.Screenshot("trainer-plate-player");
                    if (plate.Get<Widget>()!.Alpha > 0.5f && TextBox(name).Overlaps(BodyBox(game.Me)))
                        over.Add($"{away} steps off, from {elevation} up and {turn} to the side");
                }
            }

            Assert.True(over.Count == 0, $"The trainer's plate lay over the player {string.Join(", ", over)}");
        });

    [Fact]
    public Task A_plate_gives_way_to_a_caption_of_the_main_screen_and_to_a_text_of_another_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            // The own player's plate, as it stands still over him; a caption, which takes no taps, is put where it shows.
            var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>().SingleOrDefault())!.Node;
            var (fader, name) = (plate.Get<Widget>()!, plate.Find("node/infonode/nameLb")!.Get<Label>()!);
            game.WaitFor(() => fader.Alpha > 0.99f);
            var controls = Global.uiCenterMgr.p_mainWnd!.Node.Child("shownode");
            var over = new List<string>();
            foreach (var (under, beside) in ((SceneObject, float)[])[(controls, 0), (controls, 1), (OtherHead(), 0)])
            {
                var caption = new SceneObject("caption", under).Add<Label>();
                caption.Text = "Wishes";
                caption.Node.Position = name.Node.Position;
                game.Frames(2);

                // Beside the name, as near as a caption would come that reads into it.
                var (box, text) = (TextBox(name), TextBox(caption));
                caption.Node.Position += new Vector3(beside * (box.Max.X + 2 - text.X) / PixelsPerUnit(caption.Node), 0, 0);
                game.Play(0.5);
                if (under == controls)
                    game.Screenshot(beside == 0 ? "plate-over-caption" : "plate-beside-caption");
                if (fader.Alpha > 0.01f)
                    over.Add($"{(under == controls ? "the main screen's" : "another head's")} caption {(beside == 0 ? "under it" : "beside it")}");
                caption.Node.Destroy();
                game.WaitFor(() => fader.Alpha > 0.99f);
            }

            Assert.True(over.Count == 0, $"The plate showed over {string.Join(", ", over)}");

            // A head of the world other than a plate, as a townsperson's bubble is.
            static SceneObject OtherHead()
            {
                var head = new SceneObject("head", Global.uiMgr.mainUILayer);
                HeadsOnScreen.Add(head, isPlate: false, isMenu: false);
                return head;
            }
        });

    [Fact]
    public Task A_townspersons_word_goes_once_read_and_his_name_shows_again_while_the_player_stays() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            const string BakerSays = "Fresh buns! The cats have had three already.";
            var baker = TapJourneys.Npc(2);
            var before = baker.GetLocation() + (baker.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * 1.2f);
            game.WalkTo(before);
            game.WaitForText(BakerSays);
            Assert.False(game.SeesText("Baker"), "The baker's name showed under his word");

            // Read twice over, and still standing by him.
            game.Play(11);
            game.Screenshot("baker-word-read");
            Assert.False(game.SeesText(BakerSays), "The baker's word stayed after 11 s");
            game.WaitForText("Baker");

            // Said again to one who walks off and comes back.
            game.WalkTo(before + (baker.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * 4));
            game.WalkTo(before);
            game.WaitForText(BakerSays);
        });

    // One who stands at the screen's edge, his head just inside it, keeps his name whole on the screen over him, stepped in
    // from the edge, rather than lose it as a scrap cut by the edge; as on the carousel, where the others ride by at its rim.
    [Fact]
    public Task The_name_of_one_at_the_screen_s_edge_steps_in_whole_rather_than_give_way() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            const float HeadInside = 10;
            var baker = TapJourneys.Npc(2);
            var (name, fader) = BakersName(game);

            // Beside the player, moved to the left until the top of her head stands just inside the screen, between the main
            // screen's buttons on that side.
            var camera = Global.cameraMgr.GetWorldCamera();
            var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
            var at = game.Me.GetLocation() - (ahead * 0.5f);
            for (var settle = 0; settle < 4; settle++)
            {
                Hold(10);
                var top = baker.p_Model!.p_HeadTop!.Position;
                var pixelsPerMetre = camera.WorldToScreen(top + right).X - camera.WorldToScreen(top).X;
                at += right * ((HeadInside - camera.WorldToScreen(top).X) / pixelsPerMetre);
            }

            Hold(30);
            game.Screenshot("name-at-the-edge");
            var box = TextBox(name);
            Assert.True(fader.Alpha > 0.5f && box.X >= 0 && box.Max.X <= Screen.Width,
                $"With her head {camera.WorldToScreen(baker.p_Model!.p_HeadTop!.Position).X:F0} pixels inside the screen's edge the baker's name stood at {box.X:F0} to {box.Max.X:F0} at {fader.Alpha:F2}.");

            void Hold(int frames)
            {
                for (var frame = 0; frame < frames; frame++)
                {
                    baker.SetPositionAndRotation(at, 0f);
                    game.Frames(1);
                }
            }
        });

    [Fact]
    public Task Of_two_names_that_would_touch_side_by_side_one_gives_way() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var (baker, trainer) = (TapJourneys.Npc(2), TapJourneys.Npc(4));
            Label NameOf(string text) => game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<NpcNameHeadUI>()
                .Select(ui => ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!).FirstOrDefault(label => label.Text == text))!;
            var (bakers, trainers) = (NameOf("Baker"), NameOf("Cat trainer"));
            static Widget FaderOf(Label name) => name.Node.Parent!.Parent!.Parent!.Get<Widget>()!;
            float Gap() => TextBox(bakers).X - TextBox(trainers).Max.X;

            // The two some steps before the player and to his right, the trainer a little farther off, brought together until
            // his name ends a couple of pixels before the baker's begins, a space's width, or half the name's height, where the
            // two read as one name of two words, as a first name and a family name do.
            var camera = Global.cameraMgr.GetWorldCamera();
            var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
            var bakerAt = game.Me.GetLocation() + (ahead * 3) + (right * 2.8f);
            var trainerAt = bakerAt + (ahead * 0.3f) - (right * 1.5f);
            var half = TextBox(bakers).Height * 0.55f;
            foreach (var (gap, bothShow) in ((float, bool)[])[(24 + half, true), (half, false), (7, false), (2, false)])
            {
                for (var settle = 0; settle < 4; settle++)
                {
                    Hold(10);
                    var top = trainer.p_Model!.p_HeadTop!.Position;
                    var pixelsPerMetre = camera.WorldToScreen(top + right).X - camera.WorldToScreen(top).X;
                    trainerAt += right * ((Gap() - gap) / pixelsPerMetre);
                }

                Hold(30);
                if (gap == 7)
                    game.Screenshot("names-side-by-side");
                if (gap == half)
                    game.Screenshot("names-half-a-line-apart");
                var shows = (FaderOf(bakers).Alpha > 0.5f, FaderOf(trainers).Alpha > 0.5f);
                Assert.True(bothShow ? shows == (true, true) : shows != (true, true),
                    $"{Gap():F0} px apart, the baker's name {(shows.Item1 ? "showed" : "gave way")} and the trainer's {(shows.Item2 ? "showed" : "gave way")}");
            }

            void Hold(int frames)
            {
                for (var frame = 0; frame < frames; frame++)
                {
                    baker.SetPositionAndRotation(bakerAt, 0f);
                    trainer.SetPositionAndRotation(trainerAt, 0f);
                    game.Frames(1);
                }
            }
        });

    [Fact]
    public Task A_name_gives_way_where_it_would_lie_over_the_figure_of_one_who_stands_nearer() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var (mayor, baker) = (TapJourneys.Npc(1), TapJourneys.Npc(2));
            var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<NpcNameHeadUI>().FirstOrDefault(ui =>
                ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!.Text == "Baker")).Node;
            var name = plate.Find("node/infonode/nameLb")!.Get<Label>()!;
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var camera = Global.cameraMgr.GetWorldCamera();

            // The Mayor a few steps before the player and to his right, the baker beyond him, seen from a few heights: from low
            // down her name comes over his hat or his face, where it would read as his; a step aside of him, or from high up,
            // where it stands over his hat, it shows.
            var faults = new List<string>();
            foreach (var (elevation, beyond, aside, over) in ((float, float, float, bool)[])[(0.3f, 4, 0, true), (0.1f, 2, 0, true), (0.3f, 4, 2.5f, false), (0.5f, 2, 0, false)])
            {
                StandBeforeThePlayer(game, rig, elevation, mayor, baker, beyond, aside);

                if ((elevation, aside) == (0.3f, 0))
                    game.Screenshot("name-over-one-nearer");
                var (liesOver, shows) = (TextBox(name).Overlaps(BodyBox(mayor)), plate.Get<Widget>()!.Alpha > 0.5f);
                if (liesOver != over || shows == over)
                    faults.Add($"{beyond} m beyond him and {aside} m aside, from {elevation} up, her name {(liesOver ? "lay over him" : "stood clear of him")} and {(shows ? "showed" : "gave way")}");
            }

            Assert.True(faults.Count == 0, $"The baker's name by the Mayor before her: {string.Join("; ", faults)}");
        });

    [Fact]
    public Task A_name_gives_way_while_one_nearer_hides_the_head_under_it_and_shows_once_he_stands_aside() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var (mayor, baker) = (TapJourneys.Npc(1), TapJourneys.Npc(2));
            var (name, fader) = BakersName(game);
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var camera = Global.cameraMgr.GetWorldCamera();

            // The baker a step or so behind the Mayor, seen from a few heights, where her name stands over his hat and the top
            // of her head is hidden behind him as the eye sees it, or beside him, where her head is in sight.
            var (faults, hidden) = (new List<string>(), 0);
            foreach (var (elevation, beyond, aside) in ((float, float, float)[])[(0.1f, 0.6f, 0), (0.3f, 0.6f, 0), (0.3f, 1, 0), (0.3f, 1, 2.5f), (0.5f, 1, 2.5f)])
            {
                StandBeforeThePlayer(game, rig, elevation, mayor, baker, beyond, aside);

                if ((elevation, beyond, aside) == (0.3f, 1, 0))
                    game.Screenshot("name-over-one-who-hides-her");

                // Whether the line from the lens to the top of her head, under her hat, meets one of the parts of the Mayor's
                // drawn figure on the way.
                var top = baker.p_Model!.p_HeadTop!.Position - new Vector3(0, 0.25f, 0);
                var ray = new Ray(camera.Node.Position, Vector3.Normalize(top - camera.Node.Position));
                var behindHim = mayor.p_Model!.p_ModelObject!.GetAllBelow<Renderer>().Any(part => part.IsLive
                    && ray.Hits(part.Bounds, out var entry) && entry < Vector3.Distance(camera.Node.Position, top));
                var shows = fader.Alpha > 0.5f;
                hidden += behindHim ? 1 : 0;
                if (behindHim == shows && (behindHim || aside > 0))
                    faults.Add($"{beyond} m beyond him and {aside} m aside, from {elevation} up, with her head {(behindHim ? "behind him" : "in sight")}, her name {(shows ? "showed" : "gave way")}");
            }

            Assert.True(hidden > 0, "The baker's head was never behind the Mayor");
            Assert.True(faults.Count == 0, $"The baker's name by the Mayor before her: {string.Join("; ", faults)}");
        });

    // Seen from that elevation, the Mayor a few steps before the player and to his right, and the baker so far beyond him and
    // aside, held there until the plates have settled.
    private static void StandBeforeThePlayer(Game game, OrbitRig rig, float elevation, World.WorldNpcCreature mayor, World.WorldNpcCreature baker,
        float beyond, float aside)
    {
        rig.Elevation = elevation;
        game.Play(0.5);
        var camera = Global.cameraMgr.GetWorldCamera();
        var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
        var mayorAt = game.Me.GetLocation() + (ahead * 3) + (right * 1.5f);
        var bakerAt = mayorAt + (ahead * beyond) + (right * aside);
        for (var frame = 0; frame < 40; frame++)
        {
            mayor.SetPositionAndRotation(mayorAt, 0f);
            baker.SetPositionAndRotation(bakerAt, 0f);
            game.Frames(1);
        }
    }

    // Pixels by which a name that gave way must stand clear of a sign's letters before it shows again.
    private const float ClearOfSignsPixels = 12;

    /// <summary>
    /// The player looks at each arm of the plaza's signpost from a few steps before it, with the baker a step or a few beyond
    /// it: where her name would run into the letters of the arm, as "RIDES", it gives way, and where it stands clear of them,
    /// it shows.
    /// </summary>
    [Fact]
    public Task A_name_gives_way_where_it_would_run_into_the_letters_of_the_signposts_arms_and_shows_clear_of_them() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var baker = TapJourneys.Npc(2);
            var (name, fader) = BakersName(game);
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var arms = Scenes.Roots.SelectMany(root => root.GetAllBelow<SignBoard>()).Where(sign => sign.Node.Name == "signpost sign").ToList();
            var ground = game.Me.GetLocation().Y;
            var (faults, seen) = (new List<string>(), new List<string>());
            foreach (var (arm, index) in arms.Select((arm, index) => (arm, index)))
            {
                var (middle, facing) = (arm.Node.Position.WithY(ground), arm.Node.Forward.WithY(0).Normalized);
                foreach (var beyond in (float[])[1, 2, 3, 5])
                {
                    var (at, herAt) = (middle + (facing * 6), middle - (facing * beyond));
                    game.Me.SetPositionAndRotation(at, (middle - at).Yaw);
                    rig.Yaw = rig.YawFor(at + (facing * 4));
                    for (var frame = 0; frame < 40; frame++)
                    {
                        baker.SetPositionAndRotation(herAt, (at - herAt).Yaw);
                        game.Frames(1);
                    }

                    // A name that gave way shows again once it stands a few pixels clear, so one that nearly touches is judged not.
                    var (box, alpha) = (TextBox(name), fader.Alpha);
                    var (over, near) = (Game.SignsOver(Grown(box, -1)).Contains("signpost sign"), Game.SignsOver(Grown(box, ClearOfSignsPixels)).Count > 0);
                    seen.Add($"arm {index}, {beyond} m beyond: {(over ? "over" : near ? "by" : "clear of")} its letters at {alpha:F2}");
                    if (over && !seen.SkipLast(1).Any(look => look.Contains("over")))
                        game.Screenshot("name-over-the-signposts-arm");
                    if (over ? alpha > 0.05f : !near && alpha < 0.95f)
                        faults.Add(seen[^1]);
                }
            }

            Assert.True(faults.Count == 0 && seen.Exists(look => look.Contains("over")),
                $"The baker's name by the signpost's arms: {string.Join("; ", faults)}; seen {string.Join("; ", seen)}");
        });

    /// <summary>
    /// The baker walks up beside the lens, where the camera fades her figure or leaves it out rather than let it fill the
    /// picture: her name goes with her, rather than float in the middle of the picture with no one under it. A few steps beyond
    /// the player, in plain view, she keeps it.
    /// </summary>
    [Fact]
    public Task A_name_goes_with_a_figure_that_the_camera_fades_beside_its_lens() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var baker = TapJourneys.Npc(2);
            var (name, fader) = BakersName(game);
            var camera = Global.cameraMgr.GetWorldCamera();
            var view = camera.Node.Get<ClearView>()!;
            game.Play(0.5);
            var faults = new List<string>();
            foreach (var (ahead, aside, isByTheLens, picture) in ((float, float, bool, string?)[])
                [(1.3f, -0.5f, true, "name-of-one-faded-by-the-lens"), (1.8f, 0.4f, true, null), (2.5f, 0, false, null)])
            {
                var (forward, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
                var eye = camera.Node.Position.WithY(game.Me.GetLocation().Y);
                var at = isByTheLens ? eye + (forward * ahead) + (right * aside) : game.Me.GetLocation() + (forward * ahead);
                for (var frame = 0; frame < 40; frame++)
                {
                    baker.SetPositionAndRotation(at, 0f);
                    game.Frames(1);
                }

                if (picture != null)
                    game.Screenshot(picture);
                var shown = baker.p_Model.p_ModelObject!.GetAllBelow<SkinnedMeshRenderer>().Where(part => part.Enabled)
                    .Select(view.ShareShown).DefaultIfEmpty(1).Max();
                var (isFaded, shows) = (shown < 0.75f, fader.Alpha > 0.05f && game.SeesText(name.Text));
                if (isFaded != isByTheLens)
                    faults.Add($"{(isByTheLens ? "beside the lens" : "beyond the player")}, {ahead} m on and {aside} m aside, her figure kept {shown:P0} of its colour");
                else if (shows == isFaded)
                    faults.Add($"{ahead} m on and {aside} m aside, with {shown:P0} of her figure's colour, her name {(shows ? "showed" : "was gone")}");
            }

            Assert.True(faults.Count == 0, "The baker: " + string.Join("; ", faults));
        });

    [Fact]
    public Task The_cats_plate_gives_way_where_it_would_lie_over_the_face_of_one_behind_the_cat() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            var (cat, plate, name) = TakeTheCatAlong(game);

            // The trainer a few steps before the player and to his right, and the cat brought up to him from beyond until its
            // name lies over his face.
            var trainer = TapJourneys.Npc(4);
            var camera = Global.cameraMgr.GetWorldCamera();
            var (ahead, right) = (camera.Node.Forward.WithY(0).Normalized, camera.Node.Right.WithY(0).Normalized);
            var trainerAt = game.Me.GetLocation() + (ahead * 4) + (right * 1.6f);
            var (over, at) = (false, trainerAt);
            for (var beyond = 4f; beyond > 0.3f && !over; beyond -= 0.1f)
            {
                at = trainerAt + (ahead * beyond);
                Hold(3);
                over = TextBox(name).Overlaps(FaceBox(trainer));
            }

            Assert.True(over, "The cat's name never came over the trainer's face");
            Hold(40);
            game.Screenshot("cat-plate-over-a-face");
            Assert.True(plate.Get<Widget>()!.Alpha < 0.01f, "The cat's name showed over the trainer's face");

            void Hold(int frames)
            {
                for (var frame = 0; frame < frames; frame++)
                {
                    trainer.SetPositionAndRotation(trainerAt, 0f);
                    cat.SetPositionAndRotation(at, 0f);
                    game.Frames(1);
                }
            }

            Rect FaceBox(World.WorldBaseCreature creature)
            {
                var top = creature.p_Model!.p_HeadTop!.Position;
                var (a, b) = (camera.WorldToScreen(top - (camera.Node.Right * 0.15f)), camera.WorldToScreen(top + (camera.Node.Right * 0.15f) - (Vector3.UnitY * 0.35f)));
                return Rect.FromCorners(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
            }
        });

    // Screen pixels that a unit of the UI's world spans across, where the node stands.
    private static float PixelsPerUnit(SceneObject node) =>
        (PointerCamera.ToScreen(node.Position + Vector3.UnitX) - PointerCamera.ToScreen(node.Position)).X;

    // The player's cat brought out to follow him, once it stands by him, with its plate and the name on it.
    // The cat that follows its owner onto the rocking horse runs up beside the horse and waits there, as the rider sits up out
    // of its reach, where it ran round and round the horse for a place nearer him. Seen from before the horse on the flank
    // where it waits, it shows with its name over it; as its owner gets off on the far flank it runs round behind the horse to
    // him, showing through the horse's legs for a frame or two on the way: while the horse hides it, its name never hangs over
    // the horse, where its fading tail would stand for a cat that is not there. Where the cat is in sight beside the horse its
    // name may show as anywhere.
    [Fact]
    public Task The_cats_name_never_hangs_over_the_rocking_horse_as_the_cat_runs_round_it() => Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        var (cat, plate, name) = TakeTheCatAlong(game);
        RideJourneys.TakeSeat(game, "rocking_horse", "cat-plate-horse-button");
        var horse = RideJourneys.Ride("rocking_horse");
        game.Play(2);
        game.WaitFor(() => !cat.GetIsInMovingState() && !cat.GetIsOverFollow(), "the cat waiting by the horse");
        game.Play(1);
        Assert.False(cat.GetIsInMovingState(), "The cat did not stay waiting by the rocking horse as its owner rode");

        var catsSide = Vector3.Normalize((cat.GetLocation() - horse.Position).WithY(0));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(horse.Position + (catsSide * 1.5f) + (horse.Forward * 3));
        // From a little higher up, where the name of the cat at the foot of the picture stands clear of the chat's lines.
        var resting = rig.Elevation;
        rig.Elevation = 0.7f;
        game.Play(1);
        game.Screenshot("cat-plate-horse-ridden");
        Assert.True(plate.Get<Widget>()!.Alpha > 0.9f, "The cat's name did not show by the rocking horse as its owner rode, so its run round the horse shows nothing");
        rig.Elevation = resting;
        game.Jump();

        // Whether the horse is drawn under the name, at its middle or a corner of its letters.
        var camera = Global.cameraMgr.GetWorldCamera();
        bool IsOverTheHorse(Rect box) => ((Vector2[])[box.Center, box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)])
            .Any(point => Picking.CastRay(horse, camera.ScreenRay(point), out _, camera.Far, camera));

        var (over, shot) = (new List<int>(), false);
        for (var frame = 0; frame < 40; frame++)
        {
            var (eye, top) = (camera.Node.Position, cat.p_Model!.p_HeadTop!.Position);
            var hidden = Picking.CastRay(horse, new Ray(eye, Vector3.Normalize(top - eye)), out _, Vector3.Distance(eye, top), camera);
            if (hidden && plate.Get<Widget>()!.Alpha > 0.05f && IsOverTheHorse(TextBox(name)))
                over.Add(frame);
            if (hidden && !shot)
            {
                game.Screenshot("cat-plate-horse-run");
                shot = true;
            }
            else
            {
                game.Frames(1);
            }
        }

        Assert.True(shot, "The horse never hid the cat on its run round it to its owner");
        Assert.True(over.Count == 0, $"The cat's name hung over the rocking horse in frames {string.Join(", ", over)} after its owner got off, while the horse hid the cat");
    });

    // Seen from the side, the frame of the swing that the player sits on stands between the camera and him, drawn whole as he
    // rides in it: his name shows over him all the same, as the ride he rides does not hide him.
    [Fact]
    public Task Seated_on_the_swing_and_seen_through_its_frame_the_player_keeps_his_name() => Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        RideJourneys.TakeSeat(game, "swing", "plate-swing-button");
        var (camera, swing) = (Global.cameraMgr.GetWorldCamera(), RideJourneys.Ride("swing"));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var name = game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME);
        var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>()
            .FirstOrDefault(head => head.Node.Find("node/infonode/nameLb")!.Get<Label>()!.Text == name), "the player's plate").Node.Get<Widget>()!;

        // Whether the swing is drawn, as the camera shows it, on the line from the eye to the top of his head.
        bool SeenThroughTheSwing()
        {
            var (eye, top) = (camera.Node.Position, game.Me.p_Model!.p_HeadTop!.Position);
            var (ray, reach) = (new Ray(eye, Vector3.Normalize(top - eye)), Vector3.Distance(eye, top) - 0.6f);
            return Picking.CastRay(swing, ray, out _, reach, camera);
        }

        var turns = 0;
        for (; turns < 24 && !SeenThroughTheSwing(); turns++)
        {
            rig.Yaw += 15;
            game.Play(0.5);
        }

        Assert.True(turns < 24, "The swing's frame never came between the camera and the player as the view went round him");
        game.Play(0.5);
        game.Screenshot("plate-swing-seen-through-its-frame");
        Assert.True(SeenThroughTheSwing(), "The swing's frame no longer stood drawn between the camera and the player");
        Assert.True(plate.Alpha > 0.99f, $"The player's name faded to {plate.Alpha:F2} as he was seen through the swing's frame");
    });

    // In a room the eye is near, and a cat at its owner's feet, as behind his heels, is drawn at the height of his chest: its
    // name stands clear of his figure, round head and arms included, rather than against his side, and over the cat wherever
    // it shows, rather than beside his chest as a tag of his, the cat at his feet below.
    [Fact]
    public Task Indoors_the_cats_name_stands_over_the_cat_and_clear_of_its_owners_figure_wherever_the_cat_stands_at_his_feet() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            var (cat, plate, name) = TakeTheCatAlong(game);
            var against = CatStoodAround(game, cat, [-0.6f, -0.3f, 0.3f], [-0.5f, -0.25f, 0.25f, 0.5f], (0.3f, 0.25f, "cat-tag-before-him-indoors"),
                () => plate.Get<Widget>()!.Alpha > 0.5f && (TextBox(name).Overlaps(FigureBox(game.Me)) || !StandsOver(name, cat)));

            Assert.True(against.Count == 0, $"Indoors the cat's name lay against its owner's figure or off the cat with the cat {string.Join(", ", against)}");
        });

    // Hugging, the two stand face to face, each against the other's body: the partner's name reads over his head as the
    // player's does, and where the two names would run together the player's own gives way, as he knows it.
    [Fact]
    public Task In_a_hug_the_partners_name_reads_and_the_players_own_gives_way_where_the_two_would_run_together() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            game.EnterOwnRoom();
            game.Click("MainUI", "shownode/normalnode/BuildingRoom/TopCenter/BuildingRoom/onlyself/partyBtn");
            game.WaitForWindow(WndNameDefine.PARTY_HOLD_WND);
            game.Click(WndNameDefine.PARTY_HOLD_WND, "partyinfo/holdBtn");
            game.WaitUntilGone(WndNameDefine.PARTY_HOLD_WND);
            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident to come to the party");
            game.WaitForText("A guest likes your party!");

            // The two of one family, whose name stands over the player's own, wider than it.
            var guestsName = guest.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            game.Me.p_Data.update(AttrKeyDefine.ATTR_FAMILY_NAME, $"player & {guestsName}");
            game.ClickOn(guest);
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>()).Node;
            game.Click(menu.Child("node/typechoose/interactiveBtn"));
            var hug = game.WaitFor(() => menu.GetAllBelow<PlayerOtherActionCell>().Find(cell => cell.Node.Child<Sprite>("iconsp").Image == "together_hug"));
            game.Click(hug.Node);
            game.WaitFor(() => game.Me.GetAction() == "act_hug" && guest.GetAction() == "act_hug", "both to hug");

            Label NameOver(World.WorldBaseCreature player) => game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>()
                .Select(ui => ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!)
                .FirstOrDefault(label => label.Text == player.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)))!;
            var (mine, theirs) = (NameOver(game.Me), NameOver(guest));
            static float AlphaOf(Label name) => name.Node.Parent!.Parent!.Parent!.Get<Widget>()!.Alpha;

            game.Play(0.5);
            game.Screenshot("plates-hug");
            var (frames, gone, together) = (0, 0, 0);
            for (; frames < 60 && game.Me.GetAction() == "act_hug"; frames++)
            {
                game.Frames(1);
                if (AlphaOf(theirs) < 0.5f)
                    gone++;
                var (a, b) = (TextBox(mine), TextBox(theirs));
                if (AlphaOf(mine) > 0.5f && AlphaOf(theirs) > 0.5f && Grown(a, 8).Overlaps(b))
                    together++;
            }

            Assert.True(frames > 30, "The hug ended before it was looked at");
            Assert.True(gone == 0, $"The partner's name was gone in {gone} of {frames} frames of the hug");
            Assert.True(together == 0, $"The two names ran together in {together} of {frames} frames of the hug");
        });

    // Taking a guest on his back or dancing with her at his party, the host's own name stands over him as hers does over
    // her, though her body rides over his head or stands against his, as in any frame where the two names keep apart.
    [Theory]
    [InlineData(4, "piggyback")]
    [InlineData(3, "dance")]
    public Task The_hosts_own_name_stays_over_him_through_a_piggyback_or_a_dance_with_a_guest(int move, string name) =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var guest = RoomPartyJourneys.HoldAPartyForAGuest(game);

            // He walks up to her on the lens's side for the piggyback, which takes her onto his back, between him and the lens,
            // and on her far side for the dance, so that she dances before him.
            var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
            var towardsLens = Vector3.Normalize((eye - guest.GetLocation()).WithY(0));
            game.WalkTo(guest.GetLocation() + (towardsLens * (move == 4 ? 1.2f : -1.2f)));
            game.Me.TurnTo(guest);
            game.Play(0.5);
            float Nearer() => Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, game.Me.p_Model!.p_HeadTop!.Position)
                - Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, guest.p_Model!.p_HeadTop!.Position);
            var action = Proto.role_interactive_other_proto.Instance.Find(move)!.initiate_action_name;
            bool Together() => move == 4 ? guest.GetIsBeHold() : game.Me.IsInteractionOther && game.Me.GetAction() == action;
            Global.roleInteractiveMgr.send_role_interactive_ask_c2s(guest.Id, move);
            game.WaitFor(Together, TimeSpan.FromSeconds(10), $"the {name} to start");

            Label NameOver(World.WorldBaseCreature player) => game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>()
                .Select(ui => ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!)
                .FirstOrDefault(label => label.Text == player.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)))!;
            var (mine, theirs) = (NameOver(game.Me), NameOver(guest));
            static float AlphaOf(Label name) => name.Node.Parent!.Parent!.Parent!.Get<Widget>()!.Alpha;

            // Looked at once the names have faded in, as she settles.
            game.Play(0.6);
            game.Screenshot($"plates-{name}");
            var (frames, gone, overHer) = (0, 0, 0);
            for (; frames < 240 && Together(); frames++)
            {
                game.Frames(1);
                var clear = !Grown(TextBox(mine), 8).Overlaps(TextBox(theirs));
                if (clear && TextBox(mine).Overlaps(FigureBox(guest)))
                    overHer++;
                if (AlphaOf(mine) < 0.5f && clear && ++gone == 1)
                    game.Screenshot($"plates-{name}-gone");
            }

            game.Screenshot($"plates-{name}-on");
            Assert.True(frames >= 60, $"The {name} ended before it was looked at");
            Assert.True(gone == 0, $"The host's own name was gone in {gone} of {frames} frames of the {name}, clear of the guest's name, over her figure in {overHer}, she {Nearer():0.00} m nearer to the lens");
        });

    private static Rect Grown(Rect box, float by) => new(box.X - by, box.Y - by, box.Width + (2 * by), box.Height + (2 * by));

    // A cat is small enough to hide behind a room's piece: its name goes while the record player's cabinet hides it, behind it
    // or just within the back of its box, where a walk may leave it, and shows over the cat before the cabinet.
    [Fact]
    public Task The_cats_name_gives_way_while_the_record_players_cabinet_hides_the_cat() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            var (cat, plate, name) = TakeTheCatAlong(game);
            var player = Scenes.Roots.SelectMany(root => root.GetAllBelow<FuncInteractive>())
                .First(spot => spot.p_functype == FuncInteractive.FuncType.RoomBgSound).Node;
            var drawn = player.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Where(bounds => bounds.Max.Y > 0.1f)
                .Aggregate((one, two) => one.Including(two));
            var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
            var away = Vector3.Normalize((drawn.Center - eye) with { Y = 0 });
            var reach = (MathF.Max(drawn.Size.X, drawn.Size.Z) / 2) + 0.25f;
            var floor = cat.GetLocation().Y;
            foreach (var (by, hidden, picture) in ((float, bool, string)[])[(-reach - 0.2f, false, "cat-name-before-cabinet"), (reach - 0.4f, true, "cat-name-in-cabinet"), (reach, true, "cat-name-behind-cabinet")])
            {
                var at = (drawn.Center + (away * by)) with { Y = floor };
                for (var frame = 0; frame < 40; frame++)
                {
                    cat.SetPositionAndRotation(at, 0f);
                    game.Frames(1);
                }

                game.Screenshot(picture);
                var alpha = plate.Get<Widget>()!.Alpha;
                Assert.True(hidden ? alpha < 0.5f : alpha > 0.5f && StandsOver(name, cat),
                    $"With the cat at {picture} its name's alpha was {alpha:F2}");
            }
        });

    /// <summary>
    /// Holds the cat for a second at each place round its owner, metres towards the eye and to the side, takes a picture at one,
    /// and names the places where a fault was seen.
    /// </summary>
    /// <summary>The baker's name on her plate, and the widget that fades the plate.</summary>
    private static (Label Name, Widget Fader) BakersName(Game game)
    {
        var name = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetAllBelow<NpcNameHeadUI>()
            .Select(ui => ui.Node.Find("node/infonode/nameLb")!.Get<Label>()!).FirstOrDefault(label => label.Text == "Baker"))!;
        return (name, name.Node.Parent!.Parent!.Parent!.Get<Widget>()!);
    }

    private static List<string> CatStoodAround(Game game, World.WorldMainPetCreature cat, float[] aways, float[] asides,
        (float Away, float Aside, string Name) picture, Func<bool> isFault)
    {
        var me = game.Me.GetLocation();
        var towardsEye = Vector3.Normalize((Global.cameraMgr.GetWorldCamera().Node.Position - me) with { Y = 0 });
        var side = Vector3.Cross(Vector3.UnitY, towardsEye);
        var faults = new List<string>();
        foreach (var away in aways)
        {
            foreach (var aside in asides)
            {
                var at = me + (towardsEye * away) + (side * aside);
                for (var frame = 0; frame < 30; frame++)
                {
                    cat.SetPositionAndRotation(at, 0f);
                    game.Frames(1);
                }

                if ((away, aside) == (picture.Away, picture.Aside))
                    game.Screenshot(picture.Name);
                if (isFault())
                    faults.Add($"{away} before and {aside} aside");
            }
        }

        return faults;
    }

    private static (World.WorldMainPetCreature Cat, SceneObject Plate, Label Name) TakeTheCatAlong(Game game)
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(AttrKeyDefine.ATTR_ID));
        var cat = (World.WorldMainPetCreature)game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow() && !cat.GetIsInMovingState());
        var plate = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<PetHeadUI>()).Node;
        return (cat, plate, plate.Find("node/infonode/nameLb")!.Get<Label>()!);
    }

    // Whether the cat stands farther from the eye than its owner, as at his heels with the eye behind him.
    private static bool IsBeyond(World.WorldBaseCreature cat, World.WorldBaseCreature owner)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position.WithY(0);
        return Vector3.Distance(eye, cat.GetLocation().WithY(0)) > Vector3.Distance(eye, owner.GetLocation().WithY(0));
    }

    // Whether a name stands over the creature's head, as the head's middle on screen lies between the name's ends.
    private static bool StandsOver(Label name, World.WorldBaseCreature creature)
    {
        var head = Global.cameraMgr.GetWorldCamera().WorldToScreen(creature.p_Model!.p_HeadTop!.Position);
        var box = TextBox(name);
        return box.X <= head.X && head.X <= box.Max.X;
    }

    /// <summary>The printed text of a label on screen.</summary>
    internal static Rect TextBox(Label label)
    {
        var (printed, middle) = (label.PrintedSize, label.Rect.Center);
        var a = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle - (printed / 2), 0)));
        var b = PointerCamera.ToScreen(label.Node.ToWorldPoint(new Vector3(middle + (printed / 2), 0)));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // A figure on screen from the top of its head to its feet, as wide as its round head with its hair, some two fifths of its height.
    private static Rect FigureBox(World.WorldBaseCreature creature)
    {
        var body = BodyBox(creature);
        var half = body.Height * 0.21f;
        return Rect.FromCorners(new Vector2(body.Center.X - half, body.Y), new Vector2(body.Center.X + half, body.Max.Y));
    }

    // A body on screen from the top of its head to its feet, somewhat narrower than its shoulders.
    internal static Rect BodyBox(World.WorldBaseCreature creature)
    {
        var camera = Global.cameraMgr.GetWorldCamera();
        var (top, feet) = (creature.p_Model!.p_HeadTop!.Position, creature.GetLocation());
        var half = camera.Node.Right * 0.2f;
        var points = new[] { top - half, top + half, feet - half, feet + half }.Select(point => camera.WorldToScreen(point)).ToList();
        var (min, max) = (points.Aggregate((a, b) => Vector3.Min(a, b)), points.Aggregate((a, b) => Vector3.Max(a, b)));
        return Rect.FromCorners(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }
}
