/*
 * Holds the enabled bodies and hooks their work into the loop once: true poses come back at input,
 * are stepped and recorded in physics, and are blended for display at loading.
 */
namespace Purrlieu.Engine.Physics;

/// <summary>Joins physics to the loop, the first time that anything needs it.</summary>
internal static class Simulation
{
    private static bool begun;

    public static List<Body> Bodies { get; } = [];

    public static void Begin()
    {
        if (begun)
            return;

        begun = true;
        Loop.Add(Phase.Input, () => Bodies.ForEach(static body => body.Smoothing.Restore(body.Node)));
        Loop.Add(Phase.Physics, Step);
        Loop.Add(Phase.Loading, () => Bodies.ForEach(static body => body.Smoothing.Show(body.Node, body.IsSmoothed)));
        Loop.Resetting += Triggers.Clear;
    }

    private static void Step()
    {
        Dynamics.Step();
        Triggers.Step();
        // Comes last, since it records the pose that the solver has just written.
        Bodies.ForEach(static body => body.Smoothing.Record(body.Node));
    }
}
