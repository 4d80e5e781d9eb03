/*
 * Gives a scene object its flat shadow in one of two ways, chosen in InitObjectShadow by whether a
 * skinned renderer is found. A rigid object is handed to CommandBufferShadowManager, and the
 * virtual getters then describe its mesh, place and look. A skinned one has its material swapped
 * for a shadow variant, which UpdateSkinmeshShadow fills from the same getters. ClealMaterials
 * undoes the swap and destroys the materials made here.
 */
namespace Module;

/// <summary>An object with a flat shadow: a rigid one joins the instanced shadow pass, and a skinned one draws its own.</summary>
public abstract class BaseNeedShadowGo
{
    private const string CutoffProperty = "_Cutoff";
    private const string AlphaShadowShader = "Osk/scene/SceneAlphaShadow";

    /// <summary>A shadow can be in view while its object is just outside.</summary>
    private const float ViewMargin = 0.1f;

    protected MeshRenderer? m_meshrender;
    protected SkinnedMeshRenderer? m_skinmeshrender;
    protected Matrix4x4 m_shadowMatrix;
    private Material? m_alphamaterial;
    private Material? m_skinmeshMaterial;
    /// <summary>
    /// Only read while m_skinmeshMaterial is set, so it may keep an old value after ClealMaterials.
    /// </summary>
    private Material? m_skinMaterialBefore;
    /// <summary>
    /// Stays 0 until InitPositionHeight is called; InitObjectShadow does not store its own height
    /// here.
    /// </summary>
    private float m_posheight;

    private Material? SharedMaterial => m_skinmeshrender != null ? m_skinmeshrender.Material : m_meshrender != null ? m_meshrender.Material : null;

    public static Material createMatrial(Shader? shader, Material baseMat)
    {
        var material = new Material(shader);
        material.CopyValuesFrom(baseMat);
        return material;
    }

    public void InitObjectShadow(SceneObject needshadowGo, float hight)
    {
        ClealMaterials();
        m_skinmeshrender = needshadowGo.GetBelow<SkinnedMeshRenderer>();
        if (m_skinmeshrender == null)
        {
            m_meshrender = needshadowGo.GetBelow<MeshRenderer>();
            // m_meshrender must be set by now: the manager groups by GetSharedMesh, adds nothing
            // without a mesh, and takes a new group's look from its first object.
            CommandBufferShadowManager.Instance.AddDrawShadowGo(this, needshadowGo.Layer);
        }
        else if (m_skinmeshrender.Material is { } own && ShaderManager.Instance.getShader(own.Shader.Name + "_shadow") is { } variant)
        {
            // Without a variant, named like the object's own shader plus "_shadow", the object
            // keeps its material, and UpdateSkinmeshShadow does nothing because m_skinmeshMaterial
            // stays null.
            m_skinMaterialBefore = own;
            m_skinmeshrender.Material = m_skinmeshMaterial = createMatrial(variant, own);
            UpdateSkinmeshShadow();
        }

        UpdateShadowMatrix(hight);
    }

    public void InitPositionHeight(float height)
    {
        m_posheight = height;
        UpdateSkinmeshShadow();
    }

    public void UpdateSkinmeshShadow()
    {
        if (m_skinmeshMaterial == null)
            return;

        m_skinmeshMaterial.Set("_SelfShadowMatrix", GetShadowMatrix());
        m_skinmeshMaterial.Set("_SelfShadowReflectDis", GetReflectHeight());
        if (GetIsTranspaent())
            m_skinmeshMaterial.Set(CutoffProperty, GetTranspaentCulloff());
    }

    /// <summary>A hook for scripts.</summary>
    public void UpdateShadowMatrix(float hight)
    {
    }

    /// <summary>
    /// Can be called again without effect, as the fields are null by then. The base GetSharedMesh
    /// also answers null from here on, so RemoveDrawShadowGo, which finds the group through it, has
    /// to be called earlier.
    /// </summary>
    public void ClealMaterials()
    {
        // The renderer gets its own material back before the variant is destroyed, or it would be
        // left holding a destroyed one.
        if (m_skinmeshrender != null && m_skinmeshMaterial != null)
            m_skinmeshrender.Material = m_skinMaterialBefore;
        if (m_alphamaterial != null)
            m_alphamaterial.Destroy();
        if (m_skinmeshMaterial != null)
            m_skinmeshMaterial.Destroy();
        (m_meshrender, m_skinmeshrender, m_alphamaterial, m_skinmeshMaterial) = (null, null, null, null);
    }

    public virtual Mesh? GetSharedMesh() => m_meshrender != null ? m_meshrender.Mesh : null;

    public virtual Matrix4x4 GetWorldPosMatrix() => m_meshrender != null ? m_meshrender.Node.LocalToWorld : default;

    public virtual Matrix4x4 GetShadowMatrix() => m_shadowMatrix;

    public virtual float GetReflectHeight() => m_posheight;

    /// <summary>
    /// False for a skinned object, which has no m_meshrender and draws its own shadow.
    /// </summary>
    public virtual bool GetIsNeedDraw() => m_meshrender != null
        && m_meshrender.Bounds.IsBoundsInCameraEx(CameraManager.Instance.GetWorldCamera(), -ViewMargin, ViewMargin, -ViewMargin, ViewMargin);

    public virtual bool GetIsTranspaent() => SharedMaterial != null && SharedMaterial.Has(CutoffProperty);

    public virtual float GetTranspaentCulloff() => GetIsTranspaent() ? SharedMaterial!.GetFloat(CutoffProperty) : 1;

    /// <summary>The material of a shadow with holes in it; null for a solid object.</summary>
    public virtual Material? GetMaterial()
    {
        if (!GetIsTranspaent())
            return null;
        // Made on first use and kept until ClealMaterials. An override of GetIsTranspaent may
        // answer true only if there is a renderer with a material, since its texture is read here.
        if (m_alphamaterial == null)
            m_alphamaterial = new Material(ShaderManager.Instance.getShader(AlphaShadowShader)) { MainTexture = SharedMaterial!.MainTexture };
        return m_alphamaterial;
    }

    public virtual void ToDestroy() => ClealMaterials();
}
