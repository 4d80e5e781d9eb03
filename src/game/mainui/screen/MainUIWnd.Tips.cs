/*
 * Keeps the badges, counts and waiting buttons of the main screen in step with the managers behind
 * them. RegistEventHandler ties events to update methods, which read the current state afresh from
 * a manager and set the nodes; UpdateTips reaches some of the same methods by button id. The
 * friend, mail and month sign updates end in UpdateListMenuTip, which sums up their dots on the
 * list button. The quest count instead hangs on a listener at the followed pet, which has to move
 * whenever that pet changes.
 */
namespace Module;

// Red dots, counts, and the buttons that show only while something is waiting.
public partial class MainUIWnd
{
    private const float ChatBadgeSpacing = 60;

    /// <summary>
    /// UpdataAllUITips sends these ids through UpdateTips, so an id added here also needs a case in
    /// the switch there, or it refreshes nothing.
    /// </summary>
    private static readonly string[] TipButtons =
    [
        MainUIDefine.MENU_LIST_BTN, MainUIDefine.CHAT_NOTICE_BTN, MainUIDefine.SEVEN_CHECK_IN_BTN,
        MainUIDefine.PETWORK_BTN, MainUIDefine.EVERQUEST_BTN, MainUIDefine.MONTH_SIGN_BTN,
    ];

    /// <summary>
    /// The pet that carries the quest listener, kept so that the listener is later taken off the
    /// same object. It is null when no pet is followed.
    /// </summary>
    private BaseData? m_followPetData;
    private HongbaoAnimation? m_hongbao;

    private SceneObject ChatNoticeBtn => m_miniChat.Node.Child("othertip/NoticeBtn");

    private SceneObject ChatMailBtn => m_miniChat.Node.Child("othertip/Mailbtn");

    public void UpdateTips(string btnId, bool single)
    {
        Action? refresh = btnId switch
        {
            MainUIDefine.MENU_LIST_BTN => UpdateMenuRedTipsChange,
            MainUIDefine.CHAT_NOTICE_BTN => UpdateChatNoticeChange,
            MainUIDefine.SEVEN_CHECK_IN_BTN => UpdateSevenCheckInTipsChange,
            MainUIDefine.PETWORK_BTN => UpdatePetWorkTip,
            MainUIDefine.EVERQUEST_BTN => UpdateEverQuestTip,
            MainUIDefine.MONTH_SIGN_BTN => UpdateMonthSignChange,
            _ => null,
        };
        // An id without a case leaves refresh null, and the call then does nothing, as it does
        // when single is false.
        if (single)
            refresh?.Invoke();
    }

    /// <summary>
    /// The label path starts from the node itself. A count of 3 shows the node with a 3, and a
    /// count of 0 hides it.
    /// </summary>
    private static void ShowCount(SceneObject node, string labelPath, int count)
    {
        node.Active = count > 0;
        node.Child<Label>(labelPath).SetNumber(count);
    }

    /// <summary>
    /// The handlers ignore what the event carries and ask the managers again, so one update method
    /// can serve several events, as the two for the seven day check-in do.
    /// </summary>
    private void RegistEventHandler()
    {
        Listen(EventCenterType.PET_FOLLOW_CHANGE, _ => OnFollowPetChagne());
        Listen(EventCenterType.HONGBAO_STATE, _ => OnHongbaoChange());
        Listen(EventCenterType.FRIEND_MAIN_UI_TIP_UPDATE, _ => UpdateFriendTipsChange());
        Listen(EventCenterType.CHAT_PRIVATE_UPDATE, _ => UpdateChatNoticeChange());
        Listen(EventCenterType.BUILDING_SELF_INTER_CHANGE, _ => UpdateSelfInterChange());
        Listen(EventCenterType.FRIEND_ADD_BE_APPLY, _ => OnFriendAddBeApply());
        Listen(EventCenterType.MAIL_TIP_UPDATE, _ => OnMailTipUpdate());
        Listen(EventCenterType.SEVEN_CHECKIN_ADD_RECVE, _ => UpdateSevenCheckInTipsChange());
        Listen(EventCenterType.LOGIN_DAY_CHANGE, _ => UpdateSevenCheckInTipsChange());
        Listen(EventCenterType.MONTH_SIGN_UPDATE_DAY, _ => UpdateMonthSignChange());
        Listen(EventCenterType.MONTH_SIGN_CLEAR, _ => UpdateMonthSignChange());
        Listen(EventCenterType.PETWORK_UPDATE_TIP, _ => OnPetWorkUpateTip());
        Listen(EventCenterType.EVERQUEST_UPDATE, _ => OnUpdateEverQuestTip());
        Listen(EventCenterType.EVERQUEST_RESET, _ => OnUpdateEverQuestTip());
        Listen(EventCenterType.EVERQUEST_ADD_ACTIVITY, _ => OnUpdateEverQuestTip());
    }

    private void UnRegistEventHandler()
    {
        EndSubscriptions();
        // The pet's listener was added to the pet itself and not through Listen, so it is taken
        // off separately.
        UnRegistCurPetQuestChange();
    }

    private void OnHongbaoChange()
    {
        // Events are bound before init creates the animation, so one may arrive while this is
        // still null.
        if (m_hongbao != null)
            m_hongbao.OnHongbaoChange();
    }

    private void UpdateChatNoticeChange() => UpdateChatNoticeBtn();

    private void UpdateSelfInterChange() => UpdataJumpState();

    private void OnMailTipUpdate() => UpdateMailTip();

    private void UpdateSevenCheckInTipsChange() => UpdateSevenCheckInBtn();

    private void OnPetWorkUpateTip() => UpdatePetWorkTip();

    private void OnUpdateEverQuestTip() => UpdateEverQuestTip();

    private void UpdataAllUITips()
    {
        foreach (var button in TipButtons)
            UpdateTips(button, true);
    }

    private void InitAllBtnVisible()
    {
        UpdateQuestBtn();
        UpdateDropItemBtn();
        UpdateHongbaoBtn();
        UpdateChatNoticeBtn();
    }

    private void RegistCurPetQuestChange()
    {
        // Lets go of the previous pet first; otherwise its quests would go on triggering updates,
        // and a repeated call for the same pet would add the listener again.
        UnRegistCurPetQuestChange();
        m_followPetData = Global.petMgr.GetFollowPet();
        m_followPetData?.addUpdateListener(AttrKeyDefine.ATTR_SELF_PET_QUESTS, OnQuestUpdate);
    }

    private void UnRegistCurPetQuestChange()
    {
        m_followPetData?.removeUpdateListener(AttrKeyDefine.ATTR_SELF_PET_QUESTS, OnQuestUpdate);
        m_followPetData = null;
    }

    private void OnFollowPetChagne()
    {
        // The listener moves first, because UpdateQuestBtn counts the quests of whatever pet
        // m_followPetData holds.
        RegistCurPetQuestChange();
        UpdateQuestBtn();
    }

    private void OnQuestUpdate(int key, object? old, object? value, object[] parames) => UpdateQuestBtn();

    private void UpdateQuestBtn()
    {
        // No followed pet counts as 0 running quests, which hides the whole button.
        var running = m_followPetData == null ? 0 : PetUtil.GetGoingQuestNum(m_followPetData);
        ShowCount(m_normalshownode.Child("TopLeft/questBtn"), "tips/TipsSp/tipLb", running);
    }

    /// <summary>
    /// Only the tips node under the button is hidden at 0, so the button itself stays, unlike the
    /// quest button above.
    /// </summary>
    private void UpdateEverQuestTip() =>
        ShowCount(m_normalshownode.Child("TopLeft/everquestBtn/tips"), "TipsSp/tipLb", Global.everquestMgr.GetAllCanGetQuestNum());

    private void UpdateHongbaoBtn()
    {
        // GetOrAdd reuses the component when init runs again, instead of stacking a second one on
        // the node.
        m_hongbao = m_normalshownode.Child("TopLeft/HongBao").GetOrAdd<HongbaoAnimation>();
        m_hongbao.Init();
    }

    private void UpdatePetWorkTip() => m_bottomrightform.Child("petworkBtn/tipshownode").Active = Global.petworkMgr.GetTipShow();

    private void UpdateSevenCheckInBtn() => InMenu("sevensignbtn/tipsp").Active = Global.sevenCheckInMgr.GetHadCanGetReward();

    private void UpdateMonthSignBtn() => InMenu("monthsignbtn/tipsp").Active = Global.monthsignMgr.GetCanRecv();

    private void UpdateMonthSignChange()
    {
        UpdateMonthSignBtn();
        UpdateListMenuTip();
    }

    private void OnFriendAddBeApply()
    {
        // The red point is pushed before the refresh below, which asks friendMgr whether a dot is
        // due.
        if (Global.friendMgr.needShowBeApplyRedPoint())
            Global.friendMgr.PushLocalRedPoint(Global.friendMgr.RedPoint_BeApply);
        UpdateFriendTipsChange();
    }

    private void UpdateFriendTipsChange()
    {
        InMenu("friendsbtn/tipsp").Active = Global.friendMgr.NeedShowRedPoint(WndNameDefine.MAIN_UI);
        UpdateListMenuTip();
    }

    /// <summary>
    /// Unread mail shows in two places: as a count in the menu and as a plain button on the chat
    /// strip. The strip is then laid out again and the list button's dot worked out anew, as both
    /// depend on what was just set.
    /// </summary>
    private void UpdateMailTip()
    {
        var unread = Global.mailMgr.GetNewMailNum();
        ShowCount(InMenu("Mailbtn/tipsp"), "Label", unread);
        ChatMailBtn.Active = unread > 0;
        UpdateChatAdgeTip();
        UpdateListMenuTip();
    }

    private void UpdateMenuRedTipsChange()
    {
        UpdateFriendTipsChange();
        UpdateMailTip();
    }

    /// <summary>
    /// Reads the Active flags of the menu entries and not the managers, so it has to run after the
    /// entry that changed was updated.
    /// </summary>
    private void UpdateListMenuTip() => ListBtn.Child("tipsp").Active =
        InMenu("friendsbtn/tipsp").Active || InMenu("Mailbtn/tipsp").Active || InMenu("monthsignbtn/tipsp").Active;

    private void UpdateChatNoticeBtn()
    {
        ChatNoticeBtn.Active = Global.chatMgr.GetPrivateHasNotRead();
        UpdateChatAdgeTip();
    }

    private void UpdateChatAdgeTip()
    {
        // Numbers only the active badges, so that no gap is left. With both active, the notice
        // sits at y 0 and the mail at -60; with mail alone, the mail takes index 0 and moves up to
        // y 0.
        foreach (var (index, badge) in new[] { ChatNoticeBtn, ChatMailBtn }.Where(badge => badge.Active).Index())
            badge.LocalPosition = new(0, -ChatBadgeSpacing * index, 0);
    }
}
