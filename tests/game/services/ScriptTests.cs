/*
 * Runs Lua text against the game's classes through a ScriptEnvironment that is rebuilt for each
 * test. Scripts reach classes through Class and replace methods through Patch; C# then calls the
 * patched methods or dispatches events, and results are read from the script globals, cells or
 * decoded messages. Errors inside patches, callbacks and DoString are logged with script name and
 * line, so such tests end with ExpectError.
 */
using System.Diagnostics;
using kq_net;
using Purrlieu.Engine.Scripting;

namespace Purrlieu.Game.Tests;

public class ScriptTests : GameTest
{
    private readonly ScriptEnvironment scripts;

    public ScriptTests()
    {
        // Both assemblies are given, since the tests patch classes of the game as well as message
        // records such as role_syn_statu.
        scripts = new ScriptEnvironment(typeof(GameStart).Assembly, typeof(user_exit_c2s).Assembly);
        // Game code that needs scripts finds the environment through this static instance, so it
        // must be set before a cell loads a script.
        GameStart.Instance = new GameStart { luaenv = scripts };
    }

    [Fact]
    public void Scripts_reach_classes_with_overloads_out_values_callbacks_and_long_numbers()
    {
        // The loader answers with bytes, and with null for a name it doesn't know. The non-ASCII
        // greeting shows that they are read as UTF-8.
        scripts.AddLoader(name => name == "greeting" ? "return '猫'"u8.ToArray() : null);
        Run("""
            greeting = require 'greeting'
            clamped = Class.Maths.Clamp(7.5, 0.5, 2.5)
            found, nearest = Class.WalkSurface.Sample(Class.Vector3(1, 2, 3), 1)
            Class.EventCenterManager.Instance:register(Class.EventCenterType.FRIEND_ADD, function(list) heard = list[0] + 1 end)
            """);
        // The script adds 1 to long.MaxValue - 1 and must get exactly long.MaxValue. A double
        // can't hold either number, so a detour through one would show.
        EventCenterManager.Instance.disPatch(EventCenterType.FRIEND_ADD, long.MaxValue - 1);

        Assert.Equal(("猫", 2.5f, long.MaxValue), (scripts.Globals.Get<string>("greeting"), scripts.Globals.Get<float>("clamped"), scripts.Globals.Get<long>("heard")));
        // The out value of Sample arrives as the second result of the Lua call.
        Assert.Equal(new Vector3(1, 2, 3), scripts.Globals.Get<Vector3>("nearest"));
    }

    [Fact]
    public void A_patch_replaces_a_method_calls_the_inherited_body_and_can_be_cleared()
    {
        var cell = new SceneObject().Add<QeBaseLuaCell>();
        // The outer patch calls the inherited body, which is patched itself: index 2 plus 40 is
        // 42, doubled to 84. Once the patches are cleared, the method's own body answers 0.
        Run("""
            Patch.set("QeBaseCell", "GetContentWidth", function(self) return Patch.read(self, "index") + 40 end)
            Patch.set("QeBaseLuaCell", "GetContentWidth", function(self) return Patch.base("QeBaseLuaCell", "GetContentWidth", self) * 2 end)
            """);
        cell.index = 2;
        Assert.Equal(84, cell.GetContentWidth());

        Run("Patch.clear_all()");
        Assert.Equal(0, cell.GetContentWidth());
    }

    [Fact]
    public async Task A_patch_may_run_on_another_thread_while_frames_do_too()
    {
        var (cell, calls) = (new SceneObject().Add<QeBaseCell>(), 2000);
        // The patch reads, adds 1 and writes back, making a table and a string each time. Two
        // calls running at once could lose a count, so exactly 4000 shows that they take turns.
        Run("count = 0; Patch.set('QeBaseCell', 'OnCellClick', function() count = count + #tostring({}):sub(1, 1) end)");
        var other = Task.Run(() => Enumerable.Range(0, calls).ToList().ForEach(_ => cell.OnCellClick()));
        for (var i = 0; i < calls; i++)
        {
            Loop.Post(cell.OnCellClick);
            Frames();
        }

        await other;
        Assert.Equal(calls * 2, scripts.Globals.Get<int>("count"));
    }

    [Theory]
    [InlineData("local a = 1\nlocal b = a.x.y", "broken:2")]
    [InlineData("\n\nif then", "broken:3")]
    [InlineData("Patch.set('LoggerHelper', 'Info', print)", "no patchable method")]
    [InlineData("\nClass.Maths.Clamp01('x', 'y')", "broken:2")]
    [InlineData("require 'absent'", "no script 'absent'")]
    public void A_failing_script_is_logged_with_its_place(string text, string expected)
    {
        // DoString reports failure through its result instead of throwing. The log names the chunk
        // and the line, so the leading line breaks in the cases move the expected number.
        Assert.False(scripts.DoString(text, "broken"));
        ExpectError(expected);
    }

    [Fact]
    public void A_patched_record_reads_its_own_bytes_inside_a_message_and_the_rest_goes_on_after_it()
    {
        // The patch must read the record's fields in wire order and to the last byte. Anything
        // left over or read too far would shift the second entry, whose values are checked as
        // well.
        Run("""
            Patch.set("role_syn_statu", "decode", function(self, pack)
                self.posx = pack:readInt() + 1
                self.posy, self.posz, self.dir, self.speed = pack:readInt(), pack:readInt(), pack:readInt(), pack:readInt()
                self.actiontype, self.immediately = pack:readUnsignedShort(), pack:readByte()
                return true
            end)
            """);
        var sent = new role_move_heartbeat_s2c(1, [new(2, 3, new(4, 5, 6, 7, 8, 9, 1)), new(10, 11, new(12, 13, 14, 15, 16, 17, 2))]);

        // Unpack expects the frame without its length prefix, so that is cut off first.
        var received = Assert.IsType<role_move_heartbeat_s2c>(Frame.Unpack(Frame.Pack(sent)[Frame.LengthSize..], MessageTable.GetDecoder));

        // posx is one more than was sent, 4 to 5 and 12 to 13, which proves that the patch did the
        // decoding; speed comes back unchanged.
        Assert.Equal([(2L, 3L, 5, 8), (10, 11, 13, 16)], received.time_statu.Select(entry => (entry.time, entry.roleid, entry.syn_statu.posx, entry.syn_statu.speed)));
    }

    [Fact]
    public void A_failing_patch_answers_the_default_and_woven_code_keeps_its_lines()
    {
        // An error in a patch doesn't reach the caller: it is logged, and the method returns the
        // default of its type, here 0.
        Run("Patch.set('QeBaseCell', 'GetContentWidth', function() error('oops') end)");
        Assert.Equal(0, new SceneObject().Add<QeBaseCell>().GetContentWidth());
        ExpectError("test:1: oops");

        TestAssets.AddText("other.txt", "");
        var failure = Assert.Throws<ScriptException>(() => new SceneObject().Add<BaseLuaBehaviour>().SetLuaScripte("absent"));
        // The top frame's line number must still point at the source line that calls
        // LoadAssetAtPath, or stack traces from patchable methods would mislead. Lines count from
        // 1 and ElementAt from 0.
        var frame = new StackTrace(failure, fNeedFileInfo: true).GetFrame(0)!;
        Assert.Contains("LoadAssetAtPath", File.ReadLines(frame.GetFileName()!).ElementAt(frame.GetFileLineNumber() - 1));
    }

    [Fact]
    public void A_listener_that_outlives_the_scripts_does_nothing()
    {
        Run("Class.EventCenterManager.Instance:register(Class.EventCenterType.FRIEND_ADD, function() error('too late') end)");
        scripts.Dispose();
        // The event centre still holds the listener after the environment is gone. Were it run, it
        // would raise 'too late'.
        EventCenterManager.Instance.disPatch(EventCenterType.FRIEND_ADD);
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_place()
    {
        Run("\nClass.EventCenterManager.Instance:register(Class.EventCenterType.FRIEND_ADD, function() error('oops') end)");
        Loop.Post(() => EventCenterManager.Instance.disPatch(EventCenterType.FRIEND_ADD));
        Frames();
        ExpectError("test:2: oops");
    }

    [Fact]
    public void Cells_of_one_script_share_its_code_but_not_its_variables()
    {
        TestAssets.AddText("Prefabs/UI/Logic/LuaScripts/cell.lua.txt", "function SetData(d) data = d end function GetData() return self.Name .. data end");
        var cells = new[] { "a", "b", "plain" }.Select(name => LuaUtils.AddLuaBaseCell(new SceneObject(name))).ToList();
        // For these cells a missing script is logged and not thrown. The cell stays usable without
        // one, and its GetData gives null.
        cells.ForEach(cell => cell.SetLuaScripte(cell.Name == "plain" ? "absent" : "cell"));
        // SetData writes a variable that looks global to the script. If the cells shared it, "a"
        // would read the 1 set by "b" and answer "a1".
        cells.ForEach(cell => cell.SetData(cells.IndexOf(cell)));

        Assert.Equal(["a0", "b1", null], cells.Select(cell => cell.GetData()));
        ExpectError("absent");
    }

    /// <summary>
    /// The chunk name "test" is what the expected errors begin with. Running in Globals lets later
    /// C# code read the variables that the text sets.
    /// </summary>
    private void Run(string text) => scripts.Compile(text, "test").Run(scripts.Globals);
}
