namespace Purrlieu.Sandbox;

/// <summary>Takes players through a map's exits, to each other, and to navigation targets.</summary>
public sealed class TransportFeature(MapFeature maps, Roles roles) : Feature
{
    public void ThroughExit(Session session, touch_teleport_point_c2s request)
    {
        if (transport_proto.Instance.Find(request.id) is not { } exit)
            throw Refuse(ErrorCode.NoSuchPlace);

        // An exit can be touched a second time before the game has heard of the first.
        if (session.Note<Presence>().Place.Area.MapId == exit.location_mapid)
            Send(session, Place.ArrivalIn(exit.target_mapid, request.id));
    }

    public void ToPlayer(Session session, transport_to_role_c2s request)
    {
        if (roles.Find(request.roleid)?.Session?.Note<Presence>() is not { IsInMap: true } other)
            throw Refuse(ErrorCode.PlayerOffline);

        Send(session, other.Place);
    }

    /// <summary>Id 0 is the street: by the player's own house, or by the house at the request's index.</summary>
    public void ToTarget(Session session, transport_to_nav_c2s request)
    {
        if (request.id == 0)
        {
            var street = HouseFeature.FirstMapOfType(HouseFeature.StreetMapType);
            if (street == 0)
                throw Refuse(ErrorCode.NoSuchPlace);
            Send(session, Place.ArrivalIn(street, request.index > 0 ? request.index : session.Role.State<Houses>().Slot));
            return;
        }

        if (nav_proto.Instance.Find(request.id) is not { need_direct: 1 } target)
            throw Refuse(ErrorCode.NoSuchPlace);

        // A fourth number turns the player towards the view, in thousandths of a degree as the rest are in thousandths of a metre.
        var arrival = Place.ArrivalIn(target.mapid == 0 ? Place.Town : target.mapid);
        Send(session, target.targetpos switch
        {
            [var x, var y, var z, var yaw, ..] => arrival with { X = x, Y = y, Z = z, Yaw = yaw },
            [var x, var y, var z] => arrival with { X = x, Y = y, Z = z },
            _ => arrival,
        });
    }

    private static Refusal Refuse(int code) => new(new map_error_s2c(code));

    // A request that left before a round took the player off his map, or made as it loads, leads nowhere: the round ends
    // by its own way back.
    private void Send(Session session, Place place)
    {
        if (session.Note<Presence>() is { IsInMap: true, IsInRound: false })
            maps.SendTo(session, place);
    }
}
