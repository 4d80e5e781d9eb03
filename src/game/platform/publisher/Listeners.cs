/*
 * Receives the publisher SDK's answers and turns each into a call on a delegate that
 * BriselSDKAndroid has filled in. Account data is first copied from the phone's object into a
 * User. A delegate left null means its event is ignored.
 */
using static BriselGameSDK.BriselSDK;

namespace BriselGameSDK;

/// <summary>Hears whether the publisher's SDK is ready.</summary>
[NoPatchSlots]
public class ISdkInitListener() : PhoneListener("com.brisel.sdk.i.ISdkInitListener")
{
    public Action? onSuccessDelegate;
    public Action<int>? onErrorDelegate;

    public void onSuccess() => onSuccessDelegate?.Invoke();

    public void onError(int errorcode) => onErrorDelegate?.Invoke(errorcode);
}

/// <summary>Hears of logins, and of accounts being bound or switched.</summary>
[NoPatchSlots]
public class ILoginListener() : PhoneListener("com.brisel.sdk.i.ILoginListener")
{
    /// <summary>
    /// These are looked up when an event arrives, so setUserListerner can replace them on a
    /// listener the SDK already holds.
    /// </summary>
    public LoginSuccessDelegate? onSuccessDelegate;
    public LoginErrorDelegate? onErrorDelegate;
    public BindDelegate? onBindDelegate;
    public SwitchDelegate? onSwitchDelegate;

    /// <summary>
    /// With no delegate set, the null-conditional call also skips Read, and the phone's object is
    /// not touched.
    /// </summary>
    public void onSuccess(PhoneObject userdata) => onSuccessDelegate?.Invoke(Read(userdata));

    public void onError(int errno) => onErrorDelegate?.Invoke(errno);

    public void onBindAccount(PhoneObject userdata) => onBindDelegate?.Invoke(Read(userdata));

    /// <summary>
    /// The account is ignored, and so may be null; the delegate only learns that a switch took
    /// place.
    /// </summary>
    public void onSwitchAccount(PhoneObject? userdata) => onSwitchDelegate?.Invoke();

    /// <summary>
    /// Keep the order in step with User's constructor: four of the six values are strings, so
    /// swapping two would still compile.
    /// </summary>
    private static User Read(PhoneObject user) => new(
        user.Field<string>("account"), user.Field<string>("accountType"), user.Field<bool>("isNew"),
        user.Field<string>("token"), user.Field<bool>("isAnonymous"), user.Field<string>("displayName"));
}

/// <summary>Hears how one purchase ends.</summary>
[NoPatchSlots]
public class IPayListener() : PhoneListener("com.brisel.sdk.i.IPayListener")
{
    public PaySuccessDelegate? onSuccessDelegate;
    public PayErrorDelegate? onErrorDelegate;

    public void onSuccess() => onSuccessDelegate?.Invoke();

    public void onFaild(int errorcode) => onErrorDelegate?.Invoke(errorcode);
}

/// <summary>Hears whether the player really wants to leave.</summary>
[NoPatchSlots]
public class IExitListener() : PhoneListener("com.brisel.sdk.i.IExitListener")
{
    public Action? onSuccessDelegate;
    public Action? onCancelDelegate;

    public void onSuccess() => onSuccessDelegate?.Invoke();

    public void onCancel() => onCancelDelegate?.Invoke();
}
