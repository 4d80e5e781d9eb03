/// <summary>Grows its widget by as much as a label outgrows a threshold.</summary>
public class AdjustSizeByLable : AxisAdjuster
{
    [MainMember] public Label? followLb;
    public int threshold = 200;

    private Widget m_widget;
    /// <summary>
    /// The widget's size at creation. Growth is always added to this, so that repeated changes do
    /// not pile up.
    /// </summary>
    private int mydefaultvalue;

    public void OnSizeChanged()
    {
        if (!HasResized(followLb))
            return;

        // With a first size of 300 and a threshold of 200, a label of 260 gives 360, and one of
        // 150 leaves 300.
        var size = mydefaultvalue + Math.Max(0, SizeOf(followLb) - threshold);
        if (adjusttype == AdjustType.Width)
            m_widget.Width = size;
        else
            m_widget.Height = size;
    }

    protected override void OnCreated()
    {
        m_widget = Node.Get<Widget>()!;
        mydefaultvalue = SizeOf(m_widget);
        OnSizeChanged();
        if (followLb != null)
            followLb.SizeChanged += OnSizeChanged;
    }

    protected override void OnDestroyed()
    {
        if (followLb != null)
            followLb.SizeChanged -= OnSizeChanged;
    }
}
