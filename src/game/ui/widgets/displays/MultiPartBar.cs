/// <summary>A progress bar whose children "Sp0", "Sp1" and so on fill one after another.</summary>
public class MultiPartBar : OskBehaviour
{
    public string m_barSpPrefix = "Sp";

    private List<Sprite>? m_barList;

    public float Value
    {
        get;
        set
        {
            field = value;
            if (m_barList == null)
                Init();

            CalPro(value, out var current, out var fill);
            foreach (var (i, segment) in m_barList!.Index())
                segment.Fill = i < current ? 1 : i == current ? fill : 0;
        }
    }

    public void Init()
    {
        m_barList = [.. Enumerable.Range(0, Node.Children.Count).Select(i => Child<Sprite>($"{m_barSpPrefix}{i}"))];
        m_barList.ForEach(segment => segment.Fill = 0);
    }

    /// <summary>Which segment a value ends in, and how much of it is filled.</summary>
    public void CalPro(float value, out int curPart, out float partValue)
    {
        var segments = value * (m_barList?.Count ?? 0);
        curPart = (int)segments;
        partValue = segments - curPart;
    }
}
