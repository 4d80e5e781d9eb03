namespace Module;

/// <summary>Takes a seat: for the player, for the pet, or, where both may sit, offers the choice.</summary>
public class WorldBuildingInterActiveHeadUI : OskBehaviour
{
    private const string ShootingCostRow = "19";

    private Label m_actionLb;
    private WorldBuildingInterActiveHeadData m_data;
    private bool is_init;

    public void setData(WorldBuildingInterActiveHeadData data)
    {
        m_data = data;
        if (is_init)
            return;

        is_init = true;
        m_actionLb = Child<Label>("node/tipLb");
        BindClick("node/bgsp", onClickAction);
    }

    protected override void _OnDestroy()
    {
        WorldBuildingInterManager.Instance.TriggerDistroyChooseHead();
        base._OnDestroy();
    }

    private void onClickAction()
    {
        if (m_data.p_buildingType == BuildingInteractive.BuildingType.SHOOTING)
        {
            DoShootingTip();
            return;
        }

        var creature = CreatureDefine.TYPE_PLAYER;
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
        var data = m_data;
        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = LanguageManager.Instance.getLanStr("SHOOTING_COST_TIP", cost),
            btnLeftFunc = _ => data.Join(CreatureDefine.TYPE_PLAYER),
        });
    }
}
