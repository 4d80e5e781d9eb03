using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>What a new player sees of the residents who stroll about him.</summary>
public class CrowdRoadJourneys
{
    /// <summary>
    /// A newcomer stands where he arrives and watches the residents stroll by him and across the plaza before him, passing one
    /// another and him: no one's head, hat or hair goes into another's or into his. The moment two come nearest is pictured.
    /// </summary>
    [Fact]
    public Task Residents_who_stroll_past_one_another_before_a_newcomer_keep_their_heads_hats_and_hair_apart() =>
        Journey.Run(Start.NewPlayer.WithResidents(24).AtLowQuality(), game =>
        {
            // In metres: how far a point of one figure may lie inside another, as hair that brushes it; so near two middles come
            // before their figures are looked at, and so near him that he sees them well; in seconds, how long he watches.
            const float Brushes = 0.03f, Looked = 1.4f, InView = 12;
            const double Watches = 60;
            var (deepest, who, nearest) = (0f, "", Looked);
            for (var seconds = 0.0; seconds < Watches; seconds += game.FrameSeconds)
            {
                game.Frames(1);
                var me = game.Me.GetLocation();
                List<WorldBaseCreature> people = [game.Me, .. Global.worldObjectMgr.GetAllOtherPlayers().Where(other => Seen(other.GetLocation(), me, InView))];
                for (var one = 0; one < people.Count; one++)
                {
                    for (var other = one + 1; other < people.Count; other++)
                    {
                        var (here, there) = (people[one].GetLocation(), people[other].GetLocation());
                        var apart = Vector2.Distance(here.XZ, there.XZ);
                        if (apart >= Looked || MathF.Abs(here.Y - there.Y) >= 1)
                            continue;

                        if (Into(people[one], people[other]) is var depth && depth > deepest)
                            (deepest, who) = (depth, $"{Name(game, people[one])} at {here} and {Name(game, people[other])} at {there}, {seconds:0.0} s on");
                        if (apart < nearest)
                        {
                            nearest = apart;
                            game.Screenshot("residents-passing-one-another");
                        }
                    }
                }
            }

            Assert.True(deepest <= Brushes, $"A figure reached {deepest:0.00} m into another: {who}.");
        });

    /// <summary>Whether a point lies within the picture, not too far from him.</summary>
    private static bool Seen(Vector3 point, Vector3 me, float within) =>
        Camera.Main!.WorldToViewport(point + Vector3.UnitY) is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 } && Vector2.Distance(point.XZ, me.XZ) < within;

    /// <summary>How deep the deeper of two figures, as they are posed now, reaches into the other.</summary>
    private static float Into(WorldBaseCreature one, WorldBaseCreature other) => MathF.Max(
        BodyOverlap.Deepest(BodyOverlap.Posed(one), BodyOverlap.PosedLumpsOf(other.p_Model.p_ModelObject!)).Depth,
        BodyOverlap.Deepest(BodyOverlap.Posed(other), BodyOverlap.PosedLumpsOf(one.p_Model.p_ModelObject!)).Depth);

    private static string Name(Game game, WorldBaseCreature someone) =>
        someone == game.Me ? "the newcomer" : someone.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";
}
