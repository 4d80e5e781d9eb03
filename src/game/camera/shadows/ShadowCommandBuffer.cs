/*
 * Refills a command buffer on the main camera in every late update, from the casters that
 * CommandBufferShadowManager has grouped by ShadowVertexCache. Record gathers a group's matrices
 * and heights in the cache's own arrays, and its local Flush turns what has been gathered into one
 * instanced draw. m_Cameras remembers the buffer made for a camera, so it is attached once, reused
 * in later frames and detached when the component is disabled.
 */
namespace Module;

/// <summary>Has the main camera draw the flat shadows of all registered objects; a map with such objects carries one.</summary>
public class ShadowCommandBuffer : Component
{
    private const string BufferName = "Shadow Buffer";
    private const string SolidShadowShader = "Osk/scene/SceneeShadow";

    private static readonly ShaderKey MatrixKey = "_shadowMatrix", HeightKey = "_ShadowReflectDis", CutoffKey = "_Cutoff";

    private readonly Dictionary<Camera, CommandBuffer> m_Cameras = [];
    private Material m_ShadowMaterial;
    private bool useInstancing = true;

    /// <summary>Off, each shadow is a draw of its own.</summary>
    public bool UseInstancing { get => useInstancing; set => useInstancing = value; }

    protected override void OnCreated() => m_ShadowMaterial = new Material(ShaderManager.Instance.getShader(SolidShadowShader));

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;

        var buffer = m_Cameras.GetValueOrDefault(camera);
        // Cleared before the setting is checked; otherwise switching buffer shadows off would
        // leave the last frame's shadows on screen.
        buffer?.Clear();
        if (!GamePerformance.Instance.IsUseBufferShadow)
            return;

        if (buffer == null)
            camera.CommandBuffers.Add(m_Cameras[camera] = buffer = new CommandBuffer(BufferName));
        foreach (var cache in CommandBufferShadowManager.Instance.GetAllNeedShadow().Values)
            Record(cache, buffer);
    }

    protected override void OnDisabled()
    {
        foreach (var (camera, buffer) in m_Cameras)
            camera.CommandBuffers.Remove(buffer);
        // Forgotten as well as detached, so that after enabling again the next late update
        // attaches a new buffer.
        m_Cameras.Clear();
    }

    protected override void OnDestroyed() => m_ShadowMaterial.Destroy();

    private void Record(ShadowVertexCache cache, CommandBuffer buffer)
    {
        // The cache's arrays set the largest batch. With room for 100, 250 casters become draws of
        // 100, 100 and 50; without instancing they become 250 draws.
        var (count, most) = (0, UseInstancing ? cache.allmatrixs.Length : 1);
        foreach (var caster in cache.needShaodowGos)
        {
            if (!caster.GetIsNeedDraw())
                continue;

            cache.allmatrixs[count] = caster.GetWorldPosMatrix();
            cache.shadowMatrix[count] = caster.GetShadowMatrix();
            cache.reflectposy[count] = caster.GetReflectHeight();
            // Flushing at the limit sets count back to 0 before the next caster would write past
            // the arrays' end.
            if (++count == most)
                Flush();
        }

        // Draws the remainder; there is none if no caster needed drawing or the last batch was
        // exactly full.
        if (count > 0)
            Flush();

        void Flush()
        {
            var (values, hasHoles) = (cache.propertyBlock, cache.istransparent && cache.material != null);
            // Limited to count, because the entries beyond it may be left from an earlier, fuller
            // batch.
            values.Set(MatrixKey, cache.shadowMatrix.AsSpan(0, count));
            values.Set(HeightKey, cache.reflectposy.AsSpan(0, count));
            if (hasHoles)
                values.Set(CutoffKey, cache.cutoffvalue);
            buffer.DrawInstances(cache.mesh, cache.allmatrixs.AsSpan(0, count), hasHoles ? cache.material! : m_ShadowMaterial, values);
            count = 0;
        }
    }
}
