/*
 * Passes material effects on to the RendererMaterialSetter that InitMaterialSetter makes during
 * the load and onDestroy drops. Without one, commands are ignored and queries give neutral
 * answers: MATER_NORMAL_INDEX, false or white. getAllMatrials and setAllMatrials need no setter,
 * as they work on the renderers directly.
 */
using static Module.RendererMaterialSetter;

namespace Module;

public partial class BaseSingleModel
{
    /// <summary>Only creatures in the world or in a window have one; for the rest, material effects do nothing.</summary>
    public RendererMaterialSetter? MaterialSetter { get; private set; }

    /// <summary>
    /// Without a setter CallBack is dropped and not run, so a caller must not depend on it for such
    /// models.
    /// </summary>
    public void SetMaterialEffect(
        int index, float durationSec, Action? CallBack = null, string key = "", RenderArg[]? args = null, int[]? jobArgs = null) =>
        MaterialSetter?.SetMaterial(index, durationSec, key, CallBack, args, jobArgs);

    public void UnSetMaterialEffect(string key) => MaterialSetter?.UnsetMaterial(key);

    public int GetCurSetMaterialEffectIndex() => MaterialSetter?.GetCurSetMaterialEffectIndex() ?? MATER_NORMAL_INDEX;

    public bool isRendering() => MaterialSetter?.isRendering() ?? false;

    public void setMatByIndex(int index, RenderArg[]? args = null) => MaterialSetter?.setMatByIndex(index, args);

    public void SetCurMatValue(RenderArg[]? args) => MaterialSetter?.SetCurMatValue(args);

    public void clearMaterialEffects() => MaterialSetter?.clear();

    public void SetCurMatDyeing(hero_tint hero_Tint) => MaterialSetter?.SetCurMatDyeing(hero_Tint);

    public Color GetAvatarOriColor(int index) => MaterialSetter?.GetAvatarOriColor(index) ?? Color.White;

    /// <summary>Each renderer's own copy of its material, in the order of <see cref="Renderers"/>.</summary>
    public List<Material?> getAllMatrials() => [.. m_renderers.Select(renderer => renderer.OwnMaterial)];

    public void setAllMatrials(List<RenderMat> mats)
    {
        // Materials match renderers by position, the body first if there is one. The shorter list
        // sets the end: 3 materials for 5 renderers leave the last 2 as they are.
        for (var i = 0; i < Math.Min(mats.Count, m_renderers.Count); i++)
            m_renderers[i].Material = mats[i].material;
    }

    private void InitMaterialSetter()
    {
        var isInWorld = m_modelshowType == BaseModel.ModelShowType.WROLD;
        if (Kind != SingleModelType.CREATURE || !(isInWorld || m_modelshowType == BaseModel.ModelShowType.UI_SHOW))
            return;

        MaterialSetter = new RendererMaterialSetter(this);
        // The world takes SHADOW whatever IsSelfShadow says; that flag decides only in a window.
        MaterialSetter.Init(isInWorld ? MAT_TYPE.SHADOW : IsSelfShadow ? MAT_TYPE.SELFSHADOW : MAT_TYPE.NORMAL);
    }
}
