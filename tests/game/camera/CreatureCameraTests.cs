/*
 * Lets a model's action carry the world camera and checks that the camera is released when that
 * action gives way to another.
 */
using Purrlieu.Engine.Rendering;
using static Module.BaseCameraEffect;

namespace Purrlieu.Game.Tests;

public class CreatureCameraTests : ModelTest
{
    [Fact]
    public void A_creature_carries_the_camera_until_its_action_changes()
    {
        var (cameras, eye) = (CameraManager.Instance, new SceneObject("Camera").Add<Camera>());
        cameras.setWorldCamera(eye, cullingUI: true);
        cameras.InitCameraAfterSceneLoad();
        var model = Show(Person);
        var (actions, ended) = (model.FatchActionController(), EffectType.NULL);
        actions.SetAction("wave");
        // The follow is tied to the action named here, so wave must already be playing.
        cameras.setMoveByCreatureController(model.p_ModelObject, actions, "wave", 35, type => ended = type, needback: true);
        cameras.onUpdate(33, 0);
        Assert.Equal((model.p_ModelObject.Position, 35), (eye.Node.Position, eye.FieldOfView));

        actions.SetAction("idle");
        // With idle playing, this update reports the end and restores the starting position and a
        // field of view of 60.
        cameras.onUpdate(33, 0);
        Assert.Equal((EffectType.CREATURE_CONTROLL, Vector3.Zero, 60), (ended, eye.Node.Position, eye.FieldOfView));
    }
}
