namespace Purrlieu.Sandbox;

/// <summary>Everyone who is connected.</summary>
[Service]
public sealed class Sessions(Turns turns, Roles roles, Features features)
{
    private readonly List<Session> open = [];

    public Session[] All => [.. open.Where(session => session.Stage != SessionStage.Closed)];

    /// <summary>The sessions whose roles are online.</summary>
    public Session[] Playing => [.. open.Where(session => session.Stage == SessionStage.Playing)];

    /// <summary>The signed-in session that was given this key, if it is still open.</summary>
    public Session? WithKey(string key) =>
        key.Length == 0 ? null : Array.Find(All, session => session.Stage >= SessionStage.Authenticated && session.Key == key);

    public Session Open(IPeer peer) => turns.Run(() =>
    {
        var session = new Session(peer, turns, roles);
        open.Add(session);
        turns.OnRollback(() => open.Remove(session));
        return session;
    });

    /// <summary>Ends the session with a dialog that gives the reason, one of <see cref="ExitCode"/>.</summary>
    public void Kick(Session session, int reason)
    {
        session.Send(new user_exit_s2c(reason));
        Close(session);
    }

    /// <summary>Ends the session without a word; what was sent before still arrives.</summary>
    public void Close(Session session) => turns.Run(() =>
    {
        var stage = session.Stage;
        if (stage == SessionStage.Closed)
            return;

        session.MoveTo(SessionStage.Closed);
        if (stage == SessionStage.Playing)
            features.Each(feature => feature.OnLeft(session));
        turns.OnCommit(() =>
        {
            open.Remove(session);
            session.Peer.Close();
        });
    });
}
