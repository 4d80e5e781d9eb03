namespace Module;

// What shows or steers the own character: portrait, stick, jump button and the thing in hand.
public partial class MainUIWnd
{
    private const int HandSlot = 0;

    // Remembered, since a restart replaces the manager before the window goes.
    private MainCharManager? m_watchedRole;

    private static WorldMainPlayerCreature? Player => Global.worldObjectMgr.MainPlayer;

    private (int Key, AttrListener Listener)[] RoleListeners =>
    [
        (AttrKeyDefine.ATTR_SELF_EXP, expChange),
        (AttrKeyDefine.ATTR_SELF_UPEXP, expChange),
        (AttrKeyDefine.ATTR_LEVEL, levelChange),
        (AttrKeyDefine.ATTR_NAME, nameChange),
        (AttrKeyDefine.ATTR_HANDHOLDS_PROTO, OnHandHoldProtoChange),
        (AttrKeyDefine.ATTR_BEHOLD_ID, OnBeHoldChange),
    ];

    // The frame stays as the template has it; these two are for scripts to register and patch.
    public void OnFrameChange(int key, object? old, object? value, object[] parames) { }

    public void OnIconChange(int key, object? old, object? value, object[] parames) { }

    private void addRoleChangeListen()
    {
        m_watchedRole = Global.mainCharMgr;
        foreach (var (key, listener) in RoleListeners)
            m_watchedRole.registerPropertyFunc(key, listener);
    }

    private void removeRoleChangeListen()
    {
        foreach (var (key, listener) in RoleListeners)
            m_watchedRole?.unregisterPropertyFunc(key, listener);
        m_watchedRole = null;
    }

    private void expChange(int key, object? old, object? value, object[] parames) => initExpUI();

    private void levelChange(int key, object? old, object? value, object[] parames) => initLevelUI();

    private void nameChange(int key, object? old, object? value, object[] parames) => initNameUI();

    private void OnHandHoldProtoChange(int key, object? old, object? value, object[] parames) => UpdateDropItemBtn();

    private void OnBeHoldChange(int key, object? old, object? value, object[] parames) => UpdataJumpState();

    private void initLeftTopUI()
    {
        initLevelUI();
        initNameUI();
        initExpUI();
        initPortraitUI();
    }

    // The corner shows the player's own face, so that it reads as his, where the friends' and family lists show a boy's or a
    // girl's for everyone else; a face that no portrait was drawn for shows the girl's or the boy's too.
    private void initPortraitUI() =>
        m_iconform.Child<Sprite>("iconbgsp/rolenode/iconsp").Image =
            RoleUtil.OwnFaceOf(Global.mainCharMgr.getMainCharData(), Global.mainCharMgr.getAttrValueInt32(AttrKeyDefine.ATTR_PROTOID));

    private void initLevelUI() =>
        m_iconform.SetText("iconbgsp/lvLb", "COMMON_BIG_LEVEL_STR", Global.mainCharMgr.getAttrValueInt32(AttrKeyDefine.ATTR_LEVEL));

    private void initNameUI() =>
        m_iconform.Child<Label>("iconbgsp/nameLb").Text = $"{Global.mainCharMgr.getAttrValue(AttrKeyDefine.ATTR_NAME)}";

    private void initExpUI()
    {
        float earned = Global.mainCharMgr.getAttrValueInt64(AttrKeyDefine.ATTR_SELF_EXP);
        float needed = Global.mainCharMgr.getAttrValueInt64(AttrKeyDefine.ATTR_SELF_UPEXP);
        m_iconform.Child<ProgressBar>("iconbgsp/expbarsp").Value = needed > 0 ? earned / needed : 0;
    }

    private void BindMovement()
    {
        PointerListener.Of(m_actionrightbottomform.Child("jumpBtn")).Press = onClickJump;
        m_joyStick.setCallBack(OnJoyStickcallback);
        m_joyStick.SetTapCallBack(m_touchArea.TapAt);
    }

    private void onClickJump(SceneObject go, bool ispress) => Player?.ProcJumpByUI(ispress);

    private void OnJoyStickcallback(bool ispress, Vector2 relativedirect, Vector2 direct, float distance)
    {
        if (ispress)
            Player?.ProcMoveDirAndDistance(relativedirect, direct, distance);
        else
            Player?.ProcStopDirAndDistanceMove();
    }

    /// <summary>While the character sits or is carried, the jump button is the way out.</summary>
    private void UpdataJumpState()
    {
        var leaves = Global.buildingInterMgr.GetSelfIsInBuildingInteractive()
            || Global.mainCharMgr.getAttrValueInt64(AttrKeyDefine.ATTR_BEHOLD_ID) != 0;
        var icon = m_jumpShowNode.Child<Sprite>("iconsp");
        icon.Image = leaves ? "icon_likai" : "icon_tiaoyue";
        icon.SizeToPicture();
    }

    private void UpdateDropItemBtn()
    {
        var held = HeroUtil.GetHeroHandHoldProtos(Global.mainCharMgr.getMainCharData());
        var button = m_bottomrightform.Child("PropBtn");
        button.Active = held.Count > 0;
        if (button.Active)
            button.Child<Sprite>("iconsp").Image = item_proto.Instance.Get(held[0].p_protoId).icon;
    }

    private void onClickPropItem()
    {
        if (Player?.GetIsCanUseHoldItem() is not { } obstacle)
            return;

        if (obstacle == 0)
            Global.itemMgr.send_use_item_c2s(HandSlot);
        else
            ShowTip($"ITEM_INHAND_CAN_NOT_USE_REASON_{obstacle}");
    }

    private void onClickCancle() => Global.itemMgr.send_item_equip_c2s(HandSlot);
}
