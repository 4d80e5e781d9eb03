using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Purrlieu.Engine.Tests;

/// <summary>A web server on a free loopback port that answers as the test says; a null answer leaves the client waiting.</summary>
public sealed class TestWebServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closed = new();

    public TestWebServer(Func<Request, Answer?> answer)
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(closed.Token);

                // A connection accepted as the server closes is closed too; else its transfer would wait until the
                // socket is collected, and hold every later test's wait for the running transfers.
                closed.Token.Register(client.Dispose);
                _ = Task.Run(() => Serve(client, answer));
            }
        });
    }

    public string Address { get; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>Runs frames, letting the running transfers finish before each, until something holds.</summary>
    public static void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 1000, "It never happened");
            Assert.True(
                SpinWait.SpinUntil(() => WebRequest.Running == 0, TimeSpan.FromMinutes(1)),
                $"{WebRequest.Running} transfers of this test or an earlier one still ran after a minute");
            Loop.RunFrame();
        }
    }

    public void Dispose()
    {
        closed.Cancel();
        listener.Dispose();
    }

    private async Task Serve(TcpClient client, Func<Request, Answer?> answer)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.Latin1);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);

        var request = new Request(start[0], start[1], headers, new string(body));
        Requests.Enqueue(request);
        if (answer(request) is { } reply)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {reply.Status} Test\r\nConnection: close\r\nContent-Length: {reply.Length ?? reply.Body.Length}\r\n\r\n"));
            await stream.WriteAsync(request.Method == "HEAD" ? [] : reply.Body);
            client.Dispose();
        }
    }

    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    /// <summary>A <paramref name="Length"/> beyond the body's makes it a cut answer.</summary>
    public sealed record Answer(byte[] Body, int Status = 200, int? Length = null)
    {
        public Answer(string body, int status = 200, int? length = null) : this(Encoding.UTF8.GetBytes(body), status, length)
        {
        }
    }
}
