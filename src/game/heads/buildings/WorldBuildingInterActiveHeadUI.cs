/*
 * Turns a press on a seat's button into a request for that seat, whether the press comes from the
 * button or through Press. A shooting seat asks about its cost in a dialog first. Other seats
 * settle between player and pet by the seat's type and by whether a pet is out, and leave it to
 * the choice head where both fit.
 */
namespace Module;

/// <summary>Takes a seat: for the player, for the pet, or, where both may sit, offers the choice.</summary>
public class WorldBuildingInterActiveHeadUI : ActionHeadUI<WorldBuildingInterActiveHeadData>
{
    private const string ShootingCostRow = "19";

    protected override void _OnDestroy()
    {
        // Closes the choice along with this button, so that no question stays open over a seat
        // whose button is gone.
        WorldBuildingInterManager.Instance.TriggerDistroyChooseHead();
        base._OnDestroy();
    }

    public void Press() => onClickAction();

    protected override void onClickAction()
    {
        if (m_data.p_buildingType == BuildingInteractive.BuildingType.SHOOTING)
        {
            DoShootingTip();
            return;
        }

        var creature = CreatureDefine.TYPE_PLAYER;
        // Without a pet, each type falls through to TYPE_PLAYER; with one, ROLE still means the
        // player, ALL asks, and whatever is left goes to the pet.
        if (m_data.p_buildinginteractiveType != BuildingInteractive.BuildingInteractiveType.ROLE
            && WorldObjectManager.Instance.MainPlayer?.GetPetCreature() != null)
        {
            if (m_data.p_buildinginteractiveType == BuildingInteractive.BuildingInteractiveType.ALL)
            {
                WorldBuildingInterManager.Instance.TriggerCreateChooseHead(m_data);
                return;
            }

            creature = CreatureDefine.TYPE_PET;
        }

        m_data.Join(creature);
    }

    private void DoShootingTip()
    {
        var cost = common_data_proto.Instance.Get(ShootingCostRow).value[0];
        // Kept in a local because m_data may have been set to another seat by the time the dialog
        // is answered.
        var data = m_data;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = LanguageManager.Instance.getLanStr("SHOOTING_COST_TIP", cost),
            btnLeftFunc = _ => data.Join(CreatureDefine.TYPE_PLAYER),
        });
    }
}
