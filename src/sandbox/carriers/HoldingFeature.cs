namespace Purrlieu.Sandbox;

/// <summary>What players have in their hands: an item, or another player.</summary>
public sealed class HoldingFeature : Feature
{
    private const int FirstHand = 0;
    private const int EntryLength = 4, FromItemRow = 3, Closed = 0, Open = 1;

    /// <summary>The kind of item that is only ever held, and its detail that is switched on for a while: the fire extinguisher.</summary>
    private const int OnlyHeld = 5, Sprays = 3;

    private readonly Roles roles;

    public HoldingFeature(MapFeature maps, Roles roles)
    {
        this.roles = roles;
        maps.Leaving += session =>
        {
            LetGo(session.Role);
            PutBackLent(session.Role);
        };
    }

    /// <summary>
    /// A tool that only a place lends, as the gallery's cork gun or the campfire's extinguisher, stays there when its holder
    /// goes elsewhere; what comes from his own bag goes with him.
    /// </summary>
    private static void PutBackLent(Role role)
    {
        if (role.Get(Attr.HeldItems) is [EntryLength, FirstHand, var protoId, ..] && item_proto.Instance.Find(protoId) is { type: OnlyHeld })
            Equip(role, 0);
    }

    /// <summary>Puts the item of a row into the hand, or with 0 empties it.</summary>
    public static void Equip(Role role, int protoId) =>
        role.Set(Attr.HeldItems, protoId == 0 ? [] : [EntryLength, FirstHand, protoId, FromItemRow, Closed]);

    /// <summary>Games play an item's use whenever they are sent its entry again, changed or not.</summary>
    public static void Use(Role role) => role.Set(Attr.HeldItems, role.Get(Attr.HeldItems));

    /// <summary>
    /// Switches a held extinguisher on or off, as its game asks once to spray and again when the spray ends; 0 when the hand
    /// holds none.
    /// </summary>
    private static (int ProtoId, bool Ended) Switch(Role role)
    {
        if (role.Get(Attr.HeldItems) is not [EntryLength, FirstHand, var protoId, var source, var state]
            || item_proto.Instance.Find(protoId) is not { type: OnlyHeld, detailtype: Sprays })
        {
            return (0, false);
        }

        role.Set(Attr.HeldItems, [EntryLength, FirstHand, protoId, source, state == Closed ? Open : Closed]);
        return (protoId, state == Open);
    }

    /// <summary>
    /// Uses what the hand holds without its being in the bag: an extinguisher is switched, any other such item plays its use.
    /// 0 when the hand holds none of them; <c>Ended</c> when it only switched off a spray that had run its course.
    /// </summary>
    public static (int ProtoId, bool Ended) UseOnlyHeld(Role role)
    {
        if (Switch(role) is { ProtoId: not 0 } sprayer)
            return sprayer;
        if (role.Get(Attr.HeldItems) is not [EntryLength, FirstHand, var protoId, ..] || item_proto.Instance.Find(protoId) is not { type: OnlyHeld })
            return (0, false);

        Use(role);
        return (protoId, false);
    }

    /// <summary>False when either of the two holds someone or is held.</summary>
    public static bool Carry(Role carrier, Role carried)
    {
        static bool IsFree(Role role) => role.Get(Attr.HeldBy) == 0 && role.Get(Attr.Holds).Length == 0;
        if (carrier == carried || !IsFree(carrier) || !IsFree(carried))
            return false;

        // Games tell what is in a hand by the hand alone, so it must not hold two things.
        Equip(carrier, 0);
        carried.Set(Attr.HeldBy, carrier.Id);
        carrier.Set(Attr.Holds, [new(FirstHand, carried.Id, Attr.PlayerType)]);
        return true;
    }

    // Nobody is held across visits, even if the sandbox was killed in between.
    public override void OnJoined(Session session)
    {
        session.Role.SetQuietly(Attr.HeldBy, 0);
        session.Role.SetQuietly(Attr.Holds, []);
    }

    public void PutDown(Session session, role_interactive_put_down_c2s _) => LetGo(session.Role);

    // Any other slot takes an item of the bag in hand.
    public void PutAway(Session session, item_equip_c2s request)
    {
        if (request.slot != 0)
            return;

        Equip(session.Role, 0);
        session.Send(new item_equip_success_s2c());
    }

    /// <summary>Parts a carried player from the one who carries, whichever of them the role is.</summary>
    private void LetGo(Role role)
    {
        var carrier = roles.Find(role.Get(Attr.HeldBy)) ?? role;
        if (carrier.Get(Attr.Holds) is not [var held] || roles.Find(held.second) is not { } carried)
            return;

        carried.Set(Attr.HeldBy, 0);
        carrier.Set(Attr.Holds, []);
    }
}
