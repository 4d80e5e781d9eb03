/*
 * Holds what identifies a model, its id, show type and controller flag, all fixed at construction
 * and compared by GetIsSameModel, together with its scale. The table row is looked up by id
 * whenever it is needed. The scale is stored apart from the instance, so it can be set before the
 * template arrives, and a temporary scale can be undone with resumeScale.
 */
using System.Diagnostics.CodeAnalysis;

namespace Module;

/// <summary>One instance of one template: a body, an item, a building, a car or a plant.</summary>
public partial class BaseSingleModel : LoadingModel<Action>
{
    public readonly int p_modelId;
    public readonly int p_singlemodeltype;

    /// <summary>The template's folder, which also holds its controllers.</summary>
    public string p_resPath = "";
    public Animator? p_animator;
    public SceneObject? p_BoneRoot;
    public SceneObject? p_HeadTop;

    private readonly BaseModel.ModelShowType m_modelshowType;
    private readonly bool m_istouchcontroller;
    private Vector3 m_scale;

    public BaseSingleModel(int modelId, BaseModel.ModelShowType modelType, float scale = float.NaN, bool istouchcontroller = true)
    {
        p_modelId = modelId;
        // Row looks up by p_modelId, so the id must be assigned first.
        p_singlemodeltype = Row.type;
        m_modelshowType = modelType;
        m_istouchcontroller = istouchcontroller;
        // Outside the world a figure counts as standing from the start, so its standing effects
        // show without any idle action.
        m_isinidlenormaleffect = modelType != BaseModel.ModelShowType.WROLD;
        // NaN means that no scale was given, which leaves 0 usable as a real value.
        m_scale = float.IsNaN(scale) ? Vector3.One : new Vector3(scale);
    }

    /// <summary>
    /// The numbers are those of the table's type column, which Kind casts unchecked; changing one
    /// changes what existing rows mean.
    /// </summary>
    public enum SingleModelType
    {
        CREATURE = 1,
        ITEM = 2,
        CLOTH_PART = 3,
        HOUSEBUILDING = 4,
        FURNITURE = 5,
        CAR = 6,
        PLANT = 7,
        NO_ONE = 8,
        ANIM_CREATURE = 9,
    }

    /// <summary>The instance. It exists from the template's arrival until the model is destroyed.</summary>
    [AllowNull]
    public SceneObject p_Object { get; private set; }

    /// <summary>
    /// InitMaterialSetter reads it once, when the template arrives, so a later change does not
    /// reach the material setter.
    /// </summary>
    public bool IsSelfShadow { get; set; }

    public SingleModelType Kind => (SingleModelType)p_singlemodeltype;

    private model_single_configItem Row => model_single_config.Instance.Get(p_modelId);

    public BaseModel.ModelShowType getModelType() => m_modelshowType;

    public bool GetIsTouchController() => m_istouchcontroller;

    public bool GetIsSameModel(int modelId, BaseModel.ModelShowType modelType, bool istouchcontroller) =>
        p_modelId == modelId && m_modelshowType == modelType && m_istouchcontroller == istouchcontroller;

    /// <summary>
    /// The first matching arm wins: a creature in a window gets the normal priority, and an
    /// ANIM_CREATURE falls to the display one.
    /// </summary>
    public int getCatchPriority() => (Kind, m_modelshowType) switch
    {
        (SingleModelType.CREATURE, BaseModel.ModelShowType.WROLD) => ModelCacheManager.PRIORITY_SINGLE_CREATURE_WORLD,
        (SingleModelType.CREATURE, _) => ModelCacheManager.PRIORITY_SINGLE_CREATURE_NORMAL,
        _ => ModelCacheManager.PRIORITY_SINGLE_DISPLAY,
    };

    /// <summary>
    /// Gives X alone, so a scale of (2, 1, 1) reads as 2.
    /// </summary>
    public float getScale() => m_scale.X;

    public void setScale(float scale) => setScale(new Vector3(scale));

    public void setScale(Vector3 scale)
    {
        m_scale = scale;
        // During the load only the value is kept; Play hands its X to the effects when they start.
        if (IsLoadingModel)
            return;

        resumeScale();
        foreach (var effect in m_modelEfects)
            effect.p_effect.resetScale(scale.X, true);
    }

    public void resumeScale() => ShowAtScale(m_scale);

    /// <summary>
    /// Scales the whole instance, not a bone, and leaves the stored scale as it was.
    /// </summary>
    public void setBoneScale(float scale) => setScaleTemp(scale);

    /// <summary>Scales the instance until <see cref="resumeScale"/>.</summary>
    public void setScaleTemp(float scale) => ShowAtScale(new Vector3(scale));

    public void resetLocalPosition() => ResetPlacement(p_Object);

    public override string ToString() => p_resPath;

    private void ShowAtScale(Vector3 scale)
    {
        if (p_Object != null)
            p_Object.LocalScale = scale;
    }
}
