namespace Purrlieu.Sandbox;

/// <summary>Why a session cannot go on; the player reads the text "USER_EXIT_ERRNO_{code}".</summary>
public static class ExitCode
{
    public const int SignedInElsewhere = 1;
    public const int Kicked = 2;
    public const int Maintenance = 3;
    public const int NotSignedIn = 4;
    public const int RequestFailed = 5;
}
