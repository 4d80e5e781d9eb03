using KQNetLib;
using kq_net;
using Module;
using Proto;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Benchmarks;

/// <summary>
/// Dressed players who circle the fountain. Their heartbeats go by the game's clock, which outruns any sandbox here; the
/// sandbox's clock is moved on with it, so that the two agree as a server's stamps and its answers to the heartbeat do.
/// </summary>
internal sealed class Crowd(TownVisit visit)
{
    private const long FirstId = 2_000_000_000;
    private const int FramesPerHeartbeat = 3, Rings = 7;
    private const float InnerRing = 4, RingGap = 0.65f, Pace = 2, GoldenAngle = 2.4f;

    private readonly long epoch = ServerDataTimeManager.Instance.P_ServerTime - GameMilliseconds;
    private int count, frame;

    private static long GameMilliseconds => (long)(Clock.ExactRealTime * 1000);

    /// <summary>Decodes and handles a frame of the link, as the game's receiving thread and message pump do.</summary>
    public static void Deliver(byte[]? payload)
    {
        if (payload == null)
            return;

        // A game that went back to its login has no managers left to hand the crowd to.
        if (Global.gameState != GameState.GAMING)
            throw new InvalidOperationException($"The game left the town ({Global.gameState}), as when its link to the sandbox was closed.");

        MessagePump.Instance.receive(payload);
        MessagePump.Instance.proMsg();
    }

    public void GrowTo(int players)
    {
        for (; count < players; count++)
            Global.worldObjectMgr.createObjectFromServer(Describe(count));
        TownVisit.RunUntil(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == players);
    }

    /// <summary>What the server sends for this frame, if anything.</summary>
    public byte[]? Walk()
    {
        var now = ServerNow();
        if (frame++ % FramesPerHeartbeat != 0)
            return null;

        var states = Enumerable.Range(0, count).Select(number => new role_time_statu(now, FirstId + number, StateOf(number)));
        return Frame.Pack(new role_move_heartbeat_s2c(now, [.. states]))[Frame.LengthSize..];
    }

    /// <summary>The time of the crowd's server, which the sandbox's clock is moved on to.</summary>
    private long ServerNow()
    {
        var now = epoch + GameMilliseconds;
        visit.LeadSandboxTo(now);
        return now;
    }

    private static role_syn_statu StateOf(int number)
    {
        var radius = InnerRing + number % Rings * RingGap;
        var angle = (number * GoldenAngle + Clock.Time * Pace / radius) % MathF.Tau;
        var place = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius * 1000;
        var heading = (float.RadiansToDegrees(angle) + 90) % 360;
        return new((int)place.X, 0, (int)place.Y, (int)(heading * 1000), (int)(Pace * 1000), (ushort)CreatureSynActionType.MOVE, 1);
    }

    private static BaseData Describe(int number)
    {
        var face = pinch_face_preset_proto.Instance._table.ElementAt(number % pinch_face_preset_proto.Instance._table.Count());
        var outfits = cloth_preset_proto.Instance._table.Where(outfit => outfit.own_playerid == face.own_playerid).ToList();
        var outfit = outfits[number % outfits.Count];
        var player = new BaseData(face.own_playerid, int.Parse(outfit.id), int.Parse(face.id), CreatureDefine.TYPE_PLAYER, 1);
        player.init(ATTR_ID, FirstId + number);
        player.init(ATTR_NAME, $"Walker {number}");
        return player;
    }
}
