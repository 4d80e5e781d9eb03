// A single receipt, and the facts of the last purchase, kept apart from the pending orders.
public partial class IAPHelper
{
    public const string SAVE_KEY = "KEY_IOS_IAP_STATE";
    public const string LAST_RECEIPT_DATA_KEY = "KEY_IOS_LAST_RECEIPT";

    /// <summary>
    /// Splits the address from the receipt, so neither may contain it.
    /// </summary>
    private const string ReceiptSeparator = "#####";
    private const char StateSeparator = '#';

    public bool isSendToGm;
    public string m_lastGoodId = "";
    public string m_chargeId = "";
    public string m_roleid = "";
    public string m_serverid = "";
    public string m_account = "";

    public void saveLastReceiptData(string url, string data) => Store(LAST_RECEIPT_DATA_KEY, url + ReceiptSeparator + data);

    public void clearLastReceiptData() => Store(LAST_RECEIPT_DATA_KEY, null);

    /// <summary>
    /// Resumes a receipt left by an earlier attempt. Text that does not split into exactly two
    /// parts cannot be sent, so it is deleted.
    /// </summary>
    public void checkLastReceiptData()
    {
        if (StoredSettings.GetText(LAST_RECEIPT_DATA_KEY).Split(ReceiptSeparator) is not [var url, var receipt])
        {
            clearLastReceiptData();
            return;
        }

        isSendToGm = true;
        retrySendToGm(url, receipt);
    }

    public void retrySendToGm(string url, string receiptData) => StartRoutine(send_to_gm(url, receiptData, (result, retry) =>
    {
        isSendToGm = false;
        if (!result)
            LoggerHelper.Error($"iap error url:{url}");
        // Returning here keeps the stored receipt, so it survives if the game closes before the
        // next attempt.
        if (retry)
        {
            DelayCall(RetrySeconds, () => retrySendToGm(url, receiptData));
            return;
        }

        // Reached on acceptance and on final refusal alike: the receipt is dropped and the current
        // purchase ended with that result.
        clearLastReceiptData();
        EndPurchase(purchase, result);
        m_chargeId = "";
    }));

    /// <summary>
    /// Writes five values in a fixed order, as in "goods#charge#role#server#account". None may
    /// contain the separator, since a sixth part makes loadLastState reject the whole text.
    /// </summary>
    public void saveLastState() => Store(SAVE_KEY, string.Join(StateSeparator, m_lastGoodId, m_chargeId, m_roleid, m_serverid, m_account));

    /// <summary>
    /// All or nothing: unless there are exactly five parts, it returns false and leaves the fields
    /// as they were.
    /// </summary>
    public bool loadLastState()
    {
        if (StoredSettings.GetText(SAVE_KEY).Split(StateSeparator) is not [var goods, var charge, var role, var server, var account])
            return false;

        (m_lastGoodId, m_chargeId, m_roleid, m_serverid, m_account) = (goods, charge, role, server, account);
        return true;
    }

    public void clearLastState() => Store(SAVE_KEY, null);

    /// <summary>
    /// Null deletes the key. Either way the settings are flushed at once, so the change does not
    /// wait for a later save.
    /// </summary>
    private static void Store(string key, string? text)
    {
        if (text == null)
            StoredSettings.Delete(key);
        else
            StoredSettings.SetText(key, text);
        StoredSettings.Flush();
    }
}
