namespace Module;

public enum BodyPartType
{
    HAT = 1,
    COAT = 2,
    PANTS = 3,
    SHOE = 4,
    GLOVES = 5,
    EYE_BROW = 6,
    HAIR = 7,
    EYE = 8,
}

/// <summary>Holds the template of a garment or a hair style, or an eye material, for as long as someone wears it.</summary>
public class BaseModelPart(BodyPartType parttype, int modelid) : LoadingModel<Action<BaseModelPart>>
{
    public readonly BodyPartType p_parttype = parttype;

    /// <summary>A row of the eye shapes for eyes, and a single model for all else.</summary>
    public readonly int p_modelId = modelid;
    public Material? p_material;
    public SkinnedMeshRenderer? p_skinmeshrender;

    private SkinnedMeshRenderer? m_newaddskin;
    private EngineObject? m_templateObj;

    /// <summary>The asset of a part; null when its table has no such row.</summary>
    public static string? PathOf(BodyPartType type, int id) => type == BodyPartType.EYE
        ? eye_shape_proto.Instance.Find(id) is { } eyes ? PathManager.Instance.getModelPartMat(eyes.shape) : null
        : model_single_config.Instance.Find(id) is { } model ? PathManager.Instance.getModelPartTemplate(model.prefab) : null;

    public void asyncCreateModel(Action<BaseModelPart>? completeCall)
    {
        if (IsLoadingModel)
        {
            reSetLoadingModel(completeCall);
        }
        else if (m_templateObj != null)
        {
            AnswerSoon(() => completeCall?.Invoke(this));
        }
        else if (!IsDestroyed)
        {
            BeginLoading(completeCall);
            Borrow([PathOf(p_parttype, p_modelId) ?? throw new KeyNotFoundException($"No {p_parttype} {p_modelId}")], onLoadResFin);
        }
    }

    /// <summary>A part whose asset is missing completes empty, so that its wearer still appears.</summary>
    public void onLoadResFin(EngineObject[] loadObjects)
    {
        m_templateObj = loadObjects.FirstOrDefault();
        p_material = m_templateObj as Material;
        var sceneObject = m_templateObj as SceneObject;
        p_skinmeshrender = sceneObject != null ? sceneObject.GetBelow<SkinnedMeshRenderer>(includeInactive: true) : null;
        onCreateAllFin();
    }

    public void onCreateAllFin()
    {
        if (IsDestroyed)
            return;

        IsLoadingModel = false;
        m_loadFinCall?.Invoke(this);
    }

    /// <summary>Takes over a renderer that was built for this part, to destroy it with the part.</summary>
    public void AddNewCreateSkinnedMeshRender(SkinnedMeshRenderer newaddskin) => m_newaddskin = newaddskin;

    public void onDestroy()
    {
        MarkDestroyed();
        if (m_newaddskin != null)
        {
            m_newaddskin.Mesh = null;
            m_newaddskin.Node.Destroy();
        }

        GiveBack(m_templateObj);
        m_templateObj = null;
    }
}
