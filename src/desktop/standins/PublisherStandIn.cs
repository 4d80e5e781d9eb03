using BriselGameSDK;

namespace Purrlieu.Desktop;

/// <summary>The publisher's SDK: one guest account and pretend purchases; it has no user centre, and leaves quitting to the game.</summary>
[StandIn("com.brisel.sdk.BriselGame")]
public sealed class PublisherStandIn() : CallLog("Publisher")
{
    private const int CancelledCode = 1;

    private PhoneListener? logins;

    public void sdkInitialize(PhoneObject activity, PhoneListener listener, bool flag) =>
        listener.Notify(nameof(ISdkInitListener.onSuccess));

    public void setLoginCallback(PhoneListener listener) => logins = listener;

    public void login() => logins?.Notify(nameof(ILoginListener.onSuccess), PhoneObject.Of(new
    {
        account = DistributionStandIn.UserId,
        accountType = "guest",
        isNew = false,
        token = "",
        isAnonymous = true,
        displayName = DistributionStandIn.UserName,
    }));

    public void pay(PhoneObject activity, string product, string name, string order, PhoneListener listener) => PurchaseSheet.Ask(
        product, () => listener.Notify(nameof(IPayListener.onSuccess)), () => listener.Notify(nameof(IPayListener.onFaild), CancelledCode));
}
