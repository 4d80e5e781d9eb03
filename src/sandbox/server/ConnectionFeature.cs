namespace Purrlieu.Sandbox;

/// <summary>What a game may say at any stage: its heartbeat, its farewell, and notices that need no answer.</summary>
public sealed class ConnectionFeature(Sessions sessions, SandboxClock clock) : Feature
{
    [FromStage(SessionStage.Connected)]
    public void Beat(Session session, heart_beat_c2s beat) => session.Send(new heart_beat_s2c(beat.ctime, clock.UnixMilliseconds));

    [FromStage(SessionStage.Connected)]
    public void Exit(Session session, user_exit_c2s _) => sessions.Close(session);

    [FromStage(SessionStage.Connected)]
    public void Ignore(Session session, client_goto_background_c2s _)
    {
    }

    [FromStage(SessionStage.Connected)]
    public void Ignore(Session session, client_goto_foreground_c2s _)
    {
    }
}
