/// <summary>Describes a particle sheet for scripts.</summary>
public class ParticalCombinArgs : OskBehaviour
{
    public List<Material> materials = [];
    public int TilesX;
    public int TilesY;
    public int FrameoverTime;
}
