namespace Module;

/// <summary>One account that has been used on this device.</summary>
public class AccountData : IComparable
{
    public const string NoServer = "-1";

    public string account = "";

    /// <summary>In the clear here, sealed in the text form.</summary>
    public string password = "";
    public string last_serverid = NoServer;
    public bool isvisit;
    public int lasttime;
    /// <summary>Sealed in the text form like the password.</summary>
    public string uid = "";

    /// <summary>What the account service gave the last login that proved the account, to let this device in again; sealed as well.</summary>
    public string token = "";

    public string saveDataToStr() => string.Join(
        StoredField.FieldSeparator,
        StoredField.Write(account), StoredField.WritePassword(password), StoredField.Write(last_serverid),
        isvisit, lasttime, StoredField.WritePassword(uid), StoredField.WritePassword(token));

    /// <summary>False, and nothing changes, if the text is no record.</summary>
    public bool readDataFromStr(string Data)
    {
        // A record kept before tokens has none, and proves the account by its password once more.
        var fields = Data.Split(StoredField.FieldSeparator);
        if (fields.Length > 7 || fields is not [var name, var secret, var server, var guest, var time, var id, ..]
            || !bool.TryParse(guest, out var isGuest) || !int.TryParse(time, out var seconds))
        {
            // Not the text itself, which may hold an old plain password.
            LoggerHelper.Error($"read account error ! {fields.Length}");
            return false;
        }

        (account, password, last_serverid) = (StoredField.Read(name), StoredField.ReadPassword(secret), StoredField.Read(server));
        (isvisit, lasttime, uid) = (isGuest, seconds, StoredField.ReadPassword(id));
        token = fields is [_, _, _, _, _, _, var kept] ? StoredField.ReadPassword(kept) : "";
        return true;
    }

    /// <summary>The most recently used comes first.</summary>
    public int CompareTo(object? obj) => obj is not AccountData other ? 1
        : lasttime != other.lasttime ? other.lasttime.CompareTo(lasttime)
        : string.CompareOrdinal(uid, other.uid);
}
