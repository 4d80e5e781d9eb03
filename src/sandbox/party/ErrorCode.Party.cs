/*
 * Adds the party's error codes to the partial class that hide-ball also draws on, numbered 158101
 * to 158108 without a gap.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NotInOwnRoom = 158101;
    public const int NoPartiesLeftToday = 158102;
    public const int PartyTooDear = 158103;
    public const int PartyRunning = 158104;
    public const int NoPartyRunning = 158105;
    public const int PartyOver = 158106;
    public const int LikedAlready = 158107;
    public const int OwnParty = 158108;
}
