namespace World;

/// <summary>A spot where an item can be picked up or a fire put out, there only while the server lists its pickup.</summary>
public class WorldItemInteractive
{
    private const string Smoke = "smoke", Reach = "reach", Stand = "stand";

    private readonly ItemInteractive m_itemInteractive;
    private readonly WorldItemInteractiveType m_type;
    private readonly SceneMarkerTrigger m_trigger;
    private bool m_takeOnArrival;
    private bool m_shown;

    public WorldItemInteractive(ItemInteractive marker)
    {
        m_itemInteractive = marker;
        if (fixed_flash_proto.Instance.Find(marker.p_itemid) is { } row)
            m_type = (WorldItemInteractiveType)row.type;
        else
            Log.Warning($"pickup {marker.p_itemid} has no fixed_flash_proto row, so it is taken as a plain pickup");

        // A fire has no button: it is put out with the extinguisher held.
        m_trigger = new(GetIsNeedTrigger() ? marker.triggerOpetrateGo : null, () =>
        {
            var head = HeadManager.Instance.createItemInteractiveHead(marker);
            if (m_takeOnArrival)
                TakeOnArrival();
            return head;
        });
        InitShow(isFirst: true);
    }

    public enum WorldItemInteractiveType
    {
        Shell = 1,
        Fire = 2,
    }

    public bool GetIsSelf(ItemInteractive marker) => m_itemInteractive == marker;

    public int GetItemId() => m_itemInteractive.p_itemid;

    public bool GetIsFire() => m_type == WorldItemInteractiveType.Fire;

    public bool GetIsShowFire() => GetIsFire() && FixedFlashManager.Instance.GetIsShow(GetItemId());

    public bool GetIsNeedTrigger() => !GetIsFire();

    /// <summary>The item that this spot lends, one that is only ever held and never kept in the bag; 0 if it lends none.</summary>
    public int GetLentProtoId() =>
        fixed_flash_proto.Instance.Find(GetItemId()) is { } row && item_proto.Instance.Find(row.protoid) is { type: (int)ItemDefine.ItemType.UNINBAG }
            ? row.protoid
            : 0;

    /// <summary>
    /// Whether a place lies within the ground where what the spot lends is used, the box of its "reach" child, which its
    /// scale stretches from a metre to its size, as the gallery's stall for the cork gun or the beach for the extinguisher. A
    /// spot with no such child lends for anywhere.
    /// </summary>
    public bool GetIsWithinReach(Vector3 place)
    {
        if (m_itemInteractive.Node.Find(Reach) is not { } reach || reach == null)
            return true;

        var local = reach.ToLocalPoint(place);
        return MathF.Abs(local.X) <= 0.5f && MathF.Abs(local.Z) <= 0.5f;
    }

    public Vector3 GetItemMoveTargetPos() => m_itemInteractive.triggerOpetrateGo is { } trigger && trigger != null ? trigger.Node.Position : GetInterPos();

    public Vector3 GetInterPos() => m_itemInteractive.Node.Position;

    /// <summary>The spot's node, under which its look is drawn.</summary>
    public SceneObject GetNode() => m_itemInteractive.Node;

    /// <summary>
    /// What a tap on the spot meets is drawn under this node: the spot's own, or for a fire the pit that holds it, whose ring of
    /// stones stays while it is out.
    /// </summary>
    public SceneObject GetTapNode() => GetIsFire() && m_itemInteractive.Node.Parent is { } pit && pit != null ? pit : m_itemInteractive.Node;

    /// <summary>
    /// A tap on a pickup takes it from where its button shows, and otherwise walks up to it and takes it on coming there;
    /// a walk that the player steers away from takes nothing. A tap on a fire is one on <see cref="OnFireTapped"/>.
    /// </summary>
    public void OnBeClick()
    {
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;
        if (GetIsFire())
        {
            OnFireTapped(player);
            return;
        }

        if (!FixedFlashManager.Instance.GetIsShow(GetItemId()))
            return;
        if (m_trigger.IsHeadShown)
        {
            FixedFlashManager.Instance.send_fixed_flash_do_c2s(GetItemId());
            return;
        }

        m_takeOnArrival = true;
        player.procMove(GetItemMoveTargetPos(), _ => m_takeOnArrival = false);
    }

    // How far from a fire one who is walked up to it to spray stops, well within the foam's reach.
    private const float SprayFrom = 1.2f;

    /// <summary>
    /// A tap on a fire walks one who holds the extinguisher up to it and sprays, as its button does once there; one with empty
    /// hands is told where the extinguisher is, and one who taps the ashes that it flares up again soon.
    /// </summary>
    private void OnFireTapped(WorldMainPlayerCreature player)
    {
        if (!GetIsShowFire())
        {
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("CAMPFIRE_OUT_TIP");
            return;
        }

        if (player.GetHoldProtoId()?.GetIsFireExtinguisher() != true)
        {
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("CAMPFIRE_NEED_EXTINGUISHER_TIP");
            return;
        }

        var away = (player.GetLocation() - GetInterPos()).WithY(0);
        var stop = away.Length() > SprayFrom ? GetInterPos().WithY(player.GetLocation().Y) + Vector3.Normalize(away) * SprayFrom : player.GetLocation();
        player.procMove(stop, arrived =>
        {
            if (arrived && GetIsShowFire() && !player.GetIsHoldFireExtinguisherStateOpen() && player.GetIsCanUseHoldItem() == 0)
                Global.itemMgr.send_use_item_c2s(0);
        });
    }

    private void TakeOnArrival()
    {
        m_takeOnArrival = false;
        WorldObjectManager.Instance.MainPlayer?.procStopMove(isArrive: true);
        FixedFlashManager.Instance.send_fixed_flash_do_c2s(GetItemId());
    }

    public void UpdateIsShow() => InitShow(isFirst: false);

    public void OnSelfOutInt() => m_trigger.OnSelfOutInt();

    public void TriggerDistroyHead() => m_trigger.TriggerDistroyHead();

    public void ToDestroy() => TriggerDistroyHead();

    // A fire that goes out before the player's eyes leaves a puff of smoke over its pit, the "smoke" beside its flames,
    // which plays once each time it is shown; one already out when the map loads leaves none.
    private void InitShow(bool isFirst)
    {
        var shown = FixedFlashManager.Instance.GetIsShow(GetItemId());
        var goesOut = !isFirst && !shown && m_shown;
        m_shown = shown;
        Show(shown);
        var smoke = GetIsFire() && m_itemInteractive.Node.Parent is { } pit && pit != null ? pit.Find(Smoke) : null;
        if (smoke != null && (goesOut || shown))
            smoke.Active = goesOut;
        if (!shown)
            TriggerDistroyHead();
    }

    // A spot that hangs what it gives on a "stand" of its own, as the post its extinguisher, leaves the stand where it is while
    // the pickup is out: only what hangs there and the ground that offers it go.
    private void Show(bool shown)
    {
        var node = m_itemInteractive.Node;
        if (node.Find(Stand) is not { } stand || stand == null)
        {
            node.Active = shown;
            return;
        }

        foreach (var part in node.Children)
            part.Active = shown || part == stand;
    }
}
