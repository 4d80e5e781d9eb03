/*
 * Builds one ScenarioOptionCell for each next talk id of the option row named by the talk item.
 * InitData must supply that item before initWnd runs; without it, or without a matching row, the
 * window stays empty.
 */
using System.Text.RegularExpressions;

namespace Module;

/// <summary>Offers the answers with which a story can go on.</summary>
public class ScenarioOptionWnd : BaseWnd
{
    private const int height = 120;

    // Less than the options' distance, so that a long list hangs a little below the middle.
    private const int CentringHeight = 82;

    private SceneObject m_OptionPos, m_cellTemplate;
    private talk_show_configItem? m_talkItem;

    public override void InitData(object[] list) => m_talkItem = list.FirstOrDefault() as talk_show_configItem;

    public override void init()
    {
        m_OptionPos = Child("optionPos");
        m_cellTemplate = m_OptionPos.Hide("optionCell");
        base.init();
    }

    public override void initWnd()
    {
        if (m_talkItem == null || option_show_config.Instance.Find(StoryText.KeyForRole(m_talkItem.option_id)) is not { } options)
            return;

        // Each quoted piece is one answer, quotes included; the first belongs to the first id, and
        // an id without a piece gets an empty text.
        var texts = Regex.Matches(StoryText.Of(options.options), "\"[^\"]*\"");
        // Three options give a top of 82 and heights of 82, -38 and -158; a single one sits at 0.
        var top = (options.next_talk_ids.Count() - 1) * CentringHeight / 2;
        foreach (var (i, nextTalkId) in options.next_talk_ids.Index())
        {
            var cell = m_OptionPos.AddChild(m_cellTemplate).Add<ScenarioOptionCell>();
            // The template was hidden in init, so each copy has to be switched on.
            cell.Node.Active = true;
            cell.Node.LocalPosition = new Vector3(0, top - height * i, 0);
            cell.SetData(i, texts.ElementAtOrDefault(i)?.Value ?? "", nextTalkId);
        }
    }
}
