/// <summary>Appends the pieces of a long answer to a file as they come, and measures their speed.</summary>
[NoPatchSlots]
public class BigFileDownloadHandler
{
    private const float BytesPerKilobyte = 1024;

    private FileStream? fileStream;
    private float accspeedtime;
    private int acclenth;

    public BigFileDownloadHandler(byte[] buffer, string filePath)
    {
        savepath = filePath;
        if (File.Exists(filePath))
            Log.Info("append");
        fileStream = new FileStream(filePath, FileMode.Append);
    }

    public string savepath { get; }

    public float downloadspeedKBS { get; private set; }

    /// <summary>All the bytes received.</summary>
    public long fulladdlen { get; private set; }

    /// <summary>False asks the sender to stop.</summary>
    public bool ReceiveData(byte[]? bytes, int length)
    {
        if (bytes is not { Length: > 0 })
        {
            Log.Info("CustomWebRequest :: ReceiveData - received a null/empty buffer");
            return false;
        }

        fileStream!.Write(bytes, 0, length);
        fileStream.Flush();
        fulladdlen += length;
        acclenth += length;
        accspeedtime += Clock.Delta;
        if (accspeedtime > 1)
            (downloadspeedKBS, acclenth, accspeedtime) = (acclenth / BytesPerKilobyte / accspeedtime, 0, 0);
        return true;
    }

    public void ReceiveContentLength(int length)
    {
    }

    public void CompleteContent()
    {
        fileStream?.Dispose();
        fileStream = null;
    }

    /// <summary>Nothing is kept in memory.</summary>
    public byte[]? GetData() => null;
}
