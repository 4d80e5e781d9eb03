namespace Purrlieu.Engine;

/// <summary>
/// Which of the game's windows open on this desktop a window is: the first takes slot 0, and one opened while it is still
/// open takes the next free one, so that it can be placed where it does not hide the first. Windows on other desktops, such
/// as other X displays of the same machine, count apart.
/// </summary>
internal sealed class WindowSlot : IDisposable
{
    private const int MostSlots = 8;

    private readonly FileStream? held;

    private WindowSlot(int index, FileStream? held) => (Index, this.held) = (index, held);

    public int Index { get; }

    /// <summary>The first slot that no running window holds, kept until disposed; slot 0 when none can be told.</summary>
    public static WindowSlot Take(string folder, string desktop = "")
    {
        var name = string.Concat(desktop.Where(char.IsAsciiLetterOrDigit));
        for (var index = 0; index < MostSlots; index++)
        {
            try
            {
                var file = new FileStream(Path.Combine(folder, $"{App.Identifier}.window{name}-{index}.lock"), FileMode.OpenOrCreate,
                    FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
                return new WindowSlot(index, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Held by another window, or not ours to open.
            }
        }

        return new WindowSlot(0, null);
    }

    public void Dispose() => held?.Dispose();
}
