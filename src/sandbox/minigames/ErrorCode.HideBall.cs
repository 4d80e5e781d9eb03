/*
 * Adds the code with which CarouselFeature.Match refuses a role already in a match.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int AlreadyInHideBall = 126101;
}
