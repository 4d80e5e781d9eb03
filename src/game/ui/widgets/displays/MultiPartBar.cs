/// <summary>A progress bar whose children "Sp0", "Sp1" and so on fill one after another.</summary>
public class MultiPartBar : OskBehaviour
{
    public string m_barSpPrefix = "Sp";

    private List<Sprite>? m_barList;
    private int m_partCount, m_curPart;
    private float m_partValue;

    public float Value
    {
        get;
        set
        {
            field = value;
            if (m_barList == null)
                Init();

            CalPro(value, out m_curPart, out m_partValue);
            foreach (var (i, segment) in m_barList!.Index())
                segment.Fill = i < m_curPart ? 1 : i == m_curPart ? m_partValue : 0;
        }
    }

    public void Init()
    {
        m_partCount = Node.Children.Count;
        m_barList = [.. Enumerable.Range(0, m_partCount).Select(i => Child<Sprite>($"{m_barSpPrefix}{i}"))];
        m_barList.ForEach(segment => segment.Fill = 0);
    }

    /// <summary>Which segment a value ends in, and how much of it is filled.</summary>
    public void CalPro(float value, out int curPart, out float partValue)
    {
        var segments = value * m_partCount;
        curPart = (int)segments;
        partValue = segments - curPart;
    }
}
