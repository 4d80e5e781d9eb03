/// <summary>A centred row of dots, one of which marks the page that a list shows.</summary>
public class QeGridTag : OskBehaviour
{
    private static readonly Color ChosenColor = Color.FromRgb(0xFF4F4F);
    private static readonly Color PlainColor = Color.FromRgb(0x574F58);

    public int p_cellwidth = 30;

    private readonly List<Sprite> m_tags = [];
    private Sprite m_taggo;

    public void Init(Sprite taggo, int cellwidth) => (m_taggo, p_cellwidth) = (taggo, cellwidth);

    public void setData(int totalnum, int chooseindex)
    {
        // Only the old dots' sprites go; their bare nodes stay behind, unseen.
        m_tags.ForEach(dot => dot.Destroy());
        m_tags.Clear();
        for (var i = 0; i < totalnum; i++)
        {
            var dot = Node.AddChild(m_taggo.Node);
            dot.Active = true;
            m_tags.Add(dot.Get<Sprite>()!);
        }

        resetPos();
        setChooseIndex(Math.Max(0, chooseindex));
    }

    public void resetPos()
    {
        var left = -(p_cellwidth * (m_tags.Count - 1)) / 2;
        foreach (var (i, dot) in m_tags.Index())
            dot.Node.LocalPosition = new Vector3(left + i * p_cellwidth, 0, 0);
    }

    public void setChooseIndex(int index)
    {
        if (index < 0 || index >= m_tags.Count)
            return;

        foreach (var (i, dot) in m_tags.Index())
            dot.Color = i == index ? ChosenColor : PlainColor;
    }
}
