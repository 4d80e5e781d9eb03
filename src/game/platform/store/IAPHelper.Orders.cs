// Paid orders stay in the stored settings until the charge server has answered for them, so that none is lost in a crash.
public partial class IAPHelper
{
    public const string SAVE_KEY_ORDER_INFO = "SAVE_KEY_ORDER_INFO";

    private const string OrderSeparator = "###";
    private const string AlreadyPaid = "0";
    private const int ResubmitMilliseconds = 5000;
    private const float RetrySeconds = 3;
    /// <summary>
    /// Stands in for the purchase number of orders read from the settings, as that number is not
    /// saved with them.
    /// </summary>
    private const int OfAnEarlierRun = -1;

    /// <summary>
    /// Keyed by order id and kept in order of arrival, so the oldest waiting order is found first.
    /// </summary>
    private readonly OrderedDictionary<string, (string Line, int Purchase)> orderInfo = [];
    /// <summary>
    /// Ids already submitted in this run. They stay until processComplete, which keeps onUpdate
    /// from sending an order twice.
    /// </summary>
    private readonly HashSet<string> orderReq = [];

    /// <summary>Starts submitting the orders that are still pending.</summary>
    public void reset() => Global.schedulerMgr.register(onUpdate, ResubmitMilliseconds, notpause: true);

    public void onUpdate(int duration, int curTime)
    {
        // Starts one order at most per call, so three loaded orders need three calls.
        if (orderInfo.Keys.FirstOrDefault(id => !orderReq.Contains(id)) is { } waiting)
            processOrder(orderInfo[waiting].Line);
    }

    public void ProvideContentWithOrder(string s)
    {
        // A receipt delivered again for an order still pending is ignored.
        if (!orderInfo.TryAdd(OrderIdOf(s), (s, purchase)))
            return;

        // Saved before anything is sent, so a crash during the request leaves the order to be
        // loaded next time.
        saveOrderInfo();
        processOrder(s);
    }

    public void loadOrderInfo()
    {
        // An order already in memory wins over its stored line and so keeps its real purchase
        // number.
        foreach (var line in StringUtils.GetStringArray(SAVE_KEY_ORDER_INFO))
            orderInfo.TryAdd(OrderIdOf(line), (line, OfAnEarlierRun));
    }

    public void saveOrderInfo()
    {
        StringUtils.SetStringArray(SAVE_KEY_ORDER_INFO, [.. orderInfo.Values.Select(order => order.Line)]);
        StoredSettings.Flush();
    }

    public void processOrder(string s)
    {
        // Marked first, so that a broken line cannot hold up the orders behind it.
        orderReq.Add(OrderIdOf(s));
        // A line such as "A1###S9###R" gives order A1, store order S9 and receipt R; further parts
        // are ignored. With fewer than three the order stays stored, but is not tried again in
        // this run.
        if (s.Split(OrderSeparator) is not [var orderId, var storeOrderId, var receipt, ..])
        {
            LoggerHelper.Error($"The order {OrderIdOf(s)} has no receipt.");
            return;
        }

        var url = SignedAddress("submit", ("orderid", orderId), ("pf_orderid", storeOrderId), ("type", typestr));
        sendToGmLoop(url, receipt, orderId, storeOrderId, retry: false);
    }

    public void sendToGmLoop(string url, string receiptData, string orderId, string pf_orderId, bool retry) =>
        StartRoutine(send_to_gm(url, receiptData, (result, needRetry) =>
        {
            // Both acceptance and a final refusal complete the order. Only a failure worth
            // repeating waits three seconds and sends the same receipt again.
            if (result || !needRetry)
                processComplete(orderId, result, pf_orderId);
            else
                DelayCall(RetrySeconds, () => sendToGmLoop(url, receiptData, orderId, pf_orderId, retry: true));
        }));

    /// <summary>The callback gets whether the receipt was accepted, and whether it is worth sending again.</summary>
    public IEnumerator send_to_gm(string url, string receipt, Action<bool, bool> callBack)
    {
        using var request = WebRequest.Post(url, new WebForm().Add("receipt_data", receipt));
        yield return request;

        // A failed request says nothing about the order itself, so it is reported as worth
        // retrying.
        if (request.Error != null)
            callBack(false, true);
        else
            processPostResult(request.Text, url, callBack);
    }

    /// <summary>An unknown result calls nothing, which leaves the order to the next run.</summary>
    public void processPostResult(string text, string url, Action<bool, bool> callBack)
    {
        switch (Member(text, "result"))
        {
            case "ok":
                callBack(true, false);
                break;
            case "error":
                // An "error" with reason "0" means the order was paid before, so it counts as
                // accepted. Any other reason is a final refusal.
                callBack(Member(text, "reason") == AlreadyPaid, false);
                break;
            // An answer without a result is treated like a failed request and sent again.
            case null:
                callBack(false, true);
                break;
        }
    }

    public void processComplete(string orderId, bool result, string pf_orderid)
    {
        // Must come before the removal below: PurchaseOf looks the number up in orderInfo and
        // would otherwise fall back to the current purchase.
        if (result)
            EndPurchase(PurchaseOf(orderId), true);
        else
            cancelOrder(orderId, pf_orderid);

        orderReq.Remove(orderId);
        orderInfo.Remove(orderId);
        // Rewrites the stored list without this order. Until then a crash leaves it stored, and
        // the next run submits it again.
        saveOrderInfo();
    }

    private static string OrderIdOf(string line) => line.Split(OrderSeparator)[0];

    private int PurchaseOf(string orderId) => orderInfo.TryGetValue(orderId, out var order) ? order.Purchase : purchase;
}
