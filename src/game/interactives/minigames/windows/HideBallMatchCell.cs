/*
 * Shows one seat of a queue by switching between two child nodes, one for a member and one for
 * waiting. SetData looks the nodes up on its first call, keeps the record, and fills in the pet
 * and name just for a taken seat; GetData and GetDataId answer from the kept record.
 */
namespace Module;

/// <summary>A slot of the hide-ball match window: the member's pet and name, or "waiting".</summary>
public class HideBallMatchCell : QeBaseCell
{
    private SceneObject m_roleNode, m_emptyNode;
    private Sprite m_petSp;
    private Label m_rolenameLb, m_emptyLb;
    private bool m_isinit;
    private MiniGameMatchCellData? m_data;

    public override void SetData(object? data)
    {
        if (!m_isinit)
            _init();
        m_data = data as MiniGameMatchCellData;
        var member = m_data?.p_member;
        // A null record, a record of another type and a seat flagged empty all count as waiting,
        // so member is non-null past the return below.
        var empty = m_data == null || m_data.GetIsEmpty() || member == null;
        m_emptyNode.Active = empty;
        m_roleNode.Active = !empty;
        if (empty)
            return;

        PetUtil.SetPetIconSpByProtoId(m_petSp, member!.p_pet_protoid);
        m_rolenameLb.Text = member.p_rolename;
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.GetDataId() ?? 0L;

    private void _init()
    {
        m_roleNode = Child("roleBgSp/rolenode");
        m_petSp = m_roleNode.Child<Sprite>("rolesp");
        m_rolenameLb = m_roleNode.Child<Label>("rolenameLb");
        m_emptyNode = Child("roleBgSp/empty");
        m_emptyLb = m_emptyNode.Child<Label>("emptyLb");
        m_emptyLb.SetText("MINIGAME_WAIT_STR");
        m_isinit = true;
    }
}
