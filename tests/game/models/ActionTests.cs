/*
 * Tests how actions play on a model's animator layers, when their callbacks run, and how events
 * and scripted moves tied to an action finish. Actor shows a figure and connects its action
 * controller to event processing; the tests then start actions by name and let time pass.
 * Callbacks add to the ended list, so its order and length show who was called and how often. The
 * two scripted moves at the end work without the action controller.
 */
using static Module.ActorEventProc;

namespace Purrlieu.Game.Tests;

public class ActionTests : ModelTest
{
    private readonly List<string> ended = [];

    [Fact]
    public void An_upper_action_plays_over_the_walk_and_each_reports_its_end_once()
    {
        var (model, actions) = Actor();
        var animator = model.p_mainanimator!;
        // The duration ends "move" after 2 s; "hold" runs on layer 1 above it and ends by itself
        // within 1.5 s, leaving the walk untouched.
        actions.SetAction("move", ended.Add, durationTime: 2);
        actions.SetAction("hold", ended.Add);
        Seconds(1.5f);
        Assert.Equal(["hold"], ended);
        Assert.Equal((true, 1f), (actions.isAction("move"), animator.GetLayerWeight(1)));

        // "throw" belongs to layer 2, and starting it takes the weight off layer 1. "Empty" then
        // clears both upper layers.
        actions.SetAction("throw");
        Assert.Equal((0f, 1f), (animator.GetLayerWeight(1), animator.GetLayerWeight(2)));
        actions.SetAction("Empty");
        Seconds(4);
        Assert.Equal(["hold", "move"], ended);
        Assert.Equal(("Empty", "Empty"), (animator.GetState(1).Name, animator.GetState(2).Name));
    }

    [Fact]
    public void An_action_that_never_ends_calls_back_only_if_it_must_or_does_not_exist()
    {
        var (_, actions) = Actor();
        // "idle" is replaced without a call. "wave" is cut short but must call, and "fly" does not
        // exist, so it reports at once rather than leave its caller waiting. Clearing on pause
        // drops the callback of "move", so resuming has nothing left to report.
        actions.SetAction("idle", ended.Add);
        actions.SetAction("wave", ended.Add, ismustCall: true);
        actions.SetAction("fly", ended.Add);
        actions.SetAction("move", ended.Add);
        actions.pauseAction(isClear: true);
        actions.resumeAction();
        Seconds(2);

        Assert.Equal(["wave", "fly"], ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_action_restarted_from_its_own_callback_plays_through_again(bool crossFade)
    {
        var (_, actions) = Actor();
        // Two full runs end between 1.8 s and 2.3 s. A call before that would mean that the
        // restart took over the finished state of the first run.
        actions.SetAction("wave", _ => actions.SetAction("wave", ended.Add, crossFade: crossFade));
        Seconds(1.8f);
        Assert.Empty(ended);
        Seconds(0.5f);
        Assert.Single(ended);
    }

    [Fact]
    public void A_fade_event_runs_once_for_each_entry_and_ends_with_its_action()
    {
        // Changes the controller's shared state, so it must happen before Actor creates the
        // figure.
        var wave = (ActionActor)Controller.Layers[0].States[2].Behaviours[0];
        wave.p_event.Add(new ActionActor.ActionEvent { action = (int)ActionEventType.FADE, trigger_time = 0.1f, end_time = 0.9f });
        var (model, actions) = Actor();
        actions.SetAction("wave");
        Seconds(0.5f);
        // At 0.5 s the fade is halfway from 0.1 to 0.9, hence 0.5.
        Assert.Equal(0.5f, SkinOf(model, "body").Material!.GetFloat(RendererMaterialSetter.FadeProperty), 0.06f);
        Seconds(1);
        // isRendering is true here while the fade runs. It is over after 1.5 s, starts afresh with
        // the second "wave", and is cut off when "idle" takes over.
        Assert.False(model.isRendering());

        actions.SetAction("wave");
        Seconds(0.3f);
        Assert.True(model.isRendering());
        actions.SetAction("idle", crossFade: true);
        Frames(2);
        Assert.False(model.isRendering());
    }

    [Fact]
    public void An_ellipse_move_goes_straight_out_and_swings_home()
    {
        var model = Show(Person);
        model.p_ModelObject.Position = Vector3.Zero;
        model.p_HeroObject.Add<SpecialAnimEllipseMove>().startAction(new Vector3(4, 7, 0), () => ended.Add("home"), 60 * Clock.FixedStep);
        // A quarter of the 60 steps lies between places. The target's height of 7 is ignored; the
        // way out is straight along X, and the way back bows to -0.667 in Z.
        foreach (var place in new Vector3[] { new(2, 0, 0), new(4, 0, 0), new(2, 0, -0.667f), Vector3.Zero })
        {
            Frames(15);
            AssertNear(place, model.p_BoneRoot!.Position, 0.01f);
        }

        Frames(4);
        Assert.Equal((1, false), (ended.Count, model.isPauseAnimator()));
        Assert.Null(model.p_HeroObject.Get<BaseSpecialAnim>());
    }

    [Fact]
    public void A_move_to_a_target_may_be_started_on_a_hidden_object()
    {
        var node = new SceneObject { Active = false };
        // The node is inactive when the component is added, so startAction cannot rely on anything
        // set up on activation.
        var move = node.Add<SpecialAnimMoveToTarget>();
        move.startAction(new Vector3(4, 0, 0), () => ended.Add("back"), 0.2f, 0.6f, 1);
        node.Active = true;
        // The argument is the time reached, not a step: 0.4 is halfway from 0.2 to 0.6, so x is 4
        // * 0.5 = 2. At 1 the node is home, and the later update must not call back again.
        move.ActorEventUpdate(0.4f);
        AssertNear(new Vector3(2, 0, 0), node.Position);

        move.ActorEventUpdate(1);
        move.ActorEventUpdate(1.1f);
        Assert.Equal((1, Vector3.Zero), (ended.Count, node.Position));
    }

    private static (BaseModel, ActionController) Actor()
    {
        var model = Show(Person);
        model.FatchActionController().initEventProc(null, model);
        return (model, model.FatchActionController());
    }
}
