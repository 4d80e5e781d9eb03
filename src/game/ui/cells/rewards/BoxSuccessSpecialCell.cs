/// <summary>A reward framed by the quality that it is shown with and named under its picture; the better ones glow.</summary>
public class BoxSuccessSpecialCell : BoxSuccessCell
{
    // A name keeps within the cell's width in the grid, so that the names of prizes side by side stay apart.
    private const int NameWidth = 116, NameHeight = 28;

    private UIParticleEffectManager? m_effects;
    private Sprite m_effectSp;
    private int m_effectkey;

    public override object? GetData() => null;

    public override void initItemUI()
    {
        base.initItemUI();
        RemoveGlow();
        var glow = (ItemDefine.ItemQuility)Data.GetShowQuality() switch
        {
            ItemDefine.ItemQuility.PURPLE => "huogelangli_1",
            ItemDefine.ItemQuility.BLUE => "huogelangli_2",
            ItemDefine.ItemQuility.GREEN => "huogelangli_3",
            _ => null,
        };
        if (glow == null)
            return;

        m_effects = UIParticleEffectManager.Instance;
        m_effectkey = m_effects.addUIParticleFX(WndNameDefine.GACHA_DRAW_PREVIEW_WND, "", glow, m_effectSp.Node, uiTop: m_effectSp, RQAdd: 0);
    }

    protected override void init() => m_effectSp = Child<Sprite>("effect");

    protected override BaseItemCell CreateItemCell()
    {
        var cell = base.CreateItemCell();
        cell.GetSpecialQuality = _ => Data.GetShowQuality();
        cell.is_needShowName = true;
        var name = cell.Node.Child<Label>("nameLb");
        (name.Overflow, name.Size) = (Overflow.Shrink, new Vector2(NameWidth, NameHeight));
        return cell;
    }

    protected override void _OnDestroy()
    {
        RemoveGlow();
        base._OnDestroy();
    }

    private void RemoveGlow()
    {
        m_effects?.removeFXByKey(m_effectkey);
        m_effectkey = 0;
    }
}
