/*
 * Draws one wardrobe entry in one of three forms: a cloth with its icon, the empty slot with a
 * placeholder icon, or the way to more with only the add node. The advert mark is worked out
 * separately, so an unlock can refresh it without redrawing the cell.
 */
namespace Module;

/// <summary>A choice in the pet wardrobe, with an advert mark on a cloth that this cat has still to unlock.</summary>
public class PetClothChangeClothCell : ChoiceCell<PetClothChangeClothCellData, PetClothChangeClothCellData>
{
    private const string EmptyIcon = "icon_weichuandai";

    public Func<int, bool>? OnGetIsUnLock;

    private SceneObject m_addnode;
    private SceneObject m_adNode;

    protected override PetClothChangeClothCellData Choice => Data;

    public override object? GetDataId() => Data?.p_clothpartId;

    protected override void init()
    {
        base.init();
        m_addnode = Child("bgsp/addnode");
        m_adNode = Child("bgsp/adnode");
    }

    protected override void _initCell()
    {
        var more = Data.p_clothpartId == PetClothChangeClothCellData.GET_MORE;
        m_addnode.Active = more;
        m_iconSp.Node.Active = !more;
        if (!more)
            m_iconSp.Image = Data.IsCloth ? pet_cloth_part_proto.Instance.Find(Data.p_clothpartId)?.icon ?? EmptyIcon : EmptyIcon;
        UpdateIsAdLocked();
    }

    /// <summary>
    /// Without a callback the comparison is null == false, which is false, so the mark stays
    /// hidden.
    /// </summary>
    public void UpdateIsAdLocked() => m_adNode.Active = Data != null && Data.IsCloth && OnGetIsUnLock?.Invoke(Data.p_clothpartId) == false;
}
