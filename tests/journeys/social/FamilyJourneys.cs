using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;
using static Purrlieu.Journeys.MainScreenSteps;
using static WndNameDefine;

namespace Purrlieu.Journeys;

/// <summary>Founding a family with a resident on the hill, inviting another, and renaming, promoting, removing and leaving.</summary>
public class FamilyJourneys
{
    private const string Menu = Corner + "Listpanel/node/";
    private const double SlideIn = 0.8;
    private const int FamilyCourt = 29, Hill = 9;
    private static readonly Vector3 Court = new(0, 4, 41);

    private static SceneObject Layer => Global.uiMgr.mainUILayer;

    // The cards of a founding name the other under the ribbon, on the cream card: in the panel's ink, where a heading's white
    // letters with their orange edge read pale on it.
    [Theory]
    [InlineData(FAMILY_CREATESEND_WND, "infonode/toroleLb")]
    [InlineData(FAMILY_CREATERECV_WND, "infonode/fromroleLb")]
    public Task The_founding_cards_name_the_other_in_ink_that_reads_on_the_card(string window, string headline) =>
        Journey.Run(Start.InTown.WithResidents(1).AtLowQuality(), game =>
        {
            // Beside a resident, as the card stays only while the two stand near each other.
            var other = (WorldPlayerCreature)game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "a resident");
            game.Me.SetPositionAndRotation(other.GetLocation() + new Vector3(1, 0, 0), 0f);
            var (id, number, name) = (other.Id, 10001, other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!);
            object message = window == FAMILY_CREATESEND_WND ? new kq_net.family_create_invite_send_s2c(id, number, name) : new kq_net.family_recv_create_invite_s2c(id, number, name);
            Assert.True(Global.popWndMgr.open(window, message), $"{window} did not open");
            game.WaitForWindow(window);
            game.Play(1);
            game.Screenshot($"family-card-headline-{window}");

            var label = game.Node(window, headline).Get<Label>()!;
            Assert.Contains(name, label.Text, StringComparison.Ordinal);
            var contrast = Game.Contrast(label.Color, Color.FromRgb(0xFFF8EC));
            Assert.True(contrast >= 4.5, $"The name of the other reads at a contrast of {contrast:F1} to the card");
        });

    [Fact]
    public Task A_family_is_founded_on_the_hill_grows_is_renamed_and_is_left() =>
        Journey.Run(Start.InTown.WithResidents(12), game =>
        {
            game.ClickMain(Corner + "btnform/listBtn");
            game.ClickMain(Menu + "familybtn");
            game.WaitForWindow(FAMILY_EMPTY_WND);
            game.Screenshot("family-empty");
            game.Click(FAMILY_EMPTY_WND, "infonode/goBtn");
            game.WaitUntilGone(FAMILY_EMPTY_WND);
            game.Click("MessageBox", "actionnode/shownode/Bottom/BtnOK");
            game.WaitFor(() => Global.worldObjectMgr.MainPlayer is { isCreating: false } me && Vector2.Distance(Flat(me.GetLocation()), Flat(Court)) < 4);
            game.WaitForText(Global.languageMgr.getLanStr("FAMILY_ENTER_AREA_TIP_STR"));
            game.Screenshot("family-area");

            // Meet a resident who has stopped by the court, from inside the family area.
            var partner = MeetAResidentInTheFamilyArea(game);
            var menu = OpenMenuOf(game, partner);
            game.Click(menu.Child("node/typechoose/createfamilyBtn"));

            // Founding takes a bunch of flowers, which the shop sells on the spot.
            game.WaitForWindow(BUY_GOODS_WND);
            game.Click(BUY_GOODS_WND, "action/buyBtn");
            game.WaitForWindow(FAMILY_CREATESEND_WND);
            game.Play(1.2);
            game.Screenshot("family-create-waiting");
            game.WaitForWindow(FAMILY_CREATESUC_WND);
            game.WaitFor(() => Global.familyMgr.GetIsHadFamily() && Global.familyMgr.GetLeader());
            game.Play(0.5);
            game.Screenshot("family-founded");
            // The notice's close button keeps off the buttons of the main screen, such as the lucky bag's by the gold.
            var close = game.Node(FAMILY_CREATESUC_WND, "infonode/closeBtn").GetBelow<HitBox>()!;
            Assert.False(HeadsOnScreen.ControlOver(close.ScreenExtent(), out var under),
                $"The notice's close button at {close.ScreenExtent()} lies over a control of the main screen at {under}.");
            game.Play(2);
            game.Screenshot("family-founding-scene");

            // The notice goes when the camera has gone round the two founders.
            game.WaitUntilGone(FAMILY_CREATESUC_WND);
            game.WaitFor(() => partner.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME) is { Length: > 0 });

            // Anyone without a family can be invited, wherever they are; the button over a player's head is worked in the journey of two.
            var guest = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(player =>
                player != partner && string.IsNullOrEmpty(player.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME))));
            Global.familyMgr.send_family_invite_to_join_c2s(guest.Id);
            game.WaitFor(() => guest.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME) is { Length: > 0 });

            game.ClickMain(Corner + "btnform/listBtn");
            game.ClickMain(Menu + "familybtn");
            var family = game.WaitForWindow(FAMILY_MEMBER_WND);
            game.WaitFor(() => Rows(family).Count == 3);
            game.Play(1);
            game.Screenshot("family-members");

            game.Click(FAMILY_MEMBER_WND, "InfoNode/titleNode/changenameBtn");
            game.WaitForWindow(FAMILY_CHANGENAME_WND);
            game.Type(FAMILY_CHANGENAME_WND, "changeName/nameLb", "Sunny Paws");
            game.Screenshot("family-rename");
            game.Click(FAMILY_CHANGENAME_WND, "action/sureBtn");
            game.WaitUntilGone(FAMILY_CHANGENAME_WND);
            game.WaitFor(() => game.Text(FAMILY_MEMBER_WND, "InfoNode/titleNode/nameLb") == "Sunny Paws");
            game.WaitFor(() => partner.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME) == "Sunny Paws");

            // A title is chosen after an advert grants the change.
            game.Click(RowOf(family, game.Me.Id).Node.Child("identity/changeBtn"));
            game.WaitForWindow(FAMILY_IDENTITY_CHANGENAME_WND);
            Assert.False(game.Sees(FAMILY_IDENTITY_CHANGENAME_WND, "action/sureBtn"));
            game.Click(FAMILY_IDENTITY_CHANGENAME_WND, "action/videoBtn");
            game.Node(FAMILY_IDENTITY_CHANGENAME_WND, "action/sureBtn");
            game.Type(FAMILY_IDENTITY_CHANGENAME_WND, "changeName/nameLb", "Big Cat");
            game.Screenshot("family-title");
            game.Click(FAMILY_IDENTITY_CHANGENAME_WND, "action/sureBtn");
            game.WaitUntilGone(FAMILY_IDENTITY_CHANGENAME_WND);
            game.WaitFor(() => RowOf(family, game.Me.Id).m_identityLb.Text == "Big Cat");
            game.WaitFor(() => game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_IDENTITY_NAME) == "Big Cat");

            // The partner becomes a parent too, which fills the family's two places for parents.
            game.Click(RowOf(family, partner.Id).Node.Child("actionnode/improveBtn"));
            game.ClickText(Global.languageMgr.getLanStr("Common_notice_text_0001"));
            game.WaitFor(() => !RowOf(family, partner.Id).Node.Child("actionnode/kickoutBtn").Active);

            game.Click(RowOf(family, guest.Id).Node.Child("actionnode/kickoutBtn"));
            game.WaitForText(Global.languageMgr.getLanStr("FAMILY_KICKOUT_TIP_STR"));
            game.Play(0.5);
            game.Screenshot("family-remove-asks");
            game.ClickText(Global.languageMgr.getLanStr("Common_notice_text_0001"));
            game.WaitFor(() => Rows(family).Count == 2);
            game.WaitFor(() => string.IsNullOrEmpty(guest.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME)));
            game.Screenshot("family-after-removal");

            game.Click(RowOf(family, game.Me.Id).Node.Child("actionnode/leaveBtn"));
            game.WaitForText(Global.languageMgr.getLanStr("FAMILY_LEAVE_OUT_TIP_STR"));
            game.ClickText(Global.languageMgr.getLanStr("Common_notice_text_0001"));
            game.WaitUntilGone(FAMILY_MEMBER_WND);
            game.WaitFor(() => !Global.familyMgr.GetIsHadFamily());
            Assert.Equal("", game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME));
        });

    [Fact]
    public Task Two_players_found_a_family_see_each_others_family_name_and_one_joins_again_by_invitation() =>
        Journey.Direct(Start.InTown, stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                var bob = AskToFoundAFamilyAtTheCourt(game);
                game.Click(FAMILY_CREATESUC_WND, "infonode/closeBtn");
                game.WaitFor(() => bob.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME) is { Length: > 0 });
                game.Signal("founded");

                game.WaitForSignal("left");
                game.WaitFor(() => string.IsNullOrEmpty(bob.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME)));
                game.Click(OpenMenuOf(game, bob).Child("node/typechoose/invitefamilyBtn"));
                game.WaitFor(() => bob.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME) is { Length: > 0 });
                game.Signal("joined");
            }),
            stage.Play("bob", game =>
            {
                var ann = StandBesideTheAskerAtTheCourt(game);

                game.WaitForWindow(FAMILY_CREATERECV_WND);
                game.Play(1.2);
                game.Screenshot("family-create-asked");
                game.Click(FAMILY_CREATERECV_WND, "infonode/agreeBtn");
                game.WaitForWindow(FAMILY_CREATESUC_WND);
                game.Click(FAMILY_CREATESUC_WND, "infonode/closeBtn");
                game.WaitFor(() => ann.p_Data.getValueString(AttrKeyDefine.ATTR_FAMILY_NAME) is { Length: > 0 } && Global.familyMgr.GetIsHadFamily());
                Assert.False(Global.familyMgr.GetLeader());
                game.Play(3);
                game.Screenshot("family-names-seen");
                game.WaitForSignal("founded");

                game.ClickMain(Corner + "btnform/listBtn");
                game.ClickMain(Menu + "familybtn");
                var family = game.WaitForWindow(FAMILY_MEMBER_WND);
                game.WaitFor(() => Rows(family).Count == 2);
                Assert.False(RowOf(family, ann.Id).Node.Child("actionnode/kickoutBtn").Active);
                game.Click(RowOf(family, game.Me.Id).Node.Child("actionnode/leaveBtn"));
                game.ClickText(Global.languageMgr.getLanStr("Common_notice_text_0001"));
                game.WaitUntilGone(FAMILY_MEMBER_WND);
                game.WaitFor(() => !Global.familyMgr.GetIsHadFamily());
                game.Signal("left");

                game.WaitForWindow(FAMILY_INVITEASK_WND);
                game.Play(0.5);
                game.Screenshot("family-invited");
                game.Click(FAMILY_INVITEASK_WND, "infonode/agreeBtn");
                game.WaitUntilGone(FAMILY_INVITEASK_WND);
                game.WaitFor(() => Global.familyMgr.GetIsHadFamily());
                game.WaitForSignal("joined");
            }, Start.InTown)));

    [Fact]
    public Task Each_founder_sees_the_other_end_the_founding_pose_when_its_scene_ends() =>
        Journey.Direct(Start.InTown, stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                var bob = AskToFoundAFamilyAtTheCourt(game);
                EndsThePose(game, bob, "family-pose-ended-ann");
            }),
            stage.Play("bob", game =>
            {
                var ann = StandBesideTheAskerAtTheCourt(game);
                game.WaitForWindow(FAMILY_CREATERECV_WND);
                game.Click(FAMILY_CREATERECV_WND, "infonode/agreeBtn");
                game.WaitForWindow(FAMILY_CREATESUC_WND);
                EndsThePose(game, ann, "family-pose-ended-bob");
            }, Start.InTown)));

    // With the flowers already in the bag, Found asks at once, and no other window's click closes the menu over the partner:
    // it once stayed up, with its Play, Friend and Found, over the two through the founding.
    [Fact]
    public Task One_who_has_the_flowers_asks_a_resident_to_found_a_family_and_the_answer_closes_the_menu_over_him() =>
        Journey.Run(Start.InTown.WithResidents(12).AtLowQuality(), game =>
        {
            var flowers = Proto.family_com_proto.Instance.Get("8").value;
            game.Travel(() => Global.mainCharMgr.SetNavData(FamilyCourt, needdirtip: false));
            Global.popWndMgr.open(BUY_GOODS_WND, flowers);
            game.Click(BUY_GOODS_WND, "action/buyBtn");
            game.WaitFor(() => ItemUtil.getItemNum(flowers) > 0, "the flowers in the bag");
            game.WaitUntilGone(BUY_GOODS_WND);

            var partner = MeetAResidentInTheFamilyArea(game);
            game.Click(OpenMenuOf(game, partner).Child("node/typechoose/createfamilyBtn"));
            game.WaitForWindow(FAMILY_CREATESUC_WND);
            game.WaitUntilGone(FAMILY_CREATESUC_WND);
            game.Play(1);
            game.Screenshot("family-founded-with-own-flowers");
            Assert.Null(Layer.GetBelow<PlayerOtherActionHeadUI>());
        });

    // The rows stand clear once they have slid into the window, and the map button beside the partner takes the player from
    // across the town to where she is, with her in sight.
    [Fact]
    public Task The_family_windows_rows_stand_clear_once_slid_in_and_its_trip_to_the_partner_lands_by_her() =>
        Journey.Run(Start.InTown.WithResidents(12).AtLowQuality(), game =>
        {
            game.Travel(() => Global.mainCharMgr.SetNavData(FamilyCourt, needdirtip: false));
            var partner = MeetAResidentInTheFamilyArea(game);
            game.Click(OpenMenuOf(game, partner).Child("node/typechoose/createfamilyBtn"));
            game.Click(BUY_GOODS_WND, "action/buyBtn");
            game.WaitForWindow(FAMILY_CREATESUC_WND);
            game.WaitUntilGone(FAMILY_CREATESUC_WND);
            var (id, name) = (partner.Id, $"the partner {partner.Id}");
            game.Play(5);

            game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_TOWN, needdirtip: false));
            game.Play(8);

            game.ClickMain(Corner + "btnform/listBtn");
            game.ClickMain(Menu + "familybtn");
            var family = game.WaitForWindow(FAMILY_MEMBER_WND);
            game.WaitFor(() => Rows(family).Count == 2);
            game.Play(SlideIn);
            game.Screenshot("family-rows-opening");
            var faded = Rows(family).SelectMany(row => row.Node.GetAllBelow<Label>())
                .Where(label => label is { IsLive: true } && label.Text.Length > 0 && label.FinalAlpha < 0.99f)
                .Select(label => $"{label.Text} ({label.FinalAlpha:0.00})")
                .ToList();
            Assert.True(faded.Count == 0, $"The family window's rows are still faded once slid in: {string.Join(", ", faded)}");

            // Judged as soon as she shows on the screen, by where the trip set the player down: she walks on past one set down so
            // close beside her, and on a busy machine, where the game's seconds come slower than the sandbox's, a look a couple
            // of the game's seconds later found her well on her way.
            game.Travel(() => game.Click(RowOf(family, id).Node.FindDescendant("translateBtn")!));
            var there = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(player => player.Id == id), $"{name} in town");
            Vector3 Seen() => Camera.Main!.WorldToViewport(there.GetLocation() + new Vector3(0, 0.8f, 0));
            game.WaitFor(() => Seen() is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }, $"{name} to show on the screen");
            var (apart, seen) = (Vector3.Distance(there.GetLocation(), game.Me.GetLocation()), Seen());
            game.Screenshot("family-trip-to-partner");
            Assert.True(apart < 6, $"The trip to {name} landed {apart:0.0} m from her, seen at {seen}");
        });

    // The travel panel's way to the hill sets the player down in the middle of the court's paw, looking out over the town,
    // rather than at the top of its stairs, from where a walk up to one who strolls down them leaves the court and its founding.
    [Fact]
    public Task The_way_to_the_hill_sets_the_player_down_in_the_courts_middle() =>
        Journey.Run(Start.InTown, game =>
        {
            game.Travel(() => Global.mainCharMgr.SetNavData(Hill, needdirtip: false));
            game.WaitFor(() => game.Me.GetIsInFamilyArea());
            game.Play(0.5);
            game.Screenshot("hill-arrival");
            var off = Vector2.Distance(Flat(game.Me.GetLocation()), Flat(Court));
            Assert.True(off < 0.5f, $"The way to the hill set the player down {off:0.0} m from the court's middle");
        });

    /// <summary>Waits for a resident who has stopped by the court and steps up to it from inside the family area.</summary>
    private static WorldOtherPlayerCreature MeetAResidentInTheFamilyArea(Game game)
    {
        var partner = WaitForStanding(game, player => Vector2.Distance(Flat(player.GetLocation()), Flat(Court)) < 7);
        var away = Flat(partner.GetLocation()) - Flat(Court);
        var spot = Flat(Court) + (away.Length() > 1.5f ? away * (Math.Min(4.5f, away.Length() - 1.5f) / away.Length()) : Vector2.UnitX);
        game.Me.SetInitPosition(new Vector3(spot.X, partner.GetLocation().Y, spot.Y), 0, true);
        game.WaitFor(() => game.Me.GetIsInFamilyArea());
        return partner;
    }

    /// <summary>Goes to the court, waits for the other player beside him, and asks him to found a family, buying the flowers.</summary>
    private static WorldOtherPlayerCreature AskToFoundAFamilyAtTheCourt(Game game)
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(FamilyCourt, needdirtip: false));
        game.WaitFor(() => game.Me.GetIsInFamilyArea());
        game.Signal("at the court");
        game.WaitForSignal("beside");
        var other = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
        game.Click(OpenMenuOf(game, other).Child("node/typechoose/createfamilyBtn"));
        game.Click(BUY_GOODS_WND, "action/buyBtn");
        game.WaitForWindow(FAMILY_CREATESUC_WND);
        return other;
    }

    /// <summary>Follows the asker to the court and stands beside him, facing him.</summary>
    private static WorldOtherPlayerCreature StandBesideTheAskerAtTheCourt(Game game)
    {
        game.WaitForSignal("at the court");
        game.Travel(() => Global.mainCharMgr.SetNavData(FamilyCourt, needdirtip: false));
        var asker = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
        game.Me.SetInitPosition(asker.GetLocation() + new Vector3(1.5f, 0, 0), 270, true);
        game.Play(0.5);
        game.Signal("beside");
        return asker;
    }

    /// <summary>Both founders strike the pose while the scene plays; once it is over, neither stands in it on this screen.</summary>
    private static void EndsThePose(Game game, WorldOtherPlayerCreature other, string picture)
    {
        game.WaitFor(() => game.Me.GetAction() == ActionNameDefine.ACTION_WORLD_FAMILY_CREATE, "the founding pose");
        game.WaitUntilGone(FAMILY_CREATESUC_WND);
        game.Signal(game.Player + " scene over");
        game.WaitForSignal((game.Player == "ann" ? "bob" : "ann") + " scene over");
        game.Play(3);
        game.Screenshot(picture);
        Assert.NotEqual(ActionNameDefine.ACTION_WORLD_FAMILY_CREATE, game.Me.GetAction());
        Assert.NotEqual(ActionNameDefine.ACTION_WORLD_FAMILY_CREATE, other.GetAction());
    }

    /// <summary>Taps the other player until its menu opens: one who strolls on may have moved from under the pointer.</summary>
    private static SceneObject OpenMenuOf(Game game, WorldOtherPlayerCreature other)
    {
        // The menu of someone left behind closes by itself once they are apart.
        game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>() == null);
        for (var tries = 0; tries < 10; tries++)
        {
            game.Play(0.5);
            game.ClickOn(other);
            game.Play(0.2);
            if (Layer.GetBelow<PlayerOtherActionHeadUI>() is { } menu)
                return menu.Node;
        }

        return game.WaitFor(() => Layer.GetBelow<PlayerOtherActionHeadUI>()).Node;
    }

    /// <summary>A resident that has only just stopped strolling, so that it stays a few seconds where it is.</summary>
    private static WorldOtherPlayerCreature WaitForStanding(Game game, Func<WorldOtherPlayerCreature, bool> where)
    {
        var seen = new Dictionary<long, (Vector3 At, int StillFor)>();
        return game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(player =>
        {
            var now = player.GetLocation();
            var (at, stillFor) = seen.GetValueOrDefault(player.Id, (new Vector3(float.NaN), 0));
            stillFor = Vector3.Distance(now, at) < 0.0001f ? stillFor + 1 : 0;
            seen[player.Id] = (now, stillFor);
            return stillFor is >= 15 and <= 30 && where(player);
        }));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static List<FamilyMemberCell> Rows(SceneObject family) =>
        [.. family.GetAllBelow<FamilyMemberCell>().Where(cell => cell.Node.ActiveInTree && cell.GetData() != null)];

    private static FamilyMemberCell RowOf(SceneObject family, long roleid) => Rows(family).First(cell => Equals(cell.GetDataId(), roleid));
}
