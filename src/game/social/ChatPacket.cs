using System.Globalization;

namespace Module;

/// <summary>The messages of chat.</summary>
public class ChatPacket
{
    public ChatPacket(ChatManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    /// <summary>The server echoes the line; nothing is kept until then.</summary>
    public void send_chat_c2s(ChatVo vo) =>
        Net.SendMsg(new chat_c2s((int)vo.type, (int)ServerNumber(), vo.to_roleid, vo.content ?? "", [""], 1, ""), isLock: false, needKey: true);

    /// <summary>The login keeps the server id as text; the wire wants its number.</summary>
    public static uint ServerNumber() =>
        uint.TryParse(LoginData.Instance.serverID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
}
