/*
 * Checks how the network front ties an object's methods to incoming messages, either by the name
 * recv_ plus the message class or by an attribute. Small private owner classes each hold one good
 * or mistaken pattern of methods; the tests hand them to AddHandlers and feed messages straight in
 * through ReceiveMsg, whose result tells whether anything listened. Two further tests look at the
 * game's own assembly and at a script that replaces a bound method. No test here opens a
 * connection.
 */
using kq_net;
using Purrlieu.Engine.Scripting;

namespace Purrlieu.Game.Tests.Net;

public class HandlerBindingTests : NetTest
{
    [Fact]
    public void Replies_reach_the_methods_named_after_them_or_marked_for_them()
    {
        var owner = new Listener();
        net.AddHandlers(owner);

        net.ReceiveMsg(new map_init_over_s2c());
        net.ReceiveMsg(new block_s2c());
        // The method for this message fits by name and by argument, so its NotBound mark alone
        // keeps it out.
        Assert.False(net.ReceiveMsg(new map_error_s2c()), "a method marked as not bound listens");

        // The list must match exactly: had Ignored been bound for its argument's type, an extra
        // "ignored" would stand here.
        Assert.Equal(["map_init_over_s2c", "block_s2c"], owner.Heard);
    }

    public static TheoryData<object, string> Mistakes => new()
    {
        { new NoSuchReply(), "NoSuchReply.recv_map_init_overr_s2c handles no message: no reply is called \"map_init_overr_s2c\"" },
        { new Request(), "Request.recv_user_exit_c2s handles no message" },
        { new OtherClass(), "OtherClass.recv_map_init_over_s2c must be a void method that takes one map_init_over_s2c" },
        { new TwoArguments(), "TwoArguments.recv_block_s2c must be a void method that takes one block_s2c" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_handler_that_fits_no_reply_stops_the_binding_and_is_named(object owner, string expected)
    {
        var error = Assert.Throws<InvalidOperationException>(() => net.AddHandlers(owner));

        Assert.StartsWith(expected, error.Message);
        // NoSuchReply also has a faultless recv_block_s2c, so this shows that one mistake leaves
        // the whole owner unbound.
        Assert.False(net.ReceiveMsg(new block_s2c()), "the handlers before the mistake listen");
    }

    [Fact]
    public void Every_handler_of_the_game_names_a_reply_that_it_takes()
    {
        var owners = typeof(Global).Assembly.GetTypes().Where(type => !type.IsAbstract && !type.ContainsGenericParameters)
            .Select(type => (type, NetHandlers.Methods(type).Count)).Where(found => found.Count > 0).ToList();

        // The counts keep the search from passing with nothing found; they change whenever either
        // class gains or loses a handler.
        Assert.Contains((typeof(NetWorkManager), 6), owners);
        Assert.Contains((typeof(WorldManager), 10), owners);
    }

    [Fact]
    public void A_script_that_patches_a_handler_bound_by_name_runs_in_its_place()
    {
        using var scripts = new ScriptEnvironment(typeof(Global).Assembly, typeof(heart_beat_s2c).Assembly);
        // The base constructor has already fetched the manager, so the patch must take effect on a
        // live object. The script leaves the message's stime in a global, which is read back
        // below.
        scripts.Compile("Patch.set('NetWorkManager', 'recv_heart_beat_s2c', function(self, msg) heard = msg.stime end)", "patch").Run(scripts.Globals);

        net.ReceiveMsg(new heart_beat_s2c(1, 42));

        Assert.Equal(42, scripts.Globals.Get<long>("heard"));
    }

    private sealed class Listener
    {
        public List<string> Heard { get; } = [];

        public void recv_map_init_over_s2c(map_init_over_s2c msg) => Heard.Add("map_init_over_s2c");

        /// <summary>
        /// No message is called blocked_s2c; the type in the attribute decides.
        /// </summary>
        [Handles(typeof(block_s2c))]
        public void recv_blocked_s2c(block_s2c msg) => Heard.Add("block_s2c");

        [NotBound]
        public void recv_map_error_s2c(map_error_s2c msg) => Heard.Add("map_error_s2c");

        public void Ignored(block_s2c msg) => Heard.Add("ignored");
    }

    private sealed class NoSuchReply
    {
        public void recv_block_s2c(block_s2c msg) { }

        /// <summary>
        /// Being private does not hide it: the binding is still expected to complain of it.
        /// </summary>
        private void recv_map_init_overr_s2c(map_init_over_s2c msg) { }
    }

    private sealed class Request
    {
        public void recv_user_exit_c2s(user_exit_c2s msg) { }
    }

    private sealed class OtherClass
    {
        public void recv_map_init_over_s2c(block_s2c msg) { }
    }

    private sealed class TwoArguments
    {
        public void recv_block_s2c(block_s2c msg, int extra) { }
    }
}
