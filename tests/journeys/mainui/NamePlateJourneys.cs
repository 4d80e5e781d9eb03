using System.Numerics;
using Module;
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
                var panel = plate.Get<Panel>()!;
                if (DistanceOf(plate) > 30)
                    Assert.Equal(0, panel.Alpha, 0.01f);
                if (panel.Alpha > 0.5f)
                    Assert.DoesNotContain(Pointer.RaycastAll(PointerCamera.ToScreen(plate.Find("node/infonode/nameLb")!.Position)), hit => hit.Node.IsWithin(controls));
            }

            var byDistance = plates.OrderBy(DistanceOf).Select(plate => plate.Get<Panel>()!.Depth).ToList();
            Assert.Equal(byDistance.OrderDescending(), byDistance);
        });
}
