namespace Module;

/// <summary>The window that lets the player pick an item for a use, such as a seed to sow.</summary>
public class ItemChooseUseWnd : BaseWnd; // TODO(items)
