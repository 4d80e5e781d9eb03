namespace Module;

/// <summary>The window that lists the fireworks to set off at a machine.</summary>
public class ItemFireWorksWnd : BaseWnd; // TODO(items)
