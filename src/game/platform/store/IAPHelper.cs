using System.Text.Json.Nodes;

/// <summary>Buys goods through a device's own store and has the charge server confirm them. Only scripts create it.</summary>
public partial class IAPHelper : OskBehaviour
{
    private const string platform = "ios";
    private const string typestr = "formal";
    private const string CancelOperation = "2";

    // Really a backslash and a letter: the store does not send a tab.
    private const string ProductSeparator = @"\t";

    private static IAPHelper? m_instance;

    private readonly Dictionary<string, string> productInfo = [];
    private Action<bool>? mCallBack;

    // Counts the calls of Buy, so that what is left of an earlier purchase cannot answer for a later one.
    private int purchase;

    public static IAPHelper? instance => m_instance;

    private static string Now => $"{TimeUtils.GetTime()}";

    public static string make_sign(params string[] prams) =>
        UtilsGame.MD5Encrypt($"{string.Join('&', prams)}&{BuildSettings.ChargeSignSalt}");

    public void Buy(string goodid, string chargeId, Action<bool>? callback)
    {
        var url = SignedAddress("record",
            ("serverid", $"{LoginManager.Instance.CurServerVo?.serverID}"), ("account", LoginData.Instance.getCurAccount() ?? ""),
            ("roleid", $"{MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID)}"), ("chargeid", chargeId),
            ("productid", goodid), ("platform", platform), ("type", typestr), ("time", Now));
        mCallBack = callback;
        purchase++;
        tryGenOrderId(url, goodid, retry: false);
    }

    /// <summary>The price as the store words it, or null for a product that it has not listed.</summary>
    public string? getProductPrice(string goodsid) => productInfo.GetValueOrDefault(goodsid);

    /// <summary>Called by name from the store, as are the other operations that take one text.</summary>
    public void ShowProductList(string s)
    {
        if (s.Split(ProductSeparator) is [var product, var price])
            productInfo[product] = price;
    }

    public void ProvideContent(string s) => LoggerHelper.Error($"not supoort yet : {s}");

    public void payfaild(string s) => cancelOrder(s, "");

    /// <summary>No store is there to take the order's payment, so the purchase fails once the record has been asked for.</summary>
    public void tryGenOrderId(string url, string goodid, bool retry)
    {
        var asking = purchase;
        AskTwice(url, retry, reply => Member(reply, "result") is { } result && (result != "ok" || Member(reply, "contents") != null),
            _ => EndPurchase(asking, false));
    }

    public void cancelOrder(string orderId, string pforderid)
    {
        var url = SignedAddress("record-update",
            ("orderid", orderId), ("op", CancelOperation), ("pf_orderid", pforderid), ("type", typestr), ("time", Now));
        SendCancel(url, retry: false, PurchaseOf(orderId));
    }

    public void sendCancelOrder(string url, bool retry) => SendCancel(url, retry, purchase);

    protected override void _Start()
    {
        m_instance = this;
        loadOrderInfo();
    }

    private static string SignedAddress(string path, params (string Name, string Value)[] values)
    {
        var query = WebService.Query([.. values, ("sign", make_sign([.. values.Select(value => value.Value)]))]);
        return $"{BuildSettings.Read("CONFIG_OF_CHARGE_SERVER")}{path}?{query}";
    }

    private static string? Member(string reply, string key)
    {
        try
        {
            return JsonNode.Parse(reply).Text(key);
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>Repeats a failed or unreadable request once; <paramref name="ended"/> gets the last transport error, if any.</summary>
    private static void AskTwice(string url, bool isRepeat, Func<string, bool> isReadable, Action<string?> ended)
    {
        WebService.Get(url, reply =>
        {
            if (isReadable(reply))
                ended(null);
            else
                Failed(null);
        }, Failed);

        void Failed(string? error)
        {
            if (isRepeat)
                ended(error);
            else
                AskTwice(url, isRepeat: true, isReadable, ended);
        }
    }

    private void SendCancel(string url, bool retry, int ofPurchase) =>
        AskTwice(url, retry, reply => Member(reply, "result") != null, error =>
        {
            LoggerHelper.Info($"send cacel order faild!!!{error}");
            EndPurchase(ofPurchase, false);
        });

    private void EndPurchase(int which, bool isConfirmed)
    {
        if (which != purchase || mCallBack is not { } callback)
            return;

        mCallBack = null;
        callback(isConfirmed);
    }
}
