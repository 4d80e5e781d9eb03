namespace Module;

/// <summary>A cloth in a shop, with its price or a mark that it is owned.</summary>
public class ClothBuyCell : ChoiceCell<cloth_part_protoItem, int>
{
    protected override int Choice => Data.Number;

    protected override void _initCell()
    {
        m_iconSp.Image = Data.icon;
        Child("bgsp/hadbuynode").Active = Data.IsOwned;
        Child("bgsp/pricenode").Active = !Data.IsOwned;
        Child<Label>("bgsp/pricenode/priceLb").SetNumber(Data.price);
    }
}
