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
    /// <summary>With the packaged salt it signs a login, so it is sealed in the text form like the password.</summary>
    public string uid = "";

    public string saveDataToStr() => string.Join(
        StoredField.FieldSeparator,
        StoredField.Write(account), StoredField.WritePassword(password), StoredField.Write(last_serverid),
        isvisit, lasttime, StoredField.WritePassword(uid));

    /// <summary>False, and nothing changes, if the text is no record.</summary>
    public bool readDataFromStr(string Data)
    {
        var fields = Data.Split(StoredField.FieldSeparator);
        if (fields is not [var name, var secret, var server, var guest, var time, var id]
            || !bool.TryParse(guest, out var isGuest) || !int.TryParse(time, out var seconds))
        {
            // Not the text itself, which may hold an old plain password.
            LoggerHelper.Error($"read account error ! {fields.Length}");
            return false;
        }

        (account, password, last_serverid) = (StoredField.Read(name), StoredField.ReadPassword(secret), StoredField.Read(server));
        (isvisit, lasttime, uid) = (isGuest, seconds, StoredField.ReadPassword(id));
        return true;
    }

    /// <summary>The most recently used comes first.</summary>
    public int CompareTo(object? obj) => obj is not AccountData other ? 1
        : lasttime != other.lasttime ? other.lasttime.CompareTo(lasttime)
        : string.CompareOrdinal(uid, other.uid);
}
