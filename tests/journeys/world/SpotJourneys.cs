using System.Numerics;
using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

public class SpotJourneys
{
    private static Start ByDay => Start.InTown.Then(_ => DayTimeManager.Instance!.SetCurTime(14 * 3600));

    [Fact]
    public Task The_player_switches_the_lamp_off_and_writes_on_the_blackboard() => Journey.Run(ByDay, game =>
    {
        var lamp = Spot("lamp_bakery");
        game.WalkTo(lamp.Find("near")!.Position with { Y = 0 });
        var button = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldSceneStateHeadUI>(), "the lamp's switch");
        game.Play(0.3);
        Assert.True(lamp.Find("lit")!.Active);
        game.Screenshot("spot-lamp-lit");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(() => !lamp.Find("lit")!.Active && lamp.Find("dark")!.Active, "the lamp to go out");

        var board = Spot("blackboard");
        game.WalkTo(board.Find("near")!.Position with { Y = 0 });
        var write = game.WaitFor(() => Global.uiMgr.mainUIHeadLayer.GetBelow<WorldBlackBoardHeadUI>(), "the blackboard's button");
        game.Play(0.3);
        game.Click(write.Node.Find("node/bgsp")!);
        game.WaitForWindow("SceneMessageChagneWnd");
        game.Type("SceneMessageChagneWnd", "changeMessage/nameLb", "Fish on Friday at the pond!");
        game.Screenshot("spot-blackboard-writing");
        game.Click("SceneMessageChagneWnd", "action/sureBtn");
        game.WaitUntilGone("SceneMessageChagneWnd");
        var text = board.Find("writing/text")!.Get<Label>()!;
        game.WaitFor(() => text.Text == "Fish on Friday at the pond!", "the text on the board");
        game.Play(0.3);
        game.Screenshot("spot-blackboard-written");
    });

    internal static SceneObject Spot(string name) => Scenes.Roots.Select(root => root.FindDescendant(name)).First(found => found != null)!;
}
