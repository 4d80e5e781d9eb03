/*
 * Opens and closes a drop-down of resource counters. init puts a MainUIResCell on each resource
 * node and finds the other nodes, ResigtEvent binds the button, and InitShow draws the first
 * state. m_xialaisshow alone says whether the list is open; a click flips it and InitXialaState
 * lays out everything from it.
 */
namespace Module;

/// <summary>A drop-down of resource counters, for scripts to attach.</summary>
public class MainUIResUI : MainUIPanel
{
    private const float ArrowTurn = 90;

    private static readonly int[] Resources = [ResourceTypeDefine.GOLD];

    private readonly List<MainUIResCell> m_rescells = [];
    private SceneObject m_resxialanode, m_xialaBtn, m_xialaTag, m_xialatoppos, m_xialabottompos;
    private SceneObject m_activityPos, m_topactivityPos, m_bottomactivityPos;
    /// <summary>
    /// Starts false, so the list is closed at first.
    /// </summary>
    private bool m_xialaisshow;

    protected override void init()
    {
        // Node names count from 1: index 0 takes "resnode1". Each type added to Resources needs
        // its own node, as the lookup must not come back null.
        foreach (var (index, type) in Resources.Index())
        {
            m_rescells.Add(Node.FindDescendant($"resnode{index + 1}")!.Add<MainUIResCell>());
            m_rescells[index].setResType(type);
        }

        m_resxialanode = Child("resxialanode");
        m_xialaBtn = Child("xialaBtn");
        m_xialaTag = m_xialaBtn.Child("rowSp");
        m_xialatoppos = Child("xialatoppos");
        m_xialabottompos = Child("xialabottompos");
        m_activityPos = Child("ActivePos");
        m_topactivityPos = Child("topactivityPos");
        m_bottomactivityPos = Child("bottomactivityPos");
    }

    protected override void ResigtEvent()
    {
        m_xialaBtn.OnClick(onClickBtn);
        RegistEventHandler();
    }

    protected override void InitShow() => InitXialaState();

    private void InitXialaState()
    {
        // The arrow turns about Z, to 90 degrees when closed and -90 when open.
        m_xialaTag.LocalEuler = Vector3.UnitZ * (m_xialaisshow ? -ArrowTurn : ArrowTurn);
        m_xialaBtn.LocalPosition = (m_xialaisshow ? m_xialabottompos : m_xialatoppos).LocalPosition;
        m_resxialanode.Active = m_xialaisshow;
        // The activity node moves with the button, between its own top and bottom markers.
        m_activityPos.LocalPosition = (m_xialaisshow ? m_bottomactivityPos : m_topactivityPos).LocalPosition;
    }

    private void onClickBtn()
    {
        m_xialaisshow = !m_xialaisshow;
        InitXialaState();
    }
}
