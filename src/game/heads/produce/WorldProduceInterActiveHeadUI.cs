using static ProduceInteractive;

namespace Module;

/// <summary>Does at a machine what its kind calls for: buys, adds toppings, bakes, or sets off a firework.</summary>
public class WorldProduceInterActiveHeadUI : ActionHeadUI<WorldProduceInterActiveHeadData>
{
    private SceneObject m_actionBtn;
    private Sprite m_normalSp;
    private Sprite m_cailiaoSp;

    protected override void _init()
    {
        m_actionBtn = Child("node/bgsp");
        m_normalSp = Child<Sprite>("node/bgsp/normalsp");
        m_cailiaoSp = Child<Sprite>("node/bgsp/cailiaosp");
    }

    /// <summary>A position that adds one topping shows that topping.</summary>
    protected override void initUI()
    {
        var material = GetItemProcessId();
        m_normalSp.Node.Active = material == 0;
        m_cailiaoSp.Node.Active = material != 0;
        var topping = material != 0 ? item_process_proto.Instance.Find(material) : null;
        if (material != 0)
            m_cailiaoSp.Image = topping?.icon ?? "";

        // The hand says what it does, as a townsperson's does; a topping's picture has the topping's name under it.
        var caption = m_data.m_progressBase?.p_interactive.progresstype switch
        {
            ProduceProgressType.PROCESS when topping != null => topping.name,
            null or ProduceProgressType.PROCESS or ProduceProgressType.THROW => null,
            ProduceProgressType.BUY => "PRODUCE_ACTION_BUY_STR",
            ProduceProgressType.USE => "PRODUCE_ACTION_USE_STR",
            _ => "PRODUCE_ACTION_BAKE_STR",
        };
        if (caption != null && m_actionLb != null)
        {
            var words = m_actionLb.SetText(caption).Node;
            HitBox.Fit(words);
            words.OnClick(onClickAction);
        }
    }

    /// <summary>The position's topping, or the first position's for a head beyond the list; 0 for a choice.</summary>
    public int GetItemProcessId()
    {
        var positions = m_data.m_progressBase?.p_interactive.interactivePoses;
        if (positions is not { Count: > 0 })
            return 0;
        return (m_data.p_Index < positions.Count ? positions[m_data.p_Index] : positions[0]).protoId;
    }

    /// <summary>Does what a tap on the button does, for a tap on the machine itself.</summary>
    public void Press() => onClickAction();

    protected override void onClickAction()
    {
        if (m_data.m_progressBase is not { } machine)
            return;
        if (!machine.GetIsNeedShowHead(m_data.p_Index))
        {
            FlyWordManager.Instance.showSystemTips(machine.GetNeedTip(m_data.p_Index));
            return;
        }

        switch (machine.p_interactive.progresstype)
        {
            case ProduceProgressType.BUY:
                GoodsManager.Instance.DoOpenBuyGoods(machine.p_interactive.triggeritemdetailTypes);
                break;
            case ProduceProgressType.PROCESS when GetItemProcessId() is var material and not 0:
                ProcessingManager.Instance.send_processing_toppings_c2s([material]);
                break;
            case ProduceProgressType.PROCESS:
                machine.OnClickToProgress();
                break;
            case ProduceProgressType.THROW:
                break;
            case ProduceProgressType.USE:
                PopWindowManager.Instance.open(WndNameDefine.ITEM_FIREWORKS_WND, m_data);
                break;
            default:
                ProcessingManager.Instance.send_processing_cook_start_c2s(machine.GetProduceId(), (byte)m_data.p_Index);
                break;
        }
    }
}
