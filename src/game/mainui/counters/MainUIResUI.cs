namespace Module;

/// <summary>A drop-down of resource counters, for scripts to attach.</summary>
public class MainUIResUI : MainUIPanel
{
    private const float ArrowTurn = 90;

    private static readonly int[] Resources = [ResourceTypeDefine.GOLD];

    private readonly List<MainUIResCell> m_rescells = [];
    private SceneObject m_xialaBtn;
    private bool m_xialaisshow;

    protected override void init()
    {
        foreach (var (index, type) in Resources.Index())
        {
            m_rescells.Add(Node.FindDescendant($"resnode{index + 1}")!.Add<MainUIResCell>());
            m_rescells[index].setResType(type);
        }

        m_xialaBtn = BindClick("xialaBtn", onClickBtn);
    }

    protected override void InitShow() => InitXialaState();

    private void InitXialaState()
    {
        m_xialaBtn.Child("rowSp").LocalEuler = Vector3.UnitZ * (m_xialaisshow ? -ArrowTurn : ArrowTurn);
        m_xialaBtn.LocalPosition = Child(m_xialaisshow ? "xialabottompos" : "xialatoppos").LocalPosition;
        Child("resxialanode").Active = m_xialaisshow;
        Child("ActivePos").LocalPosition = Child(m_xialaisshow ? "bottomactivityPos" : "topactivityPos").LocalPosition;
    }

    private void onClickBtn()
    {
        m_xialaisshow = !m_xialaisshow;
        InitXialaState();
    }
}
