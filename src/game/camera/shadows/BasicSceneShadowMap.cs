/// <summary>A scene's depth-capture light, whose values every shader gets in every frame.</summary>
public class BasicSceneShadowMap : DepthCaptureLight
{
    protected override void _Awake()
    {
        // Comes first, because CreateRdTexture assigns the picture to the camera that _init finds
        // or adds.
        _init();
        CreateRdTexture();
        UpdateReflectPos(0);
    }

    /// <summary>
    /// Publishes again in every frame, so a light that moves stays in step with its matrices; the
    /// floor is set back to height 0 each time.
    /// </summary>
    protected override void OnUpdate() => UpdateReflectPos(0);

    protected override void Publish()
    {
        var values = ShaderValues.Global;
        values.Set(ReflectionName, Reflection);
        values.Set(HeightName, m_reflectposy);
        values.Set(ProjectionName, LightProjection);
        values.Set(PositionName, LightPosition);
        values.Set(MapName, m_depthShadowMap);
    }
}
