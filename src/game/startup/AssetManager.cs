/// <summary>Lends assets by path and takes them back.</summary>
public class AssetManager : OskBehaviour; // TODO(startup)
