/*
 * Writes a line into the bubble's label and stretches the background to match; setData looks the
 * nodes up on its first call only.
 */
namespace Module;

/// <summary>Fits a speech bubble around its line.</summary>
public class NpcTipHeadUI : OskBehaviour
{
    private const int Padding = 30;

    private Sprite m_tipbgSp;
    private Label m_tipLb;
    private string m_showstr;
    private bool is_init;

    public void setData(string showstr)
    {
        m_showstr = showstr;
        if (!is_init)
            _init();
        initUI();
    }

    private void _init()
    {
        m_tipbgSp = Child<Sprite>("node/bgsp");
        m_tipLb = Child<Label>("node/tipLb");
        is_init = true;
    }

    private void initUI()
    {
        m_tipLb.Text = m_showstr;
        // The text must be set first, since the height is read from the label.
        m_tipbgSp.Height = m_tipLb.Height + Padding;
    }
}
