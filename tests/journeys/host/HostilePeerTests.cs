using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Half a million hostile frames into a real sandbox, which must go on answering the frames that make sense.</summary>
public class HostilePeerTests
{
    private const int HostileFrames = 500_000;
    private const int FramesPerGood = 100;
    private const int Originals = 4_000;

    /// <summary>One in this many frames is broken; the rest are requests with random values, which are refused or answered.</summary>
    private const int OneBrokenIn = 250;

    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(10);

    private static readonly Type[] Requests = [.. Samples.MessageTypes.Where(type => type.Name.EndsWith("_c2s"))];

    /// <summary>
    /// What the trials of a hostile game sent whole: entry's last word out of turn, a frame of an unknown id (which ends the
    /// link), and a line with label tags and breaks.
    /// </summary>
    private static readonly byte[][] Trials =
    [
        [.. Enumerable.Range(0, 20).SelectMany(_ => Frame.Pack(new map_complete_c2s()))],
        [0x00, 0x03, 0x00, 0x27, 0x0F],
        Frame.Pack(new chat_c2s(5, 0, 0, "[ff0000]SYSTEM[-]" + new string('\n', 40), [""], 0, "")),
    ];

    [Fact]
    public Task Good_requests_are_answered_among_half_a_million_hostile_frames() => Journey.Direct(Start.Fresh, stage =>
    {
        var random = new Random(20_261_228);
        var originals = Enumerable.Range(0, Originals)
            .Select(_ => Frame.Pack(Samples.Message(Requests[random.Next(Requests.Length)], random))).ToArray();
        var (answered, links) = (0, 0);
        GameWire? link = null;
        try
        {
            for (uint round = 1; round <= HostileFrames / FramesPerGood; round++)
            {
                if (link == null)
                    (link, links) = (GameWire.Open(stage.Sandbox), links + 1);

                var hostile = Enumerable.Range(0, FramesPerGood).SelectMany(_ => Hostile(originals[random.Next(Originals)], random));
                link.Send([.. hostile, .. Trials[random.Next(Trials.Length)], .. Frame.Pack(new heart_beat_c2s(round))]);
                if (Echo(link, round))
                {
                    answered++;
                    continue;
                }

                Assert.True(link.ClosesWithin(Moment), $"Round {round} was neither answered nor ended");
                link.Dispose();
                link = null;
            }
        }
        finally
        {
            link?.Dispose();
        }

        Assert.InRange(answered, HostileFrames / FramesPerGood / 10, HostileFrames / FramesPerGood);
        Assert.True(links > 1);
        using var honest = GameWire.Open(stage.Sandbox);
        honest.Enter(stage.Sandbox, "honest");
        honest.Send(new heart_beat_c2s(7));
        Assert.Equal(7u, honest.Expect<heart_beat_s2c>().ctime);
        return Task.CompletedTask;
    });

    private static bool Echo(GameWire link, uint round)
    {
        while (link.Next<heart_beat_s2c>(Moment) is { } echo)
        {
            if (echo.ctime == round)
                return true;
        }

        return false;
    }

    private static byte[] Hostile(byte[] original, Random random) =>
        random.Next(OneBrokenIn) != 0 ? (byte[])original.Clone() : Samples.BrokenFrame(original, random);
}
