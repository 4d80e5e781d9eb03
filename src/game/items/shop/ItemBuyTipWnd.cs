namespace Module;

/// <summary>The window that asks how many of an item to buy.</summary>
public class ItemBuyTipWnd : BaseWnd; // TODO(items)
