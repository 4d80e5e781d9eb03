namespace Purrlieu.Sandbox;

/// <summary>Notes each request of the game link in the journal and applies the fault that a test set for its name.</summary>
[Service]
public sealed class GameFaults(Faults faults, Journal journal, ILogger<GameFaults> log)
{
    public bool CompressesEverything { get; set; }

    /// <summary>In place of the game server's own limit for a signed-in link that says nothing.</summary>
    public TimeSpan? IdleLimit { get; set; }

    public async Task<bool> LetsThrough(GameLink link, base_message request)
    {
        var name = request.GetType().Name;
        journal.Note(name);
        var fault = faults.For(name);
        switch (fault?.Kind)
        {
            case FaultKind.Refuse:
                link.Receive(RefusalOf(request));
                return false;
            case FaultKind.Down or FaultKind.Cut:
                log.LogWarning("Closed the link of {Whose} at {Request}, as the test asked", link.Whose, name);
                link.Close();
                return false;
            case FaultKind.Stall:
                await fault.Lifted;
                return true;
            default:
                return true;
        }
    }

    private static base_message RefusalOf(base_message request) => request switch
    {
        user_auth_c2s => new user_auth_fail_s2c(ErrorCode.Refused),
        create_role_request_c2s => new create_role_failed_s2c(ErrorCode.Refused),
        role_join_game_c2s => new role_join_game_failed_s2c(ErrorCode.Refused),
        _ => new request_proc_error_s2c(ExitCode.RequestFailed, 0),
    };
}
