/*
 * Gives one model the same five shadow values that a scene's light would share with all shaders.
 * SetData prepares the camera and its picture, remembers the model and publishes.
 */
using static Module.MaterRenderJob;

/// <summary>The light of a model view, whose values go to that one model's materials.</summary>
public class BasicShadowMap : DepthCaptureLight
{
    private BaseModel? m_model;

    public void SetData(BaseModel? model, float reflectposy)
    {
        _init();
        CreateRdTexture();
        m_model = model;
        UpdateReflectPos(reflectposy);
    }

    protected override void Publish()
    {
        // A missing or loading model gets nothing; a later SetData, UpdateReflectPos or regained
        // focus tries again.
        if (m_model is not { IsLoadingModel: false } || m_model.p_ModelObject == null)
            return;

        m_model.SetCurMatValue(
        [
            new(ArgType.Matrix, ReflectionName, Reflection),
            makeArgFloat(HeightName, m_reflectposy),
            new(ArgType.Matrix, ProjectionName, LightProjection),
            makeArgVector4(PositionName, LightPosition),
            new(ArgType.Texture, MapName, m_depthShadowMap),
        ]);
    }
}
