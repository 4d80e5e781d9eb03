namespace Purrlieu.Sandbox;

/// <summary>The other end of a session: a game's socket, or a script.</summary>
public interface IPeer
{
    /// <summary>Called after the turn that sent the message. A script may answer from here with <see cref="Dispatcher.Handle"/>.</summary>
    void Receive(base_message message);

    void Close();
}

/// <summary>One player's stay on the game server.</summary>
public sealed class Session(IPeer peer, Turns turns, Roles roles)
{
    private readonly Dictionary<Type, object> notes = [];
    private Role? role;

    public IPeer Peer => peer;
    public SessionStage Stage { get; private set; }

    /// <summary>The account's user id; empty before authentication.</summary>
    public string Uid { get; private set; } = "";

    /// <summary>The secret that the game was given on signing in, which it shows on writes over HTTP; empty before.</summary>
    public string Key { get; private set; } = "";

    public Role Role => role ?? throw new InvalidOperationException("The session has not joined with a role.");

    /// <summary>Attribute changes made so far go out first, so the client knows them when it reads the message.</summary>
    public void Send(base_message message)
    {
        roles.PushChanges();
        turns.OnCommit(() => peer.Receive(message));
    }

    /// <summary>A feature's object for this stay only: it is neither stored nor rolled back.</summary>
    public T Note<T>() where T : class, new() => (T)(notes.GetValueOrDefault(typeof(T)) ?? (notes[typeof(T)] = new T()));

    internal void Authenticate(string uid, string key = "")
    {
        (Uid, Key) = (uid, key);
        MoveTo(SessionStage.Authenticated);
    }

    internal void Join(Role chosen)
    {
        role = chosen;
        MoveTo(SessionStage.Joined);
    }

    internal void MoveTo(SessionStage stage)
    {
        var before = Stage;
        turns.OnRollback(() => Stage = before);
        Stage = stage;
    }
}
