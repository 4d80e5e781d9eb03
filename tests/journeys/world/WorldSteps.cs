using System.Numerics;
using World;
using static EventCenterDefine;

namespace Purrlieu.Journeys;

/// <summary>The steps in the world that many journeys share.</summary>
public static class WorldSteps
{
    extension(Game game)
    {
        public WorldMainPlayerCreature Me => Global.worldObjectMgr.MainPlayer!;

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

        /// <summary>Steers as a held joystick would, in a direction on the ground, until something is so.</summary>
        public void WalkUntil(Vector2 direction, Func<bool> isDone)
        {
            game.WaitFor(() =>
            {
                game.Me.ProcMoveDirAndDistance(direction, direction, 1f);
                return isDone();
            }, "the walk to end");
        }
    }
}
