/*
 * Pins down when the nodes of a behaviour tree are entered, run, exited and broken off, how
 * conditions combine, and how blackboard values expire. Scripted leaves write each call into a
 * shared log, and Run puts a bar between ticks, so that a test can compare the whole history as
 * one string. Flags serve as conditions that a test flips between ticks. Composites keep their
 * place in m_lastexecuteIndex from one tick to the next, so the order of the runs in a test
 * matters.
 */
using OskBehaviorTree;

namespace Purrlieu.Game.Tests.Pets;

public class BehaviorTreeTests : GameTest
{
    private readonly List<string> log = [];
    private readonly IOskAgent agent = new Agent();
    private readonly BlackboardMemory memory = new();

    [Fact]
    public void Empty_composites_fail_succeed_or_keep_running()
    {
        // With no children, a select has found nothing that works and a sequence nothing that
        // fails. A repeat never finishes, which is why it is run twice.
        Assert.Equal(ResultType.Fail, new OskBehaviorSelectNode().RunNode(agent, memory));
        Assert.Equal(ResultType.Success, new OskBehaviorSequenceNode().RunNode(agent, memory));
        var repeat = new OskBehaviorRepeatNode();
        Assert.Equal([ResultType.Running, ResultType.Running], [repeat.RunNode(agent, memory), repeat.RunNode(agent, memory)]);
    }

    [Fact]
    public void A_leaf_is_entered_once_run_each_tick_and_exited_when_it_ends()
    {
        var leaf = new Leaf("a", log, ResultType.Running, ResultType.Running, ResultType.Success);
        var results = Run(leaf, 3);

        Assert.Equal([ResultType.Running, ResultType.Running, ResultType.Success], results);
        Assert.Equal("a.enter a.run | a.run | a.run a.exit", Log);
        // The state is back at NONE after the end, so a further run would enter the leaf anew.
        Assert.Equal(ResultType.NONE, leaf.m_eState);
    }

    [Fact]
    public void A_precondition_that_fails_skips_a_fresh_node_and_exits_an_entered_one()
    {
        var holds = new Flag(false);
        var leaf = new Leaf("a", log, ResultType.Running);
        leaf.SetPrecondition(holds);

        Assert.Equal(ResultType.Fail, leaf.RunNode(agent, memory));
        // The leaf was never entered, so no exit is owed; the log stays empty.
        Assert.Empty(log);

        holds.Value = true;
        leaf.RunNode(agent, memory);
        holds.Value = false;
        // This time the leaf had been entered, so it gets its exit, but it is not run again.
        Assert.Equal(ResultType.Fail, leaf.RunNode(agent, memory));
        Assert.Equal("a.enter a.run a.exit", Log);
    }

    [Fact]
    public void A_composite_whose_precondition_fails_leaves_its_running_child_as_it_was()
    {
        var holds = new Flag(true);
        var child = new Leaf("a", log, ResultType.Running);
        var sequence = Composite(new OskBehaviorSequenceNode(), child);
        sequence.SetPrecondition(holds);

        sequence.RunNode(agent, memory);
        holds.Value = false;
        Assert.Equal(ResultType.Fail, sequence.RunNode(agent, memory));
        // Unlike a leaf, which exits when its own precondition fails, the composite does not tell
        // its child. The child stays Running and later resumes without a second enter, as the log
        // shows.
        Assert.Equal(ResultType.Running, child.m_eState);

        holds.Value = true;
        sequence.RunNode(agent, memory);
        Assert.Equal("a.enter a.run a.run", Log);
    }

    [Fact]
    public void A_select_counts_none_as_failure_and_goes_on_after_its_running_child_fails()
    {
        var first = new Leaf("a", log, ResultType.NONE);
        var second = new Leaf("b", log, ResultType.Running, ResultType.Fail, ResultType.Running);
        var third = new Leaf("c", log, ResultType.Fail);
        var select = Composite(new OskBehaviorSelectNode(), first, second, third);

        // Tick 1 passes over a, whose NONE counts as failure, and stops at b. Tick 2 resumes at b
        // without asking a; b fails, c is tried and fails too. With every child failed, tick 3
        // begins again at a.
        Assert.Equal([ResultType.Running, ResultType.Fail, ResultType.Running], Run(select, 3));
        Assert.Equal(
            "a.enter a.run a.exit b.enter b.run | b.run b.exit c.enter c.run c.exit | a.enter a.run a.exit b.enter b.run", Log);
    }

    [Fact]
    public void A_sequence_passes_up_anything_but_success_and_resumes_where_it_stopped()
    {
        var first = new Leaf("a", log, ResultType.Success);
        var second = new Leaf("b", log, ResultType.NONE, ResultType.Running, ResultType.Success);
        var sequence = Composite(new OskBehaviorSequenceNode(), first, second);

        // NONE from b ends the sequence, so tick 2 starts over at a. Running keeps the place, so
        // tick 3 goes straight to b.
        Assert.Equal([ResultType.NONE, ResultType.Running, ResultType.Success], Run(sequence, 3));
        Assert.Equal("a.enter a.run a.exit b.enter b.run b.exit | a.enter a.run a.exit b.enter b.run | b.run b.exit", Log);
    }

    [Fact]
    public void A_repeat_runs_each_child_at_most_once_a_run_and_starts_over_after_the_last()
    {
        var first = new Leaf("a", log, ResultType.Success);
        var second = new Leaf("b", log, ResultType.Success, ResultType.Fail, ResultType.Running);
        var repeat = Composite(new OskBehaviorRepeatNode(), first, second);

        // In tick 1 both children succeed, and the repeat answers Running instead of looping on at
        // once. The failure of b in tick 2 is passed up, and tick 3 starts from a again.
        Assert.Equal([ResultType.Running, ResultType.Fail, ResultType.Running], Run(repeat, 3));
        Assert.Equal(
            "a.enter a.run a.exit b.enter b.run b.exit | a.enter a.run a.exit b.enter b.run b.exit | a.enter a.run a.exit b.enter b.run",
            Log);
        // The index stays on b, which is still running.
        Assert.Equal(1, repeat.m_lastexecuteIndex);
    }

    [Fact]
    public void An_earlier_siblings_break_condition_breaks_in_while_a_later_sibling_runs_whatever_its_precondition()
    {
        var wakes = new Flag(false);
        var early = Composite(new OskBehaviorSequenceNode(), new Leaf("a", log, ResultType.Running));
        // The precondition never holds, so this child cannot run, yet its break condition is still
        // watched while the later one runs.
        early.SetBreakcondition(wakes, BreakType.LOWER).SetPrecondition(new Flag(false));
        var late = new Leaf("b", log, ResultType.Running);
        var select = Composite(new OskBehaviorSelectNode(), early, late);

        Run(select, 2);
        wakes.Value = true;
        Run(select, 2);

        // The later child is picked again at once, since the earlier one may not run; the broken select is entered
        // afresh in the next run, at its first child, so that run looks at no earlier sibling.
        Assert.Equal("b.enter b.run | b.run | b.break b.enter b.run | b.run", Log);
    }

    [Theory]
    [InlineData(BreakType.NONE, false)]
    [InlineData(BreakType.SELF, false)]
    [InlineData(BreakType.LOWER, true)]
    [InlineData(BreakType.BOTH, true)]
    public void Only_a_lower_or_both_break_type_breaks_a_parent(BreakType type, bool breaks)
    {
        // The child fails at once, which makes the select move on to b and leaves this sequence as
        // an earlier sibling to be checked.
        var early = Composite(new OskBehaviorSequenceNode(), new Leaf("a", log, ResultType.Fail));
        early.SetBreakcondition(new Flag(true), type);
        var select = Composite(new OskBehaviorSelectNode(), early, new Leaf("b", log, ResultType.Running));

        // Two runs are needed: the first brings the select to its second child, and only the
        // second run finds an earlier sibling to look at. The flag is true from the start, so this
        // kind of break asks for truth and not for a change.
        Run(select, 2);
        Assert.Equal(breaks, Log.Contains("b.break"));
    }

    [Fact]
    public void A_self_break_fires_on_each_change_but_never_at_the_first_check_after_entry()
    {
        // The flag is true at entry and still true in the second run, and nothing breaks: what
        // counts is a difference from the value seen before, in either direction.
        var condition = new Flag(true);
        var child = new Leaf("a", log, ResultType.Running);
        var sequence = Composite(new OskBehaviorSequenceNode(), child);
        sequence.SetBreakcondition(condition, BreakType.SELF);

        Run(sequence, 2);
        condition.Value = false;
        Run(sequence, 1);
        Assert.Equal(ResultType.NONE, sequence.m_eState);
        // This run enters the sequence again and takes false as the value to compare with. Without
        // it, the flip to true would meet the first check after entry, which does not fire.
        Run(sequence, 1);
        condition.Value = true;
        Run(sequence, 1);

        // Broken in a run, the composite finishes it unentered, so the next run enters it again and re-arms the check.
        Assert.Equal("a.enter a.run | a.run | a.break a.enter a.run | a.run | a.break a.enter a.run", Log);
    }

    [Fact]
    public void A_break_reaches_only_the_child_at_the_last_index_and_recurses_into_composites()
    {
        // The select tries x, which fails and exits, and rests on y at index 1, so y alone hears
        // of the break.
        var inner = Composite(new OskBehaviorSelectNode(), new Leaf("x", log, ResultType.Fail), new Leaf("y", log, ResultType.Running));
        var done = new Leaf("a", log, ResultType.Success);
        var outer = Composite(new OskBehaviorSequenceNode(), inner);
        var after = Composite(new OskBehaviorSequenceNode(), done, new Leaf("b", log, ResultType.Success));

        outer.RunNode(agent, memory);
        outer.BreakNode(agent, memory);
        // Set by hand to the place the sequence would have after its first child succeeded.
        after.m_lastexecuteIndex = 1;
        after.BreakNode(agent, memory);

        // A sequence's index already points past a child that succeeded, so that next child is told of the break unentered.
        Assert.Equal("x.enter x.run x.exit y.enter y.run y.break b.break", Log);
        // A break also rewinds: both indexes are back at 0, so the next run would begin with the
        // first child.
        Assert.Equal((0, 0, ResultType.NONE), (outer.m_lastexecuteIndex, inner.m_lastexecuteIndex, inner.m_eState));
    }

    [Fact]
    public void Children_know_their_parent_and_place()
    {
        var (first, second, stranger) = (new Leaf("a", log), new Leaf("b", log), new Leaf("c", log));
        var select = Composite(new OskBehaviorSelectNode(), first, second);

        Assert.Same(select, second.m_parentNode);
        // A node that is no child gives 0 as well, the same as the first child, so the index alone
        // does not tell whether a node belongs.
        Assert.Equal((0, 1, 0), (select.GetChildrenIndex(first), select.GetChildrenIndex(second), select.GetChildrenIndex(stranger)));
    }

    /// <summary>
    /// The rows cover all four pairs of a and b. The plain Condition, compared last in the test, is
    /// false in each.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, false, true, true)]
    public void Conditions_combine(bool a, bool b, bool and, bool or, bool notA)
    {
        var (one, two) = (new Flag(a), new Flag(b));
        Assert.Equal(
            (and, or, notA, false),
            (new ConditionAnd(one, two).IsTrue(agent, memory), new ConditionOR(one, two).IsTrue(agent, memory),
                new ConditionNot(one).IsTrue(agent, memory), new Condition().IsTrue(agent, memory)));
    }

    [Fact]
    public void And_and_or_ask_the_second_only_when_it_matters()
    {
        // One flag is the second operand of both conditions, so a single needless question from
        // either would show in its count.
        var second = new Flag(true);
        new ConditionAnd(new Flag(false), second).IsTrue(agent, memory);
        new ConditionOR(new Flag(true), second).IsTrue(agent, memory);
        Assert.Equal(0, second.Asked);
    }

    [Fact]
    public void Both_tree_holders_run_their_root()
    {
        var node = new OskBehaviorNode();
        node.InitBehaviorTree(new Leaf("a", log, ResultType.Success));
        // The class has the same name as its namespace, so it must be written with both.
        var tree = new OskBehaviorTree.OskBehaviorTree();
        tree.InitBehaviorTree(new Leaf("b", log, ResultType.Running));

        node.Execute(agent, memory);
        tree.Execute(agent, memory);
        Assert.Equal("a.enter a.run a.exit b.enter b.run", Log);
    }

    [Fact]
    public void Blackboard_values_expire_with_game_time_and_come_back_when_set_again()
    {
        // The last argument is the lifetime in seconds: half a second, none at all, and a negative
        // one that does not run out.
        memory.SetValue(1, 5, 0.5f);
        memory.SetValue(2, "now", 0f);
        memory.SetValue(3, new Vector3(1, 2, 3), -1f);

        Assert.Equal((true, false), (memory.HasValue(1), memory.HasValue(2)));
        Assert.Equal("gone", memory.GetValue(2, "gone"));
        Assert.True(memory.TryGetValue<Vector3>(3, out var place));
        Assert.Equal(new Vector3(1, 2, 3), place);

        Seconds(0.6f);
        Assert.False(memory.TryGetValue<int>(1, out var expired));
        // A failed lookup leaves the type's default, 0, in the out argument, while GetValue
        // returns the fallback it was given.
        Assert.Equal((0, 9, true), (expired, memory.GetValue(1, 9), memory.HasValue(3)));
        // Expiry hides an entry but does not remove it, so its key is still there until it is
        // deleted or cleared.
        Assert.Contains(1, memory.m_Items.Keys);

        memory.SetValue(1, 6, 1f);
        Assert.Equal(6, memory.GetValue(1, 0));
        memory.DelValue(3);
        // Deleting a key that was never set must do no harm.
        memory.DelValue(99);
        Assert.False(memory.HasValue(3));
        memory.Clear();
        Assert.Empty(memory.m_Items);
    }

    /// <summary>
    /// Counts runs over the whole test and not per call of Run, so that separate calls are also
    /// parted by a bar.
    /// </summary>
    private int ticks;

    private string Log => string.Join(' ', log);

    /// <summary>
    /// Adds the children in the order given, which is the order they are tried in, and returns the
    /// composite's own type so that calls such as SetBreakcondition can follow.
    /// </summary>
    private static T Composite<T>(T composite, params OskBehaviorNodeBase[] children) where T : OskBehaviorCompositeNode
    {
        foreach (var child in children)
            composite.AddChild(child);
        return composite;
    }

    /// <summary>
    /// Runs the node the given number of times and collects the results. Calling RunNode directly
    /// instead leaves no bar in the log, so the two ways give different strings.
    /// </summary>
    private List<ResultType> Run(OskBehaviorNodeBase node, int runs)
    {
        List<ResultType> results = [];
        for (var i = 0; i < runs; i++)
        {
            if (ticks++ > 0)
                log.Add("|");
            results.Add(node.RunNode(agent, memory));
        }

        return results;
    }

    private sealed class Agent : IOskAgent;

    private sealed class Flag(bool value) : Condition
    {
        public bool Value = value;
        /// <summary>
        /// Counts the calls of IsTrue, which lets a test prove that a condition was not consulted.
        /// </summary>
        public int Asked;

        public override bool IsTrue(IOskAgent agent, BlackboardMemory workingMemory)
        {
            Asked++;
            return Value;
        }
    }

    /// <summary>Answers its scripted results in turn, repeating the last, and writes down what happens to it.</summary>
    private sealed class Leaf(string name, List<string> log, params ResultType[] results) : OskBehaviorNodeBase
    {
        /// <summary>
        /// Moves on with each run and is not reset on entry, so the script carries on when the leaf
        /// is entered again.
        /// </summary>
        private int runs;

        public override void OnEnter(IOskAgent agent, BlackboardMemory workingMemory) => log.Add($"{name}.enter");

        public override ResultType Excute(IOskAgent agent, BlackboardMemory workingMemory)
        {
            log.Add($"{name}.run");
            // Running, Fail gives Running, Fail, Fail and so on, since the index stops at the last
            // entry. Without any results the leaf succeeds.
            return results.Length == 0 ? ResultType.Success : results[Math.Min(runs++, results.Length - 1)];
        }

        public override void OnExit(IOskAgent agent, BlackboardMemory workingMemory) => log.Add($"{name}.exit");

        public override void OnBreak(IOskAgent agent, BlackboardMemory workingMemory) => log.Add($"{name}.break");
    }
}
