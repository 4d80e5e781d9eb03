/*
 * Registers the shared clips of people as files to build and defines two animator controllers that
 * play them. Plan and the controllers both get a clip's path from PathOf, so a name used in a
 * state must equal the name of a clip that Plan adds. World has a full-body layer, which blends by
 * area and pace, and two upper-body layers on top; Window has idle and the gestures. All states
 * come from State, which attaches the behaviour that reports to the game.
 */
using Module;

namespace Purrlieu.Content.People;

/// <summary>Makes the clips that all people share, and lays out the controllers that play them.</summary>
public sealed class Controllers : Recipe
{
    private const string Idle = "idle";
    /// <summary>
    /// Values of the State parameter, which serve as the positions of the three motions in the
    /// blend by area.
    /// </summary>
    private const float Ground = 0, Water = 1, Pool = 2;
    private const float WalkingPace = 0.4f;
    private const int ThrowSpeed = 9, ThrowElevation = 25;

    /// <summary>
    /// These get no next state, so they last until something else changes the state.
    /// </summary>
    private static readonly string[] Held =
        ["sit", "sit_slide", "drive", "ride", "lie", "nahua_idle", "act_fishing_start", "piggyback_ride"];

    /// <summary>
    /// Both controllers use this list, and in both the gestures lead back to idle.
    /// </summary>
    private static readonly string[] Gestures =
        ["act_wave", "act_cheer", "act_clap", "act_bow", "act_dance", "act_laugh", "act_cry", "act_shy", "act_high_five", "act_hug",
         "act_pair_dance"];

    public override void Plan(BuildPlan plan)
    {
        // The clip is built when the plan runs the lambda, not here. Each pass of the loop has its
        // own clip variable, so the lambdas do not mix them up.
        foreach (var clip in Gaits.All().Concat(Seats.All()).Concat(Handling.All()).Concat(Emotes.All()))
            plan.Add(PathOf(clip.Name), _ => clip.Build());
    }

    internal static AnimatorController World(BuildContext context)
    {
        Motion Clip(string name) => context.Reference<AnimationClip>(PathOf(name));
        // Speed 0.4 plays the slow clip alone and 1 the run; 0.7 lies halfway between them.
        Motion ByPace(string slow) => Motion.Blend("Speed", (WalkingPace, Clip(slow)), (1, Clip("run")));
        // At the whole numbers 0, 1 and 2 one motion plays unmixed.
        Motion ByArea(Motion ground, Motion water, Motion pool) =>
            Motion.Blend("State", (Ground, ground), (Water, water), (Pool, pool));

        // The cast relies on State putting an ActionActor first among the behaviours. The event
        // begins and ends at the moment of release, so it marks an instant, and its arguments are
        // the speed and then the elevation. Afterwards the layer returns to Empty.
        var throwing = State("act_feipan", Clip("act_feipan"), "Empty");
        ((ActionActor)throwing.Behaviours[0]).p_event.Add(new()
        {
            trigger_time = Handling.Release,
            end_time = Handling.Release,
            action = (int)ActorEventProc.ActionEventType.THORW_ITEM,
            args = [ThrowSpeed, ThrowElevation],
        });
        return new AnimatorController
        {
            Parameters = { ["State"] = Ground, ["Speed"] = 1, ["leftFootWeight"] = 1, ["rightFootWeight"] = 1 },
            Layers =
            [
                new AnimatorLayer
                {
                    // Idle and move choose by area: deep water swaps standing for treading and
                    // walking for swimming, while the pool keeps the standing idle and wades. A
                    // state with a third argument goes on to that state when it ends.
                    States =
                    [
                        State(Idle, ByArea(Clip(Idle), Clip("tread"), Clip(Idle))),
                        State("move", ByArea(ByPace("walk"), Clip("swim"), Clip("wade"))),
                        State("move_stop", ByArea(Clip("move_stop"), Clip("tread"), Clip("move_stop")), Idle),
                        State("jump_begin", Clip("jump_begin")),
                        State("rideidle", Clip("ride")),
                        State("ridemove", Clip("ride_move")),
                        .. Held.Select(name => State(name, Clip(name))),
                        .. Gestures.Concat(["jump_over", "getUp"]).Select(name => State(name, Clip(name), Idle)),
                        // The catch is landed from the stool, on which the fisher sits on.
                        State("act_fishing_finish", Clip("act_fishing_finish"), "sit"),
                    ],
                },
                Upper("upper", State("act_pick_1_ing", Clip("act_pick_1_ing")), State("act_piggyback", Clip("act_piggyback")), throwing),
                Upper("upper_righthand", State("act_hold", Clip("act_hold")), State("act_use", Clip("act_use"), "act_hold")),
            ],
        };
    }

    /// <summary>For a figure shown in a window, which only stands and gestures.</summary>
    internal static AnimatorController Window(BuildContext context) => new()
    {
        Layers =
        [
            new AnimatorLayer
            {
                // Idle alone gets no next state, since it is where the others return.
                States = [.. Gestures.Prepend(Idle)
                    .Select(name => State(name, context.Reference<AnimationClip>(PathOf(name)), name == Idle ? "" : Idle))],
            },
        ],
    };

    private static string PathOf(string clip) => $"Animations/People/{clip}.anim";

    /// <summary>
    /// A weight of 0 keeps the layer from showing until the weight is raised. The mask limits it to
    /// the chest, head and eyes, so the legs go on with the base layer. Empty has no motion and
    /// gives a state such as the throw somewhere to end.
    /// </summary>
    private static AnimatorLayer Upper(string name, params AnimatorState[] states) =>
        new() { Name = name, Weight = 0, Mask = [Rig.Chest, Part.Head, Part.Eyes], States = [State("Empty", null), .. states] };

    /// <summary>Every state reports to the game, which would otherwise wait for its end for ever.</summary>
    internal static AnimatorState State(string name, Motion? motion, string next = "") =>
        new(name, motion) { Next = next, FadeSeconds = 0.15f, Behaviours = [new ActionActor()] };
}
