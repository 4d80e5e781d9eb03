using System.Numerics;
using Module;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

/// <summary>
/// The buttons of two things that a player stands by show side by side, never one over the other, nor over the head of a
/// townsperson beside them, whose own button among them.
/// </summary>
public class ButtonsApartJourneys
{
    private const string Hand = "icon_hand";

    [Fact]
    public Task The_buttons_of_a_bench_and_of_the_oven_behind_it_show_side_by_side() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (oven, bench) = (ButtonJourneys.Thing("oven"), ButtonJourneys.Thing("bench_2"));
        game.Me.SetPositionAndRotation((oven.Position + bench.Position) / 2, 0);
        game.WaitFor(() => ButtonJourneys.ButtonsOver(bench).Count > 0 && ButtonJourneys.ButtonsOver(oven).Count > 0, "the bench's and the oven's buttons");

        // Seen from where the bench's button stands just before the oven's, as it does from some places round them.
        var ovenButton = oven.Get<ProduceInteractive>()!.interactivePoses[0].headNode!;
        var benchButton = bench.Get<BuildingInteractive>()!.interactivePoses.Select(seat => seat.headNode!)
            .MinBy(seat => Vector3.Distance(seat.Position, ovenButton.Position))!;
        ovenButton.Position = benchButton.Position + new Vector3(0.05f, 0, 0);
        game.Play(0.5);
        game.Screenshot("buttons-bench-oven");

        Assert.Equal(0, game.PicturesOverEachOther(Hand));
        Assert.Equal(2, game.PicturesReached(Hand));
    });

    // Pixels of a head that a button may touch, as a rounding of their edges; and metres to each side of the middle of a
    // townsperson's body, under his arms.
    private const float Touch = 2, FigureHalfWidth = 0.25f;

    /// <summary>
    /// The baker between her oven and the topping table, and the trainer by the sand pit: from a grid of places before each,
    /// facing the shop front or turned some way to either side, no button of the things there lies over another nor over the
    /// head of the townsperson from the chin up, where the baker's Shop came up over her chin and the oven's hand or the
    /// table's jar stepped off the player onto her face, and "Cat lessons" over the trainer's.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public Task No_button_by_a_townsperson_lies_over_another_or_over_his_head(int site) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var townsperson = TapJourneys.Npc(site);
        var (at, ahead) = (townsperson.GetLocation(), townsperson.GetForward().WithY(0).Normalized);
        var across = Vector3.Cross(Vector3.UnitY, ahead);
        var (faults, shot) = (new List<string>(), false);
        for (var aside = -1f; aside <= 3.01f; aside += 0.5f)
        {
            for (var before = 0.75f; before <= 3.01f; before += 0.5f)
            {
                foreach (var turn in (float[])[-25, 0, 25])
                {
                    var facing = Vector3.Transform(-ahead, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn)));
                    var yaw = float.RadiansToDegrees(MathF.Atan2(facing.X, facing.Z));
                    var place = at + (ahead * before) + (across * aside);

                    // Come from afar, where nothing is offered, and stand with the view behind.
                    game.Me.SetPositionAndRotation(place + (ahead * 30), yaw);
                    game.Play(0.3);
                    game.Me.SetPositionAndRotation(place, yaw);
                    Global.worldMgr.p_wordCameraController.InitFirstXValue();
                    game.Play(1);
                    if (!shot)
                        game.Screenshot($"buttons-by-townsperson-{site}");
                    shot = true;
                    if (Overlaps(townsperson) is { Count: > 0 } found)
                        faults.Add($"{aside} m aside, {before} m before, turned {turn}°: {string.Join(", ", found)}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    // The buttons of the heads over the world, other than the main screen's, which lie over another or over the head of the
    // townsperson from the chin to the top of the hat.
    private static List<string> Overlaps(WorldNpcCreature townsperson)
    {
        var ui = Global.uiMgr;
        var buttons = new List<(string Of, Rect Box)>();
        foreach (var layer in (SceneObject[])[ui.mainUIHeadLayer, ui.mainUIUpHeadLayer, ui.mainUILayer])
        {
            foreach (var head in layer.Children)
            {
                if (!head.ActiveInTree || head == ui.mainUIHeadLayer || head == ui.mainUIUpHeadLayer || head.Name == "MainUI"
                    || head.Get<Widget>() is { Alpha: < 0.01f })
                {
                    continue;
                }

                buttons.AddRange(head.GetAllBelow<HitBox>().Where(box => box.IsLive && box.Node.Name == "bgsp").Select(box => (head.Name, box.ScreenExtent())));
            }
        }

        var found = new List<string>();
        for (var one = 0; one < buttons.Count; one++)
        {
            for (var other = one + 1; other < buttons.Count; other++)
            {
                if (Shrunk(buttons[one].Box).Overlaps(buttons[other].Box))
                    found.Add($"{buttons[one].Of} over {buttons[other].Of}");
            }
        }

        var camera = Global.cameraMgr.GetWorldCamera();
        var (top, chin) = (townsperson.p_Model!.p_HeadTop!.Position, UtilsGame.GetChild(townsperson.p_Model.p_HeroObject!, "Head")!.Position);
        var side = camera.Node.Right * 0.2f;
        var (a, b) = (camera.WorldToScreen(top - side), camera.WorldToScreen(top.WithY(chin.Y) + side));
        if (a.Z <= 0 || b.Z <= 0)
            return found;

        var face = Rect.FromCorners(Vector2.Min(a.AsVector2(), b.AsVector2()), Vector2.Max(a.AsVector2(), b.AsVector2()));
        found.AddRange(buttons.Where(button => Shrunk(button.Box).Overlaps(face)).Select(button => $"{button.Of} over the head"));

        // His own button stands beside him, off his body down to his feet too.
        var feet = townsperson.GetLocation();
        var body = camera.Node.Right * FigureHalfWidth;
        var (c, d) = (camera.WorldToScreen(feet.WithY(top.Y) - body), camera.WorldToScreen(feet + body));
        if (c.Z <= 0 || d.Z <= 0)
            return found;

        var figure = Rect.FromCorners(Vector2.Min(c.AsVector2(), d.AsVector2()), Vector2.Max(c.AsVector2(), d.AsVector2()));
        found.AddRange(buttons.Where(button => button.Of == $"NPCHead{townsperson.SiteId}" && Shrunk(button.Box).Overlaps(figure))
            .Select(button => $"{button.Of} over the figure"));
        return found;
    }

    private static Rect Shrunk(Rect box) => new(box.X + Touch, box.Y + Touch, box.Width - (2 * Touch), box.Height - (2 * Touch));
}
