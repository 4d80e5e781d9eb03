/*
 * Tests the shooting gallery: a target that rises and falls by its own timers, and the board that
 * lists the best scores. The target is found through the registry by its marker component and acts
 * only while a shooting game is on. The board is filled by the rank message, which also tells
 * ShootingManager the player's own place.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class ShootingGalleryTests : WorldTest
{
    public ShootingGalleryTests()
    {
        Global.worldbuildingInterMgr = WorldBuildingInterManager.Instance;
        _ = ShootingManager.Instance;
        Enter();
    }

    [Fact]
    public void A_target_stands_up_after_its_wait_and_a_hit_lays_it_down_until_its_next_turn()
    {
        var node = new SceneObject("target");
        // Equal lower and upper waits leave no room for chance: the target is still down at 1.9
        // seconds and up at 2.1.
        var marker = node.Add(new ShootingInteractive { waituptimefrom = 2, waituptimeto = 2, waitdowntimefrom = 3, waitdowmtimeto = 3 });
        Settle();
        var target = WorldBuildingInterManager.Instance.GetShootingInteractive(marker)!;

        WorldBuildingInterManager.Instance.SetInShootingGame(true);
        Seconds(1.9f);
        Assert.False(target.GetIsCanBeShoot());
        Seconds(0.2f);
        Assert.True(target.GetIsCanBeShoot());

        target.SetBeShoot();
        Assert.False(target.GetIsCanBeShoot());
        // Five seconds is longer than the 2 second wait, so the target would have risen again had
        // the game not ended. Its update component is gone from the node as well.
        WorldBuildingInterManager.Instance.SetInShootingGame(false);
        Seconds(5);
        Assert.False(target.GetIsCanBeShoot());
        Assert.Null(node.Get<BaseUpdateComp>());
    }

    [Fact]
    public void The_board_gives_the_first_three_medals_and_keeps_its_rows_for_a_shorter_list()
    {
        var board = new SceneObject("board");
        var canvas = new SceneObject("Canvas", board);
        // The board is given no references and has to find its parts by name, so these names must
        // stay spelled as they are.
        foreach (var title in new[] { "RankTilte", "NameTilte", "ScoreTilte" })
            new SceneObject(title, canvas).Add<Label>();
        var row = new SceneObject("RankCellGo", new SceneObject("RankCellPos", canvas));
        foreach (var name in new[] { "rankLb", "nameLb", "scoreLb" })
            new SceneObject(name, row).Add<Label>();
        foreach (var medal in new[] { "rankindex1", "rankindex2", "rankindex3" })
            _ = new SceneObject(medal, row);
        board.Add<RankInteractive>();
        Settle();

        Receive(new shooting_rank_list_s2c([.. Enumerable.Range(1, 12).Select(i => new shooting_rank_data(i, $"Player {i}", 100 - i))]));
        var rows = board.GetAllBelow<WorldRankInteractiveCell>().Where(cell => cell.Node.Active).ToList();
        Assert.Equal(12, rows.Count);
        // The second row shows its medal in place of the number.
        Assert.True(rows[1].Node.Find("rankindex2")!.Active && !rows[1].Node.Find("rankLb")!.Active);
        Assert.Equal(("12", "Player 12", "88"), (Text(rows[11], "rankLb"), Text(rows[11], "nameLb"), Text(rows[11], "scoreLb")));
        // Row twelve lies 11 steps of 44 down: 11 * 44 = 484.
        Assert.Equal(-484, rows[11].Node.LocalPosition.Y, 3);

        // Two of the twelve rows stay active and the other ten are hidden but kept, which is why
        // the count has to include inactive ones.
        Receive(new shooting_rank_list_s2c([new(Me, "Me", 5), new(Ann, "Ann", 3)]));
        Assert.Equal(12, board.GetAllBelow<WorldRankInteractiveCell>(includeInactive: true).Count);
        Assert.Equal(2, board.GetAllBelow<WorldRankInteractiveCell>().Count(cell => cell.Node.Active));
        Assert.Equal(1, ShootingManager.Instance.GetCurRankIndex());
    }

    private static string Text(WorldRankInteractiveCell cell, string label) => cell.Node.Find(label)!.Get<Label>()!.Text;
}
