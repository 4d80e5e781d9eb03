/// <summary>Gives back the template that its object was made from, when the object is destroyed.</summary>
public class DestroyManager : OskBehaviour
{
    public string templatePath = "";

    protected override void _OnDestroy()
    {
        LoggerHelper.Debug($"destroy:{templatePath}");
        AssetManager.Instance.release(templatePath);
    }
}
