using Module;
using Purrlieu.Engine.Rendering;
using static AttrKeyDefine;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>A toy on the cat's stage lies before the cat's paws, whole, as it plays and after, and looks like its picture.</summary>
public class PetToyJourneys
{
    private const string Stage = "PetInteractiveWnd";

    // How far a paw is drawn round its bone, in metres; a ball on the floor reaches as far round its middle as half its height.
    private const float PawReach = 0.06f;

    [Fact]
    public Task The_yarn_ball_lies_before_the_sitting_cats_paws_not_through_them() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (wnd, stage, figure) = OpenTheStage(game);
        game.Click(Stage, "leftbottom/pos/playBtn");
        var toy = game.WaitFor(() => wnd.GetAllBelow<PetInteractiveCell>().FirstOrDefault(cell => cell.Node.ActiveInTree && cell.Data != null));
        game.Play(0.3);
        game.Click(toy!.Node.Child("itempos/BaseItemCell"));
        var ball = game.WaitFor(() => stage.Toy is { ActiveInTree: true } shown && shown.GetAllBelow<Renderer>().Count > 0 ? shown : null, "the toy");
        var paws = figure.Descendants().Where(node => node.Name is "Paw L" or "Paw R").ToList();
        Assert.Equal(2, paws.Count);
        var problems = new List<string>();
        var (shot, nearest) = (false, float.MaxValue);
        for (var look = 0; look < 90; look++)
        {
            game.Frames(2);
            var drawn = ball.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Aggregate((one, two) => one.Including(two));
            var (middle, half) = (drawn.Center, drawn.Size.Y / 2);
            foreach (var paw in paws)
            {
                var apart = Vector3.Distance(paw.Position, middle) - half;
                if (apart < PawReach && apart < nearest)
                {
                    nearest = apart;
                    problems.Add($"{paw.Name} {apart + half:F3} m from the toy's middle, {half:F3} m to its edge, at look {look}");
                    if (!shot)
                        (shot, _) = (true, game.Screenshot("pet-stage-toy-in-the-paws"));
                }
            }
        }

        game.Screenshot("pet-stage-toy-before-the-paws");
        Assert.True(problems.Count == 0, string.Join("; ", problems.TakeLast(4)));
    });

    // The picture is as the toys' panel draws it; the ball is judged on the stage where it rests beside the cat, and on the sands.
    [Fact]
    public Task The_beach_ball_on_the_stage_and_on_the_sands_shows_the_colours_of_its_picture() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var (_, stage, _) = OpenTheStage(game);
        game.Click(Stage, "leftbottom/pos/playBtn");
        var icon = game.WaitForPicture(BeachBall);
        game.Play(0.5);
        var picture = ToyColours.Of(game.Screenshot("pet-stage-toys-beach-ball"), Game.ScreenBox(icon), within: 0.7f);
        game.ClickPicture(BeachBall);
        var toy = game.WaitFor(() => stage.Toy is { ActiveInTree: true } shown && shown.GetAllBelow<Renderer>().Count > 0 ? shown : null, "the toy");
        game.Play(4);
        var camera = stage.GetSceneCamera()!;
        var onStage = ToyColours.Of(game.Screenshot("pet-stage-beach-ball"), DrawnBox(toy, point =>
            CameraManager.Instance.GetUIRootCamera().ViewportToScreen(camera.WorldToViewport(point)).AsVector2()), within: 0.9f);

        game.Click(Stage, "righttop/pos/closeBtn");
        game.WaitUntilGone(Stage);
        Global.popWndMgr.hide("PetListWnd");
        game.WaitUntilGone("PetListWnd");
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        var ball = Scenes.Roots.SelectMany(root => root.Descendants()).First(node => node.Name == "beach ball");
        var from = ball.Position + new Vector3(1.6f, 0, 2.4f);
        game.Me.SetPositionAndRotation(from, game.Me.CaclLookDirAngleY(ball.Position - from));
        game.Play(2);
        var onSands = ToyColours.Of(game.Screenshot("sands-beach-ball"), DrawnBox(ball, game.PointOf), within: 0.9f);

        var unlike = new List<string>();
        foreach (var (where, drawn) in new[] { ("on the stage", onStage), ("on the sands", onSands) })
        {
            if (!drawn.Resembles(picture, out var why))
                unlike.Add($"The ball {where} shows {drawn}, its picture {picture}: {why}");
        }

        Assert.True(unlike.Count == 0, string.Join("\n", unlike));
    });

    private const string BeachBall = "item_beach_ball";

    /// <summary>Takes the cat along and opens its stage, and lets the cat settle on it.</summary>
    private static (SceneObject Window, PetInteractiveSceneController Stage, SceneObject Figure) OpenTheStage(Game game)
    {
        Global.petMgr.send_pet_follow_c2s(Assert.Single(Global.petMgr.GetAllPets()).getValueInt64(ATTR_ID));
        game.WaitFor(() => game.Me.GetPetCreature() != null);
        var opened = game.OpenTheCatsStage();
        game.Play(1);
        return opened;
    }

    /// <summary>The square on the screen about a round thing's middle that its height spans.</summary>
    private static Rect DrawnBox(SceneObject thing, Func<Vector3, Vector2> onScreen)
    {
        var bounds = thing.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Aggregate((one, two) => one.Including(two));
        var (middle, top) = (onScreen(bounds.Center), onScreen(bounds.Center + Vector3.UnitY * bounds.Size.Y / 2));
        var half = Vector2.Distance(middle, top);
        return Rect.FromCorners(middle - new Vector2(half), middle + new Vector2(half));
    }
}
