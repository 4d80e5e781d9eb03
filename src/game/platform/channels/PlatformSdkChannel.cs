using System.Text.Json.Nodes;

/// <summary>A channel whose SDK reports in JSON texts, which are handled once a frame in the order of their arrival.</summary>
public abstract class PlatformSdkChannel : PlatformBase
{
    private readonly Queue<string> callresults = [];

    /// <summary>Called by name from the phone's side.</summary>
    public void BrigeDelegate(string msg) => callresults.Enqueue(msg);

    public void ProcMsg(string msg)
    {
        try
        {
            var result = JsonNode.Parse(msg);
            OnResult(result.Text("action"), result!);
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            LoggerHelper.Error($"unreadable SDK result: {msg} ({e.Message})");
        }
    }

    /// <summary>Read the result with <see cref="ServiceJson"/>; one that lacks a key is then logged and dropped.</summary>
    protected abstract void OnResult(string action, JsonNode result);

    protected override void OnUpdate()
    {
        while (callresults.TryDequeue(out var msg))
            ProcMsg(msg);
    }
}
