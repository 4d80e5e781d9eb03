/*
 * Offers one seat to the player or the pet and sends the request for whichever button is pressed.
 * The first setData finds the nodes and registers with the pointer and the back key; later calls
 * only swap m_data, which Choose reads at the moment of the press. An answer and a press elsewhere
 * both end in TriggerDistroyChooseHead, and _OnDestroy takes the registrations back.
 */
namespace Module;

/// <summary>Two buttons, the player and the pet; a press anywhere else closes them.</summary>
public class WorldBuildingInterChooseHeadUI : OskBehaviour
{
    private SceneObject m_roleBtn;
    private Label m_roleBtnLb;
    private SceneObject m_petBtn;
    private Label m_petBtnLb;
    private WorldBuildingInterActiveHeadData m_data;
    private bool is_init;

    public void setData(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        if (is_init)
            return;

        is_init = true;
        m_roleBtn = Child("node/roleBtn");
        m_roleBtnLb = Child<Label>("node/roleBtn/btnLb");
        m_petBtn = Child("node/petBtn");
        m_petBtnLb = Child<Label>("node/petBtn/btnLb");
        m_roleBtnLb.Text = LanguageManager.Instance.getLanStr("BUILDING_INTER_CHOOSE_YOU_STR");
        m_petBtnLb.Text = LanguageManager.Instance.getLanStr("BUILDING_INTER_CHOOSE_PET_STR");
        BindClick("node/roleBtn", () => Choose(CreatureDefine.TYPE_PLAYER));
        BindClick("node/petBtn", () => Choose(CreatureDefine.TYPE_PET));
        Pointer.AnyPress += CloseAtPressElsewhere;
        // The back key closes the choice as it closes any menu over the world, before it would ask to leave the game.
        ActionMenus.Opened(this, WorldBuildingInterManager.Instance.TriggerDistroyChooseHead);
    }

    protected override void _OnDestroy()
    {
        // AnyPress is static, so a handler left on it would keep this object alive and go on
        // closing choices that are opened later.
        Pointer.AnyPress -= CloseAtPressElsewhere;
        ActionMenus.Closed(this);
        base._OnDestroy();
    }

    private void Choose(int creaturetype)
    {
        // WalkUpFirst stands in for the request only when the player is chosen; the pet's seat is
        // asked for directly even where it is set.
        if (creaturetype == CreatureDefine.TYPE_PLAYER && m_data.WalkUpFirst is { } walkUp)
            walkUp();
        else
            m_data.Join(creaturetype);
        WorldBuildingInterManager.Instance.TriggerDistroyChooseHead();
    }

    private void CloseAtPressElsewhere(SceneObject? node, bool isPressed)
    {
        // A press on nothing comes with a null node and closes the choice too. Releases are passed
        // over, and a press within either button is left to its click, which closes the choice
        // itself once it has answered.
        if (isPressed && (node == null || !node.IsWithin(m_roleBtn)) && (node == null || !node.IsWithin(m_petBtn)))
            WorldBuildingInterManager.Instance.TriggerDistroyChooseHead();
    }
}
