namespace Module;

/// <summary>The window for renaming an owned house.</summary>
public class ChangeHouseNameWnd : BaseWnd; // TODO(house)
