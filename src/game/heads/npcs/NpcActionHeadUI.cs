namespace Module;

/// <summary>Opens what a townsperson offers: the wardrobe, goods, or lessons for the pet.</summary>
public class NpcActionHeadUI : OskBehaviour
{
    private int m_npcId;

    public void setData(int npcid)
    {
        m_npcId = npcid;
        BindClick("node/bgsp", onClickAction);
        var caption = npc_site_proto.Instance.Get(npcid).func_Id.FirstOrDefault() switch
        {
            FunctionOpenDefine.FUNC_LEARN_SKILL => "NPC_FUNC_LESSONS_STR",
            FunctionOpenDefine.FUNC_BUT_GOODS => "NPC_FUNC_SHOP_STR",
            FunctionOpenDefine.FUNC_CHANGE_CLOTH => "NPC_FUNC_WARDROBE_STR",
            _ => null,
        };

        // The button says what the townsperson offers, so that the player need not guess from the hand, and the words take
        // a press as the button does.
        if (caption == null)
            return;

        var words = Node.SetText("node/tipLb", caption).Node;
        HitBox.Fit(words);
        words.OnClick(onClickAction);
    }

    private void onClickAction()
    {
        var site = npc_site_proto.Instance.Get(m_npcId);
        switch (site.func_Id.FirstOrDefault())
        {
            case FunctionOpenDefine.FUNC_CHANGE_CLOTH:
                Global.popWndMgr.open(WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND);
                break;
            case FunctionOpenDefine.FUNC_BUT_GOODS when site.func_param.Any():
                Global.goodsMgr.DoOpenBuyGoods([.. site.func_param]);
                break;
            case FunctionOpenDefine.FUNC_LEARN_SKILL when Global.petMgr.GetFollowPet() is { } pet:
                Global.popWndMgr.open(WndNameDefine.PET_LEARNSKILL_WND, pet);
                break;
            case FunctionOpenDefine.FUNC_LEARN_SKILL:
                ShowTip("PET_LEARN_NEED_FOLLOW_TIP");
                break;
        }
    }
}
