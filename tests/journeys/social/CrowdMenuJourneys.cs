using Module;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

/// <summary>A resident tapped in a crowd beside the player opens her menu just over her head, off his face and his name.</summary>
public class CrowdMenuJourneys
{
    // In metres: how far from the fountain's middle the plaza's paving reaches, and a spot down the way to the pier, well
    // beyond the reach of those who stroll round the fountain.
    private const float PlazaRadius = 12;
    private static readonly Vector3 OffThePlaza = new(0, 0, -15);

    [Fact]
    public Task A_residents_menu_beside_the_player_stands_just_over_her_head_clear_of_his_face_and_name() =>
        Journey.Run(Start.InTown.WithResidents(5).AtLowQuality(), game =>
        {
            // In pixels, as a resident's menu beside the player alone stands.
            const float OverHeadAtMost = 24;
            string[] captions = ["Hug", "High five", "Dance", "Piggyback"];

            // A resident gestures only at a stop of her own, never while she stands for one who comes up to her or faces her, and
            // the one who strolls round the fountain passes the spot where the player arrives again and again: he waits off the
            // plaza, out of every stroller's reach there, for whichever of them gestures on it first.
            game.Me.SetInitPosition(OffThePlaza, 0, true);
            var residents = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers() is { Count: >= 5 } all ? all : null, "five residents");
            static bool GesturesOnThePlaza(WorldOtherPlayerCreature resident) => resident.GetAction().StartsWith("act_")
                && resident.GetLocation() is var at && (at with { Y = 0 }).Length() < PlazaRadius && MathF.Abs(at.Y) < 0.5f;
            game.WaitFor(() => residents.Exists(GesturesOnThePlaza), Game.GesturePatience);

            // She stands just beyond the player as seen from behind him, her head beside his, where her menu, wider than the
            // two of them, would lie over his name.
            var her = residents.Find(GesturesOnThePlaza)!;
            var camera = Global.cameraMgr.GetWorldCamera()!;
            var (ahead, right) = (Vector3.Normalize(camera.Node.Forward.WithY(0)), Vector3.Normalize(camera.Node.Right.WithY(0)));
            // She takes a step off him as he comes up, so he is set by her again until her head shows still just beside his,
            // and she is tapped on her face.
            bool StandsBesideHim()
            {
                var at = her.GetLocation();
                game.Play(0.3);
                var (hers, his) = (game.PointOf(her.p_Model.p_HeadTop!.Position), game.PointOf(game.Me.p_Model.p_HeadTop!.Position));
                return Vector3.Distance(at, her.GetLocation()) < 0.02f && hers.X - his.X is > -160 and < -30;
            }

            for (var tries = 0; tries < 10 && !StandsBesideHim(); tries++)
            {
                game.Me.SetInitPosition(her.GetLocation() - (ahead * 1.3f) + (right * 0.4f), 0, true);
                game.Play(1);
            }

            Assert.True(StandsBesideHim(), "She never stood still just beyond him");
            game.Click(game.PointOf(her.p_Model.p_HeadTop!.Position - (Vector3.UnitY * 0.3f)));
            var menu = game.WaitFor(() => Global.uiMgr.mainUILayer.GetBelow<PlayerOtherActionHeadUI>(), "her menu");
            var moves = menu.Node.Child("node/typechoose/interactiveBtn");
            game.WaitFor(() => game.SeesText("Piggyback") || moves.ActiveInTree, "her menu's first page or its moves");
            if (!game.SeesText("Piggyback"))
                game.Click(moves);
            game.WaitForText("Piggyback");
            game.Play(0.3);
            game.Screenshot("crowd-menu-beside-him");

            // Judged in the frame just drawn: the menu's buttons with their captions, her head, his face and his name.
            var head = game.PointOf(her.p_Model.p_HeadTop!.Position);
            var boxes = captions.Select(caption => Game.ScreenBox(game.WaitForText(caption)))
                .Concat(menu.Node.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree).Select(button => Game.ScreenBox(button.Node))).ToList();
            var box = boxes.Aggregate((a, b) => a.Including(b));
            var lowest = captions.Min(caption => Game.ScreenBox(game.WaitForText(caption)).Y);
            var top = game.Me.p_Model.p_HeadTop!.Position;
            var (a, b) = (game.PointOf(top - (camera.Node.Right * 0.2f)), game.PointOf(top + (camera.Node.Right * 0.2f) - (Vector3.UnitY * 0.4f)));
            var face = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
            var plate = Global.uiMgr.mainUIHeadLayer.GetAllBelow<PlayerHeadUI>().Select(ui => ui.Node)
                .Single(node => node.Find("node/infonode/nameLb")!.Get<Label>()!.Text == game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME));
            var nameShows = plate.ActiveInTree && plate.Get<Widget>()!.Alpha > 0.5f;
            var overName = nameShows && NamePlateJourneys.TextBox(plate.Find("node/infonode/nameLb")!.Get<Label>()!).Overlaps(box);
            Assert.True(lowest - head.Y is >= 0 and <= OverHeadAtMost && MathF.Abs(box.Center.X - head.X) <= box.Width / 3 && !box.Overlaps(face) && !overName,
                $"Her menu's captions stood {lowest - head.Y:0} px over her head, its middle {box.Center.X - head.X:0} px beside it, {box.Width:0} px wide; "
                + $"it lay {(box.Overlaps(face) ? "over" : "clear of")} his face and {(overName ? "over his name" : nameShows ? "clear of his name" : "his name gave way")}.");
        });
}
