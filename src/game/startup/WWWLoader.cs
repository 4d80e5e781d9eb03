/// <summary>Fetches web addresses and packaged files.</summary>
public class WWWLoader : OskBehaviour; // TODO(startup)
