/*
 * Draws one item and decides what a click on it does. Binding data runs init once and then
 * updateUI, which reads the public switches, so set those before binding or bind again. A click on
 * the frame reaches OnFrameClicked, which offers the item to onClick, then to onPriorityClick, and
 * only then lets DoNorChooseAction open the tip through TipsManager. The cell closes the tip when
 * it is disabled or destroyed. The setters for name, count and choice mark use nodes that init
 * finds, so they need an earlier SetData.
 */
using static ItemAttrKey;

/// <summary>An item's icon on the frame of its quality, with name and count if wanted; a click opens its tip.</summary>
public class BaseItemCell : QeCell<ItemVo>
{
    private const int TipExtentX = 200;
    private const int TipExtentY = 50;

    /// <summary>Asked before the tip opens; false keeps it shut.</summary>
    public Func<ItemVo, bool>? onPriorityClick;

    /// <summary>Chooses the frame in place of the item's own quality.</summary>
    public Func<ItemVo, int>? GetSpecialQuality;

    /// <summary>Takes the clicks in place of the tip.</summary>
    public Action<ItemVo>? onClick;
    /// <summary>
    /// Applied to the hit box when the cell is drawn and checked again at the click. Switching it
    /// off therefore works at once, while switching it back on after a draw without it needs
    /// another draw.
    /// </summary>
    public bool is_needAction = true;
    public bool is_needShowCount;
    /// <summary>
    /// Only matters together with is_needShowCount: without it a count of 1 or less stays hidden.
    /// </summary>
    public bool is_needShowCountWithOne;
    public bool is_needShowName;

    private Sprite m_itemform;
    private SceneObject m_itemform_sp;
    private Sprite m_itemform_sp_item, m_itemform_sp_cloth, m_itemform_sp_pet;
    /// <summary>
    /// Whichever of the three sprites above suits the item's type; null before the first draw and
    /// while the cell shows nothing.
    /// </summary>
    private Sprite? m_iconItemAny;
    private Label m_nameLb;
    private Label m_countLb;
    private SceneObject m_itemuseGo;
    private SceneObject m_ChooseGo;
    /// <summary>
    /// Null leaves the node's scale as it is.
    /// </summary>
    private float? scale;

    // At a restart the cell is destroyed after the managers are gone.
    private TipsManager? m_tips;

    /// <summary>Whether a kind has a tip; those that open a window when used have none.</summary>
    public static bool HasTip(int protoId) => !ItemUtil.getIsNeedOpenWnd(protoId) && !ItemUtil.getIsNeedOpenPropoWnd(protoId);

    /// <summary>
    /// Static, so a tip can be opened beside a node that is not an item cell. If no window holds
    /// the node, the last three arguments are null.
    /// </summary>
    public static void OpenTip(ItemVo item, SceneObject beside)
    {
        PlayUISound();
        var window = WindowOf(beside);
        var (close, line, paper) = window != null ? (window.ShownCloseButton, window.LineUnderCells, window.Paper) : (null, null, null);
        TipsManager.Instance.DirectOpenItemTip(item, beside.Position, TipExtentX, TipExtentY, close, line, paper);
    }

    /// <summary>The window that holds a node.</summary>
    private static BaseWnd? WindowOf(SceneObject node)
    {
        // Starts at the node itself and climbs, so the nearest window wins when they are nested.
        for (var at = node; at != null; at = at.Parent)
        {
            if (at.Get<BaseWnd>() is { } window)
                return window;
        }

        return null;
    }

    public override object? GetDataId() => Data?.get(ITEM_ATTR_ID);

    /// <summary>
    /// Serves only onClick; onPriorityClick and the tip belong to the click on the frame.
    /// </summary>
    public override void OnCellClick() => onClick?.Invoke(Data);

    public override void updateUI()
    {
        var quality = Data.getValueInt32(ITEM_ATTR_QUALITY);
        m_itemform.Node.Get<HitBox>()!.Enabled = is_needAction;
        m_itemform.Node.Active = true;
        // The special quality changes the frame alone. The name below is still coloured by the
        // item's own quality.
        m_itemform.Image = ItemDefine.getQualityKuang(GetSpecialQuality?.Invoke(Data) ?? quality);
        ShowIcon();

        m_nameLb.Node.Active = is_needShowName;
        if (is_needShowName)
        {
            m_nameLb.Text = Data.getValueString(ITEM_ATTR_NAME) ?? "";
            ItemUtil.setEquipQualityCorol(m_nameLb, quality);
        }

        // With both switches on, any count is shown, even 0; with is_needShowCount alone, 2 is
        // shown and 1 is not.
        m_countLb.Node.Active = is_needShowCount && (is_needShowCountWithOne || Data.getValueInt32(ITEM_ATTR_COUNT) > 1);
        if (m_countLb.Node.Active)
            undateCount();
        if (scale is { } size)
            Node.LocalScale = new Vector3(size, size, 0);
    }

    /// <summary>
    /// Writes the number only. Whether the label is visible is decided in updateUI.
    /// </summary>
    public void undateCount() => m_countLb.SetNumber(Data.getValueInt32(ITEM_ATTR_COUNT));

    /// <summary>Takes effect when the cell is next drawn.</summary>
    public void setSizeAction(float size) => scale = size;

    public void setNameFontSize(int fontsize) => m_nameLb.FontSize = fontsize;

    public void setNamePos(float posx, float posy) => m_nameLb.Node.LocalPosition = new Vector3(posx, posy, 0);

    public void setNameoverflowMethod(Overflow type, int width) => (m_nameLb.Overflow, m_nameLb.Width) = (type, width);

    public void setNameoverflowShrinkContentMethod(int width, int height) =>
        (m_nameLb.Overflow, m_nameLb.Size) = (Overflow.Shrink, new Vector2(width, height));

    public void SetCountLbColor(Color color) => m_countLb.Color = color;

    /// <summary>
    /// Colours the frame and the icon in use, and leaves the labels alone. Before the first draw of
    /// an item there is no icon, hence the check.
    /// </summary>
    public void setIsGray(bool isgray)
    {
        m_itemform.Color = isgray ? Color.Black : Color.White;
        if (m_iconItemAny != null)
            m_iconItemAny.Color = m_itemform.Color;
    }

    public void ChooseItem(bool state) => m_ChooseGo.Active = state;

    /// <summary>
    /// Goes straight to the tip without asking onClick or onPriorityClick, and does nothing for
    /// kinds that open a window when used.
    /// </summary>
    public void DoNorChooseAction()
    {
        if (HasTip(Data.getValueInt32(ITEM_ATTR_PROTO)))
            OpenTip(Data, Node);
    }

    /// <summary>
    /// Null while no item is drawn, so callers have to check.
    /// </summary>
    public Sprite? getGuideArea() => m_iconItemAny;

    protected override void init()
    {
        m_tips = TipsManager.Instance;
        m_nameLb = Child<Label>("nameLb");
        m_countLb = Child<Label>("countLb");
        m_itemform = BindCellClick("item", OnFrameClicked).Get<Sprite>()!;
        m_itemform_sp = Child("item/ItemSp");
        m_itemform_sp_item = m_itemform_sp.Child<Sprite>("item");
        m_itemform_sp_cloth = m_itemform_sp.Child<Sprite>("cloth");
        m_itemform_sp_pet = m_itemform_sp.Child<Sprite>("pet");
        m_itemuseGo = HideChild("item/UseSp");
        m_itemuseGo.SetText("Label", "ITEM_USE_STR");
        m_ChooseGo = HideChild("ChooseGo");
    }

    protected override void ShowNothing()
    {
        // Forgetting the icon makes setIsGray and getGuideArea treat the cell as having none.
        m_iconItemAny = null;
        UtilsGame.SetChildActive(m_itemform_sp, false);
        m_nameLb.Node.Active = m_countLb.Node.Active = false;
    }

    /// <summary>
    /// The manager is null here if the cell is disabled before init has run.
    /// </summary>
    protected override void _OnDisable() => m_tips?.DirectCloseItemTip();

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        m_tips?.DirectCloseItemTip();
    }

    private void ShowIcon()
    {
        var kind = Data.getValueInt32(ITEM_ATTR_PROTO);
        // For a resource the type is settled by its id, and the type stored in the item is not
        // consulted. RES then falls to the default sprite below.
        var type = ItemUtil.getIsResProto(kind) ? ItemDefine.ItemType.RES : (ItemDefine.ItemType)Data.getValueInt32(ITEM_ATTR_TYPE);
        m_iconItemAny = type switch
        {
            ItemDefine.ItemType.PET_CLOTH => m_itemform_sp_cloth,
            ItemDefine.ItemType.PET => m_itemform_sp_pet,
            _ => m_itemform_sp_item,
        };
        var icons = m_itemform_sp.Children;
        // Goes through all children of the icon node, so the sprite left from the previous item is
        // switched off when the cell is reused.
        for (var i = 0; i < icons.Count; i++)
            icons[i].Active = icons[i] == m_iconItemAny.Node;
        m_iconItemAny.Image = ItemUtil.getIconPath(kind);
    }

    private void OnFrameClicked()
    {
        // The hit box follows is_needAction only at a draw, and Data is null after the cell was
        // bound to nothing, so both are checked here.
        if (!is_needAction || Data == null)
            return;

        PlayUISound();

        // A handler that clears itself passes the click on.
        onClick?.Invoke(Data);
        // All conditions are read after the handler has run, so it can also stop the tip by
        // clearing is_needAction. With no onPriorityClick the answer counts as true.
        if (is_needAction && onClick == null && (onPriorityClick?.Invoke(Data) ?? true))
            DoNorChooseAction();
    }
}
