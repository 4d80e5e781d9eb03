using System.Numerics;
using Module;
using Purrlieu.Engine;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

// Every piece of a new home chosen in Decorate by a click on it, with its buttons up against it and clear of it.
public partial class EditorRoadJourneys
{
    private const int ArmchairType = 102;

    // The pieces of a new home, each by its name and what is drawn of it, the armchair just bought first and the chair behind it next.
    private static readonly (string Name, Func<Game, SceneObject> Drawn)[] NewHome =
    [
        ("armchair", PieceOf(ArmchairType)), ("wooden chair", PieceOf(101)), ("round table", PieceOf(201)), ("sofa", PieceOf(302)),
        ("rug", PieceOf(502)), ("bookshelf", PieceOf(503)), ("floor lamp", PieceOf(401)), ("potted plant", PieceOf(501)),
        ("cat bed", PieceOf(303)), ("painting", PieceOf(601)),
    ];

    // How many pixels may lie between the buttons of a chosen piece and the piece as it is drawn.
    private const float UpAgainst = 24;

    private static float Apart(Rect box, Rect other) =>
        MathF.Max(0, MathF.Max(MathF.Max(other.X - box.Max.X, box.X - other.Max.X), MathF.Max(other.Y - box.Max.Y, box.Y - other.Max.Y)));

    private static readonly string[] Buttons = ["Sell", "Move", "Colour"];

    [Fact]
    public Task In_Decorate_a_click_on_each_piece_where_it_shows_chooses_it_with_its_buttons_up_against_it_and_clear_of_it() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            // A new armchair comes down on free floor before the table and the chair.
            TakeAnArmchairFromTheShop(game);
            game.ClickPicture(SetDown);
            game.WaitForText("Floor");
            game.ClickText("Hide");
            game.WaitFor(() => !game.SeesText("Hide"), "the shop to fold away");
            game.Play(1);

            var problems = new List<string>();
            foreach (var (name, drawn) in NewHome)
            {
                // Where the piece is drawn, under the buttons over another piece too, but not under the screen's own.
                var over = ShownButtons(game);
                var aimed = PointsDrawn(game, drawn(game)).Where(point => TakesAClick(point) || over?.Contains(point) == true).ToList();
                if (aimed.Count == 0)
                {
                    problems.Add($"the {name} shows nowhere that a click reaches");
                    continue;
                }

                var before = game.Look();
                var at = Middlemost(aimed);
                game.Click(at);
                game.Play(1);
                var after = name switch
                {
                    "armchair" => game.Screenshot("decorate-buttons"),
                    "wooden chair" => game.Screenshot("decorate-chair"),
                    _ => game.Look(),
                };
                var buttons = ShownButtons(game);
                var seen = aimed.Where(point => buttons?.Contains(point) != true).ToList();
                var lit = seen.Count(point => Lighter(after[point], before[point]));
                if (buttons is not { } box || lit * 2 <= seen.Count)
                {
                    problems.Add($"a click on the {name} at {at} lit {lit} of its {seen.Count} points in sight, and its buttons "
                        + (buttons.HasValue ? "showed" : "did not show"));
                    // The sale of another piece that the click asked for instead is let go.
                    if (game.ScreenTexts().Any(text => text.StartsWith("Sell the ", StringComparison.Ordinal)))
                        game.Escape();
                    game.Play(1);
                    continue;
                }

                // Up against the piece, over it, beside it or under it, though over a piece beside it, so that they are read as
                // its own and not as those of a piece between; and over none of it.
                var piece = HouseRoadJourneys.OnScreen(game, DrawnBounds(drawn(game)));
                var (onIt, apart) = (PointsDrawn(game, drawn(game)).Count(box.Contains), Apart(box, piece));
                if (onIt > 0 || apart > UpAgainst)
                    problems.Add($"the {name}'s buttons at {box.Min}-{box.Max} lay over {onIt} of its points, {apart:F0} pixels from it drawn at {piece.Min}-{piece.Max}");
            }

            Assert.True(problems.Count == 0, string.Join("; ", problems));
        });

    private static Func<Game, SceneObject> PieceOf(int type) => game => game.Piece(type).p_buildingModel!.p_ModelObject;

    // How much lighter, in red, green and blue together, a point of a chosen piece shows than it did before.
    private const float ChosenLighter = 0.04f;

    private static bool Lighter(Color now, Color before) => now.R + now.G + now.B > before.R + before.G + before.B + ChosenLighter;

    // The steps across and up a thing's drawn box at which the points of it in sight are looked for.
    private const int Samples = 24;

    /// <summary>The points of the screen at which a thing is drawn in front of all else in the world.</summary>
    private static List<Vector2> PointsDrawn(Game game, SceneObject thing)
    {
        var camera = Camera.Main!;
        var box = HouseRoadJourneys.OnScreen(game, DrawnBounds(thing));
        return
        [
            .. Enumerable.Range(0, Samples + 1)
                .SelectMany(i => Enumerable.Range(0, Samples + 1).Select(j => box.Min + box.Size * new Vector2(i, j) / Samples))
                .Where(point => new Rect(0, 0, Screen.Width, Screen.Height).Contains(point) && FrontmostAt(camera, thing, point)),
        ];
    }

    private static Vector2 Middlemost(List<Vector2> points)
    {
        var middle = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Count;
        return points.MinBy(point => Vector2.Distance(point, middle));
    }

    /// <summary>What a thing shows, above the floor but for one that lies flat on it, as a rug.</summary>
    private static Bounds DrawnBounds(SceneObject thing)
    {
        var all = thing.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).ToList();
        var standing = all.Where(bounds => bounds.Max.Y > FloorShadowTop).ToList();
        return (standing.Count > 0 ? standing : all).Aggregate((one, two) => one.Including(two));
    }

    // A shadow on the floor rises no higher than this, in metres.
    private const float FloorShadowTop = 0.1f;

    // Over the world, under no button nor window: the editor's touch or the world's own takes it.
    private static bool TakesAClick(Vector2 point) =>
        Pointer.Raycast(point) is { } taker && (taker.Get<MainUITouch>() != null || taker.Get<BuildingEditorUITouch>() != null);

    private static bool FrontmostAt(Camera camera, SceneObject thing, Vector2 point)
    {
        var ray = camera.ScreenRay(point);
        if (!Picking.CastRay(thing, ray, out var distance, seenBy: camera))
            return false;

        foreach (var root in Scenes.Roots)
        {
            if (Picking.CastRay(root, ray, out _, distance - NearEnough, camera))
                return false;
        }

        return true;
    }

    // How much nearer than the thing another must be drawn to stand in front of it, in metres.
    private const float NearEnough = 0.01f;

    /// <summary>Where the chosen piece's buttons and the letters of their captions are drawn, in the pointer's pixels, while they show.</summary>
    private static Rect? ShownButtons(Game game)
    {
        if (!Buttons.All(game.SeesText))
            return null;

        var boxes = Buttons.Select(text => game.WaitForText(text)).SelectMany(caption =>
        {
            var button = caption;
            while (button.Parent != null && button.Get<Button>() == null)
                button = button.Parent;
            var text = caption.Get<Label>() is { } label ? HeadsOnScreen.TextPixels(label) : Game.ScreenBox(caption);
            return button.Get<Button>() != null ? new[] { text, Game.ScreenBox(button) } : [text];
        });
        return boxes.Aggregate((one, two) => one.Including(two));
    }
}
