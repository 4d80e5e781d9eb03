using static LoginDefine;

namespace Module;

// What is wrong with an input, and with a request. A check that fails shows one tip.
public partial class LoginRegistWnd
{
    public static bool checkAccount(string? account) =>
        Require(!string.IsNullOrEmpty(account), "Login_Account_null")
        && Require(account!.Length is >= MIN_ACCOUNT_LENGTH and <= MAX_ACCOUNT_LENGTH, "Login_Account_tips");

    public static bool checkPasswordSilent(string? password) => password?.Length is >= MIN_PASSWORD_LENGTH and <= MAX_PASSWORD_LENGTH;

    public static bool checkPassword(string? password, bool isConfirm) =>
        Require(!string.IsNullOrEmpty(password), isConfirm ? "Login_password_confirm_null" : "Login_password_null")
        && Require(checkPasswordSilent(password), "Login_Password_tips");

    public static bool checkPassword(string? password, string? passwordConfirm, bool isConfirm) => !isConfirm
        ? checkPassword(password, false)
        : Require(!string.IsNullOrEmpty(password), "Login_password_null")
            && Require(!string.IsNullOrEmpty(passwordConfirm), "Login_password_confirm_null")
            && Require(checkPasswordSilent(password) || checkPasswordSilent(passwordConfirm), "Login_Password_tips")
            && Require(password == passwordConfirm, "Login_password_confirm_tips");

    public static bool checkMobile(string? mobile) => Require(mobile?.Length == MOBILE_NUM_LENGTH, "Login_mobile_num_tips");

    public static bool checkInput(string? account, string? password, string? passwordConfirm, string? mobile) =>
        checkAccount(account) && checkPassword(password, passwordConfirm, true) && (string.IsNullOrEmpty(mobile) || checkMobile(mobile));

    public static void procErrorCode(LoginError error, LoginType type) => DialogManager.Instance.ShowTopDialog(new DialogArgs
    {
        showBtnType = DialogShowBtnType.ONE,
        info = TextOf((error, type) switch
        {
            (LoginError.RepeatedAccount, _) => "Login_repeatedAccount",
            (LoginError.InputFormatError, _) => "Login_input_format_error",
            (LoginError.AccountError, _) => "Login_account_error",
            (LoginError.PasswordError, _) => "Login_password_error",
            (_, LoginType.ACCOUNT_LOGIN) => "Login_account_login_error",
            (_, LoginType.ACCOUNT_REGIST) => "Login_regist_account_error",
            (_, LoginType.ACCOUNT_BIND) => "Login_account_bind_error",
            (_, LoginType.QUICK_PLAY) => "Login_quick_play_error",
            _ => "Login_server_error",
        }),
    });

    private static bool Require(bool holds, string tipKey)
    {
        if (!holds)
            FlyWordManager.Instance.showSystemTips(TextOf(tipKey));
        return holds;
    }
}
