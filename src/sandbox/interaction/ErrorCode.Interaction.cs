/*
 * Codes InteractionFeature's refusals carry to the player's game in role_interactive_error_s2c.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NotCloseEnough = 135101;
    public const int PartnerBusy = 135102;
    public const int NoSuchAsk = 135103;
    public const int MoveUnlockedAlready = 135104;
}
