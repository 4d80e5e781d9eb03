/*
 * Turns a server broadcast into a chat line. The message id selects a template row,
 * analysisTempStr cuts the template into pieces, and organizeData fills each placeholder with the
 * next parameter, as plain coloured text or as a link with a JSON payload. The finished line goes
 * to ChatManager. Parameters are used up from left to right, so the pieces must be handled in
 * template order.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using kq_net;
using static BroadCastDefine;

namespace Module;

/// <summary>Fills the server's announcements into their templates and posts them into chat as system lines.</summary>
public class BroadCastManager : BaseManager<BroadCastManager>
{
    /// <summary>
    /// Rows whose maskstate has this value are held back while the player hides help.
    /// </summary>
    private const int HelpRow = 1;

    private readonly BroadCastPacket m_packet;

    public BroadCastManager() => m_packet = new(this);

    public void recv_system_broadcast_s2c(system_broadcast_s2c msg)
    {
        // This id is dropped only on the network path; a direct call of showServerBroadcast does
        // not test for it.
        if (msg.id != BROADCASTGMTAG)
            showServerBroadcast(msg);
    }

    public void showServerBroadcast(system_broadcast_s2c msg)
    {
        if (broadcast_proto.Instance.Find(msg.id) is not { } row)
            return;

        // Read removes each parameter it uses, so it works on a copy and the message keeps its own
        // list.
        var parameters = new List<rkv>(msg.param);
        if (row.maskstate == HelpRow && ChatManager.Instance.getNowHideHelp())
            return;

        var vo = new ChatVo
        {
            content = analysisTempStr(row, parameters),
            type = (ChatChannelType)row.position,
            is_system = true,
            from_rolename = LanguageManager.Instance.getLanStr("CHAT_SYSTEM_STR"),
        };
        ChatManager.Instance.addChat(vo, false);
    }

    /// <summary>
    /// With K as a kind, "Hi {K|ff0000|!} bye" is cut at "}" into "Hi {K|ff0000|!" and " bye".
    /// Cutting each at "{" gives a prefix with a placeholder, then plain text alone. A null message
    /// gives an empty line.
    /// </summary>
    public string analysisTempStr(broadcast_protoItem row, List<rkv> parameters) =>
        string.Concat((row.message ?? "").Split('}').Select(piece => organizeData(piece.Split('{'), row.param_type, parameters)));

    public string organizeData(string[] parts, int param_type, List<rkv> parameters)
    {
        if (parts.Length < 2)
            return parts[0];

        var prefix = parts[0];
        var form = parts[1].Split('|');
        var kind = form[0];
        // A placeholder of another kind vanishes but its prefix stays, and it uses up no
        // parameter.
        if (kind is not (BROADCASTMESSAGETYPE_NORMAL or BROADCASTMESSAGETYPE_LINK))
            return prefix;

        // A placeholder reads kind|colour|suffix; the last two may be left out.
        var colour = form.Length > 1 ? form[1] : ChatColor.CHAT_NORMALTALK;
        // Once the parameters have run out, the value is empty and the payload holds just the
        // row's param_type. A link can then still show the fixed text of its suffix.
        var (payload, value) = parameters.Count == 0 ? (new JsonObject { [ChatUtils.JSON_DATE_TYPE] = param_type }, "") : Read(parameters);
        if (form.Length > 2)
            value += form[2];

        return prefix + AddvalueString(kind, value, colour, payload);
    }

    /// <summary>
    /// Gives the value of the first attribute with this key, or null when there is none.
    /// </summary>
    public static object? getValue(kvobject[] attributes, int key) => Array.Find(attributes, attr => attr.key == key)?.value;

    public string AddvalueString(string kind, string value, string colour, JsonObject payload) => kind == BROADCASTMESSAGETYPE_NORMAL
        ? HtmlUtils.getUiBoradCastColorText(value, colour)
        : HtmlUtils.getUiBoradcastEventColorText(value, payload.ToJsonString(), colour);

    private static (JsonObject Payload, string Value) Read(List<rkv> parameters)
    {
        var param = parameters[0];
        parameters.RemoveAt(0);
        // The kinds without a key of their own take the first detail whatever its key; an empty
        // detail gives null.
        var first = param.detail.Length > 0 ? param.detail[0].value : null;
        switch ((BroadCastType)param.type)
        {
            case BroadCastType.ROLE:
                // A name is the player's own writing: no marker of it may reach the link forms.
                var name = ChatLineCutter.RemoveMarkers(Text(getValue(param.detail, SYSTEM_BROAD_TYPE_KEY_DEFAULT_STRING)));
                return (new JsonObject
                {
                    [ChatUtils.JSON_DATE_TYPE] = (int)BroadCastType.ROLE,
                    [ChatUtils.JSON_DATA_ROLEID] = Convert.ToInt64(getValue(param.detail, SYSTEM_BROAD_TYPE_KEY_DEFAULT_INT64) ?? 0L, CultureInfo.InvariantCulture),
                    [ChatUtils.JSON_DATA_ROLENAME] = name,
                }, name);
            case BroadCastType.ITEM_PROTOID:
                // A missing id is looked up as 0, and an item without a row gives an empty name.
                var row = item_proto.Instance.Find(Convert.ToInt64(first ?? 0L, CultureInfo.InvariantCulture));
                return (new JsonObject { [ChatUtils.JSON_DATE_TYPE] = (int)BroadCastType.ITEM_PROTOID }, row == null ? "" : LanguageManager.Instance.getLanStr(row.name));
            // The room link brings no text, so what the player sees comes from the placeholder's
            // suffix.
            case BroadCastType.GO_HOUSEROOM:
                return (new JsonObject
                {
                    [ChatUtils.JSON_DATE_TYPE] = (int)BroadCastType.GO_HOUSEROOM,
                    [ChatUtils.JSON_DATA_HOUSEINDEX] = Convert.ToInt32(getValue(param.detail, SYSTEM_BROAD_TYPE_KEY_DEFAULT_INT) ?? 0, CultureInfo.InvariantCulture),
                }, "");
            case BroadCastType.STRING:
                // Plain text has an empty payload, without even a type.
                return ([], Text(first));
            default:
                return (new JsonObject { [ChatUtils.JSON_DATE_TYPE] = param.type }, Text(first));
        }
    }

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
