namespace Module;

/// <summary>Keeps every shown head over its target. Each kind of head brings its factory in a partial file.</summary>
public partial class HeadManager : BaseManager<HeadManager>
{
    private readonly List<BaseHead> m_showheadList = [];

    public void update()
    {
        foreach (var head in m_showheadList)
            head.updatePos();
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
