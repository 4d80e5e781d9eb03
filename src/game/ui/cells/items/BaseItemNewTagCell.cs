/// <summary>An item that may be marked as new.</summary>
public class BaseItemNewTagCell : ItemWrapperCell<BaseItemNewTagCellData>
{
    /// <summary>
    /// Stays null until init runs, so updateUI can only follow it.
    /// </summary>
    private SceneObject m_newtagnode;

    public override void updateUI()
    {
        // The base fills the inner item cell, if its template was given; the tag is set either
        // way.
        base.updateUI();
        m_newtagnode.Active = Data.p_isshownewtag;
    }

    protected override void init() => m_newtagnode = Child("newtagsp");
}

public class BaseItemNewTagCellData(ItemVo itemdata, bool isshownewtag) : ItemHolderData(itemdata)
{
    public bool p_isshownewtag = isshownewtag;
}
