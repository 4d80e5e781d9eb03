using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>A bare connection to a sandbox's game port, for saying what no well-behaved game would say.</summary>
internal sealed class GameWire : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private const int MostNamesKept = 20;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly BlockingCollection<base_message> received = [];
    private readonly Thread reader;
    private readonly List<string> passedOver = [];

    private GameWire(int port)
    {
        socket.Connect(IPAddress.Loopback, port);
        reader = new Thread(Read) { IsBackground = true, Name = "Wire receive" };
        reader.Start();
    }

    /// <summary>Whether the sandbox has ended the link: its last frames have been read and nothing more will come.</summary>
    public bool IsClosed => received.IsAddingCompleted;

    public static GameWire Open(SandboxControl sandbox) => new(new Uri(sandbox.Address).Port + 1);

    /// <summary>A login signed with the time given, or with a fresh one for the user id.</summary>
    public static user_auth_c2s Login(string uid, string? time = null, string? sign = null) => RawClient.Authentication(uid, sign, time);

    public void Send(base_message message) => Send(Frame.Pack(message));

    public void Send(ReadOnlySpan<byte> bytes)
    {
        try
        {
            socket.Send(bytes);
        }
        catch (SocketException)
        {
            // The sandbox hung up; what it said before is still to be read.
        }
    }

    /// <summary>Signs in with a fresh sign and waits to be let in.</summary>
    public void SignIn(string uid)
    {
        Send(Login(uid));
        Expect<user_auth_succese_s2c>();
    }

    /// <summary>Gives the account a role, and goes all the way into town with it; the role's id.</summary>
    public long Enter(SandboxControl sandbox, string uid)
    {
        var role = Join(sandbox, uid);
        Expect<role_join_map_s2c>();
        Send(new map_complete_c2s());
        Expect<map_init_over_s2c>();
        return role;
    }

    /// <summary>Gives the account a role, joins the game with it and asks for the initial data; the role's id.</summary>
    public long Join(SandboxControl sandbox, string uid)
    {
        sandbox.Command($"role?uid={uid}&name={uid}");
        SignIn(uid);
        var role = Expect<player_role_list_s2c>().roles.Single().roleid;
        Send(new role_join_game_c2s(role, uid));
        Expect<role_join_game_success_s2c>();
        Send(new init_module_c2s());
        return role;
    }

    /// <summary>The next message of this kind; the others before it are passed over.</summary>
    public T Expect<T>(TimeSpan? patience = null) where T : base_message =>
        Next<T>(patience ?? Patience) ?? throw new Xunit.Sdk.XunitException(
            $"No {typeof(T).Name} arrived, only [{string.Join(", ", passedOver)}]{(IsClosed ? ", and the link closed" : "")}");

    public T? Next<T>(TimeSpan patience) where T : base_message
    {
        var until = DateTime.UtcNow + patience;
        while (until - DateTime.UtcNow is { Ticks: > 0 } left && !received.IsCompleted)
        {
            try
            {
                if (received.TryTake(out var message, left) && message is T wanted)
                    return wanted;
                if (message != null && passedOver.Count < MostNamesKept)
                    passedOver.Add(message.GetType().Name);
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>Waits for the sandbox to end the link.</summary>
    public bool ClosesWithin(TimeSpan patience) => SpinWait.SpinUntil(() => IsClosed, patience);

    public void Dispose()
    {
        socket.Dispose();
        reader.Join();
        received.Dispose();
    }

    private void Read()
    {
        var cutter = new FrameCutter(payload =>
        {
            if (Frame.Unpack(payload, MessageTable.GetDecoder) is { } message)
                received.Add(message);
        });
        var buffer = new byte[FrameCutter.BufferSize];
        try
        {
            while (socket.Receive(buffer) is > 0 and var count)
                cutter.Append(buffer.AsSpan(0, count));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // A reset ends the link as well as a goodbye does.
        }

        received.CompleteAdding();
    }
}
