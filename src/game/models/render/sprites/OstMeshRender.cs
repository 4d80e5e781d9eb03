using static Module.OstSpriteAnimation;

namespace Module;

/// <summary>Shows one picture of a texture on a face's object: through a rigid mesh's coordinates, or a skinned one's tiling.</summary>
public class OstMeshRender
{
    private static readonly ShaderKey MainTiling = Shader.TilingKey("_MainTex");
    private static readonly ShaderKey SecondTiling = Shader.TilingKey("_MainTex2");

    private readonly SkinnedMeshRenderer? m_skinmesh;
    private readonly MeshRenderer? m_rigid;
    private readonly Mesh? m_authored;
    private Mesh? m_mesh;

    public OstMeshRender(SceneObject goTmp)
    {
        m_skinmesh = goTmp.Get<SkinnedMeshRenderer>();
        m_rigid = m_skinmesh == null ? goTmp.Get<MeshRenderer>() : null;
        m_authored = m_rigid != null ? m_rigid.Mesh : null;
    }

    /// <summary>A rigid mesh has the picture's top at v = 0, and a skinned one its bottom.</summary>
    public void setSprite(SpriteRecord curSprite, int width, int height, SpriteRecord? curSprite2 = null)
    {
        var textureSize = new Vector2(width, height);
        if (m_skinmesh != null)
        {
            // The renderer's own values, so that the expression holds while a fade swaps the material.
            m_skinmesh.Values.Set(MainTiling, Tiling(curSprite, textureSize));
            if (curSprite2 != null)
                m_skinmesh.Values.Set(SecondTiling, Tiling(curSprite2, textureSize));
        }
        else if (m_rigid != null && m_authored != null)
        {
            if (m_mesh == null)
                m_mesh = m_authored.Copy();
            m_rigid.Mesh = m_mesh;
            var tiling = Tiling(curSprite, textureSize);
            for (var i = 0; i < m_authored.Uvs.Length; i++)
                m_mesh.Uvs[i] = new Vector2(m_authored.Uvs[i].X * tiling.X + tiling.Z, (1 - m_authored.Uvs[i].Y) * tiling.Y + tiling.W);
            m_mesh.Apply();
        }
    }

    /// <summary>Puts the authored look back, since the body may be used again.</summary>
    public void destroy()
    {
        if (m_skinmesh != null)
            m_skinmesh.Values.Clear();
        if (m_rigid != null)
            m_rigid.Mesh = m_authored;
        if (m_mesh != null)
            m_mesh.Destroy();
        m_mesh = null;
    }

    private static Vector4 Tiling(SpriteRecord sprite, Vector2 size) =>
        new(sprite.width / size.X, sprite.height / size.Y, sprite.x / size.X, 1 - (sprite.y + sprite.height) / size.Y);
}
