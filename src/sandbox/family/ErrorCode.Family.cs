/*
 * Reasons that FamilyFeature hands to its Refuse, which wraps them in family_error_s2c; they are
 * thrown before the request changes any stored state.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int InAFamily = 161101;
    public const int NotInAFamily = 161102;
    public const int NoFoundingFlowers = 161103;
    public const int NoSuchInvitation = 161104;
    public const int NoRight = 161105;
    public const int NotAMember = 161106;
    public const int BadFamilyName = 161107;
    public const int NoChance = 161108;
    public const int ParentsFull = 161109;
    public const int BusyFounding = 161110;
}
