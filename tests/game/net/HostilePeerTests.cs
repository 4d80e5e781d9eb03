using kq_net;
using KQNetLib;

namespace Purrlieu.Game.Tests.Net;

public class HostilePeerTests : NetTest
{
    private const int BadFrames = 1_000_000;
    private const int BadFramesPerGood = 100;
    private const string Marker = "still here ";

    private const int Originals = 4_000;

    private static readonly Type[] Replies = [.. Samples.MessageTypes.Where(type => type.Name.EndsWith("_s2c"))];

    [Fact]
    public void Good_messages_arrive_among_any_amount_of_garbage()
    {
        LoggerHelper.CurrentLogLevels = default;

        // Garbage that happens to spell a redirect or a goodbye would rightly end the link.
        NetMsgDispatch.Instance.clear();
        var versions = Collect<server_version_s2c>();
        var losses = 0;
        net.m_tcpLoseFunc = () => losses++;
        var expected = Enumerable.Range(0, BadFrames / BadFramesPerGood).Select(n => Marker + n).ToList();
        var random = new Random(20_260_301);
        var originals = Enumerable.Range(0, Originals).Select(_ => Original(random)).ToArray();
        Connect();

        server.Send(Frame.Pack(new Zeros(2 * Frame.MaxInflatedSize), compress: true));
        foreach (var text in expected)
        {
            var garbage = Enumerable.Range(0, BadFramesPerGood).SelectMany(_ => Samples.BrokenFrame(originals[random.Next(Originals)], random));
            byte[] bytes = [.. garbage, .. Frame.Pack(new server_version_s2c(text))];
            var split = random.Next(bytes.Length);
            server.Send(bytes[..split]);
            if (random.Next(50) == 0)
                Thread.Sleep(20);
            server.Send(bytes[split..]);
        }

        Until(() => versions.Exists(version => version.v == expected[^1]));
        Assert.Equal(expected, versions.Select(version => version.v).Where(text => text.StartsWith(Marker)));

        net.SendMsg(new server_version_c2s());
        server.Expect<server_version_c2s>();
        Assert.Equal(0, losses);

        server.Send([0x01, 0x00, 0x00]);
        server.HangUp();
        Until(() => losses == 1);

        Connect();
        server.Send(new server_version_s2c("again"));
        Until(() => versions[^1].v == "again");
    }

    private static byte[] Original(Random random) =>
        Frame.Pack(Samples.Message(Replies[random.Next(Replies.Length)], random), compress: random.Next(4) == 0);
}
