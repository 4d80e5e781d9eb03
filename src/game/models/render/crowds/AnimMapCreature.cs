/*
 * Supplies AnimationInstancingDraw with the matrix, animation row and visibility of one creature.
 * Once loaded, it registers with AnimationInstancingManager under its mesh and material, and it
 * leaves that group when destroyed. Until then it has no renderer, so it hands out no mesh or
 * material and counts as not to be drawn.
 */
namespace Module;

/// <summary>A member of a crowd, drawn together with all others of its mesh and material.</summary>
public class AnimMapCreature(int modelId) : CrowdCreature<AnimMapCreatureActionController>(modelId)
{
    private MeshRenderer? m_meshrender;

    private static Camera WorldCamera => CameraManager.Instance.GetWorldCamera();

    public MeshRenderer? GetMeshRender() => m_meshrender;

    public Mesh? GetSharedMesh() => m_meshrender != null ? m_meshrender.Mesh : null;

    public Material? GetSharedMaterial() => m_meshrender != null ? m_meshrender.Material : null;

    public float GetCurActionFrame() => m_actioncontroller != null ? m_actioncontroller.GetCurActionFrame() : 0;

    public Matrix4x4 GetWorldPosMatrix() => m_meshrender != null ? m_meshrender.Node.LocalToWorld : default;

    public virtual bool GetIsNeedDraw() => m_meshrender != null && m_meshrender.Bounds.IsBoundsInCamera(WorldCamera);

    public bool GetIsInCamera() => p_Model?.p_ModelObject is { } root && WorldCamera.Frustum.Contains(root.Position);

    /// <summary>Whether a node is outside the main camera's view.</summary>
    public bool IsCanCulling(SceneObject tran) => Camera.Main == null || !Camera.Main.Frustum.Contains(tran.Position);

    public override void ToDestroy()
    {
        // Must run while m_meshrender is still set: the manager finds the group by this creature's
        // mesh and material, and would otherwise leave the creature in its list.
        AnimationInstancingManager.Instance.RemoveDrawAnimapCreature(this);
        m_meshrender = null;
        base.ToDestroy();
    }

    protected override void OnLoaded(BaseModel model)
    {
        m_meshrender = model.p_HeroObject.GetBelow<MeshRenderer>();
        // The instanced draw shows the creature, so its own renderer is switched off to keep it
        // from being drawn twice.
        if (m_meshrender != null)
            m_meshrender.Enabled = false;
        AnimationInstancingManager.Instance.AddDrawAnimapCreature(this, Layers.Named(LayerDefine.CHARACTER));
    }
}
