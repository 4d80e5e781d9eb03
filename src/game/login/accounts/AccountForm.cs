namespace Module;

/// <summary>The four inputs that the registration page and the binding page both have.</summary>
public sealed class AccountForm
{
    private readonly TextInput[] m_inputs;

    public AccountForm(SceneObject page)
    {
        Page = page;
        m_inputs =
        [
            Input(page, "account", "Login_inputDesc"),
            Input(page, "password", "Login_passwordDesc"),
            Input(page, "password_confirm", "Login_password_confirm"),
            Input(page, "mobile", "Login_mobile"),
        ];
        page.SetText("btnBack/Label", "Common_notice_text_0006");
        page.SetText("btnRegist/Label", "Common_exitvisit_game_no");
    }

    public SceneObject Page { get; }
    public string Account => m_inputs[0].Value;
    public string Password => m_inputs[1].Value;
    public string Confirmation => m_inputs[2].Value;
    public string Mobile => m_inputs[3].Value;

    /// <summary>Finds the input of one row of a page and gives it its hint.</summary>
    public static TextInput Input(SceneObject page, string row, string hintKey)
    {
        var input = page.Child<TextInput>($"{row}/Editor");
        input.Hint = LanguageManager.Instance.getLanStr(hintKey);
        return input;
    }

    /// <summary>Shows a tip for the first input that will not do.</summary>
    public bool Check() => LoginRegistWnd.checkInput(Account, Password, Confirmation, Mobile);

    public void Clear() => Array.ForEach(m_inputs, input => input.Value = "");

    /// <summary>Puts in the name and the password that were typed elsewhere, where there are any.</summary>
    public void CarryOver(string account, string password)
    {
        if (account.Length > 0)
            m_inputs[0].Value = account;
        if (password.Length > 0)
            m_inputs[1].Value = password;
    }
}
