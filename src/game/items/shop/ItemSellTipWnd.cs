namespace Module;

/// <summary>The window that asks how many of a stack to sell.</summary>
public class ItemSellTipWnd : BaseWnd; // TODO(items)
