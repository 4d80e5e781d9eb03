namespace Module;

/// <summary>Keeps any one object on a scene object, for scripts to find again.</summary>
public class ObjDataHolder : OskBehaviour
{
    public object? m_data;

    public void SetData(object? data) => m_data = data;

    public object? GetData() => m_data;
}
