using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The camera through a throw of the disc, and the cat beside its owner on every kind of walk that goes by itself.</summary>
public class FetchAndFollowJourneys
{
    private const int Disc = 300001;

    // The camera stands farther than this from the head, and the cat nearer than this to its owner.
    private const float ClearOfHead = 1.2f, CatsReach = 2.5f, ThrowsLeeway = 0.2f;

    private static OrbitRig Rig => Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;

    private static WorldPetCreature FollowMe(Game game)
    {
        Global.petMgr.send_pet_follow_c2s(Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID));
        var cat = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
        game.WaitFor(() => !cat.GetIsInFirstChangeFollow());
        return cat;
    }

    [Fact]
    public Task Through_each_throw_of_the_disc_and_its_fetching_the_camera_keeps_clear_of_the_players_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            FollowMe(game);
            // The disc taken out of the bag and thrown by the button beside the jump, as a player does.
            game.ClickText("Bag");
            game.ClickText("Toys");
            game.ClickPicture(Proto.item_proto.Instance.Get(Disc)!.icon);
            game.ClickText("Take out");
            game.WaitFor(() => game.Me.GetCanBeThrowItem() != null);
            game.Escape();
            game.WaitUntilGone("ItemWnd");
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var (nearest, failures) = (new List<string>(), new List<string>());

            void Throw(string name, Action aim, double frameSeconds = 0)
            {
                var disc = game.WaitFor(() => game.Me.GetCanBeThrowItem() is { } held && held.GetIsAllCreateFin() ? held : null);
                game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false });
                aim();
                game.Play(0.6);
                var closest = float.MaxValue;
                float Near() => Vector3.Distance(camera.Position, game.Me.p_Model!.p_HeadTop?.Position ?? game.Me.GetCenterPos());
                var before = Near();
                game.Screenshot($"disc-throw-{name}-before");
                game.ClickMain("normalnode/BottomRight/pos/PropBtn");
                var shot = false;
                Until(game, () =>
                {
                    closest = MathF.Min(closest, Near());
                    if (!shot && disc.GetIsBeThrowAway())
                    {
                        game.Screenshot($"disc-throw-{name}");
                        shot = true;
                    }
                    return shot && game.Me.GetFeifanObject() == null;
                }, frameSeconds);
                nearest.Add($"{name} {closest:F1} m (before {before:F1})");
                // The throw moves no camera: it comes no nearer than the rig held it before, and in the open stays well clear.
                if (closest < before - ThrowsLeeway || (!name.StartsWith("garden") && closest < ClearOfHead))
                    failures.Add(name);
            }

            // In the open, at the nearest view and zoomed out, with the camera before the player in the way of the throw and behind.
            game.WalkTo(new(0, 0, -14));
            Throw("open", () => { });
            Throw("wide", () => ZoomBy(40));
            Throw("facing", () =>
            {
                ZoomBy(-40);
                Rig.Yaw = Rig.YawFor(game.Me.GetLocation() + game.Me.GetForward() * 3);
            });
            Throw("behind", () => Rig.Yaw = Rig.YawFor(game.Me.GetLocation() - game.Me.GetForward() * 3));

            // After a drag down to the ground or up over the head, and with frames that come slowly, as on a busy machine.
            Throw("dragged-low", () => Rig.Elevation = 0);
            Throw("dragged-high", () => Rig.Elevation = 1);
            Throw("slow-10fps", () => Rig.Elevation = 0.5f, 0.1);
            Throw("slow-3fps", () => { }, 0.3);

            // With the back to the house's side wall in the garden, the camera pressed between wall and player.
            var house = game.ToOwnHouse();
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            game.WalkTo(game.OnPlot(house, new(1, 0, -2.3f)));
            for (var yaw = 0f; yaw < 360; yaw += 90)
                Throw($"garden-{yaw:F0}", () => (Rig.Elevation, Rig.Yaw) = (0.5f, yaw));

            Assert.True(failures.Count == 0, string.Join(", ", nearest));
        });

    [Fact]
    public Task On_each_kind_of_walk_that_goes_by_itself_the_cat_keeps_up_also_when_frames_come_slowly() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            var cat = FollowMe(game);
            var farthest = new List<(string Walk, float Metres)>();

            void Walk(string name, Func<bool> setOff, double frameSeconds)
            {
                Assert.True(setOff());
                var (most, frames) = (0f, 0);
                game.Frames(2);
                while (game.Me.GetIsInMovingState())
                {
                    if (frames * Math.Max(frameSeconds, Clock.FixedStep) > 60)
                        throw new JourneyFailure($"The walk \"{name}\" did not end within a minute.");
                    if (frameSeconds > Clock.FixedStep)
                        game.Skip(TimeSpan.FromSeconds(frameSeconds));
                    else
                        game.Frames(1);
                    most = MathF.Max(most, Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()));
                    if (++frames == 40)
                        game.Screenshot($"cat-walk-{name}");
                }

                farthest.Add((name, most));
            }

            bool To(float x, float z) =>
                game.Me.SetNavData(new(WorldMainPlayerNavType.FIX_POS, 0, SceneDefine.SCENE_ID_TOWN, [(int)(x * 1000), 0, (int)(z * 1000)]), true);

            Walk("to-a-point", () => To(20, 0), 0);
            Walk("long", () => To(-20, 6), 0);
            Walk("building", () => { Global.mainCharMgr.SetNavFuncBuilding((int)FuncInteractive.FuncType.Farm); return true; }, 0);
            Walk("slow-10fps", () => To(20, 0), 0.1);
            Walk("slow-3fps", () => To(-20, 6), 0.3);
            Walk("to-bridge", () => To(-24, 0), 0);
            Walk("over-bridge", () => To(-42, 0), 0);
            Walk("back-over-bridge-slow", () => To(-22, 0), 0.1);

            // And held on the stick, for comparison, the length of the square.
            var most = 0f;
            game.WalkUntil(Vector2.UnitX, () => (most = MathF.Max(most, Vector3.Distance(cat.GetLocation(), game.Me.GetLocation()))) >= 0
                && game.Me.GetLocation().X > 18);
            farthest.Add(("stick", most));

            // Go to's travel: the cat comes along to the beach and is beside its owner there (in the playground it would run to
            // the court, where a cat that wants to play waits).
            game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
            var there = game.WaitFor(() => game.Me.GetPetCreature() is { isCreating: false } pet ? pet : null);
            game.WaitFor(() => !game.Me.GetIsInMovingState() && Vector3.Distance(there.GetLocation(), game.Me.GetLocation()) <= CatsReach);
            game.Play(0.5);
            game.Screenshot("cat-walk-beach");

            Assert.True(farthest.TrueForAll(walk => walk.Metres <= CatsReach), string.Join(", ", farthest.Select(walk => $"{walk.Walk} {walk.Metres:F1} m")));
        });

    /// <summary>Plays until done, in frames of the given length where that is longer than a step.</summary>
    private static void Until(Game game, Func<bool> done, double frameSeconds)
    {
        if (frameSeconds <= Clock.FixedStep)
        {
            game.WaitFor(done);
            return;
        }

        var (limit, frames) = (TimeSpan.FromSeconds(60), 0);
        while (!done())
        {
            game.Skip(TimeSpan.FromSeconds(frameSeconds));
            if (++frames * frameSeconds > limit.TotalSeconds)
                throw new JourneyFailure($"Not done after {limit.TotalSeconds} s of frames of {frameSeconds} s.");
        }
    }

    private static void ZoomBy(int steps)
    {
        for (var i = 0; i < Math.Abs(steps); i++)
            WorldManager.Instance.p_wordCameraController.onMultiZoom(Math.Sign(steps));
    }
}
