/// <summary>The material slot that a chosen colour or covering replaces.</summary>
[Stored, NoPatchSlots]
public abstract record PaintablePart
{
    public MeshRenderer? PartMeshRender;
    public int MaterailIndex;
}
