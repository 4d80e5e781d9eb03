using Module;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Journeys.AvatarSteps;

namespace Purrlieu.Journeys;

/// <summary>
/// The pictures that a change to drawing must leave alone: the plaza, role creation and a crowd, at the same hour each
/// time. Compare artifacts/screens/look-*.png with docs/screenshots/look/ before landing such a change.
/// </summary>
public class LookJourneys
{
    private const int Afternoon = 14, Poppy = 2;

    [Fact]
    public Task The_plaza_in_the_afternoon() => Journey.Run(Start.WithRole, game =>
    {
        game.ArriveAt(Afternoon);
        game.Play(2);
        game.Screenshot("look-plaza");
    });

    [Fact]
    public Task Role_creation() => Journey.Run(Start.WithAccount, game =>
    {
        game.EnterGame();
        game.Pick(Roles, Poppy);
        game.Portrait(Roles, "look-role-creation");
    });

    [Fact]
    public Task A_crowd_on_the_plaza() => Journey.Run(Start.WithRole.WithResidents(30), game =>
    {
        game.ArriveAt(Afternoon);
        game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 30);
        game.Play(6);
        game.Screenshot("look-crowd");

        // Each person and creature in town, the player too, draws as one mesh.
        game.WaitFor(EveryFigureIsOneMesh);
    });

    private static bool EveryFigureIsOneMesh() => Global.worldObjectMgr.getAllCreatureIds()
        .Select(id => Global.worldObjectMgr.getObjectInWorld(id)?.p_Model)
        .All(model => model is not { IsLoadingModel: false } || model.p_mainModel.Kind != BaseSingleModel.SingleModelType.CREATURE
            || model.p_HeroObject.Get<CombinedSkin>() is { IsDrawing: true });
}

internal static class LookSteps
{
    extension(Game game)
    {
        /// <summary>Logs in and walks into town at the given hour of the sandbox's day.</summary>
        public void ArriveAt(int hour)
        {
            game.WaitForWindow("Login");
            var now = Device.UtcNow.AddHours(TimeZoneInfo.Local.GetUtcOffset(Device.UtcNow).Hours).TimeOfDay;
            game.Skip(TimeSpan.FromHours(24 + hour) - now);
            game.Travel(game.EnterGame);
        }
    }
}
