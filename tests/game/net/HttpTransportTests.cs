/*
 * Tests the transport that carries messages in HTTP posts, with the peer acting as the web server.
 * NextRequest reads one post off the socket and splits it into an optional message and the
 * user_request_info_c2s that closes it; Reply answers, hangs up and waits until the client has
 * finished. The two must alternate, because the hang-up makes the next read wait for a new
 * connection.
 */
using System.Text;
using kq_net;

namespace Purrlieu.Game.Tests.Net;

public class HttpTransportTests : NetTest
{
    public HttpTransportTests()
    {
        ConfigFileParser.Instance.addValue(AppConfig.CONFIG_OF_SECTION_SETTING, "IS_DEBUG", "1");
        net.m_isTcpconnect = false;
        Connect();
    }

    [Fact]
    public void Requests_are_signed_and_posted_one_at_a_time()
    {
        var answers = Collect<server_version_s2c>();
        Global.httpClietnMgr.SetServerInfo("s1", "42");
        Global.httpClietnMgr.SetSession("secret");

        net.SendMsg(new server_version_c2s());
        Global.httpClietnMgr.SetSession("another");
        net.SendMsg(new use_item_c2s(5), needKey: false);

        var (first, marker) = NextRequest();
        Assert.IsType<server_version_c2s>(first);
        Assert.StartsWith("s1#42#", marker.key);
        Assert.Equal(UtilsGame.MD5Encrypt(marker.key + "#secret"), marker.sign);
        // Two messages have been sent, yet one post is out: the second waits for the first one's
        // answer.
        Assert.Equal(1, WebRequest.Running);

        // The closing user_request_info_s2c bears the number of the request it answers, 1 here and
        // 2 below.
        Reply(Envelope.Pack([Frame.Pack(new server_version_s2c("1.0"), compress: true), Frame.Pack(new user_request_info_s2c(1))]));
        Assert.Equal("1.0", Assert.Single(answers).v);

        var (second, nextMarker) = NextRequest();
        Assert.IsType<use_item_c2s>(second);
        // The sign is expected to be the first request's, although the session was changed before
        // this message was sent.
        Assert.Equal((2u, marker.sign), (nextMarker.sn, nextMarker.sign));
        Reply(Envelope.Pack([Frame.Pack(new user_request_info_s2c(2))]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0001 0001 0007 00")]
    public void A_request_without_a_usable_answer_is_posted_again_after_three_seconds(string body)
    {
        net.SendMsg(new use_item_c2s(5), isLock: false);
        NextRequest();
        Reply(Samples.Hex(body));

        // The two steps bracket the delay: nothing runs after 2.8 s, and the post is out by 3.2 s.
        Seconds(2.8f);
        Assert.Equal(0, WebRequest.Running);
        Seconds(0.4f);

        // The number is still 1, so this is the same request again and not a new one.
        Assert.Equal(1u, NextRequest().Marker.sn);
        Reply(Envelope.Pack([Frame.Pack(new user_request_info_s2c(1))]));
    }

    [Fact]
    public void An_idle_player_polls_every_ten_seconds()
    {
        Global.gameState = GameState.GAMING;
        Global.loadingMgr = Module.LoadingManager.Instance;

        Seconds(9.8f);
        Assert.Equal(0, WebRequest.Running);
        Seconds(0.4f);

        // A poll holds no message, just the closing marker.
        Assert.Null(NextRequest().Message);
        Reply(Envelope.Pack([Frame.Pack(new user_request_info_s2c(1))]));
    }

    private (base_message? Message, user_request_info_c2s Marker) NextRequest()
    {
        var head = "";
        // Reading byte by byte stops exactly at the blank line, so the body is left whole for the
        // read by Content-Length.
        while (!head.EndsWith("\r\n\r\n"))
            head += (char)server.Read(1)[0];
        Assert.StartsWith("POST /web_cmd ", head);

        var length = int.Parse(head.Split("Content-Length: ")[1].Split('\r')[0]);
        var messages = Array.ConvertAll(Envelope.Unpack(server.Read(length))!,
            frame => Frame.Unpack(frame[Frame.LengthSize..], RequestTable.GetDecoder));
        // The marker must come last, and SingleOrDefault throws if more than one message precedes
        // it.
        return (messages[..^1].SingleOrDefault(), Assert.IsType<user_request_info_c2s>(messages[^1]));
    }

    // Frames only run once the answer is in, since the transport counts them towards its time-out.
    private void Reply(byte[] body)
    {
        var head = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
        server.Send([.. Encoding.ASCII.GetBytes(head), .. body]);
        server.HangUp();
        Assert.True(SpinWait.SpinUntil(() => WebRequest.Running == 0, Peer.Patience));
        Frames(3);
    }
}
