/// <summary>Makes and removes the ambient effects that a scene lists.</summary>
public interface ISceneEffectManager
{
    void init(string fxName, string resourceName, Action<SceneObject> call);

    void dispose(SceneObject? go, string resourceName);
}
