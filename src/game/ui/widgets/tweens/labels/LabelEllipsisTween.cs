/// <summary>Shows a text with dots that come and go behind it.</summary>
public class LabelEllipsisTween : FrameTween
{
    private Label m_label;
    private string m_origionstr = "";
    private int m_currentindex;
    private int m_totalindex;
    private float m_intertime;

    public void SetLable(Label label) => m_label = label;

    public void PlayForwad(string origionstr, int totalindex, float intertime)
    {
        (m_origionstr, m_totalindex, m_intertime, m_currentindex) = (origionstr, totalindex, intertime, 0);
        Begin();

        // Pinned at the left edge of its longest form, the text stands still while the dots change.
        Show(totalindex);
        m_label.Pivot = Pivot.Left;
        Show(0);
    }

    /// <summary>Takes effect with the next dot.</summary>
    public void UpdateContent(string origionstr) => m_origionstr = origionstr;

    protected override void Step()
    {
        if (m_movetime < m_intertime)
            return;

        m_movetime = 0;
        m_currentindex = (m_currentindex + 1) % (m_totalindex + 1);
        Show(m_currentindex);
    }

    private void Show(int dots) => m_label.Text = m_origionstr + new string('.', dots);
}
