using static ItemAttrKey;
using static ItemDefine;

namespace Module;

/// <summary>The window that lists the fireworks to set off at a machine; picking one takes the pressed seat with it.</summary>
public class ItemFireWorksWnd : ItemPickWnd
{
    private WorldProduceInterActiveHeadData? m_data;

    public override void InitData(object[] list)
    {
        m_data = list.FirstOrDefault() as WorldProduceInterActiveHeadData;
        base.InitData(list);
    }

    public override void onCreateCallback(SceneObject go)
    {
        if (go.Get<ItemFireWorksCell>() == null)
            go.Add<ItemFireWorksCell>().OnItemUse = OnItemUse;
    }

    /// <summary>Under the bag's title, a line says what a tap on a firework does at the pad.</summary>
    public override void initFixLb()
    {
        base.initFixLb();
        SetLabel("CellNode/pickLb", "ITEM_FIREWORKS_PICK_STR");
    }

    public override void registEvent()
    {
        Listen(EventCenterDefine.EventCenterType.ITEM_CHANGE, UpdateItem);
        base.registEvent();
    }

    public override void InitUI(bool isupdate)
    {
        var items = ItemsOf((int)ItemType.UNHOLD, (int)Item_UnHold_DetailType.FIRE_WORKS);
        List<object> cells = [.. items.Select(item => new ItemFireWorksCellData(item)), new ItemFireWorksCellData(null)];
        m_itemgrid.SetData([.. cells]);
    }

    /// <summary>Sends and closes at once; the machine's own messages say how it went.</summary>
    public void OnItemUse(ItemVo data)
    {
        if (m_data?.m_progressBase is { } machine)
        {
            ProduceInteractiveManager.Instance.send_produce_interactive_join_c2s(
                machine.GetProduceId(), (byte)m_data.p_Index, (ushort)machine.p_interactive.producetype, data.getValueInt32(ITEM_ATTR_SLOT));
        }
        else
        {
            LoggerHelper.Error("The fireworks window was opened without a machine.");
        }

        CloseWnd(false);
    }

    public void UpdateItem(object[] list)
    {
        if (list is [var kind, ..] && item_proto.Instance.Find(Convert.ToInt32(kind)) is { type: (int)ItemType.UNHOLD, detailtype: (int)Item_UnHold_DetailType.FIRE_WORKS })
            InitUI(true);
    }
}
