/*
 * Tests the guides that lead a player through the interface, driven by rows put into the test
 * tables. The constructor builds a small UI tree, a finger template and a role, and has guide 7
 * recorded as done. Step then adds show rows, which the tests start through GuideManager directly
 * or through a trigger row. A forced step shows in getIsGuiding, a weak one as a finger marker
 * under its target widget. The managers are shared singletons, so tree and template must be in
 * place before a guide starts.
 */
using kq_net;
using Module;
using Proto;
using Purrlieu.Engine.UI;
using static Module.GuideDefine;

namespace Purrlieu.Game.Tests;

public class GuideTests : WorldTest
{
    private const int Forced = 1, Weak = 2;

    private readonly SceneObject target;

    public GuideTests()
    {
        var root = UIManager.Instance.uiRoot = new SceneObject("UIRoot");
        // The rows name this widget "Btn", so the lookup has to get past the "(Clone)" suffix.
        target = root.AddChild("Btn(Clone)");
        target.Add<Widget>();
        target.Add<HitBox>();
        root.AddChild("Other").Add<Widget>().Node.Add<HitBox>();

        var finger = PopWindowManager.Instance.p_guideweekGo = SceneObject.CreateTemplate("marker");
        finger.AddChild("fingersp").Add<Widget>();
        new SceneObject("entry").Add<WWWLoader>();
        MainCharManager.Instance.initBaseData(new o(Me, RoleAt(0)));
        Guide.recv_role_guide_init_s2c(new([7]));
    }

    private static GuideManager Guide => GuideManager.Instance;

    /// <summary>
    /// The marker keeps its template's name and hangs under the target; a missing one and an
    /// inactive one both count as not shown.
    /// </summary>
    private bool ShowsFinger => target.Find("marker") is { Active: true };

    /// <summary>
    /// Type 1 takes a guide id and a flag: with 7 recorded, 1(7,1) and 1(8,0) hold, 1(7,0) fails,
    /// and a flag of 2 fails either way. Missing or non-numeric arguments, an unclosed bracket, and
    /// &amp; mixed with | make the condition false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("1(7,1)&1(8,0)&2(3,3)", true)]
    [InlineData("1(7,0)&2(1,9)", false)]
    [InlineData("2(4,9)|7(0)", true)]
    [InlineData("1(7,2)|1(8,2)|9(0)", false)]
    [InlineData("6(1,0)|8(1,0)", false)]
    [InlineData("2(1)|2(1,x)|2|2(1,9", false)]
    [InlineData("2(1,9)&2(1,9)|2(1,9)", false)]
    public void Conditions_hold_or_fail_and_a_malformed_one_fails(string condition, bool holds) =>
        Assert.Equal(holds, Guide.getDecide(condition));

    /// <summary>
    /// The key is the type's number followed by the parameters, joined with underscores. Close_FUNC
    /// with 1 and 2 still finds "5_1", and Close_HOUSE finds "13" although it is given a parameter.
    /// </summary>
    [Theory]
    [InlineData(GuideTriggerType.OpenWnd, "X Y", "3_X_Y")]
    [InlineData(GuideTriggerType.CloseWnd, "X", "10_X")]
    [InlineData(GuideTriggerType.Close_FUNC, "1 2", "5_1")]
    [InlineData(GuideTriggerType.GetNewQuest, "301", "8_301")]
    [InlineData(GuideTriggerType.GetNewQuest, "", "8")]
    [InlineData(GuideTriggerType.Close_HOUSE, "1", "13")]
    public void A_trigger_finds_its_row(GuideTriggerType type, string parameters, string key)
    {
        TestTables.Add(new guide_trigger_configItem { id = key });
        Assert.NotNull(new Guidetrigger().trigger(type, [.. parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries)]));
    }

    [Fact]
    public void A_trigger_writes_an_enumeration_as_its_number()
    {
        TestTables.Add(new guide_trigger_configItem { id = "5_4" });
        Assert.Equal("5_4", new Guidetrigger().trigger(GuideTriggerType.Close_FUNC, [FuncInteractive.FuncType.Dress_Up])?.id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_step_is_recorded_and_hands_over_to_a_weak_one(bool endsNormally)
    {
        var step = Step(1, Forced);
        step.isneed_record = 1;
        (step.next_show, step.fail_next_show) = endsNormally ? (2, 0) : (0, 2);
        Step(2, Weak);
        // JoinScene with parameter 5 gives the key "2_5". No step 99 exists, so the trigger must
        // pass over it and start 1, leaving 2 alone.
        TestTables.Add(new guide_trigger_configItem { id = "2_5", show_type = [99, 1, 2] });

        Assert.True(Guide.GetIsCanTriggerEventAndFource(GuideTriggerType.JoinScene, 5));
        Assert.True(Guide.TriggerEvent(GuideTriggerType.JoinScene, 5));
        Assert.True(Guide.getIsGuiding() && !ShowsFinger);

        Guide.execuitNextGuide(endsNormally);
        Assert.True(!Guide.getIsGuiding() && ShowsFinger);
        // Step 2 does not ask to be recorded, so step 1 is the one record sent, whichever way it
        // ended.
        Assert.Equal(1, Assert.Single(TakeSent().OfType<role_guide_add_c2s>()).id);
    }

    // Each step of the chain shows its guide window; a skip records what they would have, once, the weak hint they lead to
    // included, and leaves no finger: neither the hint's nor one of the same guide that already shows.
    [Fact]
    public void A_skipped_guide_records_its_steps_ahead_and_leaves_no_finger()
    {
        // The chain runs 1, 3, 4, 2, and of these 4 and 2 ask to be recorded.
        var last = Step(4, Forced);
        (Step(1, Forced).next_show, Step(3, Forced).next_show, last.next_show, last.isneed_record) = (3, 4, 2, 1);
        var hint = Step(2, Weak);
        (hint.isneed_record, hint.condition) = (1, "1(2,0)");
        // The hint is started on its own first, so that its finger is already up when the forced
        // guide is skipped.
        Guide.TryExecuitGuide(2);
        Frames(1);
        Assert.True(ShowsFinger);
        Guide.TryExecuitGuide(1);
        Assert.True(Guide.getIsGuiding());

        Guide.SkipFourceGuide();
        Frames(1);
        Assert.True(!Guide.getIsGuiding() && !ShowsFinger);
        Assert.True(Guide.GetIsHadGuideId(4) && Guide.GetIsHadGuideId(2));
        Assert.Equal([4, 2], TakeSent().OfType<role_guide_add_c2s>().Select(sent => sent.id));
        // Guide 2 is recorded by now, so its condition 1(2,0) fails and it cannot show again.
        Guide.TryExecuitGuide(2);
        Frames(1);
        Assert.False(ShowsFinger);
    }

    /// <summary>
    /// Steps 1 and 3 name each other as next, so the walk ahead must stop at a step it has already
    /// met, or the skip would not return.
    /// </summary>
    [Fact]
    public void A_skip_ends_a_guide_whose_steps_lead_round_in_a_circle()
    {
        (Step(1, Forced).next_show, Step(3, Forced).next_show) = (3, 1);
        Guide.TryExecuitGuide(1);
        Guide.SkipFourceGuide();
        Assert.False(Guide.getIsGuiding());
    }

    [Fact]
    public void A_transport_step_without_a_destination_is_logged_and_passed()
    {
        Step(1, Forced).type = (int)GuideShowType.TransPort;
        Guide.TryExecuitGuide(1);
        ExpectError("names no destination");
        Assert.False(Guide.getIsGuiding());
    }

    [Fact]
    public void A_number_missing_from_a_steps_list_is_logged_and_read_as_zero()
    {
        // The row gives 50 and no second number. With that read as zero the finger slides along X
        // alone, and three frames are enough to see it leave its start.
        var step = Step(1, Weak);
        (step.arrow_type, step.arrow_slipdis) = ((int)GuideWordFingerType.FINGERSLIP, [50]);
        Guide.TryExecuitGuide(1);
        ExpectError("needs two numbers");
        Frames(3);
        Assert.True(target.Child("marker/fingersp").LocalPosition is { X: > 0, Y: 0 });
    }

    [Fact]
    public void A_marker_waits_shows_and_comes_back_while_its_condition_holds()
    {
        var step = Step(1, Weak);
        (step.first_trigger_delay_time, step.unforce_retrigger_time, step.condition) = (3, 10, "1(8,0)");
        var clicks = 0;
        target.OnClick(() => clicks++);
        Guide.TryExecuitGuide(1);

        bool ShowsAfter(float seconds)
        {
            Seconds(seconds);
            return ShowsFinger;
        }

        // The array is evaluated left to right, so the waits add up: 2 s is short of the 3 s
        // delay, 3.5 s is past it. After the click the same goes for 9 s and 10.5 s against the 10
        // s retrigger time.
        Assert.Equal([false, true], [ShowsAfter(2), ShowsAfter(1.5f)]);
        PointerListener.Of(target).Click!(target);
        Assert.Equal([false, true], [ShowsAfter(9), ShowsAfter(1.5f)]);
        // Recording guide 8 breaks 1(8,0), so this click removes the marker for good, where the
        // first one merely hid it. The target's own handler still hears both clicks.
        Guide.AddRecordGuide(8, true);
        PointerListener.Of(target).Click!(target);
        Frames();
        Assert.Null(target.Get<GuideWeekUI>());
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// With "Btn" the successor lands on the node its predecessor is leaving, so removing the old
    /// marker must not take the new one with it.
    /// </summary>
    [Theory]
    [InlineData("Other")]
    [InlineData("Btn")]
    public void A_marker_that_a_window_ends_starts_its_successor(string successorsTarget)
    {
        var step = Step(1, Weak);
        (step.next_trigger, step.next_trigger_para, step.next_show) = (1, "Bag", 2);
        Step(2, Weak).widgit_path = successorsTarget;
        Guide.TryExecuitGuide(1);

        Guide.execuitNextGuideOnOpenWnd("Bag");
        Frames();
        Assert.StartsWith(successorsTarget, Assert.Single(UIManager.Instance.uiRoot.GetAllBelow<GuideWeekUI>()).Node.Name);
    }

    // Of a type that shows nothing, so that no window is needed.
    private static guide_show_configItem Step(int id, int force)
    {
        var step = new guide_show_configItem { id = $"{id}", isforce = force, pos_type = 1, widgit_path = "Btn" };
        // Tests go on changing the returned row after it is in the table, so fields must be set
        // before the guide that reads them starts.
        TestTables.Add(step);
        return step;
    }
}
