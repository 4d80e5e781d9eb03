namespace Module;

/// <summary>The accounts known on this device, and who is logged in where.</summary>
public class LoginData
{
    public const string savehistorykey = "account_history_data";
    public const string savetmpkey = "account_tmp_data";
    public const string savecurkey = "account_cur_data";

    private const string userNameKey = "usernamekey";
    private const string serverNameKey = "serverNameKey";
    private const string passwordNameKey = "passwordNameKey";
    private const string passwordToggleKey = "passwordToggleKey";

    private static LoginData? m_instance;

    public string serverID = "";
    public long roleId;
    public string uid = "";

    private List<AccountData> accountHistorylist = [];
    private AccountData? tmpAccount;
    private string? curAccount;

    private LoginData() => ReadStored();

    public static LoginData Instance => m_instance ??= new();

    public void doClean()
    {
        (serverID, uid, roleId) = ("", "", 0);
        ReadStored();
    }

    public List<AccountData> getAccountHistoryData() => accountHistorylist;

    public AccountData? findHistoryData(string? account) => accountHistorylist.Find(record => record.account == account);

    public void addAccountToHistoryData(AccountData data) => replaceAccountToHistoryData(data.account, data);

    public void replaceAccountToHistoryData(string oldAccount, AccountData data)
    {
        if (findHistoryData(oldAccount) is { } old)
            accountHistorylist.Remove(old);
        accountHistorylist.Add(data);
        Store(savehistorykey, string.Join(StoredField.RecordSeparator, accountHistorylist.Select(record => record.saveDataToStr())));
    }

    /// <summary>Notes that the account was used just now, and makes it the current one.</summary>
    public void UseAccount(AccountData record)
    {
        record.lasttime = TimeUtils.GetTime();
        addAccountToHistoryData(record);
        setCurAccount(record.account);
    }

    /// <summary>Keeps the token that the account service gave the record's account, wherever the record is kept.</summary>
    public void KeepToken(AccountData record, string token)
    {
        if (token.Length == 0 || record.token == token)
            return;

        record.token = token;
        if (record == tmpAccount)
            setTmpAccount(record);
        if (findHistoryData(record.account) == record)
            addAccountToHistoryData(record);
    }

    /// <summary>The guest account.</summary>
    public AccountData? getTmpAccount() => tmpAccount;

    public void setTmpAccount(AccountData? tmp)
    {
        tmpAccount = tmp;
        Store(savetmpkey, tmp?.saveDataToStr());
    }

    public string? getCurAccount() => curAccount;

    public void setCurAccount(string? curAccount)
    {
        this.curAccount = curAccount;
        Store(savecurkey, curAccount);
    }

    public AccountData? getCurAccountData() => string.IsNullOrEmpty(curAccount)
        ? null
        : findHistoryData(curAccount) ?? (tmpAccount?.account == curAccount ? tmpAccount : null);

    public string getTempUserName() => StoredSettings.GetText(userNameKey);

    public void setTempUserName(string username) => Store(userNameKey, username);

    public string getTempPassword() => StoredField.ReadPassword(StoredSettings.GetText(passwordNameKey));

    public void setTempPassword(string password) => Store(passwordNameKey, StoredField.WritePassword(password));

    public bool getTempPasswordToggle() => StoredSettings.GetText(passwordToggleKey) == "true";

    public void setTempPasswordToggle(bool value) => Store(passwordToggleKey, value ? "true" : "false");

    public string getTempServerName() => StoredSettings.GetText(serverNameKey) is { Length: > 0 } name
        ? name
        : ServerListManager.Instance.getZoneVoByName(null)?.serverName ?? "";

    public void setTempServerName(string serverName) => Store(serverNameKey, serverName);

    // Written at once: a guest account that a crash loses cannot be got back.
    private static void Store(string key, string? text)
    {
        if (text == null)
            StoredSettings.Delete(key);
        else
            StoredSettings.SetText(key, text);
        StoredSettings.Flush();
    }

    private static string? Stored(string key) => StoredSettings.Has(key) ? StoredSettings.GetText(key) : null;

    private void ReadStored()
    {
        accountHistorylist = [];
        foreach (var text in Stored(savehistorykey)?.Split(StoredField.RecordSeparator) ?? [])
        {
            var record = new AccountData();
            if (record.readDataFromStr(text))
                accountHistorylist.Add(record);
        }

        tmpAccount = null;
        if (Stored(savetmpkey) is { } guest)
            (tmpAccount = new AccountData()).readDataFromStr(guest);
        curAccount = Stored(savecurkey);
    }
}
