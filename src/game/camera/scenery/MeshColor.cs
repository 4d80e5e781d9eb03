/// <summary>Paints all vertices of its own copy of a mesh in one colour, which a clip can animate.</summary>
[NoPatchSlots]
public class MeshColor : Component
{
    public Color mColor = Color.Red;

    private Mesh? m_mesh;

    protected override void OnStarted()
    {
        if (Node.Get<MeshRenderer>() is { Mesh: { } shared } renderer)
            renderer.Mesh = m_mesh = shared.Copy();
    }

    protected override void OnUpdate()
    {
        if (m_mesh == null)
            return;

        if (m_mesh.Colors.Length == 0)
            m_mesh.Colors = new Color[m_mesh.VertexCount];
        if (m_mesh.Colors.AsSpan().ContainsAnyExcept(mColor))
        {
            Array.Fill(m_mesh.Colors, mColor);
            m_mesh.Apply();
        }
    }

    protected override void OnDestroyed()
    {
        if (m_mesh != null)
            m_mesh.Destroy();
    }
}
