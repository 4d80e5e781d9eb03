/*
 * Shows one zone's name and passes a click on its tag to p_chooseFunc, which ServerListWnd sets
 * when the cell is created. The window also calls setOnchoose to pick the first zone, and answers
 * each choice by calling setSelected on its tabs, so a cell does not highlight itself.
 */
namespace Module;

/// <summary>The tab of one zone in the server list.</summary>
public class ServerLeftAreaCell : QeCell<ServerListVo>
{
    public Action<ServerListVo>? p_chooseFunc;

    private Sprite m_checkBtn;
    private Label m_serverNameLb;

    public override object? GetDataId() => Data?.groupID;

    public override void updateUI() => m_serverNameLb.Text = Data.groupName;

    public void setUIType(int leftCellIndex) => SetUp();

    public void setSelected(bool isselect) => (m_checkBtn.Image, m_serverNameLb.Color) = isselect
        ? ("jiugongge_fenyeqian_anniu1", ColorDefine.NEW_BLACK)
        : ("jiugongge_zuoyeqian_jianbian", ColorDefine.NORMALWHITE);

    public void setOnchoose() => p_chooseFunc?.Invoke(Data);

    public void onClick(SceneObject go) => setOnchoose();

    protected override void init()
    {
        m_checkBtn = Child<Sprite>("tag");
        m_serverNameLb = Child<Label>("tag/servelLb");
        BindCellClick("tag", () => onClick(m_checkBtn.Node));
    }
}
