/// <summary>Holds the everyday lighting of an interior, and that for parties.</summary>
[NoPatchSlots]
public class HouseParty : Component
{
    public Light? realtimeLight;
    public HousePartyLight InPartyLight = new();
    public HousePartyLight NormalLight = new();

    [Stored]
    public struct HousePartyLight()
    {
        public LightMapMode lightmapsMode;
        public List<Texture> lightmapColors = [];
        public List<Texture> lightmapDirs = [];
        public Color reallightColor;
    }
}
