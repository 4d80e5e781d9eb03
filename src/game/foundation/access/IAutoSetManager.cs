/// <summary>Fills in a widget that names its content in its template.</summary>
public interface IAutoSetManager
{
    void AwakeCall(SceneObject go, int component, int action, string args);
}
