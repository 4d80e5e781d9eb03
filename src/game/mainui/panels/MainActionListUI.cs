/*
 * Shows buttons for putting down a carried pet or player and for taking off a costume or
 * transformation. Role attributes and the pet event trigger the update methods, which pass each
 * button and its condition to Offer. Offer adds it to or removes it from m_allshowBtns, whose
 * order decides the places on screen. Clicks only send requests; the buttons change when the
 * attributes or the event report back.
 */
namespace Module;

/// <summary>The buttons that apply only now and then, packed from right to left in the order in which they appeared.</summary>
public class MainActionListUI : MainUIPanel
{
    private const float Spacing = 72;

    private readonly List<SceneObject> m_allshowBtns = [];
    private SceneObject m_petputDownBtn, m_playerputDownBtn, m_changeAvatarBtn;

    private static int Costume => Global.mainCharMgr.getAttrValueInt32(AttrKeyDefine.ATTR_AVATAR);

    private static bool IsTransformed => Global.mainCharMgr.getAttrValueInt32(AttrKeyDefine.ATTR_TRANSFORM) != 0;

    public void AddShowBtn(SceneObject btn)
    {
        btn.Active = true;
        // Updates repeat while a condition holds; a second entry would take up a second place and
        // leave a gap.
        if (m_allshowBtns.Contains(btn))
            return;

        m_allshowBtns.Add(btn);
        ResetActionBtnPos();
    }

    public void RemoveShowBtn(SceneObject btn)
    {
        btn.Active = false;
        // A button that was not listed leaves the others where they are.
        if (m_allshowBtns.Remove(btn))
            ResetActionBtnPos();
    }

    protected override void init()
    {
        // The buttons start hidden, in step with the empty list.
        m_petputDownBtn = HideChild("putdownPetBtn").OnClick(onClickPutDown);
        m_playerputDownBtn = HideChild("putdownPlayerBtn").OnClick(onClickPlayerPutDown);
        m_changeAvatarBtn = HideChild("changeavatarBtn").OnClick(onClickAvatar);
    }

    protected override void ResigtEvent()
    {
        Listen(EventCenterType.PET_FOLLOW_CHANGE, _ => UpdatePutDown());
        ListenToRole(AttrKeyDefine.ATTR_HANDHOLDS, UpdatePutDown);
        ListenToRole(AttrKeyDefine.ATTR_AVATAR, UpdateChangeAvatar);
        ListenToRole(AttrKeyDefine.ATTR_TRANSFORM, UpdateChangeAvatar);
    }

    protected override void InitShow()
    {
        // When several apply at once, this order gives the pet button the rightmost place, then
        // the player button, then the costume.
        UpdatePutDown();
        UpdateChangeAvatar();
    }

    private void UpdatePutDown()
    {
        var role = Global.mainCharMgr.getMainCharData();
        Offer(m_petputDownBtn, HeroUtil.GetHeroHandHoldHadPet(role));
        Offer(m_playerputDownBtn, HeroUtil.GetHeroHandHoldHadPlayer(role));
    }

    private void UpdateChangeAvatar() => Offer(m_changeAvatarBtn, Costume != 0 || IsTransformed);

    private void Offer(SceneObject button, bool applies)
    {
        if (applies)
            AddShowBtn(button);
        else
            RemoveShowBtn(button);
    }

    private void ResetActionBtnPos()
    {
        // Places are x = 0, -72, -144 and so on; when the first button goes, the rest each move 72
        // to the right.
        foreach (var (index, button) in m_allshowBtns.Index())
            button.LocalPosition = new(-Spacing * index, 0, 0);
    }

    private void onClickPutDown() => Global.petMgr.send_pet_put_down_c2s();

    private void onClickPlayerPutDown() => Global.roleInteractiveMgr.send_role_interactive_put_down_c2s();

    private void onClickAvatar()
    {
        // Asking for the costume that is already worn takes it off.
        if (IsTransformed)
            Global.mainCharMgr.send_role_transform_c2s(0);
        else
            Global.mainCharMgr.send_role_avatar_c2s((ushort)Costume);
    }
}
