/*
 * Shows a role resource, an item or the hero capacity in a title bar. setResType drops the former
 * subscriptions and stores the kind and options; once the cell is awake, ResourceCounter calls
 * _init to find nodes and subscribe, then initUI to draw. Changes arrive through resChange for
 * role attributes and OnItemChange for items. The same options decide whether the add button shows
 * and what a click does.
 */
namespace Module;

/// <summary>The counter of one resource or item in a title bar, which opens its tip when touched.</summary>
public class TopTitleCell : ResourceCounter
{
    private HitBox? m_collider;
    private Label? m_resnameLb;
    private Sprite? m_addSp;
    private bool m_withaddBtn, m_forceeshowaddBtn, m_withresname;
    private Action? m_clickItemFunc;

    public int ResType => m_restype;

    protected override long Amount => ItemUtil.getItemNum(m_restype);

    protected override bool PulsesForOne => true;

    private bool IsCapacity => m_restype == ResourceTypeDefine.HERO_PACKET_CAPACITY_RES_ID;

    public void setResType(int restype, bool withaddbtn, bool withresname, bool forceshowadd)
    {
        // Old listeners must end before _init adds new ones, or the cell would go on answering to
        // its former kind. Clearing m_init below is what makes ShowWhenReady run _init again;
        // before the cell is awake, that waits for _Awake.
        doClean();
        (m_restype, m_withaddBtn, m_withresname, m_forceeshowaddBtn) = (restype, withaddbtn, withresname, forceshowadd);
        (m_ishavedata, m_init) = (true, false);
        ShowWhenReady();
    }

    public SceneObject getResTransform() => m_resSp.Node;

    /// <summary>Replaces the tip of a counter that has no add button.</summary>
    public void RegistClickFunc(Action? clickFunc) => m_clickItemFunc = clickFunc;

    public virtual bool GetIsNeedTip() => true;

    public virtual bool GetResTypeCanBuy() => false;

    public override void resChange(int key, object? old, object? value, object[] parames)
    {
        // For capacity the attribute listened to is the second number of the pair shown, not an
        // amount gained, so it is redrawn without a celebration.
        if (IsCapacity)
            SetResValue();
        else
            base.resChange(key, old, value, parames);
    }

    // Four listeners for scripts to register.
    public void deleteHeroCallback(object[] list) => FlashAmount();

    public void addIHeroCallback(object[] list) => FlashAmount();

    public void UpdateFlexibleshopHandle(object[] list) => SetResValue();

    public void UpdateFlexibleHandle(object[] list) => SetResValue();

    protected override void _init()
    {
        base._init();
        if (m_withresname)
            m_resnameLb = Child<Label>("resLb");
        // Fetched only for a cell with an add button; otherwise both can be null, which is why
        // later code tests them.
        if (m_withaddBtn)
            (m_addSp, m_collider) = (Child<Sprite>("addBtn"), Node.GetOrAdd<HitBox>());
        registEvent();
    }

    protected override void initUI()
    {
        base.initUI();
        if (m_withaddBtn)
        {
            InitAddBtnShow();
        }
        else
        {
            // Without an add button, a hit box is known here only if an earlier setResType asked
            // for one.
            if (m_collider != null)
                m_collider.Enabled = GetIsNeedTip() || !m_forceeshowaddBtn;
            if (m_addSp != null)
                m_addSp.Node.Active = false;
        }

        if (m_withresname && m_resnameLb != null)
            m_resnameLb.Text = ItemUtil.getItemName(m_restype);
    }

    protected override void ShowAmount(long amount)
    {
        // Capacity shows two numbers, the amount and then the role's attribute.
        if (IsCapacity)
            m_resLb.SetText("COMMON_FENHAO_STR", amount, Global.mainCharMgr.getAttrValueInt64(Attribute));
        else
            base.ShowAmount(amount);
    }

    private void registEvent()
    {
        // No flying icons head for the capacity counter.
        if (!IsCapacity)
            AttractFlyingIcons();
        Node.OnClick(onClickAdd);
        // Kinds below MAXVALUE, and capacity, live in role attributes; the others are items and
        // are reported by ITEM_CHANGE.
        if (m_restype < ResourceTypeDefine.MAXVALUE || IsCapacity)
            ListenToRole(Attribute, resChange);
        else
            Listen(EventCenterType.ITEM_CHANGE, OnItemChange);
    }

    private void InitAddBtnShow()
    {
        // GetResTypeCanBuy is false here, so unless a subclass overrides it the button shows only
        // when forced.
        var canAdd = m_forceeshowaddBtn || GetResTypeCanBuy();
        if (m_addSp != null)
            m_addSp.Node.Active = canAdd;
        // The cell stays touchable for its tip even when the button is hidden.
        if (m_collider != null)
            m_collider.Enabled = canAdd || GetIsNeedTip();
    }

    private void OnItemChange(object[] list)
    {
        // The event may concern another item, so the kind is compared first. A match flashes the
        // number and does not roll it.
        if (Convert.ToInt32(list[0]) == m_restype)
            FlashAmount();
    }

    private void onClickAdd()
    {
        // Without an add button, a click runs the registered function, or opens the tip if there
        // is none. With one, the tip opens only while the add sprite is absent or hidden, and not
        // for gold or capacity.
        if (!m_withaddBtn)
            (m_clickItemFunc ?? DoOpenTip)();
        else if (m_restype != ResourceTypeDefine.GOLD && !IsCapacity && (m_addSp == null || !m_addSp.Node.Active))
            DoOpenTip();
    }

    private void DoOpenTip()
    {
        // The tip takes an int, so a larger amount is capped: 3,000,000,000 is passed as
        // 2,147,483,647.
        if (GetIsNeedTip())
            Global.tipsMgr.DirectOpenItemTip(ItemVo.Of(m_restype, int.CreateSaturating(Amount)), Node.Position, 0, 0);
    }
}
