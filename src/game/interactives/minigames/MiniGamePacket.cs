/*
 * Registers the manager with the network layer on construction, then wraps each request in a new
 * message and hands it straight to the shared network manager, holding no state of its own.
 */
namespace Module;

/// <summary>The queued mini games' messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class MiniGamePacket
{
    public MiniGamePacket(MiniGameManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_mini_game_match_c2s(byte type) => Net.SendMsg(new mini_game_match_c2s(type), true, true);

    public void send_mini_game_cancel_match_c2s() => Net.SendMsg(new mini_game_cancel_match_c2s(), true, true);

    /// <summary>
    /// Clamped before the cast, so -5 goes out as 0 and 70000 as 100 instead of wrapping round in
    /// the ushort.
    /// </summary>
    public void send_mini_game_loading_progress_c2s(int progress) =>
        Net.SendMsg(new mini_game_loading_progress_c2s((ushort)Math.Clamp(progress, 0, 100)), true, true);

    public void send_mini_game_quit_c2s() => Net.SendMsg(new mini_game_quit_c2s(), true, true);

    public void send_mini_game_fall_c2s() => Net.SendMsg(new mini_game_fall_c2s(), true, true);
}
