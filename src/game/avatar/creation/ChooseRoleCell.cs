namespace Module;

/// <summary>The portrait and name of a role, whose id is the cell's data; a role that cannot be chosen yet wears a lock.</summary>
public class ChooseRoleCell : ChoiceCell<int, int>
{
    private static readonly Color LockedTint = new(1, 1, 1, 0.55f);

    private SceneObject m_lockNode;

    protected override int Choice => Data;

    public void UpdateSelected() => UpdateIsSelected();

    protected override void init()
    {
        m_iconSp = BindClick("roleSp", onClickBg).Get<Sprite>()!;
        m_selectNode = Child("chooseSp");
        m_lockNode = Child("lockSp");
    }

    protected override void _initCell()
    {
        var role = role_proto.Instance.Get(Data);
        m_iconSp.Image = role.icon;
        var isLocked = role.isopen != 1;
        m_lockNode.Active = isLocked;
        m_iconSp.Color = isLocked ? LockedTint : Color.White;
        SetLabel("nameLb", role.name);
    }
}
