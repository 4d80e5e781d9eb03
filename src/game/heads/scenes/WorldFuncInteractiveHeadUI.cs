/*
 * Picks the button's icon and what a tap does from the spot's p_functype, with p_funcvalue as the
 * parameter for the types that need one. onClickAction only forwards to the static Open, which
 * needs no head, so a tap on the spot itself can take the same path. Open either opens a window or
 * sends a request through a manager; a type without a case does nothing.
 */
using static WndNameDefine;
using FuncType = FuncInteractive.FuncType;

namespace Module;

/// <summary>Opens the spot's feature by its type and parameter.</summary>
public class WorldFuncInteractiveHeadUI : ActionHeadUI<FuncInteractive>
{
    private const int BoyModel = 10400;

    private Sprite m_actioniconSp;

    public FuncInteractive m_func => m_data;

    protected override void _init() => m_actioniconSp = Child<Sprite>("node/bgsp/iconsp");

    /// <summary>
    /// Only Change_Model looks at the value: 10400 gives icon-xiaonanhai and another model
    /// icon-xiaonvhai, while the remaining types share icon_shou.
    /// </summary>
    protected override void initUI() => m_actioniconSp.Image = m_data.p_functype switch
    {
        FuncType.Change_Model => m_data.p_funcvalue == BoyModel ? "icon-xiaonanhai" : "icon-xiaonvhai",
        _ => "icon_shou",
    };

    protected override void onClickAction() => Open(m_data);

    /// <summary>What the spot's button does; a tap on the spot itself does the same.</summary>
    public static void Open(FuncInteractive spot)
    {
        var windows = PopWindowManager.Instance;
        var value = spot.p_funcvalue;
        switch (spot.p_functype)
        {
            case FuncType.Gashapon_Normal or FuncType.Gashapon_Advance or FuncType.Gashapon_Rate:
                // The three draws share one window, which is given the type's number, not
                // p_funcvalue, to tell them apart.
                windows.open(GASHAPON_DRAW_WND, (int)spot.p_functype);
                break;
            case FuncType.Dress_Up:
                // The cast keeps 16 bits, so the value has to lie within 0 to 65535 to arrive
                // unchanged.
                MainCharManager.Instance.send_role_avatar_c2s((ushort)value);
                break;
            case FuncType.HIDE_BALL:
                HideBallManager.Instance.send_hide_ball_match_c2s();
                break;
            case FuncType.CLOSE_BUY:
                windows.open(CLOTH_BUY_WND, value);
                break;
            case FuncType.PET_CLOTH_BUY:
                windows.open(PET_CLOTH_BUY_WND, value);
                break;
            case FuncType.OPEN_CLOTH_CHANGE:
                windows.open(CLOTH_CHANGECLOTHANDFACE_WND);
                break;
            case FuncType.Gacha:
                windows.open(GACHA_DRAW_WND);
                break;
            case FuncType.Farm:
                windows.open(MATERIAL_RECYCLING_WND);
                break;
            case FuncType.PartyRank:
                PartyManager.Instance.send_party_query_rank_c2s();
                break;
            case FuncType.RoomBgSound:
                windows.open(SOUND_PLAYER_WND, value);
                break;
            case FuncType.Change_Model:
                MainCharManager.Instance.send_role_transform_c2s(value);
                break;
        }
    }
}
