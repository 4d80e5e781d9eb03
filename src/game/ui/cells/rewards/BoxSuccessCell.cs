/// <summary>A reward, which pops in a moment after it is given.</summary>
public class BoxSuccessCell : QeCell<BoxSucCellVo>
{
    private const float WaitSeconds = 0.2f;
    private const float PopSeconds = 0.1f;
    private const float PopScale = 1.4f;

    /// <summary>The item cell's template, to be set before the first data.</summary>
    [NotStored]
    public SceneObject p_itemcellGo;

    protected BaseItemCell? m_itemcell;

    private SceneObject m_itemposform;
    private bool m_isShowEnd;
    /// <summary>
    /// True from startShow until the wait has run out; m_isShowEnd turns true only when the pop has
    /// run back as well.
    /// </summary>
    private bool m_isWaiting;
    private float m_showTime;

    /// <summary>
    /// Setting data restarts the wait, even on a cell that has already popped, so the reward pops
    /// again.
    /// </summary>
    public override void SetData(object? data)
    {
        base.SetData(data);
        startShow();
    }

    public override void updateUI()
    {
        if (Data.GetIsItemData())
            initItemUI();
        else
            ShowNothing();
    }

    public virtual void initItemUI()
    {
        // Made once and reused, since ShowNothing only hides it; that is why it is switched on
        // again below.
        if (m_itemcell == null)
            m_itemcell = CreateItemCell();
        m_itemcell.Node.Active = true;
        m_itemcell.SetData(Data.p_itemdata);
    }

    public bool isShowEnd() => m_isShowEnd;

    public void startShow() => (m_isShowEnd, m_isWaiting, m_showTime) = (false, true, 0);

    /// <summary>
    /// Called before the wait is over, this also cancels it, so that neither sound nor tween
    /// starts.
    /// </summary>
    public void callWinScaleFin()
    {
        (m_isShowEnd, m_isWaiting) = (true, false);
        Node.LocalScale = Vector3.One;
    }

    protected override void init() { }

    protected override void ShowNothing()
    {
        if (m_itemcell != null)
            m_itemcell.Node.Active = false;
    }

    protected virtual BaseItemCell CreateItemCell()
    {
        m_itemposform = Child("itempos");
        var cell = m_itemposform.AddChild(p_itemcellGo).Add<BaseItemCell>();
        cell.onPriorityClick = _ => !GuideManager.Instance.getIsGuiding();
        cell.is_needShowCount = true;
        cell.setSizeAction(1);
        return cell;
    }

    protected override void OnUpdate()
    {
        // Time adds up only while waiting. Frames of 0.06 s reach 0.18 after three and 0.24 after
        // four, so the fourth starts the pop.
        if (!m_isWaiting || (m_showTime += Clock.Delta) <= WaitSeconds)
            return;

        m_isWaiting = false;
        PlayUISound(SoundDefine.REWARD_ITEMS);
        var pop = UIUtils.addScaleTween(Node, 0, PopSeconds, 0, 1, PopScale);
        // The first end swaps the handler before playing back, so that the second end reaches
        // callWinScaleFin instead of asking for another reverse.
        pop.Finished = () =>
        {
            pop.Finished = callWinScaleFin;
            pop.PlayReverse();
        };
    }

    protected override void _OnDestroy()
    {
        var audioSource = Node.Get<AudioSource>();
        if (audioSource != null)
            audioSource.Stop();
        base._OnDestroy();
    }
}
