/*
 * Folds the corner menu in and out and opens what its entries stand for. BindListMenu ties the
 * list button to onClickListMenu and, through BindEntry, ties each entry's picture and caption to
 * one handler. Whether the menu is open is read from the image on the list button, not from
 * m_listPanel, so code that folds the menu has to go through onClickListMenu to keep the two in
 * step.
 */
namespace Module;

// The menu that folds out of the top right corner.
public partial class MainUIWnd
{
    private const string MenuOpenImage = "caidan_xuanzhong", MenuClosedImage = "gongneng_diban";

    private SceneObject ListBtn => m_righttopform.Child("btnform/listBtn");

    private SceneObject InMenu(string path) => m_listPanel.Child("node").Child(path);

    private void initFixLb()
    {
        var menu = m_listPanel.Child("node");
        menu.SetText("minigamelb", "MINI_GAME_BTN_STR");
        menu.SetText("dressuplb", "MAINUI_DRESSUP_STR");
        menu.SetText("settingbtn/lb", "SETTING_TITLE_STR");
        menu.SetText("Mailbtn/lb", "MAIL_TITLE_STR");
        menu.SetText("friendsbtn/friendslb", "FRIEND_CAPTION_STR");
        menu.SetText("monthsignbtn/lb", "MAINUI_SIGNIN_STR");
        menu.SetText("sevensignbtn/lb", "MAINUI_SEVEN_SIGNIN_STR");
        menu.SetText("familybtn/familylb", "MAINUI_FAMILY_STR");
        menu.SetText("shopbtn/btnLb", "MAINUI_SHOP_STR");
    }

    private void BindListMenu()
    {
        ListBtn.OnClick(onClickListMenu);
        // The first two captions are siblings of their buttons, the others lie inside them; the
        // paths must match those in initFixLb.
        BindEntry("minigamebtn", "minigamelb", onClickMiniGame);
        BindEntry("dressupbtn", "dressuplb", onClickDressUp);
        BindEntry("settingbtn", "settingbtn/lb", onClickSetting);
        BindEntry("Mailbtn", "Mailbtn/lb", onClickMail);
        BindEntry("friendsbtn", "friendsbtn/friendslb", onClickFriends);
        BindEntry("monthsignbtn", "monthsignbtn/lb", onClickMonthSign);
        BindEntry("sevensignbtn", "sevensignbtn/lb", onClickSeventCheckIn);
        BindEntry("familybtn", "familybtn/familylb", onClickFamily);
        BindEntry("shopbtn", "shopbtn/btnLb", onClickShop);
    }

    // The caption under an entry's picture lies outside the picture's box, and a player taps either. The menu folds
    // away as its entry's window opens, so that it is not left standing behind that window.
    private void BindEntry(string button, string caption, Action handler)
    {
        void Pick()
        {
            // onClickListMenu is a toggle, so calling it with the menu folded away would open it.
            if (m_listPanel.Active)
                onClickListMenu();
            handler();
        }

        InMenu(button).OnClick(Pick);
        var words = InMenu(caption);
        HitBox.Fit(words);
        words.OnClick(Pick);
    }

    private void onClickListMenu()
    {
        var back = ListBtn.Child<Sprite>("iconbg");
        // With caidan_xuanzhong on the button the menu closes and gongneng_diban is set; any other
        // image opens it.
        m_listPanel.Active = back.Image != MenuOpenImage;
        back.Image = m_listPanel.Active ? MenuOpenImage : MenuClosedImage;
    }

    private void onClickMiniGame() => Open(WndNameDefine.MINIGAME_CHOOSE_WND);

    private void onClickDressUp() => Open(WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND);

    private void onClickSetting() => Open(WndNameDefine.SETTING_WND);

    private void onClickMail() => Open(WndNameDefine.MAIL_WND_NAME);

    private void onClickFriends() => Open(WndNameDefine.FRIEND_WND);

    private void onClickMonthSign() => Open(WndNameDefine.MONTH_SIGN_WND);

    /// <summary>
    /// Lets callers outside the class open the sign-in window as the menu entry does, but without
    /// folding the menu.
    /// </summary>
    public void onClickMonthSignBtn() => onClickMonthSign();

    private void onClickSeventCheckIn() => Open(WndNameDefine.SEVEN_CHECKIN_WND);

    private void onClickShop() => Open(WndNameDefine.CHARGE_WND);

    private void onClickFamily()
    {
        // With a family, a request is sent and no window is opened here; without one, the window
        // for players with no family opens at once.
        if (Global.familyMgr.GetIsHadFamily())
            Global.familyMgr.send_family_open_info_panel_c2s();
        else
            Open(WndNameDefine.FAMILY_EMPTY_WND);
    }
}
