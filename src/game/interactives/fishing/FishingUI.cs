using System.Globalization;
using static ItemAttrKey;

namespace Module;

/// <summary>
/// The fishing screen: the player picks a bait and casts; when a fish bites, a pointer runs to and fro along a bar until he stops
/// it, and the zone where it stands goes to the server. A cast that runs out of time loses the fish.
/// </summary>
public partial class FishingUI : BaseWnd
{
    public const string ActionStart = "act_fishing_start", ActionFinish = "act_fishing_finish";

    private const string FISHING_DURATION_TIME_KEY = "4", FISHING_MAX_SPEED_KEY = "5";
    private const int FISHING_MAX_LENGTH = 100, BaseSpeed = 1000;

    // The room that the papers of the outcome and of what the bar says leave round their words.
    private static readonly Vector2 PaperMargin = new(40, 14);

    private FishingUIState m_state;
    private int m_barLength;
    private int m_fish_id, m_fish_length;
    private fish_protoItem? m_protodata;
    private float m_fishpreparetime, m_fishpreparetotaltime = 1;
    private float m_fishingingtime, m_fishingingtotaltime;

    private int m_fishingmaxspeed;
    private ItemVo? m_fishuseItem;
    private bool m_outcomeWaits, m_outcomeAfterTip;

    private SceneObject m_middleBottom, m_readyNode, m_fishingNode, m_addSp, m_costSp, m_row;
    private Sprite m_costIcon;
    private Label m_costLb, m_outcomeLb, m_hint;
    private Widget m_middleSp, m_topSp, m_hintBg, m_bar, m_outcomeBg;
    private ProgressBar m_timeBar;

    public enum FishingUIState { READY = 1, PREPARE = 2, FISHING = 3, END = 4 }

    public enum FishingUIRateType { HIGT = 1, MIDDLE = 2, LOW = 3 }

    public override void init()
    {
        m_middleBottom = Child("MiddleBottom");
        m_readyNode = Child("MiddleBottom/ReadyNode");
        m_addSp = Child("MiddleBottom/ReadyNode/costBtn/addsp");
        m_costSp = Child("MiddleBottom/ReadyNode/costBtn/costsp");
        m_costIcon = m_costSp.Get<Sprite>()!;
        m_costLb = Child<Label>("MiddleBottom/ReadyNode/costBtn/costsp/numbgsp/costLb");
        m_outcomeLb = Child<Label>("MiddleBottom/ReadyNode/outcomeLb");
        m_outcomeBg = Child<Widget>("MiddleBottom/ReadyNode/outcomebg");
        m_fishingNode = Child("MiddleBottom/fishingnode");
        m_bar = Child<Widget>("MiddleBottom/fishingnode/bgsp");
        m_barLength = (int)m_bar.Size.X;
        m_hint = Child<Label>("MiddleBottom/fishingnode/hintLb");
        m_hintBg = Child<Widget>("MiddleBottom/fishingnode/hintbg");
        m_middleSp = Child<Widget>("MiddleBottom/fishingnode/bgsp/middleSp");
        m_topSp = Child<Widget>("MiddleBottom/fishingnode/bgsp/topSp");
        m_row = Child("MiddleBottom/fishingnode/bgsp/row");
        m_timeBar = Child<ProgressBar>("MiddleBottom/fishingnode/FishBtn/countdonwtime/barsp");
        UICenterManager.Instance.AddMainUIShowType(MainUIDefine.MainUIShowType.WITHOUT_NORMAL);

        // While the bar runs, the names over the fisher and his cat give way to it and to what it says, to be read whole.
        HeadsOnScreen.AddCover(m_hintBg);
        HeadsOnScreen.AddCover(m_bar);
        base.init();
    }

    public override void registEvent()
    {
        BindClick("MiddleBottom/ReadyNode/ReadyBtn", OnClickReady);
        BindClick("MiddleBottom/ReadyNode/costBtn", () =>
            PopWindowManager.Instance.open(WndNameDefine.ITEM_CHOOSEUSE_WND, new ItemChooseUseData(ItemChooseUseData.ItemUseType.FROM_FISH, [])));
        // The paw stops where it stood as the finger came down, not a moment later as it lifts, so that the zone sent is the
        // one the player saw it in. A tap on the bar itself, as on the paw over the green, reels in as the button does.
        foreach (var path in (string[])["MiddleBottom/fishingnode/FishBtn", "MiddleBottom/fishingnode/bgsp"])
        {
            PointerListener.Of(Child(path)).Press = (_, down) =>
            {
                if (down)
                    OnClickFish();
            };
        }

        Listen(EventCenterType.FISHING_START, OnFishingStart);
        Listen(EventCenterType.FISHING_END, _ => SetState(FishingUIState.READY));
        Listen(EventCenterType.ITEM_CHANGE, OnItemChange);
        Listen(EventCenterType.ITEM_CHOOSE_USE, OnItemChooseUse);
        base.registEvent();
    }

    public override void initWnd()
    {
        m_state = FishingUIState.READY;
        m_fishingingtotaltime = fish_common_proto.Instance.Get(FISHING_DURATION_TIME_KEY).value;
        m_fishingmaxspeed = fish_common_proto.Instance.Get(FISHING_MAX_SPEED_KEY).value;
        m_fishuseItem = ItemManager.Instance.getItemListByDetailType((int)ItemDefine.ItemType.UNHOLD, (int)ItemDefine.Item_UnHold_DetailType.FISH_COST)
            .OrderByDescending(item => item_proto.Instance.Find(item.getValueInt32(ITEM_ATTR_PROTO))?.orderid ?? 0)
            .ThenByDescending(item => item.getValueInt64(ITEM_ATTR_ID))
            .FirstOrDefault();
        InitState();
        base.initWnd();
    }

    protected override void _OnDestroy()
    {
        UICenterManager.Instance.RemoveMainUIShowType(MainUIDefine.MainUIShowType.WITHOUT_NORMAL);
        HeadsOnScreen.RemoveCover(m_hintBg);
        HeadsOnScreen.RemoveCover(m_bar);
        base._OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        switch (m_state)
        {
            case FishingUIState.PREPARE:
                m_fishpreparetime += Clock.Delta;
                if (m_fishpreparetotaltime <= m_fishpreparetime)
                {
                    m_fishingingtime = 0;
                    SetState(FishingUIState.FISHING);
                }

                break;
            case FishingUIState.FISHING:
                m_fishingingtime += Clock.Delta;
                PlaceRow();
                m_timeBar.Value = Math.Max(0, m_fishingingtotaltime - m_fishingingtime) / m_fishingingtotaltime;
                if (m_fishingingtime > m_fishingingtotaltime)
                {
                    // The bait is gone all the same, so the player is told that the fish was lost rather than left guessing.
                    SetState(FishingUIState.READY);
                    ShowGotAway();
                }

                break;
        }

        if (m_outcomeAfterTip && !FlyWordManager.Instance.p_tipsFly.Shows(m_outcomeLb.Text))
        {
            m_outcomeAfterTip = false;
            PlaceOutcome();
        }
    }

    private void SetState(FishingUIState state)
    {
        m_state = state;
        InitState();
    }

    private void InitState()
    {
        m_middleBottom.Active = m_state != FishingUIState.PREPARE;
        if (m_state == FishingUIState.PREPARE)
            return;

        var ready = m_state == FishingUIState.READY;
        m_readyNode.Active = ready;
        m_fishingNode.Active = !ready;
        if (ready)
        {
            ShowBait();
            return;
        }

        m_hintBg.Size = m_hint.PrintedSize + PaperMargin;
        if (m_protodata is not { area_range: var range })
            return;

        var sum = (float)range.Sum();
        m_topSp.Size = new(MathF.Round(range[0] / sum * m_barLength, MidpointRounding.ToEven), m_topSp.Size.Y);
        m_middleSp.Size = new(MathF.Round((range[0] + range[1]) / sum * m_barLength, MidpointRounding.ToEven), m_middleSp.Size.Y);
        PlaceRow();
    }

    private void ShowBait()
    {
        m_addSp.Active = m_fishuseItem == null;
        m_costSp.Active = m_fishuseItem != null;
        if (m_fishuseItem == null)
            return;

        m_costLb.Text = m_fishuseItem.getValueInt32(ITEM_ATTR_COUNT).ToString(CultureInfo.InvariantCulture);
        m_costIcon.Image = ItemUtil.getRespath(m_fishuseItem.getValueInt32(ITEM_ATTR_PROTO));
    }

    private void OnClickReady()
    {
        if (m_fishuseItem == null)
        {
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("FISH_COST_EMPTY_TIP");
            return;
        }

        // A second tap while the first cast is still on its way would cast again and spend another worm.
        if (FishingManager.Instance.IsCastAwaited)
            return;

        FishingManager.Instance.send_fishing_start_c2s(m_fishuseItem.getValueInt32(ITEM_ATTR_SLOT));
    }

    /// <summary>
    /// The tap reels in, and the bar goes with it, so that the player watches the lift until the catch is told rather than a bar
    /// that seems to have missed his tap.
    /// </summary>
    private void OnClickFish()
    {
        if (m_state != FishingUIState.FISHING)
            return;

        m_state = FishingUIState.END;
        m_fishingNode.Active = false;
        FishingManager.Instance.send_fishing_end_c2s((int)GetRateType(m_row.LocalPosition.X));
    }

    /// <summary>
    /// The line over Cast that says what the last cast caught, until the next bite; the catch's window may come and go while
    /// the player looks elsewhere. It stands on its own paper, fitted to the words, as it lies over the scene.
    /// </summary>
    public void ShowOutcome(string text, bool afterTheCatch = false, bool afterItsTip = false)
    {
        m_outcomeLb.Text = text;
        (m_outcomeWaits, m_outcomeAfterTip) = (afterTheCatch, afterItsTip);
        PlaceOutcome();
    }

    /// <summary>
    /// A fish that got away is told by its toast, and once the toast has gone by the line over Cast, which stays until the next
    /// bite: told once at a time, and still there for one who looks a moment later.
    /// </summary>
    public void ShowGotAway()
    {
        var text = LanguageManager.Instance.getLanStr(FishingManager.GotAwayTip);
        FlyWordManager.Instance.showSystemTips(text);
        ShowOutcome(text, afterItsTip: true);
    }

    /// <summary>The catch's window has been put away, and the line that waited under it shows.</summary>
    public void RevealOutcome()
    {
        m_outcomeWaits = false;
        PlaceOutcome();
    }

    // A line that waits for the catch's window stays hidden under it, where the window's shade left it pale and cut at its edges;
    // one that waits for the toast that says it first keeps from saying it twice at once.
    private void PlaceOutcome()
    {
        var shown = m_outcomeLb.Text != "" && !m_outcomeWaits && !m_outcomeAfterTip;
        m_outcomeLb.Node.Active = shown;
        m_outcomeBg.Node.Active = shown;
        m_outcomeBg.Size = m_outcomeLb.PrintedSize + PaperMargin;
    }

    /// <summary>A second bite restarts the preparation, whatever the screen was doing.</summary>
    private void OnFishingStart(object[] args)
    {
        m_fishpreparetime = 0;
        ShowOutcome("");
        m_state = FishingUIState.PREPARE;
        m_fish_id = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        m_fish_length = Convert.ToInt32(args[1], CultureInfo.InvariantCulture);
        m_protodata = fish_proto.Instance.Find(m_fish_id);
        InitState();
        WorldObjectManager.Instance.MainPlayer?.DoAction(ActionStart);
    }

    private void OnItemChange(object[] args)
    {
        if (m_fishuseItem == null || args is not [var proto, ..] || m_fishuseItem.getValueInt32(ITEM_ATTR_PROTO) != Convert.ToInt32(proto, CultureInfo.InvariantCulture))
            return;

        m_fishuseItem = ItemManager.Instance.getItemData(m_fishuseItem.getValueInt64(ITEM_ATTR_ID));
        ShowBait();
    }

    private void OnItemChooseUse(object[] args)
    {
        if (args is not [ItemChooseUseData.ItemUseType.FROM_FISH, var item, ..])
            return;

        m_fishuseItem = item as ItemVo;
        ShowBait();
    }
}
