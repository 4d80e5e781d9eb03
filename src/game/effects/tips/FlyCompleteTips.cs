/*
 * Loads the tip's template in start, and on _init spawns one inactive copy and looks up its labels
 * and sprites; _init does nothing until the template has come, so m_isInit must be checked before
 * the fields are used.
 */
namespace World.Module.FlyWord;

/// <summary>Holds a hidden completeness tip, for scripts to fill and show.</summary>
public class FlyCompleteTips : Flyer
{
    public Label m_kindLb, m_addLb;
    public Sprite m_kindbgSp, m_addbgSp;
    public SceneObject? m_tips;
    public bool m_isInit;

    private SceneObject? m_tipsTemplate;

    public override void start() => LoadTemplate("CompleteTips", template => m_tipsTemplate = template);

    public void _init()
    {
        if (m_tipsTemplate == null)
            return;

        m_tips = Spawn(m_tipsTemplate, UIManager.Instance.tipsLayer);
        (m_kindLb, m_addLb) = (m_tips.Child<Label>("kindLb"), m_tips.Child<Label>("addLb"));
        (m_kindbgSp, m_addbgSp) = (m_tips.Child<Sprite>("kindbgSp"), m_tips.Child<Sprite>("addbgSp"));
        m_tips.Active = false;
        m_isInit = true;
    }

    public override void destoryAll()
    {
        if (m_tips == null)
            return;

        // The template is kept, so a later _init can spawn a new tip without another load.
        m_tips.Destroy();
        (m_tips, m_isInit) = (null, false);
    }
}
