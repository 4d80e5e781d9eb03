using System.Numerics;
using World;

namespace Purrlieu.Journeys;

/// <summary>Works the main screen as a player does.</summary>
public static class MainScreenSteps
{
    public const string Corner = "normalnode/TopRight/rightpos/";

    /// <summary>A point of the screen where there is only scenery.</summary>
    public static readonly Vector2 OpenGround = new(960, 260);

    extension(Game game)
    {
        /// <summary>Clicks a node below the main screen's "shownode".</summary>
        public void ClickMain(string path) => game.Click("MainUI", "shownode/" + path);

        public void ClickOn(WorldBaseObject creature) => game.Click(game.PointOf(creature.GetLocation() + Vector3.UnitY));

        /// <summary>Holds the stick at its limit, in a direction on the screen.</summary>
        public void PushStick(Vector2 direction, double seconds) =>
            game.PushStick(float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y)), seconds);
    }
}
