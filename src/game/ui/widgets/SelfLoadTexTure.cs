/// <summary>Loads the material of a texture widget, and gives it back when it is no longer shown.</summary>
public class SelfLoadTexTure : OskBehaviour
{
    public void LoadTeatureMat(string path, Action<EngineObject?>? endcall, AssetType loadtype) => endcall?.Invoke(null); // TODO(ui)
}
