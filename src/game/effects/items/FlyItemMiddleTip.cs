namespace Module;

/// <summary>A request for a reward flight that waits for its template.</summary>
public record FlyItemMiddleTipVo(Vector3 p_worldfrompos, rw[] p_rewards, Action? p_action, Vector3? p_gatherAt);

/// <summary>Gives each gained reward a display that gathers it in mid-screen and flies it to its counter.</summary>
public class FlyItemMiddleTip : Flyer
{
    private const int SlotWidth = 150;

    private readonly Queue<FlyItemMiddleTipVo> m_flydataList = [];
    private readonly List<FlyItemMiddleTipUI> m_middleflys = [];
    private readonly TipPlace m_place = new();
    private readonly Dictionary<FlyItemMiddleTipUI, int> m_inTheClear = [];
    private readonly SceneObject[] m_windows = new SceneObject[3];
    private readonly HashSet<FlyItemMiddleTipUI> m_noWayRound = [];

    // The requests, by reference, whose displays keep clear of windows that open as they gather, until their template has come.
    private readonly HashSet<rw[]> m_toKeepClear = [];
    private SceneObject? m_itemflyTemplate;
    private bool m_isloadingitemTemplate;

    /// <summary>The rewards gather side by side in mid-screen, or round <paramref name="gatherAt"/> in the world where it is given.</summary>
    public void FlyItem(Vector3 worldfrompos, rw[] rewards, Action? action, Vector3? gatherAt = null)
    {
        if (getIsResReady())
        {
            DoFlyItem(worldfrompos, rewards, action, gatherAt);
            return;
        }

        m_flydataList.Enqueue(new FlyItemMiddleTipVo(worldfrompos, rewards, action, gatherAt));
        loadItemFlyTemplate();
    }

    /// <summary>
    /// Flies rewards that come from no place on the screen, as a quest's: their pieces spring from the middle of the screen
    /// and gather above it, or at the nearest height or to one side where they cover no text or button of an open window.
    /// </summary>
    public void FlyItemInTheClear(rw[] rewards, Action? action)
    {
        var from = ClearPlace(rewards.Length);
        m_toKeepClear.Add(rewards);
        FlyItem(
            MessageLayer.ToWorldPoint(from), rewards, action, MessageLayer.ToWorldPoint(from + new Vector3(0, FlyItemMiddleTipUI.GatherHeight, 0)));
    }

    // A window that opens over the pieces as they gather takes them, and the place that they gather at, to a place clear of
    // its texts, rather than leave them over what it says; one that opens across the way of the gathered icon to its counter
    // bends that way round its texts and buttons. This looks late in the frame, at the windows as they will be drawn, so that
    // one that opened in the frame in which the pieces set out is kept clear of too.
    private void KeepClear(FlyItemMiddleTipUI display)
    {
        if (!m_inTheClear.TryGetValue(display, out var rewards))
            return;

        if (display.IsGathering)
        {
            var (clear, origin) = (ClearPlace(rewards), display.Node.LocalPosition + display.LaunchedFrom);
            if (!m_place.IsFree(origin.Y, HalfWidth(rewards), FlyItemMiddleTipUI.PiecesBelow, Above, origin.X))
                display.Node.LocalPosition += clear - origin;
        }
        else if (display.IsFlying && !m_noWayRound.Contains(display))
        {
            m_place.LookAtWindows(Windows);
            var half = TipPlace.RectIn(MessageLayer, display.Icon).Size / 2;
            if (IsWayFree(display, half))
                return;

            // Where the windows leave no way round, as from inside a window to a counter past its title, the icon flies on
            // under them, across none of what they say, and comes out from under their edge by its counter.
            if (m_place.FindBend(Flat(display.WayAhead(0)), Flat(display.WayAhead(1)), half) is { } bend)
            {
                display.BendVia(new Vector3(bend, 0));
            }
            else
            {
                m_noWayRound.Add(display);
                display.FlyUnderWindows();
            }
        }
    }

    // Whether the rest of the icon's way, looked at every few pixels, keeps clear of the windows' texts and buttons, but for
    // what it lies over now and is leaving.
    private bool IsWayFree(FlyItemMiddleTipUI display, Vector2 half)
    {
        var now = Rect.FromCenter(Flat(display.WayAhead(0)), half * 2);
        for (var look = 1; look <= WayLooks; look++)
        {
            if (!m_place.IsFree(Rect.FromCenter(Flat(display.WayAhead(look / (float)WayLooks)), half * 2), now))
                return false;
        }

        return true;
    }

    // Looks along the rest of a way to the counter: enough that a coin cannot pass over a line of text between two of them.
    private const int WayLooks = 80;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    // The layers of the windows to keep clear of, as they are now.
    private SceneObject[] Windows
    {
        get
        {
            var ui = UIManager.Instance;
            (m_windows[0], m_windows[1], m_windows[2]) = (ui.wndLayer, ui.popWndLayer, ui.tipsLayer);
            return m_windows;
        }
    }

    private const float Above = FlyItemMiddleTipUI.GatherHeight + FlyItemMiddleTipUI.IconAbove;

    private static float HalfWidth(int rewards) => FlyItemMiddleTipUI.PiecesHalfWidth + SlotWidth * (rewards - 1) / 2f;

    // Where in the message layer the pieces of that many rewards spring from, clear of the open windows' texts and buttons.
    private Vector3 ClearPlace(int rewards)
    {
        var height = m_place.FindClearOfWindows(0, HalfWidth(rewards), FlyItemMiddleTipUI.PiecesBelow, Above, Windows);
        return new Vector3(m_place.Across, height, 0);
    }

    public bool getIsResReady() => m_itemflyTemplate != null;

    public void loadItemFlyTemplate()
    {
        if (getIsResReady() || m_isloadingitemTemplate)
            return;

        m_isloadingitemTemplate = true;
        LoadTemplate("FlyTip/UIFlyItemTip", template =>
        {
            (m_itemflyTemplate, m_isloadingitemTemplate) = (template, false);
            if (m_flydataList.Count > 0)
                DoFlyObjects();
            else
                removeResTemplate();
        });
    }

    public void DoFlyObjects()
    {
        var waiting = m_flydataList.ToArray();
        m_flydataList.Clear();
        foreach (var request in waiting)
            DoFlyItem(request.p_worldfrompos, request.p_rewards, request.p_action, request.p_gatherAt);
    }

    public void DoFlyItem(Vector3 worldfrompos, rw[] rewards, Action? action, Vector3? gatherAt = null)
    {
        var keepClear = m_toKeepClear.Remove(rewards);
        if (rewards.Length == 0 || !getIsResReady())
        {
            action?.Invoke();
            return;
        }

        foreach (var (index, reward) in rewards.Index())
        {
            var display = CreateFlyItemUI();
            m_middleflys.Add(display);
            var slot = UIUtils.GetCellPosByMiddle(SlotWidth, index + 1, rewards.Length);
            display.FlyItem(worldfrompos, reward.protoid, reward.count, slot, index == 0 ? action : null, gatherAt);
            if (keepClear)
            {
                m_inTheClear[display] = rewards.Length;
                display.KeepingClear += KeepClear;
            }
        }
    }

    /// <summary>Adds the large icon and the count of each reward that is gathering or flying now.</summary>
    public void GatherCounted(List<Widget> into)
    {
        into.Clear();
        foreach (var display in m_middleflys)
            display.AddCounted(into);
    }

    public FlyItemMiddleTipUI CreateFlyItemUI()
    {
        var display = new SceneObject(nameof(FlyItemMiddleTipUI), MessageLayer) { Layer = MessageLayer.Layer }.Add<FlyItemMiddleTipUI>();
        display.SetItemFlyTemplate(m_itemflyTemplate!);
        display.OnFlyEndCall += OnFlyEndCall;
        return display;
    }

    public void OnFlyEndCall(SceneObject go)
    {
        foreach (var display in m_middleflys)
        {
            if (display.Node == go)
            {
                m_inTheClear.Remove(display);
                m_noWayRound.Remove(display);
            }
        }

        if (m_middleflys.RemoveAll(display => display.Node == go) > 0)
            go.Destroy();
    }

    public void removeResTemplate()
    {
        ReleaseTemplate(ref m_itemflyTemplate);
        m_isloadingitemTemplate = false;
    }

    public override void destoryAll()
    {
        DiscardAll(m_middleflys.ConvertAll(display => display.Node));
        m_middleflys.Clear();
        m_inTheClear.Clear();
        m_noWayRound.Clear();
        m_toKeepClear.Clear();
        m_flydataList.Clear();
    }
}
