/*
 * Checks two links between a model and a camera: an action that carries the world camera, and a
 * light camera that renders a shadow map for a single model. Both show a person through the base
 * class and then read the camera or the material values.
 */
using Purrlieu.Engine.Rendering;
using static Module.BaseCameraEffect;

namespace Purrlieu.Game.Tests;

public class ModelCameraTests : ModelTest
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
        // The camera takes the model's position and the field of view 35 only while wave is the
        // current action.
        cameras.setMoveByCreatureController(model.p_ModelObject, actions, "wave", 35, type => ended = type, needback: true);
        cameras.onUpdate(33, 0);
        Assert.Equal((model.p_ModelObject.Position, 35), (eye.Node.Position, eye.FieldOfView));

        actions.SetAction("idle");
        cameras.onUpdate(33, 0);
        Assert.Equal((EffectType.CREATURE_CONTROLL, Vector3.Zero, 60), (ended, eye.Node.Position, eye.FieldOfView));
    }

    [Fact]
    public void A_model_views_light_reaches_only_its_model_and_rests_without_its_texture()
    {
        // The shadow map needs shaders, so the finder is set before it is added.
        GameInterface.InitShaderFinder(Shader.Find);
        var (model, light) = (Show(Person), new SceneObject("light").Add<Camera>());
        var map = light.Node.Add<BasicShadowMap>();
        map.SetData(model, 2);
        var values = SkinOf(model, "head").Material!.Values;
        // With the height 2 given above, a point at height 1 ends up at 3.
        AssertNear(Vector3.Up * 3, Vector3.Transform(Vector3.Up, values.GetMatrix("_ShadowReflectMat")));
        Assert.Same(light.Target, values.GetTexture("_ShadowDepthMap"));
        // The texture is set on the model's own material, so nothing else in the scene can pick it
        // up.
        Assert.False(ShaderValues.Global.Has("_ShadowDepthMap"));

        map.SetDisableShadowShow();
        Assert.Equal((false, null), (light.Enabled, light.Target));
    }
}
