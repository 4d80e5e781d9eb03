namespace Module;

/// <summary>The window for choosing, previewing and managing the player's houses.</summary>
public class HouseChooseWnd : BaseWnd; // TODO(house)
