using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A new player who walks on into the things that he has come up to, as one does who overshoots, stays out of them.</summary>
public class WalkIntoRoadJourneys
{
    // How far a point of the figure may lie inside what is drawn, as hair or a sleeve that brushes it; how near it must come
    // for the walk to have reached the thing at all; how long the stick is held on, and how long after the figure has come up to
    // the thing the moment is pictured.
    private const float Brushes = 0.03f, Touches = 0.2f;
    private const double PushOn = 2.5, Pictured = 0.5;
    private const string MyHouse = "My house";

    // What is walked out onto, which the figure comes up to as soon as he sets foot on it.
    private static readonly string[] WalkedOnto = ["jetty_pier"];

    // A garden bed, the one piece of its look that is as wide and deep as this and as high.
    private static readonly Vector3 Bed = new(1.3f, 0.16f, 1.3f);

    /// <summary>
    /// From a place of "Go to", a turn of the view and the stick up, as far as the pier for its fishing jetty or the campfire for the
    /// extinguisher's post, then another turn and the stick up until the thing's button shows, as a new player comes up to it;
    /// then the stick held on the way the thing lies from there, into it: into the jetty's rail, or out along it into its stools.
    /// The figure's deepest reach into what is drawn of the thing, of that name and the nearest, is measured in every frame, but
    /// for the swing's seats, which swing aside when pushed; the see-saw's plank only tips. At home the walk from before the
    /// house goes along the stones between the garden's two rows of beds, brushing them, out past the last: of the garden's
    /// look, only the beds count. On the sands, the walk goes on past the shell on the way to the firework pad, up onto its ring
    /// and into its rack: neither the feet on the pad nor the body at the rack go into it. From the park, the view turned back
    /// to the town and a second of the stick up the way, the stick over into the side of the bookshop beside it, by its windows:
    /// neither the face nor the feet go into its walls and what dresses them.
    /// </summary>
    [Theory]
    [InlineData("Beach", 79, 3.2, 0, -1, 6, "extinguisher_post", null)]
    [InlineData("Beach", 0, 0, -113, 8, 11, "bench", null)]
    [InlineData("Beach", -100, 2.6, 100, 10, -66, "jetty_pier", null)]
    [InlineData("Beach", -100, 2.6, 100, 10, -40, "jetty_pier", "body-in-fishing-stool")]
    [InlineData("Beach", 80, 1, -15, 6, -38, "pad", "feet-on-firework-pad")]
    [InlineData("Playground", 0, 0, -48, 6, -98, "see_saw", "hands-in-see-saw")]
    [InlineData("Playground", 0, 0, 52, 8, -14, "swing", "bodies-through-things")]
    [InlineData("Playground", 0, 0, 34, 8, 68, "slide", null)]
    [InlineData("Playground", 0, 1.9, 0, 0, -81, "pirate_ship", null)]
    [InlineData(MyHouse, -37, 1.1, 0, -1, 0, "trim", null)]
    [InlineData("Park", 180, 1, 0, -1, 90, "books", "face-in-a-shop-wall")]
    public Task A_new_player_who_walks_on_into_a_thing_stops_with_his_body_out_of_it(string place, float firstTurn, double firstWalk, float turn,
        double atMostSeconds, float into, string thing, string? picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            if (place == MyHouse)
            {
                game.GoTo("Home");
                game.CloseGreetings();
            }

            game.GoTo(place);
            game.CloseWhatPoppedUp();
            if (firstTurn != 0)
                game.TurnView(firstTurn);
            if (firstWalk > 0)
                game.PushStick(0, firstWalk);
            if (atMostSeconds > 0)
                game.HeadForButton(turn, atMostSeconds);
            else if (atMostSeconds == 0)
                game.WaitForPicture(TownRoadSteps.Button);
            var feet = game.Me.GetLocation();
            var model = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == thing && node.ActiveInTree && node.GetAllBelow<MeshRenderer>().Any())
                .MinBy(node => Vector3.Distance(node.Position, feet))!;
            var pieces = BodyOverlap.PiecesOf(model, "board").Where(piece => thing != "trim" || Vector3.Distance(piece.Box.Size, Bed) < 0.02f).ToArray();
            WalkInto(game, into, PushOn, thing, pieces, picture);
        });

    /// <summary>
    /// From where a new player arrives in town, the stick held towards the ginger cat that sits on the paving ahead of him by
    /// the fountain, and on into it, as one who would stroke it or overshoots: it stops him at its fur. The figure's deepest
    /// reach into what is drawn of the cat, as it sits, is measured in every frame.
    /// </summary>
    [Fact]
    public Task A_new_player_who_walks_on_into_the_cat_by_the_fountain_stops_at_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        const float TowardsTheCat = -24;
        var cat = Scenes.Roots.SelectMany(root => root.Descendants()).First(node => node.Name == "byTheFountain");
        WalkInto(game, TowardsTheCat, PushOn, "cat by the fountain",
            figure => BodyOverlap.Deepest(figure, BodyOverlap.PosedLumpsOf(cat)), figure => BodyOverlap.Gap(figure, BodyOverlap.PosedLumpsOf(cat)), "walked-into-the-cat-by-the-fountain", pictured: 0.2);
    });

    /// <summary>
    /// From where a new player arrives at a place of "Go to", the stick held one way into a row of things that stand there, as
    /// the playground's stumps, without a button to lead him up to them. The figure's deepest reach into what is drawn of any
    /// of them is measured in every frame: of those too high to step up onto, and of the low ones that his feet step onto and
    /// off again, leading foot and trailing foot.
    /// </summary>
    [Theory]
    [InlineData("Playground", 40, 4, "stump", "body-in-stumps")]
    public Task A_new_player_who_walks_from_where_he_arrives_into_a_row_of_things_stops_with_his_body_out_of_them(string place, float into,
        double seconds, string thing, string? picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo(place);
            game.CloseWhatPoppedUp();
            var pieces = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == thing && node.ActiveInTree && node.GetAllBelow<MeshRenderer>().Any())
                .SelectMany(node => BodyOverlap.PiecesOf(node)).ToArray();
            WalkInto(game, into, seconds, thing, pieces, picture);
        });

    /// <summary>
    /// Holds the stick one way for some seconds, measuring how deep the figure comes into the pieces, and pictures him a moment
    /// after he has come up to them, or, on what he walks out onto, where he stands as the stick is let go.
    /// </summary>
    private static void WalkInto(Game game, float into, double seconds, string thing, BodyOverlap.Piece[] pieces, string? picture) =>
        WalkInto(game, into, seconds, thing, figure => BodyOverlap.Deepest(figure, pieces), figure => BodyOverlap.Gap(figure, pieces), picture);

    /// <summary>The same, measuring the figure by how deep it comes into the thing and how near it comes to it.</summary>
    private static void WalkInto(Game game, float into, double seconds, string thing, Func<IReadOnlyList<Vector3>, (float Depth, Vector3 At, string Of)> depthIn,
        Func<IReadOnlyList<Vector3>, float> gapTo, string? picture, double pictured = Pictured)
    {
        var (deepest, at, nearest, touched) = (0f, Vector3.Zero, float.PositiveInfinity, double.PositiveInfinity);
        game.PushStickUntil(into, () =>
        {
            // A sole that the walk sets down a little below where he stands does so on any floor: it counts as standing there.
            var stands = game.Me.GetLocation().Y;
            var figure = BodyOverlap.Posed(game).Select(point => point with { Y = MathF.Max(point.Y, stands) }).ToArray();
            if (depthIn(figure) is var (depth, point, _) && depth > deepest)
                (deepest, at) = (depth, point - game.Me.GetLocation());
            nearest = MathF.Min(nearest, gapTo(figure));
            if (nearest < Touches && touched == double.PositiveInfinity)
                touched = Clock.Time;
            if (picture != null && !WalkedOnto.Contains(thing) && Clock.Time - touched >= pictured)
            {
                game.Screenshot(picture);
                picture = null;
            }

            return false;
        }, seconds);

        if (picture != null)
            game.Screenshot(picture);

        Assert.True(nearest < Touches, $"The walk into the {thing} never came up to it, but {nearest:0.00} m short.");
        Assert.True(deepest <= Brushes, $"Walking on into the {thing} the figure came {deepest:0.00} m into it, at {at} from the feet.");
    }
}
