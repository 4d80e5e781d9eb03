using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player who walks about the town among the residents sees those who stand beside him, a step or two nearer the lens
/// than he is, drawn whole with their names: only who hides him, or stands huge and cut off beside the lens, fades.
/// </summary>
public class FadedBesideRoadJourneys
{
    [Fact]
    public Task A_new_player_who_walks_about_the_plaza_the_park_and_the_playground_among_residents_never_has_one_beside_him_fade() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
    {
        var (problems, before) = (new Dictionary<string, string>(), new Dictionary<string, float>());
        bool Watch()
        {
            foreach (var (name, shown, text) in game.FadingBesideThePlayer(before))
            {
                if (problems.TryAdd(name, text))
                    game.Screenshot($"faded-beside-{problems.Count}");
            }

            return false;
        }

        foreach (var place in new[] { "Plaza", "Park", "Playground" })
        {
            game.GoTo(place);
            game.CloseWhatPoppedUp();
            foreach (var turn in new[] { 0f, 90f, 90f, 90f })
            {
                if (turn != 0)
                    game.TurnView(turn);
                game.PushStickUntil(0, Watch, 2);
                game.PushStickUntil(180, Watch, 2);
                game.PushStickUntil(90, Watch, 1);
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Values));
    });
}

public static class FadedBesideSteps
{
    // Beside the player is no nearer the lens than halfway to him and no more than this many metres beyond him, covering less
    // than this share of his figure in the picture, with less than this share of the figure cut off by the picture's edge.
    private const float Past = 1f, Covers = 0.1f, CutOff = 0.3f;

    extension(Game game)
    {
        /// <summary>
        /// The figures that stand beside the player in the picture and fade further this frame than they had, with how far they
        /// stand and how much of the player they cover; <paramref name="before"/> keeps what each kept of its colour.
        /// </summary>
        public IEnumerable<(string Name, float Shown, string Text)> FadingBesideThePlayer(Dictionary<string, float> before)
        {
            var camera = Global.cameraMgr.GetWorldCamera();
            if (camera.Node.Get<ClearView>() is not { } view || FigureBox(game.Me) is not { } mine)
                yield break;

            var (lens, forward) = (camera.Node.Position, camera.Node.Forward);
            var far = Vector3.Dot(mine.Center - lens, forward);
            var (his, _) = Seen(camera, mine);
            foreach (var id in Global.worldObjectMgr.getAllCreatureIds())
            {
                if (Global.worldObjectMgr.getWorldObjectById(id) is not WorldBaseCreature creature || creature == game.Me || creature == game.Me.GetPetCreature()
                    || creature.p_Model?.p_ModelObject is not { } model || model == null || FigureBox(creature) is not { } box)
                {
                    continue;
                }

                var parts = model.GetAllBelow<SkinnedMeshRenderer>().Where(part => part.Enabled).ToList();
                var (name, shown) = ($"{model.Name} {id}", parts.Min(view.ShareShown));
                var kept = before.GetValueOrDefault(name, 1f);
                before[name] = shown;
                var depth = Vector3.Dot(box.Center - lens, forward);
                var (seen, cutOff) = Seen(camera, box);
                var over = Overlap(seen, his) / MathF.Max(Area(his), 1e-6f);
                if (shown < kept && depth > far / 2 && depth < far + Past && over < Covers && cutOff < CutOff)
                {
                    yield return (name, shown, $"{name} {far / depth:F2} times as big as the player in the picture, covering {over:P0} of him, "
                        + $"{cutOff:P0} of it cut off by the picture's edge, faded to {shown:P0}");
                }
            }
        }
    }

    private static Bounds? FigureBox(WorldBaseCreature creature)
    {
        if (creature.p_Model?.p_ModelObject is not { } model || model == null)
            return null;
        Bounds? box = null;
        foreach (var part in model.GetAllBelow<SkinnedMeshRenderer>().Where(part => part.Enabled))
            box = box is { } had ? had.Including(part.Bounds) : part.Bounds;
        return box;
    }

    /// <summary>Where in the picture, 0 to 1 across and up, a box stands, within its edges, and the share of it that they cut off.</summary>
    private static (Vector4 Seen, float CutOff) Seen(Camera camera, Bounds box)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in CameraSightJourneys.Corners(box))
        {
            var point = camera.WorldToViewport(corner);
            if (point.Z <= 0)
                return (new Vector4(0, 0, 1, 1), 1);
            (least, most) = (Vector2.Min(least, new Vector2(point.X, point.Y)), Vector2.Max(most, new Vector2(point.X, point.Y)));
        }

        var whole = new Vector4(least.X, least.Y, most.X, most.Y);
        var inside = new Vector4(Vector2.Max(least, Vector2.Zero), Vector2.Min(most, Vector2.One).X, Vector2.Min(most, Vector2.One).Y);
        return (inside, 1 - Area(inside) / MathF.Max(Area(whole), 1e-6f));
    }

    private static float Area(Vector4 seen) => MathF.Max(0, seen.Z - seen.X) * MathF.Max(0, seen.W - seen.Y);

    private static float Overlap(Vector4 one, Vector4 other) =>
        Area(new Vector4(MathF.Max(one.X, other.X), MathF.Max(one.Y, other.Y), MathF.Min(one.Z, other.Z), MathF.Min(one.W, other.W)));
}
