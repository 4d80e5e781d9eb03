namespace Module;

/// <summary>One reward's display: small copies of its icon gather in a large one, which counts them and flies to the counter.</summary>
public class FlyItemMiddleTipUI : OskBehaviour
{
    private const string CountNode = "itemnumLb", IconNode = "itemSp";
    public const float GatherHeight = 180;

    // How far the pieces reach below and to either side of their launch point as they spring and drop, and how far the large
    // icon reaches above the place where they gather as it pulses.
    public const float PiecesBelow = -90, PiecesHalfWidth = 120, IconAbove = 56;
    private const float LaunchGapSeconds = 0.05f, PulseSeconds = 0.03f, RestSeconds = 0.5f, FlightSeconds = 0.7f;

    // The least time that the rest of a way bent round a window takes.
    private const float BentSeconds = 0.4f;

    private readonly List<SceneObject> m_flyObjects = [];
    private SceneObject m_itemflyTemplateGo;
    private SceneObject m_flymiddleGo;
    private Label m_flymiddlenumLb;
    private Sprite m_flymiddleSp;
    private int m_flyprotoId;
    private int m_flyprotonum;
    private float m_enddis;
    private int m_flytimes;
    private int m_hadflymiddlenum;
    private Action? m_flyendcall;
    private bool is_init;
    private Routine? m_launching;
    private Vector3 m_launchFrom;
    private int m_launched;
    private FlyItemTween? m_flight;

    public event Action<SceneObject>? OnFlyEndCall;

    /// <summary>Whether the pieces are still on their way to the large icon, which has not yet set off for the counter.</summary>
    public bool IsGathering { get; private set; } = true;

    /// <summary>Where the pieces sprang from, in the display's own space.</summary>
    public Vector3 LaunchedFrom => m_launchFrom;

    public void SetItemFlyTemplate(SceneObject template) => m_itemflyTemplateGo = template;

    /// <summary>The icons gather in mid-screen, or at <paramref name="gatherAt"/> in the world where it is given.</summary>
    public void FlyItem(Vector3 fromworldpos, int protoId, int protonum, float enddis, Action? action, Vector3? gatherAt = null)
    {
        (m_flyprotoId, m_flyprotonum, m_enddis, m_flyendcall) = (protoId, protonum, enddis, action);
        (m_flytimes, m_hadflymiddlenum) = (GetFlyNumsByProtoNum(protonum), 0);
        if (!is_init)
            _init();

        // The rewards of one request stand side by side.
        m_flymiddleGo.LocalPosition = gatherAt is { } at
            ? Node.ToLocalPoint(at).WithZ(0) + new Vector3(m_enddis, 0, 0)
            : new Vector3(m_enddis, GatherHeight, 0);
        m_flymiddleSp.Image = ItemUtil.getIconPath(protoId);
        InitFlyMiddleNum(true);
        (m_launchFrom, m_launched) = (Node.ToLocalPoint(fromworldpos), 0);
        m_launching = GameStart.Instance.StartRoutine(FlyItemToMiddleHandler(m_launchFrom, protoId, m_flytimes));
    }

    public int GetFlyNumsByProtoNum(int protonum) => protonum switch
    {
        < 6 => GameUtils.getRandomInArea(4, 5),
        > 10 => 10,
        _ => GameUtils.getRandomInArea(7, 8),
    };

    /// <summary>Sends the pieces not yet sent, so that one hidden for a while sends the rest once it shows again.</summary>
    public IEnumerator FlyItemToMiddleHandler(Vector3 worlduipos, int resType, int flytimes)
    {
        while (m_launched < flytimes)
        {
            DoFlyItemToMiddlePos(worlduipos, resType, true);
            m_launched++;
            yield return Wait.Seconds(LaunchGapSeconds);
        }
    }

    public void DoFlyItemToMiddlePos(Vector3 fromworlduipos, int resType, bool randomPos)
    {
        var piece = Flyer.Spawn(m_itemflyTemplateGo, Node);
        m_flyObjects.Add(piece);
        piece.Hide(CountNode);
        piece.Child<Sprite>(IconNode).Image = ItemUtil.getIconPath(resType);
        var scatter = randomPos ? new Vector3(Rng.Between(-80f, 80f), Rng.Between(-20f, 30f), 0) : Vector3.Zero;
        piece.LocalPosition = fromworlduipos + scatter;

        // A long frame can end the fade and the flight together, and the fade may go first: the piece then counts as it goes,
        // or the count would stop short of the reward and the icon never fly on.
        var hasArrived = false;
        void Arrive()
        {
            if (!hasArrived)
            {
                hasArrived = true;
                OnOneFlyMiddleEnd();
            }
        }

        Flyer.DropAndFly(piece, drop: 30, dropSeconds: 0.3f, m_flymiddleGo.LocalPosition, Arrive);
        UIUtils.addScaleTween(piece, 0, time: 0.6f, delay: 0, fromsacle: 0.4f, toscale: 0.8f);
        UIUtils.addAlphaTween(piece, 0, delaytime: 1, durationtime: 0.2f, 1, 0).Finished = () =>
        {
            Arrive();
            destoryObj(piece);
        };
    }

    public void OnOneFlyMiddleEnd()
    {
        m_hadflymiddlenum++;
        PlayUISound(SoundDefine.ADD_RESOURCE);
        InitFlyMiddleNum(false);
        if (m_hadflymiddlenum >= m_flytimes)
            OnAllFlyMiddleActionEnd();
    }

    // The count reads the whole reward from the first piece on: one caught while it counted up read as a smaller win.
    public void InitFlyMiddleNum(bool isinit)
    {
        m_flymiddlenumLb.Text = $"X{m_flyprotonum}";
        if (isinit)
            return;

        m_flymiddleGo.Active = true;
        UIUtils.addScaleTween(m_flymiddleGo, 0, PulseSeconds, 0, 1, 1.2f);
        UIUtils.addScaleTween(m_flymiddleGo, 1, PulseSeconds, PulseSeconds, 1.2f, 1);
    }

    public void OnAllFlyMiddleActionEnd()
    {
        m_hadflymiddlenum = m_flytimes;
        InitFlyMiddleNum(false);
        DelayCall(RestSeconds, DoFlyToTarget);
    }

    public void DoFlyToTarget()
    {
        IsGathering = false;
        m_flymiddlenumLb.Node.Active = false;

        // The counter's place is in the message layer, and the display may have been moved in it to keep clear.
        var target = Node.ToLocalPoint(MessageLayer.ToWorldPoint(FlyWordManager.Instance.GetResTopResWithShowRes(m_flyprotoId, out var withshowres)));
        m_flight = new FlyItemTween(m_flymiddleGo, m_flymiddleGo.LocalPosition, target, FlightSeconds, 0, icon =>
        {
            m_flight = null;
            if (!withshowres)
                PlayUISound(SoundDefine.ADD_RESOURCE);
            OnFlyToTargetEnd(icon);
        });
        StartTween(m_flight);
        UIUtils.addScaleTween(m_flymiddleGo, 0, time: 0.6f, delay: 0.1f, fromsacle: 1, toscale: 0.5f);
    }

    /// <summary>Whether the large icon is on its way to the counter.</summary>
    public bool IsFlying => m_flight != null;

    /// <summary>The large icon, whose box keeps clear of what it must not cover.</summary>
    public Sprite Icon => m_flymiddleSp;

    /// <summary>Where in the message layer the large icon will be on the rest of its way to the counter, now at 0 and at its arrival at 1.</summary>
    public Vector3 WayAhead(float share) =>
        m_flight is { } flight ? MessageLayer.ToLocalPoint(Node.ToWorldPoint(flight.WayAhead(share))) : MessageLayer.ToLocalPoint(m_flymiddleGo.Position);

    /// <summary>Turns the rest of the way to the counter into two straight legs from where the icon is now, by that place in the message layer.</summary>
    public void BendVia(Vector3 bend) => m_flight?.BendVia(Node.ToLocalPoint(MessageLayer.ToWorldPoint(bend)), BentSeconds);

    /// <summary>Draws the rest of the flight under the open windows, over the main screen and its counters.</summary>
    public void FlyUnderWindows() => Node.SetParent(UIManager.Instance.battleFlyLayer);

    /// <summary>Called late in each frame in which the display shows, once everything else has moved and opened.</summary>
    public event Action<FlyItemMiddleTipUI>? KeepingClear;

    protected override void OnLateUpdate() => KeepingClear?.Invoke(this);

    private static SceneObject MessageLayer => UIManager.Instance.msgLayer;

    public void OnFlyToTargetEnd(SceneObject go)
    {
        m_flyendcall?.Invoke();
        OnFlyEndCall?.Invoke(Node);
    }

    /// <summary>A place above the launch point, or below it when that would be off the screen.</summary>
    public Vector3 GetFlyMiddleUIPos(Vector3 formuipos)
    {
        var above = formuipos + new Vector3(m_enddis, 160, 0);
        return above.Y > UIScreen.Instance.getScreenH() / 2 ? formuipos - new Vector3(0, 150, 0) : above;
    }

    public void destoryObj(SceneObject? go) => Flyer.Discard(m_flyObjects, go);

    protected override void _OnDisable()
    {
        base._OnDisable();
        m_launching?.Stop();
    }

    // Hidden as its pieces set out, as under a loading screen, the display would count only those sent and stop short.
    protected override void _OnEnable()
    {
        base._OnEnable();
        if (m_launching != null && m_launched < m_flytimes)
            m_launching = GameStart.Instance.StartRoutine(FlyItemToMiddleHandler(m_launchFrom, m_flyprotoId, m_flytimes));
    }

    /// <summary>Adds the large icon and its count while they show.</summary>
    public void AddCounted(List<Widget> into)
    {
        if (!is_init || !m_flymiddleGo.ActiveInTree)
            return;

        foreach (Widget part in (ReadOnlySpan<Widget>)[m_flymiddleSp, m_flymiddlenumLb])
        {
            if (part is { IsLive: true, FinalAlpha: > 0 })
                into.Add(part);
        }
    }

    private void _init()
    {
        InitMiddleFlyUI();
        is_init = true;
    }

    private void InitMiddleFlyUI()
    {
        m_flymiddleGo = Flyer.Spawn(m_itemflyTemplateGo, Node);
        m_flymiddleGo.Active = false;
        m_flymiddlenumLb = m_flymiddleGo.Child<Label>(CountNode);
        m_flymiddleSp = m_flymiddleGo.Child<Sprite>(IconNode);
        m_flymiddleSp.Depth++;
    }
}
