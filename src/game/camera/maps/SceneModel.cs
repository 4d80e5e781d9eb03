using System.Globalization;

/// <summary>Loads further models below its node, by asset path or by model id, and gives them back when it goes.</summary>
public class SceneModel : OskBehaviour
{
    public List<ModelLoad> modelRoots = [];
    [NotStored] public bool isDestroy;

    /// <summary>By entry; null for one whose asset is missing.</summary>
    private readonly Dictionary<int, SceneObject?> m_gameObjs = [];

    public bool isLoadFin => m_gameObjs.Count == modelRoots.Count;

    public void LoadModel(int i, ModelLoad model) => GameInterface.sceneAssetMgr.getResourceInterface(model.templatePath, asset =>
    {
        if (isDestroy)
        {
            GameInterface.sceneAssetMgr.release(asset);
            return;
        }

        var sceneObject = asset as SceneObject;
        var copy = sceneObject != null ? sceneObject.Copy(Node) : null;
        if (copy != null)
            (copy.Name, copy.LocalScale) = (Path.GetFileNameWithoutExtension(model.templatePath).Split('.')[^1], model.fxScale);
        Place(i, model, copy);
    });

    public void LoadByProto(int i, ModelLoad model)
    {
        var modelId = int.Parse(model.templatePath, CultureInfo.InvariantCulture);
        GameInterface.modelMgr.createForSceneModel(modelId, OnBuilt, model.fxScale.X, isNormal: true);

        void OnBuilt(SceneObject built)
        {
            if (isDestroy)
                GameInterface.modelMgr.releaseForSceneModel(built);
            else
                Place(i, model, built);
        }
    }

    protected override void _Awake()
    {
        base._Awake();
        foreach (var (i, model) in modelRoots.Index())
        {
            if (model.useModelProto)
                LoadByProto(i, model);
            else
                LoadModel(i, model);
        }
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        isDestroy = true;

        // One that is still loading is given back when it arrives.
        foreach (var (i, loaded) in m_gameObjs)
        {
            if (loaded == null)
                continue;

            if (modelRoots[i].useModelProto)
            {
                GameInterface.modelMgr.releaseForSceneModel(loaded);
                continue;
            }

            loaded.Destroy();
            GameInterface.sceneAssetMgr.release(modelRoots[i].templatePath);
        }
    }

    private void Place(int i, ModelLoad model, SceneObject? loaded)
    {
        m_gameObjs[i] = loaded;
        if (loaded == null)
            return;

        loaded.SetParent(Node, keepWorldPose: false);
        (loaded.LocalPosition, loaded.LocalEuler) = (model.fxPos, model.fxRot);
        if (!Node.Active)
            loaded.Active = false;
    }

    [Stored]
    public struct ModelLoad()
    {
        /// <summary>An asset path, or with <see cref="useModelProto"/> a model's id.</summary>
        public string templatePath = "";
        public Vector3 fxPos;
        public Vector3 fxRot;

        /// <summary>A model by id is scaled evenly, by x.</summary>
        public Vector3 fxScale = Vector3.One;
        public bool useModelProto;
    }
}
