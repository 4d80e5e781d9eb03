using static Module.BaseModel;

namespace Module;

/// <summary>Makes models and takes them back, keeping bodies, houses and cars for their next use. It outlives restarts.</summary>
public partial class ModelCacheManager : IModelCacheManager
{
    public const int PRIORITY_WORLD = 10;
    public const int PRIORITY_NORMAL = 9;
    public const int PRIORITY_SINGLE_CREATURE_SELF = 8;
    public const int PRIORITY_SINGLE_CREATURE_SELF_PET = 7;
    public const int PRIORITY_SINGLE_CREATURE_WORLD = 6;
    public const int PRIORITY_SINGLE_CREATURE_NORMAL = 5;
    public const int PRIORITY_SINGLE_DISPLAY = 2;
    public const int PRIORITY_SINGLE_NPC = 1;
    public const int PRIORITY_DISPLAY = 1;

    /// <summary>As a priority: whatever the model says of itself.</summary>
    public const int OwnPriority = -1;

    private static readonly Vector3 FarFromEveryMap = new(50000);
    private static ModelCacheManager? m_instance;

    private readonly List<BaseModel> m_modelSceneList = [];
    private SceneObject? m_modelBox;

    private ModelCacheManager() => GameInterface.modelMgr = this;

    public static ModelCacheManager Instance => m_instance ??= new();

    public void start()
    {
        m_modelBox = new SceneObject("CacheModels") { Position = FarFromEveryMap };
        m_modelBox.KeepAcrossScenes();
    }

    /// <summary>From here on, whatever is given back is destroyed.</summary>
    public void onQuit()
    {
        m_modelBox = null;
        m_singlemodelList.Clear();
        m_modelList.Clear();
    }

    /// <summary>A new composite, to be given back with <see cref="release"/>. NaN takes the table's scale.</summary>
    public BaseModel loadFromCacheOrCreate(int modelId, ModelShowType modelType, float fixedScale = float.NaN, bool istouchcontroller = true) =>
        new(modelId, modelType, fixedScale, istouchcontroller);

    public void release(BaseModel? model, int priority = OwnPriority, bool needcatch = true) => model?.onDestroy(priority, needcatch);

    public void createForSceneModel(int ModelId, Action<SceneObject> finCall, float fixedScale, bool isNormal) =>
        createForSceneModel(ModelId, finCall, fixedScale, isNormal ? ModelShowType.UI_SHOW : ModelShowType.WROLD);

    public void createForSceneModel(int ModelId, Action<SceneObject> finCall, float fixedScale, ModelShowType modelType)
    {
        var model = new BaseModel(ModelId, modelType, fixedScale);
        m_modelSceneList.Add(model);
        model.asyncCreateModel(() => finCall(model.p_ModelObject));
    }

    public void releaseForSceneModel(SceneObject obj)
    {
        // By reference: a root that went with its scene would equal that of any model still loading.
        if (obj == null || m_modelSceneList.Find(model => ReferenceEquals(model.p_ModelObject, obj)) is not { } found)
            return;

        m_modelSceneList.Remove(found);
        found.onDestroy();
    }

    /// <summary>Destroys all that is held or pooled; for moments when no model is on show.</summary>
    public void clearAll()
    {
        m_modelList.ForEach(record => record.model.onDestroy());
        m_modelList.Clear();
        foreach (var record in m_singlemodelList.Values.SelectMany(records => records))
            record.model.onDestroy();
        m_singlemodelList.Clear();
    }

    /// <summary>Forgets the models whose objects went with a scene.</summary>
    public void checkAllCatchModels()
    {
        m_modelList.RemoveAll(record => IsUnloaded(record.model));
        foreach (var records in m_singlemodelList.Values)
            records.RemoveAll(record => !record.model.IsLoadingModel && record.model.p_Object == null);
    }
}
