/// <summary>Shows drop-down menus.</summary>
public class DropMenuManager : BaseManager<DropMenuManager>; // TODO(ui)
