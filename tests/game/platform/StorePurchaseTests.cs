/*
 * Follows a store purchase from its record request to the charge server's verdict. Paid orders are
 * saved as texts of three parts joined by "###", with the order id first and the receipt last, and
 * they stay saved until the server has judged them. Tests choose the server's answer through
 * Reply, let game time pass, then compare the requests, the saved orders and the results told to
 * the buyer. A running purchase must be set up before its order is handed over, or there is no
 * callback to tell.
 */
namespace Purrlieu.Game.Tests;

public class StorePurchaseTests : ServiceTest
{
    private const string Ok = """{"result":"ok","contents":"1"}""";

    private readonly List<bool> results = [];

    public StorePurchaseTests()
    {
        Set("CONFIG_OF_CHARGE_SERVER", Server.Address + "/");
        Set("CONFIG_OF_CHARGE_SIGN_SALT", "salt");
    }

    private static string[] Pending => StringUtils.GetStringArray(IAPHelper.SAVE_KEY_ORDER_INFO);

    [Theory]
    [InlineData(Ok, 1)]
    [InlineData("""{"result":"ok"}""", 2)]
    [InlineData(null, 2)]
    public void Without_a_store_a_purchase_fails_once_its_record_has_been_asked_for(string? reply, int requests)
    {
        // An answer without "contents" or a server error leads to a second request, while a
        // complete one needs no more. The purchase fails once in all three cases.
        Reply = _ => reply;
        SignIn("tom&jerry#1");

        NewStore().Buy("fish", "3", results.Add);
        Pass(1);

        // The signature is made from the raw account, though the address carries it escaped as
        // tom%26jerry%231. The time is read back from the request because it changes with each
        // run.
        var sign = UtilsGame.MD5Encrypt($"&tom&jerry#1&0&3&fish&ios&formal&{Paths[0].Split("time=")[1].Split('&')[0]}&salt");
        Assert.Equal([false], results);
        Assert.Equal(requests, Paths.Length);
        Assert.Contains("&account=tom%26jerry%231&roleid=0&", Paths[0]);
        Assert.EndsWith($"&sign={sign}", Paths[0]);
    }

    [Theory]
    [InlineData(Ok, "submit", true)]
    [InlineData("""{"result":"error","reason":0}""", "submit", true)]
    [InlineData("""{"result":"error"}""", "submit record-update", false)]
    [InlineData("""{"result":"later"}""", "submit", null)]
    public void A_paid_order_is_kept_until_the_charge_server_has_judged_it(string reply, string requests, bool? result)
    {
        Reply = _ => reply;
        var store = NewStore();
        BuyWithoutWaitingForTheRecord(store);

        store.ProvideContentWithOrder("1###a###receipt");
        // The same order handed over twice is submitted and saved once.
        store.ProvideContentWithOrder("1###a###receipt");
        Pass(4);

        // Cuts the leading slash and the query, so "/submit?..." becomes "submit".
        Assert.Equal(requests, string.Join(' ', Paths.Select(path => path[1..path.IndexOf('?')])));
        Assert.Equal("receipt_data=receipt", Server.Requests.First().Body);
        Assert.Equal(result is { } told ? [told] : [], results);
        // An error with reason 0 counts as paid, and one without a reason as failed. An unknown
        // result such as "later" tells the buyer nothing and keeps the order.
        Assert.Equal(result == null, Pending.Length == 1);
    }

    [Fact]
    public void Older_orders_go_in_one_by_one_and_do_not_answer_for_a_running_purchase()
    {
        StringUtils.SetStringArray(IAPHelper.SAVE_KEY_ORDER_INFO, ["1###a###good", "2###b###bad"]);
        Reply = path => path.Contains("orderid=2") ? """{"result":"error"}""" : Ok;
        var store = NewStore();
        BuyWithoutWaitingForTheRecord(store);

        store.reset();
        Pass(6);
        // After six seconds the first order is settled and the second still waits, which shows
        // they are not sent together. The refusal of the second must not fail the running purchase
        // either.
        Assert.Equal(["2###b###bad"], Pending);
        Pass(6);
        Assert.Empty(Pending);
        Assert.Empty(results);

        store.ProvideContentWithOrder("3###c###new");
        Pass(1);
        Assert.Equal([true], results);
    }

    [Fact]
    public void Receipts_that_do_not_arrive_are_sent_again_three_seconds_later()
    {
        var store = NewStore();
        store.ProvideContentWithOrder("1###a###receipt");
        store.saveLastReceiptData(Server.Address + "/single", "receipt");
        store.checkLastReceiptData();
        Pass(2.5f);
        // One request is for the order and one for the single receipt. Both failed and neither is
        // repeated yet; after three seconds each goes out once more, which makes four.
        Assert.Equal(2, Paths.Length);

        Reply = _ => Ok;
        Pass(5);
        ExpectError("iap error url:");
        Assert.Equal(4, Paths.Length);
        Assert.Empty(Pending);
        Assert.False(StoredSettings.Has(IAPHelper.LAST_RECEIPT_DATA_KEY));
    }

    [Fact]
    public void Only_well_formed_prices_and_states_are_taken()
    {
        var store = NewStore();
        // The verbatim string holds a backslash and a "t", which is the separator that is
        // accepted. The next line holds a real tab, so its price is not taken.
        store.ShowProductList(@"fish\t€1");
        store.ShowProductList("milk\t€2");
        Assert.Equal(("€1", null), (store.getProductPrice("fish"), store.getProductPrice("milk")));

        store.m_roleid = "7";
        store.saveLastState();
        var next = NewStore();
        Assert.True(next.loadLastState());
        Assert.Equal("7", next.m_roleid);

        StoredSettings.SetText(IAPHelper.SAVE_KEY, "a#b#c#d");
        Assert.False(next.loadLastState());
    }

    private static IAPHelper NewStore()
    {
        var store = new SceneObject("store").Add<IAPHelper>();
        // Runs a frame so that the new component has started before a test uses it.
        Frames();
        return store;
    }

    // With a real store the purchase would stay open until it is paid; here the record's request is dropped to the same end.
    private void BuyWithoutWaitingForTheRecord(IAPHelper store)
    {
        // Keeps the record request away from the test server, so it never appears among the
        // counted requests. Switching the loader's node off then drops it before its failure could
        // end the purchase.
        Set("CONFIG_OF_CHARGE_SERVER", "file:///nowhere/");
        store.Buy("fish", "3", results.Add);
        Global.loader.Node.Active = false;
        Global.loader.Node.Active = true;
        Set("CONFIG_OF_CHARGE_SERVER", Server.Address + "/");
    }
}
