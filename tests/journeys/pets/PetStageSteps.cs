using Module;

namespace Purrlieu.Journeys;

public static class PetStageSteps
{
    /// <summary>Opens the cat's stage from the cats' window and waits for the cat on it.</summary>
    public static (SceneObject Window, PetInteractiveSceneController Stage, SceneObject Figure) OpenTheCatsStage(this Game game)
    {
        game.ClickMain("normalnode/BottomRight/pos/petBtn");
        game.WaitForWindow("PetListWnd");
        game.Click("PetListWnd", "toppanle/rightinfo/action/playBtn");
        var window = game.WaitForWindow("PetInteractiveWnd");
        var stage = window.GetBelow<PetInteractiveSceneController>()!;
        return (window, stage, game.WaitFor(() => stage.Figure));
    }
}
