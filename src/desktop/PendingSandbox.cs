namespace Purrlieu.Desktop;

/// <summary>A sandbox that comes up in the background, while the window opens and the first scene loads.</summary>
public sealed class PendingSandbox(string data, int port) : IDisposable
{
    private readonly Task<SandboxProcess?> starting = Task.Run(() => SandboxProcess.JoinOrStart(data, port));

    /// <exception cref="StartFailure">The sandbox could not be started.</exception>
    public void WaitUntilListening()
    {
        starting.GetAwaiter().GetResult();

        // A server's first answer is by far its slowest, and nobody waits for this one.
        _ = Task.Run(() => SandboxProcess.Answers(port));
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result?.Dispose();
    }
}
