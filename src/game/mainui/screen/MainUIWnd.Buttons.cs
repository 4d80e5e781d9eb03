/*
 * Binds the buttons that stand on the main screen and holds handlers for them. BindButtons looks
 * up the nodes by path and ties each to a method. Handlers that open a window go through Open,
 * which hands the window's name and arguments to popWndMgr; the menu's handlers use it too. Photo
 * mode is a state of the screen rather than a window, so its button adds a show type instead.
 */
namespace Module;

// The buttons that stand on the screen itself.
public partial class MainUIWnd
{
    private const string GoldCounterPath = "TopRight/rightpos/BuyTitle/moneynode";

    private static void Open(string wndName, params object[] list) => Global.popWndMgr.open(wndName, list);

    private void BindButtons()
    {
        m_iconform.OnClick(onClickRoleInfo);
        m_normalshownode.Child("TopLeft/questBtn").OnClick(onClickQuest);
        m_normalshownode.Child("TopLeft/everquestBtn").OnClick(onClickEverQuest);
        m_normalshownode.Child("TopLeft/HongBao/hongbao").OnClick(onClickHongbao);
        ChatNoticeBtn.OnClick(onClickChatNotice);
        ChatMailBtn.OnClick(onClickMail);

        // The gold counter and the CatCoin button lead to the same window.
        m_allshownode.Child(GoldCounterPath).OnClick(onClickCatCoinLuckBtn);
        m_righttopform.Child("CatCoin").OnClick(onClickCatCoinLuckBtn);
        m_righttopform.Child("topactionlist/takephotoBtn").OnClick(onClickTakePhotoModel);
        m_righttopform.Child("topactionlist/weatherBtn").OnClick(onClickWeather);
        m_righttopform.Child("topactionlist/musicBtn").OnClick(onClickMusic);

        m_bottomrightform.Child("bagBtn").OnClick(onClickItem);
        m_bottomrightform.Child("petBtn").OnClick(onClickPet);
        m_bottomrightform.Child("petworkBtn").OnClick(onClickPetWork);
        m_bottomrightform.Child("PropBtn").OnClick(onClickPropItem);
        // Lies inside PropBtn but has its own handler, which sends an equip request rather than a
        // use.
        m_bottomrightform.Child("PropBtn/cancleBtn").OnClick(onClickCancle);
    }

    /// <summary>For scripts to patch.</summary>
    private void onClickRoleInfo() { }

    private void onClickQuest()
    {
        // The quest list is opened for m_followPetData, so without it the press does nothing.
        if (m_followPetData != null)
            Open(WndNameDefine.QUEST_LIST_WND, m_followPetData);
    }

    private void onClickEverQuest() => Open(WndNameDefine.EVERQUEST_WND);

    private void onClickHongbao()
    {
        // Asked at each press; a refusal shows a tip in place of the window.
        if (Global.hongbaoMgr.CanRecv())
            Open(WndNameDefine.HONGBAO_WND);
        else
            ShowTip("HONGBAO_CANNOT_RECV_TIME_LIMIT");
    }

    private void onClickChatNotice() => Open(WndNameDefine.SOCIAL_WND, ChatChannelType.PRIVATE);

    private void onClickCatCoinLuckBtn() => Open(WndNameDefine.CAT_COIN_LUCK_WND);

    /// <summary>Photo mode, from the view of play, which it brings back once it is left.</summary>
    private void onClickTakePhotoModel()
    {
        // Has to come before photo mode can move the camera, or RestoreView would bring back a
        // view already changed.
        Global.worldMgr.p_wordCameraController.KeepView();
        AddMainUIShowType(MainUIDefine.MainUIShowType.TAKE_PHOTE);
    }

    private void onClickWeather() => Open(WndNameDefine.FILTER_WND);

    private void onClickMusic() => Open(WndNameDefine.SOUND_PLAYER_WND);

    private void onClickItem() => Open(WndNameDefine.ITEM_WND);

    private void onClickPet() => Open(WndNameDefine.PET_LIST_WND);

    private void onClickPetWork() => Open(WndNameDefine.PETWORK_POINT_WND);
}
