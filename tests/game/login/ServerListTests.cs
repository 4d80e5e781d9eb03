/*
 * Checks how the server list is read from JSON, which server is offered first, and how one server
 * ranks its addresses. The tests build replies with List and Server, hand them to setZoneData, and
 * read the result from the same ServerListData.
 */
namespace Purrlieu.Game.Tests;

public class ServerListTests : GameTest
{
    private readonly ServerListData data = new();

    /// <summary>
    /// Wraps the servers in one group, whose index is given as text.
    /// </summary>
    private static string List(params string[] servers) =>
        $$"""{"server":[{"groupname":"Zone","index":"1","serverlist":[{{string.Join(',', servers)}}]}]}""";

    /// <summary>
    /// The text in more follows the last field directly, so it has to begin with a comma.
    /// </summary>
    private static string Server(int id, int state = 1, string domain = "127.0.0.1", string more = "") => $$"""
        {"platform":"p","domain":"{{domain}}","server":"s{{id}}","servername":"N{{id}}","uniqueserverid":{{id}},
         "state":"{{state}}","maintained_str":"","game_port":"1"{{more}}}
        """;

    [Fact]
    public void The_newest_server_stands_in_for_unknown_ones_and_is_the_default_unless_some_are_popular()
    {
        // Servers are sorted by falling id, so 12 is the newest and also answers for the unknown
        // id 99.
        data.setZoneData(List(Server(7), Server(12), Server(-1)));
        Assert.Equal([12, 7, -1], data.getDefaultServerList().getZoneVoArr().Select(server => server.index));
        Assert.Equal(("N12", "N12"), (data.defaultServer!.serverName, data.getZoneVoByUniqueServerId("99")!.serverName));

        // State 4 marks a popular server, and the default is drawn at random among those. With 200
        // draws both turn up all but surely, while 3 must not, although it is the newest.
        data.setZoneData(List(Server(1, state: 4), Server(2, state: 4), Server(3)));
        Assert.Equal([1, 2], Enumerable.Range(0, 200).Select(_ => data.defaultServer!.index).Distinct().Order());
    }

    /// <summary>
    /// Some replies are valid JSON of the wrong shape. One has a good group before the bad entry,
    /// so a list replaced piece by piece would be noticed.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"server":[{"groupname":"Zone","index":2,"serverlist":[]},7]}""")]
    [InlineData("""{"server":[{"groupname":null,"index":2,"serverlist":[]}]}""")]
    [InlineData("""{"server":[{"groupname":"Zone","index":"two","serverlist":[]}]}""")]
    public void A_reply_that_cannot_be_read_leaves_the_old_list_whole(string reply)
    {
        data.setZoneData(List(Server(5)));

        // The error reaches the caller, and IsUnreadable recognises it as a bad reply.
        Assert.True(ServiceJson.IsUnreadable(Record.Exception(() => data.setZoneData(reply))));
        Assert.Same(data.newServer, Assert.Single(Assert.Single(data.getAllServerList()).getZoneVoArr()));
    }

    [Fact]
    public void Addresses_are_distinct_and_the_fastest_moves_to_the_front_until_it_fails()
    {
        // The empty domain is skipped, which leaves a and b.
        data.setZoneData(List(Server(1, domain: "", more: ""","domain2":"a","domain3":"b" """)));
        var server = data.newServer!;
        server.addDomain("a");
        Assert.Equal(["a", "b"], server.getDomainList());

        // A measured address goes ahead of a, which has no time yet; a failure takes that place
        // away again.
        server.setDomainConnectTime("b", 20);
        Assert.Equal("b", server.getBestDomain());
        Assert.Equal(["b", "a"], server.getDomainList());
        server.setDomainDisconnect("b");
        Assert.Equal("a", server.getBestDomain());
    }
}
