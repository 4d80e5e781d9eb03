using Module;
using Purrlieu.Engine.Rendering;
using static AttrKeyDefine;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>A toy on the cat's stage lies before the cat's paws, whole, as it plays and after.</summary>
public class PetToyJourneys
{
    private const string Stage = "PetInteractiveWnd";

    // How far a paw is drawn round its bone, in metres; a ball on the floor reaches as far round its middle as half its height.
    private const float PawReach = 0.06f;

    [Fact]
    public Task The_yarn_ball_lies_before_the_sitting_cats_paws_not_through_them() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        Global.petMgr.send_pet_follow_c2s(Assert.Single(Global.petMgr.GetAllPets()).getValueInt64(ATTR_ID));
        game.WaitFor(() => game.Me.GetPetCreature() != null);
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        game.WaitForWindow("PetListWnd");
        game.Click("PetListWnd", "toppanle/rightinfo/action/playBtn");
        var wnd = game.WaitForWindow(Stage);
        var stage = wnd.GetBelow<PetInteractiveSceneController>()!;
        var figure = game.WaitFor(() => stage.Figure);
        game.Play(1);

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
}
