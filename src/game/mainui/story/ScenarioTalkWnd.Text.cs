/*
 * Splits a row's text into pages and types them out one at a time. setTalkContent picks the
 * thought box for an aside and the speech box for the rest, then setLabelNextContent fills in the
 * first page and logs it. TryGoOnInRow finishes or turns pages until none is left.
 */
namespace Module;

// The pages of a row, typed out in the speech box or as a thought.
public partial class ScenarioTalkWnd
{
    /// <summary>
    /// "A@#B" gives the pages "A" and "B"; a text without the mark is a single page.
    /// </summary>
    private const string PageBreak = "@#";
    private const int PlayerKind = 1;

    /// <summary>Every page shown so far, for a <see cref="TalkLogWnd"/>.</summary>
    public readonly List<TalkVo> m_talkVoList = [];

    private Label m_crtLb, m_minddesLb, m_nameLb;
    private Typewriter m_typeWriteEffect, m_myselfwirteeffect;
    private TalkOpenType m_whoSay;
    private string[] m_contentArr = [];
    /// <summary>
    /// m_nextIndex is the page after the one shown, so it equals the array's length once the last
    /// page is up.
    /// </summary>
    private int m_nextIndex, m_nowfontsize;

    private void InitText()
    {
        m_crtLb = m_conGo.Child<Label>("ContentLb");
        m_nameLb = m_conGo.Child<Label>("namenode/NameLb");
        m_minddesLb = m_mindGo.Child<Label>("mindLb");
        m_typeWriteEffect = m_crtLb.Node.GetOrAdd<Typewriter>();
        m_typeWriteEffect.Finished = StopSpeaking;
        m_myselfwirteeffect = m_minddesLb.Node.GetOrAdd<Typewriter>();
    }

    private void setTalkContent(TalkOpenType whoSay, string key, string name)
    {
        m_whoSay = whoSay;
        m_mindGo.Active = whoSay == TalkOpenType.ASIDE;
        m_conGo.Active = !m_mindGo.Active;
        m_nameLb.Text = name;
        // The earlier row's typing is ended before its pages are replaced.
        m_typeWriteEffect.Complete();
        (m_contentArr, m_nextIndex) = (StoryText.Of(key).Split(PageBreak), 0);
        setLabelNextContent();
    }

    private void setLabelNextContent()
    {
        // Split gives at least one entry, so page 0 exists even for an empty text.
        var page = StoryText.WithNames(m_contentArr[m_nextIndex++], getTalkNameByType);
        // Logged when its typing starts, so a page that is skipped through is in the log too.
        m_talkVoList.Add(new(m_nameLb.Text, page));

        var label = m_whoSay == TalkOpenType.ASIDE ? m_minddesLb : m_crtLb;
        (label.FontSize, label.Text) = (m_nowfontsize, page);
        m_typeWriteEffect.Restart();
        m_myselfwirteeffect.Restart();
    }

    /// <summary>
    /// Only kind 1 has a name here; any other puts an empty text in its place.
    /// </summary>
    private string getTalkNameByType(int kind, int id) => kind == PlayerKind ? StoryText.PlayerName : "";

    /// <summary>Finishes the typing, or else turns the page; false when the row has been read.</summary>
    private bool TryGoOnInRow()
    {
        // With two pages, the first call completes page one, the second shows page two, the third
        // completes it and the fourth returns false. A call made after the typing has ended by
        // itself turns the page directly.
        if (m_myselfwirteeffect.IsTyping)
            m_myselfwirteeffect.Complete();
        else if (m_typeWriteEffect.IsTyping)
            m_typeWriteEffect.Complete();
        else if (m_nextIndex < m_contentArr.Length)
            setLabelNextContent();
        else
            return false;
        return true;
    }
}
