using System.Numerics;
using World;

namespace Purrlieu.Journeys;

public class CameraJourneys
{
    [Fact]
    public Task Someone_who_steps_right_up_to_the_camera_is_passed_through() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        var someone = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById)
            .OfType<WorldBaseCreature>().First(creature => creature is not WorldMainPlayerCreature && creature.p_Model.p_mainModel != null);
        var model = someone.p_Model.p_mainModel;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var away = someone.GetLocation();

        someone.SetPositionAndRotation(camera.Position + camera.Forward * 0.3f - Vector3.UnitY * 1.2f, 0);
        game.Play(0.3);
        game.Screenshot("camera-through");
        Assert.All(model.Renderers, renderer => Assert.False(renderer.Enabled));

        someone.SetPositionAndRotation(away, 0);
        game.Play(0.3);
        Assert.Contains(model.Renderers, renderer => renderer.Enabled);
    });
}
