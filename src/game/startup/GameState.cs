/// <summary>Where the client stands between its start and its end.</summary>
public enum GameState
{
    LOADING = 0,
    LOGIN = 1,

    /// <summary>The server has confirmed that the role has joined.</summary>
    GAMING = 2,

    /// <summary>The server has been left; whatever it still sends is dropped.</summary>
    STOP = 3,

    /// <summary>A restart has been asked for and happens on a later frame.</summary>
    RESTART = 4,
}
