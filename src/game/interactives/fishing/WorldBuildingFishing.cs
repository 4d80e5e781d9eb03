namespace World;

/// <summary>
/// The seats at the pond: the fishing screen is open while the player himself sits on one. Each seat's rod stands by it
/// while the seat is free, and whoever sits there holds it; the player seated here sees only the rod in his own hands.
/// </summary>
public class WorldBuildingFishing(BuildingInteractive marker) : WorldBuildingBase(marker)
{
    /// <summary>What the rod is called in the hand; it is a copy of the one on the stand, which is hidden meanwhile.</summary>
    public const string RodInHand = "rod";

    // How the grip turns in the hand of one who angles, held out in front, so that the rod points ahead and up as on its stand.
    private static readonly Quaternion HeldTurn = new(0.5127f, 0.3212f, 0.3707f, 0.7046f);

    private readonly Dictionary<int, SceneObject> m_rodsInHand = [];

    /// <summary>
    /// Only the player's own seat changes open or hide the screen, so that others sitting down leave his catch alone. While he
    /// sits here he sees one rod, the one in his hands: the rods of the free stools beside him, leaning out over the water with
    /// their own lines, would look like more rods of his, and come back once he gets up.
    /// </summary>
    public override void OnInteractiveRoleIdChange(long playerId, int index, bool isadd)
    {
        base.OnInteractiveRoleIdChange(playerId, index, isadd);
        if (GetIsSelfInInteractive())
        {
            foreach (var seat in m_interactive.interactivePoses)
            {
                if (seat.closestateGo != null)
                    seat.closestateGo.Active = false;
            }
        }

        if (!MainCharManager.Instance.getIsSelf(playerId))
            return;

        if (GetIsSelfInInteractive())
        {
            ItemManager.Instance.TrUnEquipItem();
            PopWindowManager.Instance.open(WndNameDefine.FISHING_UI);
        }
        else
        {
            PopWindowManager.Instance.hide(WndNameDefine.FISHING_UI);
        }
    }

    /// <summary>Puts the seat's rod in the hand of the one who sat down, and takes it away when he gets up.</summary>
    public override void OnInteractiveRoleChange(WorldBaseCreature player, int index, bool isadd)
    {
        base.OnInteractiveRoleChange(player, index, isadd);
        DropRod(index);
        if (!isadd || player is not WorldPlayerCreature || SeatAt(index).closestateGo is not { } stand
            || player.p_Model?.p_ModelObject is not { } model || UtilsGame.GetChild(model, CreatureDefine.BONE_TAIL_DEFAULT_HOLD_NAME) is not { } hand)
        {
            return;
        }

        var rod = stand.Copy(hand);
        rod.Name = RodInHand;
        rod.LocalPosition = Vector3.Zero;
        rod.LocalRotation = HeldTurn;
        rod.Active = true;
        m_rodsInHand[index] = rod;
    }

    public override void ToDestroy()
    {
        foreach (var index in m_rodsInHand.Keys.ToList())
            DropRod(index);
        base.ToDestroy();
    }

    /// <summary>A rod in the hand of one whose model was rebuilt went with the old model.</summary>
    private void DropRod(int index)
    {
        if (m_rodsInHand.Remove(index, out var rod) && !rod.IsDestroyed)
            rod.Destroy();
    }
}
