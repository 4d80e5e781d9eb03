using System.Numerics;
using Purrlieu.Engine.Rendering;
using Module;
using World;

namespace Purrlieu.Journeys;

/// <summary>A tap on a townsperson, or just beside one, reaches him from near and far.</summary>
public class TapJourneys
{
    private const int Trainer = 4;
    private const string TrainerSays = "Sit, paw, jump!";

    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(6f, 0.45f)]
    [InlineData(6f, -0.45f)]
    public Task A_tap_on_the_trainer_or_just_beside_him_from_afar_walks_up_to_him(float away, float aside) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var trainer = Npc(Trainer);
        var toHim = LookAt(game, trainer, away);

        // His chest, or a point off his side by some of a body's width.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toHim));
        var point = trainer.GetLocation() + Vector3.UnitY * 1.1f + side * aside;
        game.Screenshot($"tap-trainer-{away}-{aside}");
        game.Click(game.PointOf(point));
        game.WaitFor(() => game.SeesText(TrainerSays), "the walk up to the trainer");
    });

    /// <summary>
    /// A click that a button takes leaves no paw on the world under it, and one on the world leaves it there, drawn under the
    /// main screen's buttons and every window rather than over them.
    /// </summary>
    [Fact]
    public Task A_click_on_a_button_leaves_no_paw_and_one_on_the_world_leaves_it_under_the_windows() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        const string Paw = "icon_paw";
        game.ClickText("Go to");
        game.Frames(2);
        game.Screenshot("tap-paw-button");
        Assert.True(game.PicturesShown(Paw) == 0, "A click on the Go to button left a paw under it");
        game.ClickText("Go to");
        game.Frames(2);
        Assert.True(game.PicturesShown(Paw) == 0, "A click on the Go to button left a paw under it");

        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var ground = new[] { 0.3f, -0.3f, 0.5f, -0.5f }.Select(up => middle + new Vector2(0.25f * middle.X, up * middle.Y))
            .First(Game.ReachesTheWorld);
        game.Click(ground);
        game.Frames(2);
        Assert.True(game.PicturesShown(Paw) > 0, "A click on the world left no paw there");
        var paw = Scenes.Roots.SelectMany(root => root.GetAllBelow<Purrlieu.Engine.UI.Sprite>()).First(sprite => sprite.Image == Paw && sprite.IsLive).Node;
        Assert.True(paw.Path.Contains("LowMainTouchLayer", StringComparison.Ordinal), $"The paw is drawn over the windows, at {paw.Path}");
    });

    /// <summary>Those who offer something wear name plates as players do, which give way to their words close by.</summary>
    [Fact]
    public Task A_townsperson_who_offers_something_wears_a_name_plate() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        const int site = 2;
        const string name = "Baker";
        var npc = Npc(site);
        LookAt(game, npc, 6, fromTheRight: true);
        game.Screenshot($"npc-plate-{site}");
        Assert.True(game.SeesText(name), $"{name} has no name plate");

        npc.OnBeClick();
        game.WaitFor(() => game.Me.GetIsInNpcArea(site) && !game.Me.GetIsInMovingState(), "the walk up to the townsperson");
        game.Play(0.5);
        Assert.False(game.SeesText(name), $"{name}'s plate shows under his words");
    });

    /// <summary>Stands a few steps before someone, with the view from over the shoulder that shows him beside the player.</summary>
    private static Vector3 LookAt(Game game, WorldNpcCreature npc, float away, bool fromTheRight = false)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var at = npc.GetLocation();
        game.WalkTo(at + npc.p_Model.p_ModelObject!.Forward.WithY(0).Normalized * away);
        var toHim = (at - game.Me.GetLocation()).WithY(0);
        game.Me.SetInitPosition(game.Me.GetLocation(), toHim.Yaw, true);
        (rig.Elevation, rig.Yaw) = (0.1f, toHim.Yaw + (fromTheRight ? 18 : -18));
        game.Play(1);
        return toHim;
    }

    /// <summary>
    /// A tap that lands just behind a resident who walks across the view, where he was a moment ago, reaches him, also one made
    /// just as he stops for the player who stands by and looks at him.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_tap_just_behind_a_resident_who_walks_by_reaches_him(bool asHeStops) =>
        Journey.Run(Start.InTown.AtLowQuality().WithResidents(1), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 1);
        var resident = Global.worldObjectMgr.GetAllOtherPlayers()[0];
        for (var tries = 0; tries < 20; tries++)
        {
            game.WaitFor(resident.GetIsInMovingState);
            var before = resident.GetLocation();
            game.Play(0.2);
            var heading = (resident.GetLocation() - before).WithY(0);
            if (heading.Length() < 0.05f)
                continue;

            // The player stands off his side, a few steps away, and looks at him as he goes by.
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
            var at = resident.GetLocation() + side * 5;
            game.Me.SetPositionAndRotation(at, (resident.GetLocation() - at).Yaw);
            (rig.Elevation, rig.Yaw) = (0.1f, (resident.GetLocation() - at).Yaw - 18);
            game.Play(0.3);
            if (!resident.GetIsInMovingState())
                continue;

            // Where he walked over the last tenth of a second; he stops for one who stands by and looks at him, in a moment.
            var stride = Vector3.Zero;
            for (var tenths = 0; tenths < 300 && (asHeStops ? resident.GetIsInMovingState() : stride == Vector3.Zero); tenths++)
            {
                before = resident.GetLocation();
                game.Play(0.1);
                stride = (resident.GetLocation() - before).WithY(0) is { } moved && moved.Length() > 0.05f ? moved : stride;
            }

            // He may have walked on until the player's own body hides him, where a tap reaches the player himself.
            if (stride == Vector3.Zero || resident.GetIsInMovingState() != !asHeStops || HiddenByMe(game, resident))
                continue;

            var behind = resident.GetLocation() + Vector3.UnitY * 1.1f - Vector3.Normalize(stride) * 0.55f;
            game.Screenshot(asHeStops ? "tap-behind-a-resident-as-he-stops" : "tap-behind-a-resident");
            game.Click(game.PointOf(behind));
            game.WaitFor(() => game.SeesLabel("Play"), "the menu of things to do with the resident");
            if (asHeStops)
                game.Screenshot("tap-behind-a-resident-as-he-stops-menu");
            return;
        }

        Assert.Fail("The resident never walked across the view.");
    });

    /// <summary>
    /// A tap just beside the baker, a small figure a dozen steps off, reaches her rather than the mayor who stands by the lens,
    /// whom it passes a little nearer, though far off his figure on the screen.
    /// </summary>
    [Fact]
    public Task A_tap_just_beside_one_far_off_reaches_her_rather_than_one_by_the_lens() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (baker, mayor) = (Npc(2), Npc(1));
        game.Play(1);
        var camera = Camera.Main!;
        var ground = game.Me.GetLocation().Y;
        var ahead = Quaternion.FromAxisAngle(Vector3.Up, -14) * camera.Node.Forward.WithY(0).Normalized;
        var across = Vector3.Normalize(Vector3.Cross(ahead, Vector3.UnitY));
        var far = (camera.Node.Position + ahead * 12) with { Y = ground };
        var point = game.PointOf(far + Vector3.UnitY);
        var ray = camera.ScreenRay(point);
        var byTheLens = ray.At(3.5f) - across * 0.65f;
        baker.SetPositionAndRotation(far + across * 0.75f, (camera.Node.Position - far).Yaw);
        mayor.SetPositionAndRotation(byTheLens with { Y = ground }, (camera.Node.Position - byTheLens).Yaw);
        game.Play(0.2);
        game.Screenshot("tap-beside-one-far-off");
        game.Click(point);
        game.WaitFor(() => game.Me.GetIsInNpcArea(2) && !game.Me.GetIsInMovingState(), "the walk up to the baker");
        game.Play(0.5);
        game.Screenshot("tap-beside-one-far-off-went");
    });

    /// <summary>
    /// With the mayor standing just before the board by the fountain, a tap on his figure, which stands over the slate, reaches
    /// him, and one on the slate beside him opens the board for writing: what is drawn nearest under a tap takes it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_tap_on_the_mayor_before_the_board_reaches_him_and_one_on_the_slate_beside_him_opens_it(bool onHim) =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        const string BoardQuestion = "What shall the board say? Everyone in town will read it.";
        const int Mayor = 1;
        var (board, mayor) = (ButtonJourneys.Thing("blackboard"), Npc(Mayor));
        var ground = game.Me.GetLocation().Y;
        var (before, away) = (board.ToWorldPoint(new Vector3(0.35f, 0, 0.8f)), board.ToWorldPoint(new Vector3(0, 0, 6)));
        mayor.SetPositionAndRotation(before with { Y = ground }, (away - before).Yaw);
        game.Me.SetPositionAndRotation(away with { Y = ground }, (before - away).Yaw);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        (rig.Elevation, rig.Yaw) = (0.1f, (board.Position - away).Yaw - 25);
        game.Play(1);

        var tapped = onHim ? mayor.GetLocation() + Vector3.UnitY * 1.1f : board.ToWorldPoint(new Vector3(-0.5f, 1.5f, 0));
        game.Screenshot(onHim ? "tap-on-the-mayor-before-the-board" : "tap-on-the-board-beside-the-mayor");
        game.Click(game.PointOf(tapped));
        if (onHim)
        {
            game.WaitFor(() => game.Me.GetIsInNpcArea(Mayor) && !game.Me.GetIsInMovingState(), "the walk up to the mayor");
            game.Play(0.5);
            Assert.False(game.SeesText(BoardQuestion), "A tap on the mayor before the board opened the board");
        }
        else
        {
            game.WaitForText(BoardQuestion);
        }
    });

    /// <summary>
    /// From a few steps before the farm's cart, which the player's body hides in part, a tap on a wheel that shows beside him,
    /// or on the awning over his head, opens the stall.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0.55f, 0.55f)]
    [InlineData(3.5f, -0.55f, 0.55f)]
    [InlineData(2.5f, 0, 2.6f)]
    public Task A_tap_on_the_farms_cart_from_a_few_steps_opens_its_stall(float away, float aside, float height) =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var farm = ButtonJourneys.Thing("farm");
        game.WalkTo(farm.ToWorldPoint(new Vector3(0, 0, away)));
        var middle = farm.ToWorldPoint(new Vector3(0, 0, -0.8f)) with { Y = game.Me.GetLocation().Y };
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY(middle - game.Me.GetLocation()));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Play(0.2);
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - middle);
        game.Play(1.5);
        var cart = farm.ToWorldPoint(new Vector3(aside, 0, -0.8f)) with { Y = game.Me.GetLocation().Y + height };
        game.Screenshot($"farm-cart-{away}-{aside}-{height}");
        game.Click(game.PointOf(cart));
        game.WaitForWindow(WndNameDefine.MATERIAL_RECYCLING_WND);
    });

    /// <summary>Whether someone shows on the screen within the player's figure, farther off than he.</summary>
    private static bool HiddenByMe(Game game, WorldBaseObject someone)
    {
        // Half the player's width and half the other's, in metres.
        const float Apart = 0.7f;
        var camera = Camera.Main!;
        var (chest, his) = (game.Me.GetLocation() + Vector3.UnitY * 1.1f, someone.GetLocation() + Vector3.UnitY * 1.1f);
        var (mine, theirs) = (game.PointOf(chest), game.PointOf(his));
        var apart = Vector2.Distance(mine, game.PointOf(chest + (camera.Node.Right * Apart)));
        return Math.Abs(theirs.X - mine.X) < apart
            && Vector3.Distance(camera.Node.Position, his) > Vector3.Distance(camera.Node.Position, chest);
    }

    internal static WorldNpcCreature Npc(int site) =>
        Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById).OfType<WorldNpcCreature>().First(npc => npc.SiteId == site);
}
