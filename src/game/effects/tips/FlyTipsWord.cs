namespace Module;

/// <summary>Shows system tips and error texts, stacked upward, and the evaluation tips above them.</summary>
public class FlyTipsWord : Flyer
{
    private const int RowHeight = 60;

    // Over the world a tip floats in the top third, clear of the name plates and speech bubbles in the middle of the screen;
    // over a window that dims the world it keeps near the middle, away from the window's title. Either way it keeps off the
    // texts and buttons of open windows: tips on screen glide along when a window closes under them, and move off at once
    // when one opens over them, rather than glide across what it says. Each tip is drawn a row above the one before,
    // wherever that is drawn, so that one rising as it fades never runs into the next.
    private const int OverWorldLift = 172;
    private const float LiftGlidePerSecond = 700;

    // How far a tip's pill reaches below and above its origin over its flight, as its template moves it.
    private const float FlightBelow = 2, FlightAbove = 110;
    private const float MinHalfWidth = 200;
    private const float RiseAtStart = 28;
    private const float EvaluateHeightShare = 0.375f;

    // A tip belongs to the window it was told over, or to the world where none was, and goes once another window stands over
    // it or that window closes, rather than stand over what came after. What it was told over is what is on top a moment
    // after it came: a window that answers the same tap opens with it, and one that the tip answers closes with it.
    private const float SettlesWithin = 0.3f;

    private readonly int m_StartPos = 0;
    private readonly int m_StartEvaluatePos = (int)(Screen.Height * EvaluateHeightShare);
    private readonly List<SceneObject> m_tipsObjects = [];
    private readonly Queue<string> m_tipsList = [];
    private readonly List<SceneObject> m_tipsFlyObjects = [];
    private readonly Queue<TipsFly> m_tipsFlyList = [];
    private readonly TipPlace m_place = new();
    private readonly Dictionary<SceneObject, ToldOver> m_toldOver = [];
    private SceneObject? m_tipsTemplate;
    private float m_lift, m_across;

    public override void start() => LoadTemplate("FlyTip/SysgoNewTips", template => m_tipsTemplate = template);

    public void showSystemTips(string? tipsTxt, bool iserrortip = false)
    {
        if (string.IsNullOrEmpty(tipsTxt))
            return;

        m_tipsList.Enqueue(tipsTxt);
        SoundManager.Instance.playUIEffectSound(iserrortip ? SoundDefine.ERROR_NOTICE_SOUND : SoundDefine.NORMAL_NOTICE_SOUND);
        flyTips();
    }

    public void showSystemTipsWithLanguageKey(string? tipsTxt)
    {
        if (!string.IsNullOrEmpty(tipsTxt))
            showSystemTips(LanguageManager.Instance.getLanStr(tipsTxt));
    }

    public void showSystemError(int id, bool needstopguide)
    {
        if (ResourceTypeDefine.ITEM_NOT_ENOUGH_IDS.Contains(id))
            UIUtils.ShowItemNotEnoughNotice(0);
        else
            showSystemTips(LanguageManager.Instance.getLanStr($"Error_{id}"), true);

        if (id is ResourceTypeDefine.GOLD_NOT_ENOUGH or ResourceTypeDefine.LESS_CHARGE_GOLD && HasLuckyDrawsLeft())
            PopWindowManager.Instance.open(WndNameDefine.CAT_COIN_LUCK_WND);
        if (needstopguide)
            GuideManager.Instance.stopFourceGuide();
    }

    public void showEvaluateTip(string? tipsTxt)
    {
        if (string.IsNullOrEmpty(tipsTxt))
            return;

        m_tipsFlyList.Enqueue(new TipsFly(TipsFly.TipsFlyType.EVALUATE, tipsTxt));
        if (!LoadingManager.Instance.isInSceneLoading())
            flyTypeTips();
    }

    public void flyTips()
    {
        while (m_tipsTemplate != null && m_tipsList.TryDequeue(out var text))
        {
            var first = m_tipsObjects.Count == 0;
            var height = first ? m_lift : RowAbove(m_tipsObjects[^1], RiseAtStart);
            Show(m_tipsTemplate, text, new Vector3(m_across, height, 0), m_tipsObjects, destoryObj);
            if (m_tipsObjects.Count == 0)
                continue;

            // The first tip of a stack is placed by its own width, which it has once it holds its text.
            var tip = m_tipsObjects[^1];
            if (first)
            {
                (m_lift, m_across) = (Lift(0, HalfWidthOf(tip), PillHalfWidthOf(tip)), m_place.Across);
                tip.LocalPosition = new Vector3(m_across, m_lift, 0);
            }

            m_toldOver.TryAdd(tip, new ToldOver(Clock.UnscaledTime, false, null));
        }
    }

    public override void update(int time, int interval)
    {
        TakeAwayTipsOfAnotherWindow();
        if (m_tipsObjects.Count == 0)
            return;

        var stacked = m_tipsObjects[^1].LocalPosition.Y - m_lift;
        var (halfWidth, pills) = (m_tipsObjects.Max(HalfWidthOf), m_tipsObjects.Max(PillHalfWidthOf));
        var target = Lift(stacked, halfWidth, pills);
        var across = m_place.Across;

        // Where a stack finds no room clear of the faces of the player and of the one who talks to him, the older tips make
        // way for the newest if it alone finds room there, as under the top row while a townsperson's bubble stands over them.
        if (!m_place.IsClearOfFaces && m_tipsObjects.Count > 1)
        {
            var newest = m_tipsObjects[^1];
            var alone = Lift(0, HalfWidthOf(newest), PillHalfWidthOf(newest));
            if (m_place.IsClearOfFaces)
            {
                while (m_tipsObjects.Count > 1)
                    destoryObj(m_tipsObjects[0]);
                (stacked, halfWidth, pills, target, across) = (0, HalfWidthOf(newest), PillHalfWidthOf(newest), alone, m_place.Across);
            }
        }

        // A stack aside from the middle spans its tips' own width there.
        var isCovering = !m_place.IsFree(m_lift, m_across == 0 ? halfWidth : pills, FlightBelow, FlightAbove + stacked, m_across);
        m_lift = isCovering ? target : m_lift + Glide(target - m_lift);
        m_across = isCovering ? across : m_across + Glide(across - m_across);

        // The oldest tip keeps to the lift, and each after it is drawn a row above the one before, so that a stack closes up
        // as its oldest tips go.
        for (var i = 0; i < m_tipsObjects.Count; i++)
        {
            var tip = m_tipsObjects[i];
            var row = i == 0 ? m_lift : RowAbove(m_tipsObjects[i - 1], Risen(tip));
            var step = isCovering ? row - tip.LocalPosition.Y : Glide(row - tip.LocalPosition.Y);
            if (step != 0 || tip.LocalPosition.X != m_across)
                tip.LocalPosition = new Vector3(m_across, tip.LocalPosition.Y + step, 0);
        }
    }

    private static float Glide(float way) => Math.Clamp(way, -LiftGlidePerSecond * Clock.Delta, LiftGlidePerSecond * Clock.Delta);

    public void flyTypeTips()
    {
        if (m_tipsFlyList.Count == 0 || m_tipsTemplate == null)
            return;

        destoryAllFlyTipsWithOutUnAdd();
        while (m_tipsFlyList.TryDequeue(out var tip))
        {
            var height = tip.p_type == TipsFly.TipsFlyType.EVALUATE ? m_StartEvaluatePos : m_StartPos;
            Show(m_tipsTemplate, tip.p_tips, new Vector3(0, height, 0), m_tipsFlyObjects, destoryFlyTipObj);
        }
    }

    /// <summary>Takes back the tips of that text, shown or still waiting, once what they answered has gone from the screen.</summary>
    public void Withdraw(string text)
    {
        var waiting = m_tipsList.Where(tip => tip != text).ToList();
        m_tipsList.Clear();
        waiting.ForEach(m_tipsList.Enqueue);
        foreach (var tip in m_tipsObjects.Where(tip => Says(tip, text)).ToList())
            destoryObj(tip);
    }

    /// <summary>Whether a tip of that text is on the screen, or still waits to come.</summary>
    public bool Shows(string text)
    {
        foreach (var tip in m_tipsObjects)
        {
            if (Says(tip, text))
                return true;
        }

        return m_tipsList.Contains(text);
    }

    private static bool Says(SceneObject tip, string text) => tip != null && tip.Get<FlyWordLabel>() is var label && label != null && label.Content == text;

    public void destoryObj(SceneObject? go)
    {
        if (go != null)
            m_toldOver.Remove(go);
        Discard(m_tipsObjects, go);
    }

    public void destoryFlyTipObj(SceneObject? go) => Discard(m_tipsFlyObjects, go);

    public override void destoryAll()
    {
        DiscardAll(m_tipsObjects);
        m_tipsList.Clear();
        m_toldOver.Clear();
    }

    public void destoryAllFlyTipsWithOutUnAdd() => DiscardAll(m_tipsFlyObjects);

    public override void clearOnChangeScene()
    {
        destoryAll();
        destoryAllFlyTipsWithOutUnAdd();
    }

    public override void addOnChangeSceneFin() => flyTypeTips();

    private void TakeAwayTipsOfAnotherWindow()
    {
        var top = PopWindowManager.Instance.TopWindow;
        for (var i = m_tipsObjects.Count - 1; i >= 0; i--)
        {
            var tip = m_tipsObjects[i];
            if (!m_toldOver.TryGetValue(tip, out var told))
                continue;

            if (!told.Settled && Clock.UnscaledTime - told.At >= SettlesWithin)
                m_toldOver[tip] = told with { Settled = true, Window = top };
            else if (told.Settled && !ReferenceEquals(told.Window, top))
                destoryObj(tip);
        }
    }

    // The height of the first tip's row, for a stack that reaches that far above it and that half width. Over a window that
    // dims the world the stack may stand aside from the middle, where a window's cards fill it from side to side in rows; there
    // it takes no more room than its pills, so that it finds a place within the window's paper beside them.
    private float Lift(float stacked, float halfWidth, float pillsHalfWidth)
    {
        var (ui, screen, dimmed) = (UIManager.Instance, UICenterManager.Instance.p_mainWnd, PopWindowManager.Instance.IsWorldDimmed);
        return m_place.Find(
            dimmed ? 0 : OverWorldLift, halfWidth, FlightBelow, FlightAbove + stacked,
            [ui.wndLayer, ui.popWndLayer, ui.tipsLayer], screen != null ? screen.Node : null, sideways: dimmed, asideHalfWidth: pillsHalfWidth);
    }

    // A row above a tip as it is drawn now, for a tip that its template has lifted that far: each is lifted as it comes in
    // and again as it fades.
    private static float RowAbove(SceneObject below, float risen) => below.LocalPosition.Y + Risen(below) - risen + RowHeight;

    private static float Risen(SceneObject tip)
    {
        var flight = tip.Find("actionnode");
        return Math.Max(RiseAtStart, flight != null ? flight.LocalPosition.Y : 0);
    }

    private static float HalfWidthOf(SceneObject tip) => Math.Max(MinHalfWidth, PillHalfWidthOf(tip));

    private static float PillHalfWidthOf(SceneObject tip)
    {
        var bg = tip.Find("actionnode/infonode/bg");
        var pill = bg != null ? bg.Get<Widget>() : null;
        return pill != null ? pill.Width / 2f : MinHalfWidth;
    }

    private static bool HasLuckyDrawsLeft() =>
        CatCoinLuckManager.Instance.GetHaveCount() > 0 || CatCoinLuckManager.Instance.GetTodayLastCount() > 0;

    private static void Show(SceneObject template, string text, Vector3 at, List<SceneObject> shown, Action<SceneObject> remove)
    {
        var tip = Spawn(template);
        tip.LocalPosition = at;

        // Listed first, since a template without its animation finishes at once.
        shown.Add(tip);
        var label = tip.Add<FlyWordLabel>();
        label.SetOnFinished(() => remove(tip));
        label.setString(text);
    }

    private readonly record struct ToldOver(float At, bool Settled, BaseWnd? Window);
}
