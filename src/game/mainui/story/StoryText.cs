using System.Text.RegularExpressions;

namespace Module;

/// <summary>Looks up the rows and words of stories, which differ by the player's role.</summary>
public static class StoryText
{
    public static int RoleId => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_PROTOID);

    public static string PlayerName => MainCharManager.Instance.getAttrValue(AttrKeyDefine.ATTR_NAME) as string ?? "";

    /// <summary>Tables write "none" as nothing or as a zero.</summary>
    public static bool IsNone(string? value) => value is null or "" or "0";

    public static string KeyForRole(int id) => $"{id}_{RoleId}";

    public static string Of(string key) => IsNone(key) ? "" : scenario_localization.Instance.Find(key)?.word ?? "";

    public static string WithPlayerName(string text) => text.Replace("{player_name}", PlayerName);

    /// <summary>Fills in the names in braces. It takes one pass, so that no name is itself read as such a mark.</summary>
    public static string WithNames(string page, Func<int, int, string> nameOf) => Regex.Replace(page, @"\{(\w+)\}", mark =>
        mark.Groups[1].Value.Split('_') switch
        {
            ["player", "name"] => PlayerName,
            ["talkname", var kind, var id, ..] when int.TryParse(kind, out var k) && int.TryParse(id, out var i) => nameOf(k, i),
            _ => mark.Value,
        });
}
