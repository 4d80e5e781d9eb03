/// <summary>Turns the names of windows, models, effects and sounds into asset paths.</summary>
public partial class PathManager
{
    // Shared UI parts, for getUITemplatePath.
    public const string BASE_ITEM_CELL_PATH = "BaseItem/BaseItemCell";
    public const string BASE_ITEM_COST_CELL_PATH = "BaseItem/BaseItemCostCell";
    public const string BASE_RES_CELL_PATH = "BaseItem/BaseResCell";
    public const string BASE_RES_ENOUGH_CELL_PATH = "BaseItem/BaseResEnoughCell";
    public const string BASE_ROLE_CELL_PATH = "BaseHero/BaseRoleCell";
    public const string BASE_HERO_CELL_PATH = "BaseHero/BaseHeroCell";
    public const string BASE_RES_SMALL_PATH = "Base/BaseResSmallCell";
    public const string BASE_REWARDCELL_PATH = "BaseItem/BaseRewardCell";
    public const string BASE_ITEM_TIPS_PATH = "Item/ItemTipWnd";
    public const string BASE_PRE_REWARD_TIPS_PATH = "Base/RewardPreViewNode";
    public const string BASE_TRYON_TIPS_PATH = "Cloth/ClothTryOnTipWnd";
    public const string BASE_DROP_DOWN_MENU_PATH = "Base/DropDownMenu";
    public const string BASE_DROP_DOWN_MENU_SMALL_PATH = "Base/DropDownMenuSmall";
    public const string TALK_TIPS_PATH = "Tips/TalkTips";
    public const string CHAT_CELL_PATH = "Chat/NewChatCell";
    public const string BASE_LEFTTAB_PATH = "Base/LeftTabNode";
    public const string CHAT_MENU_TIP_PATH = "Chat/ChatMenuTipWnd";

    private static PathManager? m_instance;

    // Paths relative to "Prefabs/": a window's own template, then its frame if it has one.
    private readonly Dictionary<string, string[]> WndTemplatePath = [];

    private readonly Dictionary<string, string[]> PanelTemplatePath = new()
    {
        [PanelNameDefine.SOCIAL_CHAT_PANEL] =
            ["UI/Chat/NewChatPanel.prefab", "UI/Chat/NewChatCell.prefab", "UI/Base/BaseDianZan.prefab"],
    };

    private PathManager() => AddWindows();

    public static PathManager Instance => m_instance ??= new();

    /// <summary>The templates of a window; for one that the game itself does not register, whatever the scripts answer.</summary>
    public string[]? getWndTemplatePath(string wndName) =>
        Lookup(WndTemplatePath, wndName) ?? GameCallLuaManager.LuaWndTemplatePath?.Invoke(wndName);

    public string[]? getWndPanelTemplatePath(string panelName) => Lookup(PanelTemplatePath, panelName);

    private static string[]? Lookup(Dictionary<string, string[]> table, string name) =>
        table.TryGetValue(name, out var paths) ? Array.ConvertAll(paths, path => "Prefabs/" + path) : null;
}
