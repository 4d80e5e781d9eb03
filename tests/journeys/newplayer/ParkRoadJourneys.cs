using System.Numerics;
using Purrlieu.Engine.Physics;

namespace Purrlieu.Journeys;

/// <summary>A new player in the park, round its pond.</summary>
public class ParkRoadJourneys
{
    // How far below the water's surface the feet may come, as on the wet sand of a bank, before they stand in the water.
    private const float Wet = 0.02f;

    // How far down the bank's slope towards the water the feet have come where the walk reached the pond's edge.
    private const float BankDown = 0.05f;

    // How far a point of the figure may lie inside a stone or a cushion of flowers on the bank or the lawns, as a sleeve that
    // brushes it, and how far from where the walk sets off such a thing stands that it may come up to.
    private const float Brushes = 0.03f, WithinReach = 16;

    /// <summary>
    /// From where the way to the park ends, at the bridge's foot, the stick held one way and then another, as one who heads
    /// for the fishing jetty along the path on the left and then cuts across towards it, or who walks straight on beside the
    /// bridge or round the pond: the pond's edge stops him, and his feet never come into the water. The jetty and the bridge
    /// are the ways over it. The stones and the cushions of flowers on the bank, and the tulips on the lawns, stop him where they
    /// are drawn: in every frame the figure's deepest reach into what is drawn of them is measured, as of legs that went into a
    /// stone or the flowers.
    /// </summary>
    [Theory]
    [InlineData(-90, 2, 45, 6, "to-the-jetty")]
    [InlineData(-35, 1, -35, 7, "beside-the-bridge")]
    [InlineData(60, 1.5, -90, 5, "round-the-pond")]
    public Task A_new_player_who_walks_from_the_bridges_foot_towards_the_pond_stops_at_its_edge(float first, double firstSeconds,
        float then, double thenSeconds, string picture) => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo("Park");
            game.CloseWhatPoppedUp();
            var waters = Scenes.Roots.SelectMany(root => root.GetAllBelow<WaterVolume>()).ToList();
            var start = game.Me.GetLocation();
            var bank = Scenes.Roots.SelectMany(root => root.Descendants())
                .Where(node => node.Name is "rock" or "flowers" or "tulips" && node.ActiveInTree && Vector3.Distance(node.Position, start) < WithinReach)
                .SelectMany(BodyOverlap.LumpsOf).ToArray();
            var (deepest, where, lowest) = (float.NegativeInfinity, Vector3.Zero, 0f);
            var (sunk, sunkAt, sunkIn) = (0f, Vector3.Zero, "");
            bool Wades()
            {
                // A sole that the walk sets down a little below where he stands does so on any ground: it counts as standing there.
                var stands = game.Me.GetLocation().Y;
                var figure = BodyOverlap.Posed(game).Select(point => point with { Y = MathF.Max(point.Y, stands) }).ToArray();
                if (BodyOverlap.Deepest(figure, bank) is var (depth, point, of) && depth > sunk)
                    (sunk, sunkAt, sunkIn) = (depth, point - game.Me.GetLocation(), of);

                var feet = game.Me.GetLocation();
                foreach (var water in waters.Where(water => water.IsWater))
                {
                    var box = water.Box.Bounds;
                    if (feet.X < box.Min.X || feet.X > box.Max.X || feet.Z < box.Min.Z || feet.Z > box.Max.Z)
                        continue;

                    lowest = MathF.Min(lowest, feet.Y);
                    if (water.SurfaceHeight - feet.Y > deepest)
                        (deepest, where) = (water.SurfaceHeight - feet.Y, feet);
                }

                return false;
            }

            game.PushStickUntil(first, Wades, firstSeconds);
            game.PushStickUntil(then, Wades, thenSeconds);
            game.Play(0.5);
            Wades();
            game.Screenshot($"park-pond-edge-{picture}");
            Assert.True(lowest < -BankDown, $"The walk never came down the bank to the pond's edge, ending at {game.Me.GetLocation()}.");
            Assert.True(deepest <= Wet, $"The walk took the player {deepest:0.00} m deep into the pond, at {where}.");
            Assert.True(sunk <= Brushes, $"On the way the figure came {sunk:0.00} m into the {sunkIn}, at {sunkAt} from the feet.");
        });

    /// <summary>
    /// From where the way to the park ends, at the bridge's foot, the stick held towards Granny where she stands by the pond,
    /// and on into her a while, as one who walks up to her for the wardrobe: he stops before her with a little room between
    /// the two, which the view turned round then shows from the side. In every frame the least room between his figure as it
    /// is posed and hers is measured, as of his face that came into hers.
    /// </summary>
    [Theory]
    [InlineData(-59, "straight")]
    [InlineData(-50, "on-into-her")]
    public Task A_new_player_who_walks_up_to_granny_at_the_bridges_foot_stops_before_her(float towards, string picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // In metres: the least room between two figures that stand before each other, a hand's breadth.
            const float Room = 0.1f;
            game.GoTo("Park");
            game.CloseWhatPoppedUp();
            var granny = game.WaitFor(() => Townsperson(game, "Granny"), "Granny to stand by the pond");
            var (least, at) = (float.PositiveInfinity, 0.0);
            var walked = 0.0;
            game.PushStickUntil(towards, () =>
            {
                walked += game.FrameSeconds;
                var (mine, hers) = (BodyOverlap.Posed(game), BodyOverlap.Posed(granny));
                if (Vector2.Distance(granny.GetLocation().XZ, game.Me.GetLocation().XZ) < 1.5f
                    && mine.Min(point => hers.Min(other => Vector3.DistanceSquared(point, other))) is var nearest && nearest < least * least)
                {
                    (least, at) = (MathF.Sqrt(nearest), walked);
                }

                return false;
            }, 3.5);

            // The view turned round to see the two from the side.
            game.TurnView(80);
            game.Play(0.5);
            game.Screenshot($"park-granny-walked-up-to-{picture}");
            Assert.True(least < 1, "The walk never came up to Granny.");
            Assert.True(least >= Room, $"{at:0.0} s into the walk the player's figure came within {least:0.00} m of Granny's.");
        });

    /// <summary>The townsperson whose name plate reads so, once she stands in the world.</summary>
    private static World.WorldNpcCreature? Townsperson(Game game, string name)
    {
        World.WorldNpcCreature? found = null;
        Global.worldObjectMgr.foreachObjectsInWorld(other =>
        {
            if (other is World.WorldNpcCreature { isCreating: false } npc && Module.NpcNameHead.NameOf(npc.SiteId)?.StartsWith(name, StringComparison.Ordinal) == true)
                found = npc;
        });
        return found;
    }
}
