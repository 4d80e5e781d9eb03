namespace Purrlieu.Sandbox;

/// <summary>A car or a mount that stands on a map. It is not stored.</summary>
/// <param name="Owner">A role's id, or 0 for one that anyone may drive.</param>
public sealed record Carrier(long Id, int ProtoId, long Owner)
{
    public const int DriversSeat = 0;

    public Place Place { get; internal set; }

    /// <summary>By seat.</summary>
    public Dictionary<int, Session> Riders { get; } = [];

    /// <summary>The time given to the newest movement, in milliseconds.</summary>
    internal long LastStamp { get; set; }

    internal kvobject Seating =>
        Attr.Holds.Of([.. Riders.Select(rider => new Ternary<long>(rider.Key, rider.Value.Role.Id, Attr.PlayerType))]);

    internal o PublicObject => new(Id,
    [
        Attr.Type.Of(Attr.CarrierType), Attr.ProtoId.Of(ProtoId), Attr.Master.Of(Owner), Seating,
        Attr.Pitch.Of(0), Attr.Roll.Of(0), .. Place.Attributes,
    ]);

    /// <summary>The driver's word counts, and with nobody at the wheel the owner's.</summary>
    internal bool IsMovedBy(Session session) =>
        Riders.TryGetValue(DriversSeat, out var driver) ? driver == session : session.Role.Id == Owner;
}
