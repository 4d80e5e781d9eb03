namespace Module;

/// <summary>Who hears a chat message.</summary>
public enum ChatChannelType
{
    NULL,
    SYSTEM,
    WORLD,
    PRIVATE,
    ROOM,
    SCENE,
    FAMILY,
}
