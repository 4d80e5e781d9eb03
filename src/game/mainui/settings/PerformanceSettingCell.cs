/*
 * Shows one graphics level as a name and a picture, and reports a click on it through
 * p_onChooseLevel. SetData has to come first, as it finds the nodes that SetRecommend uses.
 */
namespace Module;

/// <summary>The card of one graphics level.</summary>
public class PerformanceSettingCell : BaseBehaviour
{
    public Action<int>? p_onChooseLevel;

    private SelfLoadTexTure? m_bgTex;
    private Label m_performLb;
    private SceneObject m_recommendnode;
    private int m_level;

    public static string NameOf(int level) => TextOf($"PERFORMANCE_SETTING_LEVEL_{level}");

    public void SetData(int level)
    {
        m_level = level;
        // True only at the first call, so the click is bound once. The handler reads m_level when
        // clicked and thus follows later calls.
        if (m_bgTex == null)
        {
            m_bgTex = BindClick("bgsp", () => p_onChooseLevel?.Invoke(m_level)).Add<SelfLoadTexTure>();
            m_performLb = Child<Label>("bgsp/performanceLb");
            m_recommendnode = HideChild("bgsp/recommend");
        }

        updateUI();
    }

    public int GetData() => m_level;

    public void SetRecommend(bool recommend) => m_recommendnode.Active = recommend;

    private void updateUI()
    {
        m_performLb.Text = NameOf(m_level);
        // The level picks the material by name: level 2 loads huazhi2.
        m_bgTex!.LoadTeatureMat(PathManager.Instance.getCodeLoadMat($"huazhi{m_level}"), null, AssetType.NORMAL_ASSET_ASYNC);
    }
}
