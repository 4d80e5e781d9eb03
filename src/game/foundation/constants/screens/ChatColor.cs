/// <summary>Colour codes of chat channels and lines.</summary>
public static class ChatColor
{
    /// <summary>
    /// Six hex digits without a leading "#", the form that fits the brackets of
    /// StringDefine.colorStr.
    /// </summary>
    public const string CHAT_GUILD_CHANNEL = "e5b14c";
    public const string CHAT_WORLD_CHANNEL = "85bb5a";
    public const string CHAT_PRIVATE_CHANNEL = "b277e3";
    public const string CHAT_TEAM_CHANNEL = "ebd57b";
    public const string CHAT_ROLE_NAME = "3F383B";
    public const string CHAT_ROLE_CONTENT = "F5EFFF";
    /// <summary>
    /// Same value as CHAT_ROLE_CONTENT, but changed separately.
    /// </summary>
    public const string CHAT_NORMALTALK = "F5EFFF";
}
