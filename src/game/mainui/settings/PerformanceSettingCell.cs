namespace Module;

/// <summary>The card of one graphics level.</summary>
public class PerformanceSettingCell : BaseBehaviour
{
    public Action<int>? p_onChooseLevel;

    private SelfLoadTexTure? m_bgTex;
    private int m_level;

    public static string NameOf(int level) => TextOf($"PERFORMANCE_SETTING_LEVEL_{level}");

    public void SetData(int level)
    {
        m_level = level;
        if (m_bgTex == null)
        {
            m_bgTex = BindClick("bgsp", () => p_onChooseLevel?.Invoke(m_level)).Add<SelfLoadTexTure>();
            SetRecommend(false);
        }

        updateUI();
    }

    public int GetData() => m_level;

    public void SetRecommend(bool recommend) => Child("bgsp/recommend").Active = recommend;

    private void updateUI()
    {
        Child<Label>("bgsp/performanceLb").Text = NameOf(m_level);
        m_bgTex!.LoadTeatureMat(PathManager.Instance.getCodeLoadMat($"huazhi{m_level}"), null, AssetType.NORMAL_ASSET_ASYNC);
    }
}
