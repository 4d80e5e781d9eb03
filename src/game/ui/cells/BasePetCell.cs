/// <summary>A pet's portrait on the frame of its stars.</summary>
public class BasePetCell : QeCell<BaseData>
{
    public Action<BaseData>? OnChooseCellFunc;

    private Sprite m_heroSp;
    private Sprite m_herobgSp;

    public override object? GetDataId() => Data?.getValueInt64(AttrKeyDefine.ATTR_ID);

    public override void updateUI()
    {
        var kind = pet_proto.Instance.Get(Data.getValueInt32(AttrKeyDefine.ATTR_PROTOID));
        PetUtil.SetPetIconSp(m_heroSp, kind.modelId);
        PetUtil.SetPetIconBgSp(m_herobgSp, kind.star);
    }

    public void setTouchEnable(bool enable)
    {
        // This may be called before the first data arrives, and the frame sprite is null until
        // init has run.
        SetUp();
        // Inactive nodes are searched too, so the setting also reaches a hit box that is hidden at
        // the moment.
        var hitBox = m_herobgSp.Node.GetBelow<HitBox>(includeInactive: true);
        if (hitBox != null)
            hitBox.Enabled = enable;
    }

    /// <summary>
    /// Does not set the cell up itself, so it has to come after SetData or setTouchEnable, which
    /// find both sprites.
    /// </summary>
    public void SetIsGray(bool isgray) => m_heroSp.Color = m_herobgSp.Color = isgray ? Color.Black : Color.White;

    protected override void init()
    {
        m_heroSp = Child<Sprite>("node/petSp");
        // The handler reads Data and OnChooseCellFunc when the click comes, so a reused cell
        // reports the pet it shows now.
        m_herobgSp = BindCellClick("node/bgSp", () => OnChooseCellFunc?.Invoke(Data)).Get<Sprite>()!;
    }

    protected override void ShowNothing() => m_heroSp.Image = "";
}
