/*
 * Holds what a composite shows, its scale, its sizes and the nodes found in its body, all shared
 * by the loading, material and sound members. setData or setItemData has to come before the load,
 * because the single models are picked from m_data when it starts. Scale and sizes go together:
 * setScale stores the one, applies it if the composite stands, and measures the other anew. Nodes
 * and root are filled in when the load ends.
 */
using System.Diagnostics.CodeAnalysis;

namespace Module;

/// <summary>Anything shown in 3D: a main single model and its add-ons under one root, sized by a row of the model table.</summary>
public partial class BaseModel : LoadingModel<Action>
{
    private const float TableUnitsPerMetre = 1000;

    public float p_height;
    public float p_width;
    public float p_radius;
    public float p_depth;
    public string p_resPath = "";
    public SceneObject? p_BoneRoot;
    public SceneObject? p_cameraController;
    public SceneObject? p_battlecameraController;
    public SceneObject? p_Billboard;
    public SceneObject? p_HeadTop;
    public SceneObject? p_shadow;

    private readonly ModelShowType m_modelshowType;
    private readonly bool m_istouchcontroller;
    private readonly List<BaseSingleModel> m_additiveModels = [];
    private BaseModelData m_data;
    /// <summary>
    /// Zero until the load takes the table's scale, unless a scale was given. It stays unmirrored.
    /// </summary>
    private Vector3 m_scale;
    private Vector3 m_billBoardOffSetForModel;
    private bool m_isshowshadow;
    private bool p_showselfshadow;

    /// <param name="scale">NaN takes the table's.</param>
    public BaseModel(int modelId, ModelShowType modelType, float scale = float.NaN, bool istouchcontroller = true)
    {
        m_data = makeModelBaseData(modelId);
        m_modelshowType = modelType;
        m_istouchcontroller = istouchcontroller;
        m_scale = float.IsNaN(scale) ? Vector3.Zero : new Vector3(scale);
    }

    public enum ModelShowType
    {
        WROLD = 0,
        UI_SHOW = 1,

        /// <summary>Without a controller or material effects: buildings and plants.</summary>
        NAKED_NOACTION = 2,

        /// <summary>A member of a crowd with baked animation.</summary>
        ANIM_CREATURE = 3,
    }

    /// <summary>The root. It exists from the creation callback until the release.</summary>
    [AllowNull]
    public SceneObject p_ModelObject { get; private set; }

    /// <summary>It exists from the start of the load until the release.</summary>
    [AllowNull]
    public BaseSingleModel p_mainModel { get; private set; }

    /// <summary>
    /// Needs a main model, so it can be read only between the start of the load and the release,
    /// and may be null until the object has arrived.
    /// </summary>
    public SceneObject p_HeroObject => p_mainModel.p_Object;

    public Animator? p_mainanimator => p_mainModel?.p_animator;

    public int p_modelId => m_data.P_ModelId;

    public bool IsSelfShadow { get => p_showselfshadow; set => p_showselfshadow = value; }

    /// <summary>
    /// Looked up by the present model id at each use, so setData and setItemData change the row at
    /// once, even though loaded models stay as they are.
    /// </summary>
    private model_configItem Row => model_config.Instance.Get(p_modelId);

    /// <summary>
    /// Between these two states, p_mainModel exists but may have no object to scale yet.
    /// </summary>
    private bool IsStanding => !IsLoadingModel && p_ModelObject != null;

    public static BaseModelData makeModelBaseData(int modelId)
    {
        var data = new BaseModelData();
        data.InitOnlyModelId(modelId);
        return data;
    }

    /// <summary>Makes the coming load show a player or a pet.</summary>
    public void setData(BaseData data, bool isConsiderAvator = true)
    {
        // A fresh object drops the add-ons that an earlier setItemData may have left.
        m_data = new BaseModelData();
        m_data.InitHeroData(data, isConsiderAvator);
    }

    public void setItemData(int mainModelId, List<int>? addModelIds)
    {
        // Likewise drops the role data, so the next load is not dressed as a player or pet.
        m_data = new BaseModelData();
        m_data.InitItemData(mainModelId, addModelIds);
    }

    public ModelShowType getModelType() => m_modelshowType;

    public bool GetIsNeedShowAvatar() => m_data.GetIsConsiderAvatar();

    public bool GetIsHero() => p_mainModel?.Kind == BaseSingleModel.SingleModelType.CREATURE;

    /// <summary>A point over the head that follows the root but does not bob with the animation.</summary>
    public Vector3 getBillBoardFixedPosition() => p_ModelObject.Position + m_billBoardOffSetForModel;

    public Vector3 getScaleVec3() => m_scale;

    public void setScale(float scale) => setScale(new Vector3(scale));

    public void setScale(Vector3 scale)
    {
        m_scale = scale;
        // During a load the scale is only stored; reInitModel applies it when the root is built.
        if (IsStanding)
            resumeScale();
        Measure();
    }

    /// <summary>
    /// With mirror 1, a scale of (2, 2, 2) is applied as (-2, 2, 2). m_scale keeps its sign, so
    /// that Measure does not return a negative width.
    /// </summary>
    public void resumeScale() => p_mainModel.setScale(Row.mirror == 1 ? m_scale.WithX(-m_scale.X) : m_scale);

    public void resetLocalPosition()
    {
        if (IsDestroyed)
            return;

        p_mainModel.resetLocalPosition();
        // The shadow is reset by itself because GOBase also offsets it by itself. Its scale is
        // kept, and a missing shadow is accepted.
        ResetPlacement(p_shadow);
    }

    public void setVisble(bool isVisble)
    {
        p_mainModel.setVisble(isVisble);
        // A shadow switched off by setShadowDisplay stays off when the model is shown again.
        if (m_isshowshadow && p_shadow != null)
            p_shadow.Active = isVisble;
    }

    public void setShadowDisplay(bool isShow)
    {
        m_isshowshadow = isShow;
        if (p_shadow != null)
            p_shadow.Active = isShow;
    }

    public void setEffectsShow(bool show) => p_mainModel.setEffectsShow(show);

    public void ResetEffectPos() => p_mainModel.ResetEffectPos();

    public void SetPartModelShowOrHide(IReadOnlyCollection<string> needhideparts) => p_mainModel?.SetPartModelShowOrHide(needhideparts);

    public void SetPartBoneShowOrHide(IReadOnlyCollection<string> needhideparts) => p_mainModel?.SetPartBoneShowOrHide(needhideparts);

    public override string ToString() => p_resPath;

    /// <summary>
    /// At scale 2, a table height of 1800 gives 2 * 1800 / 1000 = 3.6. The radius follows the X
    /// scale alone, so an uneven scale does not stretch it along Z.
    /// </summary>
    private void Measure()
    {
        var row = Row;
        p_width = m_scale.X * row.width / TableUnitsPerMetre;
        p_height = m_scale.Y * row.height / TableUnitsPerMetre;
        p_depth = m_scale.Z * row.depth / TableUnitsPerMetre;
        p_radius = m_scale.X * row.radius / TableUnitsPerMetre;
    }
}
