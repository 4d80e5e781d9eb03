/// <summary>Names of the sub-panels that load on demand.</summary>
public static class PanelNameDefine
{
    public const string SOCIAL_CHAT_PANEL = "SocialChatPanel";
}
