/*
 * ChatFeature.Say refuses with this code once the speaker's allowance is spent.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int TalkingTooFast = 10301;
}
