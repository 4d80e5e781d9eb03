using System.Security.Cryptography;

namespace Purrlieu.Sandbox;

/// <summary>
/// Stretches passwords one at a time on a thread of its own, so that a crowd of logins can neither fill the processor nor hold
/// up the threads that answer the game.
/// </summary>
[Service]
public sealed class Stretcher
{
    private const int Iterations = 100_000;

    private readonly SemaphoreSlim one = new(1);

    public async Task<byte[]> Stretch(string password, byte[] salt)
    {
        await one.WaitAsync();
        try
        {
            return await Task.Factory.StartNew(
                () => Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes),
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        finally
        {
            one.Release();
        }
    }
}
