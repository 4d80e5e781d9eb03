/*
 * Checks the window registry: building, hiding and reopening windows, their depths and mask,
 * queues, close callbacks and panels. Windows.open only begins the work, so tests call Settle to
 * let loading finish, or use Open where they need the finished window. Lent counts borrowed
 * templates and shows whether cancelled or failed windows gave theirs back.
 */
namespace Purrlieu.Game.Tests;

public class WindowRegistryTests : WindowTest
{
    public WindowRegistryTests() => Define("A", "B", "C");

    [Fact]
    public void A_window_is_built_once_with_its_latest_arguments_and_only_refilled_when_opened_again()
    {
        Windows.open("A", 1);
        Windows.hide("A");
        // The window is asked for again before its first load is done, so one build serves both
        // requests and the argument 1 never reaches it.
        Windows.open("A", 2);
        Settle();
        Windows.open("A", 3);

        Assert.Equal(["data(2)", "init", "fill", "complete", "data(3)", "fill"], Windows.Find<NotingWnd>()!.Notes);
    }

    [Theory]
    [InlineData("unlisted", "No templates")]
    [InlineData("missing", "NoSuchFrame")]
    [InlineData("throwing", "broken")]
    [InlineData("empty", "built no window")]
    public void An_open_that_fails_is_cancelled_and_the_queue_goes_on(string name, string error)
    {
        if (name != "unlisted")
            AddTemplate(name);
        if (name == "missing")
            PathManager.Instance.AddWindowAt(name, name, "NoSuchFrame");
        Windows.registFunc(name, (_, _) => name == "empty" ? null : throw new InvalidOperationException("broken"), _ => Assert.Fail("closed"));
        // As a full-screen window it would hide A, so A being active at the end shows that the
        // failure undid this.
        WndNameDefine.WNDS_FULL_SCREEN = [name];
        var below = Open("A");

        Windows.open(name);
        Open("B");

        ExpectError(error);
        Assert.False(Windows.isOpen(name));
        Assert.True(below.Node.Active && Windows.isOpen("B"));
        // A and B hold one template each; the failed window must not keep its own.
        Assert.Equal(2, Lent());
    }

    [Fact]
    public void A_window_closed_before_or_while_it_is_built_leaves_nothing()
    {
        // A is closed before its load ends, and B closes itself from its own open callback.
        Windows.open("A");
        Windows.hide("A");
        Windows.open("B", () => Windows.hide("B"));
        Settle();

        Assert.False(Windows.isHaveOpenWnd() || Mask.Node.Active);
        Assert.Equal(0, Lent());
    }

    [Fact]
    public void Reopening_a_window_hidden_under_a_full_screen_one_gives_it_the_mask_and_the_back_key()
    {
        WndNameDefine.WNDS_FULL_SCREEN = ["B"];
        var (a, b) = (Open("A"), Open("B"));
        Assert.False(a.Node.Active || Mask.Node.Active);

        Windows.open("A");
        // The mask moves to just below A, at 40 against 41, and so lies above B at 21.
        Assert.Equal((LayerDepth + 21, LayerDepth + 40, LayerDepth + 41), (b.Depth, Mask.Depth, a.Depth));
        Assert.True(a.Node.Active && Mask.Node.Active);

        Windows.OnCurWndBackClose();
        Assert.Equal("B", Windows.getCurrentWnd());
    }

    [Fact]
    public void A_question_from_another_player_stands_alone_and_what_it_covers_or_what_opens_meanwhile_comes_back_after_it()
    {
        WndNameDefine.WNDS_ASK_ALONE = ["C"];
        var (below, question) = (Open("A"), Open("C"));
        Assert.False(below.Node.Active);

        var meanwhile = Open("B");
        Assert.False(meanwhile.Node.Active);
        // The question stays in front of a window opened after it, and B remains hidden until the
        // question closes.
        Assert.True(question.Node.Active && question.Depth > meanwhile.Depth);
        Windows.hide("C");

        Assert.False(Windows.isOpen("C"));
        Assert.True(below.Node.Active && meanwhile.Node.Active && meanwhile.Depth > below.Depth);
        // Both windows are back, and the mask belongs under the upper one, B.
        Assert.Equal(meanwhile.Depth - 1, Mask.Depth);
    }

    [Fact]
    public void Each_close_runs_one_callback_and_a_change_of_scene_drops_them()
    {
        List<int> ran = [];
        foreach (var number in new[] { 1, 2, 3 })
            Windows.OpenWithCloseCallBack("A", _ => ran.Add(number));
        // Each hide uses up the oldest callback, giving 1 and then 2. The scene change closes the
        // window without running the third.
        foreach (var close in new Action[] { () => Windows.hide("A"), () => Windows.hide("A"), Windows.hideAllWhenChangeScene })
        {
            Open("A");
            close();
        }

        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void Sorted_windows_wait_their_turn()
    {
        WndNameDefine.WNDS_SORT_OPEN = ["A", "B"];
        // The second open returns false because B is queued, not refused; it opens as soon as A is
        // hidden.
        Assert.Equal((true, false), (Windows.open("A"), Windows.open("B")));
        Settle();
        Assert.False(Windows.isOpen("B"));

        Windows.hide("A");
        Assert.True(Windows.isOpen("B"));
    }

    [Fact]
    public void Children_close_at_once_and_their_parent_stays_open_through_its_effect()
    {
        WndNameDefine.WNDS_CLOSE_EFFECTS = ["A"];
        Open("A");
        Open("B");
        Windows.AddWndToOtherWnd("B", "A");

        // B is a child of A and has no effect of its own to wait for. A still counts as open until
        // its closing effect has run.
        Windows.hide("A", isClickClose: true);
        Assert.Equal((true, false), (Windows.isOpen("A"), Windows.isOpen("B")));
        Settle();
        Assert.False(Windows.isHaveOpenWnd());
    }

    [Fact]
    public void A_window_opens_only_once_its_function_is_unlocked()
    {
        FunctionOpenDefine.WNDNAMETOFUNCTIONID["A"] = 7;
        TestTables.Add(new Proto.funcopen_protoItem { id = "7", open_type = 1, open_condition = [10] });
        Assert.False(Windows.open("A"));

        FunctionOpenManager.Instance.openedFunctionArr.Add(7);
        Assert.True(Windows.open("A"));

        // A function closed by the server stays shut even though it is also listed as opened.
        FunctionOpenManager.Instance.m_serverCloseFuncs.Add(7);
        Assert.False(Windows.open("A"));
    }

    [Fact]
    public void Closing_everything_keeps_the_next_dialog_and_opens_it_afterwards()
    {
        var dialogs = DialogManager.Instance;
        List<string?> shown = [];
        AddTemplate(WndNameDefine.COMMON_DIALOG);
        // The existing registration is removed first, so that this slot can record the text of
        // each dialog instead.
        Windows.UnregistFunc(WndNameDefine.COMMON_DIALOG);
        Windows.Register(WndNameDefine.COMMON_DIALOG, new WndSlot<NotingWnd> { Opened = (_, list) => shown.Add(((DialogVo)list[0]).info) });

        dialogs.showDialog("first", null);
        dialogs.showDialog("second", null);
        Settle();
        // The second dialog is still waiting behind the first. It must survive the closing and
        // open afterwards.
        Windows.hideAll();
        Settle();

        Assert.Equal(["first", "second"], shown);
    }

    [Fact]
    public void A_panel_asked_for_again_while_its_cancelled_load_runs_arrives_once()
    {
        const string panel = PanelNameDefine.SOCIAL_CHAT_PANEL;
        var panels = AsynPanelManager.Instance;
        var paths = PathManager.Instance.getWndPanelTemplatePath(panel)!;
        Array.ForEach(paths, path => TestAssets.AddTemplate(path));
        List<string> built = [];

        panels.AddPanel(panel, "A", (_, _) => built.Add("cancelled"));
        // One update starts the load, so the cancel that follows hits a load already under way and
        // the request for B arrives while it runs.
        panels.update(0, 0);
        panels.DestroyPanelByWnd("A");
        panels.AddPanel(panel, "B", (_, _) => built.Add("wanted"));
        panels.AddPanel("Unlisted", "B", (_, _) => built.Add("unlisted"));
        Settle();

        ExpectError("No templates");
        Assert.Equal(["wanted"], built);
        // One reference for each template belongs to the wanted panel; a higher number would mean
        // that the cancelled load kept its own.
        Assert.Equal(paths.Length, Lent());
        panels.DestroyPanelByWnd("B");
        Assert.Equal(0, Lent());
    }
}
