namespace Module;

/// <summary>The window for unlocking a garden plot.</summary>
public class PlantUnLockWnd : BaseWnd; // TODO(house)
