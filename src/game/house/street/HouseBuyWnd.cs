namespace Module;

/// <summary>The window for buying another house.</summary>
public class HouseBuyWnd : BaseWnd; // TODO(house)
