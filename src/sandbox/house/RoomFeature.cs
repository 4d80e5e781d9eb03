/*
 * Keeps each role's Furnishing: furniture, surface styles and music. Furnish lays out the starter
 * set once, and whoever completes a room map is sent the whole room by InitOf. After that, each
 * change goes through OwnRoom, which lets only the owner standing in the room pass, then through
 * its own checks, and is sent by TellRoom to those in the same area. Construct and Move share
 * CheckFree for placement and raise Refurnished when done.
 */
namespace Purrlieu.Sandbox;

/// <summary>Keeps each role's furnished room, and lets its owner build, move, paint, restyle and sell furniture and choose its music.</summary>
public sealed class RoomFeature(Roles roles, Store store, SandboxClock clock, MapFeature maps) : Feature
{
    /// <summary>
    /// Sell compares ages with a strict less-than, so a piece aged exactly 86,400 seconds still
    /// fetches its full price.
    /// </summary>
    private const int CanBuy = 1, FullPriceSeconds = 86_401;

    /// <summary>A piece has been built in an owner's room or has moved there, which the owner is raised with.</summary>
    public event Action<Role>? Refurnished;

    /// <summary>
    /// What a new home holds, laid out on its floor (plane 1, tiles of a quarter metre from the front left corner) and its back
    /// wall (plane 2): a sofa under a painting, a rug, a table with a chair, a bookshelf, a lamp, a plant and a cat bed.
    /// </summary>
    private static readonly (int Type, byte Area, short X, short Y, byte Dir)[] Starter =
    [
        (302, 1, 10, 20, 3), (502, 1, 11, 11, 1), (201, 1, 4, 14, 1), (101, 1, 2, 15, 2), (503, 1, 20, 21, 3),
        (401, 1, 26, 22, 1), (501, 1, 1, 22, 1), (303, 1, 22, 4, 1), (601, 2, 12, 5, 1),
    ];

    public override void OnStart() => maps.Completing += session =>
    {
        // Visitors get the room as well as its owner, since the owner is read from the place; if
        // no such role is found, nothing is sent.
        if (HouseFeature.MapTypeOf(session) == HouseFeature.RoomMapType && roles.Find(OwnerOf(session)) is { } owner)
            session.Send(InitOf(owner));
    };

    public override void OnRoleCreated(Role role) => Furnish(role);

    /// <summary>
    /// Passes over a role already furnished, so running at each init adds nothing twice.
    /// </summary>
    public override void OnInit(Session session) => Furnish(session.Role);

    public void Construct(Session session, building_room_construct_c2s request)
    {
        // Once this passes, own_roleid is known to be the player's own id, so later uses of it
        // mean the player.
        var room = OwnRoom(session, request.own_roleid);
        if (building_proto.Instance.Find(request.type) is not { can_buy: CanBuy } kind)
            throw Refuse(ErrorCode.FurnitureNotForSale);

        // The id is drawn before the checks, so a refused build leaves a gap in the numbers.
        var piece = new Furniture
        {
            Id = NextId(),
            Type = request.type,
            Area = request.own_area,
            X = request.posx,
            Y = request.posy,
            Dir = request.dir,
            CreatedAt = clock.UnixSeconds,
        };
        // Confirming twice must not build two pieces on one spot.
        CheckFree(room, piece);
        // Only compares; the gold is taken by TrySpend below, once the piece stands and has been
        // announced.
        if (session.Role.Get(Attr.Gold) < kind.price)
            throw Refuse(ErrorCode.NotEnoughGold);

        room.Pieces.Add(piece);
        TellRoom(session, new building_room_add_s2c(piece.Wire));
        session.Send(new building_room_construct_success_s2c(piece.Id));
        session.Role.TrySpend(Attr.Gold, kind.price);
        RaiseRefurnished(request.own_roleid);
    }

    public void Move(Session session, building_room_move_c2s request)
    {
        var room = OwnRoom(session, request.own_roleid);
        var piece = room.Find(request.building_id) ?? throw Refuse(ErrorCode.NoSuchFurniture);
        // A trial copy, so a refused move leaves the real piece where it was. It keeps the id, by
        // which CheckFree ignores the piece's old place; colour and age are not needed for the
        // check and stay on the real piece.
        var moved = new Furniture { Id = piece.Id, Type = piece.Type, Area = request.own_area, X = request.posx, Y = request.posy, Dir = request.dir };
        CheckFree(room, moved);

        (piece.Area, piece.X, piece.Y, piece.Dir) = (moved.Area, moved.X, moved.Y, moved.Dir);
        TellRoom(session, new building_room_move_s2c(request.own_roleid, piece.Id, piece.Area, piece.X, piece.Y, piece.Dir));
        RaiseRefurnished(request.own_roleid);
    }

    private void RaiseRefurnished(long owner)
    {
        if (roles.Find(owner) is { } role)
            Refurnished?.Invoke(role);
    }

    public void Paint(Session session, building_room_change_building_color_c2s request)
    {
        var piece = OwnRoom(session, request.own_roleid).Find(request.building_id) ?? throw Refuse(ErrorCode.NoSuchFurniture);
        // Unlike the painting of a house, colour 0 gets no exception here: each colour needs its
        // row.
        if (house_color_proto.Instance.Find(request.color_value) == null)
            throw Refuse(ErrorCode.NoSuchColor);

        piece.Color = request.color_value;
        TellRoom(session, new building_room_change_building_color_s2c(request.own_roleid, piece.Id, piece.Color));
    }

    public void Restyle(Session session, building_room_change_special_c2s request)
    {
        var room = OwnRoom(session, request.own_roleid);
        // The style's group must be meant for the surface asked for, so a style for one surface
        // cannot be put on another.
        if (building_special_proto.Instance.Find(request.change_value) is not { } style
            || building_special_group_proto.Instance.Find(style.groupid)?.place_type != request.change_type)
        {
            throw Refuse(ErrorCode.NoSuchStyle);
        }

        if (!session.Role.TrySpend(Attr.Gold, style.price))
            throw Refuse(ErrorCode.NotEnoughGold);

        // The first style in a room creates its inner dictionary; later ones for the same surface
        // replace the old value.
        if (!room.Styles.TryGetValue(request.roomid, out var surfaces))
            room.Styles[request.roomid] = surfaces = [];
        surfaces[request.change_type] = request.change_value;
        TellRoom(session, new building_room_change_special_s2c(request.own_roleid, request.roomid, request.change_type, request.change_value));
    }

    public void Sell(Session session, building_room_sell_c2s request)
    {
        // The request names no owner, so the player's own id is passed; the checks on the map and
        // the area still apply.
        var room = OwnRoom(session, session.Role.Id);
        var piece = room.Find(request.building_id) ?? throw Refuse(ErrorCode.NoSuchFurniture);
        var price = building_proto.Instance.Find(piece.Type)?.price ?? 0;

        room.Pieces.Remove(piece);
        // A piece priced 301 returns 301 up to an age of 86,400 seconds and 150 from 86,401 on.
        // Moving a piece keeps its CreatedAt, so it does not win back the full price.
        session.Role.Earn(Attr.Gold, clock.UnixSeconds - piece.CreatedAt < FullPriceSeconds ? price : price / 2);
        TellRoom(session, new building_room_delete_s2c(piece.Id));
        session.Send(new building_room_sell_suc_s2c(piece.Id));
    }

    public void ChooseMusic(Session session, building_choose_bgsound_c2s request)
    {
        var room = OwnRoom(session, session.Role.Id);
        // Music 0 is accepted without a row in the table.
        if (request.bgsoundid != 0 && music_player_proto.Instance.Find(request.bgsoundid) == null)
            throw Refuse(ErrorCode.NoSuchMusic);

        room.Music = request.bgsoundid;
        TellRoom(session, new building_update_bgsound_s2c(room.Music));
        session.Send(new building_choose_bgsound_suc_s2c(room.Music));
    }

    private static building_room_init_s2c InitOf(Role owner)
    {
        var room = owner.State<Furnishing>();
        // Pieces go out in the order they were placed, and styles in ascending order of room and
        // surface, as the dictionaries are sorted.
        return new(owner.Id, [.. room.Pieces.Select(piece => piece.Wire)],
            [.. room.Styles.Select(styled => new room((byte)styled.Key, [.. styled.Value.Select(surface => new ik(surface.Key, surface.Value))]))],
            owner.State<Parties>().Tag, room.Music, 0, 0);
    }

    private static long OwnerOf(Session session) => session.Note<Presence>().Place.Area.Owner;

    /// <summary>The room the player stands in, which only its owner may change.</summary>
    private static Furnishing OwnRoom(Session session, long owner)
    {
        // Three things must agree: the map is a room, the room is the player's own, and the
        // request names that same owner.
        if (HouseFeature.MapTypeOf(session) != HouseFeature.RoomMapType || OwnerOf(session) != session.Role.Id || owner != session.Role.Id)
            throw Refuse(ErrorCode.NotYourRoom);
        return session.Role.State<Furnishing>();
    }

    private static void CheckFree(Furnishing room, Furniture piece)
    {
        var cells = piece.Cells().ToHashSet();
        // A piece has no cells when its type is not in the table or lacks a full size, and such a
        // piece cannot be placed.
        if (cells.Count == 0 || !RoomBounds.Holds(piece))
            throw Refuse(ErrorCode.CannotPlaceThere);
        // Coordinates count within one plane, so only pieces of the same area can clash. Heights
        // all start at 0, so sharing a tile is a clash: a piece on tiles 4 and 5 shuts out one
        // that starts at 5 in the same row, but not at 6.
        if (room.Pieces.Any(other => other.Id != piece.Id && other.Area == piece.Area && other.Cells().Any(cells.Contains)))
            throw Refuse(ErrorCode.CannotPlaceThere);
    }

    private void Furnish(Role role)
    {
        var room = role.State<Furnishing>();
        if (room.Furnished)
            return;

        // The flag stays set, so an owner who has sold everything is not given a second starter
        // set.
        room.Furnished = true;
        // Types missing from the table are skipped. The layout is not put through CheckFree, so
        // anyone changing Starter must keep its pieces in bounds and apart.
        foreach (var (type, area, x, y, dir) in Starter.Where(piece => building_proto.Instance.Find(piece.Type) != null))
            room.Pieces.Add(new Furniture { Id = NextId(), Type = type, Area = area, X = x, Y = y, Dir = dir, CreatedAt = clock.UnixSeconds });
    }

    /// <summary>
    /// The count is shared by all rooms and only goes up, so an id is not used again after a sale:
    /// the first is 5,000,001, the next 5,000,002.
    /// </summary>
    private long NextId() => FurnitureIds.First + store.Get<FurnitureIds>().Used++;

    private void TellRoom(Session session, base_message message)
    {
        // The area holds both map and owner, so players in other homes on the same map are not
        // told.
        foreach (var visitor in maps.In(session.Note<Presence>().Place.Area))
            visitor.Send(message);
    }

    private static Refusal Refuse(int code) => new(new building_room_error_s2c(code));
}
