/// <summary>Fetches a web address or a packaged file with a time-out, and reports on the main thread.</summary>
[NoPatchSlots]
public class WWWLoader : OskBehaviour
{
    private const float PollSeconds = 0.1f;

    private static WWWLoader? m_instance;

    // Oldest first; there are several only while requests for one address overlap.
    private readonly Dictionary<string, List<WebRequest>> m_wwwDict = [];
    private readonly HashSet<WebRequest> m_reported = [];
    private WebRequest? m_reporting;

    /// <summary>The loader that was created last.</summary>
    public static WWWLoader Instance => m_instance!;

    /// <summary>A successful request stays tracked until its receiver disposes the address. A time-out has no error text.</summary>
    public void load(string url, Action<WebRequest>? onSuccess, Action<string?>? onError, float waitTime = 10) =>
        StartRoutine(loadWWWAsset(url, onSuccess, onError, waitTime));

    /// <summary>The same for an answer that may be at most <paramref name="maxBytes"/> long, written to a file if one is given.</summary>
    public void load(string url, Action<WebRequest>? onSuccess, Action<string?>? onError, float waitTime, long maxBytes, string? targetFile) =>
        StartRoutine(Run(() => new WebRequest(url) { MaxBytes = maxBytes, TargetFile = targetFile }.Send(), onSuccess, onError, waitTime));

    public void post(
        string url, byte[]? data, Action<WebRequest>? onSuccess, Action<string?>? onError, float waitTime = 10,
        Dictionary<string, string>? header = null) =>
        StartRoutine(postData(url, data, onSuccess, onError, waitTime, header));

    /// <summary>The routine of <see cref="load"/>, for a caller to run.</summary>
    public IEnumerator loadWWWAsset(string url, Action<WebRequest>? onSuccess, Action<string?>? onError, float watitime = 10) =>
        Run(() => WebRequest.Get(url), onSuccess, onError, watitime);

    public IEnumerator postData(
        string url, byte[]? data, Action<WebRequest>? onSuccess, Action<string?>? onError, float watitime = 10,
        Dictionary<string, string>? header = null) =>
        Run(() => WebRequest.Post(url, data, header), onSuccess, onError, watitime);

    public WebRequest? getWWW(string url) => m_wwwDict.GetValueOrDefault(url)?[^1];

    /// <summary>Forgets the address's request that has been reported, or else cancels its newest, callbacks and transfer.</summary>
    public void dispose(string url, bool isError = false)
    {
        var request = m_reporting?.Url == url
            ? m_reporting
            : m_wwwDict.GetValueOrDefault(url)?.Find(m_reported.Contains) ?? getWWW(url);
        if (request != null)
            Forget(request);
    }

    public void doCallback(string url, Action<WebRequest>? onSuccess, Action<string?>? onError, bool istimeout)
    {
        if (getWWW(url) is { } request)
            Report(request, onSuccess, onError, istimeout);
    }

    protected override void _Awake()
    {
        Node.KeepAcrossScenes();
        m_instance = this;
    }

    private IEnumerator Run(Func<WebRequest> send, Action<WebRequest>? onSuccess, Action<string?>? onError, float waitTime)
    {
        var request = send();
        m_wwwDict.GetValueOrDefault(request.Url)?.FindAll(m_reported.Contains).ForEach(Forget);
        m_wwwDict.TryAdd(request.Url, []);
        m_wwwDict[request.Url].Add(request);

        // Polls are counted, not timed, so a stalled frame does not use up the wait.
        for (var waited = PollSeconds; !request.IsDone && waited <= waitTime; waited += PollSeconds)
            yield return Wait.Seconds(PollSeconds);

        if (m_wwwDict.GetValueOrDefault(request.Url)?.Contains(request) == true)
            Report(request, onSuccess, onError, timedOut: !request.IsDone);
    }

    private void Report(WebRequest request, Action<WebRequest>? onSuccess, Action<string?>? onError, bool timedOut)
    {
        var outer = m_reporting;
        m_reporting = request;
        try
        {
            if (timedOut || request.Error != null)
            {
                Forget(request);
                onError?.Invoke(request.Error);
            }
            else
            {
                m_reported.Add(request);
                onSuccess?.Invoke(request);
            }
        }
        finally
        {
            m_reporting = outer;
        }
    }

    // A request that is still under way is cancelled, so that a server that never answers holds no transfer once the loader
    // has given up on it; a finished one keeps its answer for whoever still reads it.
    private void Forget(WebRequest request)
    {
        request.Dispose();
        m_reported.Remove(request);
        if (m_wwwDict.TryGetValue(request.Url, out var requests) && requests.Remove(request) && requests.Count == 0)
            m_wwwDict.Remove(request.Url);
    }
}
