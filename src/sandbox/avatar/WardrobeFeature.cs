/*
 * Keeps which clothes a role owns and decides what it may put on. Each request to change clothes
 * or face builds a Look and goes through Dress, which buys first, then checks ownership and face
 * shapes, and only then stores the look. Clothes are gained by purchase or by watching enough
 * adverts, and both ways pass through Offer and end in Give. A refusal is thrown as an exception
 * that carries the error message, so the success message after it is not sent.
 */
using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>A role's clothes, and the adverts that it has watched towards more.</summary>
public sealed class Wardrobe
{
    public List<int> Owned { get; set; } = [];
    /// <summary>
    /// Adverts watched so far, by cloth id.
    /// </summary>
    public Dictionary<int, int> Adverts { get; set; } = [];
}

/// <summary>Sells and unlocks clothes, and lets a role wear those that it owns with any face that it may.</summary>
public sealed class WardrobeFeature : Feature
{
    /// <summary>
    /// FaceUnlockFeature uses this too, so the keys can also be ids of face shapes.
    /// </summary>
    public static cloth_video_times[] Progress(Dictionary<int, int> adverts) =>
        [.. adverts.Select(watched => new cloth_video_times(watched.Key, (byte)watched.Value))];

    /// <summary>A new role owns its outfit. One that nobody designed gets the look of its row.</summary>
    public override void OnRoleCreated(Role role)
    {
        if (role_proto.Instance.Find(role.ProtoId) is not { } row)
            return;

        var look = Look.Of(role);
        // A Cloth of 0 means that nothing is worn. A preset that is not found gives an empty list
        // rather than an error.
        if (look.Cloth == 0)
            look = look with { Cloth = Looks.Clothes(cloth_preset_proto.Instance.Find(row.cloth_presetid)?.clothes ?? []) };
        // AdvertsNeeded is null only for a shape that does not exist, so a single unknown shape
        // replaces the whole face.
        if (look.Shapes.Any(shape => shape.AdvertsNeeded == null) && pinch_face_preset_proto.Instance.Find(row.presetid) is { } face)
            look = look.WithFace(face);

        look.PutOn(role);
        // Without this, Dress would refuse the role its own starting clothes.
        role.State<Wardrobe>().Owned.AddRange(look.Clothes);
    }

    public override void OnInit(Session session)
    {
        var wardrobe = session.Role.State<Wardrobe>();
        session.Send(new cloth_init_s2c([.. wardrobe.Owned.Select(id => (ushort)id)], Progress(wardrobe.Adverts)));
    }

    public void Wear(Session session, cloth_change_c2s request)
    {
        // Only the clothes change, but Dress checks the current face again as well.
        Dress(session, [], Look.Of(session.Role) with { Cloth = request.cloth });
        session.Send(new cloth_change_suc_s2c(request.cloth));
    }

    public void BuyAndWear(Session session, cloth_buy_c2s request)
    {
        Dress(session, request.ids, Look.Of(session.Role) with { Cloth = request.clothid });
        session.Send(new cloth_buy_suc_s2c(request.ids, request.clothid));
    }

    public void ChangeLook(Session session, cloth_face_change_c2s to)
    {
        Dress(session, [], new Look(to.cloth, to.hair, to.nose, to.mouse, to.eyebrow, to.eye));
        session.Send(new cloth_face_change_suc_s2c(to.cloth, to.hair, to.nose, to.mouse, to.eyebrow, to.eye));
    }

    public void BuyAndChangeLook(Session session, cloth_buy_face_change_c2s to)
    {
        Dress(session, to.ids, new Look(to.cloth, to.hair, to.nose, to.mouse, to.eyebrow, to.eye));
        session.Send(new cloth_buy_face_change_suc_s2c(to.ids, to.cloth, to.hair, to.nose, to.mouse, to.eyebrow, to.eye));
    }

    public void CountAdvert(Session session, cloth_video_buy_c2s request)
    {
        var wardrobe = session.Role.State<Wardrobe>();
        // Refuses a cloth that is unknown, made for another role, already owned or not to be had
        // for adverts.
        if (Offer(session.Role, request.id) is not { video_buy: 1 } cloth)
            throw Refuse(ErrorCode.NotForSale);

        // The count includes this advert: with video_times 3, the third call gives the cloth, and
        // a fourth is refused because Offer no longer finds it.
        var watched = wardrobe.Adverts[request.id] = wardrobe.Adverts.GetValueOrDefault(request.id) + 1;
        session.Send(new cloth_add_video_times_s2c(request.id));
        if (watched >= cloth.video_times)
            Give(session, request.id);
        // Last, since the game ends its try-on here only if the cloth is owned by then.
        session.Send(new cloth_video_buy_suc_s2c(request.id));
    }

    private static void Dress(Session session, ushort[] toBuy, Look look)
    {
        var role = session.Role;
        // Buying comes first so that the check below finds the new clothes among those owned. An
        // id listed twice is refused the second time, as it is owned by then.
        foreach (var id in toBuy)
            Buy(session, id);

        // A shape that does not exist fails here too, since Allows compares with null and gets
        // false.
        if (!look.Clothes.All(role.State<Wardrobe>().Owned.Contains) || !look.Shapes.All(role.State<FaceAdverts>().Allows))
            throw Refuse(ErrorCode.NotOwned);
        // Clothes skips empty slots, so different numbers can yield the same ids. Only the number
        // that Looks.Clothes packs from them is accepted.
        if (look.Cloth != Looks.Clothes(look.Clothes))
            throw Refuse(ErrorCode.BadRequest);
        look.PutOn(role);
    }

    private static void Buy(Session session, ushort id)
    {
        // A cloth can be bought if direct_buy is 1 or own_shoptype is not 0.
        if (Offer(session.Role, id) is not { } cloth || (cloth.direct_buy != 1 && cloth.own_shoptype == 0))
            throw Refuse(ErrorCode.NotForSale);
        // Gold is spent only once the cloth is known to be on offer, so a refusal above costs
        // nothing.
        if (!session.Role.TrySpend(Attr.Gold, cloth.price))
            throw Refuse(ErrorCode.NotEnoughGold);
        Give(session, id);
    }

    /// <summary>The row of a cloth that is made for the role and that it does not own yet.</summary>
    private static cloth_part_protoItem? Offer(Role role, int id) =>
        cloth_part_proto.Instance.Find(id) is { } cloth && cloth.own_playerid == role.ProtoId && !role.State<Wardrobe>().Owned.Contains(id)
            ? cloth
            : null;

    /// <summary>
    /// Records the cloth and tells the client. Callers check Offer first, which keeps an owned
    /// cloth from being added again.
    /// </summary>
    private static void Give(Session session, ushort id)
    {
        session.Role.State<Wardrobe>().Owned.Add(id);
        session.Send(new cloth_add_s2c([id]));
    }

    private static Refusal Refuse(int code) => new(new cloth_error_s2c(code));
}
