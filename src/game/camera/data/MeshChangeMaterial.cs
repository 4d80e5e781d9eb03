/// <summary>Names two materials for scripts to choose between by level.</summary>
[NoPatchSlots]
public class MeshChangeMaterial : Component
{
    public int p_changeLevel;
    public Material? p_beforeMaterial;
    public Material? p_aftermaterial;
}
