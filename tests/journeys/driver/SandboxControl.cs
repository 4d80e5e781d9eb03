using System.Text;

namespace Purrlieu.Journeys;

/// <summary>Steers a journey's sandbox. A target is the start of an HTTP path, such as "/cdn", or a request's name.</summary>
public sealed partial class SandboxControl(int port)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string Address => SandboxProcess.AddressOf(port);

    /// <summary>What the sandbox was asked so far, such as "GET /version?type=android".</summary>
    public string[] Requests => Command("journal").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Answers with an error.</summary>
    public void Refuse(string target) => Inject(target, "Refuse");

    /// <summary>Holds answers back until <see cref="Restore"/>.</summary>
    public void Stall(string target) => Inject(target, "Stall");

    /// <summary>Drops connections without an answer.</summary>
    public void TakeDown(string target) => Inject(target, "Down");

    /// <summary>Drops connections halfway through the answer.</summary>
    public void Cut(string target) => Inject(target, "Cut");

    /// <summary>Changes a byte in the middle of each answer.</summary>
    public void Corrupt(string target) => Inject(target, "Corrupt");

    public void IgnoreRanges(string target) => Inject(target, "IgnoreRange");

    public void Answer(string target, string text) => Answer(target, Encoding.UTF8.GetBytes(text));

    public void Answer(string target, byte[] bytes) => Inject(target, "Answer", bytes);

    public void Restore(string target) => Command($"lift?target={Uri.EscapeDataString(target)}");

    /// <summary>Posts to one of the sandbox's control endpoints and returns its answer.</summary>
    public string Command(string pathAndQuery, byte[]? body = null)
    {
        if (port == 0)
            throw new JourneyFailure("This journey started without a sandbox.");

        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Address}/control/{pathAndQuery}");
        request.Content = new ByteArrayContent(body ?? []);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return reader.ReadToEnd();
    }

    /// <summary>Puts the sandbox's clock at least this far ahead of the system's, and tells how far ahead it is.</summary>
    internal TimeSpan LeadBy(TimeSpan lead) => new(long.Parse(Command($"clock?lead={lead.Ticks}")));

    private void Inject(string target, string kind, byte[]? body = null) =>
        Command($"inject?target={Uri.EscapeDataString(target)}&kind={kind}", body);
}
