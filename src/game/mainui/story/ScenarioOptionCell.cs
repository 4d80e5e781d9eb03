/*
 * Shows one answer's text and, when clicked, closes the options and moves the story on to the talk
 * it was given.
 */
using static WndNameDefine;

namespace Module;

/// <summary>One answer in a story.</summary>
public class ScenarioOptionCell : NewQeBaseCell
{
    private const int EndsStory = -1;

    private int m_nextTalkId;

    public void SetData(int index, string str, int nextTalkId)
    {
        (this.index, m_nextTalkId) = (index, nextTalkId);
        init();
        is_havedata = true;
        Child<Label>("bg/Label").Text = StoryText.WithPlayerName(str);
    }

    public override void init()
    {
        HideChild("bg/ressp");
        base.init();
    }

    public override void registEvent() => BindClick("bg", Choose);

    private void Choose()
    {
        var windows = PopWindowManager.Instance;
        windows.hide(SCENARIO_OPTION_WND);
        // A positive id opens that talk and -1 closes the talk window; any other number, such as
        // 0, closes only the options.
        if (m_nextTalkId > 0)
            windows.open(SCENARIOTALK_WND_NAME, m_nextTalkId);
        else if (m_nextTalkId == EndsStory)
            windows.hide(SCENARIOTALK_WND_NAME);
    }
}
