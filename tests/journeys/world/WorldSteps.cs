using System.Numerics;
using World;
using static EventCenterDefine;

namespace Purrlieu.Journeys;

/// <summary>The steps in the world that many journeys share.</summary>
public static class WorldSteps
{
    private const string Stick = "shownode/actionnode/BottomLeft/bottomleftpos/touchpanel/JoyStick";
    private const float StickReach = 100;

    extension(Game game)
    {
        public WorldMainPlayerCreature Me => Global.worldObjectMgr.MainPlayer!;

        /// <summary>The other players in sight, to measure what the screen shows of them.</summary>
        public IReadOnlyList<WorldOtherPlayerCreature> Others => Global.worldObjectMgr.GetAllOtherPlayers();

        /// <summary>Does something that leads to a map, and waits until the server has called that map ready.</summary>
        public void Travel(Action setOff)
        {
            var hasArrived = false;
            var listener = Global.eventcenterMgr.register(EventCenterType.MAPINIT_FIN, _ => hasArrived = true);
            setOff();
            game.WaitFor(() => hasArrived, "the map to be ready");
            Global.eventcenterMgr.unregister(listener);
        }

        /// <summary>Walks to a point along a path, as a navigation does.</summary>
        public void WalkTo(Vector3 point)
        {
            bool? hasArrived = null;
            game.Me.procMove(point, arrived => hasArrived = arrived);
            game.WaitFor(() => hasArrived != null, $"the walk to {point} to end");
            Assert.True(hasArrived, $"There is no way to {point}");
        }

        /// <summary>Walks with the stick in a direction on the ground, wherever the camera looks, until something is so.</summary>
        public void WalkUntil(Vector2 direction, Func<bool> isDone) => game.SteerUntil(
            () => Vector2.Transform(
                direction, Matrix3x2.CreateRotation(float.DegreesToRadians(Global.cameraMgr.GetWorldCamera().Node.Euler.Y))),
            isDone);

        /// <summary>Holds the stick at its limit, in a direction on the screen, until something is so; then lets go.</summary>
        public void SteerUntil(Func<Vector2> direction, Func<bool> isDone)
        {
            var centre = game.Press("MainUI", Stick);
            game.WaitFor(() =>
            {
                if (isDone())
                    return true;

                game.MoveTo(centre + direction() * StickReach);
                return isDone();
            }, "the stick to have done its work");
            game.Release();
        }

        /// <summary>The same button gets the player off whatever holds them.</summary>
        public void Jump() => game.Click("MainUI", "shownode/actionnode/BottomRight/pos/jumpBtn");
    }
}
