namespace Module;

/// <summary>An icon and an amount that celebrates a gain, once the flying icon has arrived, by rolling up and pulsing.</summary>
public abstract class ResourceCounter : OskBehaviour
{
    private const int MaxSteps = 10;
    private const float StepSeconds = 0.05f;
    private const float FlashInterval = 0.2f, RollFlashSeconds = 0.8f;
    private const float PulseScale = 1.15f, PulseSeconds = 0.15f, PulseReturnDelay = 0.08f;

    private static readonly Color FlashColor = new(0, 1, 0, 1);

    // Until when the gains that come now wait before they are celebrated, for what brought them to be shown first.
    private static float gainsShownFrom = float.NegativeInfinity;

    protected Label m_resLb;
    protected Sprite m_resSp;
    protected int m_restype;
    protected long m_lastvalue;
    protected bool m_init, m_ishavedata, m_isawake;

    /// <summary>The role's attribute that holds this resource.</summary>
    protected int Attribute => ResourceTypeDefine.getTabType(m_restype);

    protected abstract long Amount { get; }

    protected abstract bool PulsesForOne { get; }

    public bool getIsReady() => m_isawake && m_ishavedata && m_init;

    /// <summary>
    /// Holds the counters' celebration of the gains that come meanwhile until what brought them shows a while later, as a catch
    /// does, so that the purse does not count up before the player has seen why.
    /// </summary>
    public static void HoldGainsFor(float seconds) => gainsShownFrom = Math.Max(gainsShownFrom, Clock.Time + seconds);

    public void SetResValue() => InitResValue(Amount, true);

    /// <param name="needrecordlast">The next roll starts from this value.</param>
    public void InitResValue(long resvalue, bool needrecordlast)
    {
        ShowAmount(resvalue);
        if (needrecordlast)
            m_lastvalue = resvalue;
    }

    public virtual void resChange(int key, object? old, object? value, object[] parames)
    {
        var gain = Convert.ToInt64(value) - Convert.ToInt64(old);
        if (Node.ActiveInTree && gain > 0)
            DelayCall(Global.flyWordMgr.getFlyIconTime(), () => CelebrateOnceShown((int)Math.Min(gain, MaxSteps)));
        else
            FlashAmount();
    }

    public IEnumerator numChange(int times)
    {
        var (shown, target) = (m_lastvalue, Amount);
        var step = (target - shown) / times;
        UIUtils.setUILableFlashGreen(m_resLb, FlashColor, FlashInterval, RollFlashSeconds);
        for (var i = 0; i < times; i++)
        {
            if (shown < target)
            {
                InitResValue(shown, false);
                shown += step;
            }

            yield return Wait.Seconds(StepSeconds);
        }

        // Read anew: some of it may have been spent meanwhile.
        SetResValue();
    }

    public IEnumerator tweenScaleHandler(int times)
    {
        for (; times > 0; times--)
        {
            UIUtils.addScaleTween(Node, 0, PulseSeconds, 0, 1, PulseScale, TweenMethod.EaseOut);
            UIUtils.addScaleTween(Node, 1, PulseSeconds, PulseReturnDelay, PulseScale, 1, TweenMethod.EaseOut);
            PlayUISound("add_resource.mp3");
            yield return Wait.Seconds(StepSeconds);
        }
    }

    /// <summary>Finds the nodes and starts listening.</summary>
    protected virtual void _init() => (m_resLb, m_resSp) = (Child<Label>("numLb"), Child<Sprite>("iconSp"));

    protected virtual void initUI()
    {
        m_resSp.Image = ItemUtil.getSmallIconPath(m_restype);
        SetResValue();
    }

    protected virtual void ShowAmount(long amount) => m_resLb.SetNumber(amount);

    protected virtual void doClean() => EndSubscriptions();

    protected override void _Awake()
    {
        base._Awake();
        m_isawake = true;
        ShowWhenReady();
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        if (m_ishavedata && m_init)
            SetResValue();
    }

    protected override void _OnDestroy()
    {
        doClean();
        base._OnDestroy();
    }

    /// <summary>A counter needs both its resource and to be awake, and they come in either order.</summary>
    protected void ShowWhenReady()
    {
        if (!m_isawake || !m_ishavedata)
            return;

        if (!m_init)
            _init();
        m_init = true;
        initUI();
    }

    /// <summary>Makes flying icons of this resource head here, until <see cref="doClean"/>.</summary>
    protected void AttractFlyingIcons()
    {
        var (flyWords, type, icon) = (Global.flyWordMgr, m_restype, m_resSp.Node);
        flyWords.addResGo(type, icon, Node);
        OnEndOfSubscriptions(() => flyWords.removeResGo(type, icon, Node));
    }

    protected void FlashAmount()
    {
        UIUtils.updateType(m_resLb, m_restype);
        SetResValue();
    }

    // The gain may have come just before the news of what brought it, which holds it.
    private void CelebrateOnceShown(int times)
    {
        if (gainsShownFrom - Clock.Time is var wait and > 0)
            DelayCall(wait, () => Celebrate(times));
        else
            Celebrate(times);
    }

    private void Celebrate(int times)
    {
        if (times > 1)
            StartRoutine(numChange(times));
        else
            FlashAmount();

        if (times > 1 || PulsesForOne)
            StartRoutine(tweenScaleHandler(times));
    }
}
