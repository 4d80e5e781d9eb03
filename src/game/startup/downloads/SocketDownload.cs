using System.Net;
using System.Net.Http.Headers;

/// <summary>A resumable download of one large file, read with blocking calls a step at a time.</summary>
[NoPatchSlots]
public class SocketDownload
{
    private const float Failed = -1;
    private const int StallSeconds = 120;

    private static readonly HttpClient Client = new();

    public int buffsize = 1 << 20;
    public string RealSavePath = "";

    private FileStream? fs;
    private long downloadLength;
    private byte[] buffer = [];
    private Stream? networkStream;
    private long remainLength;
    private double waitingTime = Clock.RealTime;

    private string TemporaryPath => RealSavePath + ".dltemp";

    public bool init(string url, string savePath)
    {
        RealSavePath = savePath;
        try
        {
            fs = new FileStream(TemporaryPath, FileMode.OpenOrCreate, FileAccess.Write);
            using var myRequest = new HttpRequestMessage(HttpMethod.Get, url);
            myRequest.Headers.Range = fs.Length > 0 ? new RangeHeaderValue(fs.Length, null) : null;
            var response = Client.Send(myRequest, HttpCompletionOption.ResponseHeadersRead);
            networkStream = response.Content.ReadAsStream();

            // A server that ignores the range sends the whole file; one that refuses it would refuse every retry too.
            if (response.StatusCode is HttpStatusCode.OK or HttpStatusCode.RequestedRangeNotSatisfiable)
                fs.SetLength(0);

            remainLength = response.EnsureSuccessStatusCode().Content.Headers.ContentLength
                ?? throw new IOException("The server does not tell the file's length.");
            downloadLength = fs.Seek(0, SeekOrigin.End);
            buffer = new byte[buffsize];
            return true;
        }
        catch (Exception)
        {
            Close();
            return false;
        }
    }

    /// <summary>Reads once; gives the progress from 0 to 1, or -1 when the transfer has failed or stalled.</summary>
    public float loop()
    {
        try
        {
            var count = networkStream!.ReadAsync(buffer, 0, buffer.Length).WaitAsync(TimeSpan.FromSeconds(StallSeconds)).Result;
            if (count > 0)
            {
                fs!.Write(buffer, 0, count);
                remainLength -= count;
                downloadLength += count;
                waitingTime = Clock.RealTime;
            }

            if (Clock.RealTime - waitingTime <= StallSeconds)
                return remainLength > 0 ? (float)downloadLength / (downloadLength + remainLength) : 1;
        }
        catch (Exception e)
        {
            LoggerHelper.Warning($"The download of {RealSavePath} broke off: {e.Message}");
        }

        Close();
        return Failed;
    }

    /// <summary>Whether nothing remains to come; the file then takes its real name.</summary>
    public bool isFinish()
    {
        if (remainLength > 0)
            return false;

        fs?.Dispose();
        networkStream?.Dispose();
        File.Move(TemporaryPath, RealSavePath, overwrite: true);
        return true;
    }

    private void Close()
    {
        networkStream?.Dispose();
        try
        {
            fs?.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is fetched again on resuming.
        }
    }
}
