/// <summary>A player's portrait.</summary>
public class BaseRoleCell : QeCell<BaseData>
{
    public Action<BaseData>? OnChooseCellCall;
    public bool p_isneedShowGrade = true;

    private Sprite m_rolebgSp;
    private Sprite m_roleSp;

    public override object? GetDataId() => Data?.getValueInt64(AttrKeyDefine.ATTR_ID);

    public override void updateUI() => RoleUtil.SetRoleIconById(m_roleSp, Data.getValueInt32(AttrKeyDefine.ATTR_ICON));

    public void SetTouchEnable(bool enable)
    {
        // Finds the frame if no data has been bound yet; without this the next line would meet a
        // null sprite.
        SetUp();
        var hitBox = m_rolebgSp.Node.Get<HitBox>();
        if (hitBox != null)
            hitBox.Enabled = enable;
    }

    protected override void init()
    {
        // Data is read at the click, not at binding, so one binding serves each player the cell
        // shows in turn.
        m_rolebgSp = BindCellClick("iconbgsp", () => OnChooseCellCall?.Invoke(Data)).Get<Sprite>()!;
        // The icon is a child of the frame, so the frame has to be found first.
        m_roleSp = m_rolebgSp.Node.Child<Sprite>("iconsp");
    }
}
