/*
 * Keeps the on/off state that the derived switches set, and works out the opposite state for their
 * changes.
 */
using static SettingDefine;

/// <summary>The base of the on/off switches.</summary>
public abstract class SlipSwitch : OskBehaviour
{
    protected SettingOpenTag m_tag;
    protected bool m_isinit;

    protected SettingOpenTag Flipped => m_tag == SettingOpenTag.CLOSE ? SettingOpenTag.OPEN : SettingOpenTag.CLOSE;

    public bool GetIsOpen() => m_tag == SettingOpenTag.OPEN;
}
