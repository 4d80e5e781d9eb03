/*
 * Runs the game through two ways of losing its connection, a cut link and a kick, and checks where
 * the player ends up. The first journey cuts the link repeatedly, lets the town settle after each
 * return and takes a census of assets, scene objects, jobs and listeners, read partly from private
 * fields by reflection. It then compares censuses to find growth. The second journey is split into
 * two plays on one stage.
 */
using System.Collections;
using System.Reflection;

namespace Purrlieu.Journeys;

public class ReturnJourneys
{
    private const int Residents = 2, Cuts = 10;

    [Fact]
    public Task A_cut_link_leads_back_to_town_ten_times_over_and_leaves_nothing_behind() =>
        Journey.Run(Start.InTown.WithResidents(Residents), game =>
        {
            var counts = new List<Dictionary<string, int>>();
            for (var cut = 0; cut < Cuts; cut++)
            {
                // The return is recognised by MainPlayer being another object than this one, so it
                // must be read before the cut.
                var before = game.Me;
                game.Sandbox.CutLink(game.Account);
                game.WaitFor(() => Global.worldObjectMgr?.MainPlayer is { } now && now != before, "the return");
                // The census is comparable only once loading is over, both residents are back and
                // no web request runs.
                game.WaitFor(() => !Global.loadingMgr.isInSceneLoading() && Global.worldObjectMgr.GetAllOtherPlayers().Count == Residents);
                game.WaitFor(() => WebRequest.Running == 0);
                game.Play(3);
                counts.Add(Census());
                Assert.Single(Scenes.Roots, root => root.Name == "UIRoot");
            }

            // The baseline is the census after the first return, so what that return loads once is
            // no growth. A key missing there counts as 0: 0 then 2 gives "name: 0 -> 2", while a
            // fall passes.
            var growth = string.Join(", ",
                from count in counts[^1]
                where count.Value > counts[0].GetValueOrDefault(count.Key)
                select $"{count.Key}: {counts[0].GetValueOrDefault(count.Key)} -> {count.Value}");
            Assert.True(growth == "", growth);
            game.WalkUntil(-System.Numerics.Vector2.UnitY, () => game.Me.GetLocation().Z < -11);
        });

    [Fact]
    public Task A_kick_leads_to_the_login_window_and_quitting_says_goodbye() => Journey.Direct(Start.InTown, async stage =>
    {
        await stage.Play(game =>
        {
            game.Sandbox.Kick(game.Account);
            game.WaitForText("The server has ended your visit. Please log in again.");
            game.Play(2);
            game.ClickText("OK");
            game.WaitForWindow("Login");
            game.Travel(game.EnterGame);
            Assert.DoesNotContain("user_exit_c2s", game.Sandbox.Requests);
        });
        await stage.Play(game => game.WaitFor(() => game.Sandbox.Requests.Contains("user_exit_c2s")));
    });

    /// <summary>How much there is of everything that a return might leak.</summary>
    private static Dictionary<string, int> Census() => new(
        Private<Dictionary<EngineObject, ObjInfo>>(AssetManager.Instance, "m_resourceDict").Values
            .AggregateBy(asset => asset.Name, 0, (sum, asset) => sum + asset.count))
    {
        // These entries join the asset counts summed by name; each root adds itself and its
        // descendants.
        ["objects"] = Scenes.Roots.Sum(root => 1 + root.Descendants().Count()),
        ["jobs"] = Private<ICollection>(Global.schedulerMgr, "m_observers").Count,
        ["listeners"] = Holdings.CountOf(Private<object>(Global.eventcenterMgr, "m_observers")),
    };

    /// <summary>
    /// The name must match a field declared on the owner's runtime type, since inherited private
    /// fields are not found; a renamed one throws here.
    /// </summary>
    private static T Private<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)!.GetValue(owner)!;
}
