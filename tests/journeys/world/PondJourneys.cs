using System.Numerics;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;
using Module;
using World;

namespace Purrlieu.Journeys;

public class PondJourneys
{
    // The tip of a rod from its grip, as it stands by the stool.
    private static readonly Vector3 RodTip = new(0.25f, 1.55f, 1.3f);

    // A jetty's deck in its own space: its length out from the bank, its width, and how far out its stools stand.
    private const float JettyLength = 3.6f, JettyWidth = 2f, JettyStools = 2.6f;

    [Fact]
    public Task The_player_sits_at_the_pond_casts_stops_the_pointer_and_sees_the_catch() => Journey.Run(Start.InTown, game =>
    {
        var jetty = SitAtTheJetty(game);
        SpotJourneys.LookAt(game, jetty, "pond-ready");

        game.Click(WndNameDefine.FISHING_UI, "MiddleBottom/ReadyNode/costBtn");
        game.WaitForWindow(WndNameDefine.ITEM_CHOOSEUSE_WND);
        game.Play(0.5);
        game.Screenshot("pond-baits");
        game.Escape();
        game.WaitUntilGone(WndNameDefine.ITEM_CHOOSEUSE_WND);

        game.Click(WndNameDefine.FISHING_UI, "MiddleBottom/ReadyNode/ReadyBtn");
        var pointer = game.Node(WndNameDefine.FISHING_UI, "MiddleBottom/fishingnode/bgsp/row");
        game.WaitFor(() => pointer.ActiveInTree && Math.Abs(pointer.LocalPosition.X) < 40, "the pointer in the middle");

        // The pointer may run faster than a click takes; with time held, it stops where it was seen.
        Clock.Scale = 0;
        game.Screenshot("pond-pointer");
        game.Click(WndNameDefine.FISHING_UI, "MiddleBottom/fishingnode/FishBtn");
        Clock.Scale = 1;
        game.WaitFor(() => game.Me.GetAction() == FishingUI.ActionFinish, "the catch to be landed");
        game.WaitForWindow(WndNameDefine.FISHING_REWARD_WND);
        game.Play(0.5);
        game.Screenshot("pond-catch");
        game.Escape();
        game.WaitUntilGone(WndNameDefine.FISHING_REWARD_WND);

        game.Jump();
        game.WaitUntilGone(WndNameDefine.FISHING_UI);
    });

    [Fact]
    public Task A_cast_left_to_run_out_tells_the_player_the_fish_got_away() => Journey.Run(Start.InTown, game =>
    {
        SitAtTheJetty(game);

        game.ClickText("Cast");
        game.WaitForText("Reel in!");
        game.WaitForText("Oh no, it got away!");
        game.Play(0.5);
        game.Screenshot("pond-ran-out");
        Assert.Empty(game.TextsCoveredBy("Oh no, it got away!"));
        Assert.True(game.SeesText("Cast"));
    });

    [Fact]
    public Task A_fisher_takes_the_rod_from_its_stand_stays_seated_while_casting_and_puts_the_rod_back() => Journey.Run(Start.InTown, game =>
    {
        Global.settingMgr.setGraphicsQuality(GamePerformance.LOW_LEVEL);
        var jetty = SpotJourneys.Spot("jetty");
        var stand = jetty.FindDescendant("rod_0");
        Assert.True(stand is { ActiveInTree: true }, "No rod stands by the first stool.");
        var model = game.Me.p_Model.p_ModelObject!;
        SitAtTheJetty(game);
        var hips = UtilsGame.GetChild(model, "Bip001")!;
        var seated = hips.Position.Y;

        game.ClickText("Cast");
        game.WaitFor(() => game.Me.GetAction() == FishingUI.ActionStart, "the cast");
        game.Play(1.5);
        SpotJourneys.LookAt(game, jetty, "fishing-rod");
        var held = UtilsGame.GetChild(UtilsGame.GetChild(model, "Bip001 R Hand")!, WorldBuildingFishing.RodInHand);
        Assert.True(held is { ActiveInTree: true }, "The fisher holds no rod.");
        Assert.False(stand!.ActiveInTree, "The rod still stands by the stool.");
        var (grip, tip) = (model.ToLocalPoint(held!.Position), model.ToLocalPoint(held.ToWorldPoint(RodTip)));
        Assert.True(tip.Z - grip.Z > 0.8f && tip.Y - grip.Y > 0.8f, $"The rod held at {grip} points to {tip}, not ahead and up.");
        Assert.True(MathF.Abs(hips.Position.Y - seated) < 0.1f, $"The fisher rose from {seated:0.00} to {hips.Position.Y:0.00} to cast.");

        game.Jump();
        game.WaitUntilGone(WndNameDefine.FISHING_UI);
        game.WaitFor(game.Me.GetIsInSelfControl);
        Assert.True(stand.ActiveInTree && held!.IsDestroyed, "The rod was not put back by the stool.");
    });

    [Theory]
    [InlineData("jetty")]
    [InlineData("jetty_pier")]
    public Task A_walk_out_along_a_jetty_stops_on_its_deck_before_the_stools_or_at_the_rail(string name) => Journey.Run(Start.InTown, game =>
    {
        // Straight out, and out towards either side: each walk ends on the deck, stopped by the stools that stand across its end
        // or by the rail along its side, and never off it in the water.
        var jetty = SpotJourneys.Spot(name);
        var start = jetty.ToWorldPoint(new Vector3(0, 0.3f, 0.9f));
        foreach (var across in (float[])[0, 1, -1])
        {
            game.Me.SetPositionAndRotation(start, 0);
            game.Play(0.3);
            var until = Clock.Time + 2.5;
            var towards = jetty.ToWorldPoint(new Vector3(across, 0, 1)) - jetty.Position;
            game.WalkUntil(Vector2.Normalize(towards.XZ), () => Clock.Time > until);
            var stood = jetty.ToLocalPoint(game.Me.GetLocation());
            Assert.True(stood.Z is > JettyStools - 1 and < JettyLength && MathF.Abs(stood.X) < JettyWidth / 2 && stood.Y > 0.1f,
                $"A walk out towards {across} across ended at {stood} of the {name}, not on its deck out by the stools.");
        }
    });

    // Seated on either stool of either jetty, sitting still or casting, the fisher keeps his legs and feet, and all of him, clear of
    // the rail round the end of the deck.
    [Theory]
    [InlineData("jetty", 0)]
    [InlineData("jetty_pier", 1)]
    public Task A_seated_fisher_keeps_his_legs_clear_of_the_jettys_rail(string name, int stool) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        // The rail's runs stand this far in from the deck's sides and end, as thick as their posts, and as high as the top bar.
        const float Inset = 0.05f, Post = 0.035f, Clear = 0.03f, Deck = 0.25f, Top = 0.84f;
        DayTimeManager.Instance!.SetCurTime(15 * 3600);
        var jetty = SpotJourneys.Spot(name);
        game.WalkTo(jetty.FindDescendant($"standon_{stool}")!.Position);
        var seat = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>(), "the seat's button");
        game.Play(0.3);
        game.Click(seat.Node.Find("node/bgsp")!);
        game.WaitForWindow(WndNameDefine.FISHING_UI);

        var (end, side) = (JettyLength - Inset - Post - Clear, JettyWidth / 2 - Inset - Post - Clear);
        var (nearest, worst) = (float.NegativeInfinity, Vector3.Zero);
        void Look()
        {
            var (baked, figure) = (new Mesh(), game.Me.p_Model.p_ModelObject!);
            PoseBaker.Bake(figure.GetAllBelow<SkinnedMeshRenderer>()
                .Where(skin => skin.Enabled && skin.Node.ActiveInTree), figure, baked);
            foreach (var point in baked.Positions)
            {
                var at = jetty.ToLocalPoint(figure.Position + Vector3.Transform(point, figure.Rotation));
                if (at.Y is < Deck or > Deck + Top)
                    continue;

                var into = MathF.Max(at.Z - end, MathF.Abs(at.X) - side);
                if (into > nearest)
                    (nearest, worst) = (into, at);
            }
        }

        for (var moment = 0; moment < 10; moment++)
        {
            game.Play(0.1);
            Look();
        }

        // Seen from off the stool's side of the jetty, across his legs to the end rail.
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(jetty.ToWorldPoint(new(stool == 0 ? -6 : 6, 0, JettyLength - 0.5f)));
        game.Play(0.5);
        game.Screenshot($"jetty-seated-{name}");
        game.ClickText("Cast");
        game.WaitFor(() => game.Me.GetAction() == FishingUI.ActionStart, "the cast");
        for (var moment = 0; moment < 20; moment++)
        {
            game.Play(0.1);
            Look();
        }

        SpotJourneys.LookAt(game, jetty, $"jetty-seated-{name}-casting");
        Assert.True(nearest <= 0, $"Seated on the {name}, the fisher reaches {nearest:0.00} m into its rail, at {worst:0.00} of the jetty.");
    });

    /// <summary>Walks onto the jetty and takes its first seat, which opens the fishing screen.</summary>
    private static SceneObject SitAtTheJetty(Game game)
    {
        DayTimeManager.Instance!.SetCurTime(15 * 3600);
        var jetty = SpotJourneys.Spot("jetty");
        game.WalkTo(jetty.FindDescendant("standon_0")!.Position);
        var seat = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBuildingInterActiveHeadUI>(), "the seat's button");
        game.Play(0.3);
        game.Click(seat.Node.Find("node/bgsp")!);
        game.WaitForWindow(WndNameDefine.FISHING_UI);
        game.Play(0.5);
        return jetty;
    }
}
