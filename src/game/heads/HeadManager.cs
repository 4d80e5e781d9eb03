namespace Module;

/// <summary>Keeps every shown head over its target. Each kind of head brings its factory in a partial file.</summary>
public partial class HeadManager : BaseManager<HeadManager>
{
    private readonly List<BaseHead> m_showheadList = [];
    private readonly HeadView m_view = new();
    private bool m_viewLooked;

    /// <summary>While the heads are being placed: a head over a point that has not moved, in a view that has not changed, stays.</summary>
    internal bool IsPlacing { get; private set; }

    /// <summary>Looked at once for each placing of the heads, when the first head asks.</summary>
    internal int ViewGeneration
    {
        get
        {
            if (!m_viewLooked)
            {
                m_viewLooked = true;
                m_view.Look();
            }

            return m_view.Generation;
        }
    }

    /// <summary>Placed several times a frame, as the owners, the animation and the camera move.</summary>
    public void update()
    {
        (IsPlacing, m_viewLooked) = (true, false);
        try
        {
            foreach (var head in m_showheadList)
                head.updatePos();
            LayButtonsApart();
        }
        finally
        {
            IsPlacing = false;
        }
    }

    // Pixels between the buttons of two heads that were laid apart.
    private const float ButtonsGap = 6;

    private readonly List<Rect> m_buttonsPlaced = [];

    /// <summary>
    /// Where the buttons of two heads, such as those of a bench and of the oven behind it, would lie over each other, the
    /// later one steps aside, to the side that it already leans to, so that each shows whole and a press takes the one seen.
    /// </summary>
    private void LayButtonsApart()
    {
        m_buttonsPlaced.Clear();
        foreach (var head in m_showheadList)
        {
            if (!head.ButtonsInTheWay(out var box))
                continue;

            foreach (var placed in m_buttonsPlaced)
            {
                if (!placed.Overlaps(box))
                    continue;

                var right = box.Center.X >= placed.Center.X;
                var shift = right ? placed.Max.X + ButtonsGap - box.X : placed.X - ButtonsGap - box.Max.X;
                head.StepAside(new Vector2(shift, 0));
                box = new Rect(box.X + shift, box.Y, box.Width, box.Height);
            }

            m_buttonsPlaced.Add(box);
        }
    }

    public void dispose(BaseHead head)
    {
        m_showheadList.Remove(head);
        head.dispose();
    }

    public void disposeAll()
    {
        foreach (var head in m_showheadList)
            head.dispose();
        m_showheadList.Clear();
    }

    /// <summary>Makes a head, lets <paramref name="attach"/> give it its target, and keeps it placed from then on.</summary>
    private T Show<T>(Action<T> attach) where T : BaseHead, new()
    {
        var head = new T();
        attach(head);
        m_showheadList.Add(head);
        return head;
    }
}
