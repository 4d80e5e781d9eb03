/*
 * Draws one pet in a grid cell by handing its record to an inner BasePetCell and switching two
 * marks on top. The owner supplies the click handler and the test for being chosen, while the
 * followed mark is read from the pet manager. updateUI redraws everything; the two public Update
 * methods redo one mark without setting the portrait again.
 */
namespace Module;

/// <summary>One cat in the pet list: its portrait, and whether it is chosen or following.</summary>
public class PetListCell : QeCell<BaseData>
{
    public Action<BaseData>? OnChooseCellFunc;
    public Func<BaseData, bool>? GetIsSelected;

    private BasePetCell m_basePetCell;
    private SceneObject m_selectNode;
    private SceneObject m_followedNode;

    protected override void init()
    {
        m_basePetCell = Child("petpos/BasePetCell").GetOrAdd<BasePetCell>();
        // The lambda reads the handler at click time, so the owner may assign it after init.
        m_basePetCell.OnChooseCellFunc = data => OnChooseCellFunc?.Invoke(data);
        m_selectNode = Child("selectnode");
        m_followedNode = Child("follownode");
    }

    public override object? GetDataId() => Data?.getValueInt64(AttrKeyDefine.ATTR_ID);

    public override void updateUI()
    {
        m_basePetCell.SetData(Data);
        InitIsSelected();
        InitIsFollowed();
    }

    protected override void ShowNothing()
    {
        m_basePetCell.SetData(null);
        m_selectNode.Active = m_followedNode.Active = false;
    }

    /// <summary>
    /// Without an owner's test the cell counts as not chosen.
    /// </summary>
    private void InitIsSelected() => m_selectNode.Active = Data != null && GetIsSelected?.Invoke(Data) == true;

    private void InitIsFollowed() =>
        m_followedNode.Active = Data != null && Data.getValueInt64(AttrKeyDefine.ATTR_ID) == Global.petMgr.GetFollowPetId();

    public void UpdateIsSelected() => InitIsSelected();

    public void UpdateIsFollowed() => InitIsFollowed();
}
