/*
 * Draws one need's name and progress bar. SetData fills both at once and may be called again with
 * another need, as PetHeadUI does when it reuses cells; OnUpdate then redraws only the bar.
 */
namespace Module;

/// <summary>One need being met, with its progress, refreshed once a second.</summary>
public class PetHeadCell : OskBehaviour
{
    private const float RefreshSeconds = 1f;

    private Label m_taskLb;
    private ProgressBar m_taskBar;
    private bool m_isinit;
    private Ternary<int>? m_questdata;
    private float m_updatetime;

    public void SetData(Ternary<int> quest)
    {
        m_questdata = quest;
        if (!m_isinit)
        {
            m_taskLb = Child<Label>("taskLb");
            m_taskBar = Child<ProgressBar>("barbgsp");
            m_isinit = true;
        }

        InitTaskUI();
    }

    protected override void OnUpdate()
    {
        // Until SetData has run there is neither a need nor a bar to draw.
        if (m_questdata == null)
            return;

        m_updatetime += Clock.Delta;
        if (m_updatetime < RefreshSeconds)
            return;

        m_updatetime = 0f;
        InitProgress();
    }

    private void InitTaskUI()
    {
        var quest = quest_proto.Instance.Find(m_questdata!.first);
        var type = quest == null ? null : quest_type_proto.Instance.Find(quest.type);
        m_taskLb.Text = type == null ? "" : TextOf(type.name);
        InitProgress();
    }

    private void InitProgress()
    {
        var target = quest_proto.Instance.Find(m_questdata!.first)?.targetvalue ?? 0;
        // A missing row or a target of 0 shows a full bar and avoids dividing by zero; otherwise
        // progress 3 of target 4 gives 0.75.
        m_taskBar.Value = target <= 0 ? 1f : QuestManager.Instance.GetQuestProgress(m_questdata) / (float)target;
    }
}
