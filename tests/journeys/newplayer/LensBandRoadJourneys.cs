using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player who walks about the town and the park with the camera trailing him never has a thing that the lens comes up
/// against, or passes through, stand over the picture: it is left out, or faded so far that it is hardly seen.
/// </summary>
public class LensBandRoadJourneys
{
    // Within this of the lens, a thing that covers this share of the picture may keep no more than this of its colour.
    private const float RightAgainst = 1.5f, CoversNear = 0.05f, HardlySeen = 0.15f;

    // Wherever before the player, a thing may cover no more than this share of the picture and keep more than this of its colour.
    private const float CoversMost = 0.35f, LeftOut = 0.05f;

    // The frames that what has come up against the lens may take to fade, and to begin to.
    private const int Fading = 8, Starting = 2;

    // A thing right against the lens beside the player, reaching past him, that covers this share of the picture fades.
    private const float CoversBeside = 0.2f;

    [Fact]
    public Task A_new_player_who_walks_from_where_he_arrives_and_from_the_capsule_machines_along_the_park_sign_and_down_from_the_farm_stall_never_has_a_thing_at_the_lens_stand_over_the_picture() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var (problems, lasting, shot) = (new Dictionary<string, string>(), new Dictionary<string, int>(), new HashSet<string>());
        Func<bool> Watch(string way, bool wholly = true) => () =>
        {
            var now = new HashSet<string>();
            foreach (var thing in game.ThingsBeforeThePlayer(CoversNear, wholly))
            {
                if (thing.Off >= RightAgainst && thing.Covers < CoversMost)
                    continue;
                now.Add(thing.Name);
                if ((lasting[thing.Name] = lasting.GetValueOrDefault(thing.Name) + 1) <= Fading)
                    continue;
                if (thing.Off < RightAgainst && thing.Shown > HardlySeen || thing.Covers >= CoversMost && thing.Shown > LeftOut)
                    problems.TryAdd(thing.Name, thing.Text);
                if (shot.Add($"{way}-{thing.Thing}"))
                    game.Screenshot($"lens-band-{way}-{thing.Thing}");
            }

            foreach (var gone in lasting.Keys.Where(name => !now.Contains(name)).ToList())
                lasting.Remove(gone);
            return false;
        };

        // From where one arrives in town, between the cottages, every way round and back, past the lamp posts along the way.
        void OutAndBackEveryWay(string way, float turn)
        {
            for (var turned = 0f; turned < 360; turned += turn)
            {
                if (turned != 0)
                    game.TurnView(turn);
                game.PushStickUntil(0, Watch(way), 2.5);
                game.PushStickUntil(180, Watch(way), 2.5);
            }
        }

        OutAndBackEveryWay("arrival", 90);

        // Away from the capsule machines, every way round, and back; the cart with its awning by the bookshop, the cherry
        // trees and the court's posts stand about them.
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        OutAndBackEveryWay("capsules", 60);

        // Right from the park's sign, past its board.
        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        game.PushStickUntil(90, Watch("park-sign"), 3);

        // Back past the sign's board, with the camera coming round beside it: the board, though it reaches a little past the
        // player, stands between him and the lens, which comes right up against its back; it fades at once.
        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        game.TurnView(-120);
        game.PushStickUntil(180, () =>
        {
            foreach (var thing in game.ThingsBeforeThePlayer(CoversBeside, wholly: false).Where(thing => thing.Off < RightAgainst))
            {
                if ((lasting[thing.Name] = lasting.GetValueOrDefault(thing.Name) + 1) > Starting && thing.Shown >= 1 && problems.TryAdd(thing.Name, thing.Text))
                    game.Screenshot($"lens-band-park-board-{thing.Thing}");
            }

            return false;
        }, 0.6);
        lasting.Clear();

        // Up to the farm's stall, as the sign says, and a few steps down from it every way round, past the pines and the lamp.
        game.GoTo("Park");
        game.TurnView(90);
        game.PushStick(0, 4.1);
        game.TurnView(-90);
        game.PushStick(0, 2);
        foreach (var turn in new[] { 0f, 90f, 90f, 90f })
        {
            if (turn != 0)
                game.TurnView(turn);
            game.PushStickUntil(180, Watch("farm-stall"), 2);
            game.PushStickUntil(0, Watch("farm-stall"), 2);
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Values));
    });

    // Along the sands from the board by the sea to the campfire the way passes under the parasols: a canopy that the lens comes
    // up under, or in, fades out of the way, and where it would cover a third of the picture it is left out, never laid over
    // it as a tinted veil.
    [Fact]
    public Task A_new_player_who_walks_along_the_sands_past_the_parasols_to_the_campfire_never_has_a_faded_canopy_lie_over_the_picture() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var (problems, lasting) = (new Dictionary<string, string>(), new Dictionary<string, int>());
        bool Watch()
        {
            var now = new HashSet<string>();
            foreach (var thing in game.ThingsBeforeThePlayer(CoversMost, wholly: false).Where(thing => thing.Shown < 1))
            {
                now.Add(thing.Name);
                if ((lasting[thing.Name] = lasting.GetValueOrDefault(thing.Name) + 1) > Fading && thing.Shown > LeftOut && problems.TryAdd(thing.Name, thing.Text))
                    game.Screenshot($"lens-band-veil-{thing.Thing}");
            }

            foreach (var gone in lasting.Keys.Where(name => !now.Contains(name)).ToList())
                lasting.Remove(gone);
            return false;
        }

        // The board points right along the sands to the campfire; there and back, and so again a little to either side.
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.TurnView(80);
        foreach (var turn in new[] { 0f, -20f, 40f })
        {
            if (turn != 0)
                game.TurnView(turn);
            game.PushStickUntil(0, Watch, 7);
            game.PushStickUntil(180, Watch, 7);
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Values));
    });

    // By the campfire the camera stands under a parasol's canopy: one that was left out as it covered a third of the picture
    // stays so for as long as it would cover as much, never coming back over the picture for a moment as a veil while the lens
    // moves about under it.
    [Fact]
    public Task A_new_player_who_walks_about_the_campfire_under_a_parasol_never_has_its_canopy_come_back_over_the_picture() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var (problems, leftOut) = (new Dictionary<string, string>(), new HashSet<string>());
        bool Watch()
        {
            var now = new HashSet<string>();
            foreach (var thing in game.ThingsBeforeThePlayer(CoversMost, wholly: false))
            {
                now.Add(thing.Name);
                if (thing.Shown <= LeftOut)
                    leftOut.Add(thing.Name);
                else if (leftOut.Contains(thing.Name) && problems.TryAdd(thing.Name, thing.Text))
                    game.Screenshot($"lens-band-veil-back-{thing.Thing}");
            }

            leftOut.IntersectWith(now);
            return false;
        }

        // The board by the sea points west along the sands to the campfire, past the parasols; up to it, and about it every
        // way round.
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.HeadForButton(turn: 80, atMostSeconds: 10);
        foreach (var turn in new[] { 0f, 90f, 90f, 90f, 45f, 90f, 90f, 90f })
        {
            if (turn != 0)
                game.TurnView(turn);
            game.PushStickUntil(0, Watch, 1.5);
            game.PushStickUntil(180, Watch, 1.5);
            game.PushStickUntil(90, Watch, 1);
            game.PushStickUntil(270, Watch, 1);
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Values));
    });
}

public static class LensBandSteps
{
    // The picture is looked at in cells this many across and down; and what is lower than this lies flat on the ground.
    private const int Across = 64, Down = 36;
    private const float Flattest = 0.3f;

    extension(Game game)
    {
        /// <summary>
        /// The drawn things wholly nearer the lens than the player's middle, or with some of them nearer, with the share of the
        /// picture that their triangles cover, how near the lens they come and the share of their colour that they keep.
        /// </summary>
        public IEnumerable<(string Thing, string Name, string Text, float Covers, float Off, float Shown)> ThingsBeforeThePlayer(float leastCover, bool wholly = true)
        {
            var camera = Global.cameraMgr.GetWorldCamera();
            var view = camera.Node.Get<ClearView>();
            var (lens, forward) = (camera.Node.Position, camera.Node.Forward);
            var far = Vector3.Dot(game.Me.GetLocation() + Vector3.UnitY - lens, forward);
            var (toView, projection, near) = (camera.View, camera.Projection, camera.Near);
            var cells = new bool[Across * Down];
            var figures = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById).OfType<WorldBaseCreature>()
                .Select(creature => creature.p_Model?.p_ModelObject).Where(model => model != null).ToList();
            foreach (var renderer in Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()))
            {
                if (!renderer.Enabled || !renderer.Node.ActiveInTree || renderer.Mesh is not { } mesh || !camera.Sees(renderer.Node.Layer)
                    || figures.Any(figure => renderer.Node.IsWithin(figure!)))
                {
                    continue;
                }

                // What lies flat on the ground, as a path or a lawn, stands over none of the picture.
                var box = renderer.Bounds;
                if (box.Size.Y < Flattest)
                    continue;
                var off = Vector3.Distance(lens, Vector3.Clamp(lens, box.Min, box.Max));
                if (off > far || wholly && CameraSightJourneys.Corners(box).Any(corner => Vector3.Dot(corner - lens, forward) >= far))
                    continue;
                Array.Clear(cells);
                var (toWorld, positions) = (renderer.Node.LocalToWorld, mesh.Positions);
                Span<Vector3> polygon = stackalloc Vector3[4];
                for (var slot = 0; slot < mesh.SlotCount; slot++)
                {
                    var corners = mesh.GetTriangles(slot);
                    for (var i = 0; i + 2 < corners.Length; i += 3)
                    {
                        // The triangle in the camera's space, cut where it passes behind the near plane.
                        var count = 0;
                        for (var side = 0; side < 3; side++)
                        {
                            var a = Vector3.Transform(Vector3.Transform(positions[corners[i + side]], toWorld), toView);
                            var b = Vector3.Transform(Vector3.Transform(positions[corners[i + (side + 1) % 3]], toWorld), toView);
                            if (-a.Z >= near)
                                polygon[count++] = a;
                            if (-a.Z >= near != -b.Z >= near)
                                polygon[count++] = Vector3.Lerp(a, b, (-near - a.Z) / (b.Z - a.Z));
                        }

                        for (var fan = 1; fan + 1 < count; fan++)
                            Fill(cells, Seen(polygon[0]), Seen(polygon[fan]), Seen(polygon[fan + 1]));
                    }
                }

                var covers = cells.Count(cell => cell) / (float)cells.Length;
                if (covers < leastCover)
                    continue;
                var shown = view?.ShareShown(renderer) ?? 1f;
                var name = $"{renderer.Node.Parent?.Name}/{renderer.Node.Name} at {box.Center.X:F1}, {box.Center.Z:F1}";
                yield return (renderer.Node.Name.Replace(' ', '-'), name, $"{name} covers {covers:P0} of the picture {off:F1} m before the lens, the player {far:F1} m, keeping {shown:P0}", covers, off, shown);
            }

            Vector2 Seen(Vector3 point)
            {
                var clip = Vector4.Transform(point, projection);
                return new Vector2(clip.X, clip.Y) / clip.W;
            }
        }
    }

    /// <summary>Marks the cells of the picture whose middles a triangle seen at these points of the picture, -1 to 1, covers.</summary>
    private static void Fill(bool[] cells, Vector2 a, Vector2 b, Vector2 c)
    {
        var (least, most) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f)
            return;
        var (fromX, toX) = (Math.Max(0, (int)MathF.Floor((least.X + 1) / 2 * Across)), Math.Min(Across - 1, (int)MathF.Ceiling((most.X + 1) / 2 * Across)));
        var (fromY, toY) = (Math.Max(0, (int)MathF.Floor((least.Y + 1) / 2 * Down)), Math.Min(Down - 1, (int)MathF.Ceiling((most.Y + 1) / 2 * Down)));
        for (var y = fromY; y <= toY; y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var point = new Vector2((x + 0.5f) / Across * 2 - 1, (y + 0.5f) / Down * 2 - 1);
                var (u, v, w) = (Cross(b - point, c - point) / area, Cross(c - point, a - point) / area, Cross(a - point, b - point) / area);
                if (u >= 0 && v >= 0 && w >= 0)
                    cells[y * Across + x] = true;
            }
        }

        static float Cross(Vector2 one, Vector2 other) => one.X * other.Y - one.Y * other.X;
    }
}
