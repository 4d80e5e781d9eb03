namespace Purrlieu.Sandbox;

/// <summary>
/// A scripted player's end of its session. It hears what a game would hear, and says what it has to say through the
/// dispatcher, as a game's request, so the sandbox's rules apply to it as to anyone.
/// </summary>
public sealed class Resident(int number, AnswerBook answers, Dispatcher dispatcher, Turns turns) : IPeer
{
    /// <summary>The resident's own dice, the same in every sandbox.</summary>
    public Random Random { get; } = new(number);

    public int Number => number;

    public Session Session { get; internal set; } = null!;

    public Role Role => Session.Role;

    /// <summary>Makes a request once the current turn is over, in a turn of its own.</summary>
    public void Answer(base_message request) => turns.OnCommit(() => dispatcher.Handle(Session, request));

    /// <summary>Makes a request after a while on the sandbox's clock, as a player would who takes a moment.</summary>
    public void Answer(base_message request, TimeSpan after) => turns.After(after, () => Answer(request));

    void IPeer.Receive(base_message message) => answers.Hear(this, message);

    void IPeer.Close()
    {
    }
}
