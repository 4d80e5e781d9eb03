namespace Module;

/// <summary>The outcome of a request to the account service.</summary>
public enum LoginError
{
    Ok = 0,
    ServerError = 1,
    RepeatedAccount = 2,
    InputFormatError = 3,
    AccountError = 4,
    PasswordError = 5,
    BindError = 6,
    TimeOut = 7,
}
