/// <summary>The self-shadow of the model in one model view.</summary>
public class BasicShadowMap : OskBehaviour
{
    public void SetData(BaseModel? model, float reflectHeight) { } // TODO(camera)

    public void UpdateReflectPos(float reflectHeight) { } // TODO(camera)

    public void SetDisableShadowShow() { } // TODO(camera)
}
