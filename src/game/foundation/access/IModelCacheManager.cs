/// <summary>Builds the models that stand in a scene as decoration.</summary>
public interface IModelCacheManager
{
    void createForSceneModel(int ModelId, Action<SceneObject> finCall, float fixedScale, bool isNormal);

    void releaseForSceneModel(SceneObject obj);
}
