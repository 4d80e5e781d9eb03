/*
 * Draws one wardrobe entry from its slot and cloth id: the icon, and with it the price, the advert
 * mark or neither.
 */
namespace Module;

/// <summary>A cloth in the wardrobe, with its price or advert mark until it is owned.</summary>
public class ClothChangeClothCell : ChoiceCell<ClothChangeClothCellData, ClothChangeClothCellData>
{
    private SceneObject m_priceNode;
    private SceneObject m_adNode;

    protected override ClothChangeClothCellData Choice => Data;

    public override object? GetDataId() => Data?.p_clothpartId;

    /// <summary>
    /// Draws the same data again, which picks up a change in the row's owned or locked state
    /// without refilling the grid.
    /// </summary>
    public void UpdateLockState() => updateUI();

    protected override void init()
    {
        base.init();
        HideChild("bgsp/addnode");
        m_adNode = Child("bgsp/adnode");
        m_priceNode = Child("bgsp/pricenode");
        m_priceNode.Child("costsp").ShowGoldIcon();
    }

    protected override void _initCell()
    {
        // The row is null for an empty slot; then neither pattern matches and both marks are
        // hidden. A locked cloth shows only the advert mark, even if it has a price.
        var cloth = Data.FindRow();
        m_iconSp.Image = Data.GetShowIcon();
        m_adNode.Active = cloth is { IsLocked: true };
        m_priceNode.Active = cloth is { IsOwned: false, IsLocked: false };
        m_priceNode.Child<Label>("priceLb").SetNumber(cloth?.price ?? 0);
    }
}
