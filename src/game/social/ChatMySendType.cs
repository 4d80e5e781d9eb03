namespace Module;

/// <summary>Whose line it is; a line that was never decided keeps 0.</summary>
public enum ChatMySendType
{
    YES = 1,
    NO = 2,
    UNKOWN = 3,
}
