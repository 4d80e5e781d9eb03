/*
 * Mail's refusal codes, which MailFeature wraps in a mail_error_s2c and throws.
 */
namespace Purrlieu.Sandbox;

public static partial class ErrorCode
{
    public const int NoSuchMail = 37101;
    public const int NoSuchReceiver = 37102;
    public const int NothingToTake = 37103;
    public const int NoFamilyToMail = 37104;
}
