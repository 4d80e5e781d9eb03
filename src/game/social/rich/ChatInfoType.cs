namespace Module;

/// <summary>The kind of one piece of a chat line.</summary>
public enum ChatInfoType
{
    TEXT = 1,
    ICON = 2,
    FACE = 3,
    LINK_TEXT = 4,
}
