/*
 * Plays three journeys through the game's own screens: an envelope of gold in town, the same
 * envelope at a party beside a guest, and two offers of the charge window, one bought and one
 * cancelled. Each reads the character's gold through Gold before the step that pays and later
 * waits for the exact sum, so the order of reading and clicking matters. Waits stand between the
 * steps because answers and animations arrive over later frames. Offers and OfferCell read the
 * live charge window and need it open.
 */
using Module;
using Purrlieu.Engine.UI;
using static Purrlieu.Journeys.MainScreenSteps;
using static WndNameDefine;

namespace Purrlieu.Journeys;

public class ActivityJourneys
{
    /// <summary>Beside the windows, and away from the stick.</summary>
    private static readonly System.Numerics.Vector2 Outside = new(1180, 560);

    /// <summary>
    /// Counted from the root of MainUI, as Sees, Text and Node take it; ClickMain is given the same
    /// place without the leading "shownode/".
    /// </summary>
    private const string Envelope = "shownode/normalnode/TopLeft/HongBao";
    private const string Purchase = "PurchaseSheet";
    /// <summary>
    /// The gold that one envelope and offer 101 are expected to add. They must agree with what the
    /// sandbox pays, or the waits on Gold are not met.
    /// </summary>
    private const int EnvelopeGold = 88, SmallestOffer = 60, SecondOffer = 330;

    [Fact]
    public Task The_envelope_opens_into_gold_then_counts_down_to_the_next() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WaitFor(() => Global.hongbaoMgr.CanRecv());
        Assert.False(game.Sees("MainUI", Envelope + "/time"));
        WaitForWiggle(game);
        // The picture before opening is the baseline for the green comparison below, so it has to
        // be taken before the click.
        var closed = game.Screenshot("envelope-ready");

        var gold = Gold();
        game.ClickMain("normalnode/TopLeft/HongBao/hongbao");
        game.WaitForWindow(HONGBAO_WND);
        game.Play(0.5);
        Assert.Equal($"{EnvelopeGold}", game.Text(HONGBAO_WND, "form/count"));
        var open = game.Screenshot("envelope-open");
        // Compares the rise in green, not its level, so green already in the scene does not count:
        // with 5% before, anything under 7% passes. The band has 400 by 200 pixels, so the limit
        // of 0.02 is 1,600 of them.
        Assert.True(GreenOverTheTitle(open) - GreenOverTheTitle(closed) < 0.02,
            $"The glow round the envelope is green: {GreenOverTheTitle(open):P0} of the band over its title, {GreenOverTheTitle(closed):P0} before it opened.");

        game.Click(HONGBAO_WND, "form/button");
        game.WaitUntilGone(HONGBAO_WND);
        game.WaitFor(() => Gold() == gold + EnvelopeGold);
        game.Frames(8);
        game.Screenshot("envelope-coins");

        game.WaitFor(() => Global.hongbaoMgr.CannotRecv());
        // Matches only 04:50 to 04:59, so the label must be caught within the first ten seconds of
        // a five-minute count; the change from the text in shown then proves that it runs.
        game.WaitFor(() => game.Text("MainUI", Envelope + "/time").StartsWith("04:5", StringComparison.Ordinal));
        var shown = game.Text("MainUI", Envelope + "/time");
        game.WaitFor(() => game.Text("MainUI", Envelope + "/time") != shown);
        game.Screenshot("envelope-count-down");

        // The count already stands below five minutes, so skipping five whole minutes passes its
        // end.
        game.Skip(TimeSpan.FromMinutes(5));
        game.WaitFor(() => Global.hongbaoMgr.CanRecv());
        game.WaitUntilGone("MainUI", Envelope + "/time");
        WaitForWiggle(game);
        game.ClickMain("normalnode/TopLeft/HongBao/hongbao");
        game.WaitForWindow(HONGBAO_WND);
    });

    [Fact]
    public Task At_a_party_the_envelopes_coins_and_their_count_gather_clear_of_the_names_of_the_host_and_a_guest_beside_him() =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            var guest = RoomPartyJourneys.HoldAPartyForAGuest(game);

            var name = guest.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            // The two stand side by side on the rug in the middle of the room, before the sofa.
            guest.SetInitPosition(new System.Numerics.Vector3(0.45f, 0, 0.3f), 0, true);
            // Host and guest end 0.9 apart at the same depth, which puts their names next to each
            // other where the coins fly.
            game.WalkTo(new System.Numerics.Vector3(-0.45f, 0, 0.3f));
            game.Play(0.5);
            game.WaitFor(() => Global.hongbaoMgr.CanRecv());
            WaitForWiggle(game);
            game.ClickMain("normalnode/TopLeft/HongBao/hongbao");
            game.WaitForWindow(HONGBAO_WND);
            game.Play(0.5);

            // These outlive the single polls of the wait below: faults gathers over the whole
            // flight, while counted is handed to GatherCounted anew on each poll and has to come
            // back empty once nothing flies.
            var (gold, faults, counted, shot, seen) = (Gold(), new List<string>(), new List<Widget>(), false, false);
            game.Click(HONGBAO_WND, "form/button");
            game.WaitUntilGone(HONGBAO_WND);
            // The condition of this wait also does the measuring: each poll samples where coins,
            // count and names stand. Overlaps are collected instead of asserted here, so that the
            // flight runs to its end and the failure can list them together.
            game.WaitFor(() =>
            {
                FlyWordManager.Instance.p_itemFly.GatherCounted(counted);
                // Names that are faded to 0.05 or less, or empty, are left out, as nothing
                // readable would be covered.
                var names = Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>()
                    .Select(plate => plate.Node.Find("node/infonode/nameLb")!.Get<Label>()!)
                    .Where(label => label is { IsLive: true, FinalAlpha: > 0.05f } && label.Text.Length > 0).ToList();
                foreach (var part in counted)
                {
                    // A label is measured by its text and a coin by its pixels, so that empty room
                    // around the count's letters is no overlap.
                    var box = part is Label text ? NamePlateJourneys.TextBox(text) : HeadsOnScreen.PixelsOf(part);
                    faults.AddRange(names.Where(label => NamePlateJourneys.TextBox(label).Overlaps(box))
                        .Select(label => $"the envelope's {(part is Label ? "count" : "coin")} stood over the name {label.Text}"));
                }

                // Taken once, at the first poll where the count reads X88; shot later proves that
                // the full count was shown.
                if (!shot && counted.OfType<Label>().Any(count => count.Text == $"X{EnvelopeGold}"))
                {
                    game.Screenshot("envelope-coins-by-names");
                    shot = true;
                }

                // Nothing flies yet on the first polls, so an empty list ends the wait only after
                // something has been seen, and only with the gold paid.
                seen |= counted.Count > 0;
                return seen && counted.Count == 0 && Gold() == gold + EnvelopeGold;
            }, $"the coins to fly to the counter beside {name}");

            Assert.True(shot, "The envelope's count never reached its gold.");
            // One overlap that lasts for several polls adds the same sentence each time, hence
            // Distinct.
            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        });

    [Fact]
    public Task On_the_platform_an_offer_is_bought_behind_a_mask_and_a_cancelled_one_says_so() =>
        Journey.Run(Start.InTownOn(PlatformHalvoApp.plname), game =>
        {
            game.ClickMain(Corner + "btnform/listBtn");
            game.ClickMain(Corner + "Listpanel/node/shopbtn");
            game.WaitForWindow(CHARGE_WND);
            game.WaitFor(() => Offers().Count == 6);
            game.Play(0.5);
            Assert.Equal([10, 20, 30, 40, 50, 60], Offers().Select(cell => ChargeManager.Instance.getChargeProto(cell.p_chargeid)!.order));
            game.Screenshot("charge-offers");

            // Read once for both offers: after the purchase the sum is gold + 60, and the
            // cancelled offer must leave it there.
            var gold = Gold();
            game.Click(OfferCell(101));
            game.WaitForText(Purchase, "¥6.00");
            Assert.True(ChargeManager.Instance.IsWaitingForServer);
            game.Play(0.3);
            game.Screenshot("charge-pretend-purchase");
            game.Click(Purchase, "card/buyBtn");
            game.WaitForWindow(CHARGE_SUC_WND);
            game.WaitFor(() => Gold() == gold + SmallestOffer);
            // Both flags must fall before the next offer is clicked, so that the check after
            // cancelling speaks of the second purchase alone.
            game.WaitFor(() => !ChargeManager.Instance.IsWaitingForServer && !ChargeManager.Instance.IsWaitingForSdk);
            Assert.Equal($"X{SmallestOffer}", game.Text(CHARGE_SUC_WND, "InfoNode/goldbgsp/goldnum"));
            game.Play(0.5);
            game.Screenshot("charge-success");
            game.Click(Outside);
            game.WaitUntilGone(CHARGE_SUC_WND);

            game.Click(OfferCell(102));
            game.WaitForText(Purchase, "¥30.00");
            game.Click(Purchase, "card/cancelBtn");
            game.WaitForText("The payment did not go through:cancelled");
            Assert.False(ChargeManager.Instance.IsWaitingForServer);
            Assert.Equal(gold + SmallestOffer, Gold());
            game.Screenshot("charge-cancelled");
            Assert.NotEqual(SecondOffer, Gold() - gold);
        });

    /// <summary>The share of a band over the envelope's title, where its glow shows most, that is plainly green.</summary>
    private static double GreenOverTheTitle(Snapshot picture)
    {
        // Covers x from 200 left of the centre to 199 right of it, and y from Height - 260 to
        // Height - 61.
        var band = (from x in Enumerable.Range(Screen.Width / 2 - 200, 400)
                    from y in Enumerable.Range(Screen.Height - 260, 200)
                    select picture[x, y]).ToList();
        // Green must exceed both red and blue by more than 0.04, so greys and white do not count:
        // (0.50, 0.55, 0.50) does, (0.50, 0.53, 0.50) does not. The cast applies to the count
        // before the division, which would otherwise drop the fraction.
        return (double)band.Count(colour => colour.G > colour.R + 0.04f && colour.G > colour.B + 0.04f) / band.Count;
    }

    /// <summary>
    /// A tilt to either side counts, hence the absolute value; waiting for more than 8 skips the
    /// moments when the envelope hangs nearly straight.
    /// </summary>
    private static void WaitForWiggle(Game game) =>
        game.WaitFor(() => MathF.Abs(game.Node("MainUI", Envelope + "/hongbao").LocalEuler.Z) > 8, "the envelope to wiggle");

    private static int Gold() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);

    private static List<ChargeCellKey> Offers() => [.. Global.chargeMgr.ChargeWnd!.Node.GetAllBelow<ChargeCell>()
        .Where(cell => cell.Node.ActiveInTree).Select(cell => (ChargeCellKey)cell.GetData()!)];

    /// <summary>
    /// Throws when no shown cell carries the id, so callers first wait for the offers to be listed.
    /// </summary>
    private static SceneObject OfferCell(int chargeid) => Global.chargeMgr.ChargeWnd!.Node.GetAllBelow<ChargeCell>()
        .First(cell => cell.Node.ActiveInTree && Equals(cell.GetDataId(), chargeid)).Node.Find("bgtex")!;
}
