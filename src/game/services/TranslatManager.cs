/// <summary>Translates chat and mail texts.</summary>
public class TranslatManager : BaseManager<TranslatManager>; // TODO(services)
