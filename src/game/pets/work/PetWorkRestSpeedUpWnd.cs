namespace Module;

/// <summary>The window for shortening a pet's rest.</summary>
public class PetWorkRestSpeedUpWnd : BaseWnd; // TODO(pets)
