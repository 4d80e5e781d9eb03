namespace Purrlieu.Desktop;

/// <summary>A sandbox that comes up in the background, while the window opens and the first scene loads.</summary>
public sealed class PendingSandbox(string data, int port) : IDisposable
{
    private readonly Task<SandboxProcess?> starting = Task.Run(() => SandboxProcess.JoinOrStart(data, port));

    /// <summary>To be called once the boot scene is loaded.</summary>
    /// <exception cref="StartFailure">The sandbox could not be started.</exception>
    public void WaitUntilListening()
    {
        // The launcher stands still in a frame that takes no time, while pictures and shaders get ready.
        Loop.RunFrame(0);
        starting.GetAwaiter().GetResult();

        // A server's first answer is by far its slowest, and nobody waits for this one.
        _ = Task.Run(() => SandboxProcess.Answers(port));
    }

    public void Dispose()
    {
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result?.Leave();
    }
}
