namespace Module;

/// <summary>Asks the server for the pickup; it goes when the server takes it off its list.</summary>
public class WorldItemInteractiveHeadUI : ActionHeadUI<ItemInteractive>
{
    protected override void onClickAction() => FixedFlashManager.Instance.send_fixed_flash_do_c2s(m_data.p_itemid);
}
