namespace Purrlieu.Sandbox;

/// <summary>Why a request was turned down; the player reads the text "Error_{code}". A feature adds its own in a partial file.</summary>
public static partial class ErrorCode
{
    public const int Refused = 1;
    public const int BadRequest = 2;
    public const int NotEnoughGold = 3;
    public const int NoSuchPlayer = 4;
    public const int PlayerOffline = 5;

    public const int BadSign = 501;
    public const int Maintenance = 502;
    public const int RoleExists = 901;
    public const int RoleNotOpen = 902;
    public const int RoleNameTaken = 903;
    public const int NotYourRole = 1101;
}
