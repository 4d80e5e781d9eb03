namespace Module;

/// <summary>One button of a one-of-several choice.</summary>
public class SettingGroupBtn : OskBehaviour
{
    public Action<int>? p_chooseFunc;

    private int m_level;

    /// <summary>Without a text, the button is named after the graphics level of that number.</summary>
    public void SetData(int level, string desstr)
    {
        m_level = level;
        BindClick("chooseBtn", () => p_chooseFunc?.Invoke(m_level));
        var named = level is GamePerformance.MIDDLE_LEVEL or GamePerformance.HIGH_LEVEL ? level : GamePerformance.LOW_LEVEL;
        Child<Label>("chooseBtn/tagLb").Text = desstr.Length > 0 ? desstr : PerformanceSettingCell.NameOf(named);
    }

    public int GetData() => m_level;

    public void SetIsChoosed(bool choosed) => Child("chooseBtn/tagsp").Active = choosed;
}
