namespace Module;

/// <summary>The portrait and name of a role, whose id is the cell's data.</summary>
public class ChooseRoleCell : ChoiceCell<int, int>
{
    protected override int Choice => Data;

    public void UpdateSelected() => UpdateIsSelected();

    protected override void init()
    {
        m_iconSp = BindClick("roleSp", onClickBg).Get<Sprite>()!;
        m_selectNode = Child("chooseSp");
    }

    protected override void _initCell()
    {
        var role = role_proto.Instance.Get(Data);
        m_iconSp.Image = role.icon;
        SetLabel("nameLb", role.name);
    }
}
