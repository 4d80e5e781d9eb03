/*
 * Runs the three-button menu over a cat. SetData finds the nodes and binds the clicks once, then
 * sets the buttons by whether the cat is carried or seated. A press sends a request or opens
 * something else and then closes the menu through the cat's DestroyActionHead, while a click on
 * anything but the three buttons closes it alone.
 */
namespace Module;

/// <summary>Feed, carry or put down, and skills; a carried or seated cat offers only the middle button.</summary>
public class PetActionHeadUI : OskBehaviour
{
    private const string PickUpIcon = "icon_baoqi";
    private const string PutDownIcon = "icon_fangxia";
    private const int ChooseFood = 2;

    private WorldMainPetCreature m_petCreature;
    private SceneObject m_feedBtn, m_pickUpBtn, m_skillBtn;
    private Sprite m_pickUpSp;
    private bool is_init;

    public void SetData(WorldMainPetCreature pet)
    {
        m_petCreature = pet;
        if (!is_init)
            _init();
        initUI();
    }

    protected override void _OnDestroy()
    {
        // Pointer.AnyClick is static and would go on calling this menu after its end, so the
        // handler added in RegistEvent is taken off here.
        Pointer.AnyClick -= OnClickDispatch;
        base._OnDestroy();
    }

    private void _init()
    {
        m_feedBtn = Child("node/feedBtn");
        m_pickUpBtn = Child("node/pickupBtn");
        m_pickUpSp = m_pickUpBtn.Child<Sprite>("iconsp");
        m_skillBtn = Child("node/skillBtn");
        is_init = true;
        RegistEvent();
    }

    private void RegistEvent()
    {
        Pointer.AnyClick += OnClickDispatch;
        m_feedBtn.OnClick(onClickFeed);
        m_pickUpBtn.OnClick(onClickPickUp);
        m_skillBtn.OnClick(onClickSkill);
    }

    private void initUI()
    {
        // Both ways through set all three buttons, so a menu filled again keeps nothing from its
        // last state.
        if (m_petCreature.GetIsBePickUp())
        {
            (m_feedBtn.Active, m_skillBtn.Active, m_pickUpBtn.Active) = (false, false, true);
            m_pickUpSp.Image = PutDownIcon;
            return;
        }

        m_pickUpSp.Image = PickUpIcon;
        var seated = BuildingInteractiveManager.Instance.GetIsInBuildingInteractive(m_petCreature.Id);
        (m_feedBtn.Active, m_skillBtn.Active, m_pickUpBtn.Active) = (!seated, !seated, true);
    }

    private void OnClickDispatch(SceneObject go)
    {
        // The buttons are left out because their own handlers close the menu once they have acted.
        if (go != m_feedBtn && go != m_pickUpBtn && go != m_skillBtn)
            m_petCreature.DestroyActionHead();
    }

    private void OnAfterClick() => m_petCreature.DestroyActionHead();

    private void onClickFeed()
    {
        if (HeroUtil.GetHeroHandHoldFood(MainCharManager.Instance.getMainCharData()))
            PetManager.Instance.send_pet_feed_c2s(0);
        else
            PopWindowManager.Instance.open(WndNameDefine.ITEM_WND, ChooseFood);
        OnAfterClick();
    }

    private void onClickPickUp()
    {
        // The state is asked again at the press, so the request follows what the cat is doing now,
        // not the icon drawn when the menu was filled.
        if (m_petCreature.GetIsBePickUp())
            PetManager.Instance.send_pet_put_down_c2s();
        else
            PetManager.Instance.send_pet_pick_up_c2s();
        OnAfterClick();
    }

    private void onClickSkill()
    {
        m_petCreature.TriggerCreateSkillHead();
        OnAfterClick();
    }
}
