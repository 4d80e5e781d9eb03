/*
 * Queues item flights and launches them one by one, each as a copy of a template that is loaded
 * when a flight first waits for it. FlyitemSp fills the queue; update asks for the template, then
 * lets doFlyObjectSp launch a flight after each gap. The end of a flight's tween runs Land, which
 * calls back and, once no flight waits, releases the template and the sparkles.
 */
namespace Module;

/// <summary>One item's flight between two world positions; the callback gets the item's id.</summary>
public record struct ItemFlyVo(int p_itemid, Vector3 p_startPos, Vector3 p_endPos, Action<int>? p_callBack = null);

/// <summary>Flies item pictures one after another, for scripts, with a sparkle where they start.</summary>
public class FlyItemTips : Flyer
{
    private const float LaunchGapSeconds = 0.1f, FlightSeconds = 1;
    private const int PastTheCorner = 100;

    private readonly List<SceneObject> m_resObjects = [];
    private readonly Queue<ItemFlyVo> m_residList = [];
    private readonly List<SceneObject> m_effectGo = [];
    private SceneObject? m_resTemplate;
    private SceneObject? m_effectTemplate;
    private bool m_isloadingresTemplate;
    private float m_lastFlyResTime;

    public override void start() => LoadTemplate("UIEffectContainer", template => m_effectTemplate = template);

    public void FlyitemSp(ItemFlyVo flyvo) => CloneResAndAddVo(flyvo);

    public void FlyitemSp(List<ItemFlyVo> list)
    {
        if (list.Count > 0)
            AddFlyEffect(list[0].p_startPos);
        list.ForEach(CloneResAndAddVo);
    }

    public void CloneResAndAddVo(ItemFlyVo flyvo)
    {
        AddFlyEffect(flyvo.p_startPos);
        m_residList.Enqueue(flyvo);
    }

    public void AddFlyEffect(Vector3 startPos)
    {
        if (m_effectTemplate == null)
            return;

        var effect = Spawn(m_effectTemplate);
        // A start of exactly zero leaves the sparkle where it was spawned.
        if (startPos != Vector3.Zero)
            effect.LocalPosition = MessageLayer.ToLocalPoint(startPos);
        m_effectGo.Add(effect);
    }

    public override void update(int time, int interval)
    {
        if (m_residList.Count == 0 || m_isloadingresTemplate)
            return;

        if (m_resTemplate != null)
        {
            doFlyObjectSp();
            return;
        }

        m_isloadingresTemplate = true;
        LoadTemplate("FlyResTips", OnTemplateLoaded);
    }

    public void doFlyObjectSp()
    {
        m_lastFlyResTime += Clock.Delta;
        // The time past the gap is dropped, not carried over: with frames of 0.04 s the sum goes
        // 0.04, 0.08, 0.12, so a flight leaves on every third frame.
        if (m_lastFlyResTime < LaunchGapSeconds)
            return;

        m_lastFlyResTime = 0;
        if (m_resTemplate == null || !m_residList.TryDequeue(out var flight))
            return;

        var item = Spawn(m_resTemplate);
        m_resObjects.Add(item);
        var picture = item.Child<Sprite>("itemSp");
        picture.Node.Active = true;
        UIUtils.changeSpriteToNowFix(picture, ItemUtil.getIconPath(flight.p_itemid));

        var (from, to) = (MessageLayer.ToLocalPoint(flight.p_startPos), MessageLayer.ToLocalPoint(flight.p_endPos));
        UIUtils.addpositionTween(item, from, to, 0, 0, TweenMethod.EaseOut, FlightSeconds, ignoreTimeScale: true).Finished =
            () => Land(item, flight);
    }

    public void RemoveFlyEffect() => DiscardAll(m_effectGo);

    public void removeResTemplate()
    {
        m_isloadingresTemplate = false;
        ReleaseTemplate(ref m_resTemplate);
    }

    /// <summary>
    /// Flights still waiting or in the air are dropped without their callbacks.
    /// </summary>
    public void StopFlyObjectEffect()
    {
        destoryAll();
        removeResTemplate();
    }

    public void destoryObj(SceneObject? go) => Discard(m_resObjects, go);

    public override void destoryAll()
    {
        DiscardAll(m_resObjects);
        m_residList.Clear();
        RemoveFlyEffect();
    }

    /// <summary>A world position just beyond the top right corner.</summary>
    public Vector3 GetItemNormalEndPos() => MessageLayer.ToWorldPoint(
        new Vector3(UIScreen.Instance.getScreenW() / 2 + PastTheCorner, UIScreen.Instance.getScreenH() / 2 + PastTheCorner, 0));

    private void OnTemplateLoaded(SceneObject? template)
    {
        // Clears the loading flag and releases a template that an overlapping load may have left,
        // which the next line would otherwise overwrite unreleased.
        removeResTemplate();
        m_resTemplate = template;
        if (template != null)
        {
            doFlyObjectSp();
            return;
        }

        // Without a template no flight can start, yet each callback still runs so that its caller
        // can go on. The queue is copied and emptied first, so a flight enqueued by a callback
        // stays for the next load.
        var dropped = m_residList.ToArray();
        m_residList.Clear();
        RemoveFlyEffect();
        foreach (var flight in dropped)
            flight.p_callBack?.Invoke(flight.p_itemid);
    }

    private void Land(SceneObject item, ItemFlyVo flight)
    {
        // Called before the queue is checked: a flight that the callback enqueues keeps the
        // template loaded.
        flight.p_callBack?.Invoke(flight.p_itemid);
        destoryObj(item);
        if (m_residList.Count > 0)
            return;

        removeResTemplate();
        RemoveFlyEffect();
    }
}
