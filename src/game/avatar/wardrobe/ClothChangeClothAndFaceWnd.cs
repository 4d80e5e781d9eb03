/*
 * Edits clothes and face on m_playereditordata, while m_playerdata stays the reference for resets
 * and for quitting a trial. InitData must set both before initWnd passes them on. Each tab's panel
 * is made when it is first shown and reports its picks through a callback into the try-on half of
 * the class. Confirming sends the copy's whole look, along with the ids still to pay. Whoever
 * replaces the copy must call ShowCopy, or the stage and panels keep working on the old one.
 */
namespace Module;

/// <summary>The wardrobe: changes clothes and face on a copy of the player, then wears the result and pays for what is new.</summary>
public partial class ClothChangeClothAndFaceWnd : StageWnd
{
    private const float ChipGap = 8;

    private static readonly (string Text, string Icon)[] Tabs =
        [("CLOTH_CHANGE_CLOTH_TAB_STR", "icon_huanzhuang"), ("CLOTH_CHANGE_FACE_TAB_STR", "icon_nielian")];

    private BaseData m_playerdata;
    private BaseData m_playereditordata;
    private ClothChangeClothPanel? m_closePanel;
    private ChangeFacePanel? m_facePanel;
    private OskIconTab m_tab;
    private SceneObject m_sureBtn;
    private SceneObject m_videoBtn;
    private int m_currentTab = -1;

    public enum ClothChangeClothAndFaceTab { Cloth, Face }

    /// <summary>Always taken from the copy, so that nothing is paid for that has left it or is owned by now.</summary>
    private List<cloth_part_protoItem> ClothesToPay =>
        [.. ClothRules.WornBy(m_playereditordata).Select(worn => worn.Cloth).Where(cloth => !cloth.IsOwned && !cloth.IsLocked)];

    public override void InitData(object[] list)
    {
        m_playerdata = MainCharManager.Instance.getMainCharData();
        m_playereditordata = m_playerdata.CloneProperty();
        m_needtryondata = null;
    }

    public override void init()
    {
        InitStage();
        m_tab = DressUpTabs.Sections(Child("lefttop/tabnode"), Tabs, onSelectTab);
        m_sureBtn = Child("actionnode/sureBtn");
        m_sureBtn.Child("costnode/costsp").ShowGoldIcon();
        m_videoBtn = Child("actionnode/videoBtn");
        m_videoBtn.Child("costnode/costsp").ShowGoldIcon();
        m_clothtryonTip = HideChild("tippanel/ClothTryOnTipWnd").Add<ClothTryOnTip>();
        base.init();
    }

    public override void initFixLb()
    {
        SetTitle("CHANGE_CLOTH_TITLE_STR");
        SetLabel("actionnode/resetBtn/btnLb", "CHANGE_RESET_BTN_STR");
        m_videoBtn.SetText("btnLb", "VIDEO_LOOK_BTN_STR");
    }

    public override void registEvent()
    {
        m_sureBtn.OnClick(OnClickSure);
        m_videoBtn.OnClick(OnClickVideo);
        BindClick("actionnode/resetBtn", OnClickReset);
        BindClick("topnode/changename/editorBtn", () => Global.popWndMgr.open(WndNameDefine.PLAYER_CHANGENAME_WND));
        ListenToRole(AttrKeyDefine.ATTR_NAME, ShowName);
        // Clothes that have become owned drop out of ClothesToPay, so price and caption must be
        // worked out again.
        Listen(EventCenterType.CLOTH_ADD, _ => OnInitSureBtn());
        Listen(EventCenterType.CLOTH_BUY_AND_CHANGE_SUC, _ => OnInitSureBtn());
        ListenToTryOns();
        base.registEvent();
    }

    public override void initWnd()
    {
        ShowCopy();
        ShowName();
        setChooseTab((int)ClothChangeClothAndFaceTab.Cloth);
    }

    public void onSelectTab(int index)
    {
        // Choosing the open tab again does nothing; initWnd calls setChooseTab directly, so that a
        // reopened window is still set up.
        if (index != m_currentTab)
            setChooseTab(index);
    }

    public void setChooseTab(int index)
    {
        // Stored before OnSetSelected, so that a selection reported back to onSelectTab would stop
        // at its check.
        m_currentTab = index;
        // May come before the stage has its rig, which then applies the focus when the model has
        // loaded.
        m_playerController.SetIsFocusFace(index == (int)ClothChangeClothAndFaceTab.Face);
        m_tab.OnSetSelected(index);

        var (clothes, face) = (Child("ChangeCloseNode"), Child("ChangeFaceNode"));
        clothes.Active = index == (int)ClothChangeClothAndFaceTab.Cloth;
        face.Active = !clothes.Active;
        // Later showings only switch the node on, as the panel keeps its state. The face panel
        // stays null until its tab is opened, hence the checks in ShowCopy.
        if (clothes.Active && m_closePanel == null)
        {
            m_closePanel = clothes.Add<ClothChangeClothPanel>();
            m_closePanel.OnChooseClothCall = OnChooseClothCall;
            m_closePanel.SetPlayerData(m_playerdata, m_playereditordata);
        }
        else if (face.Active && m_facePanel == null)
        {
            m_facePanel = face.Add<ChangeFacePanel>();
            m_facePanel.OnChooseVideoUnLock = OnChooseVideoUnLock;
            m_facePanel.SetPlayerData(m_playerdata, m_playereditordata);
        }
    }

    private void ShowName() => Child<Label>("topnode/changename/nameLb").Text = m_playerdata.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";

    private void ShowCopy()
    {
        m_playerController.SetPetData(m_playereditordata);
        if (m_closePanel != null)
            m_closePanel.UpdataPlayerData(m_playereditordata);
        if (m_facePanel != null)
            m_facePanel.UpdataPlayerData(m_playereditordata);
        // Comes last, when the new copy is in place: a piece that is no longer on it needs no
        // taking off. It also refreshes the buttons, even when no trial was running.
        CloseTryOnTip();
    }

    private void OnInitSureBtn()
    {
        // The two buttons exclude each other, and m_needtryondata alone decides which one shows.
        m_videoBtn.Active = m_needtryondata != null;
        m_sureBtn.Active = !m_videoBtn.Active;
        InitVideoTimes();

        var toPay = ClothesToPay;
        ShowCost(m_sureBtn, toPay);
        m_sureBtn.SetText("btnLb", toPay.Count > 0 ? "CLOTH_BUY_AND_WEAR_STR" : "Common_notice_text_0001");

        // What is still to pay keeps showing while a locked piece is tried on, left of the count of adverts, the two ending
        // where the button ends so that they keep off the tabs beside it.
        ShowCost(m_videoBtn, toPay);
        var (button, cost, count) = (m_videoBtn.Get<Sprite>()!, m_videoBtn.Child<Sprite>("costnode"), m_videoBtn.Child<Sprite>("unlocknode"));
        // Positions count from the button's middle. With a button 200 wide, a count of 60 and a
        // cost of 50, the count sits at (200 - 60) / 2 = 70 and so ends at 100, the button's edge.
        // The cost sits at 70 - 55 - 8 = 7 and ends at 32, which is 8 short of the count's left
        // edge at 40. With nothing to pay the count is centred.
        var countX = toPay.Count > 0 ? (button.Size.X - count.Size.X) / 2 : 0;
        count.Node.LocalPosition = count.Node.LocalPosition with { X = countX };
        cost.Node.LocalPosition = cost.Node.LocalPosition with { X = countX - (count.Size.X + cost.Size.X) / 2 - ChipGap };
    }

    private static void ShowCost(SceneObject button, List<cloth_part_protoItem> toPay)
    {
        button.Child("costnode").Active = toPay.Count > 0;
        button.Child<Label>("costnode/costLb").ShowCost(toPay);
    }

    // Too little gold stops nothing here: the server decides.
    private void OnClickSure()
    {
        // This button is hidden during a trial, so the look is read from a copy without a piece on
        // trial. The ids travel as ushort and must not exceed 65535. With none to pay, the message
        // that only changes the look is sent.
        var (cloth, hair, nose, mouth, eyebrow, eye) = RoleLook.Of(m_playereditordata);
        ushort[] ids = [.. ClothesToPay.Select(row => (ushort)row.Number)];
        if (ids.Length == 0)
            ClothManager.Instance.send_cloth_face_change_c2s(cloth, hair, nose, mouth, eyebrow, eye);
        else
            ClothManager.Instance.send_cloth_buy_face_change_c2s(ids, cloth, hair, nose, mouth, eyebrow, eye);
    }

    private void OnClickReset()
    {
        // A fresh clone and not the record itself, because the panels' changes are written into
        // whatever object is handed to them.
        m_playereditordata = m_playerdata.CloneProperty();
        ShowCopy();
    }
}
