using System.Numerics;
using Module;
using Purrlieu.Engine.Physics;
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

            HoldTheCatAt(start + towardsEye * 0.5f);
            Assert.Equal(1, plate.Get<Widget>()!.Alpha, 0.01f);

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
}
