/// <summary>A model view in which the model stands in a small scene.</summary>
public class RotateSceneModel : RotateModelBase<ModelViewSceneCamera>
{
    /// <summary>
    /// The light is on only while the view is enabled. In both hooks the base class does its work
    /// first.
    /// </summary>
    private readonly ModelViewLight m_light = new();

    protected override string RigPath => "Prefabs/Scenes/cat_draw/3DSceneModelCamera.prefab";

    protected override bool CachesModels => false;

    protected override ModelViewSceneCamera SetUpRig(SceneObject rig, TextureWidget widget)
    {
        // The camera is bound to its widget before it is returned, so whoever receives the rig
        // gets one that is already set up.
        var camera = rig.Add<ModelViewSceneCamera>();
        camera.Init(widget);
        return camera;
    }

    protected override void Place(ModelViewSceneCamera rig, BaseModel model, float yaw) => rig.setModelDisplay(model, yaw, true, MeshFootRate);

    protected override void _OnEnable()
    {
        base._OnEnable();
        m_light.SwitchOn();
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        m_light.SwitchOff();
    }
}
