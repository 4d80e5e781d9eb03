namespace Module;

/// <summary>A pet cloth in the shop, with its price or a mark that it is owned.</summary>
public class PetClothBuyCell : ChoiceCell<pet_cloth_part_protoItem, int>
{
    private SceneObject m_pricenode;
    private Label m_priceLb;
    private SceneObject m_hadbuynode;

    protected override int Choice => int.Parse(Data.id);

    protected override void init()
    {
        base.init();
        m_pricenode = Child("bgsp/pricenode");
        m_priceLb = m_pricenode.Child<Label>("priceLb");
        m_hadbuynode = Child("bgsp/hadbuynode");
    }

    protected override void _initCell()
    {
        m_iconSp.Image = Data.icon;
        var owned = Global.petclothMgr.GetHadBuyCloth(Choice);
        m_hadbuynode.Active = owned;
        m_pricenode.Active = !owned;
        m_priceLb.SetNumber(Data.price);
    }
}
