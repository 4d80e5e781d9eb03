/*
 * Sends a million broken frames over a real link and requires that the good messages among them
 * arrive complete and in order, without the connection being lost. The garbage comes from damaging
 * a fixed set of valid reply frames; each round adds one entry from Trials and ends with a
 * numbered good message. Afterwards the test checks that requests still leave, that a hang-up
 * counts as one loss and that a new connection works.
 */
using kq_net;
using KQNetLib;

namespace Purrlieu.Game.Tests.Net;

public class HostilePeerTests : NetTest
{
    private const int BadFrames = 1_000_000;
    private const int BadFramesPerGood = 100;
    private const string Marker = "still here ";

    /// <summary>
    /// Each original is packed once and damaged about 250 times on average, 1,000,000 / 4,000.
    /// </summary>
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
        // The fixed seed repeats the same garbage on each run; one more or one fewer draw changes
        // all that follows it.
        var random = new Random(20_260_301);
        var originals = Enumerable.Range(0, Originals).Select(_ => Original(random)).ToArray();
        var trials = Trials().ToArray();
        Connect();

        server.Send(Frame.Pack(new Zeros(2 * Frame.MaxInflatedSize), compress: true));
        foreach (var text in expected)
        {
            var garbage = Enumerable.Range(0, BadFramesPerGood).SelectMany(_ => Samples.BrokenFrame(originals[random.Next(Originals)], random));
            byte[] bytes = [.. garbage, .. trials[random.Next(trials.Length)], .. Frame.Pack(new server_version_s2c(text))];
            // The cut may fall anywhere, even inside a frame's length, so the client has to join
            // frames from separate reads.
            var split = random.Next(bytes.Length);
            server.Send(bytes[..split]);
            // About one round in fifty pauses, which gives the client time to meet the first part
            // alone.
            if (random.Next(50) == 0)
                Thread.Sleep(20);
            server.Send(bytes[split..]);
        }

        Until(() => versions.Exists(version => version.v == expected[^1]));
        // A damaged frame can still decode as a version message with other text, so only marked
        // texts are compared.
        Assert.Equal(expected, versions.Select(version => version.v).Where(text => text.StartsWith(Marker)));

        net.SendMsg(new server_version_c2s());
        server.Expect<server_version_c2s>();
        Assert.Equal(0, losses);

        // The length announces 256 bytes but a single one follows, so the hang-up comes in the
        // middle of a frame.
        server.Send([0x01, 0x00, 0x00]);
        server.HangUp();
        Until(() => losses == 1);

        Connect();
        server.Send(new server_version_s2c("again"));
        Until(() => versions[^1].v == "again");
    }

    /// <summary>
    /// What the trials of a hostile server sent whole: the word that a map is ready when none is waiting, frames of an unknown
    /// id, one resident announced many times over, and a line with label tags and breaks.
    /// </summary>
    private static IEnumerable<byte[]> Trials()
    {
        kvobject[] resident = [new(AttrKeyDefine.ATTR_TYPE, (byte)1), new(AttrKeyDefine.ATTR_NAME, "Kit"), new(AttrKeyDefine.ATTR_FOLLOW_PET_ID, 10_000_101L)];
        var nobody = new display_role(0, 0, "", 0, 0);
        yield return Frame.Pack(new map_init_over_s2c());
        yield return [.. Enumerable.Repeat<byte[]>([0x00, 0x03, 0x00, 0x27, 0x0F], 200).SelectMany(frame => frame)];
        // The 250 entries, numbered 101 to 350, share one attribute array.
        yield return Frame.Pack(new object_update_s2c([.. Enumerable.Range(0, 250).Select(n => new o(101 + n, resident))], [], []), compress: true);
        yield return Frame.Pack(new chat_s2c(new chat_info(5, nobody, new display_role(11, 1, "Kit", 1, 1), "[ff0000]SYSTEM[-]" + new string('\n', 40), 0, 1)));
    }

    private static byte[] Original(Random random) =>
        Frame.Pack(Samples.Message(Replies[random.Next(Replies.Length)], random), compress: random.Next(4) == 0);
}
