/*
 * Wraps text in brackets, picks the colour of a channel's name and collects item links as JSON
 * text. The collected text is static, so all callers share and extend the same string.
 */
using System.Text.Json.Nodes;

namespace Module;

/// <summary>Small helpers of chat texts, and the keys of link payloads.</summary>
public static class ChatUtils
{
    public const int PACKAGE_TYPE = 1;
    public const int ROLE_TYPE = 2;
    public const string JSON_DATE_TYPE = "TYPE";
    public const string JSON_DATA_ROLENAME = "ROLENAME";
    public const string JSON_DATA_ROLEID = "ROLEID";
    public const string JSON_DATA_HOUSEINDEX = "HOUSEINDEX";

    /// <summary>The item links written so far, one JSON object after another.</summary>
    public static string josndatastr = "";

    public static string addBracket(string text) => $"【{text}】";

    /// <summary>
    /// Room lines take the guild colour and scene lines the team colour; a channel without its own
    /// case falls back to the world colour.
    /// </summary>
    public static string getChanelnameColor(ChatChannelType channel) => channel switch
    {
        ChatChannelType.PRIVATE => ChatColor.CHAT_PRIVATE_CHANNEL,
        ChatChannelType.ROOM => ChatColor.CHAT_GUILD_CHANNEL,
        ChatChannelType.SCENE => ChatColor.CHAT_TEAM_CHANNEL,
        _ => ChatColor.CHAT_WORLD_CHANNEL,
    };

    /// <summary>
    /// Appends to josndatastr without a separator, so two calls leave {...}{...}, which is not one
    /// JSON document. An item without an id is written as 0, one without a name as an empty string.
    /// </summary>
    public static void putItemData(ItemVo item, long ownerId)
    {
        var json = new JsonObject
        {
            ["Type"] = PACKAGE_TYPE,
            ["ItemId"] = Convert.ToInt64(item.get(ItemAttrKey.ITEM_ATTR_ID) ?? 0L),
            ["ItemName"] = Convert.ToString(item.get(ItemAttrKey.ITEM_ATTR_NAME), System.Globalization.CultureInfo.InvariantCulture) ?? "",
            ["RoleId"] = ownerId,
        };
        josndatastr += json.ToJsonString();
    }
}
