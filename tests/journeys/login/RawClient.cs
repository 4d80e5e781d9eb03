using System.Collections.Concurrent;
using System.Net.Sockets;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>A bare connection to the sandbox's game server, for saying what no game would.</summary>
public sealed class RawClient : IDisposable
{
    private static readonly ConcurrentDictionary<string, long> LastTimes = [];

    private readonly TcpClient client;

    public RawClient(SandboxControl sandbox) =>
        client = new TcpClient("127.0.0.1", new Uri(sandbox.Address).Port + 1) { ReceiveTimeout = 60_000 };

    /// <summary>Whether the last frame came compressed.</summary>
    public bool WasCompressed { get; private set; }

    /// <summary>A login signed as the account service signs it; the time, unless given, is now and no earlier sign's of the user, since each is taken once.</summary>
    public static user_auth_c2s Authentication(string uid, string? sign = null, string? time = null)
    {
        time ??= FreshTime(uid);
        var salt = File.ReadLines(Repository.PathOf("src/sandbox/service.ini"))
            .Single(line => line.StartsWith("LOGIN_SIGN_SALT")).Split('=', ';')[1];
        return new([
            new(LoginDefine.OPENID, uid), new(LoginDefine.LOGINTIME, time),
            new(LoginDefine.SIGNATURE, sign ?? UtilsGame.MD5Encrypt(uid + time + salt)),
        ]);
    }

    /// <summary>
    /// Unix seconds of now, waiting for the next second if this one was already handed out for the user id. Running
    /// ahead instead would, after enough tries, leave the sandbox's freshness window and spoil every later sign. Inside a
    /// game, now is the game's date, which keeps up with the sandbox's clock.
    /// </summary>
    public static string FreshTime(string uid)
    {
        while (true)
        {
            var now = new DateTimeOffset(Device.UtcNow).ToUnixTimeSeconds();
            var last = LastTimes.GetOrAdd(uid, 0);
            if (now > last && LastTimes.TryUpdate(uid, now, last))
                return $"{now}";
            if (now <= last)
                Thread.Sleep(1000 - Device.UtcNow.Millisecond);
        }
    }

    public T Ask<T>(base_message request) where T : base_message
    {
        Send(request);
        return Next<T>();
    }

    /// <summary>Sends a request that may have no answer.</summary>
    public void Send(base_message request) => client.GetStream().Write(Frame.Pack(request));

    /// <summary>The messages that <see cref="Next{T}"/> has passed over, oldest first.</summary>
    public List<base_message> PassedOver { get; } = [];

    /// <summary>The next message of that class; others are passed over.</summary>
    public T Next<T>() where T : base_message
    {
        while (true)
        {
            var payload = Read(Frame.ReadLength(Read(Frame.LengthSize)));
            WasCompressed = payload[0] != 0;
            var message = Frame.Unpack(payload, MessageTable.GetDecoder);
            if (message is T wanted)
                return wanted;
            if (message != null)
                PassedOver.Add(message);
        }
    }

    public void Dispose() => client.Dispose();

    private byte[] Read(int count)
    {
        var bytes = new byte[count];
        client.GetStream().ReadExactly(bytes);
        return bytes;
    }
}
