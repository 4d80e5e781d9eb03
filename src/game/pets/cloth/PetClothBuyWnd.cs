namespace Module;

/// <summary>The window for buying clothes for a pet.</summary>
public class PetClothBuyWnd : BaseWnd; // TODO(pets)
