/*
 * Fills one grid cell from a GachaDrawPreViewCellData. SetData stores the data, looks up the child
 * nodes on its first call and then redraws. Each redraw with data removes the previous glow before
 * adding one for the new quality, so a reused cell holds one at most, known by m_effectkey.
 */
using System.Globalization;

namespace Module;

/// <summary>A prize of the pool with its chance; the rarer ones glow.</summary>
public class GachaDrawPreViewCell : QeBaseCell
{
    private SceneObject m_itempos;
    private BaseItemCell m_baseitemCell;
    private SceneObject m_percentNode;
    private Label m_percentLb;
    private int m_effectkey;
    private Sprite m_effectSp;
    private bool is_init;
    private GachaDrawPreViewCellData? m_data;

    public void init()
    {
        m_itempos = Child("itempos");
        m_baseitemCell = m_itempos.Child("BaseItemCell").Add<BaseItemCell>();
        m_baseitemCell.is_needShowCount = m_baseitemCell.is_needShowCountWithOne = true;
        m_baseitemCell.GetSpecialQuality = GetSpecialQuality;
        m_percentNode = Child("percent");
        m_percentLb = m_percentNode.Child<Label>("percentLb");
        m_effectSp = Child<Sprite>("effectsp");
        is_init = true;
    }

    public void registEvent()
    {
    }

    public override void SetData(object? data)
    {
        // Data of another type, null included, leaves the earlier prize in m_data, and updateUI
        // draws that one again.
        if (data is GachaDrawPreViewCellData cellData)
            m_data = cellData;
        if (!is_init)
            init();
        updateUI();
    }

    public override object? GetData() => m_data;

    public void updateUI()
    {
        if (m_data == null)
            return;

        m_baseitemCell.SetData(m_data.p_itemdata);
        // Thousandths divided by 10 give a percentage: 125 shows as 12.5. The invariant culture
        // keeps the decimal point in every locale.
        m_percentLb.SetText("COMMON_PERCENT_STR", string.Format(CultureInfo.InvariantCulture, "{0:F1} ", m_data.p_perthousand / 10f));
        InitEffect();
    }

    /// <summary>
    /// Given to the item cell as a callback in init, so it reads the m_data of the moment and
    /// ignores the item passed.
    /// </summary>
    public int GetSpecialQuality(ItemVo item) => m_data?.p_quailty ?? 0;

    public void InitEffect()
    {
        RemoveEffect();
        if (GetEffectName() is not { } name)
            return;

        m_effectkey = UIParticleEffectManager.Instance.addUIParticleFXWithRect(
            WndNameDefine.GACHA_DRAW_PREVIEW_WND, "", name, m_effectSp.Node, uiTop: m_effectSp, RQAdd: 1);
    }

    public void RemoveEffect()
    {
        if (m_effectkey != 0)
            UIParticleEffectManager.Instance.removeFXByKey(m_effectkey);
        // Key 0 stands for no effect, which makes a repeated removal do nothing.
        m_effectkey = 0;
    }

    public string? GetEffectName() => m_data?.p_quailty switch
    {
        > 3 => "guanggaojiangli_1",
        3 => "guanggaojiangli_2",
        _ => null,
    };

    protected override void _OnDestroy()
    {
        RemoveEffect();
        base._OnDestroy();
    }
}
