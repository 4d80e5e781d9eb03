/*
 * Turns an effect id and a target into a BaseEffect, taking the node, position and angle from the
 * id's row in effect_display_proto. Requests for a model or object find the bone first, then pass
 * through createEffectWithParentWithOffset, which settles the placement, to createEffect, which
 * asks the pool and enters the result in m_effectList. createWorldEffect joins at that last step
 * with the caller's own position. Model effects go into a list of their own, and PreCacheEffect
 * enters its effect in neither list, so update does not tick it.
 */
using static EffectDefine;

namespace Module;

// An id of 0 or a missing bone gives null; an id without a row gives an effect that has already ended.
public partial class EffectManager
{
    private const string RootBone = "0", HeadBone = "HeadPos", HipBone = "Bip001";
    /// <summary>
    /// Logged for models and for plain objects alike, so this name in an error does not tell which
    /// of the two methods was called.
    /// </summary>
    private const string CreatureEntry = "createEffectByCreature";

    /// <summary>
    /// Reads the angle from p_ModelObject before the id is looked at, so the model must have its
    /// object even when the id is 0.
    /// </summary>
    public BaseEffect? createEffectByModel(int effectId, BaseModel model, bool needCache = false) =>
        createEffectByModel(effectId, model, model.p_ModelObject.Euler, needCache, model.p_radius);

    public BaseEffect? createEffectByModel(int effectId, BaseModel model, Vector3 eulerAngle, bool needCache, float billboradwidth) =>
        createEffectByModelWithOffset(effectId, model, eulerAngle, Vector3.Zero, needCache, billboradwidth);

    public BaseEffect? createEffectByModelWithOffset(
        int effectId, BaseModel model, Vector3 eulerAngle, Vector3 posoffset, bool needCache, float billboradwidth)
    {
        if (effectId == 0)
            return null;

        var placement = PlacementOf(effectId);
        // A UI effect hangs from the interface layer, so here it needs no bone and cannot fail for
        // want of one.
        var node = placement == EffectPosType.UI
            ? UIManager.Instance.uiEffectVector
            : FindBone(effectId, model.p_HeroObject, model.p_HeadTop, model.p_BoneRoot);
        if (node == null)
            return MissingBone(CreatureEntry, effectId, model.p_resPath);

        // A WORLD effect turns with the bone instead of taking the caller's angle. For UI and BODY
        // the angle passed on is replaced by zero in the next method.
        var euler = placement == EffectPosType.WORLD ? node.Euler : eulerAngle;
        return createEffectWithParentWithOffset(effectId, node, euler, posoffset, needCache, billboradwidth);
    }

    public BaseEffect? createEffectByObject(
        int effectId, SceneObject go, Vector3 eulerAngle, bool needCache = false, float billboradwidth = BaseEffect.DefaultWidth)
    {
        if (effectId == 0)
            return null;

        // A plain object has no ready head or hip node, so those names are searched for below it
        // like the others. The bone must be found even for a UI effect, whose parent is swapped
        // only later.
        var node = FindBelow(go, BoneOf(effectId));
        return node != null
            ? createEffectWithParent(effectId, node, eulerAngle, needCache, billboradwidth)
            : MissingBone(CreatureEntry, effectId, go.Name);
    }

    public BaseEffect? createEffectBySingleModel(int effectId, BaseSingleModel model, bool needCache = false) =>
        createEffectBySigleModel(effectId, model, model.p_Object.Euler, needCache);

    public BaseEffect? createEffectBySigleModel(int effectId, BaseSingleModel model, Vector3 eulerAngle, bool needCache)
    {
        if (effectId == 0)
            return null;

        var node = FindBone(effectId, model.p_Object, model.p_HeadTop, model.p_BoneRoot);
        return node != null
            ? createEffectWithParent(effectId, node, eulerAngle, needCache, BaseEffect.DefaultWidth)
            : MissingBone("createEffectBySingleModel", effectId, model.p_resPath);
    }

    /// <summary>
    /// Expects a parent that exists and an id already checked. With the parent at (10, 0, 5) and an
    /// offset of (0, 2, 0), BODY passes on (0, 2, 0), while WORLD, or an id without a row, passes
    /// on (10, 2, 5).
    /// </summary>
    public BaseEffect createEffectWithParentWithOffset(
        int effectId, SceneObject effectParent, Vector3 eulerAngle, Vector3 posoffset, bool needCache, float billboradwidth)
    {
        var (parent, position, euler) = PlacementOf(effectId) switch
        {
            EffectPosType.UI => (UIManager.Instance.uiEffectVector, posoffset, Vector3.Zero),
            EffectPosType.BODY => (effectParent, posoffset, Vector3.Zero),
            _ => (effectParent, effectParent.Position + posoffset, eulerAngle),
        };
        return createEffect(effectId, parent, position, euler, needCache, billboradwidth);
    }

    /// <summary>
    /// Neither checks the id nor reads the row's placement: the position and angle go to the pool
    /// as given.
    /// </summary>
    public BaseEffect createWorldEffect(
        int effectId, Vector3 pos, Vector3 eulerAngle, bool needCache = false, SceneObject? parent = null) =>
        createEffect(effectId, parent, pos, eulerAngle, needCache, BaseEffect.DefaultWidth);

    public ModelEffect createModelEffect(int modelId, int action, Vector3 position, Vector3 euler, float scale = 1, float speed = 1)
    {
        var effect = new ModelEffect(modelId, action, position, euler, scale, speed);
        m_modeleffectList.Add(effect);
        return effect;
    }

    /// <summary>Loads an effect straight into the pool; its <see cref="BaseEffect.p_loadPercent"/> tells how far that is.</summary>
    public BaseEffect PreCacheEffect(int effectId)
    {
        // Uses createNew because create would first take a waiting effect out of the pool, and the
        // stock would not grow.
        var effect = p_effectPool.createNew(effectId, null, Vector3.Zero, Vector3.Zero, true, BaseEffect.DefaultWidth);
        effect.directcache();
        return effect;
    }

    /// <summary>
    /// Null when the id has no row; it then equals no placement and falls to the default arm.
    /// </summary>
    private static EffectPosType? PlacementOf(int effectId) => (EffectPosType?)effect_display_proto.Instance.Find(effectId)?.pos_type;

    private static string BoneOf(int effectId) => effect_display_proto.Instance.Find(effectId)?.bone_name ?? RootBone;

    /// <summary>
    /// Head and hips come from the model's own references, which may be null; other names are
    /// searched for below the body.
    /// </summary>
    private static SceneObject? FindBone(int effectId, SceneObject? body, SceneObject? head, SceneObject? hips) => BoneOf(effectId) switch
    {
        HeadBone => head,
        HipBone => hips,
        var name => FindBelow(body, name),
    };

    private static SceneObject? FindBelow(SceneObject? body, string bone) =>
        body == null || bone == RootBone ? body : UtilsGame.GetChild(body, bone);

    /// <summary>
    /// Returns null so that callers can log and leave in one expression.
    /// </summary>
    private static BaseEffect? MissingBone(string entry, int effectId, string modelName)
    {
        LoggerHelper.Error($"{entry} Error BoneName:#{BoneOf(effectId)}#in ModelName:{modelName}");
        return null;
    }

    private BaseEffect createEffectWithParent(
        int effectId, SceneObject effectParent, Vector3 eulerAngle, bool needCache, float billboradwidth) =>
        createEffectWithParentWithOffset(effectId, effectParent, eulerAngle, Vector3.Zero, needCache, billboradwidth);

    private BaseEffect createEffect(int effectId, SceneObject? parent, Vector3 pos, Vector3 euler, bool needCache, float billboradwidth)
    {
        var effect = p_effectPool.create(effectId, parent, pos, euler, needCache, billboradwidth);
        m_effectList.Add(effect);
        return effect;
    }
}
